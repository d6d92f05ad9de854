using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Crafting/UI_CraftingEquipment_"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UICraftingEquipment : UIBase
{
    public BGCrafting? Crafting { get; private set; }

    public void Initialize(BGCrafting crafting)
    {
        Crafting = crafting;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    /// <summary>Takes a piece into the pieces to spend (the item info's select button).</summary>
    public void SelectEquipment(DBEquipment item)
    {
    }

    /// <summary>Gives a piece back from the pieces to spend (the item info's unselect button).</summary>
    public void UnselectEquipment(DBEquipment item)
    {
    }

    public static GameObject Build(World world) => WindowStub.Build<UICraftingEquipment>(world, "UI_CraftingEquipment");
}
