using System.Numerics;
using Talvane.Engine.Services;

namespace Talvane.Game.Tests.Progression;

/// <summary>A random source whose integer draws return a set index and write down the range asked for.</summary>
internal sealed class PickRecorder : IRandom
{
    public int Index { get; set; }

    public List<(int Min, int Max)> Asked { get; } = [];

    public float Value => 0f;

    public Vector2 InsideUnitCircle => Vector2.Zero;

    public float Range(float min, float max) => min;

    public int Range(int min, int max)
    {
        Asked.Add((min, max));
        return min + Index;
    }
}
