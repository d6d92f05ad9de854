using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>One recipe of the crafting list: the recipe, the list's scroll view (for the rows' nested strips) and the result's item and equipment types.</summary>
public sealed record UICraftingScrollData(BGCrafting Crafting, ScrollRect ScrollRect, ItemType ItemType, EquipmentType EquipmentType);
