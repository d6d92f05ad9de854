namespace Talvane.Engine.Text;

/// <summary>Where each line sits across the text box.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
