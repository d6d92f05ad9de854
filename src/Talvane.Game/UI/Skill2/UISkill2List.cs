using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.Define;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Skill;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One rune skill ("UI/Skill2/UI_Skill2List"), also the icon of its info and level-up windows: the icon in its
/// grade's frame, "Lv.{0}", the copies held against the copies the level needs (green once enough), covered while
/// the skill is not unlocked and marked while it stands in a HUD skill place. A tap opens its info.
/// </summary>
public sealed class UISkill2List : Component
{
    public const string Path = "UI/Skill2/UI_Skill2List";
    public static readonly Vector2 Size = new(150, 190);

    public static readonly Color Short = ConstColor.ParseColor("#FFFFFF");
    public static readonly Color Enough = ConstColor.ParseColor("#BAFF00");

    public Button skillBtn = null!;
    public Image skillIconImg = null!;
    public Image gradeImg = null!;
    public Label levelText = null!;
    public GameObject unlockPanel = null!;
    public GameObject equipped = null!;
    public UIGauge gauge = null!;

    CompositeDisposable? _disposables;

    public BGSkill2? Skill { get; private set; }

    public void UpdateData(UISkill2ScrollData data) => Initialize(data.Skill);

    public void Initialize(BGSkill2 row)
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Skill = row;
        ListWindowParts.Bind(skillBtn, OpenInfo);
        skillIconImg.Sprite = UIArt.Sprite("Art/SkillIcons/" + row.Id.ToString("D8", CultureInfo.InvariantCulture));
        gradeImg.Color = ConstColor.GetGradeColor(row.Grade);
        Refresh();
    }

    void Refresh()
    {
        BGSkill2 row = Skill!;
        var skills = DBManager.Instance.DBSkill2Manager;
        levelText.Text = "Lv.0";
        unlockPanel.SetActive(true);
        ShowGauge(skills.GetCount(row.Id), skills.GetLevel(row.Id));
        equipped.SetActive(false);
        if (skills.FindSkill(row.Id) is not { } record) return;
        _disposables!.Add(record.LevelNotifier.Subscribe(l =>
        {
            levelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", l);
            unlockPanel.SetActive(l == 0);
            ShowGauge(record.Count, l);
        }));
        _disposables.Add(record.CountNotifier.Subscribe(c => ShowGauge(c, record.Level)));
        // the mark follows the HUD's skill places, which placing a rune changes
        if (DBManager.Instance.CurrentCharacter is { } character)
            _disposables.Add(character.DBSkillHudManager.SkillHudListNotifier.Subscribe(_ =>
                equipped.SetActive(IsPlaced(character.DBSkillHudManager, row.Id))));
    }

    static bool IsPlaced(DBSkillHudManager huds, int id) =>
        BGManager.GameConst.SkillSystemType == SkillSystemType.Skill2 && huds.SkillHudList.Exists(s => s.SkillId == id);

    void ShowGauge(int count, int level)
    {
        int need = NeedAt(Skill!.Id, level);
        gauge.Initialize(count, need);
        gauge.UpdateColor(count >= need, Short, Enough);
    }

    // the copies the level needs; past the last row nothing more
    static int NeedAt(int id, int level)
    {
        foreach (BGSkill2 r in BGManager.BGSkill2List)
            if (r.Id == id && r.Level == level) return r.NeedCount;
        return 0;
    }

    /// <summary>Opens the info of the skill at its current level.</summary>
    public void OpenInfo()
    {
        if (Skill is not { } row) return;
        int level = DBManager.Instance.DBSkill2Manager.GetLevel(row.Id);
        UIManager.Instance.OpenSkill2Info(BGManager.Instance.GetSkill2(row.Id, level));
    }

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
    }

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UISkill2List));
        root.Anchor(Alignment.TopLeft, Vector2.Zero, Size);
        var frame = root.Child(nameof(gradeImg)).StretchTop(Size.X, 0);
        var (frameImg, button) = SlotParts.Frame(frame);
        var icon = SlotParts.Icon(frame.Child(nameof(skillIconImg)).Stretch(new Padding(18)));
        var level = TitleWindowParts.Text(frame.Child(nameof(levelText)).StretchBottom(28, 4, 6, 6), null, "", 20);
        level.RaycastTarget = false;
        var unlock = SlotParts.LockCover(frame, nameof(unlockPanel), 4, 0.6f, Vector2.Zero, 40, whiteArt: false);
        var badge = SlotParts.EquipBadge(frame, nameof(equipped));

        var bar = UIGauge.Build(world, UIGauge.Exp, new Vector2(Size.X, 30), root);
        bar.GameObject.Name = nameof(gauge);
        ((RectTransform)bar.Transform).StretchBottom(30, 0);

        var item = root.GameObject.AddComponent<UISkill2List>();
        item.skillBtn = button;
        item.skillIconImg = icon;
        item.gradeImg = frameImg;
        item.levelText = level;
        item.unlockPanel = unlock.GameObject;
        item.equipped = badge;
        item.gauge = bar;
        badge.SetActive(false);
        return root.GameObject;
    }
}

/// <summary>One item of the rune list: the skill's first row.</summary>
public sealed record UISkill2ScrollData(BGSkill2 Skill);
