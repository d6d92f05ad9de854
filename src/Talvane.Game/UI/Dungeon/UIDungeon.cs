using Com.Talvane.Core.BG;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The dungeons: one row per dungeon with its level, reward, entries and advert entry. The game runs on behind it.</summary>
public sealed class UIDungeon : UIListWindow
{
    public const string Path = "UI/Dungeon/UI_Dungeon_";

    public ScrollRect scrollRect = null!;

    public void Initialize()
    {
        ShowList();
        foreach (int id in BGManager.Instance.GetDungeonIds())
            World.Resources.Instantiate<UIDungeonList>(UIDungeonList.Path, scrollRect.Content)?.Initialize(id, scrollRect);
    }

    public static GameObject Build(World world)
    {
        var (window, box) = BuildList<UIDungeon>(world, "Common/Dungeon", ScreenParts.BoxSize(world));
        window.scrollRect = ListWindowParts.List(box.Child("scrollRect").Stretch(new Padding(16, 80, 16, 16)));
        return window.GameObject;
    }
}
