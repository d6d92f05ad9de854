using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Talvane.Desktop.Rendering;

/// <summary>
/// The rasteriser FontStashSharp uses by default, keeping each face it loads so that glyph presence can be asked of
/// the faces themselves (the font system does not show them).
/// </summary>
internal sealed class RecordingFontLoader : IFontLoader
{
    private readonly IFontLoader _inner = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());

    public List<IFontSource> Faces { get; } = new();

    public IFontSource Load(byte[] data)
    {
        var face = _inner.Load(data);
        Faces.Add(face);
        return face;
    }
}
