using System.Globalization;
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;
using Com.Talvane.Core.InGame.Simulation.Utility;

namespace Com.Talvane.Core.UI;

/// <summary>A bar with a value text: HP, MP and experience on the HUD, health bars, owned-against-needed copies.</summary>
public sealed class UIGauge : Component
{
    public const string HP = "Art/UI/Gauge_HP";
    public const string MP = "Art/UI/Gauge_MP";
    public const string Exp = "Art/UI/Gauge_Exp";
    public const string Enemy = "Art/UI/Gauge_Enemy";

    public Slider Slider { get; private set; } = null!;
    public Image Fill { get; private set; } = null!;
    public Label ValueText { get; private set; } = null!;

    /// <summary>A plain bar: "{value}/{max}".</summary>
    public void Initialize(int value, int max)
    {
        SetBar(value, max);
        // the maximum prints as the whole number it is: as a float a large one would come out rounded or as "1E+09"
        ValueText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, max);
    }

    /// <summary>The experience bar: "EXP 12.50% (125/1,000)"; 0.00% while the level needs nothing.</summary>
    public void InitializePercent(int value, int max)
    {
        SetBar(value, max);
        float percent = max == 0 ? 0 : (float)value / max * 100;
        ValueText.Text = string.Format(CultureInfo.InvariantCulture, "EXP {0:F2}% ({1:N0}/{2:N0})", percent, value, max);
    }

    /// <summary>Colours the bar's fill: <paramref name="reachedColour"/> when reached, otherwise <paramref name="notReachedColour"/>.</summary>
    public void UpdateColor(bool reached, Color notReachedColour, Color reachedColour) =>
        Fill.Color = reached ? reachedColour : notReachedColour;

    void SetBar(int value, int max)
    {
        Slider.MinValue = 0;
        Slider.MaxValue = max;
        Slider.Value = value;
    }

    /// <summary>A gauge of the given fill art (<see cref="HP"/>, <see cref="MP"/>, <see cref="Exp"/>, <see cref="Enemy"/>).</summary>
    public static UIGauge Build(World world, string fillSprite, Vector2 size, Transform? parent = null)
    {
        var root = UINode.Create(world, nameof(UIGauge), parent);
        root.Anchor(Alignment.TopLeft, Vector2.Zero, size);
        var frame = root.Add<Image>();
        frame.Sprite = UIArt.Sprite(UIArt.GaugeFrame);
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        var area = root.Child("FillArea").Stretch(new Padding(3));
        var fill = area.Child("Fill");
        var fillImg = fill.Add<Image>();
        fillImg.Sprite = UIArt.Sprite(fillSprite);
        fillImg.Type = ImageType.Sliced;
        fillImg.RaycastTarget = false;
        var slider = root.Add<Slider>();
        slider.FillRect = fill;
        // a gauge shows a value; it is not dragged
        slider.Interactable = false;
        var text = root.Child("Value").Stretch().Add<Label>();
        text.FontSize = MathF.Max(12, size.Y * 0.6f);
        text.Alignment = Alignment.Center;
        text.Wrap = false;
        text.Color = Color.White;
        text.OutlineColor = new Color(0, 0, 0, 0.85f);
        text.OutlineWidth = 2;
        // the numbers in the art's outlined digits, as many whole pixels to an art pixel as the bar has room for
        NumberFont.Use(text, (int)MathF.Max(1, MathF.Floor(text.FontSize / NumberFont.GlyphHeight)));
        var gauge = root.GameObject.AddComponent<UIGauge>();
        gauge.Slider = slider;
        gauge.Fill = fillImg;
        gauge.ValueText = text;
        return gauge;
    }
}
