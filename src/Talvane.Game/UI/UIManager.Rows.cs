using Talvane.Engine;

namespace Com.Talvane.Core.UI;

public sealed partial class UIManager
{
    /// <summary>The rows and HUD widgets that the map, run and collection screens make at run time, by path.</summary>
    public static IReadOnlyList<(string Path, Func<World, GameObject> Build)> RowTemplates { get; } =
    [
        (UIWorldMapList.Path, UIWorldMapList.Build),
        (UIMonsterList.Path, UIMonsterList.Build),
        (UIDrop.Path, UIDrop.Build),
        (UIDungeonList.Path, UIDungeonList.Build),
        (UIBossRaidList.Path, UIBossRaidList.Build),
        (UICollectionList.Path, UICollectionList.Build),
        (UICollectList.Path, UICollectList.Build),
        (UIDungeonExit.Path, UIDungeonExit.Build),
        (UIDungeonTimer.Path, UIDungeonTimer.Build),
        (UIDungeonCount.Path, UIDungeonCount.Build),
        (UIBossRaidExit.Path, UIBossRaidExit.Build),
        (UIBossRaidTimer.Path, UIBossRaidTimer.Build),
        (UIGaugeBossHP.Path, UIGaugeBossHP.Build),
    ];
}
