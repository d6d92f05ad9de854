/*
 * Connects the menu buttons to the windows they open and keeps the red dots in step with the game
 * data. InitializeMenu binds the taps, folds the menu and applies the feature switches, then
 * subscribes to the data notifiers. Their handlers ask HudRedDots for a verdict and hand it to
 * Show, which also recomputes the fold button's dot. The crafting, skill and pet dots live in
 * preferences instead: a change in the data sets the flag and a tap on the button clears it. The
 * widgets, _disposables, _character and _slot must be in place before InitializeMenu runs.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Artifact;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Preferences;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

// The menu: one button per feature window, the fold menu holding most of them, the feature switches that hide the
// buttons of features a build does not offer, and a red dot wherever something waits for the player.
public sealed partial class UIHud
{
    internal GameObject foldMenu = null!;
    internal Button unFoldBtn = null!, foldBtn = null!;
    internal Button settingBtn = null!, playRewardBtn = null!, dailyRewardBtn = null!, questBtn = null!, shopBtn = null!,
        inventoryBtn = null!, mileageBtn = null!, craftingBtn = null!, artifactBtn = null!, gachaArtifactBtn = null!,
        statusBtn = null!, skillBtn = null!, skill2Btn = null!, dungeonBtn = null!, bossRaidBtn = null!,
        gachaSkill2Btn = null!, petBtn = null!, gachaPetBtn = null!, costumeBtn = null!, collectionBtn = null!;
    /// <summary>
    /// Empty until the layout fills it, so code that uses the first entry has to check the length.
    /// </summary>
    internal Button[] worldMapBtns = [];

    internal GameObject playRewardRed = null!, dailyRewardRed = null!, questRed = null!, worldMapRed = null!,
        costumeRed = null!, mileageRed = null!, inventoryRed = null!, statusRed = null!, petRed = null!,
        artifactRed = null!, craftingRed = null!, shopRed = null!, skillRed = null!, dungeonEnterRed = null!,
        dungeonAdRed = null!, bossRaidEnterRed = null!, bossRaidAdRed = null!, foldRed = null!,
        gachaArtifactRed = null!, gachaPetRed = null!, gachaSkill2Red = null!, collectionRed = null!;

    /// <summary>
    /// Holds the count watches of the current artifact list. Assigning a new set disposes the
    /// previous one, so records from a replaced list stop triggering the dot.
    /// </summary>
    readonly SerialDisposable _artifactCounts = new();
    readonly SerialDisposable _itemCounts = new();
    PreferenceStore? _preferences;

    /// <summary>Every red dot of the menu but the fold button's own.</summary>
    IEnumerable<GameObject> Dots =>
    [
        playRewardRed, dailyRewardRed, questRed, worldMapRed, costumeRed, mileageRed, inventoryRed, statusRed, petRed,
        artifactRed, craftingRed, shopRed, skillRed, dungeonEnterRed, dungeonAdRed, bossRaidEnterRed, bossRaidAdRed,
        gachaArtifactRed, gachaPetRed, gachaSkill2Red, collectionRed,
    ];

    /// <summary>The preferences the red-dot keys live in; the game's own store when unset.</summary>
    public PreferenceStore Preferences
    {
        // The game's store is fetched on first use, so a store assigned before that is used in its
        // place.
        get => _preferences ??= GamePreferences.Of(World);
        set => _preferences = value;
    }

    void InitializeMenu()
    {
        var dbm = DBManager.Instance;
        BGGameConstFeature feature = BGManager.GameConstFeature;
        BindButtons();
        foldMenu.SetActive(false);
        // This comes before the dots because the fold rule ignores dots on hidden buttons, and
        // ApplySwitches doesn't recompute the fold dot itself.
        ApplySwitches(feature);

        // Play time and the claimed list both decide this dot, so either notifier leads to the
        // same method, which reads both afresh.
        _disposables!.Add(dbm.DBPlayRewardManager.PlayTimeNotifier.Subscribe(_ => PlayRewardDot()));
        _disposables.Add(dbm.DBPlayRewardManager.ClearListNotifier.Subscribe(_ => PlayRewardDot()));
        _disposables.Add(dbm.DBDailyRewardManager.CheckNotifier.Subscribe(check => Show(dailyRewardRed, HudRedDots.DailyReward(check))));
        _disposables.Add(dbm.DBQuestManager.QuestListNotifier.Subscribe(list =>
            Show(questRed, HudRedDots.Quest(list, BGManager.Instance.GetQuest))));
        _disposables.Add(dbm.DBMileageManager.MileageListNotifier.Subscribe(_ => MileageDot()));
        _disposables.Add(dbm.DBMileageManager.TotalMileageNotifier.Subscribe(_ => MileageDot()));

        _disposables.Add(_character.DBInventoryManager.ExpandSlotNotifier.Subscribe(_ => InventoryDot()));
        _disposables.Add(_character.DBItemManager.ItemListNotifier.Subscribe(list =>
        {
            // a stack used or grown in place publishes only its count: each list renews the count watches
            var counts = new CompositeDisposable();
            // Assigned before it is filled: the old watches end here, and the subscriptions added
            // below belong to the new set. Since those skip their first value, the dot is
            // evaluated once directly after the loop.
            _itemCounts.Disposable = counts;
            foreach (DBItem item in list) counts.Add(item.CountNotifier.Skip(1).Subscribe(_ => InventoryDot()));
            InventoryDot();
        }));
        // Registered with the rest so that the item watches end together with the menu's other
        // subscriptions.
        _disposables.Add(_itemCounts);

        // The prepended value makes the handler run as soon as it is subscribed, so the dot is
        // right before any point changes. With the feature off nothing is subscribed and the dot
        // stays dark.
        if (feature.StatUp)
            _disposables.Add(_character.DBStatusManager.StatPointNotifier.Prepend(Unit.Default).Subscribe(_ =>
                Show(statusRed, HudRedDots.Status(_character.DBStatusManager.GetStatPoint()))));
        else statusRed.SetActive(false);

        _disposables.Add(dbm.DBArtifactManager.ArtifactListNotifier.Subscribe(list =>
        {
            ArtifactDot();
            var counts = new CompositeDisposable();
            _artifactCounts.Disposable = counts;
            foreach (DBArtifact artifact in list) counts.Add(artifact.CountNotifier.Skip(1).Subscribe(_ => ArtifactDot()));
        }));

        // For slot 2 the keys are "CraftingRedDot_2" and "SkillRedDot_2", so one character's tap
        // doesn't clear another's dot.
        string craftingKey = HudRedDots.CraftingKey(_slot), skillKey = HudRedDots.SkillKey(_slot);
        // The stored flag is shown first, which brings back a dot left unseen earlier. The
        // subscription then skips its first value, so only later list changes set the flag.
        FlagDot(craftingRed, craftingKey);
        _disposables.Add(_character.DBCraftingManager.CraftingListNotifier.Skip(1).Subscribe(_ => SetFlag(craftingRed, craftingKey, 1)));
        FlagDot(petRed, HudRedDots.PetKey);
        _disposables.Add(dbm.DBPetManager.PetListNotifier.Skip(1).Subscribe(_ => SetFlag(petRed, HudRedDots.PetKey, 1)));

        // The shop's dot follows no data: it lights on each initialisation and goes out when the
        // shop button is tapped.
        shopRed.SetActive(true);

        FlagDot(skillRed, skillKey);
        JobType job = _character.DBStatusManager.Job;
        _disposables.Add(_character.DBStatusManager.LevelNotifier.Skip(1).Subscribe(level =>
        {
            // A level that unlocks nothing shows the stored flag again instead of clearing it. If
            // level 10 unlocked a skill and the button wasn't tapped, the dot is still lit at
            // level 11.
            if (HudRedDots.UnlocksSkill(BGManager.Instance.GetJobSkillList(job), level)) SetFlag(skillRed, skillKey, 1);
            else FlagDot(skillRed, skillKey);
        }));

        // Evaluated once here because the watches below skip their first value.
        DungeonEnterDot();
        foreach (var counts in _character.DBDungeonManager.CountNotifiers)
            _disposables.Add(counts.Skip(1).Subscribe(_ => DungeonEnterDot()));
        BossRaidEnterDot();
        foreach (var counts in _character.DBBossRaidManager.CountNotifiers)
            _disposables.Add(counts.Skip(1).Subscribe(_ => BossRaidEnterDot()));
        // the advert dots light while the advert of any dungeon or raid can still be watched
        _disposables.Add(dbm.DBAdsManager.AdsListNotifier.Subscribe(views =>
        {
            // An advert id without a table row turns into null, which AdAvailable counts as
            // nothing to watch.
            Show(dungeonAdRed, HudRedDots.AnyAdAvailable(BGManager.Instance.GetDistinctDungeons().Select(d => Ad(d.AdId)), views));
            Show(bossRaidAdRed, HudRedDots.AnyAdAvailable(BGManager.BGBossRaidList.Select(b => Ad(b.AdId)), views));
        }));

        _disposables.Add(dbm.DBCollectionManager.CollectionListNotifier.Subscribe(list =>
            Show(collectionRed, HudRedDots.Collection(list, BGManager.Instance.GetCollection))));

        worldMapRed.SetActive(false);
        costumeRed.SetActive(false);
        // The lines above switch dots directly and not through Show, so the fold dot has to be
        // brought up to date here.
        RefreshFold();

        BGGameConstAd ads = BGManager.GameConstAd;
        _disposables.Add(dbm.DBAdsManager.AdsListNotifier.Subscribe(views =>
        {
            Show(gachaArtifactRed, HudRedDots.AdAvailable(Ad(ads.AdIdArtifactGacha), views));
            Show(gachaPetRed, HudRedDots.AdAvailable(Ad(ads.AdIdPetGacha), views));
            Show(gachaSkill2Red, HudRedDots.AdAvailable(Ad(ads.AdIdSkill2Gacha), views));
        }));
    }

    /// <summary>
    /// Runs before the dots are set up. Buttons whose dot is a stored flag clear it before they
    /// open their window.
    /// </summary>
    void BindButtons()
    {
        UIManager ui = UIManager.Instance;
        Bind(unFoldBtn, () =>
        {
            foldMenu.SetActive(true);
            RefreshFold();
        });
        Bind(foldBtn, () =>
        {
            foldMenu.SetActive(false);
            RefreshFold();
        });
        Bind(settingBtn, ui.OpenSetting);
        Bind(playRewardBtn, ui.OpenPlayReward);
        Bind(dailyRewardBtn, ui.OpenDailyReward);
        Bind(questBtn, ui.OpenQuest);
        Bind(shopBtn, () =>
        {
            // Only hides the dot; nothing is stored, so the next initialisation lights it again.
            Show(shopRed, false);
            ui.OpenShop(ShopType.Package, null);
        });
        Bind(inventoryBtn, ui.OpenInventory);
        Bind(mileageBtn, ui.OpenMileage);
        Bind(craftingBtn, () =>
        {
            ClearFlag(craftingRed, HudRedDots.CraftingKey(_slot));
            ui.OpenCrafting();
        });
        Bind(artifactBtn, ui.OpenArtifact);
        Bind(gachaArtifactBtn, ui.OpenArtifactGacha);
        Bind(statusBtn, ui.OpenStatus);
        Bind(skillBtn, () =>
        {
            ClearFlag(skillRed, HudRedDots.SkillKey(_slot));
            ui.OpenSkill();
        });
        Bind(skill2Btn, ui.OpenSkill2);
        Bind(dungeonBtn, ui.OpenDungeon);
        Bind(bossRaidBtn, ui.OpenBossRaid);
        foreach (Button b in worldMapBtns) Bind(b, () => ui.OpenWorldMap(false));
        Bind(gachaSkill2Btn, ui.OpenSkill2Gacha);
        Bind(petBtn, () =>
        {
            ClearFlag(petRed, HudRedDots.PetKey);
            ui.OpenPet();
        });
        Bind(gachaPetBtn, ui.OpenPetGacha);
        // Costumes are sold in the shop, so this opens the shop on that type with a list that
        // holds only Costume.
        Bind(costumeBtn, () => ui.OpenShop(ShopType.Costume, [ShopType.Costume]));
        Bind(collectionBtn, ui.OpenCollection);
    }

    // a dungeon, raid or gacha without an advert row has no advert to offer
    static BGAds? Ad(int id) => BGManager.BGAdsList.FirstOrDefault(a => a.Id == id);

    /// <summary>
    /// Clearing first keeps a repeated initialisation from opening a window twice per tap. It also
    /// drops listeners added elsewhere, so any extra one must be added after this.
    /// </summary>
    static void Bind(Button button, Action tap)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(tap);
    }

    /// <summary>A button is shown exactly while its feature switch is on; buttons without a switch stay as the layout has them.</summary>
    void ApplySwitches(BGGameConstFeature f)
    {
        craftingBtn.GameObject.SetActive(f.CraftMenu);
        artifactBtn.GameObject.SetActive(f.ArtifactMenu);
        gachaArtifactBtn.GameObject.SetActive(f.ArtifactMenu);
        skillBtn.GameObject.SetActive(f.SkillMenu);
        skill2Btn.GameObject.SetActive(f.Skill2Menu);
        gachaSkill2Btn.GameObject.SetActive(f.Skill2Menu);
        dungeonBtn.GameObject.SetActive(f.DungeonMenu);
        bossRaidBtn.GameObject.SetActive(f.BossRaidMenu);
        // Only the first world map button follows the switch; further entries would keep their
        // state from the layout.
        if (worldMapBtns.Length > 0) worldMapBtns[0].GameObject.SetActive(f.WorldMapMenu);
        petBtn.GameObject.SetActive(f.PetMenu);
        gachaPetBtn.GameObject.SetActive(f.PetMenu);
        collectionBtn.GameObject.SetActive(f.CollectionMenu);
    }

    /// <summary>
    /// Dot changes after initialisation go through here, because a dot switched directly would
    /// leave the fold button's dot out of date.
    /// </summary>
    void Show(GameObject dot, bool shown)
    {
        dot.SetActive(shown);
        RefreshFold();
    }

    /// <summary>
    /// The climb from a dot stops at the menu before testing the menu's own switch, so dots inside
    /// count even while it is folded. Dots in the bar, such as shopRed, never meet the menu and
    /// don't count.
    /// </summary>
    void RefreshFold() => foldRed.SetActive(HudRedDots.Fold(foldMenu.Transform, Dots));

    void FlagDot(GameObject dot, string key) => Show(dot, HudRedDots.Flag(Preferences.GetInt(key)));

    /// <summary>
    /// Writes first and then shows what the store returns, so dot and preference can't disagree.
    /// </summary>
    void SetFlag(GameObject dot, string key, int value)
    {
        Preferences.SetInt(key, value);
        FlagDot(dot, key);
    }

    // a tap on the button puts its dot out; nothing is written while it is out already
    void ClearFlag(GameObject dot, string key)
    {
        if (Preferences.GetInt(key) == 1) SetFlag(dot, key, 0);
    }

    void PlayRewardDot()
    {
        var m = DBManager.Instance.DBPlayRewardManager;
        Show(playRewardRed, HudRedDots.PlayReward(BGManager.BGPlayRewardList, m.PlayTime, m.PlayRewardClearList));
    }

    void MileageDot()
    {
        var m = DBManager.Instance.DBMileageManager;
        Show(mileageRed, HudRedDots.Mileage(BGManager.BGMileageList, m.TotalMileage, m.MileageList));
    }

    /// <summary>
    /// With 30 base and 10 bought cells the dot lights at 40 used.
    /// </summary>
    void InventoryDot() => Show(inventoryRed, HudRedDots.Inventory(_character.DBItemManager.UsedSlotCount(),
        BGManager.GameConst.BaseSlot, _character.DBInventoryManager.ExpandSlot));

    /// <summary>
    /// The first list gives one entry per artifact, the second the rows of all levels. An artifact
    /// owned at level 2 with 5 copies lights the dot if its level 2 row needs 5 or fewer.
    /// </summary>
    void ArtifactDot() => Show(artifactRed, HudRedDots.Artifact(BGManager.Instance.GetDistinctArtifacts(),
        BGManager.BGArtifactList, DBManager.Instance.DBArtifactManager.ArtifactsList));

    /// <summary>
    /// A dungeon without a record for this character doesn't light the dot; one with a record does
    /// while its count differs from the maximum.
    /// </summary>
    void DungeonEnterDot() => Show(dungeonEnterRed, HudRedDots.DungeonEnter(BGManager.Instance.GetDistinctDungeons(),
        _character.DBDungeonManager.DungeonList, BGManager.GameConst.DungeonEnterMax));

    void BossRaidEnterDot() => Show(bossRaidEnterRed, HudRedDots.BossRaidEnter(BGManager.BGBossRaidList,
        _character.DBBossRaidManager.BossRaidList, BGManager.GameConst.BossRaidEnterMax));
}
