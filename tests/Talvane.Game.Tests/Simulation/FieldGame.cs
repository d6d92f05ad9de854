using System.Numerics;
using System.Text;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Field;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Physics;
using Talvane.Testing;

namespace Talvane.Game.Tests.Simulation;

/// <summary>
/// A headless world with the field templates and a small catalogue of maps: 101 leads Right to 102 (level 5) and Up
/// to 999 (no row); 102 leads Left back to 101; 103 has no neighbours. Each of them is a 20 x 10 cell layout from
/// cell (-10, -5), so its tiles span ±480 by ±240 world units, with a border of obstacles open on the central axes. Character 0 is created and current.
/// </summary>
internal sealed class FieldGame : PlayedGame
{
    public FieldGame(string rotate = "Horizontal", int width = 20, int height = 10, Action<GameContentFolder>? tables = null)
        : base(Catalogue(rotate, tables), new PlayedGameOptions { Host = true })
    {
        World.Log.MessageLogged += e => Logged.Add(e.Message);
        GameLayers.Define(World);
        MapTemplates.Register(World, ContentFolder);
        foreach (int id in new[] { 101, 102, 103 })
        {
            var layout = Layout(id, width, height);
            World.Resources.RegisterTemplate(MapTemplates.MapPathPrefix + id, w => MapTemplates.BuildMap(w, layout));
        }
        World.Resources.RegisterTemplate(BasicCameraFollow.Path, BasicCameraFollow.Build);
        Module = new GameObject(World, nameof(InGameModule)).AddComponent<InGameModule>();
    }

    static GameContentFolder Catalogue(string rotate, Action<GameContentFolder>? tables)
    {
        var content = new GameContentFolder();
        content
            .Rows("GameConst", """
                [{ "name": "Default", "CharacterSlotCount": 3, "BaseMap": 101, "Stack": 99, "BaseSlot": 30,
                   "MaxQuantity": 1000000000, "BasePotion": [[30000001, 20], [30000011, 15]] }]
                """)
            .Rows("GameConstAd", """[{ "name": "Default" }]""")
            .Rows("GameConstFeature", $$"""[{ "name": "Default", "Rotate": "{{rotate}}" }]""")
            .Rows("Item", """[{ "Id": 30000001, "ItemType": "Potion" }, { "Id": 30000011, "ItemType": "Potion" }, { "Id": 30100001, "ItemType": "Potion" }]""")
            .Rows("SkillHud", """[{ "Id": 0, "ConsumeId": 0 }]""")
            .Rows("PetHud", """[{ "Id": 0, "ConsumeId": 0 }]""")
            .Rows("Skill", """[{ "Id": 4001, "JobType": "Warrior", "BaseSkill": true, "Level": 1 }]""")
            .Rows("Map", """
                [{ "Id": 101, "NeedLevel": 1, "Direction": [[3, 102], [1, 999]], "Recall": 101 },
                 { "Id": 102, "NeedLevel": 5, "Direction": [[4, 101]], "Recall": 101 },
                 { "Id": 103, "NeedLevel": 1, "Direction": null, "Recall": 101 }]
                """);
        tables?.Invoke(content);
        return content;
    }

    public List<string> Logged { get; } = new();
    public InGameModule Module { get; }

    /// <summary>A layout of width x height cells centred on the origin, grass everywhere, the border on the collider layer.</summary>
    public static MapLayout Layout(int id, int width, int height)
    {
        var rows = new StringBuilder();
        var colliders = new StringBuilder();
        for (int y = 0; y < height; y++)
        {
            rows.Append(y == 0 ? "" : ",").Append('"').Append(new string('.', width)).Append('"');
            // a border of obstacles, open three cells wide on the central axes, where the portals are
            var line = (y == 0 || y == height - 1 ? new string('#', width) : "#" + new string('.', width - 2) + "#").ToCharArray();
            if (Math.Abs(y - (height - 1 - height / 2)) <= 1) line[0] = line[width - 1] = '.';
            if (y == 0 || y == height - 1) line[width / 2 - 1] = line[width / 2] = line[width / 2 + 1] = '.';
            colliders.Append(y == 0 ? "" : ",").Append('"').Append(new string(line)).Append('"');
        }
        string json = $$"""
            { "id": {{id}}, "theme": "Meadow", "tileSize": 16, "origin": [{{-width / 2}}, {{-height / 2}}],
              "width": {{width}}, "height": {{height}}, "view": {"Horizontal": [20, 10], "Vertical": [10, 20]},
              "legend": {".": "Art/Tiles/Meadow/Grass"}, "ground": [{{rows}}], "collider": [{{colliders}}],
              "portals": [], "spawnArea": {"x": -4, "y": -4, "width": 8, "height": 8}, "playerStart": [0, 0] }
            """;
        return MapLayout.Parse(Encoding.UTF8.GetBytes(json));
    }

    /// <summary>Loads a map as the scene does: under a parent, initialised, made current.</summary>
    public Map LoadMap(int id)
    {
        var map = World.Resources.Instantiate<Map>(MapTemplates.MapPathPrefix + id)!;
        map.Initialize(id);
        Module.SetMap(map);
        return map;
    }

    public void SetLevel(int level)
    {
        Character.DBStatusManager.Level = level;
        Character.DBStatusManager.LevelNotifier.OnNext(level);
    }

    /// <summary>A player body: a kinematic 20 x 20 box on the player's layer.</summary>
    public PlayerBase Player(Vector2 at)
    {
        var go = new GameObject(World, "Player") { Layer = GameLayers.PlayerPhyIndex };
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<BoxCollider2D>().Size = new Vector2(20, 20);
        var player = go.AddComponent<PlayerBase>();
        Module.SetPlayer(player);
        return player;
    }

}
