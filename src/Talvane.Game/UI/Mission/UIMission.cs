using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Quest;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The mission giver's window ("UI/Mission/UI_Mission"): what the held mission asks for and what it gives, with
/// accept while it is only offered and claim once it is taken on. The game keeps running; the window shows the
/// mission as it was when it opened.
/// </summary>
public sealed class UIMission : UIBase
{
    public const string Path = "UI/Mission/UI_Mission";

    public Label missionText = null!;
    public ScrollRect scrollRect = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button acceptBtn = null!;
    public Button rewardBtn = null!;

    DBMissionManager Missions => DBManager.Instance.CurrentCharacter!.DBMissionManager;

    public void Initialize()
    {
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(acceptBtn, Accept);
        ListWindowParts.Bind(rewardBtn, Claim);

        DBMission mission = Missions.Mission;
        BGMission row = BGManager.Instance.GetMission(mission.Id) ?? throw BGManager.MissingRow("Mission", $"Id {mission.Id}");
        missionText.Text = MissionText(row);
        foreach (var (item, record) in BGManager.Instance.GetRewardPreview(row.RewardId, 1))
        {
            var slot = World.Resources.Instantiate<UISlot>(UISlot.Path, scrollRect.Content!);
            if (slot is null) continue; // the registry has logged the missing template
            slot.SlotType = SlotType.Viewer;
            slot.Initialize(item, record);
        }
        acceptBtn.GameObject.SetActive(!mission.Accept);
        rewardBtn.GameObject.SetActive(mission.Accept);
        rewardBtn.TargetGraphic!.Color = IsDone(row, mission) ? Color.White : ListWindowParts.NotDone;
    }

    /// <summary>"{name} {target} {count}": the monster and how many to defeat, or the item and how many to bring.</summary>
    public static string MissionText(BGMission row)
    {
        var tr = Localizer.Current;
        string name = tr.Tr("Mission/Mission_" + row.Id.ToString(CultureInfo.InvariantCulture));
        string target;
        int count;
        if (row.ConsumeId == 0)
        {
            target = tr.Tr("Monster/Name_" + row.RequireId.ToString(CultureInfo.InvariantCulture));
            count = row.RequireCount;
        }
        else
        {
            List<BGConsume> cost = BGManager.Instance.GetConsumeList(row.ConsumeId);
            target = cost.Count > 0 ? tr.Tr("Item/ItemName_" + cost[0].ItemId.ToString(CultureInfo.InvariantCulture)) : "";
            count = cost.Count > 0 ? cost[0].ItemQuantity : 0;
        }
        return string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", name, target, count);
    }

    static bool IsDone(BGMission row, DBMission mission) => row.ConsumeId == 0
        ? mission.Count >= row.RequireCount
        : DBManager.Instance.CurrentCharacter!.DBItemManager.HasConsume(row.ConsumeId, 1);

    /// <summary>Takes the offered mission on; its claim button shows at the next opening.</summary>
    public void Accept()
    {
        Close();
        Missions.AcceptMission();
        Missions.Save();
    }

    /// <summary>Claims the mission (refused while it is not done or the reward does not fit); a granted claim closes the window.</summary>
    public void Claim()
    {
        if (Missions.Claim()) Close();
    }

    public static GameObject Build(World world)
    {
        var (root, box) = ListWindowParts.Window(world, nameof(UIMission), "Common/Mission", new Vector2(640, 440), out var close, out var back);
        var window = root.AddComponent<UIMission>();
        window.scaleTarget = box;
        window.closeBtn = close;
        window.backBtn = back;
        window.missionText = TitleWindowParts.Text(box.Child(nameof(missionText)).StretchTop(80, ListWindowParts.TitleHeight, 30, 30), null, "", 26);
        var strip = box.Child(nameof(scrollRect)).StretchTop(UISlot.Size + 8, ListWindowParts.TitleHeight + 90, 40, 40);
        ListWindowParts.RewardStrip(strip);
        window.scrollRect = strip.GameObject.GetComponent<ScrollRect>()!;
        window.acceptBtn = ListWindowParts.Button(
            box.Child(nameof(acceptBtn)).Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(240, 64)), "Common/Accept");
        window.rewardBtn = ListWindowParts.Button(
            box.Child(nameof(rewardBtn)).Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(240, 64)), "Common/Claim");
        return root;
    }
}
