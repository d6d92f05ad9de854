using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// An alert: a message (the text of "Message/" + its key) with OK, a back button and, in the questions, Cancel.
/// Initialize replaces the buttons' listeners.
/// </summary>
public abstract class UIAlertBase : UIBase
{
    public const string MessagePrefix = "Message/";

    public Label? popUpMessageText;
    public Button? okBtn;
    public Button? cancelBtn;
    public Button? backBtn;

    /// <summary>The localisation key of the text shown.</summary>
    public string TextKey { get; private set; } = "";

    /// <summary>
    /// A question: OK closes and then runs <paramref name="action"/>; Cancel and back close. Cancel shows exactly when
    /// <paramref name="close"/>. Out of the game (the title screens) it stays off the stack and appears without the
    /// open animation.
    /// </summary>
    public virtual void Initialize(string message, Action? action, bool close, bool outOfGame)
    {
        SetMessage(message);
        if (!outOfGame) Show();
        if (!close && action != null)
        {
            // a question with OK alone has one answer: the back button and the back key give it too, so the death
            // notice cannot be dismissed without reviving
            _answer = action;
            Wire(okBtn, Close);
            Wire(backBtn, Close);
        }
        else
        {
            _answer = null;
            Wire(okBtn, () =>
            {
                Close();
                action?.Invoke();
            });
            Wire(backBtn, Close);
        }
        Wire(cancelBtn, Close);
        cancelBtn?.GameObject.SetActive(close);
        PlaceOk(besideCancel: close);
    }

    // OK shares the bottom row with Cancel, or sits alone in its middle
    void PlaceOk(bool besideCancel)
    {
        if (okBtn?.Transform is not RectTransform ok || cancelBtn == null || ok.ParentRect is not { } box) return;
        if (besideCancel) ok.StretchBottom(ButtonHeight, ButtonBottom, ButtonSide, HalfRow(box.SizeDelta.X) + ButtonGap);
        else ok.Anchor(Alignment.Bottom, new Vector2(0, -ButtonBottom), new Vector2(LoneButtonWidth, ButtonHeight));
    }

    const float ButtonHeight = 56, ButtonBottom = 30, ButtonSide = 40, ButtonGap = 60, LoneButtonWidth = 220;

    static float HalfRow(float boxWidth) => (boxWidth - 100) / 2;

    Action? _answer;

    /// <summary>Closes; a question with OK alone also runs its action, once, whichever way it was closed.</summary>
    public override void Close()
    {
        var answer = _answer;
        _answer = null;
        base.Close();
        answer?.Invoke();
    }

    /// <summary>A message: pushed and opened; OK and back close it; Cancel stays as the layout has it.</summary>
    public virtual void Initialize(string message)
    {
        SetMessage(message);
        Show();
        Wire(okBtn, Close);
        Wire(backBtn, Close);
    }

    void SetMessage(string message)
    {
        TextKey = MessagePrefix + message;
        if (popUpMessageText != null) popUpMessageText.Key = TextKey;
        ShownMessages.Report(World, TextKey);
    }

    static void Wire(Button? button, Action click)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(click);
    }

    /// <summary>
    /// The alert layout: a shaded full-screen root named after the class that takes every tap, a box with the message, OK, a back button
    /// and, when <paramref name="withCancel"/>, Cancel beside OK. The box is what the animations scale.
    /// </summary>
    protected static (GameObject Root, T Alert, RectTransform Box) BuildLayout<T>(World world, Vector2 boxSize, bool withCancel)
        where T : UIAlertBase, new()
    {
        var (root, box) = TitleWindowParts.Window(world, typeof(T).Name, boxSize);
        var alert = root.AddComponent<T>();
        alert.scaleTarget = box;
        alert.popUpMessageText = TitleWindowParts.Text(box.Child(nameof(popUpMessageText)).StretchTop(boxSize.Y - 120, 30, 30, 30), null, "", 26);
        float half = HalfRow(boxSize.X);
        alert.okBtn = withCancel
            ? TitleWindowParts.TextButton(box.Child(nameof(okBtn)).StretchBottom(ButtonHeight, ButtonBottom, ButtonSide, half + ButtonGap), "Common/OK", "", Nothing)
            : TitleWindowParts.TextButton(box.Child(nameof(okBtn)).Anchor(Alignment.Bottom, new Vector2(0, -ButtonBottom), new Vector2(LoneButtonWidth, ButtonHeight)), "Common/OK", "", Nothing);
        if (withCancel)
            alert.cancelBtn = TitleWindowParts.TextButton(box.Child(nameof(cancelBtn)).StretchBottom(ButtonHeight, ButtonBottom, half + ButtonGap, ButtonSide), "Common/Cancel", "", Nothing);
        alert.backBtn = TitleWindowParts.TextButton(box.Child(nameof(backBtn)).Anchor(Alignment.TopRight, new Vector2(-8, 8), new Vector2(44, 44)), null, "X", Nothing);
        return (root, alert, box);
    }

    static void Nothing()
    {
    }
}
