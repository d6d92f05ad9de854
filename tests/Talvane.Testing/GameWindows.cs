using Com.Talvane.Core.System;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Services;

namespace Talvane.Testing;

/// <summary>A network that is always there, so the window manager never shows its offline notice.</summary>
public sealed class AlwaysReachable : INetworkReachability
{
    public bool IsReachable => true;
}

/// <summary>The game's window layer in a test world, and the ways tests find what it shows.</summary>
public static class GameWindows
{
    /// <summary>
    /// The window templates and canvases in <paramref name="world"/>, and the window manager on an always-reachable
    /// network; <paramref name="initialize"/> false leaves the manager's start to the test.
    /// </summary>
    public static void Start(World world, bool initialize = true)
    {
        GameScenes.RegisterTemplates(world);
        GameScenes.CreateWindowCanvases(world);
        UIManager.Instance.Reachability = new AlwaysReachable();
        if (initialize) UIManager.Instance.Initialize();
    }

    /// <summary>The one live window or widget of a kind that is not closing, if any.</summary>
    public static T? Shown<T>(World world) where T : Component =>
        world.FindObjectsOfType<T>().SingleOrDefault(c => !c.IsDestroyed && !c.IsDestroyPending && c is not UIBase { IsClosing: true });

    /// <summary>The key of the alert message on screen, if one is.</summary>
    public static string? Alert(World world) => world.FindObjectOfType<UIAlertMessage>()?.TextKey;

    /// <summary>Every live component of a kind.</summary>
    public static List<T> Live<T>(World world) where T : Component =>
        world.FindObjectsOfType<T>().Where(c => !c.IsDestroyed && !c.IsDestroyPending).ToList();
}
