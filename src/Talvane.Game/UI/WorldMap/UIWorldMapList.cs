/*
 * Shows one map as a cell of the world map grid. Build lays out the node tree and wires the
 * fields; Initialize fills the cell from a map row, sets the click that opens that map and
 * subscribes to the character's map notifier, which drives ShowPlayer. The subscription is held in
 * _disposables and ends at the next Initialize or when the cell is disabled, after which only
 * another Initialize starts it again.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using R3;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>One cell of the world map: the map's picture, its name, the player on the current map, a lock on maps not visited yet.</summary>
public sealed class UIWorldMapList : Component
{
    public const string Path = "UI/WorldMap/UI_WorldMapList";

    public Image backgroundImg = null!;
    public Image backgroundImg2 = null!;
    public Image backgroundImg3 = null!;
    public Image backgroundImgWave = null!;
    public Button mapBtn = null!;
    public UICharacterPreview characterBuilder = null!;
    public GameObject[] lockedArray = [];
    public Label nameText = null!;

    CompositeDisposable? _disposables;

    public BGMap? Row { get; private set; }

    public void Initialize(BGMap row, bool npc)
    {
        // A cell initialised twice would otherwise keep its old subscription and run ShowPlayer
        // twice for each map change.
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        // Set before the subscription below, because ShowPlayer compares the incoming map id with
        // it.
        Row = row;
        // Without this a click would also open the map of an earlier row.
        mapBtn.OnClick.RemoveAllListeners();
        mapBtn.OnClick.AddListener(() => UIManager.Instance.OpenMap(row.Id, npc));
        // Only id 0 shows the wave layer; such a cell also gets no name, click or lock below, as
        // those need an id above 1.
        backgroundImgWave.GameObject.SetActive(row.Id == 0);
        backgroundImg.Sprite = UIArt.Sprite(row.BackgroundImg);
        backgroundImg.Color = backgroundImg.Sprite != null ? Color.White : new Color(0.3f, 0.5f, 0.35f, 1);
        backgroundImg2.Sprite = UIArt.Sprite(row.BackgroundImg2);
        // The upper two layers depend on whether the row names a picture, not on whether a sprite
        // was found for it.
        backgroundImg2.GameObject.SetActive(row.BackgroundImg2 != null);
        backgroundImg3.Sprite = UIArt.Sprite(row.BackgroundImg3);
        backgroundImg3.GameObject.SetActive(row.BackgroundImg3 != null);
        nameText.Text = row.Id > 1 ? Localizer.Current.Tr("Map/MapName_" + row.Id) : "";

        var worldMap = DBManager.Instance.CurrentCharacter?.DBWorldMapManager;
        worldMap?.MapNotifier.Subscribe(next => ShowPlayer(next.MapId)).AddTo(_disposables);
        // With no character nothing is subscribed, so the figure is hidden here by passing -1 as
        // the map id.
        if (worldMap == null) ShowPlayer(-1);

        mapBtn.Interactable = row.Id > 1;
        // Comparing with true also covers null: for id 105 and no character, null != true holds
        // and the cell is locked. The flag only switches the lock objects; mapBtn stays
        // interactable.
        bool locked = row.Id > 1 && worldMap?.IsOpen(row.Id) != true;
        foreach (GameObject lockObject in lockedArray) lockObject.SetActive(locked);
    }

    // the player's figure shows on the cell of the map it stands on, in its current look
    void ShowPlayer(int mapId)
    {
        bool here = Row != null && mapId == Row.Id;
        characterBuilder.GameObject.SetActive(here);
        if (!here) return;
        var character = DBManager.Instance.CurrentCharacter;
        if (character == null) return;
        characterBuilder.ShowCharacter(character.DBStatusManager.Job, character.DBEquipmentSlotManager.EquipmentList,
            character.DBCostumeManager.EquippedId);
    }

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
    }

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIWorldMapList));
        root.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(UIWorldMap.CellSize, UIWorldMap.CellSize));
        var cell = root.GameObject.AddComponent<UIWorldMapList>();
        cell.backgroundImg = Picture(root, "backgroundImg");
        cell.backgroundImg2 = Picture(root, "backgroundImg2");
        cell.backgroundImg3 = Picture(root, "backgroundImg3");
        cell.backgroundImgWave = Picture(root, "backgroundImgWave");
        cell.backgroundImgWave.Color = new Color(0.4f, 0.7f, 1f, 0.35f);
        var button = root.Child("mapBtn").Stretch();
        var hit = button.Add<Image>();
        // Alpha 0 keeps the button's target graphic unseen, while the pictures, figure and shade
        // turn RaycastTarget off so that they do not take the click.
        hit.Color = new Color(1, 1, 1, 0);
        cell.mapBtn = button.Add<Button>();
        cell.mapBtn.TargetGraphic = hit;
        cell.nameText = ScreenParts.Line(root.Child("nameText").StretchBottom(30, 4, 4, 4), "", 17, Alignment.Center);
        cell.nameText.Wrap = true;
        var figure = root.Child("characterBuilder").Anchor(Alignment.Center, new Vector2(0, -8), new Vector2(96, 96));
        var figureImage = figure.Add<Image>();
        figureImage.PreserveAspect = true;
        figureImage.RaycastTarget = false;
        cell.characterBuilder = figure.GameObject.AddComponent<UICharacterPreview>();
        cell.characterBuilder.Image = figureImage;
        var shade = root.Child("Locked").Stretch();
        var shadeImage = shade.Add<Image>();
        shadeImage.Color = new Color(0, 0, 0, 0.55f);
        shadeImage.RaycastTarget = false;
        var mark = ScreenParts.Line(root.Child("LockMark").Anchor(Alignment.Center, Vector2.Zero, new Vector2(120, 40)), "", 20, Alignment.Center);
        mark.Key = "Common/Locked";
        // Shade and mark go in one array so that Initialize switches them together.
        cell.lockedArray = [shade.GameObject, mark.GameObject];
        return root.GameObject;
    }

    static Image Picture(RectTransform root, string name)
    {
        var image = root.Child(name).Stretch(new Padding(2)).Add<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
