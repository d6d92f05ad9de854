namespace Talvane.Art.Imaging;

/// <summary>
/// A straight-alpha RGBA image and the drawing the art is made of: pixels, lines, rectangles, ellipses, polygons,
/// pixel maps and an ink outline. Drawing outside the image is clipped silently.
/// </summary>
public sealed class PixelImage
{
    public int Width { get; }
    public int Height { get; }
    public uint[] Pixels { get; }

    public PixelImage(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        Pixels = new uint[width * height];
    }

    public bool Inside(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public Rgba this[int x, int y]
    {
        get => Inside(x, y) ? new Rgba(Pixels[y * Width + x]) : default;
        set { if (Inside(x, y)) Pixels[y * Width + x] = value.Packed; }
    }

    public bool IsOpaque(int x, int y) => Inside(x, y) && (Pixels[y * Width + x] >> 24) != 0;

    public void Clear(Rgba c = default) => Array.Fill(Pixels, c.Packed);

    /// <summary>Sets a pixel, blending when the colour is translucent.</summary>
    public void Plot(int x, int y, Rgba c)
    {
        if (!Inside(x, y) || c.A == 0) return;
        int i = y * Width + x;
        Pixels[i] = c.A == 255 ? c.Packed : Rgba.Over(new Rgba(Pixels[i]), c).Packed;
    }

    /// <summary>Sets a pixel only where there is already paint (shading inside a shape).</summary>
    public void Tint(int x, int y, Rgba c)
    {
        if (IsOpaque(x, y)) Plot(x, y, c);
    }

    public void Fill(int x, int y, int w, int h, Rgba c)
    {
        for (int j = Math.Max(0, y); j < Math.Min(Height, y + h); j++)
        {
            for (int i = Math.Max(0, x); i < Math.Min(Width, x + w); i++)
                Plot(i, j, c);
        }
    }

    public void Frame(int x, int y, int w, int h, Rgba c)
    {
        HLine(x, x + w - 1, y, c);
        HLine(x, x + w - 1, y + h - 1, c);
        VLine(x, y, y + h - 1, c);
        VLine(x + w - 1, y, y + h - 1, c);
    }

    public void HLine(int x0, int x1, int y, Rgba c)
    {
        if (x0 > x1) (x0, x1) = (x1, x0);
        for (int x = x0; x <= x1; x++) Plot(x, y, c);
    }

    public void VLine(int x, int y0, int y1, Rgba c)
    {
        if (y0 > y1) (y0, y1) = (y1, y0);
        for (int y = y0; y <= y1; y++) Plot(x, y, c);
    }

    /// <summary>A one-pixel Bresenham line, both ends included.</summary>
    public void Line(int x0, int y0, int x1, int y1, Rgba c)
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1;
        int dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1;
        int err = dx + dy;
        while (true)
        {
            Plot(x0, y0, c);
            if (x0 == x1 && y0 == y1) break;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    public void Line(float x0, float y0, float x1, float y1, Rgba c)
        => Line((int)MathF.Round(x0), (int)MathF.Round(y0), (int)MathF.Round(x1), (int)MathF.Round(y1), c);

    /// <summary>A line drawn with a square brush of the given width.</summary>
    public void ThickLine(float x0, float y0, float x1, float y1, int width, Rgba c)
    {
        int lo = -(width - 1) / 2, hi = width / 2;
        for (int oy = lo; oy <= hi; oy++)
        {
            for (int ox = lo; ox <= hi; ox++)
                Line(x0 + ox, y0 + oy, x1 + ox, y1 + oy, c);
        }
    }

    /// <summary>A filled ellipse centred on (cx, cy) with radii rx and ry (half-pixel centres allowed).</summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Rgba c)
    {
        if (rx <= 0 || ry <= 0) return;
        for (int y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
        {
            for (int x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
            {
                float nx = (x + 0.5f - cx) / rx, ny = (y + 0.5f - cy) / ry;
                if (nx * nx + ny * ny <= 1.0f) Plot(x, y, c);
            }
        }
    }

    /// <summary>
    /// A filled ellipse lit from the upper left: each pixel takes the material shade its surface normal earns,
    /// with a rim of the dark shade at the lower right.
    /// </summary>
    public void ShadedEllipse(float cx, float cy, float rx, float ry, Material m, bool highlight = true)
    {
        if (rx <= 0 || ry <= 0) return;
        for (int y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
        {
            for (int x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
            {
                float nx = (x + 0.5f - cx) / rx, ny = (y + 0.5f - cy) / ry;
                float d = nx * nx + ny * ny;
                if (d > 1.0f) continue;
                float light = -(nx * 0.6f + ny * 0.8f);
                int shade = light > 0.45f ? 2 : light > -0.35f ? 1 : 0;
                if (d > 0.72f && light < -0.1f) shade = 0;
                if (highlight && nx > -0.62f && nx < -0.22f && ny > -0.72f && ny < -0.32f) shade = 3;
                Plot(x, y, m[shade]);
            }
        }
    }

    public void Circle(float cx, float cy, float r, Rgba c)
    {
        for (int y = (int)MathF.Floor(cy - r - 1); y <= (int)MathF.Ceiling(cy + r + 1); y++)
        {
            for (int x = (int)MathF.Floor(cx - r - 1); x <= (int)MathF.Ceiling(cx + r + 1); x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (MathF.Abs(d - r) < 0.5f) Plot(x, y, c);
            }
        }
    }

    /// <summary>A filled polygon (even-odd rule, pixel centres sampled).</summary>
    public void Polygon(ReadOnlySpan<float> xy, Rgba c)
    {
        int n = xy.Length / 2;
        if (n < 3) return;
        float minY = float.MaxValue, maxY = float.MinValue;
        for (int i = 0; i < n; i++) { minY = MathF.Min(minY, xy[i * 2 + 1]); maxY = MathF.Max(maxY, xy[i * 2 + 1]); }
        Span<float> hits = stackalloc float[n];
        for (int y = (int)MathF.Floor(minY); y <= (int)MathF.Ceiling(maxY); y++)
        {
            float py = y + 0.5f;
            int k = 0;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                float yi = xy[i * 2 + 1], yj = xy[j * 2 + 1];
                if ((yi > py) != (yj > py))
                    hits[k++] = xy[i * 2] + (py - yi) / (yj - yi) * (xy[j * 2] - xy[i * 2]);
            }
            hits[..k].Sort();
            for (int h = 0; h + 1 < k; h += 2)
            {
                for (int x = (int)MathF.Ceiling(hits[h] - 0.5f); x <= (int)MathF.Floor(hits[h + 1] - 0.5f); x++)
                    Plot(x, y, c);
            }
        }
    }

    /// <summary>
    /// Draws a pixel map: one string per row, one character per pixel; characters missing from the key
    /// (a space or a dot) stay transparent.
    /// </summary>
    public void Map(int x, int y, IReadOnlyList<string> rows, IReadOnlyDictionary<char, Rgba> key, bool flipX = false)
    {
        for (int j = 0; j < rows.Count; j++)
        {
            string row = rows[j];
            for (int i = 0; i < row.Length; i++)
            {
                if (key.TryGetValue(row[i], out Rgba c))
                    Plot(flipX ? x + row.Length - 1 - i : x + i, y + j, c);
            }
        }
    }

    /// <summary>Puts an ink outline on every transparent pixel that touches paint (four neighbours).</summary>
    public void Outline(Rgba ink, bool diagonals = false)
    {
        uint[] src = (uint[])Pixels.Clone();
        bool Paint(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height && (src[y * Width + x] >> 24) > 96;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if ((src[y * Width + x] >> 24) > 96) continue;
                bool touch = Paint(x - 1, y) || Paint(x + 1, y) || Paint(x, y - 1) || Paint(x, y + 1)
                    || (diagonals && (Paint(x - 1, y - 1) || Paint(x + 1, y - 1) || Paint(x - 1, y + 1) || Paint(x + 1, y + 1)));
                if (touch) Pixels[y * Width + x] = ink.Packed;
            }
        }
    }

    /// <summary>Copies another image in, blending, optionally mirrored left to right.</summary>
    public void Blit(PixelImage src, int dx, int dy, bool flipX = false)
    {
        for (int y = 0; y < src.Height; y++)
        {
            for (int x = 0; x < src.Width; x++)
            {
                uint p = src.Pixels[y * src.Width + x];
                if ((p >> 24) == 0) continue;
                Plot(dx + (flipX ? src.Width - 1 - x : x), dy + y, new Rgba(p));
            }
        }
    }

    /// <summary>Copies a rectangle of another image in at an integer zoom (nearest pixel).</summary>
    public void BlitScaled(PixelImage src, int sx, int sy, int sw, int sh, int dx, int dy, int scale)
    {
        for (int y = 0; y < sh; y++)
        {
            for (int x = 0; x < sw; x++)
            {
                Rgba c = src[sx + x, sy + y];
                if (c.A == 0) continue;
                for (int j = 0; j < scale; j++)
                {
                    for (int i = 0; i < scale; i++)
                        Plot(dx + x * scale + i, dy + y * scale + j, c);
                }
            }
        }
    }

    /// <summary>Replaces every painted pixel's colour through a function (recolouring, flashes).</summary>
    public void Recolor(Func<Rgba, Rgba> f)
    {
        for (int i = 0; i < Pixels.Length; i++)
            if ((Pixels[i] >> 24) != 0) Pixels[i] = f(new Rgba(Pixels[i])).Packed;
    }

    public PixelImage Crop(int x, int y, int w, int h)
    {
        var r = new PixelImage(w, h);
        for (int j = 0; j < h; j++)
        {
            for (int i = 0; i < w; i++)
                r[i, j] = this[x + i, y + j];
        }

        return r;
    }

    public PixelImage Clone()
    {
        var r = new PixelImage(Width, Height);
        Array.Copy(Pixels, r.Pixels, Pixels.Length);
        return r;
    }

    /// <summary>The smallest rectangle holding every painted pixel; empty when nothing is painted.</summary>
    public (int X, int Y, int W, int H) Bounds()
    {
        int x0 = Width, y0 = Height, x1 = -1, y1 = -1;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if ((Pixels[y * Width + x] >> 24) != 0)
                {
                    x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
                }
            }
        }

        return x1 < 0 ? (0, 0, 0, 0) : (x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }
}
