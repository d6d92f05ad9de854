using System.Globalization;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The HUD button of the daily package: a tap claims today's day of it (while days are left and today's is
/// unclaimed; the HUD shows the button only then).
/// </summary>
public sealed class UILimitedPackageSlotDaily : Component
{
    public const string Path = "UI/LimitedPackage/UI_LimitedPackageSlotDaily";

    public Image iconImg = null!;
    public Label nameText = null!;
    public Label timeText = null!;
    public Button openBtn = null!;

    public BGShop? Shop { get; private set; }

    public void Initialize(BGShop row)
    {
        Shop = row;
        iconImg.Sprite = UIArt.Sprite(row.IconItemImg);
        nameText.Text = Localizer.Current.Tr("Shop/Shop_" + row.Id.ToString(CultureInfo.InvariantCulture));
        timeText.Text = "";
        openBtn.OnClick.RemoveAllListeners();
        // the claim checks the days left and today's mark itself, so a tap that slips past the hidden button does nothing
        openBtn.OnClick.AddListener(() => DBManager.Instance.DBShopManager.ClaimDailyPackage());
    }

    public static GameObject Build(World world) => UILimitedPackageSlot.BuildSlot<UILimitedPackageSlotDaily>(world, nameof(UILimitedPackageSlotDaily),
        static (slot, icon, name, time, open) => (slot.iconImg, slot.nameText, slot.timeText, slot.openBtn) = (icon, name, time, open));
}
