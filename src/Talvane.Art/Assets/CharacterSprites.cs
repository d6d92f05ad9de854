using System.Numerics;
using System.Runtime.InteropServices;
using Talvane.Art.Characters;
using Talvane.Engine.Rendering;

namespace Talvane.Art.Assets;

/// <summary>
/// A character's sheet on a texture of its own, as one engine sprite per frame. <see cref="Update"/> after each
/// rebuild writes the new sheet into the same texture, so a change of look makes no new texture. Show
/// <c>Frames[animator.FrameIndex]</c>, mirrored when the animator faces left and tinted by its blink.
/// </summary>
public sealed class CharacterSprites : IDisposable
{
    private readonly IGraphicsResources _graphics;
    private readonly Sprite[] _frames;

    public CharacterSprites(IGraphicsResources graphics, CharacterSheet sheet)
    {
        _graphics = graphics;
        Sheet = sheet;
        var img = sheet.Image;
        Texture = graphics.CreateTexture(img.Width, img.Height, MemoryMarshal.Cast<uint, Color32>(img.Pixels.AsSpan()));
        var pivot = new Vector2(CharacterSheet.PivotX / CharacterSheet.FrameSize, 1 - CharacterSheet.PivotY / CharacterSheet.FrameSize);
        _frames = new Sprite[CharacterSheet.FrameCount];
        for (int i = 0; i < _frames.Length; i++)
        {
            var (x, y, w, h) = CharacterSheet.FrameRect(i);
            _frames[i] = new Sprite(Texture, new RectI(x, y, w, h), pivot, $"character frame {i}", ArtAssetResolver.PixelsPerUnit);
        }
    }

    public TextureHandle Texture { get; }
    public CharacterSheet Sheet { get; private set; }
    public IReadOnlyList<Sprite> Frames => _frames;

    /// <summary>Shows a rebuilt sheet; the same sheet again changes nothing.</summary>
    public void Update(CharacterSheet sheet)
    {
        if (ReferenceEquals(sheet, Sheet)) return;
        var img = sheet.Image;
        _graphics.UpdateTexture(Texture, new RectI(0, 0, img.Width, img.Height), MemoryMarshal.Cast<uint, Color32>(img.Pixels.AsSpan()));
        Sheet = sheet;
    }

    public void Dispose() => _graphics.DestroyTexture(Texture);
}
