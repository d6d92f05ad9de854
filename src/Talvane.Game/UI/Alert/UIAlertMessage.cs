using System.Numerics;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>A message with OK ("UI/Alert/UI_AlertMessage"), on the popup canvas.</summary>
public sealed class UIAlertMessage : UIAlertBase
{
    public const string Path = "UI/Alert/UI_AlertMessage";

    public static GameObject Build(World world) =>
        BuildLayout<UIAlertMessage>(world, new Vector2(560, 260), withCancel: false).Root;
}
