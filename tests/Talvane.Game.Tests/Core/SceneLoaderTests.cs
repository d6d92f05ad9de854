/*
 * Checks the order in which SceneLoader switches scenes: load the new scene beside the old, run
 * the first callback, unload the old and activate the new, run the second callback. Two tiny
 * registered scenes stand for title and game, and the callbacks write what they see to a shared
 * log. The tests step the host until the log or the loader shows the expected state.
 */
using Com.Talvane.Core.System;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Scenes;

namespace Talvane.Game.Tests.Core;

public class SceneLoaderTests
{
    readonly HeadlessHost _host = new();
    World W => _host.World;
    readonly List<string> _log = new();

    /// <summary>
    /// The title holds one object that is kept across loads and one that dies with its scene, so a
    /// switch can be seen to spare the first and remove the second.
    /// </summary>
    public SceneLoaderTests()
    {
        W.Scenes.Register("Title", _ =>
        {
            var keep = new GameObject("Manager");
            keep.KeepAcrossLoads();
            new GameObject("Canvas");
        });
        W.Scenes.Register("Scene", _ => new GameObject("GroupInGame"));
        W.Scenes.LoadSceneAsync("Title", LoadSceneMode.Single);
        _host.Step();
    }

    string[] LoadedNames() => W.Scenes.Loaded.Select(s => s.Name).ToArray();

    [Fact]
    public void Switch_loads_beside_unloads_the_old_scene_and_activates_the_new_before_the_second_callback()
    {
        var canvas = W.Find("Canvas")!;
        // The callbacks record the state at the moment they run; checked after the switch, the
        // intermediate state with both scenes loaded would be gone.
        Assert.True(SceneLoader.Instance.LoadScene("Scene",
            () => _log.Add($"loaded: active={W.Scenes.ActiveScene.Name} canvas={canvas.IsAlive()} scenes={string.Join(",", LoadedNames())}"),
            () => _log.Add($"activated: active={W.Scenes.ActiveScene.Name} canvas={canvas.IsAlive()} scenes={string.Join(",", LoadedNames())}")));
        Assert.Empty(_log); // returns at once
        Assert.True(_host.StepUntil(() => _log.Count == 2, 20));
        Assert.Equal(
        [
            "loaded: active=Title canvas=True scenes=Title,Scene",
            "activated: active=Scene canvas=False scenes=Scene",
        ], _log);
        Assert.NotNull(W.Find("Manager"));
        Assert.False(SceneLoader.Instance.IsLoading);

        // and back again
        SceneLoader.Instance.LoadScene("Title", null, () => _log.Add($"back: {W.Scenes.ActiveScene.Name} {W.Find("GroupInGame") == null}"));
        Assert.True(_host.StepUntil(() => _log.Count == 3, 20));
        Assert.Equal("back: Title True", _log[2]);
        Assert.Equal(["Title"], LoadedNames());
    }

    [Fact]
    public void A_second_request_while_one_runs_is_ignored()
    {
        Assert.True(SceneLoader.Instance.LoadScene("Scene", null, () => _log.Add("first")));
        _host.Step();
        // The return value tells the caller of the refusal, and the ignored request's callback
        // never runs, not even later.
        Assert.False(SceneLoader.Instance.LoadScene("Scene", null, () => _log.Add("second")));
        _host.Step(20);
        Assert.Equal(["first"], _log);
        Assert.Equal(["Scene"], LoadedNames());
        Assert.Single(W.Scenes.Loaded.SelectMany(s => s.RootObjects), o => o.Name == "GroupInGame");
    }

    [Fact]
    public void A_failing_callback_ends_that_switch_and_the_next_request_still_works()
    {
        var errors = new List<string>();
        W.Log.MessageLogged += e => errors.Add(e.Message);
        // The first callback throws after the new scene has loaded but before the old one is
        // unloaded. The exception goes to the world's log, the second callback is skipped, and
        // IsLoading must clear or later requests would be refused.
        SceneLoader.Instance.LoadScene("Scene", () => throw new InvalidOperationException("boom"), () => _log.Add("never"));
        _host.Step(10);
        Assert.Empty(_log);
        Assert.Contains(errors, m => m.Contains("boom"));
        Assert.False(SceneLoader.Instance.IsLoading);

        // the failed switch stopped after the load: both scenes are there, and a new switch goes on from here
        SceneLoader.Instance.LoadScene("Title", null, () => _log.Add(W.Scenes.ActiveScene.Name));
        Assert.True(_host.StepUntil(() => _log.Count == 1, 20));
        Assert.Equal("Title", _log[0]);
    }
}
