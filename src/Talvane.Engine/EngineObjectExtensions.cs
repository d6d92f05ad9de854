using System.Diagnostics.CodeAnalysis;

namespace Talvane.Engine;

/// <summary>Liveness test usable on a null reference: <c>if (target.IsAlive()) ...</c>.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when <paramref name="o"/> is neither null nor destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? o) => o is not null && !o.IsDestroyed;
}
