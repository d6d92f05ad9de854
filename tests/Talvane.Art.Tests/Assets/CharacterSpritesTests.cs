/*
 * Checks that CharacterSprites uploads a character sheet once and later writes a changed look into
 * that same texture, so frames already handed out stay valid.
 */
using Talvane.Art.Assets;
using Talvane.Art.Characters;

namespace Talvane.Art.Tests.Assets;

public class CharacterSpritesTests
{
    [Fact]
    public void A_rebuilt_look_is_written_into_the_same_texture_and_frames_stand_on_their_feet()
    {
        var gfx = new FakeGraphics();
        var builder = new CharacterBuilder();
        using var sprites = new CharacterSprites(gfx, builder.Rebuild());
        Assert.Equal(CharacterSheet.FrameCount, sprites.Frames.Count);
        var f = sprites.Frames[0];
        // The feet line is 29 rows down a 32-row frame, which from the bottom is 1 - 29/32 =
        // 0.09375.
        Assert.Equal(new System.Numerics.Vector2(0.5f, 1 - 29f / 32), f.Pivot);
        Assert.Equal(new System.Numerics.Vector2(96, 96), f.Size);

        builder.Weapon = "Staff_Ruby";
        sprites.Update(builder.Rebuild());
        // The look has not changed since the last call, so this must upload nothing and Updates
        // stays at 1.
        sprites.Update(builder.Rebuild());
        Assert.Single(gfx.Textures);
        Assert.Equal(1, gfx.Updates);
        // the texture now shows the new sheet's pixels
        var img = builder.Sheet!.Image;
        var tex = gfx.Textures[0].Pixels;
        for (int i = 0; i < img.Pixels.Length; i += 37)
        {
            var c = tex[i];
            Assert.Equal(img.Pixels[i], (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24));
        }
    }
}
