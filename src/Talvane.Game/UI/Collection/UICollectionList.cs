/*
 * Shows the progress of one collection entry and lets the player claim its reward. Initialize
 * joins three sources: the table row for the bonus and the count needed, the monster table for
 * name and level, and the saved record for defeats and the claimed state. Claim passes the row's
 * id to the collection manager, and its answer decides whether the button disappears.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>One monster of the collection: figure and name, the bonus, the defeats against the count needed, the one-time reward.</summary>
public sealed class UICollectionList : Component
{
    public const string Path = "UI/Collection/UI_CollectionList";
    public const float Height = 150;

    public UIMonsterSlot uIMonsterSlot = null!;
    public GameObject lockObj = null!;
    public Label monsterNameText = null!;
    public Label defeatCountText = null!;
    public Label bonusText = null!;
    public Button rewardBtn = null!;

    /// <summary>
    /// Null until Initialize has run; Claim takes the entry's id from here.
    /// </summary>
    public BGCollection? Row { get; private set; }

    public void Initialize(BGCollection row)
    {
        Row = row;
        rewardBtn.OnClick.RemoveAllListeners();
        rewardBtn.OnClick.AddListener(Claim);
        BGMonster monster = BGManager.Instance.GetMonster(row.Id);
        uIMonsterSlot.Initialize(monster);
        var tr = Localizer.Current;
        monsterNameText.Text = Localizer.Format("Lv.{0} {1}", monster.Level, tr.Tr("Monster/Name_" + monster.Id));
        bonusText.Text = tr.Tr("Collection/CollectionBonus") + ": " + StatFormat.Name(row.StatType) + " "
            + StatFormat.FormatStatValue(row.StatType, row.Value);
        var record = DBManager.Instance.DBCollectionManager.GetData(row.Id);
        // A monster without a saved record counts as 0 defeats and as not claimed.
        int count = record?.Count ?? 0;
        defeatCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}: {1}/{2}", tr.Tr("Collection/DefeatCount"), count, row.RequireCount);
        // With 100 required, 40 defeats show 40/100 under the cover, and 100 defeats remove it.
        lockObj.SetActive(count < row.RequireCount);
        bool claimed = record is { Rewarded: true };
        // An unclaimed entry shows the button even while incomplete; only the colour below tells
        // the two states apart.
        rewardBtn.GameObject.SetActive(!claimed);
        if (!claimed && rewardBtn.TargetGraphic is Image face)
            face.Color = count >= row.RequireCount ? Color.White : ListWindowParts.NotDone;
    }

    /// <summary>Claims the complete entry's reward; an entry not complete or already claimed does nothing.</summary>
    public void Claim()
    {
        // Before the first Initialize there is no entry to claim.
        if (Row == null) return;
        // The button is hidden only when the manager accepts the claim, so a refused press leaves
        // the row as it was.
        if (DBManager.Instance.DBCollectionManager.Claim(Row.Id)) rewardBtn.GameObject.SetActive(false);
    }

    public static GameObject Build(World world)
    {
        var root = ListWindowParts.Row(world, nameof(UICollectionList), Height);
        var row = root.GameObject.AddComponent<UICollectionList>();
        row.uIMonsterSlot = UIMonsterSlot.Build(world, root, new Vector2(14, 25));
        row.monsterNameText = ScreenParts.Line(root.Child("monsterNameText").StretchTop(32, 14, 130, 170), "", 22);
        row.bonusText = ScreenParts.Line(root.Child("bonusText").StretchTop(30, 56, 130, 170), "", 19);
        row.defeatCountText = ScreenParts.Line(root.Child("defeatCountText").StretchTop(30, 94, 130, 170), "", 19);
        var button = root.Child("rewardBtn").Anchor(Alignment.Right, new Vector2(-14, 0), new Vector2(140, 60));
        row.rewardBtn = TitleWindowParts.TextButton(button, "Common/Claim", "", () => { }, Color.White);
        // The button is built with an empty action; clearing it leaves the wiring to Initialize,
        // which knows the entry.
        row.rewardBtn.OnClick.RemoveAllListeners();
        button.Find("Text")!.GameObject.GetComponent<Label>()!.Color = new Color(0.1f, 0.1f, 0.15f, 1);
        var cover = root.Child("lockObj").Stretch();
        var coverImage = cover.Add<Image>();
        coverImage.Color = new Color(0, 0, 0, 0.35f);
        // The cover is added after the reward button and spans it, so it must let presses through.
        coverImage.RaycastTarget = false;
        row.lockObj = cover.GameObject;
        return root.GameObject;
    }
}
