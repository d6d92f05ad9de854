/*
 * Builds a small map with one villager of each kind, moves bodies onto them and reads the windows,
 * bubbles and marks that follow. Village loads the map, Npc picks a villager by type, WalkInto
 * makes a body enter it and Open looks up the window shown. The window manager and the current
 * language are static, so the constructor sets them up and Dispose clears them again for other
 * tests. An open window stops game time, so a test closes it and waits before it walks on. The
 * mission marks change when a mission is published, not when its data changes.
 */
using System.Numerics;
using System.Text;
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Field;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Localisation;
using Talvane.Engine.Physics;
using Talvane.Testing;

namespace Talvane.Game.Tests.Simulation;

/// <summary>The villagers of a map: where they stand, the windows they open, their talk and the mission marks.</summary>
public sealed class NpcTests : IDisposable
{
    /// <summary>
    /// Hunt and Delivery are the mission ids in the table below. Hunt is done at a count of 3;
    /// Delivery goes by its Consume row, which asks for five Ore.
    /// </summary>
    const int Hunt = 1, Delivery = 2, Ore = 40000001;

    readonly FieldGame game = new(tables: t => t
        .Rows("Item", $$"""[{ "Id": 30000001, "ItemType": "Potion" }, { "Id": 30000011, "ItemType": "Potion" }, { "Id": 30100001, "ItemType": "Potion" }, { "Id": {{Ore}}, "ItemType": "Misc" }]""")
        .Rows("Mission", """
            [{ "Id": 1, "Level": 1, "RequireId": 5, "RequireCount": 3, "ConsumeId": 0, "RewardId": 1 },
             { "Id": 2, "Level": 1, "RequireId": 0, "RequireCount": 0, "ConsumeId": 7, "RewardId": 1 }]
            """)
        .Rows("Consume", $$"""[{ "Id": 7, "ItemId": {{Ore}}, "ItemQuantity": 5 }, { "Id": 7, "ItemId": 30000001, "ItemQuantity": 1 }]"""));
    /// <summary>
    /// Field initialisers run before the constructor's body, so this keeps the language that was
    /// current before the test replaced it.
    /// </summary>
    readonly Localizer language = Localizer.Current;

    public NpcTests()
    {
        Localizer.Current = Localizer.Parse("en", """{ "NPC/Talk_Shop": "Potions!", "NPC/Talk_Warp": "Where to?" }""");
        GameWindows.Start(game.World);
    }

    public void Dispose()
    {
        // The windows belong to the game's world, so they are taken down while that world still
        // exists.
        UIManager.Instance.Dispose();
        Localizer.Current = language;
        game.Dispose();
    }

    // 20 x 10 cells of 48 units from cell (-10, -5), with one villager of each kind and one the game does not know
    static readonly (string Type, int X, int Y)[] Villagers =
        [("Shop", -8, 2), ("Craft", -4, 2), ("Warp", 0, 2), ("Dungeon", 4, 2), ("Storage", 8, 2), ("Mission", -8, -3), ("Juggler", 0, -3)];

    /// <summary>
    /// The map is initialised as 103 because the catalogue has no row for 150, and 103 has no
    /// neighbours to open portals to. The collider rows have no obstacles, so a body can be put
    /// anywhere. The single step at the end lets the new objects start before a test looks at them.
    /// </summary>
    Map Village()
    {
        string npcs = string.Join(", ", Villagers.Select(v => $$"""{ "type": "{{v.Type}}", "cell": [{{v.X}}, {{v.Y}}] }"""));
        string rows = string.Join(",", Enumerable.Repeat("\"" + new string('.', 20) + "\"", 10));
        string json = $$"""
            { "id": 150, "theme": "Meadow", "tileSize": 16, "origin": [-10, -5], "width": 20, "height": 10,
              "view": {"Horizontal": [20, 10], "Vertical": [10, 20]}, "legend": {".": "Art/Tiles/Meadow/Grass"},
              "ground": [{{rows}}], "collider": [{{rows}}], "portals": [],
              "spawnArea": {"x": -4, "y": -4, "width": 8, "height": 8}, "playerStart": [0, 0], "npcs": [{{npcs}}] }
            """;
        var layout = MapLayout.Parse(Encoding.UTF8.GetBytes(json));
        var map = MapTemplates.BuildMap(game.World, layout).GetComponent<Map>()!;
        map.Initialize(103);
        game.Module.SetMap(map);
        game.Host.Step();
        return map;
    }

    /// <summary>
    /// Single throws when a type is missing or appears twice, so a map built wrongly fails here.
    /// </summary>
    static NPC Npc(Map map, NPCType type) => map.GetComponentsInChildren<NPC>(true).Single(n => n.type == type);

    T? Open<T>() where T : Component => GameWindows.Shown<T>(game.World);

    void WalkInto(GameObject who, NPC npc)
    {
        // The tiles end at y = -240, so -400 is clear of every villager. Two frames there end any
        // earlier contact; without that, a body already standing on the villager would not count
        // as walking in.
        who.Transform.Position = new Vector3(0, -400, 0);
        game.Host.Step(2);
        who.Transform.Position = npc.Transform.Position;
        game.Host.Step(2);
    }

    /// <summary>
    /// Rounds up and adds a frame, so the time has surely passed: 0.2 s gives 12 + 1 frames. It
    /// counts frames, so it also moves on while game time stands still.
    /// </summary>
    void Wait(double seconds) => game.Host.Step((int)Math.Ceiling(seconds * 60) + 1);

    [Fact]
    public void Each_villager_stands_on_its_cell_and_opens_its_window_when_the_player_walks_in()
    {
        var map = Village();
        var npcs = map.GetComponentsInChildren<NPC>(true);
        // The layout names seven villagers; the Juggler is no known type, so it is left out and
        // reported in the log.
        Assert.Equal(6, npcs.Length);
        // A villager stands in the middle of its cell: cell (-8, 2) has its centre at (-7.5, 2.5)
        // cells, which is (-360, 120).
        Assert.Equal(new Vector3(-7.5f * 48, 2.5f * 48, 0), Npc(map, NPCType.Shop).Transform.Position);
        Assert.IsType<NPC_Mission>(Npc(map, NPCType.Mission));
        Assert.Contains(game.Logged, m => m.Contains("Juggler", StringComparison.Ordinal));

        // someone other than the player opens nothing
        var stranger = new GameObject(game.World, "Monster") { Layer = GameLayers.MonsterPhyIndex };
        stranger.AddComponent<Rigidbody2D>();
        stranger.AddComponent<BoxCollider2D>().Size = new Vector2(20, 20);
        WalkInto(stranger, Npc(map, NPCType.Shop));
        Assert.Null(Open<UIShop>());
        stranger.Destroy();

        var player = game.Player(new Vector2(0, -400)).GameObject;
        WalkInto(player, Npc(map, NPCType.Shop));
        var shop = Open<UIShop>()!;
        Assert.Equal(ShopType.Potion, shop.Tab);
        Assert.Equal([ShopType.Potion], shop.Types!);
        // walking in again while the shop is open opens no second one
        WalkInto(player, Npc(map, NPCType.Shop));
        Assert.Same(shop, Open<UIShop>());
        // Counts the windows themselves, as a second shop on top of the first could escape the
        // lookup by type.
        Assert.Single(UIManager.Instance.Windows);
        shop.Close();
        Wait(0.2);

        // a window holds the game still, so each is closed before the player walks on
        void Opens<T>(NPCType type) where T : UIBase
        {
            WalkInto(player, Npc(map, type));
            var window = Open<T>();
            Assert.NotNull(window);
            // The cast goes through object because C# does not allow a direct one from a type
            // parameter to an unrelated class. Npc marks a world map that was opened by the
            // villager.
            if (type == NPCType.Warp) Assert.True(((UIWorldMap)(object)window).Npc);
            window.Close();
            Wait(0.2);
        }
        Opens<UICrafting>(NPCType.Craft);
        Opens<UIDungeon>(NPCType.Dungeon);
        Opens<UIStorage>(NPCType.Storage);
        Opens<UIMission>(NPCType.Mission);
        Opens<UIWorldMap>(NPCType.Warp);
    }

    [Fact]
    public void The_warp_villager_shows_the_running_dungeon_instead_of_the_world_map()
    {
        var map = Village();
        // Set after the map has loaded, so the villager has to look at it when the player walks
        // in.
        game.Character.DBDungeonManager.InProgress = true;
        WalkInto(game.Player(new Vector2(0, -400)).GameObject, Npc(map, NPCType.Warp));
        Assert.Null(Open<UIWorldMap>());
        Assert.Equal("Message/DungeonProgress", Open<UIAlertMessage>()!.TextKey);
    }

    [Fact]
    public void A_villager_says_its_line_for_three_seconds_two_to_three_seconds_apart_in_game_time()
    {
        var map = Village();
        var shop = Npc(map, NPCType.Shop);
        Assert.Equal("Potions!", shop.talkText!.Text);
        Assert.Equal("Where to?", Npc(map, NPCType.Warp).talkText!.Text);
        Assert.Equal("NPC/Talk_Craft", NPC.TalkKey(NPCType.Craft));

        // first shown between 2 and 3 seconds after the map loads
        int frames = 0;
        // The limit of 400 frames turns a bubble that never shows into a failed range check
        // instead of an endless loop.
        while (!shop.talkObj!.ActiveSelf && frames < 400) { game.Host.Step(); frames++; }
        Assert.InRange(frames / 60.0, 1.95, 3.05);
        // a pause holds the bubble
        game.World.Time.TimeScale = 0;
        // Five seconds are more than the three a bubble lasts, so one that ran on unscaled time
        // would be gone.
        Wait(5);
        Assert.True(shop.talkObj.ActiveSelf);
        game.World.Time.TimeScale = 1;
        int shown = 0;
        while (shop.talkObj.ActiveSelf && shown < 400) { game.Host.Step(); shown++; }
        // The count starts after the pause, so 180 frames are expected, with three to spare on
        // either side.
        Assert.InRange(shown / 60.0, 2.95, 3.05);
        // and again after the next 2 to 3 seconds
        int hidden = 0;
        while (!shop.talkObj.ActiveSelf && hidden < 400) { game.Host.Step(); hidden++; }
        Assert.InRange(hidden / 60.0, 1.95, 3.05);
        // the villager stands in front of what is above it
        Assert.Equal(CharacterImage.OrderOf(shop.Transform.Position.Y), shop.characterImage!.imgTransform!.SortingOrder);
    }

    [Fact]
    public void The_mission_givers_mark_follows_the_mission_as_last_published()
    {
        var missions = game.Character.DBMissionManager;
        void Publish(int id, int count, bool accept)
        {
            missions.Mission = new DBMission(id, count, accept);
            missions.MissionNotifier.OnNext(missions.Mission);
        }
        // Published before the village exists, so the giver has to take up the current mission
        // when its map loads.
        Publish(Hunt, 0, false);
        var giver = (NPC_Mission)Npc(Village(), NPCType.Mission);
        // The mission giver has no talk bubble; its marks are checked instead.
        Assert.Null(giver.talkObj);
        // Gives a mark just when exactly one of the three objects is shown. Other combinations
        // come back as the text of the three flags, which equals no expected mark and shows up in
        // the failure message.
        string Mark() => (giver.questionObj!.ActiveSelf, giver.ingObj!.ActiveSelf, giver.exclamationtalkObj!.ActiveSelf) switch
        {
            (true, false, false) => "?",
            (false, true, false) => "...",
            (false, false, true) => "!",
            var other => other.ToString(),
        };
        Assert.Equal("?", Mark());

        foreach (var (id, count, ore, mark) in new[]
        {
            (Hunt, 2, 0, "..."), (Hunt, 3, 0, "!"),
            (Delivery, 0, 4, "..."), (Delivery, 0, 5, "!"), // the mission counts its item, not its own count
        })
        {
            var items = game.Character.DBItemManager;
            // Empties the ore left from the previous row, so that each row starts from its own
            // amount. The ore is set before Publish, since that is when the mark is worked out.
            items.RemoveMisc(Ore, 1000);
            if (ore > 0) items.AddMisc(Ore, ore);
            Publish(id, count, true);
            Assert.Equal(mark, Mark());
        }

        // items taken away show nothing until the mission is published again
        game.Character.DBItemManager.RemoveMisc(Ore, 1);
        // Four of the five ore are left, which is too few, yet the mark stays until the next line
        // publishes the mission.
        Assert.Equal("!", Mark());
        Publish(Delivery, 0, true);
        Assert.Equal("...", Mark());

        // a giver that has left the map follows nothing more
        giver.GameObject.SetActive(false);
        // A mission not yet accepted would turn the mark to a question mark if the giver were
        // still listening.
        Publish(Hunt, 0, false);
        Assert.Equal("...", Mark());
    }
}
