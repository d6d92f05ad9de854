using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Keeps a text box at least <see cref="MinHeight"/> high: below it the box stays at the minimum and the text stops
/// sizing it; above it the box grows with its text. Checked every frame until the object is disabled.
/// </summary>
public sealed class UIMinContentSize : Component
{
    Label? _label;
    bool _stopped;

    public float MinHeight { get; set; } = 160;

    protected override void Awake() => _label = GetComponent<Label>();

    protected override void Update()
    {
        if (_stopped || _label is null) return;
        var rect = (RectTransform)Transform;
        float p = _label.PreferredHeight(rect.Width);
        if (MinHeight > p)
        {
            rect.SetHeight(MinHeight);
            _label.FitHeight = false;
        }
        else
        {
            rect.SetHeight(p);
            _label.FitHeight = true;
        }
    }

    // the check ends with the object and does not come back when it is shown again
    protected override void OnDisable() => _stopped = true;
}
