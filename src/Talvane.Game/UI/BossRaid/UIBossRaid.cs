using Com.Talvane.Core.BG;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The boss raids: one row per raid with the boss, its level, its drops, entries and advert entry.</summary>
public sealed class UIBossRaid : UIListWindow
{
    public const string Path = "UI/BossRaid/UI_BossRaid_";

    public ScrollRect scrollRect = null!;

    public void Initialize()
    {
        ShowList();
        foreach (BGBossRaid row in BGManager.BGBossRaidList)
            World.Resources.Instantiate<UIBossRaidList>(UIBossRaidList.Path, scrollRect.Content)?.Initialize(row.Id, scrollRect);
    }

    public static GameObject Build(World world)
    {
        var (window, box) = BuildList<UIBossRaid>(world, "Common/BossRaid", ScreenParts.BoxSize(world));
        window.scrollRect = ListWindowParts.List(box.Child("scrollRect").Stretch(new Padding(16, 80, 16, 16)));
        return window.GameObject;
    }
}
