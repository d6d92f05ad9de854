using Talvane.Engine;

namespace Com.Talvane.Core.UI;

public sealed partial class UIManager
{
    /// <summary>
    /// One dim layer whatever the stack: of the windows that shade the screen behind them, only the top-most (the last
    /// drawn: the popup canvas over the in-game one, a later sibling over an earlier one) shows its shade; the others
    /// keep theirs clear. The shades still take their taps, so no window's behaviour changes. The title screens'
    /// windows (the slots, the job choice, the name) lie on the title's canvas, under the others.
    /// </summary>
    public void RefreshShades()
    {
        bool shown = false;
        Visit(_group, ref shown);
        Visit(_groupInGame, ref shown);
        Visit(World.CurrentOrNull?.Find(Managers.GameManager.CanvasName)?.Transform, ref shown);
    }

    static void Visit(Transform? area, ref bool shown)
    {
        if (!area.IsAlive()) return;
        for (int i = area.ChildCount - 1; i >= 0; i--)
        {
            var window = area.GetChild(i).GameObject.GetComponent<UIBase>();
            if (!window.IsAlive() || !window.HasShade) continue;
            bool top = !shown && !window.IsClosing && window.GameObject.ActiveInHierarchy;
            window.ShowShade(top);
            shown |= top;
        }
    }
}
