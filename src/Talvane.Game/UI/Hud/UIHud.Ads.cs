using Com.Talvane.Core.BG;
using Com.Talvane.Core.System.Ads;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

public sealed partial class UIHud
{
    readonly List<UIAdsSlot> _adSlots = new();

    /// <summary>The HUD's advert slots, in the advert table's order.</summary>
    public IReadOnlyList<UIAdsSlot> AdSlots => _adSlots;

    // one slot per advert row meant for the HUD, each watching its own advert
    partial void InitializeAdSlots()
    {
        foreach (UIAdsSlot old in _adSlots)
            if (old.IsAlive()) old.GameObject.Destroy();
        _adSlots.Clear();
        if (!adContent.IsAlive()) return;
        foreach (BGAds row in BGManager.BGAdsList)
        {
            if (!row.Hud) continue;
            UIAdsSlot? slot = World.Resources.Instantiate<UIAdsSlot>(UIAdsSlot.Path, adContent);
            if (slot is null) continue; // the registry has logged the missing template
            slot.Initialize(true, row);
            int id = row.Id;
            slot.button.OnClick.RemoveAllListeners();
            slot.button.OnClick.AddListener(() => AdsManager.Instance.ShowRewardedAd(id));
            _adSlots.Add(slot);
        }
    }
}
