/*
 * Lists the boss raids in a scrolling window. Build creates the window with its buttons and scroll
 * area; Initialize then shows it, binds both buttons to Close and adds a UIBossRaidList row for
 * each table entry, in table order. Each row gets just the raid's id and looks up the rest itself.
 */
using Com.Talvane.Core.BG;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The boss raids: one row per raid with the boss, its level, its drops, entries and advert entry.</summary>
public sealed class UIBossRaid : UIBase
{
    public const string Path = "UI/BossRaid/UI_BossRaid_";

    public ScrollRect scrollRect = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;

    public void Initialize()
    {
        Show();
        // Removed before adding, so that a repeated Initialize does not make one tap call Close
        // twice.
        closeBtn.OnClick.RemoveAllListeners();
        closeBtn.OnClick.AddListener(Close);
        backBtn.OnClick.RemoveAllListeners();
        backBtn.OnClick.AddListener(Close);
        foreach (BGBossRaid row in BGManager.BGBossRaidList)
            World.Resources.Instantiate<UIBossRaidList>(UIBossRaidList.Path, scrollRect.Content)?.Initialize(row.Id, scrollRect);
    }

    public static GameObject Build(World world)
    {
        var (root, box) = ListWindowParts.Window(world, nameof(UIBossRaid), "Common/BossRaid", ScreenParts.BoxSize(world), out Button close, out Button back);
        var window = root.AddComponent<UIBossRaid>();
        window.scaleTarget = box;
        window.backBtn = back;
        window.closeBtn = close;
        window.scrollRect = ListWindowParts.List(box.Child("scrollRect").Stretch(new Padding(16, 80, 16, 16)));
        return root;
    }
}
