using FontStashSharp;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Desktop.Rendering;

/// <summary>
/// The loaded fonts. Each <see cref="FontHandle"/> is a FontStashSharp font system holding a fallback chain, so a
/// string that mixes Latin and Hangul draws from one handle. Measures are cached per font, size and character, so
/// laying text out allocates only the first time a character is seen at a size. A character is present in a font when
/// some face of its fallback chain has a glyph for it.
/// </summary>
public sealed class FontLibrary : IFontMeasure, IGlyphQuery, IDisposable
{
    private readonly List<FontSystem> _systems = new();
    private readonly List<RecordingFontLoader> _faces = new();
    private readonly Dictionary<(int Font, float Size, int Codepoint), float> _advances = new();
    private readonly Dictionary<(int Font, float Size), DynamicSpriteFont> _sized = new();

    /// <summary>Loads the default font chain (handle 0) from the given files, in fallback order.</summary>
    public FontLibrary(IReadOnlyList<string> defaultChain)
    {
        var data = new List<byte[]>();
        foreach (var path in defaultChain)
        {
            try
            {
                data.Add(File.ReadAllBytes(path));
            }
            catch (IOException e)
            {
                Console.Error.WriteLine($"talvane: cannot read font '{path}': {e.Message}");
            }
        }
        if (data.Count == 0) throw new InvalidOperationException("no text font could be loaded");
        Add(data);
    }

    /// <summary>Adds a font family from TrueType/OpenType bytes, first face first.</summary>
    public FontHandle Add(IReadOnlyList<byte[]> chain)
    {
        // our layout places characters by advance alone, so the renderer must not kern either
        var loader = new RecordingFontLoader();
        var fs = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, FontLoader = loader });
        fs.UseKernings = false;
        foreach (var bytes in chain) fs.AddFont(bytes);
        _systems.Add(fs);
        _faces.Add(loader);
        return new FontHandle(_systems.Count - 1);
    }

    internal DynamicSpriteFont Get(FontHandle font, float size)
    {
        int id = (uint)font.Id < (uint)_systems.Count ? font.Id : 0;
        if (size < 1) size = 1;
        if (!_sized.TryGetValue((id, size), out var f))
        {
            f = _systems[id].GetFont(size);
            _sized.Add((id, size), f);
        }
        return f;
    }

    public float Advance(FontHandle font, float size, int codepoint)
    {
        if (_advances.TryGetValue((font.Id, size, codepoint), out float a)) return a;
        var f = Get(font, size);
        var glyphs = f.GetGlyphs(char.ConvertFromUtf32(codepoint), System.Numerics.Vector2.Zero.ToXna(),
            Microsoft.Xna.Framework.Vector2.Zero);
        a = glyphs.Count > 0 ? glyphs[0].XAdvance : 0;
        _advances.Add((font.Id, size, codepoint), a);
        return a;
    }

    public float LineHeight(FontHandle font, float size) => Get(font, size).LineHeight;

    public bool HasGlyph(FontHandle font, int codepoint)
    {
        int id = (uint)font.Id < (uint)_faces.Count ? font.Id : 0;
        foreach (var face in _faces[id].Faces)
            if (face.GetGlyphId(codepoint) != null) return true;
        return false;
    }

    public void Dispose()
    {
        foreach (var s in _systems) s.Dispose();
        _systems.Clear();
        _faces.Clear();
    }
}
