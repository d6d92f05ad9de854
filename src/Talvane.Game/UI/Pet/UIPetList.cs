using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.Define;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Pet;
using R3;
using Talvane.Engine;
using Talvane.Engine.Async;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One pet of the pet window ("UI/Pet/UI_PetList"), also the pet info window's picture: the pet as a moving pixel
/// character in its grade's frame, covered while the pet is not owned and badged while it sits in a pet slot. A tap
/// opens the pet's info. The picture is built a frame after the row is bound, and a row bound again before then
/// never shows the pet it was bound to first.
/// </summary>
public sealed class UIPetList : Component
{
    public const string Path = "UI/Pet/UI_PetList";
    public static readonly Vector2 Size = new(150, 170);

    public Button petBtn = null!;
    public Image gradeImg = null!;
    public GameObject unlockPanel = null!;
    public GameObject equipped = null!;
    public UICharacterPreview characterBuilder = null!;

    CompositeDisposable? _disposables;
    CompositeDisposable? _equipDisposables;
    readonly PetPreview _preview = new();

    public BGPet? Pet { get; private set; }

    /// <summary>The pet design the picture shows, once its build has run.</summary>
    public BGPetDesign? PreviewDesign => _preview.Design;

    /// <summary>The picture's pending (or last) build.</summary>
    internal Task? PreviewTask => _preview.Pending;

    /// <summary>Shows the pet.</summary>
    public void Initialize(BGPet pet)
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Pet = pet;
        ListWindowParts.Bind(petBtn, () => UIManager.Instance.OpenPetInfo(pet));
        _preview.Show(World, characterBuilder, pet.Id).Forget(World.Log);
        gradeImg.Color = ConstColor.GetGradeColor(pet.Grade);
        RefreshOwned();
    }

    /// <summary>The pet window's per-row callback.</summary>
    public void UpdateData(UIPetScrollData data) => Initialize(data.Pet);

    void RefreshOwned()
    {
        unlockPanel.SetActive(true);
        equipped.SetActive(false);
        _equipDisposables?.Dispose();
        _equipDisposables = new CompositeDisposable();
        DBPet? owned = Pet is null ? null : DBManager.Instance.DBPetManager?.FindPet(Pet.Id);
        if (owned is not null)
            _equipDisposables.Add(owned.EquipIndexNotifier.Subscribe(e => equipped.SetActive(e != 0)));
        unlockPanel.SetActive(owned is null);
    }

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
        _equipDisposables?.Dispose();
        _equipDisposables = null;
        _preview.Stop();
    }

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIPetList));
        root.Anchor(Alignment.TopLeft, Vector2.Zero, Size);
        var (frameImg, button) = SlotParts.Frame(root.Child(nameof(gradeImg)).Stretch());

        var picture = root.Child(nameof(characterBuilder)).Stretch(new Padding(8));
        var image = SlotParts.Icon(picture);
        var character = picture.GameObject.AddComponent<UICharacterPreview>();
        character.Image = image;

        var unlock = SlotParts.LockCover(root, nameof(unlockPanel), 4, 0.6f, Vector2.Zero, 40, whiteArt: false);
        var badge = SlotParts.EquipBadge(root, nameof(equipped));

        var row = root.GameObject.AddComponent<UIPetList>();
        row.petBtn = button;
        row.gradeImg = frameImg;
        row.unlockPanel = unlock.GameObject;
        row.equipped = badge;
        row.characterBuilder = character;
        badge.SetActive(false);
        return root.GameObject;
    }
}

/// <summary>One row of the pet window's list: the pet it shows.</summary>
public sealed record UIPetScrollData(BGPet Pet);
