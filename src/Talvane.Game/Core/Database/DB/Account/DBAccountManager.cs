using R3;

namespace Com.Talvane.Core.DB.Account;

/// <summary>
/// The account record: sound volumes, the slots that hold a character and the time-check stamps. None of the
/// setters saves: every caller follows with <see cref="Save"/>.
/// </summary>
public sealed class DBAccountManager : IDBBaseManager
{
    public const string Key = "AccountData";

    public bool Review;
    public bool SoundSave;
    public float Sfx;
    public float Bgm;
    public List<int> CharacterSlotList = [];
    public DateTime LoginTime_Hour = DateTime.MinValue;
    public DateTime LoginTime_Day = DateTime.MinValue;
    public DateTime LoginTime_Week = DateTime.MinValue;

    /// <summary>The music volume; exists once the record is loaded.</summary>
    public BehaviorSubject<float> BgmNotifier { get; private set; } = null!;

    /// <summary>The sound-effect volume; exists once the record is loaded.</summary>
    public BehaviorSubject<float> SfxNotifier { get; private set; } = null!;

    /// <summary>The live slot list, published again after each change; exists once the record is loaded.</summary>
    public BehaviorSubject<List<int>> SlotListNotifier { get; private set; } = null!;

    public void Load()
    {
        DBAccountData record = DBFunc.Load<DBAccountData>(Key);
        Review = record.Review;
        SoundSave = record.SoundSave;
        Sfx = record.Sfx;
        Bgm = record.Bgm;
        LoginTime_Hour = record.LoginTime_Hour;
        LoginTime_Day = record.LoginTime_Day;
        LoginTime_Week = record.LoginTime_Week;
        CharacterSlotList = record.CharacterSlotList ?? [];
        InitDefaults();
        CreateNotifiers();
    }

    public void Save() => DBFunc.Save(Key, new DBAccountData
    {
        Review = Review,
        SoundSave = SoundSave,
        Sfx = Sfx,
        Bgm = Bgm,
        CharacterSlotList = CharacterSlotList,
        LoginTime_Hour = LoginTime_Hour,
        LoginTime_Day = LoginTime_Day,
        LoginTime_Week = LoginTime_Week,
    });

    /// <summary>First run: both volumes full. Once written, a player's own 0 stays 0 after a restart.</summary>
    public void InitDefaults()
    {
        if (SoundSave) return;
        Sfx = 1;
        Bgm = 1;
        SoundSave = true;
        Save();
    }

    public void CreateNotifiers()
    {
        BgmNotifier = new BehaviorSubject<float>(Bgm);
        SfxNotifier = new BehaviorSubject<float>(Sfx);
        SlotListNotifier = new BehaviorSubject<List<int>>(CharacterSlotList);
    }

    public void AddSlot(int slot)
    {
        CharacterSlotList.Add(slot);
        SlotListNotifier.OnNext(CharacterSlotList);
    }

    /// <summary>Removes the first occurrence of the slot, if any, and publishes the list either way.</summary>
    public void RemoveSlot(int slot)
    {
        CharacterSlotList.Remove(slot);
        SlotListNotifier.OnNext(CharacterSlotList);
    }

    public float GetSfx() => Sfx;

    public float GetBgm() => Bgm;

    public void SetSfx(float volume)
    {
        Sfx = volume;
        SfxNotifier.OnNext(volume);
    }

    public void SetBgm(float volume)
    {
        Bgm = volume;
        BgmNotifier.OnNext(volume);
    }

    public void SetLoginTimeHour(DateTime time) => LoginTime_Hour = time;

    public void SetLoginTimeDay(DateTime time) => LoginTime_Day = time;

    public void SetLoginTimeWeek(DateTime time) => LoginTime_Week = time;
}
