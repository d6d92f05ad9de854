namespace Talvane.Engine.UI;

/// <summary>Tells layout groups what size this child wants (a negative value: ask the content) and how it shares spare space.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The width this child asks for; negative: the content's own width.</summary>
    public float PreferredWidth { get; set; } = -1;
    /// <summary>The height this child asks for; negative: the content's own height.</summary>
    public float PreferredHeight { get; set; } = -1;
    /// <summary>This child's share of the spare width (0: none).</summary>
    public float FlexibleWidth { get; set; }
    /// <summary>This child's share of the spare height (0: none).</summary>
    public float FlexibleHeight { get; set; }
    /// <summary>Layout groups leave this child where it is.</summary>
    public bool IgnoreLayout { get; set; }
}
