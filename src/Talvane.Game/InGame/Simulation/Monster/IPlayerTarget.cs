using Talvane.Engine;

namespace Com.Talvane.Core.InGame.Simulation.Monster;

/// <summary>
/// What a monster needs of the player: where it stands (to chase it), its attack (rolled anew for each hit a
/// skill lands) and a way to hurt it on contact. The player character implements it.
/// </summary>
public interface IPlayerTarget
{
    Transform Transform { get; }

    /// <summary>One attack of the player, with fresh critical rolls.</summary>
    DamageParam GiveDamage();

    /// <summary>A monster's contact hit; the player's own hit lock limits how often it lands.</summary>
    void TakeDamage(int damage, bool critical);
}
