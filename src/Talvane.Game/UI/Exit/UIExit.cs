/*
 * Builds the quit prompt in code and gives its buttons their work when it is shown. Build creates
 * the box and three buttons with an empty handler, and Initialize then shows the window and swaps
 * in closing or quitting through Wire.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The quit prompt ("UI/UI_Exit") the back key opens when no window is left: cancel and back close it, exit quits.</summary>
public sealed class UIExit : UIBase
{
    public const string Path = "UI/UI_Exit";

    public Button? cancelBtn;
    public Button? exitBtn;
    public Button? backBtn;

    public void Initialize()
    {
        Show();
        Wire(cancelBtn, Close);
        Wire(backBtn, Close);
        Wire(exitBtn, World.Quit);
    }

    static void Wire(Button? button, Action click)
    {
        if (button == null) return;
        // Clearing first drops the build-time handler and keeps one action per button when
        // Initialize runs again.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(click);
    }

    public static GameObject Build(World world)
    {
        var (root, box) = TitleWindowParts.Window(world, nameof(UIExit), new Vector2(560, 260));
        var exit = root.AddComponent<UIExit>();
        exit.scaleTarget = box;
        TitleWindowParts.Text(box.Child("Text").StretchTop(140, 30, 30, 30), "Exit/Message", "", 26);
        // On the 560-wide box the insets 40 and 290 leave 230 for each button, with a gap of 20
        // between the two.
        exit.exitBtn = TitleWindowParts.TextButton(box.Child(nameof(exitBtn)).StretchBottom(56, 30, 40, 290), "Exit/Quit", "", Nothing);
        exit.cancelBtn = TitleWindowParts.TextButton(box.Child(nameof(cancelBtn)).StretchBottom(56, 30, 290, 40), "Common/Cancel", "", Nothing);
        exit.backBtn = TitleWindowParts.TextButton(box.Child(nameof(backBtn)).Anchor(Alignment.TopRight, new Vector2(-8, 8), new Vector2(44, 44)), null, "X", Nothing);
        return root;
    }

    static void Nothing()
    {
    }
}
