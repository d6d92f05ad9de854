using Com.Talvane.Core.InGame.Simulation.Utility;
using System.Numerics;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Skill;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.UI;
using R3;
using Talvane.Engine;

namespace Com.Talvane.Core.InGame;

/// <summary>
/// Auto-battle behind the HUD's toggle: while it is on, every game-loop tick walks the player toward the nearest
/// monster within reach and takes the next step of the presses: the HUD's skill slots one a frame, in turn, each
/// pressed when it holds a skill and a monster is within the auto-attack distance (the slot itself decides whether
/// the skill fires), with a pause of scaled time after each press.
/// </summary>
public sealed class AutoModule : IAuto, IDisposable
{
    public const string MonsterTag = "Monster";
    public const int PressPauseMs = 500;

    UIAutoHud? autoHud;
    List<UISkillSlot> skillSlots = new();
    // the presses: on from a toggle until switched off, or until a pass starts with no player
    bool pressing;
    int pressSlot;
    long stepFrame = -1;
    bool pausing;
    double pauseStart;
    int pressRun; // counts the starts over, so a press whose click switched auto off and on again leaves the new run alone
    CompositeDisposable? disposables;
    bool autoOn;
    readonly float searchRange = WorldScale.Units(500f);
    readonly float stopDistance = WorldScale.Units(50f);
    readonly List<GameObject> found = new();

    public bool AutoOn => autoOn;
    public int Ticks { get; private set; }
    public IReadOnlyList<UISkillSlot> SkillSlots => skillSlots;

    public void Initialize(UIAutoHud autoHud, List<UISkillSlot> skillSlots)
    {
        disposables?.Dispose();
        disposables = new CompositeDisposable();
        Stop();
        this.autoHud = autoHud;
        this.skillSlots = skillSlots;
        autoHud.AutoNotifier.Subscribe(OnToggle).AddTo(disposables);
    }

    void OnToggle(bool on)
    {
        autoOn = on;
        RestartSkillLoop(on);
    }

    // every toggle value starts the presses over; switched on, the first slot is looked at at once
    void RestartSkillLoop(bool on)
    {
        Stop();
        if (!on || autoHud is not { } hud || hud.IsDestroyed) return;
        pressing = true;
        PressStep(hud.World);
    }

    void Stop()
    {
        pressRun++;
        pressing = false;
        pressSlot = 0;
        stepFrame = -1;
        pausing = false;
    }

    static PlayerBase? Player() => InGameModule.Instance?.GetPlayer();

    // tolerance for sums of float frame steps, as the engine's delays use
    const double TimeEpsilon = 1e-6;

    // One step a frame (the game loop ticks while scaled time runs): the pause after a press ends in the first frame
    // that has seen it through, and the next slot comes in the frame after; a step that throws ends the presses.
    void PressStep(World world)
    {
        if (!pressing) return;
        long frame = world.Time.FrameCount;
        if (frame == stepFrame) return;
        if (pausing)
        {
            if (world.Time.Time - pauseStart + TimeEpsilon < PressPauseMs / 1000.0) return;
            pausing = false;
            stepFrame = frame;
            return;
        }
        stepFrame = frame;
        try
        {
            if (pressSlot == 0 && Player() == null)
            {
                Stop();
                return;
            }
            int i = pressSlot;
            pressSlot = i + 1 < skillSlots.Count ? i + 1 : 0;
            if (i >= skillSlots.Count) return;
            if (Player() is PlayerModule player && SkillIdAt(i) != 0 && player.IsMonsterInRange())
            {
                int run = pressRun;
                skillSlots[i].clickBtn?.OnClick.Invoke();
                if (run != pressRun) return;
                pausing = true;
                pauseStart = world.Time.Time;
            }
        }
        catch (Exception e)
        {
            Stop();
            world.Log.Exception(e, "the auto-battle presses");
        }
    }

    static int SkillIdAt(int index)
    {
        List<DBSkillHud>? huds = DBManager.Instance.CurrentCharacter?.DBSkillHudManager.SkillHudList;
        if (huds == null) return 0;
        foreach (DBSkillHud hud in huds)
            if (hud.Index == index) return hud.SkillId;
        return 0;
    }

    /// <summary>One tick from the game loop: the chase while auto-battle is on, then the presses' step.</summary>
    public void Update()
    {
        Ticks++;
        if (autoOn && Player() is { } player) ChaseTarget(player, FindNearestMonster(player));
        if (autoHud is { IsDestroyed: false } hud && hud.World.Time.TimeScale != 0) PressStep(hud.World);
    }

    /// <summary>The active monster nearest the player in the plane, at most the search range away; the first of equals.</summary>
    GameObject? FindNearestMonster(PlayerBase player)
    {
        found.Clear();
        player.World.FindGameObjectsWithTag(MonsterTag, found);
        Vector2 here = Flat(player.Transform.Position);
        GameObject? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (GameObject monster in found)
        {
            if (!monster.ActiveInHierarchy) continue;
            float d = Vector2.Distance(here, Flat(monster.Transform.Position));
            if (d <= searchRange && d < bestDistance)
            {
                best = monster;
                bestDistance = d;
            }
        }
        found.Clear();
        return best;
    }

    void ChaseTarget(PlayerBase player, GameObject? target)
    {
        if (target == null) return;
        Vector2 to = Flat(target.Transform.Position);
        if (Vector2.Distance(Flat(player.Transform.Position), to) > stopDistance)
        {
            player.SetDestination(to);
            // the player steps only toward a destination it has not acted on yet: forget the last one, so it keeps
            // walking to a target that stands still
            player.SetDestinationTemp(Vector2.Zero);
        }
        else player.SetDestination(Vector2.Zero);
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    public void Dispose()
    {
        disposables?.Dispose();
        disposables = null;
        Stop();
        autoHud = null;
    }
}
