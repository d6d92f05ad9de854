using Talvane.Art.Characters;
using Talvane.Art.Sprites;

namespace Talvane.Art.Assets;

/// <summary>Makes the whole art and sound set. Deterministic: the same build gives the same pixels and samples.</summary>
public static class ArtGenerator
{
    /// <summary>
    /// Generates everything; with the content's catalogue, every key it lists is also served under that key.
    /// </summary>
    public static GameArt Generate(ContentCatalogue? catalogue = null, PartLibrary? parts = null)
    {
        parts ??= PartLibrary.Default;
        var b = new ArtSetBuilder();
        ItemIcons.AddTo(b, parts);
        SymbolIcons.AddTo(b);
        RegionTiles.AddTo(b);
        WorldMapTiles.AddTo(b);
        FieldMarks.AddTo(b);
        SpriteMonsters.AddTo(b);
        Effects.AddTo(b);
        DamageDigits.AddTo(b);
        UiSkin.AddTo(b);
        Sound.SoundEffects.AddTo(b);
        Sound.MusicTracks.AddTo(b);
        if (catalogue != null) CatalogueArt.AddTo(b, catalogue, parts);
        return b.Build();
    }
}
