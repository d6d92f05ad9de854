using System.Numerics;
using Com.Talvane.Core.BG;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Today's quests ("UI/Quest/UI_Quest_"): one row per quest by id, each with its progress, its reward slots and a
/// claim button. It pauses the game while it is open.
/// </summary>
public sealed class UIQuest : UIBase
{
    public const string Path = "UI/Quest/UI_Quest_";

    public const string ListPath = "UI/Quest/UI_QuestList";

    public ScrollRect scrollRect = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;

    public void Initialize()
    {
        PauseGame();
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        for (int id = 0; id < BGManager.BGQuestList.Count; id++)
        {
            var row = World.Resources.Instantiate<UIQuestList>(ListPath, scrollRect.Content!);
            row?.Initialize(BGManager.Instance.GetQuest(id), scrollRect);
        }
    }

    public static GameObject Build(World world)
    {
        Vector2 size = ListWindowParts.BoxSize(world, new Vector2(800, 640), new Vector2(680, 1000));
        var (root, box) = ListWindowParts.Window(world, nameof(UIQuest), "Common/Quest", size, out var close, out var back);
        var window = root.AddComponent<UIQuest>();
        window.scaleTarget = box;
        window.closeBtn = close;
        window.backBtn = back;
        window.scrollRect = ListWindowParts.List(box.Child(nameof(scrollRect)).Stretch(new Padding(20, ListWindowParts.TitleHeight + 8, 20, 20)));
        return root;
    }
}
