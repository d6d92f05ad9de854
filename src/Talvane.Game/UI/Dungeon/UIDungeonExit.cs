/*
 * Puts an exit button on the HUD that asks before the run is left. Build creates the widget
 * through BuildExit, and Initialize wires the button to an alert that receives LeaveDungeon as its
 * callback.
 */
using Com.Talvane.Core.DB;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The HUD's way out of a dungeon run: asks first, then leaves for the field map with nothing gained.</summary>
public sealed class UIDungeonExit : Component
{
    public const string Path = "UI/Dungeon/UI_DungeonExit";

    public Button exitBtn = null!;

    public void Initialize()
    {
        // Without this a second Initialize would make one tap raise the alert twice.
        exitBtn.OnClick.RemoveAllListeners();
        exitBtn.OnClick.AddListener(() => UIManager.Instance.ShowAlertFuncMessage("DungeonExit", DBManager.Instance.LeaveDungeon, true));
    }

    public static GameObject Build(World world) => BuildExit<UIDungeonExit>(world, nameof(UIDungeonExit), (w, b) => w.exitBtn = b);

    /// <summary>
    /// T is known here only as a Component, so bind is what stores the new button in the widget's
    /// own field.
    /// </summary>
    internal static GameObject BuildExit<T>(World world, string name, Action<T, Button> bind) where T : Component, new()
    {
        var root = UINode.Create(world, name);
        root.Stretch();
        var widget = root.GameObject.AddComponent<T>();
        bind(widget, ListWindowParts.Button(root.Child("exitBtn").Stretch(), "Common/Exit"));
        return root.GameObject;
    }
}
