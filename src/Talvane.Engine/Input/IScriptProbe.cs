namespace Talvane.Engine.Input;

/// <summary>
/// What a script's expectations ask of the game beyond the UI tree and the scenes, which the engine sees itself. The
/// game implements it; the host hands it to the <see cref="InputScriptPlayer"/>.
/// </summary>
public interface IScriptProbe
{
    /// <summary>Adds the class names of the windows open now.</summary>
    void OpenWindows(List<string> into);

    /// <summary>
    /// Adds every alert and toast shown since the last call, oldest first, as (localisation key, text shown), and
    /// forgets them.
    /// </summary>
    void TakeMessages(List<(string Key, string Text)> into);

    /// <summary>The id of the map the character stands on; null while no character plays.</summary>
    int? CurrentMap { get; }

    /// <summary>The character's level; null while no character plays.</summary>
    int? Level { get; }

    /// <summary>
    /// How many of the item the character holds (a stack's count, or the number of pieces); null while no character
    /// plays.
    /// </summary>
    long? ItemCount(int id) => null;

    /// <summary>
    /// A script's fixture: gives the playing character what <paramref name="what"/> names and answers null, or
    /// answers why it cannot yet (asked again each frame until it gives, so it gives once).
    /// </summary>
    string? Grant(string what) => "the game grants nothing";
}
