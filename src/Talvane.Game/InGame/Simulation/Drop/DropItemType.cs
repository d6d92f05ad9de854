namespace Com.Talvane.Core.InGame.Simulation.Drop;

/// <summary>What a drop on the field holds: experience for the status hub, or an item for the inventory.</summary>
public enum DropItemType
{
    Exp = 0,
    Item = 1,
}
