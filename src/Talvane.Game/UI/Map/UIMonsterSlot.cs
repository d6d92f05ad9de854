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
    public UICharacterFigure characterBuilder = null!;
    public UICharacterFigure animator = null!;
    public Label levelText = null!;

    public void Initialize(BGMonster row)
    {
        characterBuilder.GameObject.SetActive(false);
        animator.GameObject.SetActive(false);
        if (row.DesignType == MonsterDesignType.PixelHero)
        {
            characterBuilder.GameObject.SetActive(true);
            BGMonsterDesign design = BGManager.Instance.GetMonsterDesign(row.DesignId);
            var look = characterBuilder.Builder;
            look.Head = design.Head ?? "";
            look.Ears = design.Ears ?? "";
            look.Eyes = design.Eyes ?? "";
            look.Body = design.Body ?? "";
            look.Hair = design.Hair ?? "";
            look.Armor = design.Armor ?? "";
            look.Helmet = design.Helmet ?? "";
            look.Weapon = design.Weapon ?? "";
            look.Shield = design.Shield ?? "";
            look.Back = design.Back ?? "";
            look.Mask = design.Mask ?? "";
            characterBuilder.ShowBuilder();
        }
        else
        {
            animator.GameObject.SetActive(true);
            animator.ShowAnimation(BGManager.Instance.GetMonsterAnimator(row.DesignId).Animator?.As<AnimatorController>());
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
        slot.characterBuilder = Figure(root, "characterBuilder");
        slot.animator = Figure(root, "animator");
        slot.levelText = ScreenParts.Line(root.Child("levelText").StretchBottom(24, 2), "", 18, Alignment.Center);
        return slot;
    }

    static UICharacterFigure Figure(RectTransform root, string name)
    {
        var node = root.Child(name).Stretch(new Padding(6));
        var image = node.Add<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Enabled = false;
        var figure = node.GameObject.AddComponent<UICharacterFigure>();
        figure.Target = image;
        return figure;
    }
}
