/*
 * Shows one costume with its preview, name and stat rows, and lets the player wear it or take it
 * off. Initialize stores the costume, opens the window, then fills the stats and sets up the wear
 * buttons. The buttons only change and save the costume manager's state; a subscription to the
 * worn id switches which button is visible. That subscription lives from Initialize until the
 * window is disabled or set up again.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using R3;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One costume ("UI/Costume/UI_CostumeInfo"): the character dressed in it, moving, its name and its stats. A costume
/// the player bought can be worn or taken off here, as in its shop row.
/// </summary>
public sealed class UICostumeInfo : UIBase
{
    public const string Path = "UI/Costume/UI_CostumeInfo";

    public RectTransform content = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public UICostumeList costumeIcon = null!;
    public Label nameText = null!;
    public Button equipBtn = null!;
    public Button unequipBtn = null!;

    CompositeDisposable? _disposables;
    readonly List<UIOptionList> _rows = new();

    public BGCostume? Costume { get; private set; }

    /// <summary>The stat rows shown.</summary>
    public IReadOnlyList<UIOptionList> Rows => _rows;

    public void Initialize(BGCostume costume)
    {
        _disposables?.Dispose();
        // Must exist before ShowWear runs, which adds its subscription here without a null check.
        _disposables = new CompositeDisposable();
        Costume = costume;
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        costumeIcon.Initialize(costume);
        nameText.Text = Localizer.Current.Tr("Costume/CostumeName_" + costume.Id.ToString(CultureInfo.InvariantCulture));
        ShowStats();
        ShowWear();
    }

    void ShowStats()
    {
        // The stat id is taken from the costume table by id; the passed costume's own value serves
        // only when the table has no such entry.
        int statId = BGManager.Instance.GetCostume(Costume!.Id)?.StatId ?? Costume.StatId;
        float y = 0;
        foreach (BGCostumeStat stat in BGManager.Instance.GetCostumeStatList(statId))
        {
            var row = World.Resources.Instantiate<UIOptionList>(UIOptionList.Path, content)
                ?? throw new InvalidOperationException("the stat row template is missing");
            ((RectTransform)row.Transform).StretchTop(UIOptionList.Height, y);
            // The running offset stacks the rows: the first sits at 0, the second at one row
            // height, the third at two.
            y += UIOptionList.Height;
            row.Initialize(stat);
            _rows.Add(row);
        }
    }

    // a costume is owned once its shop row was bought; the buttons follow the worn costume
    void ShowWear()
    {
        int id = Costume!.Id;
        // Both start hidden, so without a loaded character the early return below leaves neither
        // on screen.
        equipBtn.GameObject.SetActive(false);
        unequipBtn.GameObject.SetActive(false);
        if (DBManager.Instance.CurrentCharacter?.DBCostumeManager is not { } costumes) return;
        ListWindowParts.Bind(equipBtn, () =>
        {
            // The change comes before Save so that the saved state includes it. No button is
            // switched here, as the subscription below does that.
            costumes.SetEquipped(id);
            costumes.Save();
        });
        ListWindowParts.Bind(unequipBtn, () =>
        {
            costumes.ClearEquipped();
            costumes.Save();
        });
        // For a bought costume with id 7, a worn id of 7 shows the unequip button and a worn id of
        // 3 shows the equip button; one not bought shows neither. Ownership is looked up again at
        // each notification.
        _disposables!.Add(costumes.EquippedIdNotifier.Subscribe(worn =>
        {
            bool owned = DBManager.Instance.DBShopManager.GetData(id) is not null;
            equipBtn.GameObject.SetActive(owned && worn != id);
            unequipBtn.GameObject.SetActive(owned && worn == id);
        }));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        // Null makes a repeated call harmless, and the next Initialize creates a new container.
        _disposables = null;
    }

    public static GameObject Build(World world)
    {
        var (root, box) = TitleWindowParts.Window(world, nameof(UICostumeInfo), new Vector2(600, 520));
        var window = root.AddComponent<UICostumeInfo>();
        window.scaleTarget = box;
        window.backBtn = WindowSkin.IconButton(box.Child(nameof(backBtn)).Anchor(Alignment.TopLeft, new Vector2(12, 12), new Vector2(52, 46)), "<");
        window.closeBtn = WindowSkin.IconButton(box.Child(nameof(closeBtn)).Anchor(Alignment.TopRight, new Vector2(-12, 12), new Vector2(52, 46)), "X");
        window.nameText = TitleWindowParts.Text(box.Child(nameof(nameText)).StretchTop(46, 14, 80, 80), null, "", 30);

        var icon = UICostumeList.Build(world, box, new Vector2(195, 220));
        icon.GameObject.Name = nameof(costumeIcon);
        ((RectTransform)icon.Transform).Anchor(Alignment.TopLeft, new Vector2(36, 84), new Vector2(195, 220));
        window.costumeIcon = icon;

        // The bottom inset of 110 leaves room for the wear button, which reaches up to 86: an
        // offset of 24 plus a height of 62.
        var stats = box.Child("stats").Stretch(new Padding(260, 84, 36, 110));
        WindowSkin.Frame(stats);
        window.content = stats.Child(nameof(content)).Stretch(new Padding(14, 10));
        window.equipBtn = ListWindowParts.Button(
            box.Child(nameof(equipBtn)).Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(240, 62)), "Common/Equip");
        // Shares its place with the equip button, which works because ShowWear never shows both at
        // once.
        window.unequipBtn = ListWindowParts.Button(
            box.Child(nameof(unequipBtn)).Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(240, 62)), "Common/Unequip");
        return root;
    }
}
