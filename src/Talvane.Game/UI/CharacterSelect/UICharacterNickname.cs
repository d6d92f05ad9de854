using Com.Talvane.Core.DB;
using Com.Talvane.Core.Type;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>Nickname entry for a new character of a job in a slot.</summary>
public sealed class UICharacterNickname : UIBase
{
    public int Job { get; private set; }
    public int Slot { get; private set; }

    public void Initialize(int job, int slot)
    {
        Job = job;
        Slot = slot;
    }

    /// <summary>Creates the character with the nickname (trimmed, not empty) and closes; false when refused.</summary>
    public bool Confirm(string nickname)
    {
        nickname = nickname.Trim();
        var db = DBManager.Instance;
        if (nickname.Length == 0 || db.DBAccountManager.CharacterSlotList.Contains(Slot)) return false;
        db.CreateCharacter(Slot, (JobType)Job);
        var character = db.GetCharacter(Slot)!;
        character.Nickname = nickname;
        character.Save();
        db.DBAccountManager.AddSlot(Slot);
        db.DBAccountManager.Save();
        Close();
        return true;
    }

    public static GameObject Build(World world)
    {
        var go = new GameObject(world, "UI_CharacterNickname");
        go.AddComponent<UICharacterNickname>();
        return go;
    }
}
