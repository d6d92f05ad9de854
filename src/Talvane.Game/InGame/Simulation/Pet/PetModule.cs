using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Character;
using Talvane.Art.Assets;
using Talvane.Art.Characters;
using Talvane.Engine;
using Talvane.Engine.Sprites;

namespace Com.Talvane.Core.InGame.Simulation.Pet;

/// <summary>
/// A pet placed from the pet HUD: it starts at the player, wears its pet design, and each frame takes a step of its
/// move module, faces where it heads, sorts by height and ticks its state machine (ready when resting, running when
/// walking).
/// </summary>
public class PetModule : PetBase
{
    public GameObject? colliderPhyObj;
    public GameObject? colliderTriggerObj;
    protected PetMoveModule? moveModule;
    protected CharacterImage? characterImage;
    protected PixelCharacter? character;
    bool looping;
    long lastTickFrame = -1;

    public PetMoveModule? MoveModule => moveModule;

    public CharacterImage? CharacterImage => characterImage;

    public PixelCharacter? GetPixelCharacter() => character;

    public bool IsLoopRunning => looping;

    public override void Initialize(BGPet row)
    {
        base.Initialize(row);
        var player = InGameProvider.Instance.GetPlayer();
        if (player.IsAlive()) Transform.Position = player.Transform.Position;

        moveModule = GetComponent<PetMoveModule>();
        moveModule?.Initialize(this, player);
        characterImage = GetComponentInChildren<CharacterImage>(true);
        character = GetComponentInChildren<PixelCharacter>(true);
        character?.StartAnimation();
        animatorController.Initialize(null, GetComponentsInChildren<SpriteRenderer>(true));
        colliderPhyObj?.SetActive(true);
        colliderTriggerObj?.SetActive(true);

        if (character != null)
        {
            DesignLook.Of(BGManager.Instance.GetPetDesign(row.Id)).WearOn(character.Builder);
            character.Rebuild();
        }

        looping = true;
        LoopPass();
    }

    // The loop runs from initialization until the pet is switched off: its first pass at once, then one a frame
    // after the frame's timers and continuations (a frame hook rather than an awaited loop, so a frame allocates
    // nothing).
    protected override void LateUpdate() => LoopPass();

    void LoopPass()
    {
        // a paused game stands still
        if (!looping || World.Time.TimeScale <= 0 || lastTickFrame == World.Time.FrameCount) return;
        lastTickFrame = World.Time.FrameCount;
        moveModule?.Move();
        if (moveModule != null) characterImage?.SetFlipX(moveModule.GetDirection().X);
        characterImage?.LayerOrderUpdater();
        stateMachine?.Update();
    }

    public override void ChangeStateIdle()
    {
        if (stateMachine == null) return;
        stateMachine.ChangeState(stateMachine.IdleState);
        character?.Play(CharacterMotion.Ready);
    }

    public override void ChangeStateMove()
    {
        if (stateMachine == null) return;
        stateMachine.ChangeState(stateMachine.MoveState);
        character?.Play(CharacterMotion.Run);
    }

    protected override void OnDisable()
    {
        looping = false;
    }
}
