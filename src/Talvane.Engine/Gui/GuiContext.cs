using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Text;
using Talvane.Engine.UI;

namespace Talvane.Engine.Gui;

/// <summary>
/// The immediate-mode GUI as a handler sees it during one pass: the current <see cref="Event"/>, controls at fixed
/// rects (<see cref="Box"/>, <see cref="Button(UIRect,string)"/>), and automatic layout (<see cref="Window"/>,
/// <see cref="BeginScrollView"/>, <see cref="BeginVertical"/>, <see cref="BeginHorizontal"/>, <see cref="Label(string,GuiStyle?)"/>,
/// <see cref="Button(string)"/>, <see cref="Toggle(bool,string,bool)"/>, <see cref="FlexibleSpace"/>, <see cref="GetLastRect"/>).
/// All rects are pixels with the origin at the top-left; inside a window or scroll view they are relative to it.
/// A layout call sequence that changes between passes of one frame gets empty rects until the next layout pass.
/// </summary>
public sealed class GuiContext
{
    private sealed class ScrollState
    {
        public GuiEntry Entry = null!;
        public int Id;
        public UIRect View;      // screen
        public Vector2 Pos;
    }

    private enum DragMode { None, Thumb, Content }

    private readonly IFontMeasure _measure;
    private readonly GuiEvent _event = new();
    private readonly List<GuiEntry> _pool = new();
    private int _poolUsed;
    private readonly List<GuiEntry> _roots = new();
    private int _rootCursor;
    private readonly List<GuiEntry> _stack = new();
    private readonly List<Vector2> _origins = new();
    private readonly List<UIRect> _clips = new();
    private readonly List<ScrollState> _scrolls = new();
    private int _scrollDepth;
    private readonly List<TextLayout> _fixedText = new();
    private int _fixedTextUsed;
    private readonly GuiEntry _dummy = new();
    private IDrawContext? _draw;
    private int _nextId;
    private UIRect _lastRect;
    private DragMode _dragMode;
    private GuiEventType _passType;
    private Vector2 _dragStartPointer, _dragStartPos;
    private float _thumbGrab;

    internal GuiContext(IFontMeasure measure, GuiSkin skin)
    {
        _measure = measure;
        Skin = skin;
        _dummy.Reset(GuiEntryKind.Group);
    }

    /// <summary>The event this pass is for.</summary>
    public GuiEvent Event => _event;
    /// <summary>The styles controls are drawn with.</summary>
    public GuiSkin Skin { get; set; }
    /// <summary>Multiplies the colour of text drawn from here on (white again for each handler).</summary>
    public Color ContentColor { get; set; } = Color.White;
    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize { get; internal set; }
    /// <summary>Pixels per inch of the screen.</summary>
    public float Dpi { get; internal set; } = 96;
    /// <summary>The control holding the pointer (0 for none).</summary>
    public int HotControl { get; internal set; }

    private bool IsLayout => _event.Type == GuiEventType.Layout;
    private Vector2 Origin => _origins.Count > 0 ? _origins[^1] : Vector2.Zero;
    private UIRect Clip => _clips.Count > 0 ? _clips[^1] : new UIRect(0, 0, ScreenSize.X, ScreenSize.Y);

    internal void BeginPass(GuiInput input, IDrawContext? draw)
    {
        _passType = input.Type;
        _event.Type = input.Type;
        _event.PointerPosition = input.Position;
        _event.ScrollDelta = input.ScrollDelta;
        _draw = draw;
        _nextId = 0;
        _rootCursor = 0;
        _fixedTextUsed = 0;
        _scrollDepth = 0;
        _stack.Clear();
        _origins.Clear();
        _clips.Clear();
        ContentColor = Color.White;
        _lastRect = default;
        if (IsLayout)
        {
            _poolUsed = 0;
            _roots.Clear();
        }
    }

    internal void EndPass()
    {
        if (IsLayout)
            foreach (var r in _roots) GuiLayoutSolver.Solve(r, r.Rect, _measure);
        _draw = null;
        if (_passType == GuiEventType.PointerUp)
        {
            // the pointer is up: whatever held it lets go, even a control that was not drawn this time
            HotControl = 0;
            _dragMode = DragMode.None;
        }
    }

    /// <summary>Recovers after a handler threw in the middle of its calls.</summary>
    internal void Unwind()
    {
        while (_clips.Count > 0) PopClip();
        _stack.Clear();
        _origins.Clear();
        _scrollDepth = 0;
    }

    private int NextId() => ++_nextId;

    // ---- fixed-rect controls ----

    /// <summary>A framed box with a caption at its top.</summary>
    public void Box(UIRect rect, string caption)
    {
        var s = Skin.Box;
        if (_event.Type != GuiEventType.Repaint) return;
        var r = Screen(rect);
        Background(r, s.Background, s.Border);
        DrawText(r, s, FixedText(caption, s), false);
    }

    /// <summary>A label at a fixed rect.</summary>
    public void Label(UIRect rect, string text, GuiStyle? style = null)
    {
        var s = style ?? Skin.Label;
        if (_event.Type != GuiEventType.Repaint) return;
        DrawText(Screen(rect), s, FixedText(text, s, rect.Width), false);
    }

    /// <summary>A button at a fixed rect; true on the pointer-up that ends a press that began on it.</summary>
    public bool Button(UIRect rect, string label)
    {
        int id = NextId();
        if (IsLayout) return false;
        return DoButton(id, Screen(rect), Skin.Button, label, null);
    }

    // ---- automatic layout ----

    /// <summary>
    /// A window at a fixed rect whose contents <paramref name="draw"/> lays out from its top-left, below the title.
    /// Returns the rect (windows do not move by themselves).
    /// </summary>
    public UIRect Window(int id, UIRect rect, Action<int> draw, string title)
    {
        var s = Skin.Window;
        var screen = Screen(rect);
        if (_event.Type == GuiEventType.Repaint)
        {
            Background(screen, s.Background, s.Border);
            if (!string.IsNullOrEmpty(title))
                DrawText(new UIRect(screen.X, screen.Y, screen.Width, s.Padding.Top), s, FixedText(title, s), false);
        }
        BeginRoot(screen, s.Padding);
        try { draw(id); }
        finally { EndRoot(); }
        // a window keeps the pointer from whatever is drawn under it
        if ((_event.Type is GuiEventType.PointerDown or GuiEventType.PointerUp or GuiEventType.ScrollWheel) && screen.Contains(_event.PointerPosition))
            _event.Use();
        return rect;
    }

    /// <summary>A layout area at a fixed rect, without a background.</summary>
    public void BeginArea(UIRect rect) => BeginRoot(Screen(rect), default);

    /// <summary>Ends the area begun last.</summary>
    public void EndArea() => EndRoot();

    /// <summary>Begins a group that lays its controls out top to bottom.</summary>
    public void BeginVertical(GuiStyle? style = null) => BeginGroup(true, style);
    /// <summary>Ends the vertical group begun last.</summary>
    public void EndVertical() => EndGroup();
    /// <summary>Begins a group that lays its controls out left to right.</summary>
    public void BeginHorizontal(GuiStyle? style = null) => BeginGroup(false, style);
    /// <summary>Ends the horizontal group begun last.</summary>
    public void EndHorizontal() => EndGroup();

    /// <summary>
    /// A scroll view that fills the space it is given; its contents lay out in a column as wide as the view. Returns
    /// the scroll position, clamped to the content (pass it back next time). A wheel, the scrollbar thumb and a drag on
    /// the contents scroll it.
    /// </summary>
    public Vector2 BeginScrollView(Vector2 position)
    {
        int id = NextId();
        var e = Next(GuiEntryKind.Scroll);
        if (IsLayout)
        {
            e.BarWidth = MathF.Max(0, Skin.VerticalScrollbar.FixedWidth);
            var content = Rent(GuiEntryKind.Group);
            content.Vertical = true;
            content.Spacing = Skin.Spacing;
            e.Children.Add(content);
        }
        var contentEntry = e.Content ?? _dummy;
        var view = Screen(e.Rect);
        float max = MathF.Max(0, contentEntry.Rect.Height - view.Height);
        float maxX = MathF.Max(0, contentEntry.Rect.Width - (view.Width - e.BarWidth));
        var pos = IsLayout ? position : new Vector2(Math.Clamp(position.X, 0, maxX), Math.Clamp(position.Y, 0, max));
        if (!IsLayout)
        {
            var bar = new UIRect(view.Right - e.BarWidth, view.Y, e.BarWidth, view.Height);
            float thumbH = max <= 0 ? view.Height : MathF.Max(MathF.Min(20, view.Height), view.Height * view.Height / contentEntry.Rect.Height);
            float thumbY = view.Y + (max <= 0 ? 0 : (view.Height - thumbH) * pos.Y / max);
            var thumb = new UIRect(bar.X, thumbY, bar.Width, thumbH);
            var p = _event.PointerPosition;
            bool inClip = Clip.Contains(p);
            switch (_event.Type)
            {
                case GuiEventType.ScrollWheel when view.Contains(p) && inClip:
                    pos.Y = Math.Clamp(pos.Y + _event.ScrollDelta, 0, max);
                    _event.Use();
                    break;
                case GuiEventType.PointerDown when bar.Contains(p) && inClip && max > 0:
                    HotControl = id;
                    _dragMode = DragMode.Thumb;
                    if (!thumb.Contains(p))
                        pos.Y = Math.Clamp((p.Y - view.Y - thumbH / 2) / (view.Height - thumbH) * max, 0, max);
                    _thumbGrab = p.Y - (view.Y + (view.Height - thumbH) * pos.Y / max);
                    _event.Use();
                    break;
                case GuiEventType.PointerDrag when HotControl == id && _dragMode == DragMode.Thumb:
                    if (view.Height > thumbH) pos.Y = Math.Clamp((p.Y - _thumbGrab - view.Y) / (view.Height - thumbH) * max, 0, max);
                    _event.Use();
                    break;
                case GuiEventType.PointerDrag when HotControl == id && _dragMode == DragMode.Content:
                    pos = new Vector2(Math.Clamp(_dragStartPos.X - (p.X - _dragStartPointer.X), 0, maxX),
                        Math.Clamp(_dragStartPos.Y - (p.Y - _dragStartPointer.Y), 0, max));
                    _event.Use();
                    break;
                case GuiEventType.PointerUp when HotControl == id:
                    HotControl = 0;
                    _dragMode = DragMode.None;
                    _event.Use();
                    break;
                case GuiEventType.Repaint when e.BarWidth > 0:
                    Background(bar, Skin.VerticalScrollbar.Background, Color.Clear);
                    if (max > 0)
                        Background(thumb, HotControl == id ? Skin.VerticalScrollbarThumb.ActiveBackground : Skin.VerticalScrollbarThumb.Background, Color.Clear);
                    break;
            }
        }
        if (_scrollDepth == _scrolls.Count) _scrolls.Add(new ScrollState());
        var st = _scrolls[_scrollDepth++];
        st.Entry = e;
        st.Id = id;
        st.View = view;
        st.Pos = pos;
        _stack.Add(e);
        _stack.Add(contentEntry);
        contentEntry.Cursor = 0;
        _origins.Add(new Vector2(view.X, view.Y) - pos);
        PushClip(new UIRect(view.X, view.Y, MathF.Max(0, view.Width - e.BarWidth), view.Height));
        return pos;
    }

    /// <summary>Ends the scroll view begun last.</summary>
    public void EndScrollView()
    {
        if (_scrollDepth == 0) throw new InvalidOperationException("EndScrollView without BeginScrollView");
        var st = _scrolls[--_scrollDepth];
        PopClip();
        _origins.RemoveAt(_origins.Count - 1);
        _stack.RemoveAt(_stack.Count - 1);
        _stack.RemoveAt(_stack.Count - 1);
        // a press on the contents that no control took starts a drag of the contents
        if (_event.Type == GuiEventType.PointerDown && st.View.Contains(_event.PointerPosition) && Clip.Contains(_event.PointerPosition))
        {
            HotControl = st.Id;
            _dragMode = DragMode.Content;
            _dragStartPointer = _event.PointerPosition;
            _dragStartPos = st.Pos;
            _event.Use();
        }
        _lastRect = st.Entry.Rect;
    }

    /// <summary>A text label; wraps when its style says so. Its width follows the layout.</summary>
    public void Label(string text, GuiStyle? style = null)
    {
        var s = style ?? Skin.Label;
        var e = NextControl(s, text, true);
        if (_event.Type == GuiEventType.Repaint) DrawText(Screen(e.Rect), s, e.Text!, false);
    }

    /// <summary>A button as wide as its column; true on the pointer-up that ends a press on it.</summary>
    public bool Button(string text)
    {
        int id = NextId();
        var e = NextControl(Skin.Button, text, true);
        if (IsLayout) return false;
        return DoButton(id, Screen(e.Rect), Skin.Button, text, e.Text);
    }

    /// <summary>A check box with a label; returns the value after this event. Not widened when <paramref name="expandWidth"/> is false.</summary>
    public bool Toggle(bool value, string text, bool expandWidth = true)
    {
        int id = NextId();
        var s = Skin.Toggle;
        var e = NextControl(s, text, expandWidth, extraWidth: BoxSize(s) + 4);
        if (IsLayout) return value;
        return DoToggle(id, Screen(e.Rect), s, value, e.Text!);
    }

    /// <summary>A check box with a label at a fixed rect.</summary>
    public bool Toggle(UIRect rect, bool value, string text)
    {
        int id = NextId();
        if (IsLayout) return value;
        return DoToggle(id, Screen(rect), Skin.Toggle, value, FixedText(text, Skin.Toggle));
    }

    /// <summary>Takes the spare space of its group along the group's direction.</summary>
    public void FlexibleSpace()
    {
        var e = Next(GuiEntryKind.Flexible);
        if (!IsLayout) return;
        bool vertical = Parent().Vertical;
        e.ExpandW = !vertical;
        e.ExpandH = vertical;
    }

    /// <summary>A fixed gap along the group's direction.</summary>
    public void Space(float pixels)
    {
        var e = Next(GuiEntryKind.Space);
        if (!IsLayout) return;
        if (Parent().Vertical) e.PrefH = e.FixedH = pixels;
        else e.PrefW = e.FixedW = pixels;
    }

    /// <summary>The rect of the last control or group laid out (in the space it was placed in); empty during the layout pass.</summary>
    public UIRect GetLastRect() => IsLayout ? new UIRect(0, 0, 1, 1) : _lastRect;

    // ---- internals ----

    private UIRect Screen(UIRect local) => new(local.X + Origin.X, local.Y + Origin.Y, local.Width, local.Height);

    private GuiEntry Rent(GuiEntryKind kind)
    {
        if (_poolUsed == _pool.Count) _pool.Add(new GuiEntry());
        var e = _pool[_poolUsed++];
        e.Reset(kind);
        return e;
    }

    private GuiEntry Parent()
    {
        if (_stack.Count == 0) throw new InvalidOperationException("layout controls must be inside a window, an area or a layout group");
        return _stack[^1];
    }

    /// <summary>Adds an entry in the layout pass; takes the matching one back in the other passes.</summary>
    private GuiEntry Next(GuiEntryKind kind)
    {
        var parent = Parent();
        if (IsLayout)
        {
            var e = Rent(kind);
            parent.Children.Add(e);
            return e;
        }
        if (parent.Cursor < parent.Children.Count && parent.Children[parent.Cursor].Kind == kind)
        {
            var e = parent.Children[parent.Cursor++];
            _lastRect = e.Rect;
            return e;
        }
        // the calls differ from the layout pass: nothing to place this frame
        parent.Cursor = int.MaxValue / 2;
        _dummy.Reset(kind == GuiEntryKind.Scroll ? GuiEntryKind.Scroll : kind);
        _lastRect = default;
        return _dummy;
    }

    private GuiEntry NextControl(GuiStyle s, string text, bool expandWidth, float extraWidth = 0)
    {
        var e = Next(GuiEntryKind.Control);
        if (!IsLayout)
        {
            e.Text ??= new TextLayout();
            if (ReferenceEquals(e, _dummy)) SetupText(e.Text, text, s, 0);
            return e;
        }
        e.Style = s;
        e.Text ??= new TextLayout();
        SetupText(e.Text, text, s, 0);
        e.Text.Update(_measure);
        e.TextPadW = s.Padding.Horizontal + extraWidth;
        e.TextPadH = s.Padding.Vertical;
        e.Wrap = s.WordWrap;
        e.FixedW = s.FixedWidth;
        e.FixedH = s.FixedHeight;
        e.PrefW = s.FixedWidth > 0 ? s.FixedWidth : e.Text.Width + e.TextPadW;
        // a wrapping label asks for little width: it gets its column's width and grows in height
        if (e.Wrap && s.FixedWidth <= 0) e.PrefW = MathF.Min(e.PrefW, 32);
        e.PrefH = s.FixedHeight > 0 ? s.FixedHeight : e.Text.Height + e.TextPadH;
        e.ExpandW = expandWidth && s.FixedWidth <= 0;
        return e;
    }

    private void SetupText(TextLayout t, string text, GuiStyle s, float maxWidth)
    {
        t.Text = text ?? "";
        t.Font = Skin.FontOf(s);
        t.Size = Skin.FontSizeOf(s);
        t.MaxWidth = maxWidth;
        t.Alignment = ((int)s.Alignment % 3) switch { 0 => TextAlignment.Left, 1 => TextAlignment.Center, _ => TextAlignment.Right };
    }

    private TextLayout FixedText(string text, GuiStyle s, float wrapWidth = 0)
    {
        if (_fixedTextUsed == _fixedText.Count) _fixedText.Add(new TextLayout());
        var t = _fixedText[_fixedTextUsed++];
        SetupText(t, text, s, s.WordWrap && wrapWidth > 0 ? MathF.Max(1, wrapWidth - s.Padding.Horizontal) : 0);
        return t;
    }

    private void BeginGroup(bool vertical, GuiStyle? style)
    {
        var e = Next(GuiEntryKind.Group);
        if (IsLayout)
        {
            e.Vertical = vertical;
            e.Spacing = Skin.Spacing;
            e.Style = style;
            e.Pad = style?.Padding ?? default;
            if (style is { FixedWidth: > 0 }) e.FixedW = style.FixedWidth;
        }
        else if (style != null && _event.Type == GuiEventType.Repaint)
        {
            Background(Screen(e.Rect), style.Background, style.Border);
        }

        e.Cursor = 0;
        _stack.Add(e);
    }

    private void EndGroup()
    {
        if (_stack.Count == 0) throw new InvalidOperationException("EndVertical/EndHorizontal without a matching Begin");
        var e = _stack[^1];
        _stack.RemoveAt(_stack.Count - 1);
        _lastRect = IsLayout ? default : e.Rect;
    }

    private void BeginRoot(UIRect screen, Padding pad)
    {
        GuiEntry root;
        if (IsLayout)
        {
            root = Rent(GuiEntryKind.Group);
            root.Vertical = true;
            root.Spacing = Skin.Spacing;
            root.Pad = pad;
            root.Rect = new UIRect(0, 0, screen.Width, screen.Height);
            _roots.Add(root);
        }
        else if (_rootCursor < _roots.Count)
        {
            root = _roots[_rootCursor];
        }
        else
        {
            _dummy.Reset(GuiEntryKind.Group);
            root = _dummy;
        }
        _rootCursor++;
        root.Cursor = 0;
        _stack.Add(root);
        _origins.Add(screen.Position);
        PushClip(screen);
    }

    private void EndRoot()
    {
        PopClip();
        _origins.RemoveAt(_origins.Count - 1);
        _stack.RemoveAt(_stack.Count - 1);
    }

    private void PushClip(UIRect screen)
    {
        var r = _clips.Count > 0 ? _clips[^1].Intersect(screen) : screen;
        _clips.Add(r);
        if (_event.Type == GuiEventType.Repaint) _draw?.PushClip(UIDraw.ClipRect(r));
    }

    private void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        if (_event.Type == GuiEventType.Repaint) _draw?.PopClip();
    }

    private bool DoButton(int id, UIRect r, GuiStyle s, string label, TextLayout? text)
    {
        var p = _event.PointerPosition;
        bool over = r.Contains(p) && Clip.Contains(p);
        switch (_event.Type)
        {
            case GuiEventType.PointerDown when over:
                HotControl = id;
                _event.Use();
                return false;
            case GuiEventType.PointerUp when HotControl == id:
                HotControl = 0;
                _event.Use();
                return over;
            case GuiEventType.Repaint:
                Background(r, HotControl == id && over ? s.ActiveBackground : s.Background, s.Border);
                DrawText(r, s, text ?? FixedText(label, s), true);
                return false;
        }
        return false;
    }

    private bool DoToggle(int id, UIRect r, GuiStyle s, bool value, TextLayout text)
    {
        var p = _event.PointerPosition;
        bool over = r.Contains(p) && Clip.Contains(p);
        switch (_event.Type)
        {
            case GuiEventType.PointerDown when over:
                HotControl = id;
                _event.Use();
                break;
            case GuiEventType.PointerUp when HotControl == id:
                HotControl = 0;
                _event.Use();
                if (over) value = !value;
                break;
            case GuiEventType.Repaint:
                if (HotControl == id && over) Background(r, s.ActiveBackground, Color.Clear);
                float b = BoxSize(s);
                var box = new UIRect(r.X + s.Padding.Left, r.Y + (r.Height - b) / 2, b, b);
                Background(box, new Color(0, 0, 0, 0.5f), Skin.Button.Border);
                if (value) Background(box.Inset(3, 3, 3, 3), ContentColor * s.TextColor, Color.Clear);
                DrawText(new UIRect(r.X + b + 4, r.Y, MathF.Max(0, r.Width - b - 4), r.Height), s, text, true);
                break;
        }
        return value;
    }

    private float BoxSize(GuiStyle s) => MathF.Round(Skin.FontSizeOf(s) * 0.9f);

    private void Background(UIRect r, Color fill, Color border)
    {
        if (_draw == null) return;
        if (fill.A > 0) _draw.DrawRect(UIDraw.Up(r), Matrix3x2.Identity, fill);
        if (border.A > 0 && r.Width >= 2 && r.Height >= 2) UIDraw.Frame(_draw, r, Matrix3x2.Identity, border);
    }

    private void DrawText(UIRect r, GuiStyle s, TextLayout t, bool centreVertically)
    {
        if (_draw == null || t.Text.Length == 0) return;
        t.Update(_measure);
        var inner = r.Inset(s.Padding.Left, s.Padding.Top, s.Padding.Right, s.Padding.Bottom);
        var a = s.Alignment.Fraction();
        float ay = centreVertically ? 0.5f : a.Y;
        float x = inner.X + (inner.Width - t.Width) * a.X;
        float y = inner.Y + (inner.Height - t.Height) * ay;
        if (!centreVertically && ay == 0) y = inner.Y;
        TextDrawing.Draw(_draw, t, UIDraw.Up(new Vector2(MathF.Round(x), MathF.Round(y))), Matrix3x2.Identity,
            TextStyle.Flat(ContentColor * s.TextColor));
    }
}
