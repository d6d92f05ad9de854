using Talvane.Art.Assets;
using Talvane.Art.Characters;
using Talvane.Engine;

namespace Com.Talvane.Core.InGame.Simulation.Character;

/// <summary>
/// Lets an actor that drives its pixel character by names (part slots "Head" ... "Mask", motions "Ready" ... "Die")
/// use the art's <see cref="PixelCharacter"/> on its object or below.
/// </summary>
public sealed class PixelCharacterDriver : Component, IPixelCharacter
{
    PixelCharacter? character;

    public PixelCharacter? Character => character.IsAlive() ? character : character = GetComponentInChildren<PixelCharacter>(true);

    public void SetPart(string slot, string part)
    {
        if (Character is { } c) c.Builder[Enum.Parse<CharacterLayer>(slot)] = part;
    }

    public void Rebuild() => Character?.Rebuild();

    public void Play(string motion)
    {
        var c = Character;
        if (c == null) return;
        if (!c.Started) c.StartAnimation();
        c.Play(Enum.Parse<CharacterMotion>(motion));
    }

    public void Blink() => Character?.Blink();
}
