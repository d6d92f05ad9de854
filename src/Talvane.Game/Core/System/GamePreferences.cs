using Talvane.Engine;
using Talvane.Engine.Preferences;

namespace Com.Talvane.Core.System;

/// <summary>The game's small settings by key, one store per world, kept in the data folder (in memory when there is none).</summary>
public static class GamePreferences
{
    public static PreferenceStore Of(World world) => world.GetService(static w =>
        string.IsNullOrEmpty(w.Launch.DataDirectory) ? new PreferenceStore() : new PreferenceStore(w.Launch.DataDirectory));
}
