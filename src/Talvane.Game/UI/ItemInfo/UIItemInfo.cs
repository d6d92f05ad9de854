using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/UI_ItemInfo"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIItemInfo : UIBase
{
    public SlotType SlotType { get; private set; }
    public BGItem? Item { get; private set; }
    public DBItem? Record { get; private set; }

    public void Initialize(SlotType slotType, BGItem item, DBItem? record)
    {
        SlotType = slotType;
        Item = item;
        Record = record;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIItemInfo>(world, "UI_ItemInfo");
}
