namespace Talvane.Engine.UI;

/// <summary>Tells layout groups what size this child wants (a negative value: ask the content) and how it shares spare space.</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float FlexibleWidth { get; set; }
    public float FlexibleHeight { get; set; }
    /// <summary>Layout groups leave this child where it is.</summary>
    public bool IgnoreLayout { get; set; }
}
