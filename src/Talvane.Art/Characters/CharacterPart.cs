using Talvane.Art.Imaging;

namespace Talvane.Art.Characters;

/// <summary>One named part of one layer: how it paints itself in each pass of a frame.</summary>
public sealed class CharacterPart
{
    private readonly Action<DrawPass, PixelImage, Rig> _draw;

    public CharacterPart(CharacterLayer layer, string name, string looks, Action<DrawPass, PixelImage, Rig> draw, WeaponGrip grip = WeaponGrip.None)
    {
        Layer = layer;
        Name = name;
        Looks = looks;
        Grip = grip;
        _draw = draw;
    }

    public CharacterLayer Layer { get; }
    public string Name { get; }
    /// <summary>A few words on what the part looks like (the catalogue lists them for the content authors).</summary>
    public string Looks { get; }
    public WeaponGrip Grip { get; }

    public void Draw(DrawPass pass, PixelImage img, in Rig rig) => _draw(pass, img, rig);
}
