/*
 * Checks how ArtAssetResolver turns a kind and a key into sprites, clips and animators from the
 * generated art. The tests share one art set through the fixture but make their own resolver and
 * fake graphics, so texture counts and cached objects do not leak between them. They cover atlas
 * upload, pivots and borders, animator states, missing keys and content keys mapped to art keys.
 */
using Talvane.Art.Assets;
using Talvane.Engine.Animation;
using Talvane.Engine.Audio;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;

namespace Talvane.Art.Tests.Assets;

public class ArtAssetResolverTests(ArtFixture fixture) : IClassFixture<ArtFixture>
{
    [Fact]
    public void Sprites_come_from_one_uploaded_page_at_the_art_scale()
    {
        var gfx = new FakeGraphics();
        var r = new ArtAssetResolver(fixture.Art, gfx);
        var coin = Assert.IsType<Sprite>(r.Resolve(ContentAssetKind.Sprite, "Art/Items/Gold"));
        var gem = Assert.IsType<Sprite>(r.Resolve(ContentAssetKind.Sprite, "Art/Items/Gem"));
        // Two sprites were resolved but one texture exists: the page is uploaded once and both
        // sprites point into it.
        Assert.Single(gfx.Textures);
        Assert.Equal(coin.Texture, gem.Texture);
        // Asking again must give the same object, not an equal copy.
        Assert.Same(coin, r.Resolve(ContentAssetKind.Sprite, "Art/Items/Gold"));
        Assert.Equal(new System.Numerics.Vector2(48, 48), coin.Size);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), coin.Pivot);
        // the sprite's rectangle shows the icon's pixels
        var icon = fixture.Art.Atlas.Extract("Art/Items/Gold");
        for (int y = 0; y < icon.Height; y++)
            for (int x = 0; x < icon.Width; x++)
            {
                var c = gfx.Pixel(coin, x, y);
                // Packed keeps red in the lowest byte and alpha in the highest, so R 1, G 2, B 0,
                // A 255 must equal 0xFF000201.
                Assert.Equal(icon[x, y].Packed, (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24));
            }
    }

    [Fact]
    public void Standing_things_pivot_on_their_feet_and_panels_keep_their_borders()
    {
        var r = new ArtAssetResolver(fixture.Art, new FakeGraphics());
        var tree = r.Sprite("Art/Props/Meadow/Tree");
        // Pivots are fractions of the size with y counted from the bottom, so (0.5, 0) is the
        // middle of the lower edge.
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0), tree.Pivot);
        // tiles are one cell, pivoted on their lower-left corner
        var grass = r.Sprite("Art/Tiles/Meadow/Grass");
        Assert.Equal(new System.Numerics.Vector2(0, 0), grass.Pivot);
        Assert.Equal(new System.Numerics.Vector2(48, 48), grass.Size);
        var panel = r.Sprite("Art/UI/Panel");
        Assert.Equal(new SpriteBorder(8, 8, 8, 8), panel.Border);
    }

    [Fact]
    public void Clips_and_animators_resolve_and_missing_keys_are_named()
    {
        var r = new ArtAssetResolver(fixture.Art, new FakeGraphics());
        var clip = Assert.IsType<AudioClip>(r.Resolve(ContentAssetKind.AudioClip, "Sound/Sfx/GetCoin"));
        Assert.Equal(1, clip.Channels);
        var anim = Assert.IsType<AnimatorController>(r.Resolve(ContentAssetKind.AnimatorOverride, "Anim/Monsters/GreenSlime"));
        Assert.Equal("Move", anim.DefaultState!.Name);
        Assert.Equal(4, anim.GetState("Move")!.Clip.Frames.Count);
        Assert.True(anim.GetState("Move")!.Clip.Loop);
        // Damage hands over to Move when it ends, whereas Die names no next state and does not
        // loop.
        Assert.Equal("Move", anim.GetState("Damage")!.NextState);
        Assert.Null(anim.GetState("Die")!.NextState);
        Assert.False(anim.GetState("Die")!.Clip.Loop);
        Assert.Same(anim, r.Resolve(ContentAssetKind.AnimatorOverride, "Anim/Monsters/GreenSlime"));
        var effect = Assert.IsType<AnimatorController>(r.Resolve(ContentAssetKind.Object, "Effect_0"));
        Assert.True(effect.HasState("Effect"));
        Assert.Null(r.Resolve(ContentAssetKind.Sprite, "Art/Items/Unknown"));
        // The key exists, but as a sprite; the kind asked for must match too, or the result is
        // null.
        Assert.Null(r.Resolve(ContentAssetKind.AudioClip, "Art/Items/Gold"));
        // Resolve answers null for an unknown key, while Require throws and quotes the key in its
        // message.
        var e = Assert.Throws<KeyNotFoundException>(() => r.Require(ContentAssetKind.Sprite, "Art/Items/Unknown"));
        Assert.Contains("\"Art/Items/Unknown\"", e.Message);
    }

    [Fact]
    public void Mapped_content_keys_resolve_to_their_art()
    {
        var map = new ContentArtMap();
        map.Add(ContentAssetKind.Sprite, "Art/Items/10000000", "Art/Items/Gold");
        var r = new ArtAssetResolver(fixture.Art, new FakeGraphics(), map);
        // A mapped key leads to the very sprite object its art key gives, not to a second one.
        Assert.Same(r.Sprite("Art/Items/Gold"), r.Resolve(ContentAssetKind.Sprite, "Art/Items/10000000"));
        // A content key can be mapped once; giving it another target throws instead of replacing
        // the first.
        Assert.Throws<ArgumentException>(() => map.Add(ContentAssetKind.Sprite, "Art/Items/10000000", "Art/Items/Gem"));
    }
}
