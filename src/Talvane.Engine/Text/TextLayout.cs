using System.Text;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.Text;

/// <summary>
/// Breaks a text into lines and colour runs: "\n" breaks a line, a positive <see cref="MaxWidth"/> wraps at spaces
/// (a word longer than the width is cut between characters), colour tags become runs when <see cref="RichText"/> is
/// on. Results are kept until an input changes, and the buffers are reused, so laying out the same text again costs
/// nothing and a changed text allocates only when it outgrows the buffers.
/// </summary>
public sealed class TextLayout
{
    private struct Item
    {
        public int Start;
        public int Length;
        public float Advance;
        public int Color; // -1: the style's own colour
        public bool Space;
        public bool Break;
    }

    private Item[] _items = new Item[32];
    private int _itemCount;
    private TextRun[] _runs = new TextRun[4];
    private int _runCount;
    private float[] _lineWidths = new float[2];
    private readonly List<Color> _palette = new();
    private readonly List<int> _colorStack = new();
    private bool _dirty = true;
    private IFontMeasure? _measuredWith;

    private string _text = "";
    private FontHandle _font;
    private float _size = 16;
    private float _maxWidth;
    private float _spacing;
    private float _lineSpacing;
    private bool _richText = true;
    private TextAlignment _alignment;

    /// <summary>The text laid out.</summary>
    public string Text { get => _text; set => Set(ref _text, value ?? ""); }
    /// <summary>The font it is set in.</summary>
    public FontHandle Font { get => _font; set => Set(ref _font, value); }
    /// <summary>The font size in pixels.</summary>
    public float Size { get => _size; set => Set(ref _size, value); }

    /// <summary>Wrap width in pixels; 0 or less never wraps.</summary>
    public float MaxWidth { get => _maxWidth; set => Set(ref _maxWidth, value); }

    /// <summary>Extra pixels after each character (may be negative).</summary>
    public float CharacterSpacing { get => _spacing; set => Set(ref _spacing, value); }

    /// <summary>Extra pixels between lines.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>Whether colour tags are read rather than shown.</summary>
    public bool RichText { get => _richText; set => Set(ref _richText, value); }
    /// <summary>Where each line sits across the box.</summary>
    public TextAlignment Alignment { get => _alignment; set => Set(ref _alignment, value); }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }

    /// <summary>Width of the text box: the wrap width when wrapping, else the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of the text box: every line with its spacing.</summary>
    public float Height { get; private set; }
    /// <summary>How many lines the text takes.</summary>
    public int LineCount { get; private set; }
    /// <summary>The height of one line, in pixels.</summary>
    public float LineHeight { get; private set; }

    /// <summary>The pieces of text to draw, each on one line in one colour, as of the last layout.</summary>
    public ReadOnlySpan<TextRun> Runs => _runs.AsSpan(0, _runCount);

    /// <summary>Width of each line without trailing spaces.</summary>
    public ReadOnlySpan<float> LineWidths => _lineWidths.AsSpan(0, LineCount);

    /// <summary>Lays the text out if anything changed since the last call (or the measure is another one).</summary>
    public void Update(IFontMeasure measure)
    {
        if (!_dirty && ReferenceEquals(measure, _measuredWith)) return;
        _measuredWith = measure;
        _dirty = false;
        Tokenize(measure);
        Wrap(measure);
    }

    private void Tokenize(IFontMeasure m)
    {
        _itemCount = 0;
        _palette.Clear();
        _colorStack.Clear();
        string t = _text;
        for (int i = 0; i < t.Length;)
        {
            char c = t[i];
            if (c == '<' && _richText)
            {
                var kind = ColorTag.TryRead(t, i, out int len, out var color);
                if (kind == ColorTag.Kind.Open)
                {
                    _palette.Add(color);
                    _colorStack.Add(_palette.Count - 1);
                    i += len;
                    continue;
                }
                if (kind == ColorTag.Kind.Close)
                {
                    // a stray closing tag has nothing to close: it is dropped
                    if (_colorStack.Count > 0) _colorStack.RemoveAt(_colorStack.Count - 1);
                    i += len;
                    continue;
                }
            }
            if (c == '\r')
            {
                i++;
                continue;
            }
            int units = char.IsHighSurrogate(c) && i + 1 < t.Length && char.IsLowSurrogate(t[i + 1]) ? 2 : 1;
            int cp = units == 2 ? char.ConvertToUtf32(c, t[i + 1]) : c;
            if (_itemCount == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            ref var it = ref _items[_itemCount++];
            it.Start = i;
            it.Length = units;
            it.Break = c == '\n';
            it.Space = c == ' ' || c == '\t' || c == '\u3000';
            it.Advance = it.Break ? 0 : m.Advance(_font, _size, cp) + _spacing;
            it.Color = _colorStack.Count > 0 ? _colorStack[^1] : -1;
            i += units;
        }
    }

    private void Wrap(IFontMeasure m)
    {
        _runCount = 0;
        LineHeight = m.LineHeight(_font, _size);
        int line = 0;
        int lineStart = 0;
        bool wrap = _maxWidth > 0;
        while (true)
        {
            int end = FindLineEnd(lineStart, wrap, out int next);
            EmitLine(lineStart, end, line);
            line++;
            // a text that ends in "\n" has one more, empty, line
            if (end >= _itemCount || (next >= _itemCount && !_items[end].Break)) break;
            lineStart = next;
        }
        LineCount = line;
        float widest = 0;
        for (int l = 0; l < LineCount; l++) widest = MathF.Max(widest, _lineWidths[l]);
        Width = wrap ? _maxWidth : widest;
        Height = LineCount * LineHeight + Math.Max(0, LineCount - 1) * _lineSpacing;
        // align lines inside the box
        if (_alignment != TextAlignment.Left)
        {
            float k = _alignment == TextAlignment.Center ? 0.5f : 1f;
            for (int r = 0; r < _runCount; r++)
            {
                ref var run = ref _runs[r];
                run = run with { X = run.X + (Width - _lineWidths[run.Line]) * k };
            }
        }
    }

    /// <summary>Items [start, end) form the line; <paramref name="next"/> is where the next line starts.</summary>
    private int FindLineEnd(int start, bool wrap, out int next)
    {
        float x = 0;
        int lastSpace = -1;
        for (int i = start; i < _itemCount; i++)
        {
            ref var it = ref _items[i];
            if (it.Break)
            {
                next = i + 1;
                return i;
            }
            if (wrap && !it.Space && x + it.Advance - _spacing > _maxWidth + 0.001f && i > start)
            {
                if (lastSpace >= start)
                {
                    // break at the last space; the spaces there belong to no line
                    int e = lastSpace;
                    while (e > start && _items[e - 1].Space) e--;
                    next = lastSpace + 1;
                    return e;
                }
                next = i; // one long word: cut between characters
                return i;
            }
            if (it.Space) lastSpace = i;
            x += it.Advance;
        }
        next = _itemCount;
        return _itemCount;
    }

    private void EmitLine(int start, int end, int line)
    {
        if (line >= _lineWidths.Length) Array.Resize(ref _lineWidths, _lineWidths.Length * 2);
        // trailing spaces take no width
        int visibleEnd = end;
        while (visibleEnd > start && _items[visibleEnd - 1].Space) visibleEnd--;
        float y = line * (LineHeight + _lineSpacing);
        float x = 0;
        float width = 0;
        for (int i = start; i < end;)
        {
            int color = _items[i].Color;
            int j = i;
            float runX = x;
            while (j < end && _items[j].Color == color && (j == i || _items[j].Start == _items[j - 1].Start + _items[j - 1].Length))
            {
                x += _items[j].Advance;
                if (j < visibleEnd) width = x - _spacing;
                j++;
            }
            int first = _items[i].Start;
            int last = _items[j - 1].Start + _items[j - 1].Length;
            if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
            _runs[_runCount++] = new TextRun(first, last - first, runX, y, line,
                color >= 0, color >= 0 ? _palette[color] : default);
            i = j;
        }
        _lineWidths[line] = MathF.Max(0, width);
    }

    /// <summary>The text as a reader sees it, one line per line of the layout (for tests and tools).</summary>
    public string VisibleLines()
    {
        var sb = new StringBuilder();
        int line = 0;
        foreach (var r in Runs)
        {
            while (line < r.Line)
            {
                sb.Append('\n');
                line++;
            }
            sb.Append(_text, r.Start, r.Length);
        }
        while (line < LineCount - 1)
        {
            sb.Append('\n');
            line++;
        }
        return sb.ToString();
    }
}
