/*
 * Lists the dungeons in a scrolling window. Build creates the frame and the empty list; Initialize
 * shows the window, wires both buttons that close it and adds a UIDungeonList row per dungeon id.
 * Each row then handles its own level choice, entries and advert.
 */
using Com.Talvane.Core.BG;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The dungeons: one row per dungeon with its level, reward, entries and advert entry. The game runs on behind it.</summary>
public sealed class UIDungeon : UIBase
{
    public const string Path = "UI/Dungeon/UI_Dungeon_";

    public ScrollRect scrollRect = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;

    public void Initialize()
    {
        Show();
        // Cleared first so that a repeated Initialize leaves one Close handler on the button, not
        // two.
        closeBtn.OnClick.RemoveAllListeners();
        closeBtn.OnClick.AddListener(Close);
        backBtn.OnClick.RemoveAllListeners();
        backBtn.OnClick.AddListener(Close);
        // The row needs the list as well as the id, because it hands it to its sideways reward
        // strip as MainScrollRect.
        foreach (int id in BGManager.Instance.GetDungeonIds())
            World.Resources.Instantiate<UIDungeonList>(UIDungeonList.Path, scrollRect.Content)?.Initialize(id, scrollRect);
    }

    public static GameObject Build(World world)
    {
        var (root, box) = ListWindowParts.Window(world, nameof(UIDungeon), "Common/Dungeon", ScreenParts.BoxSize(world), out Button close, out Button back);
        var window = root.AddComponent<UIDungeon>();
        window.scaleTarget = box;
        window.backBtn = back;
        window.closeBtn = close;
        window.scrollRect = ListWindowParts.List(box.Child("scrollRect").Stretch(new Padding(16, 80, 16, 16)));
        return root;
    }
}
