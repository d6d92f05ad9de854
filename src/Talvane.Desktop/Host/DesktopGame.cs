using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Talvane.Desktop.Audio;
using Talvane.Desktop.Rendering;
using Talvane.Engine;
using Talvane.Engine.Camera;
using Talvane.Engine.Content;
using Talvane.Engine.Input;
using Talvane.Engine.Logging;
using Talvane.Engine.Services;
using Talvane.Engine.UI;
using RectI = Talvane.Engine.Rendering.RectI;
using RenderSystem = Talvane.Engine.Rendering.RenderSystem;

namespace Talvane.Desktop.Host;

/// <summary>
/// The MonoGame window. It runs the engine's world at a fixed 60 frames a second, feeds it the mouse (as the touch
/// pointer, and its wheel) and the keyboard, and runs the world's Render step into a render target of the reference
/// resolution through <see cref="World.DrawContext"/>; the target is scaled into the window by whole numbers with
/// black bars (smoothly down when the window is smaller). The game chooses portrait or landscape through
/// <see cref="Engine.Screen.Orientation"/>.
/// </summary>
/// <remarks>
/// The game comes in as <c>start</c>: it is called once on the main thread, inside the world's async context, after
/// the graphics device, the draw context and the fonts exist and before the first frame. What the game can make
/// without a graphics device comes in as <c>prepare</c>: it is called once, inside the world's async context, on a
/// worker while this thread makes the device (the fonts are in by then; nothing else uses the world meanwhile, and it
/// makes no objects), and the start follows it. The sound back end comes once the first frame is on screen, before
/// the second update (until then the world's silent one stands in). A throw in either is logged. Without a game,
/// <see cref="PlaceholderTitle"/> is drawn instead.
/// </remarks>
public sealed class DesktopGame : Game
{
    private readonly GraphicsDeviceManager _gdm;
    private readonly Action<World>? _start;
    private readonly CommandLine _commandLine;
    private readonly string _systemLanguage;
    private readonly Task<FontLibrary> _fontsLoading;
    private readonly bool _fixedStep;
    private readonly string? _screenshotFile;
    private readonly int _frames;
    private readonly InputScriptPlayer? _script;
    private readonly IScriptProbe? _probe;
    private readonly List<string> _pendingShots = new();
    private SpriteBatch _sb = null!;
    private RenderTarget2D _rt = null!;
    private FontLibrary _fonts = null!;
    private MonoGameResources _resources = null!;
    private MonoGameDrawContext _draw = null!;
    private PlaceholderTitle? _placeholder;
    private RectI _viewport; // where the picture sits in the window
    private bool _wholeScale;
    private long _updates;
    private int _wheel;
    private int _fps = 60;
    private bool _exitAfterDraw, _orientationDirty, _resizing, _loopStarted, _presented;
    private readonly bool _timeStartup = StartupTiming.Enabled(Environment.GetEnvironmentVariable);
    private string? _lastRenderError;
    private readonly Task? _preparing;

    /// <param name="fonts">The fonts, when they are being loaded already (see <see cref="LoadFonts"/>); by default started here.</param>
    /// <param name="prepare">The game's work that needs no graphics device, run on a worker while it is made.</param>
    public DesktopGame(CommandLine cl, string dataDirectory, InputScript? script = null, Action<World>? start = null,
        Func<World, IScriptProbe>? probe = null, Task<FontLibrary>? fonts = null, Action<World>? prepare = null)
    {
        StartupTiming.Mark("window made");
        _start = start;
        _commandLine = cl;
        _screenshotFile = cl.ScreenshotFile;
        _frames = cl.ScreenshotFile != null ? cl.Frames ?? 1 : 0;
        // the fonts go on loading while the graphics device is made; the language is chosen once they are in
        _fontsLoading = fonts ?? LoadFonts();
        _systemLanguage = SystemLanguage.Detect(Environment.GetEnvironmentVariable);

        World = new World
        {
            Random = cl.Seed is int seed ? new SeededRandom(seed) : SeededRandom.FromEntropy(),
            Clock = new SystemClock(),
            Launch = Launch(cl, dataDirectory, _systemLanguage, language: null),
        };
        World.Log.MessageLoggedThreaded += WriteToConsole;
        World.LogUnobservedTaskExceptions();
        World.Reactive.InstallAsDefaults();
        World.Screen.OrientationChanged += _ => _orientationDirty = true;
        if (script != null)
        {
            _probe = probe?.Invoke(World);
            // frames drawn offscreen may come faster than files and the time server answer
            _script = new InputScriptPlayer(script, World, _probe) { MinimumPatience = TimeSpan.FromSeconds(10) };
        }

        _gdm = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = World.Screen.ReferenceWidth,
            PreferredBackBufferHeight = World.Screen.ReferenceHeight,
            SynchronizeWithVerticalRetrace = false,
        };
        // Play runs at 60 frames a second. A screenshot or script run goes as fast as it can, one drawn frame per
        // update and never a catch-up update without a draw, so frame N is the same picture on every machine.
        _fixedStep = _frames == 0 && _script == null;
        // the first frame is not held back to the fixed step's beat (MonoGame would sleep up to a step before it);
        // the step is set once it is on screen
        IsFixedTimeStep = false;
        TargetElapsedTime = TimeSpan.FromSeconds(1 / 60.0);
        Window.AllowUserResizing = true;
        Window.Title = Com.Talvane.Core.GameInfo.Title;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.TextInput += (_, e) =>
        {
            if (!char.IsControl(e.Character)) World.Input.AddText(e.Character);
        };
        IsMouseVisible = true;
        // the world is left to the preparation until the device is made
        if (prepare != null) _preparing = PrepareOnWorker(prepare);
    }

    private Task PrepareOnWorker(Action<World> prepare)
    {
        using (ExecutionContext.SuppressFlow())
        {
            return Task.Run(() =>
            {
                TakeFonts();
                World.Run(() =>
                {
                    prepare(World);
                    return Task.CompletedTask;
                });
                StartupTiming.Mark("game prepared");
            });
        }
    }

    // the preparation is done before anything else touches the world; a font failure surfaces here, as it would
    // where the fonts are taken
    private void WaitForPreparation()
    {
#pragma warning disable RS0030 // the preparation runs on a worker while the device is made; it needs nothing of this thread
        _preparing!.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    /// <summary>
    /// Starts reading the system's fonts on a worker thread, for a window made after it: the fonts need no graphics
    /// device, so they load while the window and its device are made. A failure is thrown where the window takes them.
    /// </summary>
    public static Task<FontLibrary> LoadFonts()
    {
        using (ExecutionContext.SuppressFlow())
            return Task.Run(() => new FontLibrary(FontLocator.FindFonts()));
    }

    private static LaunchOptions Launch(CommandLine cl, string dataDirectory, string systemLanguage, string? language) => new()
    {
        DataDirectory = dataDirectory,
        Language = language,
        SystemLanguage = systemLanguage,
        TimeServers = cl.TimeServers.ToArray(),
        Seed = cl.Seed,
    };

    // the fonts come before the game starts: without a Hangul face a Korean game runs in English rather than in
    // blank texts
    private void TakeFonts()
    {
#pragma warning disable RS0030 // the fonts are read on a worker while the window is made; it needs nothing of this thread
        _fonts = _fontsLoading.GetAwaiter().GetResult();
#pragma warning restore RS0030
        StartupTiming.Mark("fonts taken");
        string? language = StartupNotes.Language(_commandLine.Language, _systemLanguage,
            _fonts.HasGlyph(Talvane.Engine.Rendering.FontHandle.Default, 0xAC00), out string? fontWarning);
        World.Launch = Launch(_commandLine, World.Launch.DataDirectory, _systemLanguage, language);
        if (fontWarning != null) World.Log.Warning(fontWarning);
    }

    /// <summary>The engine world this window runs.</summary>
    public World World { get; }

    public int ExitCode { get; private set; }

    private static void WriteToConsole(LogEntry e)
    {
        if (e.Type == LogType.Log) return;
        Console.Error.WriteLine($"talvane [{e.Type}] {e.Message}");
        if (e.Type is LogType.Exception or LogType.Error && e.StackTrace.Length > 0) Console.Error.WriteLine(e.StackTrace);
    }

    protected override void Initialize()
    {
        StartupTiming.Mark("graphics device made");
        if (_preparing != null) WaitForPreparation();
        else TakeFonts();
        base.Initialize();
        // the game draws its own title screen; a window run without one still shows the name
        if (_start == null)
        {
            _placeholder = new PlaceholderTitle(World);
        }
        else
        {
            // the picture is cleared with the camera's background, which saves the world a full-screen fill; the
            // placeholder draws before the world, so without a game the fill stays to cover it when a camera exists
            RenderSystem.Of(World).DrawBackground = false;
            World.Run(() =>
            {
                _start(World);
                return Task.CompletedTask;
            });
            StartupTiming.Mark("game started");
        }
        ApplyOrientation();
    }

    protected override void LoadContent()
    {
        _sb = new SpriteBatch(GraphicsDevice);
        MakeTarget();
        _resources = new MonoGameResources(GraphicsDevice, _fonts);
        _draw = new MonoGameDrawContext(GraphicsDevice, _resources);
        World.DrawContext = _draw;
        // text checks (a nickname the font cannot draw is refused) ask the loaded fonts
        UISystem.Of(World).Glyphs = _fonts;
        // the generated art and sound behind every asset key; made on first use
        Talvane.Art.Assets.ArtAssets.Install(_resources, ContentDatabase.DefaultFolder);
    }

    private void MakeTarget()
    {
        _rt?.Dispose();
        // kept while the UI draws cached pictures into targets of their own in the middle of the frame
        _rt = new RenderTarget2D(GraphicsDevice, World.Screen.ReferenceWidth, World.Screen.ReferenceHeight, false,
            SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        UpdateBox();
    }

    private void ApplyOrientation()
    {
        _orientationDirty = false;
        _gdm.PreferredBackBufferWidth = World.Screen.ReferenceWidth;
        _gdm.PreferredBackBufferHeight = World.Screen.ReferenceHeight;
        _resizing = true;
        _gdm.ApplyChanges();
        _resizing = false;
        if (_rt != null && (_rt.Width != World.Screen.ReferenceWidth || _rt.Height != World.Screen.ReferenceHeight)) MakeTarget();
        UpdateBox();
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_resizing) return;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        _resizing = true;
        _gdm.PreferredBackBufferWidth = b.Width;
        _gdm.PreferredBackBufferHeight = b.Height;
        _gdm.ApplyChanges();
        _resizing = false;
        UpdateBox();
    }

    private void UpdateBox()
    {
        if (GraphicsDevice == null) return;
        var pp = GraphicsDevice.PresentationParameters;
        World.Screen.Width = pp.BackBufferWidth;
        World.Screen.Height = pp.BackBufferHeight;
        int rw = World.Screen.ReferenceWidth, rh = World.Screen.ReferenceHeight;
        _viewport = PixelScaling.Viewport(pp.BackBufferWidth, pp.BackBufferHeight, rw, rh);
        _wholeScale = PixelScaling.IntegerScale(pp.BackBufferWidth, pp.BackBufferHeight, rw, rh) >= 1;
    }

    protected override void Update(GameTime gameTime)
    {
        // MonoGame calls Update once before its loop starts, with no draw after it; the world's frames start with
        // the loop, so that every frame of the world is drawn (and --frames N saves frame N)
        if (!_loopStarted)
        {
            _loopStarted = true;
            base.Update(gameTime);
            return;
        }
        if (_orientationDirty) ApplyOrientation();
        if (_script != null)
        {
            _script.Advance(World.Input);
            if (_script.ScreenshotRequest != null) _pendingShots.Add(_script.ScreenshotRequest);
            if (_script.Failure != null && !_exitAfterDraw)
            {
                // a node not found or an expectation that did not hold: one line, exit 3, after this frame is drawn
                Console.Error.WriteLine(_script.Failure);
                ExitCode = 3;
                _exitAfterDraw = true;
            }
        }
        else if (IsActive)
        {
            PollDevices();
        }
        else
        {
            ReleaseDevices();
        }

        if (_updates == 0) StartupTiming.Mark("first update begun");
        FollowTargetFrameRate();
        // a fixed step: every frame is one step of game time, however late it runs
        World.Update(TargetElapsedTime.TotalSeconds);
        _updates++;
        if (World.QuitRequested)
        {
            _exitAfterDraw = true;
            if (World.ExitCode != 0) ExitCode = World.ExitCode;
            if (_script != null && _script.Failure == null)
            {
                _script.GameEnded();
                if (_script.Failure != null)
                {
                    Console.Error.WriteLine(_script.Failure);
                    ExitCode = 3;
                }
            }
        }

        if (_frames > 0 && _updates == _frames) _pendingShots.Add(_screenshotFile!);
        bool framesDone = _frames == 0 || _updates >= _frames;
        bool scriptDone = _script == null || _script.Finished;
        if ((_frames > 0 || _script != null) && framesDone && scriptDone) _exitAfterDraw = true;
        base.Update(gameTime);
    }

    // the game may ask for another rate; nonsense (0, negative, absurdly high) keeps 60
    private void FollowTargetFrameRate()
    {
        int fps = World.Time.TargetFrameRate is > 0 and <= 1000 ? World.Time.TargetFrameRate : 60;
        if (fps == _fps) return;
        _fps = fps;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / fps);
    }

    private void PollDevices()
    {
        var m = Mouse.GetState(Window);
        var pos = PixelScaling.ToReference(new System.Numerics.Vector2(m.X, m.Y), _viewport,
            World.Screen.ReferenceWidth, World.Screen.ReferenceHeight);
        World.Input.SetPointer(m.LeftButton == ButtonState.Pressed, pos);
        // MonoGame counts the wheel up from the start, 120 a notch, rolled away from the user (up) adding
        if (m.ScrollWheelValue != _wheel) World.Input.AddWheel((_wheel - m.ScrollWheelValue) / 120f);
        _wheel = m.ScrollWheelValue;
        var k = Keyboard.GetState();
        foreach (var (from, to) in KeyMap.Pairs) World.Input.SetKey(to, k.IsKeyDown(from));
    }

    // a window that loses the focus hears no key-up: let go of everything, or a key held then stays down for ever
    private void ReleaseDevices()
    {
        World.Input.SetPointer(false, World.Input.PointerPosition);
        foreach (var (_, to) in KeyMap.Pairs) World.Input.SetKey(to, false);
        _wheel = Mouse.GetState(Window).ScrollWheelValue; // turns made while away are not ours
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!_presented) StartupTiming.Mark("first draw begun");
        var gd = GraphicsDevice;
        gd.SetRenderTarget(_rt);
        gd.Clear(Background());
        try
        {
            // each layer's drawing is guarded in the Render step; this catches the back end failing as a whole
            _draw.Begin(_rt.Width, _rt.Height);
            World.Render();
            _draw.End();
            if (!_presented) StartupTiming.Mark("first frame drawn");
            _lastRenderError = null;
        }
        catch (Exception e)
        {
            // report a failing back end once, not sixty times a second
            if (e.Message != _lastRenderError) World.Log.Exception(e, "drawing the frame");
            _lastRenderError = e.Message;
            try
            {
                _draw.End();
            }
            catch (Exception)
            {
                // already reported above
            }
        }
        gd.SetRenderTarget(null);
        gd.Clear(Color.Black);
        _sb.Begin(blendState: BlendState.Opaque,
            samplerState: _wholeScale ? SamplerState.PointClamp : SamplerState.LinearClamp);
        _sb.Draw(_rt, new Rectangle(_viewport.X, _viewport.Y, _viewport.Width, _viewport.Height), Color.White);
        _sb.End();
        base.Draw(gameTime);

        foreach (var file in _pendingShots) SaveScreenshot(file);
        _pendingShots.Clear();
        if (_exitAfterDraw) Exit();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_presented) return;
        _presented = true;
        if (_timeStartup)
            Console.Error.WriteLine($"talvane: {StartupTiming.Line(StartupTiming.SinceProcessStart())} (scene {World.Scenes.ActiveScene.Name})");
        // the title is on screen: the record of what the start compiled is closed, the rest of the art is made on a
        // worker, the sound device is opened (the title's music and effects start with the services, on the next
        // update) and play keeps its fixed step
        StartupProfile.Finish();
        Talvane.Art.Assets.ArtAssets.GenerateInBackground();
        World.Audio = MonoGameAudioBackend.Create(World.Log);
        IsFixedTimeStep = _fixedStep;
    }

    // the main camera's background as its fill over black would leave it (black without a camera)
    private Color Background()
    {
        var cam = RenderSystem.Of(World).MainCamera;
        if (cam == null) return Color.Black;
        var c = cam.BackgroundColor.ToPremultiplied();
        c.A = 255;
        return c;
    }

    private void SaveScreenshot(string file)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (dir != null) Directory.CreateDirectory(dir);
            GraphicsSync.WaitForGpu();
            using var f = File.Create(file);
            _rt.SaveAsPng(f, _rt.Width, _rt.Height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"talvane: cannot write screenshot '{file}': {e.Message}");
            ExitCode = 1;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // a window that never ran still lets its preparation end before the world goes
            if (_preparing is { IsCompleted: false })
            {
                try
                {
                    WaitForPreparation();
                }
                catch (Exception)
                {
                    // a font failure: nothing to take down
                }
            }
            // the world first: its objects may hand textures back to the resources
            World.Dispose();
            World.DrawContext = null;
            _placeholder?.Dispose();
            (_probe as IDisposable)?.Dispose();
            _draw?.Dispose();
            _resources?.Dispose();
            _fonts?.Dispose();
            _rt?.Dispose();
            _sb?.Dispose();
        }
        base.Dispose(disposing);
    }
}
