namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "GameConstPackage"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGGameConstPackage
{
    public readonly int DailyPackageId;

    public BGGameConstPackage(int dailyPackageId)
    {
        DailyPackageId = dailyPackageId;
    }
}
