using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>A question with OK (runs the confirm action after closing) and, when asked for, Cancel.</summary>
public sealed class UIAlertFuncMessage : UIBase
{
    public const string MessagePrefix = "Message/";

    Action? _confirm;

    /// <summary>The localisation key of the text shown.</summary>
    public string TextKey { get; private set; } = "";
    public bool ShowCancel { get; private set; }
    public bool OutsideStack { get; private set; }

    public void Initialize(string key, Action? confirm, bool showCancel, bool outsideStack)
    {
        TextKey = MessagePrefix + key;
        _confirm = confirm;
        ShowCancel = showCancel;
        OutsideStack = outsideStack;
        if (Transform.Find("Box/Text")?.GameObject.GetComponent<Label>() is { } text) text.Key = TextKey;
        Transform.Find("Box/Cancel")?.GameObject.SetActive(showCancel);
        if (!outsideStack) UIManager.Instance.PushWindow(this);
    }

    public void OnConfirm()
    {
        Close();
        _confirm?.Invoke();
    }

    public void OnCancel() => Close();

    public static GameObject Build(World world)
    {
        var (root, box) = TitleWindowParts.Window(world, "UI_AlertFuncMessage", new Vector2(560, 260));
        var window = root.AddComponent<UIAlertFuncMessage>();
        TitleWindowParts.Text(box.Child("Text").Stretch(new Padding(30, 30, 30, 100)), null, "", 26);
        TitleWindowParts.TextButton(box.Child("OK").StretchBottom(56, 30, 40, 300), "Common/OK", "", window.OnConfirm);
        TitleWindowParts.TextButton(box.Child("Cancel").StretchBottom(56, 30, 300, 40), "Common/Cancel", "", window.OnCancel);
        return root;
    }
}
