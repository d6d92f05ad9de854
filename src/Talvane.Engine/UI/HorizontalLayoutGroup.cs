namespace Talvane.Engine.UI;

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : StackLayoutGroup
{
    internal override bool Horizontal => true;
}
