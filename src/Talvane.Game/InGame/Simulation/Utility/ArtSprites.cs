using System.Numerics;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;

namespace Com.Talvane.Core.InGame.Simulation.Utility;

/// <summary>
/// Sprites of the game's art by key ("Art/Tiles/Meadow/Grass"), through the host's asset resolver. Without one (a
/// headless run) or for a key it does not know, <see cref="GetOrBlank"/> hands out a blank stand-in of the right
/// size, so the world is built the same way whether or not anything is drawn.
/// </summary>
public static class ArtSprites
{
    /// <summary>World units per art pixel: every sprite is drawn at this one scale.</summary>
    public const float PixelScale = WorldScale.Factor;

    public static Sprite? Get(string key) =>
        ContentDatabase.AssetResolver?.Resolve(ContentAssetKind.Sprite, key) as Sprite;

    /// <summary>The same picture pivoted on its centre, as a tile layer places its tiles (the art pivots tiles at a corner).</summary>
    public static Sprite Centred(Sprite s) =>
        s.Pivot == new Vector2(0.5f, 0.5f) ? s : new Sprite(s.Texture, s.Rect, new Vector2(0.5f, 0.5f), s.Name, s.PixelsPerUnit, s.Border);

    /// <summary>The sprite of the key, else a blank one of <paramref name="artPixels"/> square (it draws nothing).</summary>
    public static Sprite GetOrBlank(string key, int artPixels) =>
        Get(key) ?? new Sprite(default, new RectI(0, 0, artPixels, artPixels), new Vector2(0.5f, 0.5f), key, 1f / PixelScale);
}
