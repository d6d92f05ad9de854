using Talvane.Engine;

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
        var go = new GameObject(world, "UI_AlertFuncMessage");
        go.AddComponent<UIAlertFuncMessage>();
        return go;
    }
}
