using System.Runtime.CompilerServices;

namespace Talvane.Engine.Scenes;

/// <summary>A scene load or unload in progress: poll <see cref="IsDone"/> or await it.</summary>
public sealed class SceneOperation
{
    private readonly TaskCompletionSource _done = new();

    internal SceneOperation(string sceneName) => SceneName = sceneName;

    /// <summary>The scene loaded or unloaded.</summary>
    public string SceneName { get; }
    /// <summary>Whether the operation is over.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The scene loaded by a load operation, once done.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Completes when the operation is over.</summary>
    public Task Task => _done.Task;

    /// <summary>Lets the operation be awaited.</summary>
    public TaskAwaiter GetAwaiter() => _done.Task.GetAwaiter();

    internal void Complete()
    {
        IsDone = true;
        _done.TrySetResult();
    }
}
