using Com.Talvane.Core.Base;
using Talvane.Engine;
using Talvane.Engine.Scenes;

namespace Com.Talvane.Core.System;

/// <summary>
/// Switches between the title scene and the game scene: loads the new scene beside the current one, calls the
/// loaded callback, unloads the scene that was active, makes the new one active and calls the activated callback.
/// </summary>
public sealed class SceneLoader : Singleton<SceneLoader>
{
    public const string TitleScene = "Title";
    public const string GameScene = "Scene";

    Action? _loaded;
    Action? _activated;
    bool _running;

    /// <summary>True while a switch is under way.</summary>
    public bool IsLoading => _running;

    /// <summary>
    /// Starts a switch to <paramref name="sceneName"/> and returns at once. While a switch is still running a new
    /// request is ignored (returns false): a double tap on a character slot must not load the game scene twice.
    /// Either callback may be null.
    /// </summary>
    public bool LoadScene(string sceneName, Action? loaded, Action? activated)
    {
        var world = World.Current;
        if (!world.IsMainThread) throw new InvalidOperationException("scenes are switched on the main thread");
        if (_running) return false;
        _running = true;
        _loaded = loaded;
        _activated = activated;
        world.Run(() => Switch(world, sceneName));
        return true;
    }

    async Task Switch(World world, string sceneName)
    {
        try
        {
            var load = world.Scenes.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
            while (!load.IsDone) await world.NextFrame();
            _loaded?.Invoke();

            // the new scene is not active yet: the active one is the scene we leave
            var previous = world.Scenes.ActiveScene;
            if (previous != load.Scene)
            {
                var unload = world.Scenes.UnloadSceneAsync(previous.Name);
                while (!unload.IsDone) await world.NextFrame();
            }

            Scene? scene;
            do
            {
                await world.NextFrame();
                scene = load.Scene is { IsLoaded: true } s ? s : world.Scenes.GetSceneByName(sceneName);
            } while (scene is not { IsLoaded: true });
            world.Scenes.SetActiveScene(scene);
            _activated?.Invoke();
        }
        finally
        {
            _running = false;
        }
    }
}
