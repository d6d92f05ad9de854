using System.Runtime.CompilerServices;

namespace Talvane.Engine.Scenes;

/// <summary>A scene load or unload in progress: poll <see cref="IsDone"/> or await it.</summary>
public sealed class SceneOperation
{
    readonly TaskCompletionSource _done = new();

    internal SceneOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; private set; }

    /// <summary>The scene loaded by a load operation, once done.</summary>
    public Scene? Scene { get; internal set; }

    public Task Task => _done.Task;

    public TaskAwaiter GetAwaiter() => _done.Task.GetAwaiter();

    internal void Complete()
    {
        IsDone = true;
        _done.TrySetResult();
    }
}
