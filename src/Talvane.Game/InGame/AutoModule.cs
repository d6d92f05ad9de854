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
/// monster within reach, and a loop presses the HUD's skill slots one after another whenever a monster is within the
/// auto-attack distance (the slot itself decides whether the skill fires).
/// </summary>
public sealed class AutoModule : IAuto, IDisposable
{
    public const string MonsterTag = "Monster";
    public const int PressPauseMs = 500;

    UIAutoHud? autoHud;
    List<UISkillSlot> skillSlots = new();
    CancellationTokenSource? loopToken;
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
        loopToken = new CancellationTokenSource();
        this.autoHud = autoHud;
        this.skillSlots = skillSlots;
        autoHud.AutoNotifier.Subscribe(OnToggle).AddTo(disposables);
    }

    void OnToggle(bool on)
    {
        autoOn = on;
        RestartSkillLoop(on);
    }

    // every toggle value ends the running loop first, so switching off stops it
    void RestartSkillLoop(bool on)
    {
        Stop();
        var source = new CancellationTokenSource();
        loopToken = source;
        if (autoHud is not { } hud || hud.IsDestroyed) return;
        World world = hud.World;
        world.Run(() => SkillLoop(world, on, source.Token));
    }

    void Stop()
    {
        if (loopToken == null) return;
        loopToken.Cancel();
        loopToken.Dispose();
        loopToken = null;
    }

    static PlayerBase? Player() => InGameModule.Instance?.GetPlayer();

    async Task SkillLoop(World world, bool on, CancellationToken token)
    {
        if (!on) return;
        try
        {
            while (true)
            {
                if (Player() == null) return;
                for (int i = 0; i < skillSlots.Count; i++)
                {
                    if (token.IsCancellationRequested) return;
                    if (Player() is PlayerModule player && SkillIdAt(i) != 0 && player.IsMonsterInRange())
                    {
                        skillSlots[i].clickBtn?.OnClick.Invoke();
                        await world.Delay(PressPauseMs, token);
                    }
                    await world.NextFrame(token);
                    while (world.Time.TimeScale == 0) await world.NextFrame(token);
                }
            }
        }
        catch (OperationCanceledException)
        {
            // switched off, or a new toggle value took over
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

    /// <summary>One tick from the game loop: the chase while auto-battle is on.</summary>
    public void Update()
    {
        Ticks++;
        if (!autoOn || Player() is not { } player) return;
        ChaseTarget(player, FindNearestMonster(player));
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
