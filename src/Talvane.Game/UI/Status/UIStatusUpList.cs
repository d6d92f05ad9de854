using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One stat that points can be spent on: its name, its total with the points put on it in this window
/// ("{0} (+{1})", the added points in green), and minus and plus buttons that move points between it and the
/// window's free points.
/// </summary>
public sealed class UIStatusUpList : Component
{
    public const float Height = 58;

    public Button upBtn = null!;
    public Button downBtn = null!;
    public Label nameText = null!;
    public Label valueText = null!;

    public UIStatus? Owner { get; private set; }
    public StatType StatType { get; private set; }

    /// <summary>The stat's total when shown.</summary>
    public int StatValue { get; private set; }

    /// <summary>Points put on the stat in this window, never below 0.</summary>
    public int TempValue { get; private set; }

    public void Initialize(UIStatus owner, StatType type, int value)
    {
        Owner = owner;
        StatType = type;
        StatValue = value;
        TempValue = 0;
        ListWindowParts.Bind(upBtn, Raise);
        ListWindowParts.Bind(downBtn, Lower);
        nameText.Text = StatFormat.Name(type);
        UpdateStatValue();
    }

    /// <summary>One free point onto the stat; nothing when none is free.</summary>
    public void Raise()
    {
        if (Owner is not { } owner || owner.Points <= 0) return;
        TempValue++;
        owner.UpdateStatPoint(-1);
        UpdateStatValue();
    }

    /// <summary>One point back from the stat; nothing when none was put on it here.</summary>
    public void Lower()
    {
        if (Owner is not { } owner || TempValue <= 0) return;
        TempValue--;
        owner.UpdateStatPoint(1);
        UpdateStatValue();
    }

    public void UpdateStatValue() => valueText.Text = TempValue != 0
        ? string.Format(CultureInfo.InvariantCulture, "{0} (<color=green>+{1}</color>)", StatValue + TempValue, TempValue)
        : StatValue.ToString(CultureInfo.InvariantCulture);

    public (StatType Stat, int Points) GetTempValue() => (StatType, TempValue);

    public void SetTempValue() => TempValue = 0;

    public void SetStatValue(int value)
    {
        StatValue = value;
        UpdateStatValue();
    }

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIStatusUpList));
        root.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(400, Height));
        root.Add<LayoutElement>().PreferredHeight = Height;
        var row = root.Add<UIStatusUpList>();
        row.nameText = Text(root.Child(nameof(nameText)).Span(Vector2.Zero, new Vector2(0.4f, 1), new Padding(8, 0, 0, 0)), Alignment.Left);
        row.valueText = Text(root.Child(nameof(valueText)).Stretch(new Padding(0, 0, 2 * Height + 24, 0)), Alignment.Right);
        row.valueText.Color = TitleWindowParts.AccentColor;
        row.downBtn = WindowSkin.IconButton(root.Child(nameof(downBtn)).Anchor(Alignment.Right, new Vector2(-Height - 12, 0), new Vector2(Height, Height - 6)), "-");
        row.upBtn = WindowSkin.IconButton(root.Child(nameof(upBtn)).Anchor(Alignment.Right, new Vector2(-4, 0), new Vector2(Height, Height - 6)), "+");
        row.downBtn.OnClick.RemoveAllListeners();
        row.upBtn.OnClick.RemoveAllListeners();
        return root.GameObject;
    }

    static Label Text(RectTransform at, Alignment align)
    {
        var label = TitleWindowParts.Text(at, null, "", 24, align);
        label.Wrap = false;
        return label;
    }
}
