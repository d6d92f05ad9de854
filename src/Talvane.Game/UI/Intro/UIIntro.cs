using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The intro shown at a character's first game start.</summary>
public sealed class UIIntro : UIBase
{
    public static GameObject Build(World world)
    {
        var go = new GameObject(world, nameof(UIIntro));
        go.AddComponent<UIIntro>();
        return go;
    }
}
