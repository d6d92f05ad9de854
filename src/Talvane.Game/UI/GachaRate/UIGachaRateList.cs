/*
 * Makes one row of fixed height with a left label for a grade's localised name and a right label
 * for its percentage, and fills it from an artifact or a pet rate row. Build has to come first,
 * because it creates the two labels that both Initialize overloads write to through Show.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>One line of the rate window: a grade's name and its chance in percent.</summary>
public sealed class UIGachaRateList : Component
{
    public const float Height = 40;

    public Label gradeText = null!;
    public Label valueText = null!;

    public void Initialize(BGArtifactRate row) => Show(row.Grade, row.Rate);

    public void Initialize(BGPetRate row) => Show(row.Grade, row.Rate);

    void Show(int grade, int rate)
    {
        // Grade 3 looks up "Grade/Grade_3"; the invariant culture keeps the key the same under any
        // system language.
        gradeText.Text = Localizer.Current.Tr("Grade/Grade_" + grade.ToString(CultureInfo.InvariantCulture));
        valueText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", rate);
    }

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIGachaRateList));
        root.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(400, Height));
        root.Add<LayoutElement>().PreferredHeight = Height;
        var row = root.Add<UIGachaRateList>();
        // The name gets the left 65% of the row, 260 of 400, and the value the rest.
        row.gradeText = TitleWindowParts.Text(root.Child(nameof(gradeText)).Span(Vector2.Zero, new Vector2(0.65f, 1), new Padding(10, 0, 0, 0)),
            null, "", 26, Alignment.Left);
        row.gradeText.Wrap = false;
        row.valueText = TitleWindowParts.Text(root.Child(nameof(valueText)).Span(new Vector2(0.65f, 0), Vector2.One, new Padding(0, 0, 10, 0)),
            null, "", 26, Alignment.Right);
        row.valueText.Wrap = false;
        return root.GameObject;
    }
}
