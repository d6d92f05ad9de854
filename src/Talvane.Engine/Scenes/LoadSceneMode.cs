namespace Talvane.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unload every loaded scene (not the persistent one), then load.</summary>
    Single,
    /// <summary>Load next to the scenes already loaded.</summary>
    Additive,
}
