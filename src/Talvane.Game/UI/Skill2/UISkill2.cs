using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The rune skills ("UI/Skill2/UI_Skill2_"): every skill of the second system, the ones held first (a drawn one not
/// yet unlocked too), then by grade and id, highest first, sorted again after each draw. A tap opens the skill's
/// info; the shop button opens the rune draw. The game goes on while it is open.
/// </summary>
public sealed class UISkill2 : UIGridWindow<UISkill2ScrollData, UISkill2List>
{
    public const string Path = "UI/Skill2/UI_Skill2_";

    public RectTransform content = null!;

    public IReadOnlyList<UISkill2List> Items => Cards;

    protected override string CardPath => UISkill2List.Path;

    public void Initialize() =>
        ShowGrid(BGManager.Instance.GetDistinctSkill2s().Select(s => new UISkill2ScrollData(s)), UIManager.Instance.OpenSkill2Gacha);

    protected override void Watch(CompositeDisposable subscriptions) =>
        subscriptions.Add(DBManager.Instance.DBSkill2Manager.Skill2ListNotifier.Skip(1).Subscribe(_ => SortAndShow()));

    /// <summary>Orders the skills: held, grade, id; each highest first.</summary>
    protected override UISkill2ScrollData[] Sort(UISkill2ScrollData[] records)
    {
        var owned = new HashSet<int>();
        foreach (var skill in DBManager.Instance.DBSkill2Manager.Skill2List) owned.Add(skill.Id);
        return records
            .OrderByDescending(r => owned.Contains(r.Skill.Id))
            .ThenByDescending(r => r.Skill.Grade)
            .ThenByDescending(r => r.Skill.Id)
            .ToArray();
    }

    protected override void Bind(UISkill2List card, UISkill2ScrollData record) => card.UpdateData(record);

    public static GameObject Build(World world)
    {
        var (window, _) = BuildGrid<UISkill2>(world, "Hud/Skill2", UISkill2List.Size, "content", 0);
        window.content = window.infiniteScroll.Content!;
        return window.GameObject;
    }
}
