using System.Numerics;

namespace Talvane.Engine.Services;

/// <summary>A source of random numbers, injectable so that tests can script every draw.</summary>
public interface IRandom
{
    /// <summary>A float in [min, max], both ends included.</summary>
    float Range(float min, float max);

    /// <summary>An int in [min, max): max excluded; returns min when max &lt;= min.</summary>
    int Range(int min, int max);

    /// <summary>A float in [0, 1].</summary>
    float Value { get; }

    /// <summary>A point uniformly inside the unit circle.</summary>
    Vector2 InsideUnitCircle { get; }
}
