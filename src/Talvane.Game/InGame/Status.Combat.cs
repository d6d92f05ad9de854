using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;
using Talvane.Engine.Services;

namespace Com.Talvane.Core.InGame;

// The player's combat values, read from the totals at the moment of the call. The player character hands them
// out; each reads only the stats it needs, so the per-frame readers (movement speed) build no map.
public sealed partial class Status
{
    public int GetHPMax() => GetTotalStat(StatType.HPMax);

    public int GetMPMax() => GetTotalStat(StatType.MPMax);

    public int GetAtk() => GetTotalStat(StatType.Atk);

    /// <summary>(Def + Str / StatPoint) / 5, truncating; the attribute term is 0 when StatPoint is 0.</summary>
    public int GetDef()
    {
        int statPoint = BGManager.GameConstFeature.StatPoint;
        int str = statPoint == 0 ? 0 : GetTotalStat(StatType.Str) / statPoint;
        return (GetTotalStat(StatType.Def) + str) / 5;
    }

    public int GetHitrate() => GetTotalStat(StatType.HitRate) / 4;

    /// <summary>CritRate, plus Dex / 5 for a ranger.</summary>
    public float GetCritRate()
    {
        int rate = GetTotalStat(StatType.CritRate);
        if (GetJob() == JobType.Ranger) rate += GetTotalStat(StatType.Dex) / 5;
        return rate;
    }

    public int GetCritDmg() => GetTotalStat(StatType.CritDmg);

    public float GetDeadlyRate() => GetTotalStat(StatType.CritDeadly);

    public float GetEvasionRate() => GetTotalStat(StatType.Evasion);

    public int GetStun() => GetTotalStat(StatType.Stun);

    public float GetAtkSpd() => GetTotalStat(StatType.AtkSpd);

    /// <summary>The movement speed as a factor of the default speed.</summary>
    public float GetMovSpd() => GetTotalStat(StatType.MovSpd) / (float)BGManager.GameConst.DefaultSpd;

    /// <summary>
    /// One attack of the player. Two rolls in [0, 100]: the critical one (against the critical rate) and the deadly
    /// one (against the deadly rate); a deadly hit adds 100 percent to the critical damage even when the critical
    /// roll failed, but only the critical roll marks the hit critical. The job's attribute adds to the attack.
    /// </summary>
    public DamageParam GiveDamage(IRandom random)
    {
        float r1 = random.Range(0f, 100f);
        float crit = GetCritRate();
        float r2 = random.Range(0f, 100f);
        float deadly = GetDeadlyRate();

        int atk = GetAtk();
        int statPoint = BGManager.GameConstFeature.StatPoint;
        StatType? attribute = GetJob() switch
        {
            JobType.Warrior => StatType.Str,
            JobType.Ranger => StatType.Dex,
            JobType.Magician => StatType.Int,
            _ => null,
        };
        if (attribute is { } a && statPoint != 0) atk += GetTotalStat(a) / statPoint;

        int critDamage = r2 < deadly ? GetCritDmg() + 100 : r1 < crit ? GetCritDmg() : 0;
        return new DamageParam
        {
            Level = GetLevel(),
            HitRate = GetHitrate(),
            Atk = atk,
            CritDamage = critDamage,
            IsCritical = r1 < crit,
        };
    }
}
