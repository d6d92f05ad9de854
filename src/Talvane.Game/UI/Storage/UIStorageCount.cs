using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Storage/UI_StorageCount"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIStorageCount : UIBase
{
    public StorageCountType Type { get; private set; }
    public BGItem? Item { get; private set; }
    public DBItem? Record { get; private set; }

    public void Initialize(StorageCountType type, BGItem item, DBItem record)
    {
        Type = type;
        Item = item;
        Record = record;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIStorageCount>(world, "UI_StorageCount");
}
