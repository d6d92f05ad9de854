using System.Numerics;

namespace Talvane.Engine.Input;

/// <summary>
/// Feeds an <see cref="InputScript"/> into a <see cref="GameInput"/>, one frame at a time: call <see cref="Advance"/>
/// once before each frame. A tap holds the pointer for one frame; a key is down for one frame.
/// </summary>
public sealed class InputScriptPlayer
{
    readonly InputScript _script;
    int _index;
    int _frameInStep;
    bool _releasing;
    Key _releaseKey;

    public InputScriptPlayer(InputScript script) => _script = script;

    /// <summary>True once every step has been played out.</summary>
    public bool Finished => _index >= _script.Steps.Count && !_releasing;

    /// <summary>Set for one frame when a screenshot step is reached; the host saves that frame.</summary>
    public string? ScreenshotRequest { get; private set; }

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
        while (_index < _script.Steps.Count)
        {
            var s = _script.Steps[_index];
            switch (s.Kind)
            {
                case InputScriptStepKind.Screenshot:
                    ScreenshotRequest = s.File;
                    _index++;
                    return;
                case InputScriptStepKind.Wait:
                    if (++_frameInStep >= s.Frames) Next();
                    return;
                case InputScriptStepKind.Tap:
                    input.SetPointer(true, s.From);
                    _releasing = true;
                    Next();
                    return;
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
                    float t = Math.Min(1f, _frameInStep / (float)s.Frames);
                    input.SetPointer(true, Vector2.Lerp(s.From, s.To, t));
                    if (_frameInStep++ >= s.Frames)
                    {
                        _releasing = true;
                        Next();
                    }
                    return;
            }
        }
    }

    void Next()
    {
        _index++;
        _frameInStep = 0;
    }
}
