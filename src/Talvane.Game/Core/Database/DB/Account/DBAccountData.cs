using System.Globalization;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Store;

namespace Com.Talvane.Core.DB.Account;

/// <summary>What belongs to the installation rather than to a character, saved under "AccountData".</summary>
public sealed class DBAccountData : ISaveRecord
{
    /// <summary>Kept as stored; nothing in the game changes it.</summary>
    public bool Review;

    /// <summary>False until the first-run sound defaults have been written.</summary>
    public bool SoundSave;

    public float Sfx;
    public float Bgm;

    /// <summary>Slots that hold a character, in the order they were created.</summary>
    public List<int>? CharacterSlotList;

    /// <summary>Times of the last hourly, daily and weekly checks; a year below 2000 means the check never ran.</summary>
    public DateTime LoginTime_Hour = DateTime.MinValue;

    public DateTime LoginTime_Day = DateTime.MinValue;
    public DateTime LoginTime_Week = DateTime.MinValue;

    /// <summary>Each listed slot once, inside the content's slot range, and holding a character record.</summary>
    public string? Problem(SaveCheck check)
    {
        if (CharacterSlotList is not { Count: > 0 }) return null;
        int slots = BGManager.GameConst.CharacterSlotCount;
        var seen = new HashSet<int>();
        foreach (int slot in CharacterSlotList)
        {
            if (!seen.Add(slot)) return $"slot {slot} is listed twice";
            if (slot < 0 || slot >= slots) return $"slot {slot} is outside the {slots} character slots";
            if (!check.Has(CharacterKey(slot))) return $"slot {slot} is listed but has no character record";
        }
        return null;
    }

    /// <summary>
    /// Keeps each listed slot once when it is in range and holds a record; an account with no list left (it could
    /// not be read) lists every slot that holds a character record, so no character is hidden.
    /// </summary>
    public bool Repair(SaveCheck check, List<string> repairs)
    {
        int slots = BGManager.GameConst.CharacterSlotCount;
        var kept = new List<int>();
        if (CharacterSlotList is null)
        {
            for (int slot = 0; slot < slots; slot++)
                if (check.Has(CharacterKey(slot))) kept.Add(slot);
            repairs.Add($"the character slots were found again from the character records: [{string.Join(", ", kept)}]");
        }
        else
        {
            foreach (int slot in CharacterSlotList)
            {
                if (kept.Contains(slot) || slot < 0 || slot >= slots || !check.Has(CharacterKey(slot)))
                    repairs.Add($"slot {slot} taken off the character list");
                else
                    kept.Add(slot);
            }
        }
        CharacterSlotList = kept;
        if (float.IsNaN(Sfx) || Sfx < 0 || Sfx > 1 || float.IsNaN(Bgm) || Bgm < 0 || Bgm > 1)
        {
            Sfx = float.IsNaN(Sfx) ? 1 : Math.Clamp(Sfx, 0, 1);
            Bgm = float.IsNaN(Bgm) ? 1 : Math.Clamp(Bgm, 0, 1);
            repairs.Add("the volumes were brought back between 0 and 1");
        }
        return true;
    }

    private static string CharacterKey(int slot) =>
        string.Format(CultureInfo.InvariantCulture, DBCharacterManager.KeyFormat, slot);
}
