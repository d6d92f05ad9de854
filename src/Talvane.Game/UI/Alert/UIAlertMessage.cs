using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>A message with OK ("UI/Alert/UI_AlertMessage").</summary>
public sealed class UIAlertMessage : UIBase
{
    public const string Path = "UI/Alert/UI_AlertMessage";

    /// <summary>The localisation key of the text shown.</summary>
    public string TextKey { get; private set; } = "";

    public void Initialize(string key) => TextKey = UIAlertFuncMessage.MessagePrefix + key;

    public static GameObject Build(World world)
    {
        var go = new GameObject(world, "UI_AlertMessage");
        go.AddComponent<UIAlertMessage>();
        return go;
    }
}
