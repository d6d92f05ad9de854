using Talvane.Engine.Tweens;

namespace Talvane.Engine.UI;

/// <summary>Fades a whole subtree (alpha multiplies every graphic below) and can make it ignore the pointer.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    private float _alpha = 1;

    /// <summary>Multiplies the alpha of everything under this node (0 to 1; NaN reads as 0).</summary>
    public float Alpha { get => _alpha; set => _alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); }
    /// <summary>When false, widgets below do not react (they still block the pointer).</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>When false, nothing below is hit by the pointer; what lies underneath gets it.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
