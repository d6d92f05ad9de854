/*
 * Shows one monster in a square slot, in one of two ways. Build lays out a layered figure and a
 * sprite figure over the same area, adds the frame, button and label, and stores them in the
 * component's fields. Initialize needs those fields set; it then switches on the one figure that
 * the row's design type calls for.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Animation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>A monster's moving figure: its layered look, or its sprite animation; it moves while the game is paused.</summary>
public sealed class UIMonsterSlot : Component
{
    public const float Size = 100;

    public Button slotBtn = null!;
    public UICharacterPreview characterBuilder = null!;
    public UISpriteAnimation animator = null!;
    public Label levelText = null!;

    public void Initialize(BGMonster row)
    {
        // Both figures go off first, so a slot filled again with a monster of the other design
        // type does not keep its earlier figure.
        characterBuilder.GameObject.SetActive(false);
        animator.GameObject.SetActive(false);
        // The design type also decides where DesignId is looked up: among the monster designs for
        // PixelHero, among the monster animators for any other type.
        if (row.DesignType == MonsterDesignType.PixelHero)
        {
            characterBuilder.GameObject.SetActive(true);
            characterBuilder.ShowMonster(BGManager.Instance.GetMonsterDesign(row.DesignId));
        }
        else
        {
            animator.GameObject.SetActive(true);
            animator.Play(BGManager.Instance.GetMonsterAnimator(row.DesignId).Animator?.As<AnimatorController>());
        }
        levelText.Text = "";
    }

    /// <summary>The slot's layout, placed at the top left of <paramref name="parent"/>.</summary>
    public static UIMonsterSlot Build(World world, Transform parent, Vector2 at)
    {
        var root = UINode.Create(world, nameof(UIMonsterSlot), parent);
        root.Anchor(Alignment.TopLeft, at, new Vector2(Size, Size));
        var frame = root.Add<Image>();
        frame.Sprite = UIArt.Sprite(UIArt.Slot);
        frame.Type = ImageType.Sliced;
        var button = root.Add<Button>();
        button.TargetGraphic = frame;
        var slot = root.GameObject.AddComponent<UIMonsterSlot>();
        slot.slotBtn = button;
        var layered = Figure(root, "characterBuilder");
        slot.characterBuilder = layered.GameObject.AddComponent<UICharacterPreview>();
        slot.characterBuilder.Image = layered;
        var sprite = Figure(root, "animator");
        slot.animator = sprite.GameObject.AddComponent<UISpriteAnimation>();
        slot.animator.Target = sprite;
        slot.levelText = ScreenParts.Line(root.Child("levelText").StretchBottom(24, 2), "", 18, Alignment.Center);
        return slot;
    }

    /// <summary>
    /// Both figures get the same inset of 6, which leaves 100 - 2 * 6 = 88 units a side. They take
    /// no raycasts, so a tap reaches the frame behind them, which is the button's graphic.
    /// </summary>
    static Image Figure(RectTransform root, string name)
    {
        var image = root.Child(name).Stretch(new Padding(6)).Add<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
