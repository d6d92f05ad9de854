namespace Com.Talvane.Core.UI;

public sealed partial class UIHud
{
    UILimitedPackageSlots? _limitedPackages;

    /// <summary>The package buttons' keeper on the anchor, once the HUD has made it.</summary>
    public UILimitedPackageSlots? LimitedPackages => _limitedPackages;

    partial void InitializeLimitedPackages()
    {
        if (limitedPackageContent is null) return; // a layout without the anchor offers no packages on the HUD
        _limitedPackages = limitedPackageContent.GameObject.GetComponent<UILimitedPackageSlots>()
            ?? limitedPackageContent.GameObject.AddComponent<UILimitedPackageSlots>();
        _limitedPackages.Initialize();
    }
}
