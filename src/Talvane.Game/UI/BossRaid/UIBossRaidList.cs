/*
 * Fills one raid's row and starts the raid from it. Initialize goes from the id to the raid's
 * table row, and from there to its advert, monster and drops, while BindEntries is given Enter and
 * the raid's entry count notifier. Build leaves the common layout to BuildRun and adds the two
 * labels in its callback.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>One boss raid: the boss's name, the level it asks for, what the boss drops, the entries left and the advert entry.</summary>
public sealed class UIBossRaidList : UIRunRow
{
    public const string Path = "UI/BossRaid/UI_BossRaidList";
    public const float Height = 280;

    public Label nameText = null!;
    public Label reqLevelText = null!;

    public BGBossRaid? Row { get; private set; }

    public void Initialize(int id, ScrollRect list)
    {
        BGBossRaid row = BGManager.Instance.GetBossRaid(id);
        Row = row;
        BGAds ad = BGManager.Instance.GetAds(row.AdId);
        nameText.Text = Localizer.Current.Tr("Monster/Name_" + row.MonsterId);
        reqLevelText.Text = Localizer.Format("{0} {1}", Localizer.Current.Tr("BossRaid/ReqLevel"), row.ReqLevel);
        var raids = DBManager.Instance.CurrentCharacter!.DBBossRaidManager;
        BindEntries(list, Enter, ad, raids.GetCountNotifier(id), BGManager.GameConst.BossRaidEnterMax);
        // Emptied first, so that a second Initialize does not add its drops below the earlier
        // ones.
        ScreenParts.Clear(content);
        // The drops hang on the monster, not on the raid: MonsterId leads to the monster, whose
        // DropId selects the list.
        foreach (BGDrop drop in BGManager.Instance.GetDropList(BGManager.Instance.GetMonster(row.MonsterId).DropId))
            World.Resources.Instantiate<UIDrop>(UIDrop.Path, content)?.Initialize(drop);
    }

    /// <summary>Starts the raid; the window closes and the raid's map shows.</summary>
    public void Enter()
    {
        // Row is null until Initialize has run, and then nothing happens. If EnterBossRaid returns
        // false, the window stays open.
        if (Row != null && DBManager.Instance.EnterBossRaid(Row)) UIManager.Instance.CloseBossRaid();
    }

    public static GameObject Build(World world) => BuildRun<UIBossRaidList>(world, Height, (row, root) =>
    {
        row.nameText = ScreenParts.Line(root.Child("nameText").StretchTop(34, 8, 16, 240), "", 24);
        row.reqLevelText = ScreenParts.Line(root.Child("reqLevelText").Anchor(Alignment.TopRight, new Vector2(-16, 8), new Vector2(230, 34)), "", 20, Alignment.Right);
    });
}
