namespace Talvane.Engine;

public enum Orientation
{
    Landscape,
    Portrait,
}
