using System.Numerics;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>A question with OK (runs the confirm action after closing) and, when asked for, Cancel ("UI/Alert/UI_AlertFuncMessage").</summary>
public sealed class UIAlertFuncMessage : UIAlertBase
{
    public const string Path = "UI/Alert/UI_AlertFuncMessage";

    public bool ShowCancel { get; private set; }

    /// <summary>True for the question of the title screens, which lives outside the window stack.</summary>
    public bool OutsideStack { get; private set; }

    public override void Initialize(string message, Action? action, bool close, bool outOfGame)
    {
        ShowCancel = close;
        OutsideStack = outOfGame;
        base.Initialize(message, action, close, outOfGame);
    }

    /// <summary>What a tap on OK does.</summary>
    public void OnConfirm() => okBtn?.OnClick.Invoke();

    /// <summary>What a tap on Cancel does.</summary>
    public void OnCancel() => cancelBtn?.OnClick.Invoke();

    public static GameObject Build(World world) =>
        BuildLayout<UIAlertFuncMessage>(world, new Vector2(560, 260), withCancel: true).Root;
}
