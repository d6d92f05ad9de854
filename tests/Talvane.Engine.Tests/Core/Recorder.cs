/*
 * Feeds the lifecycle and resource tests: the hooks go through one method that appends "id.hook",
 * so call order across components shows in one list.
 */
namespace Talvane.Engine.Tests.Core;

/// <summary>A component that writes every hook it receives into a shared list.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Hooks that run while this is null are dropped silently.
    /// </summary>
    public List<string>? Log;
    public string Id = "";
    public Action<Recorder>? OnUpdate;

    void Note(string hook) => Log?.Add($"{Id}.{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void OnDisable() => Note("OnDisable");
    protected override void Start() => Note("Start");
    protected override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDestroy() => Note("OnDestroy");
}
