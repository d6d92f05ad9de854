using System.Numerics;
using Talvane.Engine.Services;

namespace Talvane.Game.Tests.Monster;

/// <summary>
/// Scripted draws for the monster tests: queued reals for the float ranges (an empty queue gives the middle of the
/// range) and queued points for the unit circle (an empty queue gives the centre). Counts the draws.
/// </summary>
internal sealed class MonsterRandom : IRandom
{
    public readonly Queue<float> Reals = new();
    public readonly Queue<Vector2> Points = new();
    public readonly List<(float Min, float Max)> RealRanges = [];
    public int PointDraws;

    public MonsterRandom Real(params float[] values)
    {
        foreach (float v in values) Reals.Enqueue(v);
        return this;
    }

    public MonsterRandom Point(float x, float y)
    {
        Points.Enqueue(new Vector2(x, y));
        return this;
    }

    public float Range(float min, float max)
    {
        RealRanges.Add((min, max));
        return Reals.TryDequeue(out float v) ? v : (min + max) / 2;
    }

    public int Range(int min, int max) => min;

    public float Value => Range(0f, 1f);

    public Vector2 InsideUnitCircle
    {
        get
        {
            PointDraws++;
            return Points.TryDequeue(out var p) ? p : Vector2.Zero;
        }
    }
}
