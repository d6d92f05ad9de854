using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The pets ("UI/Pet/UI_Pet_"): every pet of the game as a grid of moving pictures, the pets in a pet slot first,
/// then the owned ones, each group by grade and id, highest first; it sorts again whenever a pet is gained or a slot
/// changes. A tap opens the pet's info; the buttons lead to the pet collection and the pet draw. It pauses the game
/// while it is open.
/// </summary>
public sealed class UIPet : UIBase
{
    public const string Path = "UI/Pet/UI_Pet_";

    public ScrollRect infiniteScroll = null!;
    public Button cancelBtn = null!;
    public Button backBtn = null!;
    public Button collectBtn = null!;
    public Button shopBtn = null!;

    CompositeDisposable? _disposables;
    readonly List<UIPetList> _rows = new();

    public UIPetScrollData[] Records { get; private set; } = [];

    /// <summary>The rows shown, in list order.</summary>
    public IReadOnlyList<UIPetList> Rows => _rows;

    public void Initialize()
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        PauseGame();
        Show();
        ListWindowParts.Bind(cancelBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(collectBtn, UIManager.Instance.OpenPetCollect);
        ListWindowParts.Bind(shopBtn, UIManager.Instance.OpenPetGacha);
        Records = BGManager.Instance.GetDistinctPets().Select(p => new UIPetScrollData(p)).ToArray();
        SortAndShow();
        var pets = DBManager.Instance.DBPetManager;
        if (DBManager.Instance.CurrentCharacter is { } character)
            _disposables.Add(character.DBPetHudManager.PetHudNotifier.Skip(1).Subscribe(_ => SortAndShow()));
        if (pets is not null) _disposables.Add(pets.PetListNotifier.Skip(1).Subscribe(_ => SortAndShow()));
    }

    /// <summary>Orders the pets (placed, owned, grade, id; each highest first) and binds the rows to them.</summary>
    public void SortAndShow()
    {
        var placed = new HashSet<int>();
        if (DBManager.Instance.CurrentCharacter is { } character)
            foreach (var slot in character.DBPetHudManager.PetHudList) placed.Add(slot.PetId);
        var owned = new HashSet<int>();
        if (DBManager.Instance.DBPetManager is { } pets)
            foreach (var pet in pets.PetList) owned.Add(pet.Id);
        Records = Records
            .OrderByDescending(r => placed.Contains(r.Pet.Id))
            .ThenByDescending(r => owned.Contains(r.Pet.Id))
            .ThenByDescending(r => r.Pet.Grade)
            .ThenByDescending(r => r.Pet.Id)
            .ToArray();
        var parent = infiniteScroll.Content!;
        for (int i = _rows.Count; i < Records.Length; i++)
        {
            if (World.Resources.Instantiate<UIPetList>(UIPetList.Path, parent) is not { } row) return;
            _rows.Add(row);
        }
        for (int i = 0; i < Records.Length; i++) _rows[i].UpdateData(Records[i]);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        _disposables = null;
    }

    const float Gap = 12, Side = 24, ButtonBar = 84;

    public static GameObject Build(World world)
    {
        Vector2 size = ListWindowParts.BoxSize(world, new Vector2(1040, 660), new Vector2(680, 1120));
        var (root, box) = ListWindowParts.Window(world, nameof(UIPet), "Common/Pet", size, out var close, out var back);
        close.GameObject.Name = nameof(cancelBtn);
        var window = root.AddComponent<UIPet>();
        window.scaleTarget = box;
        window.cancelBtn = close;
        window.backBtn = back;

        var at = box.Child(nameof(infiniteScroll)).Stretch(new Padding(Side, ListWindowParts.TitleHeight + 6, Side, ButtonBar + 10));
        at.Add<RectMask>();
        var scroll = at.Add<ScrollRect>();
        scroll.Horizontal = false;
        var content = at.Child("Content").StretchTop(0);
        var grid = content.Add<GridLayoutGroup>();
        float width = size.X - 2 * Side;
        int columns = Math.Max(1, (int)((width + Gap) / (UIPetList.Size.X + Gap)));
        grid.Columns = columns;
        grid.CellSize = UIPetList.Size;
        grid.Spacing = new Vector2(Gap, Gap);
        grid.ChildAlignment = Alignment.Top;
        grid.FitHeight = true;
        scroll.Content = content;
        window.infiniteScroll = scroll;

        window.collectBtn = ListWindowParts.Button(
            box.Child(nameof(collectBtn)).Anchor(Alignment.Bottom, new Vector2(-130, -20), new Vector2(230, 60)), "Common/Collection");
        window.shopBtn = ListWindowParts.Button(
            box.Child(nameof(shopBtn)).Anchor(Alignment.Bottom, new Vector2(130, -20), new Vector2(230, 60)), "Common/Gacha");
        return root;
    }
}
