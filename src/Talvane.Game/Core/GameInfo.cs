namespace Com.Talvane.Core;

/// <summary>Fixed facts about the game itself.</summary>
public static class GameInfo
{
    public const string Title = "Talvane";
}
