using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The message of a start-up error the game cannot play past (a damaged or locked save, broken content): what
/// happened, the file and what to do, over the title, with one button that ends the game with a failure code. It
/// takes every tap, so the title behind it cannot be used.
/// </summary>
public sealed class UIFatalError : Component
{
    public const int ExitCode = 1;

    public Label? messageText;
    public Button? quitBtn;

    /// <summary>The message text shown.</summary>
    public string Message => messageText?.Text ?? "";

    /// <summary>Shows <paramref name="message"/> on top of <paramref name="canvas"/>.</summary>
    public static UIFatalError Show(World world, Transform canvas, string message)
    {
        var (root, box) = TitleWindowParts.Window(world, nameof(UIFatalError), new Vector2(1040, 560));
        // as wide as the screen allows in either orientation, a third of a landscape screen's height above the middle
        box.Span(new Vector2(0, 0.2f), new Vector2(1, 0.8f), new Padding(60, 0, 60, 0));
        root.Transform.SetParent(canvas, false);
        var window = root.AddComponent<UIFatalError>();
        window.messageText = TitleWindowParts.Text(box.Child(nameof(messageText)).Stretch(new Padding(40, 36, 40, 120)), null, message, 22,
            Alignment.TopLeft);
        window.quitBtn = TitleWindowParts.TextButton(box.Child(nameof(quitBtn)).Anchor(Alignment.Bottom, new Vector2(0, -30), new Vector2(240, 60)),
            "Exit/Quit", "", () => world.Quit(ExitCode));
        return window;
    }
}
