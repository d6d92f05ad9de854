using System.Numerics;
using Com.Talvane.Core.BG;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// A claimable row of a reward list (play-time rewards, quests): a sideways strip of its reward slots that scrolls
/// inside the list, its claim button (<c>rewardBtn</c>) and the cover of a claimed row (<c>clearPanel</c>).
/// </summary>
public abstract class UIRewardRow : Component
{
    public UISubScrollRect uISubScrollRect = null!;
    public Transform content = null!;
    public Button rewardBtn = null!;
    public GameObject clearPanel = null!;

    /// <summary>What the bound row follows; cleared when it is bound again or hidden.</summary>
    protected CompositeDisposable Subscriptions { get; } = new();

    /// <summary>Binds the strip to the reward and the list <paramref name="main"/>, and the claim button.</summary>
    protected void ShowReward(int rewardId, ScrollRect main, Action claim)
    {
        Subscriptions.Clear();
        uISubScrollRect.MainScrollRect = main;
        BGManager.Instance.ShowRewardSlots(rewardId, content, 1);
        ListWindowParts.Bind(rewardBtn, claim);
    }

    protected override void OnDisable() => Subscriptions.Clear();

    /// <summary>
    /// A row of <paramref name="height"/> named after <typeparamref name="T"/>: what <paramref name="details"/> adds,
    /// the strip inset by <paramref name="strip"/>, the claim button at <paramref name="buttonAt"/> and the cover.
    /// </summary>
    protected static GameObject BuildRow<T>(World world, float height, Padding strip, Alignment buttonAt, Vector2 buttonOffset,
        Action<T, RectTransform> details) where T : UIRewardRow, new()
    {
        var row = ListWindowParts.Row(world, typeof(T).Name, height);
        var view = row.Add<T>();
        details(view, row);
        var (scroll, slots) = ListWindowParts.RewardStrip(row.Child(nameof(uISubScrollRect)).Stretch(strip));
        view.uISubScrollRect = scroll;
        view.content = slots;
        view.rewardBtn = ListWindowParts.Button(
            row.Child(nameof(rewardBtn)).Anchor(buttonAt, buttonOffset, new Vector2(170, 60)), "Common/Claim");
        view.clearPanel = ListWindowParts.Cover(row, nameof(clearPanel), "Common/Claimed");
        return row.GameObject;
    }
}
