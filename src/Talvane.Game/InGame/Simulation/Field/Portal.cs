using System.Globalization;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Physics;
using Talvane.Engine.Sprites;
using Talvane.Engine.Text;

namespace Com.Talvane.Core.InGame.Simulation.Field;

/// <summary>
/// The way out of a map on one side. It follows the character's level: below the level the target map needs, the
/// trigger is off and the lock, a blocking wall and the level label show; from that level on the sign shows and
/// blinks. Walking into it once moves the character to the target map, arriving at the opposite side.
/// </summary>
public sealed class Portal : Component, ITriggerEnterHandler
{
    public const float BlinkSeconds = 1f;

    /// <summary>The faintest the sign gets: it pulses, it never vanishes.</summary>
    public const float BlinkMinAlpha = 0.35f;

    /// <summary>The layers of the colliders that may use the portal (the player's).</summary>
    public int targetLayer;
    public Rigidbody2D? portalRigidbody2D;
    public SpriteRenderer? next;
    public GameObject? locked;
    public GameObject? lockedWall;
    public GameObject? levelObj;
    public WorldText? levelText;

    CompositeDisposable? disposables;
    bool blinking;
    float blinkTime;
    MapDirectionType side;
    int targetMapId;
    bool used;

    public MapDirectionType Side => side;
    public int TargetMapId => targetMapId;
    public bool Used => used;
    public bool IsBlinking => blinking;

    public void Initialize(MapDirectionType side, int targetMapId, int needLevel)
    {
        this.side = side;
        this.targetMapId = targetMapId;
        disposables?.Dispose();
        disposables = new CompositeDisposable();
        blinking = false;
        var status = DBManager.Instance.CurrentCharacter?.DBStatusManager;
        if (status == null) return;
        // replays the current level at once, then follows every level change
        status.LevelNotifier.Subscribe(level => OnLevel(level, needLevel)).AddTo(disposables);
    }

    void OnLevel(int level, int needLevel)
    {
        bool open = level >= needLevel;
        if (portalRigidbody2D.IsAlive()) portalRigidbody2D.Simulated = open;
        if (next.IsAlive()) next.GameObject.SetActive(open);
        if (locked.IsAlive()) locked.SetActive(!open);
        if (lockedWall.IsAlive()) lockedWall.SetActive(!open);
        if (levelObj.IsAlive()) levelObj.SetActive(!open);
        if (!open && levelText.IsAlive()) levelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", needLevel);
        // open: a fresh blink from full alpha, whatever ran before
        blinking = open;
        blinkTime = 0;
    }

    // One blink step per frame: the sign fades down to its faintest over a second of game time, then back over the
    // next; it stands still while the game is paused.
    protected override void Update()
    {
        if (!blinking || World.Time.TimeScale == 0 || !next.IsAlive()) return;
        float t = blinkTime % (2 * BlinkSeconds);
        float fade = t < BlinkSeconds ? t / BlinkSeconds : 2 - t / BlinkSeconds;
        float alpha = 1 - fade * (1 - BlinkMinAlpha);
        next.Color = next.Color.WithAlpha(alpha);
        blinkTime += World.Time.DeltaTime;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!LayerMask.Contains(targetLayer, other.Layer) || used || targetMapId == 0) return;
        var worldMap = DBManager.Instance.CurrentCharacter?.DBWorldMapManager;
        if (worldMap == null) return;
        used = true;
        worldMap.SetMap(targetMapId, Arrival(side));
        worldMap.Save();
    }

    /// <summary>The side of the target map at which a character coming through this side arrives.</summary>
    public static MapDirectionType Arrival(MapDirectionType side) => side switch
    {
        MapDirectionType.Up => MapDirectionType.Down,
        MapDirectionType.Down => MapDirectionType.Up,
        MapDirectionType.Right => MapDirectionType.Left,
        MapDirectionType.Left => MapDirectionType.Right,
        _ => MapDirectionType.Center,
    };

    protected override void OnDisable()
    {
        disposables?.Dispose();
        disposables = null;
        blinking = false;
    }
}
