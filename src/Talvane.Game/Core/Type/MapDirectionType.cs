namespace Com.Talvane.Core.Type;

/// <summary>A side of a map: where a portal leads and where the player enters. Member numbers are fixed: content rows and saves hold them.</summary>
public enum MapDirectionType
{
    Center = 0,
    Up = 1,
    Down = 2,
    Right = 3,
    Left = 4,
}
