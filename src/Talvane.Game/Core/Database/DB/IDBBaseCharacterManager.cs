namespace Com.Talvane.Core.DB;

/// <summary>
/// A save manager that owns one part of a character's record. It has no key of its own: its <see cref="Save"/>
/// saves the whole character record through the owning character manager. Besides these, every part manager has a
/// constructor taking the owning character manager (kept in its field <c>Character</c>), <c>Load(part)</c> and
/// <c>GetData()</c>.
/// </summary>
public interface IDBBaseCharacterManager
{
    void Save();

    void InitDefaults();
}
