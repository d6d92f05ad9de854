/*
 * Draws one artifact slot, used both as a recycled cell of the artifact grid and as the fixed slot
 * of the info window. UpdateData and Initialize both lead to Show, which sets Row, rebinds the
 * tap, picks the art and calls Refresh. Refresh draws the current state and, if the player has a
 * record, subscribes to its level and count so that the label, lock and gauge stay current.
 * ShowGauge finds its table row through Row, so Row has to be set before anything is drawn.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Artifact;
using Com.Talvane.Core.Define;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// An artifact's slot: its icon in a frame of its grade's colour, its level, a lock while it is still at level 0,
/// and a gauge of the copies held against what the next level needs (lime once there are enough). It follows the
/// player's record of the artifact.
/// </summary>
public sealed class UIArtifactList : Component, IRecycledItemView
{
    public const string Path = "UI/Artifact/UI_ArtifactList";
    public const float Width = 140;
    public const float Height = 160;

    public static readonly Color Short = Color.White;
    public static readonly Color Enough = new(0xBA / 255f, 1, 0, 1);

    public Button slotBtn = null!;
    public Image iconImg = null!;
    public Image gradeImg = null!;
    public Label levelText = null!;
    public GameObject unlockPanel = null!;
    public UIGauge gauge = null!;

    readonly CompositeDisposable _subscriptions = new();

    public BGArtifact? Row { get; private set; }

    /// <summary>The list's callback: shows the artifact of the data item; a tap opens its info window.</summary>
    public void UpdateData(object data)
    {
        if (data is UIArtifactScrollData item) Show(item.Artifact, inInfo: false);
    }

    /// <summary>The info window's slot.</summary>
    public void Initialize(BGArtifact row) => Show(row, inInfo: true);

    void Show(BGArtifact row, bool inInfo)
    {
        // A recycled cell may still follow the artifact it showed before; without this, that
        // record's changes would be drawn over the new one.
        _subscriptions.Clear();
        Row = row;
        // Listeners add up, so a reused cell would otherwise open its earlier artifacts as well.
        slotBtn.OnClick.RemoveAllListeners();
        if (inInfo)
            // the manager ignores it while an info window is open
            slotBtn.OnClick.AddListener(() => UIManager.Instance.OpenArtifactInfo(
                BGManager.Instance.GetArtifact(row.Id, DBManager.Instance.DBArtifactManager.GetLevel(row.Id))));
        else slotBtn.OnClick.AddListener(() => UIManager.Instance.OpenArtifactInfo(row));
        iconImg.Sprite = UIArt.Sprite(row.ItemImg);
        gradeImg.Color = ConstColor.GetGradeColor(row.Grade);
        Refresh();
    }

    void Refresh()
    {
        int id = Row!.Id;
        DBArtifactManager artifacts = DBManager.Instance.DBArtifactManager;
        // Gives a starting state for an artifact without a record and wipes the level and lock
        // left by a recycled cell's last artifact. With a record, the level subscription below
        // replaces it.
        ShowLevel(0);
        ShowGauge(artifacts.GetCount(id), artifacts.GetLevel(id));
        // Without a record there is nothing to follow: the slot stays at Lv.0 with its lock
        // showing.
        if (artifacts.FindArtifact(id) is not { } record) return;
        // A level change redraws the gauge too, because the copies needed depend on the level. The
        // state is passed in as a tuple, which lets the handler be static and capture nothing.
        record.LevelNotifier.Subscribe((this, record), static (level, s) =>
        {
            s.Item1.ShowLevel(level);
            s.Item1.ShowGauge(s.record.Count, level);
        }).AddTo(_subscriptions);
        // The mirror case: the count arrives as the value, and the level is looked up at that
        // moment.
        record.CountNotifier.Subscribe(this, static (count, w) =>
            w.ShowGauge(count, DBManager.Instance.DBArtifactManager.GetLevel(w.Row!.Id))).AddTo(_subscriptions);
    }

    void ShowLevel(int level)
    {
        levelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level);
        unlockPanel.SetActive(level == 0);
    }

    void ShowGauge(int count, int level)
    {
        // The need comes from the current level's row, the same one UIArtifactLevelUp.LevelUp
        // checks, so the colour agrees with its copy test. With a need of 5, a count of 4 is
        // Short, while 5 and 7 are Enough.
        int need = BGManager.Instance.GetArtifact(Row!.Id, level).NeedCount;
        gauge.Initialize(count, need);
        gauge.UpdateColor(count >= need, Short, Enough);
    }

    protected override void OnDisable() => _subscriptions.Clear();

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIArtifactList));
        root.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(Width, Height));
        var view = root.Add<UIArtifactList>();
        // With 8 off each side, the button is 124 wide and 124 high, hence square. The gauge below
        // it spans 130 to 156 of the slot's 160.
        var button = root.Child(nameof(slotBtn)).StretchTop(Width - 16, 0, 8, 8);
        // The frame, icon, cover and texts have RaycastTarget off, so this clear image is what
        // receives the tap, while TargetGraphic points the button at the visible frame.
        button.Add<Image>().Color = Color.Clear;
        view.slotBtn = button.Add<Button>();
        var face = button.Child(nameof(gradeImg)).Stretch();
        view.gradeImg = face.Add<Image>();
        view.gradeImg.Sprite = UIArt.Sprite(UIArt.Slot);
        view.gradeImg.Type = ImageType.Sliced;
        view.gradeImg.RaycastTarget = false;
        view.slotBtn.TargetGraphic = view.gradeImg;
        view.iconImg = face.Child(nameof(iconImg)).Stretch(new Padding(14)).Add<Image>();
        view.iconImg.PreserveAspect = true;
        view.iconImg.RaycastTarget = false;
        var cover = face.Child(nameof(unlockPanel)).Stretch(new Padding(4));
        var coverImage = cover.Add<Image>();
        coverImage.Color = new Color(0.04f, 0.04f, 0.07f, 0.6f);
        coverImage.RaycastTarget = false;
        var lockText = TitleWindowParts.Text(cover.Child("Text").Stretch(), "Common/Locked", size: 20);
        lockText.RaycastTarget = false;
        view.unlockPanel = cover.GameObject;
        view.levelText = TitleWindowParts.Text(face.Child(nameof(levelText)).StretchTop(26, 4, 8, 8), null, "", 20, Alignment.Left);
        view.levelText.Wrap = false;
        view.levelText.RaycastTarget = false;
        view.levelText.OutlineColor = new Color(0, 0, 0, 0.85f);
        view.levelText.OutlineWidth = 2;
        view.gauge = UIGauge.Build(world, UIGauge.Exp, new Vector2(Width - 16, 26), root);
        view.gauge.GameObject.Name = nameof(gauge);
        ((RectTransform)view.gauge.Transform).Anchor(Alignment.Bottom, new Vector2(0, -4), new Vector2(Width - 16, 26));
        return root.GameObject;
    }
}
