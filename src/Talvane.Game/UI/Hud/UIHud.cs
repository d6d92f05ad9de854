using System.Globalization;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The in-game overlay ("UI/UI_Hud"), one per game scene and never on the window stack: the status panel, the
/// mission, the menu with its red dots, the currencies, the potion and skill places, the joystick and the auto
/// toggle, and the anchors of the advert, package and run widgets. The game start binds auto-battle to its toggle
/// and skill places.
/// </summary>
public sealed partial class UIHud : Component
{
    public const string Path = "UI/UI_Hud";

    // Anchors under which the feature widgets of the HUD are created (set by the layout). The advert slots, the
    // limited-package slots and the dungeon and boss-raid widgets each fill theirs from their own file of this
    // class; a feature whose file is absent leaves its anchor empty.
    internal RectTransform? adContent;
    internal RectTransform? limitedPackageContent;
    internal RectTransform? dungeonExitContent;
    internal RectTransform? dungeonTimerContent;
    internal RectTransform? dungeonCountContent;
    internal RectTransform? bossRaidExitContent;
    internal RectTransform? bossRaidTimerContent;
    internal RectTransform? bossRaidHPContent;

    /// <summary>Creates the advert slots under <see cref="adContent"/>.</summary>
    partial void InitializeAdSlots();

    /// <summary>Creates the daily and limited package slots under <see cref="limitedPackageContent"/> and follows the offers.</summary>
    partial void InitializeLimitedPackages();

    /// <summary>Follows the dungeon and boss-raid runs, creating and removing their widgets under their anchors.</summary>
    partial void InitializeRunWidgets();

    // anchors of the HUD's own widgets
    internal RectTransform currencyContent = null!;
    internal RectTransform joyStickContent = null!;
    internal RectTransform autoHudContent = null!;
    internal RectTransform potionContent = null!;
    internal RectTransform skillContent = null!;

    // the mission panel
    internal Image missionImg = null!;
    internal Label missionText = null!;

    // the status panel
    internal UIGauge uIGaugeHP = null!;
    internal UIGauge uIGaugeMP = null!;
    internal UIGauge uIGaugeExp = null!;
    internal Label levelText = null!;
    internal Label nicknameText = null!;
    internal Image jobImg = null!;

    CompositeDisposable? _disposables;
    readonly SerialDisposable _gauges = new();
    readonly SerialDisposable _mission = new();
    readonly SerialDisposable _missionItemCounts = new();
    readonly SerialDisposable _mapWatch = new();

    public UIHud()
    {
        Own(_mapWatch);
        Own(_gauges);
        Own(_mission);
        Own(_missionItemCounts);
        Own(_artifactCounts);
        Own(_runWatch);
    }

    int _skillSystemType;
    int _slot;
    DBCharacterManager _character = null!;
    UIAutoHud? _autoHud;
    UIJoyStick? _joyStick;
    readonly List<UISkillSlot> _skillSlots = new();
    readonly List<UIPotionSlot> _potionSlots = new();

    static readonly Color MissionShade = new(0, 0, 0, 150 / 255f);
    static readonly Color MissionDoneShade = new(0, 80 / 255f, 0, 150 / 255f);
    static readonly Color MissionDoneText = new(0, 1, 0, 1);

    /// <summary>The player status the gauges and potions follow; the running game's when unset.</summary>
    public Status? Status { get; set; }

    public IReadOnlyList<UIPotionSlot> PotionSlots => _potionSlots;

    public void Initialize(int skillSystemType)
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        _skillSystemType = skillSystemType;
        _slot = DBManager.Instance.characterId;
        _character = DBManager.Instance.CurrentCharacter ?? throw new InvalidOperationException("no character is loaded");
        Status ??= GameManager.Instance?.Status;
        BGGameConstFeature feature = BGManager.GameConstFeature;

        _disposables.Add(_character.DBMissionManager.MissionNotifier.Subscribe(_ => RefreshMission()));
        InitializeMenu();

        if (feature.JoyStick)
        {
            _joyStick = World.Resources.InstantiateRequired<UIJoyStick>(UIJoyStick.Path, joyStickContent);
            _joyStick.Initialize();
        }
        _autoHud = World.Resources.InstantiateRequired<UIAutoHud>(UIAutoHud.Path, autoHudContent);
        _autoHud.Initialize();
        _disposables.Add(_autoHud.AutoNotifier.Subscribe(ShowStick));
        if (!feature.AutoHud) _autoHud.GameObject.SetActive(false);
        // every map change places a new player from the pool; the HUD subscribes after the game scene, so the
        // new player is already there when the stick and the toggle are handed to it
        _mapWatch.Disposable = _character.DBWorldMapManager.MapNotifier.Subscribe(_ => FollowCurrentPlayer());

        InitializeAdSlots();

        _potionSlots.Clear();
        IPotionVitals? vitals = Status is { } status ? new StatusPotionVitals(status) : null;
        for (int i = 0; i < BGManager.GameConst.PotionHudCount; i++)
        {
            UIPotionSlot potion = World.Resources.InstantiateRequired<UIPotionSlot>(UIPotionSlot.Path, potionContent);
            potion.Vitals = vitals;
            potion.Initialize(i);
            _potionSlots.Add(potion);
        }

        _skillSlots.Clear();
        ISkillCaster? caster = Status is { } player ? new StatusCaster(player) : null;
        for (int i = 0; i < BGManager.Instance.GetSkillHudCount(); i++)
        {
            UISkillSlot skill = World.Resources.InstantiateRequired<UISkillSlot>(UISkillSlot.Path, skillContent);
            skill.Caster = caster;
            skill.SetSkillType(i);
            skill.Initialize((SkillSystemType)skillSystemType, i);
            _skillSlots.Add(skill);
        }

        InitializeRunWidgets();

        BindGauges();
        if (Status is { } s) _disposables.Add(s.StatsChangedNotifier.Subscribe(_ => BindGauges()));
        _disposables.Add(_character.DBStatusManager.LevelNotifier.Subscribe(level =>
            levelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level)));
        nicknameText.Text = _character.Nickname ?? "";
        jobImg.Sprite = UIArt.Sprite("Art/Job/" + _character.DBStatusManager.Job);

        foreach (int id in feature.CurrencyHudItemId ?? [])
            World.Resources.InstantiateRequired<UICurrency>(UICurrencyPath, currencyContent).Initialize(id);

        InitializeLimitedPackages();
    }

    public const string UICurrencyPath = "UI/UI_Currency";

    // the stick is away while auto-battle plays; hidden, it lets go of its watches, so it takes them up again
    void ShowStick(bool auto)
    {
        bool wasHidden = !joyStickContent.GameObject.ActiveSelf;
        joyStickContent.GameObject.SetActive(!auto);
        if (auto || !wasHidden || !_joyStick.IsAlive()) return;
        _joyStick!.Initialize();
        _joyStick.Player = InGameProvider.Instance.GetPlayer();
    }

    void FollowCurrentPlayer()
    {
        PlayerBase? player = InGameProvider.Instance.GetPlayer();
        if (_joyStick.IsAlive()) _joyStick!.Player = player;
        if (_autoHud.IsAlive()) _autoHud!.Player = player;
    }

    // the bars follow HP, MP and experience against the current totals; a zero maximum hides its bar
    void BindGauges()
    {
        var set = new CompositeDisposable();
        _gauges.Disposable = set;
        if (Status is not { } status)
        {
            uIGaugeHP.GameObject.SetActive(false);
            uIGaugeMP.GameObject.SetActive(false);
            uIGaugeExp.GameObject.SetActive(false);
            return;
        }
        Dictionary<StatType, int> totals = status.GetTotalStats();
        Bind(uIGaugeHP, totals.GetValueOrDefault(StatType.HPMax), status.GetHPNotifier(), v => uIGaugeHP.Initialize(v, status.GetTotalStat(StatType.HPMax)));
        Bind(uIGaugeMP, totals.GetValueOrDefault(StatType.MPMax), status.GetMPNotifier(), v => uIGaugeMP.Initialize(v, status.GetTotalStat(StatType.MPMax)));
        Bind(uIGaugeExp, totals.GetValueOrDefault(StatType.Exp), status.GetExpNotifier(), v => uIGaugeExp.InitializePercent(v, status.GetTotalStat(StatType.Exp)));

        void Bind(UIGauge gauge, int max, Observable<int> values, Action<int> show)
        {
            gauge.GameObject.SetActive(max != 0);
            if (max == 0) return;
            set.Add(values.Subscribe(show));
        }
    }

    // the published value is only a signal: the panel reads the manager's current mission
    void RefreshMission()
    {
        var set = new CompositeDisposable();
        _mission.Disposable = set;
        _missionItemCounts.Disposable = null;
        DBMission mission = _character.DBMissionManager.Mission;
        BGMission? row = mission.Accept ? BGManager.Instance.GetMission(mission.Id) : null;
        if (row == null)
        {
            ShowMission(Tr("Mission/None"), false);
            return;
        }
        if (row.ConsumeId != 0)
        {
            BehaviorSubject<List<DBItem>> lists = _character.DBItemManager.ItemListNotifier;
            set.Add(lists.Subscribe(list =>
            {
                // each list renews the count watches: a partly used stack publishes only its count
                var counts = new CompositeDisposable();
                _missionItemCounts.Disposable = counts;
                foreach (DBItem item in list)
                    counts.Add(item.CountNotifier.Skip(1).Subscribe(_ => ItemMissionText(row, _character.DBItemManager.ItemList)));
                ItemMissionText(row, list);
            }));
            return;
        }
        set.Add(_character.DBMissionManager.MissionCountNotifier.Subscribe(_ => HuntingMissionText(row, mission)));
    }

    void HuntingMissionText(BGMission row, DBMission mission)
    {
        if (mission.Count >= row.RequireCount)
        {
            ShowMission(Tr("Mission/Complete"), true);
            return;
        }
        ShowMission(Tr("Mission/Mission_" + row.Id) + "\n" + string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}",
            Tr("Monster/Name_" + row.RequireId), mission.Count, row.RequireCount), false);
    }

    void ItemMissionText(BGMission row, List<DBItem> items)
    {
        List<BGConsume> consume = BGManager.Instance.GetConsumeList(row.ConsumeId);
        if (consume.Count == 0) return;
        BGConsume need = consume[0];
        int have = items.Find(i => i.Id == need.ItemId)?.Count ?? 0;
        ShowMission(Tr("Mission/Mission_" + row.Id) + "\n" + string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}",
            Tr("Item/ItemName_" + need.ItemId), have, need.ItemQuantity), have >= need.ItemQuantity);
    }

    void ShowMission(string text, bool done)
    {
        missionText.Text = text;
        missionImg.Color = done ? MissionDoneShade : MissionShade;
        missionText.Color = done ? MissionDoneText : Color.White;
    }

    static string Tr(string key) => Localizer.Current.Tr(key);

    public UIAutoHud GetAutoHud() => _autoHud ?? throw new InvalidOperationException("the HUD has no auto toggle");

    public List<UISkillSlot> GetSkillSlotList() => _skillSlots;

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
        _gauges.Disposable = null;
        _mission.Disposable = null;
        _missionItemCounts.Disposable = null;
        _artifactCounts.Disposable = null;
    }

    protected override void OnDestroy() => OnDisable();
}
