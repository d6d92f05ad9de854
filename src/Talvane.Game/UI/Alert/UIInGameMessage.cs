/*
 * Builds a bare message object and stores its prefixed text key through Initialize, which sets
 * TextKey only and creates no label or other visual.
 */
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The in-game toast ("UI/UI_InGameMessage") under the in-game canvas group.</summary>
public sealed class UIInGameMessage : UIBase
{
    public const string Path = "UI/UI_InGameMessage";

    public string TextKey { get; private set; } = "";

    public void Initialize(string key) => TextKey = UIAlertFuncMessage.MessagePrefix + key;

    public static GameObject Build(World world)
    {
        var go = new GameObject(world, "UI_InGameMessage");
        go.AddComponent<UIInGameMessage>();
        return go;
    }
}
