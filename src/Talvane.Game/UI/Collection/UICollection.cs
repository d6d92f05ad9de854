using Com.Talvane.Core.BG;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The monster collection: one row per monster with its defeats against the count its bonus needs, and a reward once complete. It pauses the game.</summary>
public sealed class UICollection : UIListWindow
{
    public const string Path = "UI/Collection/UI_Collection_";

    public ScrollRect scrollRect = null!;

    public void Initialize()
    {
        PauseGame();
        ShowList();
        foreach (BGCollection row in BGManager.BGCollectionList.OrderBy(r => r.Id))
            World.Resources.Instantiate<UICollectionList>(UICollectionList.Path, scrollRect.Content)?.Initialize(row);
    }

    public static GameObject Build(World world)
    {
        var (window, box) = BuildList<UICollection>(world, "Common/Collection", ScreenParts.BoxSize(world));
        window.scrollRect = ListWindowParts.List(box.Child("scrollRect").Stretch(new Padding(16, 80, 16, 16)));
        return window.GameObject;
    }
}
