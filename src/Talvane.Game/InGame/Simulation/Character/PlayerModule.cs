using Com.Talvane.Core.InGame.Simulation.Utility;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.InGame.Simulation.Damage;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.State;
using Com.Talvane.Core.UI;
using R3;
using Talvane.Art.Assets;
using Talvane.Art.Characters;
using Talvane.Engine;
using Talvane.Engine.Sprites;

namespace Com.Talvane.Core.InGame.Simulation.Character;

/// <summary>
/// The character the user steers. Its own per-frame loop ticks the state machine, walks toward the destination the
/// joystick sets (a step of the movement speed per frame, not scaled by frame time), faces where it goes and sorts by
/// height; hits from monsters cost HP after defence and give a second of invulnerability; at 0 HP it falls. Its look
/// is rebuilt from the equipped items or the worn costume whenever either changes.
/// </summary>
public class PlayerModule : PlayerBase, ITriggerHandler, IPlayerTarget
{
    /// <summary>The invulnerability after a hit, in milliseconds of game time.</summary>
    public const int InvulnerableMs = 1000;

    /// <summary>How long a skill holds the attack state, in game seconds.</summary>
    public const float SkillAttackSeconds = 0.5f;

    /// <summary>Damage numbers show this far above the character.</summary>
    public const float PopupHeight = 25f * WorldScale.Factor;

    public const string MonsterTag = "Monster";

    const float Epsilon = 1e-10f;

    CompositeDisposable? disposables;
    bool looping;
    long lastTickFrame = -1;

    /// <summary>The body collider's object: blocks walking; off once fallen.</summary>
    public GameObject? colliderPhyObj;

    /// <summary>The hit trigger's object: what monster attacks touch; off once fallen.</summary>
    public GameObject? colliderTriggerObj;

    protected CharacterImage? characterImage;
    protected PixelCharacter? character;
    protected List<DBEquipment> equipped = [];

    /// <summary>A damage number shown: where (the character's position raised by <see cref="PopupHeight"/>), the HP lost, and whether the hit was critical.</summary>
    public event Action<Vector2, int, bool>? DamagePopupRequested;

    public CharacterImage? CharacterImage => characterImage;

    /// <summary>The equipped list as last published.</summary>
    public IReadOnlyList<DBEquipment> Equipped => equipped;

    public bool IsLoopRunning => looping;

    /// <summary>Called by the scene each time it takes the character from the pool and places it.</summary>
    public override void Initialize()
    {
        disposables?.Dispose();
        disposables = new CompositeDisposable();
        base.Initialize();

        characterImage = GetComponentInChildren<CharacterImage>(true);
        character = GetComponentInChildren<PixelCharacter>(true);
        character?.StartAnimation();
        var renderers = GetComponentsInChildren<SpriteRenderer>(true);
        animatorController.Initialize(null, renderers);
        colliderPhyObj?.SetActive(true);
        colliderTriggerObj?.SetActive(true);

        // a stored HP or MP out of range comes back into it, and a character saved dead falls at once
        SetHP(GetHP());
        SetMP(GetMP());
        DeathCheck();

        var st = GetStatus();
        st.Skill2UseNotifier.Subscribe(this, static (_, p) => p.ChangeStateSkill()).AddTo(disposables);
        var current = DBManager.Instance.CurrentCharacter ?? throw new InvalidOperationException("no character is being played");
        current.DBEquipmentSlotManager.EquipmentListNotifier.Subscribe(this, static (list, p) =>
        {
            p.equipped = [.. list];
            p.RebuildLook();
        }).AddTo(disposables);
        current.DBCostumeManager.EquippedIdNotifier.Subscribe(this, static (_, p) => p.RebuildLook()).AddTo(disposables);

        looping = true;
        LoopPass();
    }

    protected override void OnDisable()
    {
        disposables?.Dispose();
        disposables = null;
        looping = false;
    }

    /// <summary>The motion player of the character's sprite.</summary>
    public CharacterAnimator? GetCharacterAnimation() => character?.Animator;

    /// <summary>The sprite package's character: its parts and rebuild, its motions and blink.</summary>
    public PixelCharacter? GetPixelCharacter() => character;

    // ---------------------------------------------------------------- loop

    // The loop runs from initialization until the character is switched off: its first pass at once, then one a
    // frame after the frame's timers and continuations (a frame hook rather than an awaited loop, so a frame
    // allocates nothing).
    protected override void LateUpdate() => LoopPass();

    void LoopPass()
    {
        // a paused game stands still
        if (!looping || World.Time.TimeScale <= 0 || lastTickFrame == World.Time.FrameCount) return;
        lastTickFrame = World.Time.FrameCount;
        Tick();
    }

    /// <summary>One frame of the character: the state machine, the step, the facing and the draw order.</summary>
    protected virtual void Tick()
    {
        stateMachine?.Update();
        Move();
        // with no destination (the zero point) the character keeps the way it faces instead of turning to x = 0
        if (GetState() is not AttackState && Destination != Vector2.Zero) characterImage?.SetFlipX(Destination.X);
        characterImage?.LayerOrderUpdater();
        if (GetState() is DieState) character?.Play(CharacterMotion.Die);
    }

    static bool Differs(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) >= Epsilon;

    /// <summary>
    /// A step toward a destination not yet acted on; otherwise idle. The step is the movement speed in world units,
    /// stopping exactly on the point when closer.
    /// </summary>
    protected virtual void Move()
    {
        if (GetState() is DieState or FadeInState or FadeOutState) return;
        var here = Position;
        if (Differs(Destination, DestinationTemp) && Differs(Destination, Vector2.Zero) && Differs(here, Destination))
        {
            DestinationTemp = Destination;
            ChangeStateMove();
            var next = MoveTowards(here, Destination, WorldScale.Units(GetMovSpd()));
            Transform.Position = new Vector3(next, 0);
            return;
        }
        // a standing swing plays out: the skill's hold ends it after half a second
        if (GetState() is AttackState) return;
        ChangeStateIdle();
    }

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        if (len <= maxStep || len == 0) return to;
        return from + d / len * maxStep;
    }

    // ---------------------------------------------------------------- states

    public override void ChangeStateIdle()
    {
        if (character == null) return;
        base.ChangeStateIdle();
        character.Animator.Speed = 1;
        character.Play(CharacterMotion.Ready);
    }

    public override void ChangeStateMove()
    {
        if (character == null) return;
        base.ChangeStateMove();
        character.Animator.Speed = GetMovSpd();
        character.Play(CharacterMotion.Run);
    }

    public override void ChangeStateAttack()
    {
        base.ChangeStateAttack();
        if (character == null) return;
        character.Animator.Speed = GetMovSpd();
        character.Play(CharacterMotion.Slash);
    }

    /// <summary>
    /// A skill holds the attack state for half a second, then the character is idle again. A fallen character casts
    /// nothing: the request would otherwise lift it out of its fall with 0 HP.
    /// </summary>
    public override void ChangeStateSkill()
    {
        if (stateMachine == null || IsFallen) return;
        var attack = stateMachine.AttackState;
        stateMachine.ChangeState(attack);
        if (character != null) character.Animator.Speed = GetMovSpd();
        attack.SetNextState(() =>
        {
            if (GetState() is AttackState) ChangeStateIdle();
        }, SkillAttackSeconds);
    }

    /// <summary>In the die state, or asked into it and not yet switched.</summary>
    bool IsFallen => stateMachine is { } m && (m.CurrentState is DieState || m.NextState is DieState);

    void ITriggerHandler.TriggerEnterDie()
    {
        character?.Play(CharacterMotion.Die);
        colliderPhyObj?.SetActive(false);
        colliderTriggerObj?.SetActive(false);
    }

    /// <summary>At 0 HP the character falls in this very frame.</summary>
    protected void DeathCheck()
    {
        if (GetHP() > 0) return;
        ChangeStateDie();
        stateMachine?.Update();
    }

    // ---------------------------------------------------------------- hits

    /// <summary>
    /// A hit on the character (monsters pass their attack and true). Ignored while invulnerable or fallen or fading;
    /// otherwise starts a second of invulnerability, takes the hit less defence off HP (nothing when defence covers
    /// it), blinks, runs the death check and shows the number.
    /// </summary>
    public virtual void TakeDamage((int Damage, bool Critical) hit, int unused = 0)
    {
        if (isInvulnerable || GetState() is DieState or FadeInState or FadeOutState) return;
        StartInvulnerable();
        int lost = hit.Damage - GetDef();
        if (lost < 0) lost = 0;
        else SetHP(GetHP() - lost);
        character?.Blink();
        DeathCheck();
        var p = Position;
        ShowDamagePopup(new Vector2(p.X, p.Y + PopupHeight), lost, hit.Critical);
    }

    /// <summary>A monster's contact hit.</summary>
    public void TakeDamage(int damage, bool critical) => TakeDamage((damage, critical), 0);

    /// <summary>The damage number of a hit on the player (red); 0 reads as a miss.</summary>
    protected virtual void ShowDamagePopup(Vector2 at, int value, bool critical)
    {
        DamagePopup.Create(at.X, at.Y, value, critical, playerHurt: true);
        DamagePopupRequested?.Invoke(at, value, critical);
    }

    void StartInvulnerable()
    {
        invulnerableCts?.Cancel();
        var cts = new CancellationTokenSource();
        invulnerableCts = cts;
        isInvulnerable = true;
        World.Run(() => EndInvulnerable(cts));
    }

    async Task EndInvulnerable(CancellationTokenSource cts)
    {
        await World.Delay(InvulnerableMs, cts.Token);
        if (invulnerableCts == cts) isInvulnerable = false;
    }

    /// <summary>
    /// Rolls the evasion rate: an evaded hit puts the character in the evasion state and shows a miss, with the
    /// invulnerability of a hit but no HP lost.
    /// </summary>
    public bool CheckEvasionLogic()
    {
        float roll = World.Random.Range(0f, 100f);
        bool evaded = roll < GetEvasionRate();
        if (evaded)
        {
            ChangeStateEvasion();
            TakeDamage((0, false), 0);
        }
        return evaded;
    }

    /// <summary>Whether any object tagged "Monster" is within the auto-attack distance of the character.</summary>
    public bool IsMonsterInRange()
    {
        float range = WorldScale.Units((float)BGManager.GameConstFeature.AutoAttackDistance);
        var here = Position;
        foreach (var m in World.FindGameObjectsWithTag(MonsterTag))
        {
            var p = m.Transform.Position;
            if (Vector2.Distance(here, new Vector2(p.X, p.Y)) <= range) return true;
        }
        return false;
    }

    // ---------------------------------------------------------------- facing

    /// <summary>True when the character faces right.</summary>
    public bool GetFlipX() => characterImage?.GetFlipX() ?? false;

    public void SetFlipX(float targetX) => characterImage?.SetFlipX(targetX);

    // ---------------------------------------------------------------- look

    /// <summary>
    /// The parts from the job's base design and the equipped items, or from the worn costume (which keeps only the
    /// equipped weapon, when it has none of its own); then one rebuild.
    /// </summary>
    public void RebuildLook()
    {
        if (character == null) return;
        int costumeId = DBManager.Instance.CurrentCharacter?.DBCostumeManager.EquippedId ?? 0;
        UICharacterPreview.Dress(character.Builder, GetStatus().GetJob(), equipped, costumeId);
        character.Rebuild();
    }
}
