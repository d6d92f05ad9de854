using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/WorldMap/UI_WorldMap_"; its own screen comes later, for now it shows its name and closes. It pauses the game while it is open.</summary>
public sealed class UIWorldMap : UIBase
{
    public bool Npc { get; private set; }

    public void Initialize(bool npc)
    {
        Npc = npc;
        PauseGame();
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIWorldMap>(world, "UI_WorldMap");
}
