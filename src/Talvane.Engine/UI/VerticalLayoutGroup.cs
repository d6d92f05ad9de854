namespace Talvane.Engine.UI;

/// <summary>Children one under another, top to bottom.</summary>
public sealed class VerticalLayoutGroup : StackLayoutGroup
{
    internal override bool Horizontal => false;
}
