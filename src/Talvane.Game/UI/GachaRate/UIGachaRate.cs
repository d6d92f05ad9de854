/*
 * Shows a gacha's grade rates one level at a time. The two public initializers choose the kind and
 * share one private method, which binds the buttons, reads the player's level and the highest
 * level, and draws the list. Paging changes only the level held here and calls ShowLevel again, so
 * the player's own progress is untouched. Type, level and maximum must be set before ShowLevel
 * runs.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The chance of each grade at one gacha level of the artifact or the pet gacha, as the draws use them. It opens at
/// the player's level of that gacha and pages from level 1 to the highest.
/// </summary>
public sealed class UIGachaRate : UIBase
{
    public const string Path = "UI/GachaRate/UI_GachaRate";

    public const string ListPath = "UI/GachaRate/UI_GachaRateList";

    public Label levelText = null!;
    public RectTransform content = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button prevBtn = null!;
    public Button nextBtn = null!;

    /// <summary>
    /// Starts at the player's level, then follows the pager.
    /// </summary>
    int _level;
    int _maxLevel;

    public GachaType Type { get; private set; }

    /// <summary>The level shown.</summary>
    public int Level => _level;

    public int MaxLevel => _maxLevel;

    public void InitializePet() => Initialize(GachaType.Pet);

    public void InitializeArtifact() => Initialize(GachaType.Artifact);

    void Initialize(GachaType type)
    {
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(prevBtn, PrevLevel);
        ListWindowParts.Bind(nextBtn, NextLevel);
        Type = type;
        BGManager bg = BGManager.Instance;
        // Pet is the only kind tested, here and in ShowLevel; the other branch reads artifact
        // data.
        if (type == GachaType.Pet)
        {
            // The level is worked out from the accumulated draw count each time the window is
            // initialized.
            _level = bg.GetPetGachaLevel(DBManager.Instance.DBPetManager.GetGachaCount());
            _maxLevel = bg.GetPetGachaMaxLevel();
        }
        else
        {
            _level = bg.GetArtifactGachaLevel(DBManager.Instance.DBArtifactManager.GetGachaCount());
            _maxLevel = bg.GetArtifactGachaMaxLevel();
        }
        ShowLevel();
    }

    public void PrevLevel()
    {
        // Level 1 is the lowest page, so a click there changes nothing and the list is not
        // rebuilt.
        if (_level < 2) return;
        _level--;
        ShowLevel();
    }

    public void NextLevel()
    {
        // Stops at the top: with a maximum of 10, a click at 9 shows 10 and the next one is
        // ignored.
        if (_level >= _maxLevel) return;
        _level++;
        ShowLevel();
    }

    void ShowLevel()
    {
        levelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", _level);
        // the rows go now, not at the end of the frame, so the new level's rows are the only ones under the list
        for (int i = content.ChildCount - 1; i >= 0; i--)
        {
            GameObject row = content.GetChild(i).GameObject;
            // Detaching takes the row out of the child list at once, which is why the loop counts
            // down: three rows go as 2, 1, 0, while counting up would skip some.
            row.Transform.SetParent(null);
            row.Destroy();
        }
        if (Type == GachaType.Pet)
            foreach (BGPetRate row in BGManager.Instance.GetPetRateList(_level)) NewRow()?.Initialize(row);
        else
            foreach (BGArtifactRate row in BGManager.Instance.GetArtifactRateList(_level)) NewRow()?.Initialize(row);
    }

    /// <summary>
    /// Gives null when no row could be created, and the callers then pass over that rate.
    /// </summary>
    UIGachaRateList? NewRow() => World.Resources.Instantiate<UIGachaRateList>(ListPath, content);

    public static GameObject Build(World world)
    {
        var (root, box) = ListWindowParts.Window(world, nameof(UIGachaRate), "Common/Rate", new Vector2(520, 620), out var close, out var back);
        var window = root.AddComponent<UIGachaRate>();
        window.scaleTarget = box;
        window.closeBtn = close;
        window.backBtn = back;
        var pager = box.Child("Pager").StretchTop(60, ListWindowParts.TitleHeight + 4, 30, 30);
        window.prevBtn = WindowSkin.IconButton(pager.Child(nameof(prevBtn)).Anchor(Alignment.Left, Vector2.Zero, new Vector2(70, 54)), "<");
        window.nextBtn = WindowSkin.IconButton(pager.Child(nameof(nextBtn)).Anchor(Alignment.Right, Vector2.Zero, new Vector2(70, 54)), ">");
        window.levelText = TitleWindowParts.Text(pager.Child(nameof(levelText)).Stretch(new Padding(80, 0)), null, "", 30);
        var list = box.Child("List").Stretch(new Padding(30, ListWindowParts.TitleHeight + 80, 30, 30));
        WindowSkin.Frame(list);
        window.content = list.Child(nameof(content)).Stretch(new Padding(12));
        // The group stacks the rows as they are added, so ShowLevel never positions them itself.
        var stack = window.content.Add<VerticalLayoutGroup>();
        stack.Spacing = 6;
        stack.StretchChildren = true;
        return root;
    }
}
