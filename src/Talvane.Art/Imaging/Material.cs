namespace Talvane.Art.Imaging;

/// <summary>Four shades of one surface, darkest first: shadow, base, lit side and highlight.</summary>
public readonly record struct Material(Rgba Dark, Rgba Mid, Rgba Light, Rgba Shine)
{
    public Rgba this[int shade] => shade switch { <= 0 => Dark, 1 => Mid, 2 => Light, _ => Shine };
}
