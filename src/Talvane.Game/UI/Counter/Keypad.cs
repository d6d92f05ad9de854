using System.Globalization;
using System.Numerics;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;
using Com.Talvane.Core.InGame.Simulation.Utility;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The count chooser of the count windows: steps of +1, +10, +100, -1, -10, -100 and a slider, between 1 and a
/// maximum. The number lives in the number text; every step reads it back from there.
/// </summary>
public sealed class Keypad : Component
{
    public const int LowerBound = 1;

    int _max = LowerBound;

    public Button Plus1Btn { get; private set; } = null!;
    public Button Plus10Btn { get; private set; } = null!;
    public Button Plus100Btn { get; private set; } = null!;
    public Button Minus1Btn { get; private set; } = null!;
    public Button Minus10Btn { get; private set; } = null!;
    public Button Minus100Btn { get; private set; } = null!;
    public Label NumText { get; private set; } = null!;
    public Slider Slider { get; private set; } = null!;

    /// <summary>The chosen number: the current one at once, then every change.</summary>
    public BehaviorSubject<int> NumTextNotifier { get; private set; } = new(LowerBound);

    public Keypad() => Own(NumTextNotifier);

    /// <summary>The number shown now.</summary>
    public int Number => Read();

    /// <summary>Sets the maximum and wires the steps and the slider; the number shown now is the first value.</summary>
    public void Initialize(int max)
    {
        _max = Math.Max(LowerBound, max);
        Bind(Plus1Btn, 1);
        Bind(Plus10Btn, 10);
        Bind(Plus100Btn, 100);
        Bind(Minus1Btn, -1);
        Bind(Minus10Btn, -10);
        Bind(Minus100Btn, -100);
        int start = Math.Clamp(Read(), LowerBound, _max);
        NumText.Text = start.ToString(CultureInfo.InvariantCulture);
        Slider.WholeNumbers = true;
        Slider.MinValue = LowerBound;
        Slider.MaxValue = _max;
        Slider.SetValueWithoutNotify(start);
        // a window set up again must not hear each slider move twice
        Slider.OnValueChanged.RemoveAllListeners();
        Slider.OnValueChanged.AddListener(OnSlider);
        NumTextNotifier.Dispose();
        NumTextNotifier = Own(new BehaviorSubject<int>(start));
    }

    /// <summary>Moves the number by d, kept between 1 and the maximum.</summary>
    public void Step(int d)
    {
        long v = (long)Read() + d;
        int n = (int)Math.Clamp(v, LowerBound, _max);
        NumText.Text = n.ToString(CultureInfo.InvariantCulture);
        NumTextNotifier.OnNext(n);
        // the slider follows quietly: its own listener would publish the same number again
        Slider.SetValueWithoutNotify(n);
    }

    void OnSlider(float s)
    {
        NumText.Text = ((int)MathF.Round(s)).ToString(CultureInfo.InvariantCulture);
        NumTextNotifier.OnNext(Read());
    }

    void Bind(Button button, int d)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => Step(d));
    }

    // the resource's text starts at 1; anything that does not read as a number counts as the lower bound
    int Read() => int.TryParse(NumText.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : LowerBound;


    /// <summary>The keypad under <paramref name="parent"/>: the number over a slider between two rows of steps.</summary>
    public static Keypad Build(World world, Transform parent, Vector2 size)
    {
        var root = UINode.Create(world, "Keypad", parent);
        root.Anchor(Alignment.Center, Vector2.Zero, size);
        var keypad = root.GameObject.AddComponent<Keypad>();
        float w = size.X / 3, h = size.Y / 4;
        keypad.Minus100Btn = StepButton(root, "minus100Btn", "-100", 0, 0, w, h);
        keypad.Minus10Btn = StepButton(root, "minus10Btn", "-10", w, 0, w, h);
        keypad.Minus1Btn = StepButton(root, "minus1Btn", "-1", 2 * w, 0, w, h);
        var num = root.Child("numText").Anchor(Alignment.TopLeft, new Vector2(0, h), new Vector2(size.X, h));
        var field = num.Add<Image>();
        field.Sprite = UIArt.Sprite("Art/UI/Input");
        field.Type = ImageType.Sliced;
        keypad.NumText = Text(num.Child("Text").Stretch(), "1", 28);
        NumberFont.Use(keypad.NumText, 2);
        var sliderNode = root.Child("slider").Anchor(Alignment.TopLeft, new Vector2(8, 2 * h + h / 3), new Vector2(size.X - 16, h / 3));
        var bar = sliderNode.Add<Image>();
        bar.Sprite = UIArt.Sprite("Art/UI/Slider_Bar");
        bar.Type = ImageType.Sliced;
        var fill = sliderNode.Child("Fill");
        var fillImg = fill.Add<Image>();
        fillImg.Sprite = UIArt.Sprite("Art/UI/Gauge_Exp");
        fillImg.Type = ImageType.Sliced;
        fillImg.RaycastTarget = false;
        var handle = sliderNode.Child("Handle");
        handle.Pivot = new Vector2(0.5f, 0.5f);
        handle.SizeDelta = new Vector2(h / 2, 0);
        var knob = handle.Add<Image>();
        knob.Sprite = UIArt.Sprite("Art/UI/Slider_Knob");
        knob.PreserveAspect = true;
        var slider = sliderNode.Add<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        keypad.Slider = slider;
        keypad.Plus1Btn = StepButton(root, "plus1Btn", "+1", 0, 3 * h, w, h);
        keypad.Plus10Btn = StepButton(root, "plus10Btn", "+10", w, 3 * h, w, h);
        keypad.Plus100Btn = StepButton(root, "plus100Btn", "+100", 2 * w, 3 * h, w, h);
        return keypad;
    }

    static Button StepButton(RectTransform root, string name, string text, float x, float y, float w, float h)
    {
        var at = root.Child(name).Anchor(Alignment.TopLeft, new Vector2(x + 3, y + 3), new Vector2(w - 6, h - 6));
        var image = at.Add<Image>();
        image.Sprite = UIArt.Sprite("Art/UI/Button");
        image.Type = ImageType.Sliced;
        var button = at.Add<Button>();
        button.TargetGraphic = image;
        var label = Text(at.Child("Text").Stretch(), text, 22);
        label.RaycastTarget = false;
        NumberFont.Use(label, 2);
        return button;
    }

    internal static Label Text(RectTransform at, string text, float size)
    {
        var label = at.Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = Alignment.Center;
        label.Wrap = false;
        label.Color = Color.White;
        label.OutlineColor = new Color(0, 0, 0, 0.85f);
        label.OutlineWidth = 2;
        return label;
    }
}
