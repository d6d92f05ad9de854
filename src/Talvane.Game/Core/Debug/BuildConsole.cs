/*
 * Log messages travel in two stages, so that only the hand-over has to cope with other threads.
 * CaptureLog runs on whichever thread logged and puts the message into a locked queue; Update
 * empties that queue into the entry list, which OnGui then draws. Two separate flags decide what
 * appears: one shows or hides the whole console, the other folds it down to its button. Capturing
 * lasts from OnEnable to OnDisable, so messages logged while the component is disabled are not
 * recorded.
 */
using System.Globalization;
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Gui;
using Talvane.Engine.Input;
using Talvane.Engine.Logging;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.Debug;

/// <summary>
/// An on-screen log console: captures every log message from any thread, merges repeats and lists them with
/// per-severity filters. A small "콘솔" button in the top-left corner folds and unfolds it; errors and exceptions
/// unfold it by themselves; the toggle key (and, when switched on, a shake) shows it.
/// </summary>
public sealed class BuildConsole : Component, IGuiHandler
{
    public const string ButtonLabel = "콘솔";
    public static readonly Version version = new(1, 0, 0);

    /// <summary>
    /// The order of the toolbar's toggles. A new severity also needs a key in both typeColours and
    /// shownTypes, whose indexers throw on a missing one.
    /// </summary>
    static readonly LogType[] Severities = [LogType.Error, LogType.Assert, LogType.Warning, LogType.Log, LogType.Exception];

    static readonly Dictionary<LogType, Color> typeColours = new()
    {
        [LogType.Assert] = Color.White,
        [LogType.Error] = new Color(1, 0, 0, 1),
        [LogType.Exception] = new Color(1, 0, 0, 1),
        [LogType.Log] = Color.White,
        [LogType.Warning] = new Color(1, 0.92156863f, 0.015686275f, 1),
    };

    // settings, changed where the console is placed
    public Key toggleKey = Key.BackQuote;
    public bool shakeToOpen;
    /// <summary>
    /// Compared with the squared length of the acceleration, so 3 is passed at a magnitude of about
    /// 1.73.
    /// </summary>
    public float shakeAcceleration = 3f;
    public bool restrictLogCount;
    /// <summary>
    /// Ignored unless restrictLogCount is set. It limits list entries, and a run of merged repeats
    /// counts as one.
    /// </summary>
    public int maxLogCount = 1000;
    /// <summary>The font of labels, buttons and toggles; the default text font (Latin with a Hangul fallback) when not set.</summary>
    public FontHandle? koreanFont;

    readonly List<Log> entries = new();
    /// <summary>
    /// This namespace's own locked queue, not the one in System.Collections.Concurrent.
    /// </summary>
    readonly ConcurrentQueue<Log> incoming = new();
    /// <summary>
    /// Filters only the drawing: hidden severities are still captured and appear once switched on.
    /// </summary>
    readonly Dictionary<LogType, bool> shownTypes = new()
    {
        [LogType.Assert] = false,
        [LogType.Error] = true,
        [LogType.Exception] = true,
        [LogType.Log] = false,
        [LogType.Warning] = false,
    };
    readonly GuiSkin _skin = new();
    bool consoleShown;
    /// <summary>
    /// Volatile because CaptureLog clears it on the logging thread while the drawing code reads it.
    /// </summary>
    volatile bool windowFolded = true;
    bool collapseView;
    Vector2 listScroll;
    bool _activated, _capturing;

    public bool ConsoleShown => consoleShown;
    public bool WindowFolded => windowFolded;
    public bool CollapseView { get => collapseView; set => collapseView = value; }
    public IReadOnlyList<Log> Entries => entries;
    public int IncomingCount => incoming.Count;
    /// <summary>True while the console drains what it captured, every frame it is enabled.</summary>
    public bool IsPumping => IsActiveAndEnabled;

    /// <summary>The console's own look, sized to the screen on every pass.</summary>
    public GuiSkin Skin => _skin;

    public bool IsShown(LogType type) => shownTypes[type];
    public void SetShown(LogType type, bool shown) => shownTypes[type] = shown;

    protected override void OnEnable()
    {
        if (!_capturing)
        {
            _capturing = true;
            World.Log.MessageLoggedThreaded += OnMessage;
            GuiSystem.Of(World).Add(this);
        }
        // Only the first enabling shows the console; later ones keep whatever the toggle key last
        // chose.
        if (!_activated)
        {
            _activated = true;
            consoleShown = true;
        }
    }

    protected override void OnDisable()
    {
        if (_capturing)
        {
            _capturing = false;
            World.Log.MessageLoggedThreaded -= OnMessage;
            GuiSystem.Of(World).Remove(this);
        }
    }

    // every frame it is enabled, so a console enabled again drains again and what it captures never piles up unread
    protected override void Update()
    {
        DrainIncoming();
        if (World.Input.GetKeyDown(toggleKey)) consoleShown = !consoleShown;
        // A shake only ever shows the console. Tested after the key, it wins when both come in one
        // frame.
        if (shakeToOpen && World.Input.Acceleration.LengthSquared() > shakeAcceleration) consoleShown = true;
    }

    void OnMessage(LogEntry e) => CaptureLog(e.Message, e.StackTrace, e.Type);

    /// <summary>Any thread: one small value into the locked queue; an error or exception unfolds the window.</summary>
    public void CaptureLog(string message, string stackTrace, LogType type)
    {
        incoming.Enqueue(new Log(1, message, stackTrace, type));
        // Unfolds without showing: a console hidden by the key stays hidden, but is unfolded when
        // next shown.
        if (type is LogType.Error or LogType.Exception) windowFolded = false;
    }

    void DrainIncoming()
    {
        while (incoming.TryDequeue(out var entry)) AddEntry(entry);
    }

    void AddEntry(Log entry)
    {
        // Only the newest entry is compared, so A, A, B, A is kept as A with count 2, then B, then
        // A.
        if (entries.Count > 0 && entry.SameAs(entries[^1]))
        {
            entry.count = entries[^1].count + 1;
            entries[^1] = entry;
            return;
        }
        entries.Add(entry);
        // Drops the oldest entries from the front.
        if (restrictLogCount && entries.Count > maxLogCount) entries.RemoveRange(0, entries.Count - maxLogCount);
    }

    /// <summary>The button's rect: 2 cm by 0.5 cm at (10, 10).</summary>
    public static UIRect ButtonRect(float dpi)
    {
        // One centimetre is 0.3937 inch: at 254 dpi cm is about 100 and the button about 200 by
        // 50.
        float cm = dpi * 0.3937f;
        return new UIRect(10, 10, 2 * cm, 0.5f * cm);
    }

    public void OnGui(GuiContext gui)
    {
        if (!consoleShown) return;
        var shared = gui.Skin;
        gui.Skin = _skin;
        // The skin is shared with other drawing, so it is put back even when drawing throws.
        try
        {
            DrawConsole(gui);
        }
        finally
        {
            gui.Skin = shared;
        }
    }

    void DrawConsole(GuiContext gui)
    {
        // The window callback receives only an id, so the context reaches it through this field,
        // set before gui.Window is called.
        _guiRef = gui;
        var font = koreanFont ?? FontHandle.Default;
        _skin.Label.Font = font;
        _skin.Button.Font = font;
        _skin.Toggle.Font = font;

        float cm = gui.Dpi * 0.3937f;
        var button = ButtonRect(gui.Dpi);
        var ev = gui.Event;
        // Folding follows from this test, not from the result of gui.Button. A release takes
        // effect on the next pass, as the branch below is already chosen.
        bool release = ev.Type == GuiEventType.PointerUp &&
                       ev.PointerPosition.X >= button.X && ev.PointerPosition.X < button.X + button.Width &&
                       ev.PointerPosition.Y >= button.Y && ev.PointerPosition.Y < button.Y + button.Height;
        if (windowFolded)
        {
            if (release) windowFolded = false;
            gui.Button(button, ButtonLabel);
        }
        else
        {
            if (release) windowFolded = true;
            gui.Button(button, ButtonLabel);
            // The button's height plus 10 above and 10 below it.
            float top = 0.5f * cm + 20;
            gui.Window(0, new UIRect(0, top, gui.ScreenSize.X, gui.ScreenSize.Y - top), DrawConsoleWindow, "");
        }

        // sizes for the following passes, scaled to the screen's height
        int k = (int)gui.ScreenSize.Y / 720;
        _skin.VerticalScrollbar.FixedWidth = k * 30;
        _skin.VerticalScrollbarThumb.FixedWidth = k * 30;
        _skin.Button.FixedHeight = k * 30;
        _skin.Toggle.FixedHeight = k * 30;
        _skin.Label.FontSize = k * 20;
        _skin.Button.FontSize = k * 20;
        _skin.Toggle.FontSize = k * 20;
    }

    GuiContext? _guiRef;

    void DrawConsoleWindow(int id)
    {
        var gui = _guiRef!;
        DrawEntryList(gui);
        DrawToolbar(gui);
    }

    void DrawEntryList(GuiContext gui)
    {
        listScroll = gui.BeginScrollView(listScroll);
        gui.BeginVertical();
        foreach (var entry in entries)
            if (shownTypes[entry.type]) DrawEntry(gui, entry);
        gui.EndVertical();
        var inner = gui.GetLastRect();
        gui.EndScrollView();
        var outer = gui.GetLastRect();
        // A list already at its end follows new entries, while one scrolled up keeps its place.
        if (gui.Event.Type == GuiEventType.Repaint && IsAtBottom(inner, outer)) listScroll = new Vector2(0, 2147483648.0f);
        // Undoes the last entry's colour, which would otherwise tint the toolbar.
        gui.ContentColor = Color.White;
    }

    bool IsAtBottom(UIRect inner, UIRect outer)
    {
        int pad = (int)_skin.Box.Padding.Vertical;
        if (inner.Height < outer.Height - pad) return true;
        // At the end, content height equals visible height plus scroll offset: 1000 against 408 -
        // 8 + 600. The tolerance, a millionth of the larger value, absorbs float rounding.
        float a = inner.Height, b = outer.Height - pad + listScroll.Y;
        return MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
    }

    void DrawEntry(GuiContext gui, in Log entry)
    {
        gui.ContentColor = typeColours[entry.type];
        if (collapseView)
        {
            gui.BeginHorizontal();
            gui.Label(entry.ShownMessage);
            gui.FlexibleSpace();
            gui.Label(entry.count.ToString(CultureInfo.InvariantCulture), _skin.Box);
            gui.EndHorizontal();
            return;
        }
        // Expanded, an entry with count 3 is written out three times with its stack trace;
        // collapsed, it is one row with the number.
        for (int i = 0; i < entry.count; i++)
        {
            gui.Label(entry.ShownMessage);
            gui.Label(entry.stackTrace);
        }
    }

    void DrawToolbar(GuiContext gui)
    {
        gui.BeginHorizontal();
        // Runs after the list's loop has ended, so clearing cannot disturb the enumeration.
        // Messages still queued arrive with the next Update.
        if (gui.Button("Clear")) entries.Clear();
        gui.EndHorizontal();
        foreach (var t in Severities)
        {
            gui.BeginHorizontal();
            shownTypes[t] = gui.Toggle(shownTypes[t], t.ToString(), expandWidth: false);
            gui.EndHorizontal();
        }
        gui.BeginHorizontal();
        collapseView = gui.Toggle(collapseView, "Collapse", expandWidth: false);
        gui.EndHorizontal();
    }
}
