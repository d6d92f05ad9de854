namespace Talvane.Art.Characters;

/// <summary>The back-to-front passes a character frame is painted in; each part paints in the passes it has.</summary>
public enum DrawPass
{
    Back,
    Cape,
    FarArm,
    Legs,
    Torso,
    Head,
    Hair,
    Ears,
    Face,
    Mask,
    Helmet,
    Shield,
    Weapon,
    NearArm,
}
