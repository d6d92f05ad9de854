using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Equipment"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGEquipment
{
    public readonly int ItemId;

    public readonly EquipmentType EquipmentType;

    public readonly int ReqLv;

    public readonly JobType ReqJob;

    public readonly string? SpriteName;

    public readonly int StatId;

    public BGEquipment(int itemId, EquipmentType equipmentType, int reqLv, JobType reqJob, string? spriteName, int statId)
    {
        ItemId = itemId;
        EquipmentType = equipmentType;
        ReqLv = reqLv;
        ReqJob = reqJob;
        SpriteName = spriteName;
        StatId = statId;
    }
}
