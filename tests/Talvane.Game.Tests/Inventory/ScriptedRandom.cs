using System.Numerics;
using Talvane.Engine.Services;

namespace Talvane.Game.Tests.Inventory;

/// <summary>
/// Hands out queued draws: reals for the float ranges, and ints for the int ranges (a queued int is clamped into
/// the asked range, so a test can ask for "the top" with int.MaxValue). An empty queue gives the range's low end.
/// </summary>
internal sealed class ScriptedRandom : IRandom
{
    public readonly Queue<float> Reals = new();
    public readonly Queue<int> Ints = new();

    /// <summary>Every int range asked for, as (min, max exclusive).</summary>
    public readonly List<(int Min, int Max)> IntRanges = [];

    public ScriptedRandom Real(params float[] values)
    {
        foreach (float v in values) Reals.Enqueue(v);
        return this;
    }

    public ScriptedRandom Int(params int[] values)
    {
        foreach (int v in values) Ints.Enqueue(v);
        return this;
    }

    public float Range(float min, float max) => Reals.TryDequeue(out float v) ? Math.Clamp(v, min, max) : min;

    public int Range(int min, int max)
    {
        IntRanges.Add((min, max));
        if (max <= min) return min;
        return Ints.TryDequeue(out int v) ? Math.Clamp(v, min, max - 1) : min;
    }

    public float Value => Range(0f, 1f);

    public Vector2 InsideUnitCircle => Vector2.Zero;
}
