namespace Com.Talvane.Core.InGame;

/// <summary>One attack as the attacker hands it to its target.</summary>
public struct DamageParam
{
    /// <summary>The attacker's level.</summary>
    public int Level;

    /// <summary>The attacker's hit rate (the player's: the HitRate stat / 4).</summary>
    public int HitRate;

    public int Atk;

    /// <summary>Bonus percent from the critical rolls; 0 when none succeeded.</summary>
    public int CritDamage;

    /// <summary>The critical roll succeeded (a deadly hit alone does not set it).</summary>
    public bool IsCritical;
}
