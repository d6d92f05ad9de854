using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Dungeon/UI_Dungeon_"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIDungeon : UIBase
{
    public void Initialize()
    {
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIDungeon>(world, "UI_Dungeon");
}
