using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The in-game toast ("UI/UI_InGameMessage") on the in-game canvas.</summary>
public sealed class UIInGameMessage : UIMessageBase
{
    public const string Path = "UI/UI_InGameMessage";

    public static GameObject Build(World world) => BuildLayout<UIInGameMessage>(world);
}
