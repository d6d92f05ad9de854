namespace Talvane.Art.Characters;

/// <summary>How a weapon is held, which shapes the poses of the arms.</summary>
public enum WeaponGrip
{
    None,
    Blade,
    Bow,
    Staff,
}
