/*
 * Fits the shared gacha window to the second skill system by supplying its advert, draw count,
 * level and draw logic. It adds no controls, so it keeps the base's empty button and price hooks,
 * and Build returns the common layout's root unchanged.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame.Logic;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The gacha of the second skill system's books ("UI/Gacha/UI_SkillGacha_"); it has no rate window.</summary>
public sealed class UISkill2Gacha : UIGachaWindow
{
    public const string Path = "UI/Gacha/UI_SkillGacha_";

    public override GachaType GachaType => GachaType.Skill;

    protected override int AdvertId(BGGameConstAd ads) => ads.AdIdSkill2Gacha;

    protected override Observable<int> DrawCountNotifier => DBManager.Instance.DBSkill2Manager.GachaCountNotifier;

    protected override int GachaLevel(int drawCount) => BGManager.Instance.GetSkill2GachaLevel(drawCount);

    protected override bool DrawKind(int n, Func<bool> pay) => Gacha.DrawSkill2(DBManager.Instance.DBSkill2Manager, n, pay);

    public static GameObject Build(World world) => BuildWindow<UISkill2Gacha>(world, "Hud/GachaSkill2", extraRow: false).Root;
}
