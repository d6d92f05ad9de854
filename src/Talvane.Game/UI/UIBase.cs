using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>Base of the game's windows: a window closes by destroying its object.</summary>
public abstract class UIBase : Component
{
    public virtual void Close() => GameObject.Destroy();
}
