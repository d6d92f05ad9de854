using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Engine;

namespace Com.Talvane.Core.InGame;

// Vitals, experience and levels, death and revive, and the gate the skills pass to pay and start their cooldowns.
// The status is the only writer of HP, MP, experience and level during play.
public sealed partial class Status
{
    public const string LevelUpEffectKey = "Effect_LevelUp";
    public const string PlayerKey = "Player";

    /// <summary>The shop row offered, once per account, when a level is reached.</summary>
    static readonly (int Level, int ShopId)[] LevelUpOffers = [(5, 500), (7, 501), (13, 502), (15, 503)];

    /// <summary>MP within [0, MPMax]; saved.</summary>
    public void SetMP(int value)
    {
        Record.SetMP(Math.Clamp(value, 0, Math.Max(0, GetTotalStat(StatType.MPMax))));
        Record.Save();
    }

    /// <summary>
    /// HP within [0, HPMax]; saved. Below 1 the player has died: inside a dungeon or boss raid the run ends and the
    /// player is back on the field map it left; elsewhere the revive message follows after three seconds.
    /// </summary>
    public void SetHP(int value)
    {
        Record.SetHP(Math.Clamp(value, 0, Math.Max(0, GetTotalStat(StatType.HPMax))));
        Record.Save();
        if (Record.GetHP() >= 1) return;

        var character = Character;
        var dungeon = character.DBDungeonManager;
        var bossRaid = character.DBBossRaidManager;
        if (dungeon.InProgress || bossRaid.InProgress)
        {
            using (DBStore.Batch())
            {
                Record.SetHP(BGManager.GameConst.BaseRecoveryHP);
                Record.Save();
                if (dungeon.InProgress) dungeon.Exit();
                if (bossRaid.InProgress) bossRaid.Exit();
                var worldMap = character.DBWorldMapManager;
                // runs never overwrite the field map the player left, so this reloads it
                worldMap.SetMap(worldMap.GetHere(), MapDirectionType.Center);
                worldMap.Save();
            }
            Feedback.ShowAlertMessage("Dungeon_Fail");
            return;
        }
        Feedback.ShowAlertFuncMessageDelayed("Die", 3f, Revive, false);
    }

    /// <summary>The death message's confirmation: lose some experience, get up with the recovery HP at the map's recall point.</summary>
    public void Revive()
    {
        using (DBStore.Batch())
        {
            ApplyExpPenalty();
            Record.SetHP(BGManager.GameConst.BaseRecoveryHP);
            Record.Save();
            var worldMap = Character.DBWorldMapManager;
            int here = worldMap.GetHere();
            // a map without a row keeps the player where it is
            int recall = BGManager.Instance.GetMapRow(here)?.Recall ?? here;
            worldMap.SetMap(recall, MapDirectionType.Center);
            worldMap.Save();
        }
    }

    /// <summary>Loses ExpPenalty percent of the experience, at least 1 (none below 0).</summary>
    public void ApplyExpPenalty()
    {
        int exp = GetExp();
        int loss = (int)(exp / 100f * BGManager.GameConst.ExpPenalty);
        SetExp(exp - Math.Max(1, loss));
    }

    /// <summary>
    /// Sets the experience inside the level. Reaching the requirement levels up once: the remainder carries over
    /// but never completes the next level in the same call. At the level cap the bar stays full. Saved.
    /// </summary>
    public void SetExp(int value)
    {
        int need = GetExpRequirement();
        int exp;
        if (value < need)
        {
            exp = Math.Max(value, 0);
        }
        else if (GetLevel() < BGManager.Instance.GetLevelCap())
        {
            using (DBStore.Batch())
            {
                int level = GetLevel() + 1;
                Record.SetLevel(level);
                Record.AddStatPoint(BGManager.GameConstFeature.StatPoint);
                SetHP(int.MaxValue);
                SetMP(int.MaxValue);
                int next = GetExpRequirement();
                ShowLevelUpEffect();
                Feedback.PlaySound(SFXType.LevelUp);
                Feedback.ShowInGameMessage("LevelUp");
                exp = Math.Min(value - need, next - 1);
                OfferLevelUpPackage(level);
                Record.SetExp(exp);
                Record.Save();
            }
            return;
        }
        else
        {
            exp = need;
        }
        Record.SetExp(exp);
        Record.Save();
    }

    void OfferLevelUpPackage(int level)
    {
        foreach (var (at, shopId) in LevelUpOffers)
        {
            if (at != level) continue;
            if (DBManager.Instance.DBLimitedPackageManager.AddOffer(shopId))
                Feedback.OpenLimitedPackage(BGManager.Instance.GetShop(shopId));
            return;
        }
    }

    // the level-up effect plays on the player character, which the pool hands out under the key "Player"
    static void ShowLevelUpEffect()
    {
        var pool = Pooling.Instance;
        if (pool == null) return;
        GameObject? player = null;
        foreach (var candidate in pool.GetInstances(PlayerKey))
        {
            if (candidate.IsAlive() && candidate.ActiveInHierarchy)
            {
                player = candidate;
                break;
            }
        }
        if (player == null) return;
        var effect = pool.GetObject(LevelUpEffectKey);
        if (effect == null) return;
        effect.Transform.SetParent(player.Transform, worldPositionStays: false);
        effect.Transform.LocalPosition = global::System.Numerics.Vector3.Zero;
    }

    /// <summary>
    /// The gate of a skill: refused while its cooldown runs or, with a toast, when MP is short; otherwise pays the
    /// MP and starts the cooldown (shortened by attack speed). Cooldowns of 5 seconds or more are saved.
    /// </summary>
    public bool TryUseSkill(BGSkill skill)
    {
        var skills = Character.DBSkillManager;
        if (skills.GetRemainingCoolTime(skill.Id) > 0) return false;
        if (skill.MPCost != 0)
        {
            int mp = GetMP();
            if (mp < skill.MPCost)
            {
                Feedback.ShowInGameMessage("NotEnough_MP");
                return false;
            }
            SetMP(mp - skill.MPCost);
        }
        float cooldown = skill.Cooldown * (100 - GetTotalStat(StatType.AtkSpd)) / 100f;
        skills.SetCoolTimeEnd(skill.Id, DBTime.Now.AddSeconds(cooldown));
        if (cooldown >= 5f) Character.Save();
        Feedback.PlaySound(SFXType.Reward);
        return true;
    }

    /// <summary>Asks for a skill: the scene spawns it, and the skill passes <see cref="TryUseSkill"/> before it acts.</summary>
    public void RequestSkill(BGSkill skill) => SkillRequestNotifier.OnNext((skill, TryUseSkill));

    /// <summary>
    /// Starts a skill2 unless its cooldown runs or the player is dead (a dead player casts nothing and keeps the
    /// cooldown); the start is published, the cooldown (shortened by attack speed) saved.
    /// </summary>
    public void UseSkill2(BGSkill2 skill)
    {
        if (GetHP() <= 0) return;
        var skills = DBManager.Instance.DBSkill2Manager;
        if (skills.GetRemainingCoolTime(skill.Id) > 0) return;
        Skill2UseNotifier.OnNext(skill);
        float cooldown = (100 - GetTotalStat(StatType.AtkSpd)) * skill.Cooldown / 100f;
        skills.SetCoolTimeEnd(skill.Id, DBTime.Now.AddSeconds(cooldown));
        skills.Save();
        Feedback.PlaySound(SFXType.Reward);
    }
}
