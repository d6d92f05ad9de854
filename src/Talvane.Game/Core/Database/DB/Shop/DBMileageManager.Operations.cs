namespace Com.Talvane.Core.DB.Shop;

public sealed partial class DBMileageManager
{
    /// <summary>Adds mileage points (published). The caller saves.</summary>
    public void AddMileage(int n)
    {
        TotalMileage += n;
        TotalMileageNotifier.OnNext(TotalMileage);
    }

    /// <summary>Records a claimed mileage step (published). Does not look for an earlier entry. The caller saves.</summary>
    public void MarkRewarded(int id)
    {
        MileageList.Add(new DBMileage(id, true));
        MileageListNotifier.OnNext(MileageList);
    }
}
