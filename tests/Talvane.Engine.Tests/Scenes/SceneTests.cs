/*
 * Checks scene loading and unloading through builder callbacks registered by name. LoadSceneAsync
 * and UnloadSceneAsync return operations that complete during a host step, so the tests call Step
 * before looking at the world. Together they cover additive and single loads, objects kept across
 * loads, and the order in which a scene is built and woken.
 */
using Talvane.Engine.Hosting;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tests.Core;

namespace Talvane.Engine.Tests.Scenes;

public class SceneTests
{
    readonly HeadlessHost _host = new();
    World W => _host.World;

    [Fact]
    public void Persistent_objects_survive_an_additive_load_and_unload()
    {
        var log = new List<string>();
        W.Scenes.Register("Title", s =>
        {
            var manager = new GameObject("Manager");
            manager.KeepAcrossLoads();
            new GameObject("Canvas");
        });
        W.Scenes.Register("Scene", s => new GameObject("GroupInGame"));
        var title = W.Scenes.LoadSceneAsync("Title");
        Assert.False(title.IsDone);
        _host.Step();
        Assert.True(title.IsDone);
        Assert.Equal("Title", W.Scenes.ActiveScene.Name);
        var manager = W.Find("Manager")!;
        var game = W.Scenes.LoadSceneAsync("Scene", LoadSceneMode.Additive);
        _host.Step();
        Assert.True(game.IsDone);
        Assert.NotNull(W.Find("Canvas"));
        Assert.NotNull(W.Find("GroupInGame"));
        // Title is the active scene here, so removing it must also pass the active role to Scene.
        // Canvas goes with it, while Manager stays the same instance because it now belongs to the
        // persistent scene.
        var unload = W.Scenes.UnloadSceneAsync("Title");
        _host.Step();
        Assert.True(unload.IsDone);
        Assert.Null(W.Find("Canvas"));
        Assert.Same(manager, W.Find("Manager"));
        Assert.True(manager.IsAlive());
        Assert.Equal("Scene", W.Scenes.ActiveScene.Name);
        Assert.Null(W.Scenes.GetSceneByName("Title"));
        Assert.Contains(manager, W.Scenes.Persistent.RootObjects);
    }

    [Fact]
    public void A_scene_awakes_after_it_is_built_and_awaiting_the_load_works()
    {
        var log = new List<string>();
        W.Scenes.Register("Title", s =>
        {
            var go = new GameObject("A");
            var r = go.AddComponent<Recorder>();
            // The object is still inactive inside the builder, so Log and Id, set after
            // AddComponent, are in place before Awake writes to the log.
            log.Add($"built, active={go.ActiveInHierarchy}");
            r.Log = log;
            r.Id = "a";
        });
        bool loaded = false;
        W.Run(async () =>
        {
            await W.Scenes.LoadSceneAsync("Title");
            loaded = W.Scenes.GetSceneByName("Title")!.IsLoaded;
        });
        // One step covers both the load and the code after the await.
        _host.Step();
        Assert.Equal(["built, active=False", "a.Awake", "a.OnEnable"], log.Take(3));
        Assert.True(loaded);
    }

    [Fact]
    public void A_single_load_replaces_the_loaded_scenes()
    {
        W.Scenes.Register("One", _ => new GameObject("FromOne"));
        W.Scenes.Register("Two", _ => new GameObject("FromTwo"));
        // Made outside the registered builders, yet the first load destroys it too, since a load
        // without a mode argument replaces what is there.
        var early = new GameObject("Early");
        W.Scenes.LoadSceneAsync("One");
        _host.Step();
        Assert.False(early.IsAlive());
        W.Scenes.LoadSceneAsync("Two");
        _host.Step();
        Assert.Null(W.Find("FromOne"));
        Assert.NotNull(W.Find("FromTwo"));
        Assert.Equal(["Two"], W.Scenes.Loaded.Select(s => s.Name));
    }
}
