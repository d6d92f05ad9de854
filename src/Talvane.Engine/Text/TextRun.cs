using Talvane.Engine.Rendering;

namespace Talvane.Engine.Text;

/// <summary>
/// A piece of one line drawn in one colour: UTF-16 units <see cref="Start"/>..<see cref="Start"/>+<see cref="Length"/>
/// of the source string, placed <see cref="X"/> pixels right of the box's left edge and <see cref="Y"/> pixels below
/// its top edge.
/// </summary>
public readonly record struct TextRun(int Start, int Length, float X, float Y, int Line, bool HasColor, Color Color);
