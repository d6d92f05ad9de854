using System.Numerics;

namespace Talvane.Engine.Input;

public enum InputScriptStepKind { Wait, Tap, Drag, Key, Text, Screenshot }

/// <summary>One step of an input script. Points are in reference-resolution pixels; <c>File</c> holds a screenshot's file or a text step's words.</summary>
public readonly record struct InputScriptStep(
    InputScriptStepKind Kind, int Line, int Frames = 0, Vector2 From = default, Vector2 To = default,
    Key Key = Key.None, string File = "");
