using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Damage;
using Com.Talvane.Core.InGame.Simulation.Drop;
using Com.Talvane.Core.InGame.Simulation.Field;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Pet;
using Com.Talvane.Core.InGame.Simulation.Skill;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Engine.Content;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.System;

/// <summary>The game's two scenes, "Title" and "Scene", and the window templates they open.</summary>
public static class GameScenes
{
    /// <summary>Registers the scenes and templates with a world.</summary>
    public static void Register(World world)
    {
        world.Scenes.Register(SceneLoader.TitleScene, BuildTitle);
        world.Scenes.Register(SceneLoader.GameScene, BuildGame);
        RegisterTemplates(world);
    }

    /// <summary>The window templates alone.</summary>
    public static void RegisterTemplates(World world)
    {
        var r = world.Resources;
        r.RegisterTemplate(UICharacterSelect.Path, UICharacterSelect.Build);
        r.RegisterTemplate(UICharacterSelectList.Path, UICharacterSelectList.Build);
        r.RegisterTemplate(UIJobSelect.Path, UIJobSelect.Build);
        r.RegisterTemplate(UIJobSelectList.Path, UIJobSelectList.Build);
        r.RegisterTemplate(UICharacterNickname.Path, UICharacterNickname.Build);
        r.RegisterTemplate(UIAlertFuncMessage.Path, UIAlertFuncMessage.Build);
        r.RegisterTemplate(UIHud.Path, UIHud.Build);
        r.RegisterTemplate(UIJoyStick.Path, UIJoyStick.Build);
        r.RegisterTemplate(UIAutoHud.Path, UIAutoHud.Build);
        r.RegisterTemplate(UIPotionSlot.Path, UIPotionSlot.Build);
        r.RegisterTemplate(UISkillSlot.Path, UISkillSlot.Build);
        r.RegisterTemplate(UIHud.UICurrencyPath, static w => UICurrency.Build(w).GameObject);
        r.RegisterTemplate(UIIntro.Path, UIIntro.Build);
        r.RegisterTemplate(UISlot.Path, UISlot.Build);
        r.RegisterTemplate(UIOptionList.Path, UIOptionList.Build);
        r.RegisterTemplate(UIAlertMessage.Path, UIAlertMessage.Build);
        r.RegisterTemplate(UIAlertSlot.Path, UIAlertSlot.Build);
        r.RegisterTemplate(UIInGameMessage.Path, UIInGameMessage.Build);
        r.RegisterTemplate(UIPurchase.Path, UIPurchase.Build);
        r.RegisterTemplate(UICheat.Path, UICheat.Build);
        GameLayers.Define(world);
        MapTemplates.Register(world, ContentDatabase.DefaultFolder);
        r.RegisterTemplate(BasicCameraFollow.Path, BasicCameraFollow.Build);
        r.RegisterTemplate(DamageSpawner.Path, DamageSpawner.Build);
        r.RegisterTemplate(DamagePopup.Path, DamagePopup.Build);
        EffectTemplates.Register(world);
        r.RegisterTemplate(PlayerTemplate.Path, PlayerTemplate.Build);
        r.RegisterTemplate(PetTemplate.Path, PetTemplate.Build);
        r.RegisterTemplate(DropItemToLogicModule.Path, DropItemToLogicModule.Build);
        MonsterTemplate.Register(world);
        SkillTemplates.Register(world);
        foreach ((string path, Func<World, GameObject> build) in UIManager.RowTemplates) r.RegisterTemplate(path, build);
        foreach ((string path, Func<World, GameObject> build) in UIManager.WindowTemplates)
        {
            if (!path.EndsWith('_'))
            {
                r.RegisterTemplate(path, build);
                continue;
            }
            r.RegisterTemplate(path + nameof(RotateType.Vertical), build);
            r.RegisterTemplate(path + nameof(RotateType.Horizontal), build);
        }
    }

    /// <summary>Registers everything and loads the title scene: the game's entry.</summary>
    public static void Start(World world) => Start(world, null);

    /// <summary>As <see cref="Start(World)"/>, the title's start taking the shipped content from <paramref name="content"/>.</summary>
    public static void Start(World world, ContentPreload? content)
    {
        Prepare(world, content);
        LoadTitle(world);
    }

    /// <summary>
    /// What the start does before the title is loaded: the texts, the scenes and templates, and, given the shipped
    /// content from <paramref name="content"/>, the content installed and the catalogue read from it ahead of the
    /// title (see <see cref="GameManager.LoadTitleContentAhead"/>). It needs no graphics device and makes no object,
    /// so a host may run it on a worker while nothing else uses the world.
    /// </summary>
    public static void Prepare(World world, ContentPreload? content)
    {
        content?.HandToCurrentWorld();
        LoadTexts(world);
        Register(world);
        if (content != null) GameManager.LoadTitleContentAhead(world);
    }

    /// <summary>Loads the title scene: the rest of the start, on the main thread.</summary>
    public static void LoadTitle(World world) => world.Scenes.LoadSceneAsync(SceneLoader.TitleScene, LoadSceneMode.Single);

    // The texts of the language asked for, or of the system's; a missing or broken text file is reported and the game
    // runs on with the texts it has.
    static void LoadTexts(World world)
    {
        if (Localizer.Current.Count > 0) return;
        string code = world.Launch.Language ?? Localizer.CodeFromLocale(Environment.GetEnvironmentVariable("LANG"));
        try
        {
            Localizer.Current = Localizer.Load(ContentDatabase.DefaultFolder, code);
        }
        catch (LocalisationException e)
        {
            world.Log.Error(e.Message);
        }
    }

    // The manager carries the event system and the sound players as children, so they live and die with it and a
    // reloaded title never duplicates them.
    static void BuildTitle(Scene scene)
    {
        var world = World.Current;
        // the canvas first: objects of a scene wake in the order they were made, and the manager binds the
        // title button when it wakes
        TitleScreen.Build(world, GameManager.CanvasName);
        var manager = new GameObject(world, nameof(GameManager));
        var events = manager.CreateChild("EventSystem");
        manager.CreateChild(nameof(BGM)).AddComponent<BGM>();
        manager.CreateChild(nameof(SFX)).AddComponent<SFX>();
        manager.AddComponent<GameManager>().eventSystem = events;
    }

    static void BuildGame(Scene scene)
    {
        var world = World.Current;
        new GameObject(world, nameof(Pooling)).AddComponent<Pooling>().pools.AddRange(
            [MonsterTemplate.Path, PlayerTemplate.Path, PetTemplate.Path, .. EffectTemplates.Paths, DropItemToLogicModule.Path, .. SkillTemplates.Paths]);
        new GameObject(world, nameof(InGameModule)).AddComponent<InGameModule>();
        CreateWindowCanvases(world);
    }

    /// <summary>
    /// The game scene's two window canvases: the HUD, toasts and questions below, every other window above. Both
    /// follow the layout orientation (1280x720 landscape, 720x1280 portrait). The windows go into an area of each
    /// ("GroupInGame", "Group") that the letterbox ("LetterboxArea", below both) keeps clear of the banner strip.
    /// </summary>
    public static void CreateWindowCanvases(World world)
    {
        RectTransform inGame = Area(UINode.CreateCanvas(UIManager.GroupInGameName + "Canvas", InGameCanvasOrder, world), UIManager.GroupInGameName);
        RectTransform popup = Area(UINode.CreateCanvas(UIManager.GroupName + "Canvas", PopupCanvasOrder, world), UIManager.GroupName);
        Canvas letterboxCanvas = UINode.CreateCanvas(UIAdsLetterbox.ObjectName, LetterboxCanvasOrder, world);
        // the strip hangs from the top edge; the letterbox gives it its height
        RectTransform strip = letterboxCanvas.RectTransform.Child("Letterbox").StretchTop(0);
        strip.Add<Image>().Color = new global::Talvane.Engine.Rendering.Color(0.02f, 0.02f, 0.03f, 1);
        var letterbox = letterboxCanvas.GameObject.AddComponent<UIAdsLetterbox>();
        letterbox.rectTransform.AddRange([inGame, popup]);
        letterbox.letterbox = strip;
    }

    static RectTransform Area(Canvas canvas, string name)
    {
        var area = canvas.RectTransform.Child(name).Stretch();
        area.Add<WindowLayer>(); // the windows are its children, the newest on top
        return area;
    }

    /// <summary>Draw orders of the game scene's canvases.</summary>
    public const int LetterboxCanvasOrder = 5;
    public const int InGameCanvasOrder = 10;
    public const int PopupCanvasOrder = 20;
}
