using System.Diagnostics.CodeAnalysis;

namespace Talvane.Engine;

/// <summary>Liveness test usable on a null reference: <c>if (target.IsAlive()) ...</c>.</summary>
public static class EngineObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? o) => o is not null && !o.IsDestroyed;
}
