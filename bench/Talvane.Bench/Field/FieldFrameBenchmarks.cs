using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Talvane.Desktop.Rendering;
using Talvane.Engine;
using Talvane.Engine.Camera;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;
using Talvane.Engine.Text;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using XColor = Microsoft.Xna.Framework.Color;
using XRect = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Talvane.Bench.Field;

/// <summary>
/// One frame of a field-sized scene: 2,000 sprites from one atlas sorted by height, 60 world texts and 200 trigger
/// colliders on moving bodies, drawn into a 1280x720 target. The baseline is MonoGame's SpriteBatch drawing the same
/// 2,000 sprites unsorted; the Ratio column is our overhead. Steady state allocates nothing.
/// Run: dotnet run -c Release --project bench/Talvane.Bench -- --filter *FieldFrame*
/// </summary>
[MemoryDiagnoser]
public class FieldFrameBenchmarks
{
    const int Sprites = 2000, Texts = 60, Colliders = 200, W = 1280, H = 720;

    DeviceGame _game = null!;
    GraphicsDevice _gd = null!;
    RenderTarget2D _target = null!;
    FontLibrary _fonts = null!;
    MonoGameResources _res = null!;
    MonoGameDrawContext _ctx = null!;
    SpriteBatch _batch = null!;
    Texture2D _atlasTexture = null!;
    World _world = null!;
    RenderSystem _rendering = null!;
    World _spriteWorld = null!;
    RenderSystem _spriteRendering = null!;
    SpriteRenderer[] _renderers = null!;
    SpriteRenderer[] _spriteRenderers = null!;
    Transform[] _movers = null!;
    readonly XVector2[] _positions = new XVector2[Sprites];
    readonly XRect[] _regions = new XRect[Sprites];
    int _frame;

    sealed class DeviceGame : Game
    {
        public DeviceGame() => _ = new GraphicsDeviceManager(this);
    }

    // each benchmark runs in its own process: the world it draws is made current once, as the game's one world is
    [GlobalSetup(Target = nameof(EngineSortedSprites))]
    public void SetupSprites()
    {
        Setup();
        _spriteWorld.MakeCurrent();
    }

    [GlobalSetup(Targets = [nameof(RawSpriteBatchUnsorted), nameof(EngineFieldFrame), nameof(EngineFieldUpdate)])]
    public void SetupField()
    {
        Setup();
        _world.MakeCurrent();
    }

    void Setup()
    {
        Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", Environment.GetEnvironmentVariable("DISPLAY") == null ? "offscreen" : null);
        _game = new DeviceGame();
        _game.RunOneFrame();
        _gd = _game.GraphicsDevice;
        _target = new RenderTarget2D(_gd, W, H);
        _fonts = new FontLibrary(FontLocator.FindFonts());
        _res = new MonoGameResources(_gd, _fonts);
        _ctx = new MonoGameDrawContext(_gd, _res);
        _batch = new SpriteBatch(_gd);

        // a 128x128 atlas of 64 16x16 cells
        var px = new Color32[128 * 128];
        for (int i = 0; i < px.Length; i++) px[i] = new Color32((byte)(i * 7), (byte)(i >> 5), (byte)(i >> 9), (byte)(i % 3 == 0 ? 0 : 255));
        var atlas = _res.CreateTexture(128, 128, px);
        _atlasTexture = new Texture2D(_gd, 128, 128);
        var xpx = new XColor[px.Length];
        for (int i = 0; i < px.Length; i++) xpx[i] = new XColor(px[i].R, px[i].G, px[i].B, px[i].A);
        _atlasTexture.SetData(xpx);

        var sprites = new Sprite[64];
        for (int i = 0; i < 64; i++)
            sprites[i] = new Sprite(atlas, new RectI(i % 8 * 16, i / 8 * 16, 16, 16), new Vector2(0.5f, 0f), "s" + i);
        for (int i = 0; i < Sprites; i++) _regions[i] = new XRect(i % 64 % 8 * 16, i % 64 / 8 * 16, 16, 16);
        (_spriteWorld, _spriteRendering, _spriteRenderers) = MakeWorld(sprites);
        (_world, _rendering, _renderers) = MakeWorld(sprites);
        var random = new Random(5);
        for (int i = 0; i < Texts; i++)
        {
            var text = new GameObject(_world, "Name").AddComponent<WorldText>();
            text.Transform.LocalPosition = new Vector3(random.Next(-600, 600), random.Next(-320, 320), 0);
            text.Text = i % 2 == 0 ? $"Lv.{i} <color=#FFD700>Slime</color>" : $"{i * 37}/{i * 50}";
            text.FontSize = 14;
            text.OutlineWidth = 1;
            text.SortingLayerName = "Popup";
        }
        _movers = new Transform[Colliders];
        for (int i = 0; i < Colliders; i++)
        {
            var go = new GameObject(_world, "Monster");
            go.Transform.LocalPosition = new Vector3(random.Next(-600, 600), random.Next(-320, 320), 0);
            go.AddComponent<Rigidbody2D>();
            var c = go.AddComponent<CircleCollider2D>();
            c.Radius = 12;
            c.IsTrigger = i % 2 == 0;
            _movers[i] = go.Transform;
        }
        // warm up: text layouts, glyph atlases, buffers
        for (int i = 0; i < 5; i++) EngineFrame();
    }

    (World, RenderSystem, SpriteRenderer[]) MakeWorld(Sprite[] sprites)
    {
        var world = new World();
        var rendering = RenderSystem.Of(world);
        rendering.SortingLayers.Define("Ground", "Default", "Popup");
        rendering.DrawBackground = false; // cleared by the host, as the desktop presenter does
        new GameObject(world, "Camera").AddComponent<Camera2D>();
        var random = new Random(3);
        var renderers = new SpriteRenderer[Sprites];
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject(world, "Actor");
            var p = new Vector2(random.Next(-620, 620), random.Next(-340, 340));
            go.Transform.LocalPosition = new Vector3(p, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sprites[i % 64];
            r.SortingOrder = (int)MathF.Floor(-p.Y);
            renderers[i] = r;
            _positions[i] = new XVector2(p.X + W / 2f - 8, H / 2f - p.Y - 16);
        }
        return (world, rendering, renderers);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        _spriteWorld.Dispose();
        _batch.Dispose();
        _ctx.Dispose();
        _res.Dispose();
        _fonts.Dispose();
        _target.Dispose();
        _atlasTexture.Dispose();
        _game.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void RawSpriteBatchUnsorted()
    {
        _gd.SetRenderTarget(_target);
        _gd.Clear(XColor.Black);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
        for (int i = 0; i < Sprites; i++) _batch.Draw(_atlasTexture, _positions[i], _regions[i], XColor.White);
        _batch.End();
        _gd.SetRenderTarget(null);
    }

    /// <summary>The 2,000 sprites alone through our renderer: sorting, culling and the batch.</summary>
    [Benchmark]
    public void EngineSortedSprites()
    {
        Jiggle(_spriteRenderers);
        _gd.SetRenderTarget(_target);
        _gd.Clear(XColor.Black);
        _ctx.Begin(W, H);
        _spriteRendering.Context = _ctx;
        _spriteWorld.Render();
        _ctx.End();
        _gd.SetRenderTarget(null);
    }

    /// <summary>A whole frame: the frame loop with the physics step, then the world's drawing with texts.</summary>
    [Benchmark]
    public void EngineFieldFrame() => EngineFrame();

    /// <summary>The frame loop alone (physics step with 200 colliders, tweens, animators): no drawing.</summary>
    [Benchmark]
    public void EngineFieldUpdate()
    {
        Jiggle(_renderers);
        MoveColliders();
        _world.Update(1 / 60.0);
    }

    void EngineFrame()
    {
        Jiggle(_renderers);
        MoveColliders();
        _world.Update(1 / 60.0);
        _gd.SetRenderTarget(_target);
        _gd.Clear(XColor.Black);
        _ctx.Begin(W, H);
        _rendering.Context = _ctx;
        _world.Render();
        _ctx.End();
        _gd.SetRenderTarget(null);
    }

    // a tenth of the actors move each frame, so the sort and the contacts have work to do
    void MoveColliders()
    {
        for (int i = _frame % 10; i < Colliders; i += 10)
        {
            var t = _movers[i];
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(p.X + ((_frame & 1) == 0 ? 3 : -3), p.Y, 0);
        }
    }

    void Jiggle(SpriteRenderer[] renderers)
    {
        _frame++;
        for (int i = _frame % 10; i < Sprites; i += 10)
            renderers[i].SortingOrder = -renderers[i].SortingOrder;
    }
}
