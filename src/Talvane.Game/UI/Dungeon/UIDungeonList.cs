using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One dungeon: its name, a level between 1 and the highest unlocked, that level's reward, the entries left today
/// and, once they are used up, the advert that gives one more.
/// </summary>
public sealed class UIDungeonList : UIRunRow
{
    public const string Path = "UI/Dungeon/UI_DungeonList";
    public const float Height = 250;

    public Button leftBtn = null!;
    public Button rightBtn = null!;
    public Label nameText = null!;
    public Label levelText = null!;

    public int Id { get; private set; }

    /// <summary>The level picked now.</summary>
    public int Selected { get; private set; }

    /// <summary>The row of the dungeon at the picked level.</summary>
    public BGDungeon? Current { get; private set; }

    public void Initialize(int id, ScrollRect list)
    {
        Id = id;
        var dungeons = DBManager.Instance.CurrentCharacter!.DBDungeonManager;
        Selected = dungeons.FindDungeon(id)?.Level ?? 1;
        Current = BGManager.Instance.GetDungeon(id, Selected);
        BGAds ad = BGManager.Instance.GetAds(Current.AdId);
        ListWindowParts.Bind(leftBtn, () => ChangeLevel(-1));
        ListWindowParts.Bind(rightBtn, () => ChangeLevel(1));
        BindEntries(list, Enter, ad, dungeons.GetCountNotifier(id), BGManager.GameConst.DungeonEnterMax);
        nameText.Text = Localizer.Current.Tr("Dungeon/Dungeon_" + id);
        Refresh();
    }

    int Unlocked => DBManager.Instance.CurrentCharacter?.DBDungeonManager.FindDungeon(Id)?.Level ?? 1;

    /// <summary>One level up or down, within 1 and the highest unlocked level.</summary>
    public void ChangeLevel(int d)
    {
        if (d > 0 && Selected >= Unlocked) return;
        if (d < 0 && Selected - 1 <= 0) return;
        Selected += d;
        Current = BGManager.Instance.GetDungeon(Id, Selected);
        Refresh();
    }

    void Refresh()
    {
        int top = BGManager.Instance.GetDungeonMaxLevel(Id);
        levelText.Text = Selected == top ? "Lv.MAX" : string.Format(CultureInfo.InvariantCulture, "Lv.{0}", Selected);
        leftBtn.GameObject.SetActive(Selected != 1);
        rightBtn.GameObject.SetActive(Selected != Unlocked && Selected != top);
        ScreenParts.Clear(content);
        if (Current != null) BGManager.Instance.ShowRewardSlots(Current.RewardId, content, 1);
    }

    /// <summary>Starts the run at the picked level; the window closes and the dungeon map shows.</summary>
    public void Enter()
    {
        if (Current == null) return;
        // the checks and the start are the data's; a refusal shows over the window, which stays
        if (DBManager.Instance.EnterDungeon(Current)) UIManager.Instance.CloseDungeon();
    }

    public static GameObject Build(World world) => BuildRun<UIDungeonList>(world, Height, (row, root) =>
    {
        row.nameText = ScreenParts.Line(root.Child("nameText").StretchTop(34, 8, 16, 200), "", 24);
        row.leftBtn = WindowSkin.IconButton(root.Child("leftBtn").Anchor(Alignment.TopRight, new Vector2(-136, 6), new Vector2(40, 40)), "<");
        row.leftBtn.OnClick.RemoveAllListeners();
        row.levelText = ScreenParts.Line(root.Child("levelText").Anchor(Alignment.TopRight, new Vector2(-56, 6), new Vector2(80, 40)), "", 22, Alignment.Center);
        row.rightBtn = WindowSkin.IconButton(root.Child("rightBtn").Anchor(Alignment.TopRight, new Vector2(-12, 6), new Vector2(40, 40)), ">");
        row.rightBtn.OnClick.RemoveAllListeners();
    });
}
