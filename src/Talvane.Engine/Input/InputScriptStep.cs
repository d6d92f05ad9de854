using System.Numerics;

namespace Talvane.Engine.Input;

/// <summary>What one step of an input script does.</summary>
public enum InputScriptStepKind
{
    /// <summary>Let frames pass.</summary>
    Wait,
    /// <summary>A tap at a point.</summary>
    Tap,
    /// <summary>A press at one point, moved to another, then released.</summary>
    Drag,
    /// <summary>A key down for one frame.</summary>
    Key,
    /// <summary>Words typed in one frame.</summary>
    Text,
    /// <summary>The frame saved to a file.</summary>
    Screenshot,
    /// <summary>A tap at the centre of a named UI node.</summary>
    TapNode,
    /// <summary>A drag from the centre of a named UI node.</summary>
    DragNode,
    /// <summary>Waits until a window of the named class is open.</summary>
    ExpectWindow,
    /// <summary>Waits until no window of the named class is open.</summary>
    ExpectNoWindow,
    /// <summary>Waits until a UI node of the name is shown.</summary>
    ExpectNode,
    /// <summary>Waits until no UI node of the name is shown.</summary>
    ExpectNoNode,
    /// <summary>Waits until an alert or toast with the named text key (or text) has shown.</summary>
    ExpectMessage,
    /// <summary>Waits until a shown label reads the given words.</summary>
    ExpectText,
    /// <summary>Waits until the named scene is active.</summary>
    ExpectScene,
    /// <summary>Waits until the playing character stands on the given map.</summary>
    ExpectMap,
    /// <summary>Waits until the playing character is at the given level.</summary>
    ExpectLevel,
    /// <summary>Waits until the playing character holds the given number (<c>Amount</c>) of the item <c>Number</c>.</summary>
    ExpectItem,
    /// <summary>A test fixture: the game gives what <c>Name</c> names, waiting like an expectation until it can.</summary>
    Grant,
    /// <summary>The end of one run of the game; the rest of the script is for the next run on the same data.</summary>
    Restart,
}

/// <summary>
/// One step of an input script. Points are in reference-resolution pixels; <c>File</c> holds a screenshot's file or
/// a text step's words; <c>Name</c> the node, window, message key, words, scene or number an expectation or a node
/// step names, with <c>Index</c> the K of <c>@NAME#K</c>; <c>Number</c> and <c>Amount</c> an expectation's numbers
/// (the map, the level, the item and its count); <c>Offset</c> marks a node drag's end as relative to the node's
/// centre. <c>Source</c> is the line as written, for reports.
/// </summary>
public readonly record struct InputScriptStep(
    InputScriptStepKind Kind, int Line, int Frames = 0, Vector2 From = default, Vector2 To = default,
    Key Key = Key.None, string File = "", string Name = "", int Index = 0, bool OffsetX = false, bool OffsetY = false,
    int Number = 0, string Source = "", int Amount = 0);
