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
        TerrainTiles.AddTo(b);
        WorldMapTiles.AddTo(b);
        FieldMarks.AddTo(b);
        SpriteMonsters.AddTo(b);
        Effects.AddTo(b);
        SkillEffects.AddTo(b);
        DamageDigits.AddTo(b);
        UiSkin.AddTo(b);
        HudIcons.AddTo(b);
        // sounds are independent of each other and the costliest part: synthesise them side by side, add them in order
        var names = Sound.SoundEffects.Names.Select(n => (Music: false, Name: n)).Concat(Sound.MusicTracks.Names.Select(n => (Music: true, Name: n))).ToArray();
        var clips = new PcmClip[names.Length];
        Parallel.For(0, names.Length, i => clips[i] = names[i].Music ? Sound.MusicTracks.Make(names[i].Name) : Sound.SoundEffects.Make(names[i].Name));
        foreach (var clip in clips) b.Sound(clip);
        if (catalogue != null) CatalogueArt.AddTo(b, catalogue, parts);
        return b.Build();
    }

    /// <summary>
    /// The pictures the title screen shows, the same as in the whole set: the interface skin and the region tiles
    /// and props. A small part of the set, made before the title's first frame while the whole set is still being made.
    /// </summary>
    public static GameArt GenerateTitle()
    {
        var b = new ArtSetBuilder();
        UiSkin.AddTo(b);
        RegionTiles.AddTo(b);
        return b.Build();
    }
}
