/*
 * Checks the two singleton bases: Singleton, which constructs its object when Instance is first
 * read, and MonoSingleton, which finds a component in the scene. Instances belong to the current
 * world, so each test opens a HeadlessHost before it reads one. Counted and FailsOnce count
 * constructor runs in static fields that are not reset between tests, so each of them serves one
 * test only.
 */
using Com.Talvane.Core.Base;
using Talvane.Engine;
using Talvane.Engine.Hosting;

namespace Talvane.Game.Tests.Core;

public class SingletonTests
{
    sealed class Counted : Singleton<Counted>
    {
        public static int Made;

        public Counted()
        {
            // Counted before the sleep, so a second thread entering the constructor shows up in
            // Made.
            Interlocked.Increment(ref Made);
#pragma warning disable RS0030 // a slow constructor on purpose, to race two threads
            Thread.Sleep(20); // widen the window in which a second thread could slip past the check
#pragma warning restore RS0030
        }
    }

    sealed class FailsOnce : Singleton<FailsOnce>
    {
        public static int Tries;

        public FailsOnce()
        {
            // The count rises before the throw, so the failed attempt counts too: 1 after the
            // first read of Instance, 2 after the second, and the third read adds nothing.
            if (Interlocked.Increment(ref Tries) == 1) throw new InvalidOperationException("first construction fails");
        }
    }

    [Fact]
    public void RacingThreadsGetOneInstanceConstructedOnce()
    {
        using var host = new HeadlessHost();
        const int threads = 16;
        var seen = new Counted[threads];
        using var start = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(i => new Thread(() =>
        {
            // Holds the threads until all 16 are running, so that they read Instance at nearly the
            // same moment.
            start.SignalAndWait();
            seen[i] = Counted.Instance;
        })).ToArray();
        foreach (var t in workers) t.Start();
        foreach (var t in workers) t.Join();
        Assert.Equal(1, Counted.Made);
        Assert.All(seen, s => Assert.Same(seen[0], s));
    }

    [Fact]
    public void AFailingConstructorLeavesTheSlotEmptyForTheNextCall()
    {
        using var host = new HeadlessHost();
        Assert.Throws<InvalidOperationException>(() => FailsOnce.Instance);
        var made = FailsOnce.Instance;
        Assert.Same(made, FailsOnce.Instance);
        Assert.Equal(2, FailsOnce.Tries);
    }

    sealed class Plain : Singleton<Plain>
    {
    }

    sealed class Manager : MonoSingleton<Manager>
    {
    }

    [Fact]
    public void SceneSingletonIsNullUntilOneExistsAndFindsAnotherAfterADestroy()
    {
        using var host = new HeadlessHost();
        Assert.Null(Manager.Instance);
        var first = new GameObject("A").AddComponent<Manager>();
        Assert.Same(first, Manager.Instance);
        var second = new GameObject("B").AddComponent<Manager>();
        Assert.Same(first, Manager.Instance); // the slot keeps the one found while it lives
        first.GameObject.Destroy();
        // A step runs after Destroy before the slot is read again; the lookup then falls to the
        // second Manager.
        host.Step();
        Assert.Same(second, Manager.Instance);
        second.GameObject.Destroy();
        host.Step();
        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void EachWorldHasItsOwnInstances()
    {
        using var a = new HeadlessHost();
        var inA = new GameObject("M").AddComponent<Manager>();
        var plainA = Plain.Instance;
        using var b = new HeadlessHost(); // now current
        Assert.Null(Manager.Instance);
        Assert.NotSame(plainA, Plain.Instance);
        // Switching back must bring the first world's objects back, so a change of world may hide
        // instances but not drop them.
        a.World.MakeCurrent();
        Assert.Same(inA, Manager.Instance);
        Assert.Same(plainA, Plain.Instance);
    }
}
