using System.Numerics;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The network-lost window ("UI/UI_NetworkCheck"): no buttons, off the window stack; the check closes it.</summary>
public sealed class UINetworkCheck : UIBase
{
    public const string Path = "UI/UI_NetworkCheck";

    public void Initialize() => Open();

    /// <summary>Closes the window with its animation; the object goes when that ends.</summary>
    public new void Destroy() => Close();

    public static GameObject Build(World world)
    {
        var (root, box) = TitleWindowParts.Window(world, nameof(UINetworkCheck), new Vector2(600, 280));
        root.AddComponent<UINetworkCheck>().scaleTarget = box;
        TitleWindowParts.Text(box.Child("Text").Stretch(new(30)), "NetworkCheck/Message", "", 26);
        return root;
    }
}
