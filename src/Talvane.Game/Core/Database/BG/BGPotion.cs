using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Potion"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGPotion
{
    public readonly int Id;

    public readonly int Cooldown;

    public readonly PotionBuffType PotionBuffType;

    public readonly int Value;

    public BGPotion(int id, int cooldown, PotionBuffType potionBuffType, int value)
    {
        Id = id;
        Cooldown = cooldown;
        PotionBuffType = potionBuffType;
        Value = value;
    }
}
