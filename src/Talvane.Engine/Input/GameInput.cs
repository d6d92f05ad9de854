using System.Numerics;

namespace Talvane.Engine.Input;

/// <summary>
/// Input as the game sees it: one pointer that behaves like a touch (the mouse on the desktop), the mouse wheel, keys,
/// a stick vector from the arrow keys and WASD, and text typed. The host (or a test) feeds raw state at any time with
/// the Set/Add methods; the Input step of each frame latches it, so "down this frame" holds for exactly one frame.
/// Positions are in reference-resolution pixels with the origin at the top left.
/// </summary>
public sealed class GameInput
{
    private const int KeyCount = (int)Key.F12 + 1;
    private readonly bool[] _rawKeys = new bool[KeyCount];
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _prevKeys = new bool[KeyCount];
    private readonly bool[] _pressedSinceLatch = new bool[KeyCount];
    private bool _rawPointer, _pointer, _prevPointer, _pointerPressedSinceLatch, _pointerReleasedSinceLatch;
    private Vector2 _rawPosition, _position, _prevPosition;
    private float _rawWheel, _wheel;
    private readonly System.Text.StringBuilder _rawText = new();
    private string _text = "";

    // ---------------------------------------------------------------- what the game reads

    /// <summary>Where the pointer is, as of this frame.</summary>
    public Vector2 PointerPosition => _position;

    /// <summary>Movement of the pointer since the last frame.</summary>
    public Vector2 PointerDelta => _position - _prevPosition;

    /// <summary>The pointer is held (a finger on the screen).</summary>
    public bool PointerHeld => _pointer;

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown => _pointer && !_prevPointer;

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp => !_pointer && _prevPointer;

    /// <summary>
    /// Mouse-wheel notches turned since the last frame; positive scrolls down, towards the end of a list (the wheel
    /// turned towards the user).
    /// </summary>
    public float WheelDelta => _wheel;

    /// <summary>Whether the key is held this frame.</summary>
    public bool GetKey(Key key) => _keys[(int)key];
    /// <summary>Whether the key went down this frame.</summary>
    public bool GetKeyDown(Key key) => _keys[(int)key] && !_prevKeys[(int)key];
    /// <summary>Whether the key went up this frame.</summary>
    public bool GetKeyUp(Key key) => !_keys[(int)key] && _prevKeys[(int)key];

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackDown => GetKeyDown(Key.Escape);

    /// <summary>Arrow keys and WASD as a stick: x right, y up, length at most 1.</summary>
    public Vector2 Stick
    {
        get
        {
            float x = (Held(Key.Right, Key.D) ? 1 : 0) - (Held(Key.Left, Key.A) ? 1 : 0);
            float y = (Held(Key.Up, Key.W) ? 1 : 0) - (Held(Key.Down, Key.S) ? 1 : 0);
            var v = new Vector2(x, y);
            return x != 0 && y != 0 ? Vector2.Normalize(v) : v;
        }
    }

    private bool Held(Key a, Key b) => _keys[(int)a] || _keys[(int)b];

    /// <summary>Text typed since the last frame (for text fields).</summary>
    public string TypedText => _text;

    /// <summary>Device acceleration in g; a desktop has none.</summary>
    public Vector3 Acceleration { get; set; }

    // ---------------------------------------------------------------- what the host feeds

    /// <summary>The pointer is held or not, at <paramref name="position"/>; a press or release between two frames still counts at the next one.</summary>
    public void SetPointer(bool held, Vector2 position)
    {
        if (held && !_rawPointer) _pointerPressedSinceLatch = true;
        if (!held && _rawPointer) _pointerReleasedSinceLatch = true;
        _rawPointer = held;
        _rawPosition = position;
    }

    /// <summary>The pointer moved to <paramref name="position"/> (held or not).</summary>
    public void SetPointerPosition(Vector2 position) => _rawPosition = position;

    /// <summary>The key is held or not; a press between two frames still counts at the next one.</summary>
    public void SetKey(Key key, bool held)
    {
        if (key == Key.None) return;
        if (held && !_rawKeys[(int)key]) _pressedSinceLatch[(int)key] = true;
        _rawKeys[(int)key] = held;
    }

    /// <summary>A character typed; it reaches <see cref="TypedText"/> at the next frame.</summary>
    public void AddText(char c) => _rawText.Append(c);

    /// <summary>The wheel turned by <paramref name="notches"/> (positive = down); adds up until the next frame.</summary>
    public void AddWheel(float notches)
    {
        if (float.IsFinite(notches)) _rawWheel += notches;
    }

    // ---------------------------------------------------------------- the Input step

    internal void Latch()
    {
        Array.Copy(_keys, _prevKeys, KeyCount);
        for (int i = 0; i < KeyCount; i++)
        {
            // a press and release between two frames still counts as one frame down
            _keys[i] = _rawKeys[i] || _pressedSinceLatch[i];
            _pressedSinceLatch[i] = false;
        }
        _prevPointer = _pointer;
        _prevPosition = _position;
        _pointer = _rawPointer || (_pointerPressedSinceLatch && _pointerReleasedSinceLatch && !_prevPointer);
        _pointerPressedSinceLatch = _pointerReleasedSinceLatch = false;
        _position = _rawPosition;
        _wheel = _rawWheel;
        _rawWheel = 0;
        _text = _rawText.Length == 0 ? "" : _rawText.ToString();
        _rawText.Clear();
    }
}
