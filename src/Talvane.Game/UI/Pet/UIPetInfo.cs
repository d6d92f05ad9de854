/*
 * Shows one pet with its picture, name and stats, and leads on to the pet slots. Build creates the
 * window with a UIPetList row as the picture and an empty area for the stats. Initialize stores
 * the pet, shows the window, binds the buttons and adds one row for each stat. OnEquipClicked
 * later reads the stored pet to choose between the slot window and an alert.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One pet ("UI/Pet/UI_PetInfo"): its moving picture, its name and its stats, and the button that opens the pet
/// slots to place it (an owned pet only).
/// </summary>
public sealed class UIPetInfo : UIBase
{
    public const string Path = "UI/Pet/UI_PetInfo";

    public RectTransform content = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public UIPetList petIcon = null!;
    public Label nameText = null!;
    public Label damageText = null!;
    public Label countText = null!;
    public Button petEquippedBtn = null!;

    readonly List<UIOptionList> _rows = new();

    public BGPet? Pet { get; private set; }

    /// <summary>The stat rows shown.</summary>
    public IReadOnlyList<UIOptionList> Rows => _rows;

    public void Initialize(BGPet pet)
    {
        Pet = pet;
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(petEquippedBtn, OnEquipClicked);
        // The picture is the same row the pet window uses, so the grade frame, the cover for a pet
        // not owned and the slot badge come with it. Its character image is built asynchronously
        // and can appear after the rest of the window.
        petIcon.Initialize(pet);
        // Pet 12 gives the key "Pet/PetName_12"; the invariant culture keeps the key the same
        // whatever the player's regional settings.
        nameText.Text = Localizer.Current.Tr("Pet/PetName_" + pet.Id.ToString(CultureInfo.InvariantCulture));
        // The content area has no layout group, so each row is placed by hand: y is the next row's
        // top and grows by one row height, giving 0, one height, two heights and so on.
        float y = 0;
        foreach (BGPetStat stat in BGManager.Instance.GetPetStatList(pet.StatId))
        {
            // A missing template throws rather than leaving the stats out unnoticed.
            var row = World.Resources.Instantiate<UIOptionList>(UIOptionList.Path, content)
                ?? throw new InvalidOperationException("the stat row template is missing");
            ((RectTransform)row.Transform).StretchTop(UIOptionList.Height, y);
            y += UIOptionList.Height;
            row.Initialize(stat);
            // Added only once it is filled, so Rows holds no row without its stat.
            _rows.Add(row);
        }
    }

    /// <summary>Opens the pet slots for an owned pet; a pet not owned gets "NotEnough_Item". This window stays open.</summary>
    public void OnEquipClicked()
    {
        // Before Initialize has stored a pet, a tap does nothing.
        if (Pet is not { } pet) return;
        // The comparison with true also covers a missing pet manager: the null result counts as
        // not owned and leads to the alert.
        if (DBManager.Instance.DBPetManager?.HasPet(pet.Id) == true) UIManager.Instance.OpenPetEquipped(pet.Id);
        else UIManager.Instance.ShowAlertMessage("NotEnough_Item");
    }

    public static GameObject Build(World world)
    {
        var (root, box) = TitleWindowParts.Window(world, nameof(UIPetInfo), new Vector2(600, 520));
        var window = root.AddComponent<UIPetInfo>();
        window.scaleTarget = box;
        window.backBtn = WindowSkin.IconButton(box.Child(nameof(backBtn)).Anchor(Alignment.TopLeft, new Vector2(12, 12), new Vector2(52, 46)), "<");
        window.closeBtn = WindowSkin.IconButton(box.Child(nameof(closeBtn)).Anchor(Alignment.TopRight, new Vector2(-12, 12), new Vector2(52, 46)), "X");
        window.nameText = TitleWindowParts.Text(box.Child(nameof(nameText)).StretchTop(46, 14, 80, 80), null, "", 30);

        // Comes from the resource registry, so the pet row template must be available before this
        // window is built.
        window.petIcon = world.Resources.Instantiate<UIPetList>(UIPetList.Path, box)
            ?? throw new InvalidOperationException("the pet row template is missing");
        window.petIcon.GameObject.Name = nameof(petIcon);
        ((RectTransform)window.petIcon.Transform).Anchor(Alignment.TopLeft, new Vector2(36, 84), UIPetList.Size * 1.3f);

        // The picture is 150 * 1.3 = 195 wide and ends at 36 + 195 = 231, so the stats start to
        // its right at 280. The bottom inset of 110 clears the equip button, which reaches up to
        // 24 + 62 = 86.
        var stats = box.Child("stats").Stretch(new Padding(280, 84, 36, 110));
        WindowSkin.Frame(stats);
        window.content = stats.Child(nameof(content)).Stretch(new Padding(14, 10));
        // the layout leaves these empty
        window.damageText = TitleWindowParts.Text(box.Child(nameof(damageText)).StretchBottom(0, 0), null, "", 20);
        window.countText = TitleWindowParts.Text(box.Child(nameof(countText)).StretchBottom(0, 0), null, "", 20);
        window.petEquippedBtn = ListWindowParts.Button(
            box.Child(nameof(petEquippedBtn)).Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(240, 62)), "Common/Equip");
        return root;
    }
}
