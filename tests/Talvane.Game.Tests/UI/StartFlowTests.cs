/*
 * Plays the way from the title to the running game and back on the shipped content, with saves
 * kept in memory. The constructor loads tables and texts, attaches the store before the world
 * starts and steps to the point where the game's services run. Create makes a character in a slot,
 * Play enters the game with it and ReturnToTitle leaves again; each steps frames until windows and
 * scenes have caught up, so a test can look at the result at once. Content, texts and store are
 * reached through statics, and Dispose undoes what the constructor did to them.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Account;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Art.Characters;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Hosting;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Game.Tests.UI;

// the shipped catalogue and texts: the intro's pages, the job and costume designs, the equipment sprites
public sealed class StartFlowTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly MemorySaveStore _store = new();
    readonly IDisposable _attachment;
    /// <summary>
    /// Read by the field initialiser, before the constructor swaps the texts, so Dispose can
    /// restore them.
    /// </summary>
    readonly Localizer _texts = Localizer.Current;
    World W => _host.World;

    public StartFlowTests()
    {
        // Starts from nothing loaded, so tables left by another test cannot mix with the shipped
        // ones.
        ContentDatabase.Unload();
        BGManager.Instance.LoadAll();
        Localizer.Current = Localizer.Load(ContentDatabase.DefaultFolder, "en");
        _attachment = DBStore.Attach(_store);
        // A time server on the local machine keeps the tests off the network.
        W.Launch = new LaunchOptions { TimeServers = ["127.0.0.1:9"] };
        GameScenes.Start(W);
        // the title's first frame, then the one the services start on
        _host.Step(2);
    }

    public void Dispose()
    {
        // The host goes first because the game it runs still uses the store, the texts and the
        // content.
        _host.Dispose();
        _attachment.Dispose();
        Localizer.Current = _texts;
        ContentDatabase.Unload();
    }

    GameManager Manager => GameManager.Instance!;

    UICharacterSelect Select => W.FindObjectOfType<UICharacterSelect>()!;

    void Create(int slot, JobType job, string name)
    {
        Manager.OpenCharacterName((int)job, slot);
        Assert.True(W.FindObjectOfType<UICharacterNickname>()!.Confirm(name));
        // Eight frames let the accepted nickname window close and the character reach its slot.
        _host.Step(8);
    }

    void Play(int slot)
    {
        Manager.OpenCharacterSelect();
        Select.OnSlotChosen(slot);
        // Waits for the scene and for the manager's Status, because callers look for in-game
        // windows straight afterwards.
        Assert.True(_host.StepUntil(() => W.Scenes.ActiveScene.Name == "Scene" && Manager.Status != null, 30));
    }

    // a font that shows Latin letters, digits, spaces and Hangul syllables, and nothing else
    sealed class LatinAndHangul : IGlyphQuery
    {
        /// <summary>
        /// Narrowing to char drops the high bits, so U+1F600 is tested as 0xF600, which is no ASCII
        /// letter or digit, and the emoji counts as missing.
        /// </summary>
        public bool HasGlyph(FontHandle font, int cp) =>
            cp == ' ' || char.IsAsciiLetterOrDigit((char)cp) || cp is >= 0xAC00 and <= 0xD7A3;
    }

    [Theory]
    [InlineData("Hero", true)]
    [InlineData("용사", true)]
    [InlineData(" Hero ", true)]      // taken as typed: nothing is trimmed
    [InlineData("", false)]
    [InlineData("Snow\u2603", false)]
    [InlineData("\U0001F600", false)]
    public void A_nickname_is_taken_only_when_the_inputs_font_shows_every_character(string nickname, bool taken)
    {
        UISystem.Of(W).Glyphs = new LatinAndHangul();
        Manager.OpenCharacterSelect();
        Manager.OpenCharacterName((int)JobType.Ranger, 1);
        var window = W.FindObjectOfType<UICharacterNickname>()!;
        // An empty name is refused without any unsupported character in it, hence the length test;
        // for the other refusals this check must give the reason.
        Assert.Equal(!taken && nickname.Length > 0,
            UICharacterNickname.HasUnsupportedCharacters(nickname, window.inputField.TextComponent!));
        Assert.Equal(taken, window.Confirm(nickname));
        _host.Step(8);
        Assert.Equal(taken, UICharacterSelect.HasCharacter(1));
        // a refusal says nothing and leaves the window open
        Assert.Equal(taken, window.IsDestroyed);
        if (!taken) return;
        Assert.Equal(nickname, DBManager.Instance.GetCharacter(1)!.Nickname);
        // the slot's row filled in through the slot list, without reopening the screen
        var row = Select.Rows[1];
        Assert.Equal(("Lv.1", nickname), (row.levelText.Text, row.nicknameText.Text));
        Assert.True(row.deleteBtn.GameObject.ActiveSelf);
        Assert.False(row.plusIcon.ActiveSelf);
    }

    [Fact]
    public void Every_slot_has_a_row_and_a_chosen_job_closes_the_job_window()
    {
        Create(0, JobType.Magician, "Mage");
        Manager.OpenCharacterSelect();
        Assert.Equal(BGManager.GameConst.CharacterSlotCount, Select.Rows.Count);
        Assert.All(Select.Rows.Skip(1), r => Assert.True(r.plusIcon.ActiveSelf && !r.deleteBtn.GameObject.ActiveSelf));
        Assert.Equal("Staff_Wood", Select.Rows[0].characterBuilder.Builder.Weapon);

        // Slot 2 is empty, so choosing it leads to the job window rather than into the game.
        Select.OnSlotChosen(2);
        var jobs = W.FindObjectOfType<UIJobSelect>()!;
        Assert.Equal([JobType.Warrior, JobType.Ranger, JobType.Magician], jobs.Rows.Select(r => r.job));
        // each row wears its job's design
        Assert.All(jobs.Rows, r => Assert.Equal(BGManager.Instance.GetJobDesign(r.job).Weapon, r.characterBuilder.Builder.Weapon));
        Assert.Equal("Job/Ranger", jobs.Rows[1].jobName.Key);
        jobs.Rows[1].Choose();
        Assert.True(jobs.IsClosing);
        // Job and slot travel on to the nickname window, which needs both to create the character.
        Assert.Equal(((int)JobType.Ranger, 2), (W.FindObjectOfType<UICharacterNickname>()!.Job, W.FindObjectOfType<UICharacterNickname>()!.Slot));
        _host.Step(20);
        Assert.True(jobs.IsDestroyed);
    }

    [Fact]
    public void Deleting_empties_the_row_at_once_and_the_slot_starts_afresh()
    {
        Create(0, JobType.Warrior, "Old");
        // A level other than 1 would show in the second character if the first one's data outlived
        // the deletion.
        DBManager.Instance.GetCharacter(0)!.DBStatusManager.Level = 7;
        Manager.OpenCharacterSelect();
        Select.OnDeleteChosen(0);
        // Deletion waits for this confirmation; the asserts that follow run before another frame
        // is stepped.
        W.FindObjectOfType<UIAlertFuncMessage>()!.OnConfirm();
        Assert.True(Select.Rows[0].plusIcon.ActiveSelf);
        Assert.Equal("", Select.Rows[0].nicknameText.Text);
        _host.Step(8);
        Create(0, JobType.Warrior, "New");
        Assert.Equal(("Lv.1", "New"), (Select.Rows[0].levelText.Text, Select.Rows[0].nicknameText.Text));
    }

    [Fact]
    public void The_intro_types_on_real_time_while_the_game_is_paused_and_is_seen_once()
    {
        Create(0, JobType.Warrior, "Hero");
        Play(0);
        var intro = W.FindObjectOfType<UIIntro>()!;
        Assert.Equal(0f, W.Time.TimeScale);
        string page0 = Localizer.Current.Tr("Intro/Desc_0");
        // 0.05 s a letter: 0.5 s of frames types about ten letters, paused or not
        _host.Step(30);
        int typed = intro.descText.Text.Length;
        // The two letters either way allow for the start and for frame rounding.
        Assert.InRange(typed, 8, 12);
        Assert.Equal(page0[..typed], intro.descText.Text);
        Assert.True(intro.IsTyping);

        // While a page is typing, Next completes it and stays; the ten frames after must not let
        // the typing run on. A second Next turns the page.
        intro.Next();
        Assert.Equal((page0, false, 0), (intro.descText.Text, intro.IsTyping, intro.Page));
        _host.Step(10);
        Assert.Equal(page0, intro.descText.Text);
        intro.Next();
        Assert.Equal((1, true), (intro.Page, intro.IsTyping));
        Assert.True(intro.descText.Text.Length <= 1);
        // typed out to the end by itself
        _host.Step((int)(Localizer.Current.Tr("Intro/Desc_1").Length * 3.2) + 10);
        Assert.Equal((Localizer.Current.Tr("Intro/Desc_1"), false), (intro.descText.Text, intro.IsTyping));
        // Page 1 has finished, so the first call turns to page 2 and the second merely completes
        // its text.
        intro.Next();
        intro.Next();
        Assert.Equal(2, intro.Page);
        // past the last page the intro ends and the game runs
        intro.Next();
        intro.Next();
        Assert.True(intro.IsClosing);
        Assert.Equal(1f, W.Time.TimeScale);
        // Blanks are stripped so the match does not hang on how the JSON is laid out.
        Assert.Contains("\"Intro\":true", _store.Text("CharacterData_0")!.Replace(" ", ""));

        ReturnToTitle();
        Play(0);
        _host.Step(5);
        Assert.Null(W.FindObjectOfType<UIIntro>());
        Assert.Equal(1f, W.Time.TimeScale);
    }

    void ReturnToTitle()
    {
        // The wait below covers the loader as well as the scene's name, since callers go on to
        // open or read title windows at once.
        UIManager.Instance.OpenSetting();
        W.FindObjectOfType<UISetting>()!.ChangeCharacter();
        Assert.True(_host.StepUntil(() => W.Scenes.ActiveScene.Name == "Title" && !SceneLoader.Instance.IsLoading, 30));
    }

    [Fact]
    public void Settings_save_each_volume_as_it_moves_and_opening_saves_nothing()
    {
        Create(0, JobType.Warrior, "Hero");
        // Marked as seen, or the intro would open and hold the time scale at 0 itself.
        DBManager.Instance.GetCharacter(0)!.Intro = true;
        Play(0);
        UIManager.Instance.OpenSetting();
        var settings = W.FindObjectOfType<UISetting>()!;
        Assert.Equal(0f, W.Time.TimeScale);
        Assert.Equal((1f, 1f), (settings.bgmSlider.Value, settings.sfxSlider.Value));
        Assert.StartsWith("version ", settings.version.Text);
        // Counted with the window up and the sliders filled; a frame later the number must be the
        // same.
        int commits = _store.CommitCount;
        _host.Step();
        Assert.Equal(commits, _store.CommitCount);

        settings.bgmSlider.Value = 0.25f;
        settings.sfxSlider.Value = 0.5f;
        // heard at once
        Assert.Equal(0.25f, BGM.Instance!.Source!.Volume);
        Assert.Equal(0.5f, SFX.Instance!.Source!.Volume);
        // A second manager loads from the store, so the values compared are the saved ones and not
        // those in memory.
        var saved = new DBAccountManager();
        saved.Load();
        Assert.Equal((0.25f, 0.5f), (saved.Bgm, saved.Sfx));

        settings.Close();
        Assert.Equal(1f, W.Time.TimeScale);
    }

    [Fact]
    public void Changing_character_ends_a_running_dungeon_and_raid_and_lands_on_the_slots()
    {
        Create(0, JobType.Warrior, "Hero");
        DBManager.Instance.GetCharacter(0)!.Intro = true;
        Play(0);
        var character = DBManager.Instance.CurrentCharacter!;
        character.DBDungeonManager.Enter(BGManager.BGDungeonList[0]);
        character.DBBossRaidManager.Enter(BGManager.BGBossRaidList[0]);
        ReturnToTitle();
        Assert.False(character.DBDungeonManager.InProgress);
        Assert.False(character.DBBossRaidManager.InProgress);
        Assert.Null(W.FindObjectOfType<UISetting>());
        // Found without OpenCharacterSelect: coming back from a game opens the slots by itself.
        Assert.Equal("Hero", Select.Rows[0].nicknameText.Text);
        Assert.Equal(1f, W.Time.TimeScale);
        Assert.False(UIManager.Instance.IsInitialized);
    }

    /// <summary>
    /// Without a costume the job supplies weapon and armour, worn pieces replace them, and the cape
    /// is overwritten even when none is worn. Of two weapons the second one listed shows: 20101002
    /// then 20101003 gives Sword_Flame. JobType.None dresses like the Warrior. With a costume its
    /// design decides the helmet, as in the last row, where the worn one gives way.
    /// </summary>
    public static TheoryData<JobType, int[], int, string, string, string, string, string, string> Looks => new()
    {
        // job, worn pieces, costume: weapon, helmet, armour, shield, cape (the builder held "Held"), mask
        { JobType.Warrior, [], 0, "Sword_Wood", "", "Cloth_Tunic", "", "", "" },
        { JobType.Warrior, [20101002, 20201002, 20801001], 0, "Sword_Iron", "Iron_Helm", "Cloth_Tunic", "", "", "" },
        { JobType.Ranger, [20101002, 20101003, 20601002], 0, "Sword_Flame", "", "Leather_Vest", "Iron_Kite", "", "" },
        { JobType.Magician, [20701002, 20301003], 0, "Staff_Wood", "", "Chain_Mail", "", "Red_Cape", "" },
        { JobType.None, [], 0, "Sword_Wood", "", "Cloth_Tunic", "", "", "" },
        // a costume with a weapon of its own, one without (the worn weapon, else the job's), the cape left alone
        // ("-": the costume design's own part)
        { JobType.Warrior, [20101002, 20601002], 601, "Dagger_Iron", "-", "Ninja_Suit", "-", "Held", "Ninja_Mask" },
        { JobType.Warrior, [20101002, 20701002], 602, "Sword_Iron", "-", "-", "-", "Held", "-" },
        { JobType.Ranger, [20201002], 602, "Bow_Short", "-", "-", "-", "Held", "-" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_preview_wears_the_jobs_look_its_pieces_or_its_costume(JobType job, int[] worn, int costume,
        string weapon, string helmet, string armor, string shield, string cape, string mask)
    {
        // The preset cape tells an untouched cape from a cleared one.
        var builder = new CharacterBuilder { Cape = "Held" };
        List<DBEquipment> equipped = worn.Select(id => new DBEquipment(id, 1, 0, null, null)).ToList();
        UICharacterPreview.Dress(builder, job, equipped, costume);
        BGCostumeDesign? design = costume == 0 ? null : BGManager.Instance.GetCostumeDesign(costume);
        if (design != null)
        {
            // A part the design leaves null is expected as an empty string on the builder.
            if (helmet == "-") helmet = design.Helmet ?? "";
            if (armor == "-") armor = design.Armor ?? "";
            if (shield == "-") shield = design.Shield ?? "";
            if (mask == "-") mask = design.Mask ?? "";
        }
        Assert.Equal((weapon, helmet, armor, shield, cape, mask),
            (builder.Weapon, builder.Helmet, builder.Armor, builder.Shield, builder.Cape, builder.Mask));
        if (design != null) Assert.Equal(design.Hair ?? "", builder.Hair);
    }
}
