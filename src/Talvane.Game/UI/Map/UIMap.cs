using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Map/UI_Map_"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIMap : UIBase
{
    public int MapId { get; private set; }
    public bool Npc { get; private set; }

    public void Initialize(int mapId, bool npc)
    {
        MapId = mapId;
        Npc = npc;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIMap>(world, "UI_Map");
}
