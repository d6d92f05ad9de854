/*
 * Checks how local and world positions, parenting and sibling order work together. The expected
 * numbers follow from scaling a child's local position, rotating it and then adding the parent's
 * position.
 */
using System.Numerics;
using Talvane.Engine.Hosting;

namespace Talvane.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Gives the objects created below a world to live in, even in tests that do not mention it.
    /// </summary>
    readonly HeadlessHost _host = new();

    /// <summary>
    /// Compares by distance, because rotation and scale leave small float errors.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPositionFollowsParentTranslationRotationAndMirror()
    {
        var p = new GameObject("P").Transform;
        var c = new GameObject("C").Transform;
        c.SetParent(p);
        p.LocalPosition = new Vector3(10, 5, 0);
        c.LocalPosition = new Vector3(2, 0, 0);
        Near(new Vector3(12, 5, 0), c.Position);
        p.LocalRotation = 90;
        // A quarter turn takes the child's offset (2, 0) to (0, 2), and adding (10, 5) gives (10,
        // 7).
        Near(new Vector3(10, 7, 0), c.Position);
        p.LocalRotation = 0;
        p.LocalScale = new Vector3(-1, 1, 0); // mirrored, with a zero z scale
        // Mirroring turns the offset 2 into -2, so x is 10 - 2 = 8.
        Near(new Vector3(8, 5, 0), c.Position);
        // The zero z scale has no reciprocal, yet the inverse must still recover x and y.
        Near(new Vector3(2, 0, 0), p.InverseTransformPoint(c.Position));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsWorldOrLocalPosition(bool stays)
    {
        var p = new GameObject("P").Transform;
        p.LocalPosition = new Vector3(100, 50, 0);
        p.LocalScale = new Vector3(2, 2, 1);
        var c = new GameObject("C").Transform;
        c.LocalPosition = new Vector3(10, 10, 0);
        c.SetParent(p, stays);
        if (stays)
        {
            // The world position is kept by rewriting the local one: (10 - 100) / 2 = -45 and (10
            // - 50) / 2 = -20.
            Near(new Vector3(10, 10, 0), c.Position);
            Near(new Vector3(1, 1, 1), c.LossyScale);
        }
        else Near(new Vector3(120, 70, 0), c.Position);
        c.SetParent(null);
        Assert.Contains(c.GameObject, _host.World.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void ACreatedChildStandsAtItsMovedParentsOriginOnItsLayerAndLastAmongItsSiblings()
    {
        var p = new GameObject("P");
        p.Transform.LocalPosition = new Vector3(100, 50, 0);
        p.Transform.LocalScale = new Vector3(2, 2, 1);
        var first = p.CreateChild("First");
        var second = p.CreateChild("Second", layer: 7);
        Assert.Equal([first.Transform, second.Transform], p.Transform.Children);
        Assert.Same(p.World, second.World);
        Assert.Equal((0, 7), (first.Layer, second.Layer));
        Near(new Vector3(100, 50, 0), second.Transform.Position);
        Near(Vector3.Zero, second.Transform.LocalPosition);
        // Local scale stays 1, so the child takes on its parent's doubling.
        Near(new Vector3(1, 1, 1), second.Transform.LocalScale);
    }

    [Fact]
    public void SiblingOrderAndCyclesAreGuarded()
    {
        var p = new GameObject("P").Transform;
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        a.SetParent(p);
        b.SetParent(p);
        b.SetAsFirstSibling();
        Assert.Equal([b, a], p.Children);
        Assert.Equal(1, a.GetSiblingIndex());
        // a is already a child of p, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => p.SetParent(a));
    }
}
