using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One stat line ("UI/UI_OptionList"): the stat's localised name and its signed value. Equipment options show a
/// whole "+{0}"; pet, costume and artifact stats show "%" on the rate stats; a locked artifact stat says so.
/// </summary>
public sealed class UIOptionList : Component
{
    public const string Path = "UI/UI_OptionList";
    public const float Height = 34;

    public Label statTypeText = null!;
    public Label statValueText = null!;

    public Label StatTypeText => statTypeText;
    public Label StatValueText => statValueText;

    /// <summary>An equipment option: "+{0}" of its whole value.</summary>
    public void Initialize(DBItemOption option) => Show(option.StatType, StatFormat.Signed(option.Value));

    public void Initialize(BGPetStat stat) => Initialize(stat.StatType, stat.Value);

    public void Initialize(BGCostumeStat stat) => Initialize(stat.StatType, stat.Value);

    /// <summary>An artifact stat, or "StatType/Lock" in place of the value while the artifact is locked.</summary>
    public void Initialize(BGArtifactStat stat, bool locked)
    {
        if (locked) Show(stat.StatType, Localizer.Current.Tr("StatType/Lock"));
        else Initialize(stat.StatType, stat.Value);
    }

    /// <summary>A stat of any source: "+{0}%" for the rate stats, "+{0}" for the rest.</summary>
    public void Initialize(StatType type, float value) => Show(type, StatFormat.FormatStatValue(type, value));

    void Show(StatType type, string value)
    {
        statTypeText.Text = StatFormat.Name(type);
        statValueText.Text = value;
    }

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIOptionList));
        root.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(400, Height));
        var row = root.Add<UIOptionList>();
        row.statTypeText = Text(root.Child("statTypeText").Span(Vector2.Zero, new Vector2(0.62f, 1)), Alignment.Left);
        row.statValueText = Text(root.Child("statValueText").Span(new Vector2(0.62f, 0), Vector2.One), Alignment.Right);
        row.statValueText.Color = new Color(0.55f, 0.95f, 0.55f, 1);
        return root.GameObject;
    }

    static Label Text(RectTransform at, Alignment align)
    {
        var label = at.Add<Label>();
        label.FontSize = 22;
        label.Alignment = align;
        label.Wrap = false;
        label.Color = TitleWindowParts.TextColor;
        return label;
    }
}
