using System.Numerics;

namespace Talvane.Engine.Input;

public enum InputScriptStepKind
{
    Wait, Tap, Drag, Key, Text, Screenshot,
    /// <summary>A tap at the centre of a named UI node.</summary>
    TapNode,
    /// <summary>A drag from the centre of a named UI node.</summary>
    DragNode,
    ExpectWindow, ExpectNoWindow, ExpectNode, ExpectNoNode, ExpectMessage, ExpectText, ExpectScene, ExpectMap, ExpectLevel,
    /// <summary>A test fixture: the game gives what <c>Name</c> names, waiting like an expectation until it can.</summary>
    Grant,
    /// <summary>The end of one run of the game; the rest of the script is for the next run on the same data.</summary>
    Restart,
}

/// <summary>
/// One step of an input script. Points are in reference-resolution pixels; <c>File</c> holds a screenshot's file or
/// a text step's words; <c>Name</c> the node, window, message key, words, scene or number an expectation or a node
/// step names, with <c>Index</c> the K of <c>@NAME#K</c>; <c>Offset</c> marks a node drag's end as relative to the
/// node's centre. <c>Source</c> is the line as written, for reports.
/// </summary>
public readonly record struct InputScriptStep(
    InputScriptStepKind Kind, int Line, int Frames = 0, Vector2 From = default, Vector2 To = default,
    Key Key = Key.None, string File = "", string Name = "", int Index = 0, bool OffsetX = false, bool OffsetY = false,
    int Number = 0, string Source = "");
