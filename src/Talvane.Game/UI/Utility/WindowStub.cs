using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The plain layout of a window whose own screen is not built yet: a shaded box with the window's name and a close
/// button (closeBtn); the root carries the window's class name, so every opener can already be used and closed.
/// </summary>
public static class WindowStub
{
    public static GameObject Build<T>(World world, string name) where T : UIBase, new()
    {
        var (root, box) = TitleWindowParts.Window(world, typeof(T).Name, new Vector2(520, 240));
        var window = root.AddComponent<T>();
        window.scaleTarget = box;
        TitleWindowParts.Text(box.Child("Title").StretchTop(120, 30, 30, 30), null, name, 26);
        TitleWindowParts.TextButton(box.Child("closeBtn").Anchor(Alignment.Bottom, new Vector2(0, -30), new Vector2(220, 56)), "Common/OK", "", window.Close);
        return root;
    }
}
