namespace Talvane.Engine;

/// <summary>Version facts about the engine layer.</summary>
public static class EngineInfo
{
    public const string Name = "Talvane Engine";
}
