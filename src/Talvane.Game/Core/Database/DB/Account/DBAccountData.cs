namespace Com.Talvane.Core.DB.Account;

/// <summary>What belongs to the installation rather than to a character, saved under "AccountData".</summary>
public sealed class DBAccountData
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
}
