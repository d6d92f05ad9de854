/*
 * Builds the world that the advert and purchase tests share. The constructor passes the catalogue
 * to the base class, then sets the launch options, registers the scenes and steps on to the title;
 * EnterGame moves on to the game scene when a test needs it. The short readers at the end turn a
 * missing record into 0. Catalogue rows refer to one another by id, and the tests rely on those
 * ids and amounts, so a change to one row has to be followed through the others.
 */
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.System;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Testing;

namespace Talvane.Game.Tests.Services;

/// <summary>
/// A world with a small catalogue of adverts, dungeons, shop and store rows, a memory save with one character in
/// slot 0, and the scenes "Title" and "Scene" (empty), starting on the title.
/// </summary>
internal sealed class ServiceGame : PlayedGame
{
    /// <summary>
    /// Most rows take these values by interpolation, but the GameConst row spells out the starting
    /// potion as 30000001, so a new Potion value must be entered there too. That row is also where
    /// the 2 potions a new character owns come from.
    /// </summary>
    public const int Gold = 10000000, Potion = 30000001, Sword = 20100001;

    /// <summary>
    /// Field initializers run before the base constructor, so the folder exists before the world
    /// does. A new folder for each instance keeps one test's store journal from reaching another.
    /// </summary>
    public readonly string DataDir = Directory.CreateTempSubdirectory("talvane-services-").FullName;

    public ServiceGame()
        : base(Catalogue(), new PlayedGameOptions { Host = true })
    {
        // The only time server listed is on the local machine, so no test depends on a network
        // clock; a test that needs a time sets ServerTime itself.
        W.Launch = new LaunchOptions { DataDirectory = DataDir, TimeServers = ["127.0.0.1:9"] };
        W.Scenes.Register(SceneLoader.TitleScene, _ => new GameObject("Canvas"));
        W.Scenes.Register(SceneLoader.GameScene, _ => new GameObject("GroupInGame"));
        GameScenes.RegisterTemplates(W);
        W.Scenes.LoadSceneAsync(SceneLoader.TitleScene, LoadSceneMode.Single);
        // The load is asynchronous, so the title scene is up only after a step.
        Host.Step();
    }

    /// <summary>
    /// Several rows exist for one special case. Advert 13 is for iOS and gets no unit, advert 12
    /// has MaxView 0, dungeon 7001 and boss raid 8001 share advert 11, and the product orphan names
    /// a shop row that is missing.
    /// </summary>
    static GameContentFolder Catalogue()
    {
        var content = new GameContentFolder();
        // In the strings opened with two dollar signs only double braces are replaced, so the
        // single braces of the JSON stay plain text. Two closing braces in a row would not be
        // allowed there as text.
        content
            .Rows("GameConst", """
                [{ "name": "Default", "CharacterSlotCount": 1, "BaseMap": 101, "Stack": 99, "BaseSlot": 3,
                   "MaxQuantity": 1000, "BasePotion": [[30000001, 2], [30000011, 1]] }]
                """)
            .Rows("Item", $$"""
                [{ "Id": {{Gold}}, "ItemType": "Currency" }, { "Id": {{Potion}}, "ItemType": "Potion" },
                 { "Id": 30000011, "ItemType": "Potion" }, { "Id": 30100001, "ItemType": "Potion" },
                 { "Id": {{Sword}}, "ItemType": "Equipment" }]
                """)
            .Rows("Skill", """[{ "Id": 4001, "JobType": "Warrior", "BaseSkill": true, "Level": 1 }]""")
            .Rows("Quest", """[{ "Id": 2, "Require": 5, "RewardId": 0 }]""")
            .Rows("Reward", $$"""
                [{ "Id": 1, "ItemId": {{Gold}}, "ItemQuantity": 100 }, { "Id": 2, "ItemId": {{Sword}}, "ItemQuantity": 1 },
                 { "Id": 3, "ItemId": {{Potion}}, "ItemQuantity": 999 }]
                """)
            .Rows("Dungeon", """[{ "Id": 7001, "Level": 1, "AdId": 11 }, { "Id": 7001, "Level": 2, "AdId": 11 }]""")
            .Rows("BossRaid", """[{ "Id": 8001, "AdId": 11 }, { "Id": 8002, "AdId": 12 }]""")
            .Rows("GameConstAd", """[{ "name": "Default", "AdIdArtifactGacha": 21, "AdIdPetGacha": 22, "AdIdSkill2Gacha": 23 }]""")
            .Rows("Ads", """
                [{ "Id": 10, "PlatformType": "Android", "AdsType": "Rewarded", "AdUnitId": "reward-10", "DelayTime": 30, "MaxView": 3, "RewardId": 1 },
                 { "Id": 11, "PlatformType": "Android", "AdsType": "Rewarded", "AdUnitId": "reward-11", "DelayTime": 0, "MaxView": 5 },
                 { "Id": 12, "PlatformType": "Android", "AdsType": "Rewarded", "AdUnitId": "reward-12", "MaxView": 0 },
                 { "Id": 13, "PlatformType": "iOS", "AdsType": "Rewarded", "AdUnitId": "reward-13" },
                 { "Id": 14, "PlatformType": "Android", "AdsType": "Rewarded", "AdUnitId": "reward-14", "MaxView": 5, "RewardId": 3 },
                 { "Id": 1, "PlatformType": "Android", "AdsType": "Banner", "AdUnitId": "banner" },
                 { "Id": 2, "PlatformType": "Android", "AdsType": "Interstitial", "AdUnitId": "interstitial" }]
                """)
            .Rows("Shop", """
                [{ "Id": 100, "RewardId": 1, "PurchasePrice": 1200, "ShopLimitedType": "Week" },
                 { "Id": 101, "PurchasePrice": 3300, "Action": "RemoveAd" }]
                """)
            .Rows("Purchase", """
                [{ "ShopId": 100, "Id": "gold_pack", "ProductType": "Consumable" },
                 { "ShopId": 101, "Id": "remove_ads", "ProductType": "NonConsumable" },
                 { "ShopId": 999, "Id": "orphan", "ProductType": "Consumable" }]
                """);
        return content;
    }

    public MemorySaveStore Save => Store;
    public World W => Host.World;
    public DBManager DB => DBManager.Instance;

    /// <summary>
    /// Replaces the title, since the scene is loaded as the single one, and takes two steps, so the
    /// scene is in place when it returns.
    /// </summary>
    public void EnterGame()
    {
        W.Scenes.LoadSceneAsync(SceneLoader.GameScene, LoadSceneMode.Single);
        Host.Step(2);
    }

    /// <summary>
    /// Quest 2 is the only quest in the catalogue, and its count goes up with each advert that is
    /// counted as watched.
    /// </summary>
    public int QuestCount => DB.DBQuestManager.Find(2)?.Count ?? 0;
    public int Views(int adId) => DB.DBAdsManager.GetData(adId)?.Count ?? 0;
    /// <summary>
    /// Needs a current character and fails without one; only a missing item reads as 0.
    /// </summary>
    public long Owned(int itemId) => DB.CurrentCharacter!.DBItemManager.GetData(itemId)?.Count ?? 0;

    public override void Dispose()
    {
        // The world is shut down first, so that it no longer uses the folder when it is deleted.
        // The delete is recursive because tests leave journals in it.
        base.Dispose();
        Directory.Delete(DataDir, recursive: true);
    }
}
