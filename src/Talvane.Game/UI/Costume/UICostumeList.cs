using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.Define;
using Com.Talvane.Core.InGame.Simulation.Character;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One costume as a moving pixel character dressed in it (a shop costume row, the costume info window); a tap opens
/// the costume's info. The preview moves on unscaled time, so it moves while the shop pauses the game.
/// </summary>
public sealed class UICostumeList : Component
{
    public Button costumeBtn = null!;
    public Image gradeImg = null!;
    public Label levelText = null!;
    public GameObject unlockPanel = null!;
    public GameObject equipped = null!;

    /// <summary>The character the preview shows; its cape is left as the layout gives it.</summary>
    public UICharacterPreview characterBuilder = null!;

    CompositeDisposable? _disposables;

    public BGCostume? Costume { get; private set; }

    public void Initialize(BGCostume costume)
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Costume = costume;
        costumeBtn.OnClick.RemoveAllListeners();
        costumeBtn.OnClick.AddListener(() => UIManager.Instance.OpenCostumeInfo(costume));
        DressPreview();
        gradeImg.Color = ConstColor.GetGradeColor(0);
        levelText.Text = "";
        unlockPanel.SetActive(false);
        equipped.SetActive(false);
    }

    // The design's parts, an absent one drawn as nothing; the cape stays the layout's.
    void DressPreview()
    {
        BGCostumeDesign? design = Costume is null ? null : BGManager.Instance.GetCostumeDesign(Costume.Id);
        if (design is not null) characterBuilder.ShowCostume(design);
        else characterBuilder.ShowDesign(DesignLook.None);
    }

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
    }

    /// <summary>The widget: a framed, tappable square with the character in it.</summary>
    public static UICostumeList Build(World world, Transform parent, Vector2 size)
    {
        var root = UINode.Create(world, nameof(UICostumeList), parent);
        root.SetSize(size);
        var frame = root.Child(nameof(gradeImg)).Stretch();
        var frameImg = frame.Add<Image>();
        frameImg.Sprite = UIArt.Sprite(UIArt.Slot);
        frameImg.Type = ImageType.Sliced;
        var button = frame.Add<Button>();
        button.TargetGraphic = frameImg;
        root.Add<LayoutElement>().PreferredWidth = size.X;

        var picture = root.Child(nameof(characterBuilder)).Stretch(new Padding(6));
        var image = picture.Add<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var character = picture.GameObject.AddComponent<UICharacterPreview>();
        character.Image = image;

        var level = root.Child(nameof(levelText)).StretchBottom(24, 2, 4, 4).Add<Label>();
        level.FontSize = 18;
        level.Alignment = Alignment.Center;
        var unlock = root.Child(nameof(unlockPanel)).Stretch();
        unlock.Add<Image>().Color = new Color(0, 0, 0, 0.6f);
        var mark = root.Child(nameof(equipped)).Anchor(Alignment.TopRight, new Vector2(-4, 4), new Vector2(20, 20));
        mark.Add<Image>().Color = TitleWindowParts.AccentColor;

        var list = root.GameObject.AddComponent<UICostumeList>();
        list.costumeBtn = button;
        list.gradeImg = frameImg;
        list.levelText = level;
        list.unlockPanel = unlock.GameObject;
        list.equipped = mark.GameObject;
        list.characterBuilder = character;
        unlock.GameObject.SetActive(false);
        mark.GameObject.SetActive(false);
        return list;
    }
}
