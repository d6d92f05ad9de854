/*
 * Shows one bonus step as three texts under a dark cover that is on while too few kinds are owned.
 * Build lays out the row and sets its references; Initialize then fills it from plain values, so
 * the row looks up no ownership itself.
 */
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>One set bonus: the kinds it needs, its stat and value, locked while fewer are owned.</summary>
public sealed class UICollectList : Component
{
    public const string Path = "UI/Collect/UI_CollectList";
    public const float Height = 80;

    public Label countText = null!;
    public Label statText = null!;
    public Label valueText = null!;
    public GameObject lockPanel = null!;

    public void Initialize(int count, StatType stat, int value, int owned)
    {
        // Owning exactly the needed number unlocks the row: with count 10, owned 9 keeps the cover
        // and owned 10 takes it off.
        lockPanel.SetActive(owned < count);
        countText.Text = Localizer.Format("{0} {1}", count, Localizer.Current.Tr("Collect/Types"));
        statText.Text = StatFormat.Name(stat);
        valueText.Text = StatFormat.FormatStatValue(stat, value);
    }

    public static GameObject Build(World world)
    {
        var root = ListWindowParts.Row(world, nameof(UICollectList), Height);
        var row = root.GameObject.AddComponent<UICollectList>();
        // The three texts split the width into 30, 42 and 28 percent, so columns line up from row
        // to row.
        row.countText = ScreenParts.Line(root.Child("countText").Span(new(0, 0), new(0.3f, 1), new Padding(16, 0, 0, 0)), "", 22);
        row.statText = ScreenParts.Line(root.Child("statText").Span(new(0.3f, 0), new(0.72f, 1)), "", 22);
        row.valueText = ScreenParts.Line(root.Child("valueText").Span(new(0.72f, 0), new(1, 1), new Padding(0, 0, 16, 0)), "", 22, Alignment.Right);
        var cover = root.Child("lockPanel").Stretch();
        var image = cover.Add<Image>();
        image.Color = new Color(0, 0, 0, 0.5f);
        // The cover spans the whole row, so it must not catch the pointer input meant for what
        // lies beneath it.
        image.RaycastTarget = false;
        row.lockPanel = cover.GameObject;
        return root.GameObject;
    }
}
