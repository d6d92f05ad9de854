/*
 * Fills a window for one map and carries out the trip to it. Build creates the widgets and wires
 * the fields; Initialize then stores the map id and row, binds the buttons, shows the cost and
 * adds a UIMonsterList per monster, each of which adds its own UIDrop cells. Move uses the stored
 * MapId, so it depends on Initialize having run.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One map of the world map: its monsters with their drops, and what travelling there costs; opened at the warp
/// villager, it moves the player there. The game runs on behind it.
/// </summary>
public sealed class UIMap : UIBase
{
    public const string Path = "UI/Map/UI_Map_";

    public ScrollRect scrollRect = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button moveBtn = null!;
    public Image consumeItemImg = null!;
    public Label consumeItemQuantityText = null!;
    public Label titleText = null!;

    public int MapId { get; private set; }
    public BGMap? Row { get; private set; }
    public bool Npc { get; private set; }

    /// <summary>
    /// Monster rows are appended and none are removed here, so the list is expected to be empty
    /// when this is called. Without a loaded character the window still opens, with no move button
    /// and an owned count of zero.
    /// </summary>
    public void Initialize(int mapId, bool npc)
    {
        MapId = mapId;
        Npc = npc;
        // The row can be null: the list is then hidden, no cost is shown and no monster rows are
        // added.
        Row = BGManager.Instance.GetMapRow(mapId);
        Show();
        // Each button is cleared before it is bound, so a repeated Initialize leaves one handler;
        // with two, a single tap would call Move twice.
        closeBtn.OnClick.RemoveAllListeners();
        closeBtn.OnClick.AddListener(Close);
        backBtn.OnClick.RemoveAllListeners();
        backBtn.OnClick.AddListener(Close);
        moveBtn.OnClick.RemoveAllListeners();
        moveBtn.OnClick.AddListener(Move);
        titleText.Text = Localizer.Current.Tr("Map/MapName_" + mapId);
        var character = DBManager.Instance.CurrentCharacter;
        var worldMap = character?.DBWorldMapManager;
        scrollRect.GameObject.SetActive(Row is { Village: false });
        // Being short of the cost does not hide the button: only the villager, the current map and
        // the map's open state count here, and TravelTo decides when it is tapped.
        moveBtn.GameObject.SetActive(npc && worldMap != null && worldMap.GetHere() != mapId && worldMap.IsOpen(mapId));
        ShowCost(character?.DBItemManager);
        if (Row?.Monster is { } monsters)
            foreach (int id in monsters)
                World.Resources.Instantiate<UIMonsterList>(UIMonsterList.Path, scrollRect.Content)
                    ?.Initialize(BGManager.Instance.GetMonster(id), scrollRect);
    }

    // the first row of the map's cost: its item and owned against needed, red while short
    void ShowCost(DB.Item.DBItemManager? inventory)
    {
        var rows = Row == null ? [] : BGManager.Instance.GetConsumeList(Row.ConsumeId);
        // A map without a row, without cost rows, or whose first row has item id 0 shows neither
        // icon nor count.
        bool shown = rows.Count > 0 && rows[0].ItemId != 0;
        consumeItemImg.GameObject.SetActive(shown);
        consumeItemQuantityText.GameObject.SetActive(shown);
        if (!shown) return;
        BGConsume cost = rows[0];
        // No inventory or no entry for the item counts as 0, so a cost of 5 reads "0/5" in red,
        // and "5/5" is already white.
        int owned = inventory?.GetData(cost.ItemId)?.Count ?? 0;
        consumeItemImg.Sprite = UIArt.Sprite(BGManager.Instance.GetItem(cost.ItemId).UIItemImg);
        consumeItemQuantityText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, cost.ItemQuantity);
        consumeItemQuantityText.Color = owned >= cost.ItemQuantity ? ScreenParts.White : ScreenParts.Red;
    }

    /// <summary>Travels to the map for its cost; both map windows close and the game runs again.</summary>
    public void Move()
    {
        // When the trip is refused, both windows stay open.
        if (!DBManager.Instance.TravelTo(MapId)) return;
        Close();
        UIManager.Instance.CloseWorldMap();
    }

    public static GameObject Build(World world)
    {
        var (root, box) = ListWindowParts.Window(world, nameof(UIMap), "", ScreenParts.BoxSize(world), out Button close, out Button back);
        var window = root.AddComponent<UIMap>();
        window.scaleTarget = box;
        window.backBtn = back;
        window.closeBtn = close;
        // The title label comes from the shared window and is found by its child name, so renaming
        // "Title" there breaks this line.
        window.titleText = box.Find("Title")!.GameObject.GetComponent<Label>()!;
        // The bottom inset of 100 keeps the list clear of the cost strip, which takes 72 plus a
        // margin of 16, 88 in all.
        var list = box.Child("scrollRect").Stretch(new Padding(16, 80, 16, 100));
        window.scrollRect = ListWindowParts.List(list);
        var cost = box.Child("Cost").StretchBottom(72, 16, 16, 16);
        var icon = cost.Child("consumeItemImg").Anchor(Alignment.Left, new Vector2(0, 0), new Vector2(56, 56));
        window.consumeItemImg = icon.Add<Image>();
        window.consumeItemImg.PreserveAspect = true;
        window.consumeItemQuantityText = ScreenParts.Line(cost.Child("consumeItemQuantityText").Anchor(Alignment.Left, new Vector2(66, 0), new Vector2(220, 48)), "", 26);
        NumberFont.Use(window.consumeItemQuantityText, 2);
        window.moveBtn = ListWindowParts.Button(cost.Child("moveBtn").Anchor(Alignment.Right, Vector2.Zero, new Vector2(220, 64)), "Common/Move");
        return root;
    }
}
