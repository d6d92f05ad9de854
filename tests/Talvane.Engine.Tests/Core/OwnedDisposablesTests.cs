/*
 * Tests that a component disposes what it owns when it is destroyed, and not before. Owner exposes
 * the protected Own call, and Note writes its disposal into the same list as Owner's OnDestroy, so
 * a single comparison covers both order and count.
 */
using Talvane.Engine.Hosting;
using Talvane.Engine.Logging;

namespace Talvane.Engine.Tests.Core;

public class OwnedDisposablesTests
{
    readonly HeadlessHost _host = new();
    readonly List<string> _log = new();

    sealed class Note(List<string> log, string id, bool throws = false) : IDisposable
    {
        public void Dispose()
        {
            // Logged before the throw, so a failing disposal still shows in the list.
            log.Add($"{id}.Dispose");
            if (throws) throw new InvalidOperationException($"{id} failed to dispose");
        }
    }

    sealed class Owner : Component
    {
        public List<string> Log = new();
        public T Take<T>(T d) where T : IDisposable => Own(d);
        protected override void OnDestroy() => Log.Add("OnDestroy");
    }

    Owner MakeOwner(GameObject go)
    {
        var owner = go.AddComponent<Owner>();
        owner.Log = _log;
        return owner;
    }

    /// <summary>
    /// True destroys the whole object, false only the component; both must give the same result.
    /// </summary>
    public static TheoryData<bool> ObjectOrComponent => new() { true, false };

    [Theory]
    [MemberData(nameof(ObjectOrComponent))]
    public void WhatAComponentOwnsIsDisposedOnceAfterOnDestroyInOrderEvenWhenOneThrows(bool destroyTheObject)
    {
        var entries = new List<LogEntry>();
        _host.World.Log.MessageLogged += entries.Add;
        var go = new GameObject("A");
        var owner = MakeOwner(go);
        var first = new Note(_log, "first", throws: true);
        Assert.Same(first, owner.Take(first));
        owner.Take(new Note(_log, "second"));
        _host.Step();
        Assert.Empty(_log);

        if (destroyTheObject) go.Destroy();
        else owner.Destroy();
        Assert.Empty(_log); // nothing before the destroy step
        // Extra steps after the one that destroys would expose a second disposal.
        _host.Step(3);

        Assert.Equal(["OnDestroy", "first.Dispose", "second.Dispose"], _log);
        // The failure of "first" is logged under the component's type name, and "second" is still
        // disposed.
        Assert.Single(entries, e => e.Type == LogType.Exception && e.Message.Contains("Owner"));
    }

    [Fact]
    public void OwningAfterTheDestroyStepDisposesAtOnce()
    {
        var owner = MakeOwner(new GameObject("A"));
        owner.Destroy();
        _host.Step();
        _log.Clear();
        // No step follows, so the disposal has to happen inside Own itself.
        owner.Take(new Note(_log, "late"));
        Assert.Equal(["late.Dispose"], _log);
    }

    [Fact]
    public void AComponentThatNeverWokeStillDisposesWhatItOwns()
    {
        var go = new GameObject("A");
        go.SetActive(false);
        var owner = MakeOwner(go);
        owner.Take(new Note(_log, "held"));
        go.Destroy();
        _host.Step();
        Assert.Equal(["held.Dispose"], _log); // no OnDestroy: it never woke
    }

    [Fact]
    public void ADisabledComponentKeepsWhatItOwns()
    {
        var go = new GameObject("A");
        var owner = MakeOwner(go);
        owner.Take(new Note(_log, "kept"));
        // Deactivating the object and disabling the component are both tried, since ownership ends
        // with destruction and not with OnDisable.
        go.SetActive(false);
        owner.Enabled = false;
        _host.Step();
        Assert.Empty(_log);
    }
}
