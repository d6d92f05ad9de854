using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Art.Characters;
using Talvane.Engine;
using Talvane.Engine.Animation;
using Talvane.Engine.Physics;
using Talvane.Engine.Tweens;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>
/// The script of a pooled job-skill object. The scene puts the object at the player, mirrored by the player's
/// facing, and calls <see cref="Initialize"/>; the skill finds its targets among the field's monsters, asks the gate
/// (mana and cooldown) whether it may act, makes the player swing, hits, and gives itself back to the pool. The
/// template's circle or box collider is only the shape of the area: it takes no part in the physics.
/// </summary>
public abstract class SkillBase : Component
{
    /// <summary>The animators of the template; each plays its "Skill" clip once per cast.</summary>
    public List<Animator> animators = [];

    protected PlayerBase? player;

    /// <summary>The spawner's list, shared: it also holds monsters back in the pool, which cannot act.</summary>
    protected IReadOnlyList<MonsterBase>? monsters;

    protected BGSkill? row;
    protected float radius;
    protected float xmin, xmax, ymin, ymax;

    /// <summary>The tween the skill runs (a dash, a flight); stopped when the object is switched off.</summary>
    protected Tween? tween;

    readonly List<MonsterBase> targets = [];
    readonly List<int> targetKeys = [];
    readonly List<Animator> watched = [];
    Action? animationCallback;

    /// <summary>Gives the object back to the pool; one delegate per object, so a cast makes none.</summary>
    protected readonly Action backToPool;

    /// <summary>A callback that does nothing, for animations that do not end the skill.</summary>
    protected static readonly Action Nothing = static () => { };

    protected SkillBase() => backToPool = BackToPool;

    public BGSkill? Row => row;
    public float Radius => radius;
    public (float XMin, float XMax, float YMin, float YMax) AreaBox => (xmin, xmax, ymin, ymax);
    public Tween? RunningTween => tween is { IsActive: true } ? tween : null;

    /// <summary>A cast: each skill class gives its own order of search, gate, motion and hit.</summary>
    public abstract void Initialize(BGSkill skill, Func<BGSkill, bool> gate);

    /// <summary>
    /// The common part of a cast: the player and the monsters of the scene, the row, and the area from the
    /// template's collider in world space, so a mirrored object (scale x below 0) has its box on the other side.
    /// </summary>
    protected void Setup(BGSkill skill)
    {
        player = InGameProvider.Instance.GetPlayer();
        monsters = InGameProvider.Instance.GetMonsterSpawner()?.monsters;
        row = skill;
        radius = GetComponent<CircleCollider2D>()?.Radius ?? 0f;
        xmin = xmax = ymin = ymax = 0f;
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            Vector3 centre = Transform.TransformPoint(new Vector3(box.Offset, 0));
            Vector3 scale = Transform.LossyScale;
            float halfWidth = MathF.Abs(box.Size.X * scale.X * 0.5f);
            float halfHeight = box.Size.Y * scale.Y * 0.5f;
            xmin = centre.X - halfWidth;
            xmax = centre.X + halfWidth;
            ymin = centre.Y - halfHeight;
            ymax = centre.Y + halfHeight;
        }
    }

    /// <summary>
    /// The monsters in the area that can act, nearest first by whole distance (equals keep the list's order), at
    /// most the row's target count. The list is the skill's own, refilled by each call.
    /// </summary>
    public List<MonsterBase> FindTargets()
    {
        targets.Clear();
        targetKeys.Clear();
        if (monsters == null || row == null) return targets;
        Vector3 here = Transform.Position;
        bool noBox = xmin == 0 && xmax == 0 && ymin == 0 && ymax == 0;
        for (int i = 0; i < monsters.Count; i++)
        {
            MonsterBase monster = monsters[i];
            if (!monster.IsAlive() || !monster.GameObject.ActiveInHierarchy || !monster.CanPerformAction()) continue;
            Vector3 at = monster.Transform.Position;
            float d = Vector3.Distance(at, here);
            if (radius <= 0)
            {
                if (noBox || at.X < xmin || at.X > xmax || at.Y < ymin || at.Y > ymax) continue;
            }
            else if (!(d < radius)) continue;
            // a stable insertion by whole distance
            int key = (int)d;
            int slot = targetKeys.Count;
            while (slot > 0 && targetKeys[slot - 1] > key) slot--;
            targets.Insert(slot, monster);
            targetKeys.Insert(slot, key);
        }
        int keep = Math.Max(0, row.TargetCount);
        if (targets.Count > keep) targets.RemoveRange(keep, targets.Count - keep);
        return targets;
    }

    /// <summary>
    /// Switches the animators on and plays each one's "Skill" clip from the start; the callback runs when one of
    /// them has played through (at once when there are none).
    /// </summary>
    protected void PlaySkillAnimation(Action callback)
    {
        watched.Clear();
        animationCallback = callback;
        foreach (Animator animator in animators) animator.GameObject.SetActive(true);
        if (animators.Count == 0)
        {
            callback();
            return;
        }
        foreach (Animator animator in animators)
        {
            if (SkillState(animator) is { } state) animator.Play(state, 0, 0f);
            watched.Add(animator);
        }
    }

    static string? SkillState(Animator animator)
    {
        if (animator.Controller is not { } controller) return null;
        foreach (AnimatorState state in controller.States)
            if (state.Clip.Name.Contains("Skill", StringComparison.Ordinal)) return state.Name;
        return null;
    }

    /// <summary>One hit on one monster with the row's values; a pull or push starts from the skill object.</summary>
    public void HitMonster(MonsterBase monster)
    {
        if (row == null || monster is not MonsterModule target) return;
        Vector3 at = Transform.Position;
        target.SetSkillInteraction(row.SkillInteractionType, row.SkillInteractionValue, at.X, at.Y);
        target.TakeDamage(row.HitCount, row.DamagePercent, row.EffectPrefab);
    }

    /// <summary>Turns the object so that its x axis points at the point.</summary>
    public void FaceTo(Vector3 point)
    {
        Vector3 here = Transform.Position;
        Transform.LocalRotation = MathF.Atan2(point.Y - here.Y, point.X - here.X) * (180f / MathF.PI);
    }

    /// <summary>Unmirrors the object.</summary>
    public void ResetFlip()
    {
        Vector3 s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(MathF.Abs(s.X), s.Y, s.Z);
    }

    /// <summary>
    /// The nearest target once the gate has let the cast through, or null: with nobody in reach the player is told
    /// and nothing is spent; a refused gate spends nothing either. On null the object is back in its pool.
    /// </summary>
    protected MonsterBase? NearestTargetThroughGate(BGSkill skill, Func<BGSkill, bool> gate)
    {
        var found = FindTargets();
        if (found.Count == 0)
        {
            ShowMessage(FirstTargetSkill.NoTargetMessage);
            BackToPool();
            return null;
        }
        if (!gate(skill))
        {
            BackToPool();
            return null;
        }
        return found[0];
    }

    protected void BackToPool()
    {
        if (!GameObject.ActiveSelf) return;
        if (Pooling.Instance is { } pool) pool.ReturnObject(GameObject);
        else GameObject.SetActive(false);
    }

    // ---------------------------------------------------------------- the player's side

    /// <summary>The player's skill state and one of its two attack motions.</summary>
    protected void Swing(CharacterMotion motion)
    {
        if (player == null) return;
        player.ChangeStateSkill();
        if (player is PlayerModule module && module.GetState() is not State.DieState) module.GetPixelCharacter()?.Play(motion);
    }

    /// <summary>Turns the player toward a world x.</summary>
    protected void TurnPlayer(float x) => (player as PlayerModule)?.SetFlipX(x);

    protected void PlaySound(SFXType type) => Feedback.PlaySound(type);

    protected void ShowMessage(string key) => Feedback.ShowInGameMessage(key);

    static IStatusFeedback? fallbackFeedback;

    // a test world may plug in its own; in the game the player status's
    IStatusFeedback Feedback =>
        World.GetService<IStatusFeedback>() ?? player?.Status?.Feedback ?? (fallbackFeedback ??= new UIStatusFeedback());

    protected static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    // ---------------------------------------------------------------- frames

    protected override void Update()
    {
        try
        {
            WatchAnimations();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    void WatchAnimations()
    {
        for (int i = 0; i < watched.Count; i++)
        {
            Animator animator = watched[i];
            if (!animator.IsAlive() || animator.CurrentStateName != "Skill" || animator.NormalizedTime < 1f) continue;
            watched.RemoveAt(i--);
            animator.GameObject.SetActive(false);
            animationCallback?.Invoke();
            // the callback gave the object back: the other watches end with it
            if (!GameObject.ActiveInHierarchy) return;
        }
    }

    /// <summary>Runs a tween's per-frame step inside the same boundary as the frame watch.</summary>
    protected void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    // A skill that throws is logged once and handed back, instead of throwing again every frame.
    void Fail(Exception e)
    {
        World.Log.Exception(e, $"the skill '{GameObject.Name}'");
        BackToPool();
    }

    protected override void OnDisable()
    {
        watched.Clear();
        animationCallback = null;
        tween?.Kill();
        tween = null;
    }
}
