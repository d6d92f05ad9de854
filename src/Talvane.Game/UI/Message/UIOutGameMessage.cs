using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The toast of the screens outside the game scene; it behaves as the in-game toast.</summary>
public sealed class UIOutGameMessage : UIMessageBase
{
    public static GameObject Build(World world) => BuildLayout<UIOutGameMessage>(world);
}
