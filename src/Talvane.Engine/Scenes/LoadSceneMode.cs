namespace Talvane.Engine.Scenes;

/// <summary>What happens to the scenes already loaded when a scene loads.</summary>
public enum LoadSceneMode
{
    /// <summary>Unload every loaded scene (not the persistent one), then load.</summary>
    Single,
    /// <summary>Load next to the scenes already loaded.</summary>
    Additive,
}
