namespace Com.Talvane.Core.Type;

/// <summary>The service an NPC offers. Member numbers are fixed: map layouts name them.</summary>
public enum NPCType
{
    Shop = 0,
    Craft = 1,
    Warp = 2,
    Dungeon = 3,
    Storage = 4,
    Mission = 5,
}
