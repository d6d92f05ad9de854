using System.Numerics;

namespace Talvane.Engine.Input;

public enum InputScriptStepKind { Wait, Tap, Drag, Key, Screenshot }

/// <summary>One step of an input script. Points are in reference-resolution pixels.</summary>
public readonly record struct InputScriptStep(
    InputScriptStepKind Kind, int Line, int Frames = 0, Vector2 From = default, Vector2 To = default,
    Key Key = Key.None, string File = "");
