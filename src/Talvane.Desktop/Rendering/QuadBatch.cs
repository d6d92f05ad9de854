/*
 * Gathers quads in a vertex array and sends them to the device in runs that share a texture. Begin
 * sets the projection and device states, Add and AddUV append, and Flush draws what is pending; a
 * new texture, a full array, SetScissor and Retarget flush by themselves. Text arrives through
 * DrawQuad, which either transforms and adds a glyph at once or, between BeginCapture and
 * EndCapture, stores it for ReplayCaptured. The owner must call Flush at the end of a frame.
 */
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;

namespace Talvane.Desktop.Rendering;

/// <summary>
/// Collects textured quads in target-pixel coordinates and draws them in as few calls as the texture changes allow.
/// Glyph quads from FontStashSharp come in through <see cref="IFontStashRenderer2"/> and are moved by
/// <see cref="GlyphTransform"/>, with the vertical colour gradient applied per glyph.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    /// <summary>
    /// Indices are shorts: 4096 quads use vertices up to 16383, and more than 8192 quads would
    /// overflow the casts in the constructor.
    /// </summary>
    private const int MaxQuads = 4096;
    private readonly GraphicsDevice _gd;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _verts = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private int _quads;
    private Texture2D? _texture;
    private int _targetW, _targetH;

    public QuadBatch(GraphicsDevice gd)
    {
        _gd = gd;
        _effect = new BasicEffect(gd) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (int q = 0; q < MaxQuads; q++)
        {
            // Corners are stored top-left, top-right, bottom-left, bottom-right, so a quad is the
            // triangles 0-1-2 and 1-3-2; quad 1 gets 4, 5, 6, 5, 7, 6. The pattern fits any
            // contents, so it is built once.
            int v = q * 4, i = q * 6;
            _indices[i] = (short)v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)(v + 1);
            _indices[i + 4] = (short)(v + 3);
            _indices[i + 5] = (short)(v + 2);
        }
    }

    public GraphicsDevice GraphicsDevice => _gd;

    /// <summary>Quads drawn and draw calls made since <see cref="Begin"/>, for benchmarks.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Read by DrawQuad for glyphs that are not being captured. They keep their values until set
    /// again, so set them before each run.
    /// </summary>
    public System.Numerics.Matrix3x2 GlyphTransform;
    public Color GlyphTop, GlyphBottom;

    public void Begin(int targetWidth, int targetHeight)
    {
        _targetW = targetWidth;
        _targetH = targetHeight;
        _quads = 0;
        _texture = null;
        DrawCalls = 0;
        // Puts (0, 0) at the top-left corner and (targetWidth, targetHeight) at the bottom right,
        // so vertices are pixels with y down.
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, targetWidth, targetHeight, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _gd.BlendState = BlendState.AlphaBlend;
        _gd.DepthStencilState = DepthStencilState.None;
        // Mirroring transforms reverse a quad's winding, so culling has to be off. With no depth
        // test either, later quads cover earlier ones.
        _gd.RasterizerState = RasterizerState.CullNone;
        _gd.SamplerStates[0] = SamplerState.PointClamp;
    }

    /// <summary>Draws into a target of another size from here on (an off-screen target and back); pending quads go first.</summary>
    public void Retarget(int targetWidth, int targetHeight)
    {
        // This draws into the target the device has now, so a caller that switches targets must
        // flush before switching.
        Flush();
        _targetW = targetWidth;
        _targetH = targetHeight;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, targetWidth, targetHeight, 0, 0, 1);
    }

    /// <summary>A quad with corners given as target pixels: top-left, top-right, bottom-left, bottom-right.</summary>
    public void Add(Texture2D texture, NVector2 tl, NVector2 tr, NVector2 bl, NVector2 br,
        float u0, float v0, float u1, float v1, Color tl_c, Color tr_c, Color bl_c, Color br_c)
    {
        // Only neighbouring quads share a call, which keeps the drawing order: textures A, A, B, A
        // take three calls. Flush needs the old texture, so _texture changes after it.
        if (!ReferenceEquals(texture, _texture) || _quads == MaxQuads)
        {
            Flush();
            _texture = texture;
        }
        int v = _quads * 4;
        _verts[v] = new VertexPositionColorTexture(new Vector3(tl.X, tl.Y, 0), tl_c, new Vector2(u0, v0));
        _verts[v + 1] = new VertexPositionColorTexture(new Vector3(tr.X, tr.Y, 0), tr_c, new Vector2(u1, v0));
        _verts[v + 2] = new VertexPositionColorTexture(new Vector3(bl.X, bl.Y, 0), bl_c, new Vector2(u0, v1));
        _verts[v + 3] = new VertexPositionColorTexture(new Vector3(br.X, br.Y, 0), br_c, new Vector2(u1, v1));
        _quads++;
    }

    /// <summary>A quad with free texture coordinates per corner (fills and slices).</summary>
    public void AddUV(Texture2D texture, NVector2 p0, NVector2 p1, NVector2 p2, NVector2 p3,
        NVector2 t0, NVector2 t1, NVector2 t2, NVector2 t3, Color c)
    {
        if (!ReferenceEquals(texture, _texture) || _quads == MaxQuads)
        {
            Flush();
            _texture = texture;
        }
        int v = _quads * 4;
        _verts[v] = new VertexPositionColorTexture(new Vector3(p0.X, p0.Y, 0), c, new Vector2(t0.X, t0.Y));
        _verts[v + 1] = new VertexPositionColorTexture(new Vector3(p1.X, p1.Y, 0), c, new Vector2(t1.X, t1.Y));
        _verts[v + 2] = new VertexPositionColorTexture(new Vector3(p2.X, p2.Y, 0), c, new Vector2(t2.X, t2.Y));
        _verts[v + 3] = new VertexPositionColorTexture(new Vector3(p3.X, p3.Y, 0), c, new Vector2(t3.X, t3.Y));
        _quads++;
    }

    public void Flush()
    {
        if (_quads == 0 || _texture == null) return;
        // Has to precede Apply, which passes the effect's parameters to the device.
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            // Set again at the draw, so that a sampler state changed elsewhere since Begin does
            // not smooth the pixels.
            _gd.SamplerStates[0] = SamplerState.PointClamp;
            _gd.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _verts, 0, _quads * 4, _indices, 0, _quads * 2);
        }
        DrawCalls++;
        // _texture stays, so the next quad with the same texture starts at vertex 0 without
        // another flush.
        _quads = 0;
    }

    public void SetScissor(Rectangle? r)
    {
        // The scissor acts when quads are drawn, not when they are added, so those added under the
        // old one go first.
        Flush();
        if (r is { } rect)
        {
            _gd.RasterizerState = ScissorOn;
            _gd.ScissorRectangle = rect;
        }
        else
        {
            // CullNone has the scissor test off. The rectangle opens to the size last given to
            // Begin or Retarget, so one of them must come first.
            _gd.RasterizerState = RasterizerState.CullNone;
            _gd.ScissorRectangle = new Rectangle(0, 0, _targetW, _targetH);
        }
    }

    /// <summary>
    /// MonoGame refuses changes to a state object once it is bound, so clipping switches between
    /// two objects.
    /// </summary>
    private static readonly RasterizerState ScissorOn = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    /// <summary>
    /// A glyph before any transform. Colours are left out because each replay brings its own.
    /// </summary>
    private struct GlyphQuad
    {
        public Texture2D Texture;
        public NVector2 TL, TR, BL, BR;
        public float U0, V0, U1, V1;
    }

    private GlyphQuad[] _captured = new GlyphQuad[64];
    private int _capturedCount;
    private bool _capturing;

    /// <summary>
    /// From here to <see cref="EndCapture"/> glyph quads are kept in glyph space instead of drawn, so a run laid out
    /// once can be drawn several times (the outline's copies, then the fill) with <see cref="ReplayCaptured"/>.
    /// </summary>
    public void BeginCapture()
    {
        _capturing = true;
        _capturedCount = 0;
    }

    public void EndCapture() => _capturing = false;

    /// <summary>
    /// Passes the glyphs through Add, so a run spread over several textures flushes between them.
    /// The gradient restarts at each glyph, from top at its upper corners to bottom at its lower
    /// ones. The capture can be replayed until the next BeginCapture.
    /// </summary>
    public void ReplayCaptured(in System.Numerics.Matrix3x2 m, Color top, Color bottom)
    {
        for (int i = 0; i < _capturedCount; i++)
        {
            ref readonly var q = ref _captured[i];
            Add(q.Texture, NVector2.Transform(q.TL, m), NVector2.Transform(q.TR, m), NVector2.Transform(q.BL, m),
                NVector2.Transform(q.BR, m), q.U0, q.V0, q.U1, q.V1, top, top, bottom, bottom);
        }
    }

    /// <summary>
    /// FontStashSharp's entry point for a glyph. The vertices' own colours are ignored in favour of
    /// GlyphTop and GlyphBottom or the replay's colours.
    /// </summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        if (_capturing)
        {
            if (_capturedCount == _captured.Length) Array.Resize(ref _captured, _captured.Length * 2);
            _captured[_capturedCount++] = new GlyphQuad
            {
                Texture = texture,
                TL = new NVector2(topLeft.Position.X, topLeft.Position.Y),
                TR = new NVector2(topRight.Position.X, topRight.Position.Y),
                BL = new NVector2(bottomLeft.Position.X, bottomLeft.Position.Y),
                BR = new NVector2(bottomRight.Position.X, bottomRight.Position.Y),
                U0 = topLeft.TextureCoordinate.X, V0 = topLeft.TextureCoordinate.Y,
                U1 = bottomRight.TextureCoordinate.X, V1 = bottomRight.TextureCoordinate.Y,
            };
            return;
        }
        var m = GlyphTransform;
        Add(texture,
            NVector2.Transform(new NVector2(topLeft.Position.X, topLeft.Position.Y), m),
            NVector2.Transform(new NVector2(topRight.Position.X, topRight.Position.Y), m),
            NVector2.Transform(new NVector2(bottomLeft.Position.X, bottomLeft.Position.Y), m),
            NVector2.Transform(new NVector2(bottomRight.Position.X, bottomRight.Position.Y), m),
            topLeft.TextureCoordinate.X, topLeft.TextureCoordinate.Y,
            bottomRight.TextureCoordinate.X, bottomRight.TextureCoordinate.Y,
            GlyphTop, GlyphTop, GlyphBottom, GlyphBottom);
    }

    public void Dispose() => _effect.Dispose();
}
