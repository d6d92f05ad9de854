using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Define;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.State;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Art.Assets;
using Talvane.Art.Characters;
using R3;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;
using Talvane.Engine.Text;
using Animator = Talvane.Engine.Animation.Animator;

namespace Com.Talvane.Core.InGame.Simulation.Monster;

/// <summary>
/// A monster on the field: fades in, roams or chases the player, hurts the player on contact, takes skill hits
/// (each hit rolled from the player's attack, shown 200 ms apart), dies with its counters and drops, fades out and
/// goes back to the pool. Ticked by <see cref="MonsterController"/>.
/// </summary>
public sealed class MonsterModule : MonsterBase, ITriggerStayHandler
{
    public const int QuestMonsterKill = 5;
    public const int HitIntervalMs = 200;

    public GameObject? colliderPhyObj;
    public GameObject? colliderTriggerObj;
    public GameObject? colliderAttackObj;

    /// <summary>The HP gauge; its fill (a filled sprite) and text show the HP while the monster is hurt.</summary>
    public GameObject? uIGauge;
    public SpriteRenderer? gaugeFill;
    public WorldText? gaugeText;

    public GameObject? near;
    public GameObject? levelObj;
    public WorldText? levelText;
    public Animator? animator;
    public Transform? imgParent;

    /// <summary>The layered pixel character of a pixel-hero monster; switched off for sprite monsters.</summary>
    public PixelCharacter? pixelCharacter;
    /// <summary>The hit flash of a sprite monster (a pixel-hero one flashes through its pixel character).</summary>
    public SpriteBlink? spriteBlink;

    // the pixel character drives the picture only for a pixel-hero monster
    PixelCharacter? Pixel => pixelCharacter != null && pixelCharacter.Enabled ? pixelCharacter : null;

    CharacterMove? characterMove;
    CharacterImage? characterImage;
    CompositeDisposable disposables = new();
    readonly List<CancellationTokenSource> hitSequenceTokens = [];
    public float animSpeedFactor = 3f;
    SkillInteractionType interactionType;
    int interactionValue;
    Vector2 interactionOrigin;

    // Die is asked for once per life, however many hit sequences end after the HP bar emptied.
    bool dieRequested;

    public CharacterMove? CharacterMove => characterMove;

    public int RunningHitSequences => hitSequenceTokens.Count;

    public (SkillInteractionType Type, int Value, Vector2 Origin) SkillInteraction =>
        (interactionType, interactionValue, interactionOrigin);

    public override void Initialize(Dictionary<StatType, int> stats, BGMonster row)
    {
        bGMonster = row;
        stateNotifier = new BehaviorSubject<BaseState?>(null);
        stateMachine = new StateMachine(this, this);
        animatorController = new AnimatorController();
        SetStatus(stats);

        disposables = new CompositeDisposable();
        characterMove = GetComponent<CharacterMove>();
        if (characterMove != null)
        {
            characterMove.owner = this;
            // placed anew (fresh or from the pool): it first rests where it was placed, not where it last died
            characterMove.ResetWalk();
        }
        characterImage = GetComponent<CharacterImage>();
        pixelCharacter ??= GetComponentInChildren<PixelCharacter>(true);

        SpriteRenderer[] sprites = imgParent != null ? imgParent.GetComponentsInChildren<SpriteRenderer>(true) : [];
        animatorController.Initialize(animator, sprites);

        if (levelText != null)
            levelText.Text = Localizer.Format("Lv.{0} {1}", row.Level, Localizer.Current.Tr("Monster/Name_" + row.Id));
        var levels = DBManager.Instance.CurrentCharacter?.DBStatusManager.LevelNotifier;
        levels?.Subscribe(this, static (level, self) => self.ColourNamePlate(level)).AddTo(disposables);
        hpNotifier.Subscribe(this, static (value, self) => self.ShowHP(value)).AddTo(disposables);

        if (near?.GetComponent<SpriteRenderer>() is { } nearSprite) nearSprite.Color = Color.White;
        colliderPhyObj?.SetActive(true);
        colliderTriggerObj?.SetActive(false);
        colliderAttackObj?.SetActive(false);
        near?.SetActive(false);

        if (row.DesignType == MonsterDesignType.PixelHero)
        {
            if (pixelCharacter != null)
            {
                pixelCharacter.Enabled = true;
                pixelCharacter.StartAnimation();
                DesignLook.Of(BGManager.Instance.GetMonsterDesign(row.DesignId)).WearOn(pixelCharacter.Builder);
                pixelCharacter.Rebuild();
            }
            if (animator != null) animator.Controller = null;
        }
        else
        {
            if (pixelCharacter != null) pixelCharacter.Enabled = false;
            if (animator != null)
            {
                animator.Controller = BGManager.Instance.GetMonsterAnimator(row.DesignId).Animator
                    ?.As<global::Talvane.Engine.Animation.AnimatorController>();
                animator.Speed = GetMovSpd() * animSpeedFactor;
            }
        }
        Generator();
    }

    /// <summary>A new life: fade in, with full HP.</summary>
    public void Generator()
    {
        dieRequested = false;
        ChangeStateFadeIn();
        SetHPMax(status[StatType.HPMax]);
        SetHP(int.MaxValue);
    }

    /// <summary>The colour of the name plate by the player's level less the monster's.</summary>
    public static string LevelColour(int playerLevel, int monsterLevel)
    {
        int d = playerLevel - monsterLevel;
        return d switch
        {
            < -5 => "#FF0452",
            < -2 => "#D6655A",
            < 0 => "#EF8A00",
            0 => "#FFFFFF",
            < 3 => "#0090EC",
            < 5 => "#18B263",
            _ => "#9C9A9C",
        };
    }

    void ColourNamePlate(int playerLevel)
    {
        if (levelText != null) levelText.Color = ConstColor.ParseColor(LevelColour(playerLevel, GetLevel()));
    }

    void ShowHP(int value)
    {
        bool show = value != 0 && value != GetHPMax();
        levelObj?.SetActive(show);
        uIGauge?.SetActive(show);
        if (!show) return;
        int max = GetHPMax();
        if (gaugeFill != null) gaugeFill.FillAmount = max > 0 ? Math.Clamp(value / (float)max, 0f, 1f) : 0f;
        if (gaugeText != null) gaugeText.Text = Localizer.Format("{0}/{1}", value, max);
    }

    public void SetNear(bool value) => near?.SetActive(value);

    /// <summary>Stores how a skill moves the monster; nothing applies it yet.</summary>
    public void SetSkillInteraction(SkillInteractionType type, int value, float originX, float originY)
    {
        interactionType = type;
        interactionValue = value;
        interactionOrigin = new Vector2(originX, originY);
    }

    public override void OnUpdate()
    {
        if (!GameObject.ActiveInHierarchy || stateMachine == null) return;
        if (CanPerformAction() && hp > 0)
            characterMove?.Move(Field?.GetPlayer()?.Transform);
        if (characterMove != null && characterImage != null)
        {
            characterImage.SetFlipX(characterMove.GetDirection().X);
            characterImage.LayerOrderUpdater();
        }
        stateMachine.Update();
    }

    /// <summary>
    /// Hits of a skill: each rolled from the player's attack, summed onto the HP at once, then shown one by one
    /// 200 ms apart. Ignored while the monster cannot act (fading in, dying, fading out, back in the pool).
    /// </summary>
    public void TakeDamage(int hitCount, int skillPercent, string? effectName)
    {
        if (!CanPerformAction()) return;
        IPlayerTarget? player = Field?.GetPlayer();
        if (player == null) return;
        var hits = new List<(int Damage, bool Critical)>(Math.Max(0, hitCount));
        for (int k = 0; k < hitCount; k++) hits.Add(RollHit(player.GiveDamage(), skillPercent));

        int sum = 0;
        foreach (var (damage, _) in hits) sum += damage;
        if (sum > 0)
        {
            SetHP(hp - sum);
            // every monster flashes when hit: a pixel hero through its character, a sprite monster on its sprite
            if (Pixel is { } pixel) pixel.Blink();
            else spriteBlink?.Blink();
            if (hp < 1 && GetState() is not DieState)
            {
                colliderPhyObj?.SetActive(false);
                colliderTriggerObj?.SetActive(false);
                colliderAttackObj?.SetActive(false);
                ChangeStateNone();
            }
        }
        var source = new CancellationTokenSource();
        hitSequenceTokens.Add(source);
        // on the world's context, so every wait resumes on the main thread
        World.Run(() => HitSequence(hits, effectName, source));
    }

    /// <summary>One hit: the skill's share of the attack, a ±5 % spread, and a miss chance against higher levels.</summary>
    (int Damage, bool Critical) RollHit(DamageParam p, int skillPercent)
    {
        var random = World.Random;
        int baseDamage = (int)((float)(p.Atk * (p.CritDamage + skillPercent)) / 100f);
        float value = random.Range(0.95f, 1.05f) * baseDamage;
        int damage = (int)MathF.Round(value, MidpointRounding.ToEven);
        bool critical = p.IsCritical;
        if (p.Level < GetLevel())
        {
            int excess = GetLevel() - p.Level - p.HitRate;
            int chance = excess > 0 ? Math.Max(0, 100 - 10 * excess) : 100;
            if (random.Range(0f, 100f) >= chance)
            {
                damage = 0;
                critical = false;
            }
        }
        return (damage, critical);
    }

    async Task HitSequence(List<(int Damage, bool Critical)> hits, string? effectName, CancellationTokenSource source)
    {
        try
        {
            for (int k = 0; k < hits.Count; k++)
            {
                Vector3 at = Transform.Position;
                ShowDamagePopup(at.X, at.Y + WorldScale.Units(25f + 7 * k), hits[k].Damage, hits[k].Critical, false);
                SpawnHitEffect(effectName, at.X, at.Y + WorldScale.Units(1.5f));
                PlaySound(SFXType.DamageEffect);
                await World.Delay(HitIntervalMs, source.Token);
            }
        }
        catch (OperationCanceledException)
        {
            // the monster was switched off: no death check
            return;
        }
        hitSequenceTokens.Remove(source);
        source.Dispose();
        if (hp < 1 && !dieRequested && GetState() is not DieState)
        {
            dieRequested = true;
            ChangeStateDie();
            PlaySound(SFXType.MonsterDie);
        }
    }

    void PlaySound(SFXType type)
    {
        if (Field is { } field) field.PlaySound(type);
        else SFX.Instance?.PlaySound(type);
    }

    void PlayMotion(CharacterMotion pixelMotion, string animatorState, float pixelSpeed, float animatorSpeed)
    {
        if (Pixel is { } pixel)
        {
            // the pixel character has its own animator: its pace follows the monster's speed
            pixel.Animator.Speed = pixelSpeed;
            pixel.Play(pixelMotion);
        }
        else if (animator != null)
        {
            animator.Speed = animatorSpeed;
            if (animator.HasState(animatorState)) animator.Play(animatorState, 0, 0f);
        }
    }

    public override void ChangeStateNone() => stateMachine?.ChangeState(stateMachine.NoneState);

    public override void ChangeStateFadeIn()
    {
        if (stateMachine == null) return;
        stateMachine.ChangeState(stateMachine.FadeInState);
        animatorController.FadeIn(1);
        stateMachine.FadeInState.SetNextState(ChangeStateIdle, 1f);
    }

    public override void ChangeStateIdle()
    {
        stateMachine?.ChangeState(stateMachine.IdleState);
        PlayMotion(CharacterMotion.Ready, "Move", 1f, GetMovSpd() * 3);
    }

    public override void ChangeStateMove()
    {
        stateMachine?.ChangeState(stateMachine.MoveState);
        PlayMotion(CharacterMotion.Run, "Move", GetMovSpd(), GetMovSpd() * 3);
    }

    public override void ChangeStateDie()
    {
        if (stateMachine == null) return;
        stateMachine.ChangeState(stateMachine.DieState);
        PlayMotion(CharacterMotion.Die, "Die", 1f, 1f);
        stateMachine.DieState.SetNextState(ChangeStateFadeOut, 0.5f);
    }

    public override void ChangeStateFadeOut()
    {
        if (stateMachine == null) return;
        stateMachine.ChangeState(stateMachine.FadeOutState);
        animatorController.FadeOut(1);
        stateMachine.FadeOutState.SetNextState(ChangeStateNone, 1f);
    }

    public override void ChangeStateAttack() => stateMachine?.ChangeState(stateMachine.AttackState);
    public override void ChangeStateDefense() => stateMachine?.ChangeState(stateMachine.DefenseState);
    public override void ChangeStateDamaged() => stateMachine?.ChangeState(stateMachine.DamagedState);
    public override void ChangeStateEvasion() => stateMachine?.ChangeState(stateMachine.EvasionState);

    public override void TriggerEnterIdle()
    {
        colliderTriggerObj?.SetActive(true);
        colliderAttackObj?.SetActive(true);
    }

    /// <summary>The death's drops and counters: the kill quest, the collection, then the held mission.</summary>
    public override void TriggerEnterDie()
    {
        if (bGMonster == null) return;
        Field?.DropItems(this);
        DBManager db = DBManager.Instance;
        if (db.DBQuestManager is { } quests && quests.CanProgress(QuestMonsterKill))
        {
            quests.AddProgress(QuestMonsterKill);
            quests.Save();
        }
        if (db.DBCollectionManager is { } collection && collection.CanCountKill(bGMonster.Id))
        {
            collection.CountKill(bGMonster.Id);
            collection.Save();
        }
        if (db.CurrentCharacter?.DBMissionManager is { } missions
            && BGManager.Instance.GetMission(missions.Mission.Id) is { } mission
            && mission.RequireId == bGMonster.Id && missions.CanProgress(mission.Id))
        {
            missions.AddProgress(mission.Id);
            missions.Save();
        }
    }

    /// <summary>A tick threw: the monster leaves the field at once instead of failing again every frame.</summary>
    public override void OnFault()
    {
        if (Pooling.Instance is { } pool) pool.ReturnObject(GameObject);
        else GameObject.SetActive(false);
    }

    public override void TriggerExitFadeOut()
    {
        int id = bGMonster?.Id ?? 0;
        if (Pooling.Instance is { } pool) pool.ReturnObject(GameObject);
        else GameObject.SetActive(false);
        Field?.OnMonsterRemoved(id);
    }

    // Every collider of the body reports here; only the contact collider (on from Idle until death) hurts.
    public void OnTriggerStay2D(Collider2D other)
    {
        if (colliderAttackObj is { ActiveInHierarchy: false }) return;
        if (LayerMask.Contains(targetLayer, other.Layer)) OnTargetContact(other);
    }

    /// <summary>A contact partner touches the monster: the player takes the monster's attack.</summary>
    public void OnTargetContact(Collider2D other) => Field?.PlayerOf(other)?.TakeDamage(GetAtk(), true);

    protected override void OnDisable()
    {
        foreach (CancellationTokenSource source in hitSequenceTokens)
        {
            source.Cancel();
            source.Dispose();
        }
        hitSequenceTokens.Clear();
        stateMachine?.Dispose();
        disposables.Dispose();
        animatorController.KillTweens();
    }
}
