/*
 * Edits the account's two volumes and carries out the exit to character selection. Build creates
 * the nodes, and Initialize has to run on each opening to load the current volumes and attach the
 * handlers. From then on each slider change goes straight to the account manager and is saved.
 * ChangeCharacter ends any run first, then loads the title scene, and leaves the rest of the
 * switch to the callback it hands to the scene loader.
 */
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Type;
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Settings, over the paused game: the music and sound volumes (saved with the account as they move and heard at
/// once), the game's version, and the way back to character selection.
/// </summary>
public sealed class UISetting : UIBase
{
    public const string Path = "UI/Setting/UI_Setting";

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button characterSelectBtn = null!;
    public Label version = null!;
    public Slider bgmSlider = null!;
    public Slider sfxSlider = null!;

    public void Initialize()
    {
        PauseGame();
        Show();
        // Listeners are removed before they are added, so opening the same window again does not
        // make one tap call Close several times.
        closeBtn.OnClick.RemoveAllListeners();
        closeBtn.OnClick.AddListener(Close);
        backBtn.OnClick.RemoveAllListeners();
        backBtn.OnClick.AddListener(Close);
        // This also removes the empty handler that Build had to give the button.
        characterSelectBtn.OnClick.RemoveAllListeners();
        characterSelectBtn.OnClick.AddListener(ChangeCharacter);
        var account = DBManager.Instance.DBAccountManager;
        // the values first, the listeners after: opening the window saves nothing
        bgmSlider.OnValueChanged.RemoveAllListeners();
        sfxSlider.OnValueChanged.RemoveAllListeners();
        bgmSlider.Value = account.GetBgm();
        sfxSlider.Value = account.GetSfx();
        // The handler captures nothing and looks the account manager up at each change, so it does
        // not hold on to the one read when the window opened. A drag that raises several changes
        // saves several times.
        bgmSlider.OnValueChanged.AddListener(static v =>
        {
            var a = DBManager.Instance.DBAccountManager;
            a.SetBgm(v);
            a.Save();
        });
        sfxSlider.OnValueChanged.AddListener(static v =>
        {
            var a = DBManager.Instance.DBAccountManager;
            a.SetSfx(v);
            a.Save();
        });
        version.Text = "version " + UIVersion.AppVersion;
    }

    /// <summary>
    /// Leaves the game for character selection. A dungeon or boss raid under way ends first, as walking out of it
    /// would, so the character does not come back into a run that is no longer there.
    /// </summary>
    public void ChangeCharacter()
    {
        // Comes before the exits, so a second tap during a load neither ends a run nor starts
        // another load.
        if (SceneLoader.Instance.IsLoading) return;
        // Without a current character there is no run to end, and the scene change still goes
        // ahead.
        if (DBManager.Instance.CurrentCharacter is { } character)
        {
            // The two checks are independent, so both kinds of run are ended if both are in
            // progress. They come before the load because the managers are reached through the
            // current character.
            if (character.DBDungeonManager.InProgress) character.DBDungeonManager.Exit();
            if (character.DBBossRaidManager.InProgress) character.DBBossRaidManager.Exit();
        }
        SceneLoader.Instance.LoadScene(SceneLoader.TitleScene, null, static () =>
        {
            // The old game is disposed of before character selection opens, so the disposal cannot
            // touch what the opening sets up. With no GameManager both calls are skipped and the
            // music and time scale are still set.
            GameManager.Instance?.OnDispose();
            GameManager.Instance?.OpenCharacterSelect();
            BGM.Instance?.PlaySound(BGMType.Title);
            // Initialize paused the game, so the scale is put back to 1 here for the title scene
            // to run at normal speed.
            World.Current.Time.TimeScale = 1;
        });
    }

    public static GameObject Build(World world)
    {
        var (root, box) = TitleWindowParts.Window(world, nameof(UISetting), new Vector2(620, 520));
        var window = root.AddComponent<UISetting>();
        window.scaleTarget = box;
        TitleWindowParts.Text(box.Child("Title").StretchTop(56, 16, 90, 90), "Common/Settings", size: 32);
        window.backBtn = WindowSkin.IconButton(box.Child(nameof(backBtn)).Anchor(Alignment.TopLeft, new Vector2(14, 14), new Vector2(56, 56)), "<");
        window.closeBtn = WindowSkin.IconButton(box.Child(nameof(closeBtn)).Anchor(Alignment.TopRight, new Vector2(-14, 14), new Vector2(56, 56)), "X");
        // Each row is 80 high, so the first spans 110 to 190 and the second starts at 200, leaving
        // a gap of 10.
        window.bgmSlider = VolumeRow(box, "Bgm", "Setting/Bgm", 110);
        window.sfxSlider = VolumeRow(box, "Sfx", "Setting/Sfx", 200);
        window.characterSelectBtn = TitleWindowParts.TextButton(box.Child(nameof(characterSelectBtn)).StretchBottom(64, 90, 130, 130),
            "Setting/CharacterSelect", "", static () => { });
        window.version = TitleWindowParts.Text(box.Child(nameof(version)).StretchBottom(36, 30, 30, 30), null, "", 22);
        window.version.Color = WindowSkin.Grey;
        window.version.RaycastTarget = false;
        return root;
    }

    // a caption over a slider from 0 to 1
    static Slider VolumeRow(RectTransform box, string name, string key, float top)
    {
        var row = box.Child(name).StretchTop(80, top, 50, 50);
        TitleWindowParts.Text(row.Child("Text").StretchTop(32), key, size: 24, align: Alignment.Left).RaycastTarget = false;
        // The lower-cased name gives the node the name of its field: "Bgm" becomes "bgmSlider". In
        // the row of 80 the caption takes 0 to 32 and the slider 44 to 74.
        var node = row.Child(name.ToLowerInvariant() + "Slider").StretchBottom(30, 6, 10, 10);
        var track = node.Add<Image>();
        track.Sprite = UIArt.Sprite(UIArt.GaugeFrame);
        track.Type = ImageType.Sliced;
        // Without the frame art the track is a flat colour; with it, white leaves the art's own
        // colours unchanged.
        track.Color = track.Sprite is null ? WindowSkin.Inner : global::Talvane.Engine.Rendering.Color.White;
        var fill = node.Child("Fill");
        var fillImg = fill.Add<Image>();
        fillImg.Sprite = UIArt.Sprite("Art/UI/Gauge_Exp");
        fillImg.Type = ImageType.Sliced;
        // Fill, knob and caption ignore raycasts so that the pointer hits the track, whose node
        // carries the Slider.
        fillImg.RaycastTarget = false;
        var handle = node.Child("Handle");
        handle.Pivot = new Vector2(0.5f, 0.5f);
        handle.SizeDelta = new Vector2(36, 16);
        var knob = handle.Add<Image>();
        knob.Sprite = UIArt.Sprite("Art/UI/Slider_Knob");
        knob.PreserveAspect = true;
        knob.RaycastTarget = false;
        var slider = node.Add<Slider>();
        slider.TargetGraphic = track;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }
}
