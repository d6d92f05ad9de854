using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.WorldMap;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The character's stats ("UI/Status/UI_Status_"): the total of every stat over all its sources, and the stat
/// points to spend. Points are first put on stats here with plus and minus and only reach the character on save;
/// closing without saving keeps them unspent. It pauses the game.
/// </summary>
public sealed class UIStatus : UIBase
{
    public const string Path = "UI/Status/UI_Status_";

    public const string ListPath = "UI/Status/UI_StatusList_";
    public const string UpListPath = "UI/Status/UI_StatusUpList_";

    public RectTransform statusContent = null!;
    public RectTransform statusUpContent = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public GameObject statusBox = null!;
    public Button statSaveBtn = null!;
    public Label statusPointText = null!;

    CompositeDisposable? _disposables;
    readonly List<UIStatusList> _rows = new();
    readonly List<UIStatusUpList> _upRows = new();
    List<StatType> _shown = new();

    /// <summary>The player status whose totals are shown; the running game's unless set before <see cref="Initialize"/>.</summary>
    public Status? Status { get; set; }

    /// <summary>The points still free in this window.</summary>
    public int Points { get; private set; }

    public IReadOnlyList<UIStatusList> Rows => _rows;
    public IReadOnlyList<UIStatusUpList> UpRows => _upRows;

    static DBStatusManager Record =>
        DBManager.Instance.CurrentCharacter?.DBStatusManager ?? throw new InvalidOperationException("no character is being played");

    public void Initialize()
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Status ??= GameManager.Instance?.Status;
        PauseGame();
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(statSaveBtn, SaveStats);

        BGManager bg = BGManager.Instance;
        _shown = bg.GetStatusStatTypes().Where(t => t != StatType.Exp).Distinct().ToList();
        DBStatusManager record = Record;
        // the spent points only signal a change: show the totals as they stand now, then on each change
        record.StatUpNotifier.Subscribe(this, static (_, w) => w.ShowTotals()).AddTo(_disposables);
        ShowTotals();

        Dictionary<StatType, int> totals = Totals();
        foreach (StatType type in bg.GetStatusUpStatTypes())
        {
            var row = World.Resources.Instantiate<UIStatusUpList>(UpListPath, statusUpContent);
            if (row is null) continue; // the registry has logged the missing template
            row.Initialize(this, type, totals.GetValueOrDefault(type));
            _upRows.Add(row);
        }
        Points = 0;
        UpdateStatPoint(record.GetStatPoint());
        if (!BGManager.GameConstFeature.StatUp) statusBox.SetActive(false);
    }

    Dictionary<StatType, int> Totals() => Status?.GetTotalStats() ?? new Dictionary<StatType, int>();

    void ShowTotals()
    {
        Dictionary<StatType, int> totals = Totals();
        for (int i = 0; i < _shown.Count; i++)
        {
            if (i == _rows.Count)
            {
                var made = World.Resources.Instantiate<UIStatusList>(ListPath, statusContent);
                if (made is null) return; // the registry has logged the missing template
                _rows.Add(made);
            }
            _rows[i].Initialize(_shown[i], totals.GetValueOrDefault(_shown[i]));
            _rows[i].GameObject.SetActive(true);
        }
        for (int i = _shown.Count; i < _rows.Count; i++) _rows[i].GameObject.SetActive(false);
    }

    /// <summary>Moves points between the free ones and the stats of this window.</summary>
    public void UpdateStatPoint(int delta)
    {
        Points += delta;
        statusPointText.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Points, Localizer.Current.Tr("Status/StatusPoint"));
    }

    public int GetStatPoint() => Points;

    /// <summary>
    /// Spends the points put on stats in this window, all in one save, then shows the new totals and
    /// "Success_StatSave"; with no point put anywhere nothing happens.
    /// </summary>
    public void SaveStats()
    {
        if (_upRows.All(r => r.TempValue == 0)) return;
        var assigned = _upRows.Select(r => r.GetTempValue()).ToList();
        Record.SpendStatPoints(assigned);
        Dictionary<StatType, int> totals = Totals();
        foreach (UIStatusUpList row in _upRows)
        {
            row.SetTempValue();
            row.SetStatValue(totals.GetValueOrDefault(row.StatType));
        }
        UIManager.Instance.ShowAlertMessage("Success_StatSave");
        SFX.Instance?.PlaySound(SFXType.Reward);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        _disposables = null;
    }

    public static GameObject Build(World world)
    {
        bool portrait = world.Screen.Orientation == Orientation.Portrait;
        Vector2 size = ListWindowParts.BoxSize(world, new Vector2(1080, 620), new Vector2(680, 1180));
        var (root, box) = ListWindowParts.Window(world, nameof(UIStatus), "Common/Status", size, out var close, out var back);
        var window = root.AddComponent<UIStatus>();
        window.scaleTarget = box;
        window.closeBtn = close;
        window.backBtn = back;
        float top = ListWindowParts.TitleHeight;
        // the totals in two columns; the stat points beside them (landscape) or below them (portrait)
        RectTransform totalsArea, upArea;
        if (portrait)
        {
            totalsArea = box.Child("totals").StretchTop(10 * (UIStatusList.Height + 4) + 16, top, 24, 24);
            upArea = box.Child(nameof(statusBox)).Stretch(new Padding(24, top + 10 * (UIStatusList.Height + 4) + 36, 24, 24));
        }
        else
        {
            totalsArea = box.Child("totals").Stretch(new Padding(24, top, 470, 24));
            upArea = box.Child(nameof(statusBox)).Stretch(new Padding(630, top, 24, 24));
        }
        WindowSkin.Frame(totalsArea);
        var totals = totalsArea.Child(nameof(statusContent)).Stretch(new Padding(10));
        var grid = totals.Add<GridLayoutGroup>();
        grid.Columns = 2;
        grid.CellSize = new Vector2(portrait ? 300 : 280, UIStatusList.Height);
        grid.Spacing = new Vector2(12, 4);
        window.statusContent = totals;

        WindowSkin.Frame(upArea);
        window.statusBox = upArea.GameObject;
        window.statusPointText = TitleWindowParts.Text(upArea.Child(nameof(statusPointText)).StretchTop(40, 12, 16, 16), null, "", 26);
        window.statusPointText.Color = TitleWindowParts.AccentColor;
        var ups = upArea.Child(nameof(statusUpContent)).Stretch(new Padding(12, 60, 12, 90));
        var stack = ups.Add<VerticalLayoutGroup>();
        stack.Spacing = 8;
        stack.StretchChildren = true;
        window.statusUpContent = ups;
        window.statSaveBtn = ListWindowParts.Button(
            upArea.Child(nameof(statSaveBtn)).Anchor(Alignment.Bottom, new Vector2(0, -16), new Vector2(220, 60)), "Common/Save");
        return root;
    }
}
