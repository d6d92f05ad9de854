namespace Com.Talvane.Core.DB;

/// <summary>A save manager that owns a whole save key: the account-wide managers and each character slot's manager.</summary>
public interface IDBBaseManager
{
    /// <summary>Reads the record of the manager's key through <see cref="DBFunc.Load{T}"/> and takes its values.</summary>
    void Load();

    /// <summary>Builds a fresh record from the live values and stores it with <see cref="DBFunc.Save{T}"/> under the manager's key.</summary>
    void Save();

    /// <summary>Fills in what a new or older record lacks; may save.</summary>
    void InitDefaults();
}
