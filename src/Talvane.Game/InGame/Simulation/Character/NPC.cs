using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Art.Assets;
using Talvane.Art.Characters;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.Physics;
using Talvane.Engine.Text;

namespace Com.Talvane.Core.InGame.Simulation.Character;

/// <summary>
/// A villager who offers a service: walking into it opens that service's window. It stands in its ready pose, sorted
/// by height, and now and then says its line in a speech bubble.
/// </summary>
public class NPC : Component, ITriggerEnterHandler
{
    public const int TalkHiddenMinMs = 2000;
    public const int TalkHiddenMaxMs = 3000; // exclusive
    public const int TalkShownMs = 3000;

    /// <summary>The layers of the colliders that call on the NPC (the player's).</summary>
    public int targetLayer;
    public NPCType type;
    public CharacterImage? characterImage;
    public PixelCharacter? characterAnimation;
    public GameObject? talkObj;
    public WorldText? talkText;

    CancellationTokenSource? talkToken;
    bool framing;

    /// <summary>The localisation key of the NPC's line.</summary>
    public static string TalkKey(NPCType type) => "NPC/Talk_" + type;

    protected override void Start()
    {
        talkObj?.SetActive(false);
        characterAnimation?.StartAnimation();
        if (talkText != null) talkText.Text = Localizer.Current.Tr(TalkKey(type));
        talkToken = new CancellationTokenSource();
        CancellationToken talk = talkToken.Token;
        World.Run(() => TalkLoop(talk));
        framing = true;
        FramePass();
    }

    async Task TalkLoop(CancellationToken ct)
    {
        while (!ct.IsCancellationRequested)
        {
            talkObj?.SetActive(false);
            await World.Delay(World.Random.Range(TalkHiddenMinMs, TalkHiddenMaxMs), ct);
            talkObj?.SetActive(true);
            await World.Delay(TalkShownMs, ct);
        }
    }

    // The frame pass runs from the start until the NPC is switched off, once a frame on the frame's late step (a
    // frame hook rather than an awaited loop, so a frame allocates nothing); a paused game skips it.
    protected override void LateUpdate() => FramePass();

    void FramePass()
    {
        if (!framing || World.Time.TimeScale == 0) return;
        characterImage?.LayerOrderUpdater();
        characterAnimation?.Play(CharacterMotion.Ready);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!LayerMask.Contains(targetLayer, other.Layer)) return;
        OpenWindow(type);
    }

    /// <summary>Opens the window of a service; each request is dropped while that window is open.</summary>
    public static void OpenWindow(NPCType type)
    {
        var ui = UIManager.Instance;
        switch (type)
        {
            case NPCType.Shop: ui.OpenShop(ShopType.Potion, [ShopType.Potion]); break;
            case NPCType.Craft: ui.OpenCrafting(); break;
            case NPCType.Warp: ui.OpenWorldMap(true); break; // the NPC's mode; the HUD's button opens it plainly
            case NPCType.Dungeon: ui.OpenDungeon(); break;
            case NPCType.Storage: ui.OpenStorage(); break;
            case NPCType.Mission: ui.OpenMission(); break;
        }
    }

    protected override void OnDisable()
    {
        talkToken?.Cancel();
        talkToken?.Dispose();
        talkToken = null;
        framing = false;
    }
}
