/*
 * Opens the monster collection as a paused window and adds one row for each table entry. Build
 * makes the window and its scroll list; Initialize pauses, shows, wires both close buttons and
 * creates the rows, each of which then handles its own progress and reward.
 */
using Com.Talvane.Core.BG;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The monster collection: one row per monster with its defeats against the count its bonus needs, and a reward once complete. It pauses the game.</summary>
public sealed class UICollection : UIBase
{
    public const string Path = "UI/Collection/UI_Collection_";

    public ScrollRect scrollRect = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;

    public void Initialize()
    {
        PauseGame();
        Show();
        closeBtn.OnClick.RemoveAllListeners();
        closeBtn.OnClick.AddListener(Close);
        backBtn.OnClick.RemoveAllListeners();
        backBtn.OnClick.AddListener(Close);
        // Sorting by Id makes the row order independent of the order in the table.
        foreach (BGCollection row in BGManager.BGCollectionList.OrderBy(r => r.Id))
            World.Resources.Instantiate<UICollectionList>(UICollectionList.Path, scrollRect.Content)?.Initialize(row);
    }

    public static GameObject Build(World world)
    {
        var (root, box) = ListWindowParts.Window(world, nameof(UICollection), "Common/Collection", ScreenParts.BoxSize(world), out Button close, out Button back);
        var window = root.AddComponent<UICollection>();
        window.scaleTarget = box;
        window.backBtn = back;
        window.closeBtn = close;
        // The top inset of 80 keeps the list clear of the title and the buttons above it.
        window.scrollRect = ListWindowParts.List(box.Child("scrollRect").Stretch(new Padding(16, 80, 16, 16)));
        return root;
    }
}
