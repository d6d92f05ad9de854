namespace Com.Talvane.Core.InGame.Simulation.Character;

/// <summary>
/// A layered pixel character as the battle world drives it: named part slots with a rebuild, the motions
/// "Ready", "Run", "Slash", "Shot" and "Die" (asking for the motion already playing goes on with it), and the hit
/// blink. The art layer provides it; an actor without one is drawn by its animator alone.
/// </summary>
public interface IPixelCharacter
{
    /// <summary>Sets one part slot ("Head", "Ears", ... "Mask"); the empty string shows none.</summary>
    void SetPart(string slot, string part);

    void Rebuild();

    void Play(string motion);

    void Blink();
}
