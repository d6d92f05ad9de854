using System.Numerics;
using Talvane.Engine.UI;

namespace Talvane.Engine.Input;

/// <summary>
/// Feeds an <see cref="InputScript"/> into a <see cref="GameInput"/>, one frame at a time: call <see cref="Advance"/>
/// once before each frame. A tap holds the pointer for one frame; a key is down for one frame.
/// </summary>
/// <remarks>
/// A node step waits until its node is shown and the UI takes input; an expectation waits until it holds; either
/// gives up after <see cref="PatienceFrames"/> frames and the script ends with <see cref="Failure"/>. Expectations
/// that hold take no frame. The world (for the UI and the scenes) and the game's <see cref="IScriptProbe"/> are only
/// needed by the steps that look at them.
/// </remarks>
public sealed class InputScriptPlayer
{
    /// <summary>How many frames a node step or an expectation waits for what it asks (10 s at 60 frames a second).</summary>
    public const int PatienceFrames = 600;

    /// <summary>
    /// The least wall-clock time a step waits before it gives up, on top of <see cref="PatienceFrames"/>: a host that
    /// draws frames faster than a file or the network answers still gives them time. None by default.
    /// </summary>
    public TimeSpan MinimumPatience { get; init; }

    private readonly InputScript _script;
    private readonly System.Diagnostics.Stopwatch _waitClock = new();
    private readonly World? _world;
    private readonly IScriptProbe? _probe;
    private readonly List<VisibleNode> _nodes = new();
    private readonly List<string> _names = new();
    private readonly List<(string Key, string Text)> _messages = new();
    private int _index;
    private int _frameInStep;
    private int _waited;
    private bool _releasing;
    private Key _releaseKey;
    private bool _dragResolved;
    private Vector2 _dragFrom, _dragTo;

    /// <summary>A player for <paramref name="script"/>; node steps and expectations need <paramref name="world"/> (its UI) and <paramref name="probe"/> (the game's state).</summary>
    public InputScriptPlayer(InputScript script, World? world = null, IScriptProbe? probe = null)
    {
        _script = script;
        _world = world;
        _probe = probe;
    }

    /// <summary>True once every step has been played out, a restart step is reached, or a step failed.</summary>
    public bool Finished => Failure != null || ReachedRestart || _index >= _script.Steps.Count && !_releasing;

    /// <summary>True once a restart step is reached: this run of the game is over.</summary>
    public bool ReachedRestart { get; private set; }

    /// <summary>Set when a step failed: "script line N: STEP: what was seen".</summary>
    public string? Failure { get; private set; }

    /// <summary>Set for one frame when a screenshot step is reached; the host saves that frame.</summary>
    public string? ScreenshotRequest { get; private set; }

    /// <summary>Plays the script's next frame: feeds <paramref name="input"/> the presses and keys of the current step, or checks what the step waits for.</summary>
    public void Advance(GameInput input)
    {
        ScreenshotRequest = null;
        if (_releasing)
        {
            if (_releaseKey != Key.None) input.SetKey(_releaseKey, false);
            else input.SetPointer(false, input.PointerPosition);
            _releasing = false;
            _releaseKey = Key.None;
            return;
        }
        while (_index < _script.Steps.Count && Failure == null && !ReachedRestart)
        {
            var s = _script.Steps[_index];
            switch (s.Kind)
            {
                case InputScriptStepKind.Screenshot:
                    ScreenshotRequest = s.File;
                    Next();
                    return;
                case InputScriptStepKind.Wait:
                    if (++_frameInStep >= s.Frames) Next();
                    return;
                case InputScriptStepKind.Tap:
                    input.SetPointer(true, s.From);
                    _releasing = true;
                    Next();
                    return;
                case InputScriptStepKind.TapNode:
                {
                    if (FindNode(s) is not { } at) return;
                    input.SetPointer(true, at);
                    _releasing = true;
                    Next();
                    return;
                }
                case InputScriptStepKind.Key:
                    input.SetKey(s.Key, true);
                    _releasing = true;
                    _releaseKey = s.Key;
                    Next();
                    return;
                case InputScriptStepKind.Text:
                    foreach (char c in s.File) input.AddText(c);
                    Next();
                    return;
                case InputScriptStepKind.Drag:
                    Drag(input, s, s.From, s.To);
                    return;
                case InputScriptStepKind.DragNode:
                    if (!_dragResolved)
                    {
                        if (FindNode(s) is not { } from) return;
                        _dragResolved = true;
                        _dragFrom = from;
                        _dragTo = new Vector2(s.OffsetX ? from.X + s.To.X : s.To.X, s.OffsetY ? from.Y + s.To.Y : s.To.Y);
                    }
                    Drag(input, s, _dragFrom, _dragTo);
                    return;
                case InputScriptStepKind.Restart:
                    ReachedRestart = true;
                    Next();
                    return;
                default:
                    if (!Expect(s)) return;
                    Next();
                    continue;
            }
        }
    }

    /// <summary>
    /// The game is ending by itself: a step not yet played fails ("the game quit before this step"), so that a script
    /// cut short never passes as played out. A pending release alone is no step.
    /// </summary>
    public void GameEnded()
    {
        if (Failure != null || ReachedRestart || _index >= _script.Steps.Count) return;
        var s = _script.Steps[_index];
        Failure = $"script line {s.Line}: {s.Source}: the game quit before this step";
    }

    private void Drag(GameInput input, in InputScriptStep s, Vector2 from, Vector2 to)
    {
        float t = Math.Min(1f, _frameInStep / (float)s.Frames);
        input.SetPointer(true, Vector2.Lerp(from, to, t));
        if (_frameInStep++ >= s.Frames)
        {
            _releasing = true;
            Next();
        }
    }

    private void Next()
    {
        _index++;
        _frameInStep = 0;
        _waited = 0;
        _dragResolved = false;
    }

    // Counts a frame of waiting; past the patience the script fails with what was seen last.
    private void Wait(in InputScriptStep s, Func<string> seen)
    {
        if (_waited++ == 0) _waitClock.Restart();
        if (_waited >= PatienceFrames && _waitClock.Elapsed >= MinimumPatience)
            Failure = $"script line {s.Line}: {s.Source}: {seen()}";
    }

    // The input position of the named node's centre, or null while it is not there (or the UI takes no input).
    private Vector2? FindNode(in InputScriptStep s)
    {
        if (_world == null)
        {
            Failure = $"script line {s.Line}: {s.Source}: there is no UI to look in";
            return null;
        }
        var ui = UISystem.Of(_world);
        string name = s.Name;
        int index = s.Index;
        if (ui.FindVisible(name, index) is { } node && ui.InputEnabled) return ui.ScreenToInput(node.Center);
        Wait(s, () => ui.FindVisible(name, index) != null ? "the UI took no input" : Missing(ui, name, index));
        return null;
    }

    private string Missing(UISystem ui, string name, int index)
    {
        _nodes.Clear();
        ui.VisibleNodes(_nodes);
        int count = _nodes.Count(n => UISystem.LookupName(n.GameObject) == name);
        if (count > 0) return $"only {count} '{name}' shown (#{index} asked)";
        var nearest = Nearest(name, _nodes.Select(n => UISystem.LookupName(n.GameObject)));
        return nearest.Count == 0 ? $"no '{name}' shown, and no node at all"
            : $"no '{name}' shown; nearest: {string.Join(", ", nearest)}";
    }

    private bool Expect(in InputScriptStep s)
    {
        string? seen = s.Kind switch
        {
            InputScriptStepKind.ExpectScene => ExpectScene(s.Name),
            InputScriptStepKind.ExpectText => ExpectText(s.Name),
            InputScriptStepKind.ExpectNode or InputScriptStepKind.ExpectNoNode => ExpectNode(s.Name, s.Index, s.Kind == InputScriptStepKind.ExpectNode),
            _ when _probe == null => "the game answers no expectations",
            InputScriptStepKind.ExpectWindow or InputScriptStepKind.ExpectNoWindow => ExpectWindow(s.Name, s.Kind == InputScriptStepKind.ExpectWindow),
            InputScriptStepKind.ExpectMessage => ExpectMessage(s.Name),
            InputScriptStepKind.ExpectMap => ExpectNumber("map", _probe.CurrentMap, s.Number),
            InputScriptStepKind.ExpectLevel => ExpectNumber("level", _probe.Level, s.Number),
            InputScriptStepKind.ExpectItem => ExpectItem(s.Number, s.Amount),
            InputScriptStepKind.Grant => _probe.Grant(s.Name),
            _ => $"unknown expectation {s.Kind}",
        };
        if (seen == null) return true;
        Wait(s, () => seen);
        return false;
    }

    // each answers null when the expectation holds, else what was seen

    private string? ExpectScene(string name)
    {
        if (_world == null) return "there is no world to look in";
        string now = _world.Scenes.ActiveScene.Name;
        return now == name ? null : $"the scene is {now}";
    }

    private string? ExpectNode(string name, int index, bool shown)
    {
        if (_world == null) return "there is no UI to look in";
        var ui = UISystem.Of(_world);
        bool isShown = ui.FindVisible(name, index) != null;
        if (isShown == shown) return null;
        return shown ? Missing(ui, name, index) : index == 0 ? $"'{name}' is shown" : $"'{name}' #{index} is shown";
    }

    private string? ExpectText(string words)
    {
        if (_world == null) return "there is no UI to look in";
        _nodes.Clear();
        UISystem.Of(_world).VisibleNodes(_nodes);
        _names.Clear();
        foreach (var n in _nodes)
        {
            if (n.GameObject.GetComponent<Label>() is not { Enabled: true } label) continue;
            string text = label.Text.Trim();
            if (text == words) return null;
            if (text.Length > 0) _names.Add(text);
        }
        var nearest = Nearest(words, _names);
        return nearest.Count == 0 ? "no text shown" : $"texts nearest: {string.Join(", ", nearest.Select(t => $"\"{t}\""))}";
    }

    private string? ExpectWindow(string name, bool open)
    {
        _names.Clear();
        _probe!.OpenWindows(_names);
        bool isOpen = _names.Contains(name);
        if (isOpen == open) return null;
        if (!open) return $"{name} is open";
        return _names.Count == 0 ? "no window is open" : $"open windows: {string.Join(", ", _names)}";
    }

    private string? ExpectMessage(string key)
    {
        _probe!.TakeMessages(_messages);
        foreach (var (k, text) in _messages)
        {
            if (k == key || k.EndsWith("/" + key, StringComparison.Ordinal) || text.Trim() == key)
            {
                _messages.Clear();
                return null;
            }
        }
        return _messages.Count == 0 ? "no message was shown since the last expect message"
            : $"messages shown: {string.Join(", ", _messages.Select(m => m.Key))}";
    }

    private static string? ExpectNumber(string what, int? now, int want) =>
        now == want ? null : now is int n ? $"the {what} is {n}" : "no character plays";

    private string? ExpectItem(int id, int want) => _probe!.ItemCount(id) is not long held ? "no character plays"
        : held == want ? null : $"the character holds {held} of item {id}";

    /// <summary>Up to five distinct names nearest to <paramref name="name"/> by spelling (edit distance, any case).</summary>
    public static List<string> Nearest(string name, IEnumerable<string> names) =>
        names.Where(n => n.Length > 0).Distinct()
            .Select(n => (n, d: Distance(name.ToLowerInvariant(), n.ToLowerInvariant())))
            .OrderBy(p => p.d).ThenBy(p => p.n, StringComparer.Ordinal)
            .Take(5).Select(p => p.n).ToList();

    private static int Distance(string a, string b)
    {
        var row = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) row[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            int diag = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int up = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diag + (a[i - 1] == b[j - 1] ? 0 : 1));
                diag = up;
            }
        }
        return row[b.Length];
    }
}
