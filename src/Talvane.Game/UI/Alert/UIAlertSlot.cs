using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The reward window ("UI/Alert/UI_AlertSlot"): a message over one viewer item slot per entry.</summary>
public sealed class UIAlertSlot : UIBase
{
    public const string Path = "UI/Alert/UI_AlertSlot";

    public string TextKey { get; private set; } = "";

    /// <summary>The slots shown, in the order of the entries.</summary>
    public List<UISlot> Slots { get; } = [];

    public void Initialize(string key, IReadOnlyList<(BGItem Item, DBItem Record)> entries)
    {
        TextKey = UIAlertFuncMessage.MessagePrefix + key;
        foreach ((BGItem item, DBItem record) in entries)
        {
            UISlot? slot = World.Resources.Instantiate<UISlot>(UISlot.Path, Transform);
            if (slot is null) continue; // the registry has logged the missing template
            slot.SlotType = SlotType.Viewer;
            slot.Initialize(item, record);
            Slots.Add(slot);
        }
    }

    public static GameObject Build(World world)
    {
        var go = new GameObject(world, "UI_AlertSlot");
        go.AddComponent<UIAlertSlot>();
        return go;
    }
}
