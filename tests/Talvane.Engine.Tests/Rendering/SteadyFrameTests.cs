/*
 * Builds a busy headless world of tiles, animated actors in touching pairs, endless tweens,
 * rich-text labels and a looping emitter, and requires it to step without allocating managed
 * memory once warm. The first 120 steps let buffers grow and the next 60 are measured. The last
 * two asserts show that drawing and trigger handling really ran, so a zero cannot come from an
 * idle world.
 */
using System.Numerics;
using Talvane.Engine.Animation;
using Talvane.Engine.Camera;
using Talvane.Engine.Hosting;
using Talvane.Engine.Particles;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;
using Talvane.Engine.Text;
using Talvane.Engine.Tiles;
using Talvane.Engine.Tweens;

namespace Talvane.Engine.Tests.Rendering;

public class SteadyFrameTests
{
    sealed class Toucher : Component, ITriggerStayHandler
    {
        public int Stays;
        public void OnTriggerStay2D(Collider2D other) => Stays++;
    }

    [Fact]
    public void A_field_frame_allocates_nothing_once_warm()
    {
        using var host = new HeadlessHost();
        var ctx = new NullDrawContext();
        RenderSystem.Of(host.World).Context = ctx;
        new GameObject("Camera").AddComponent<Camera2D>();
        var sprite = RecordingDrawContext.MakeSprite("s");
        var clip = new AnimationClip("Idle", [sprite, sprite], 8, loop: true);
        var map = new GameObject("MapPhy");
        var tiles = map.AddComponent<TileLayer>();
        for (int x = -40; x < 40; x++) tiles.SetTile(new Cell(x, -20), sprite);
        map.AddComponent<TileLayerCollider2D>();
        var touchers = new List<Toucher>();
        for (int i = 0; i < 100; i++)
        {
            var go = new GameObject("Actor");
            // Integer division gives both members of a pair the same base, so actors 0 and 1 stand
            // at x -550 and -545 with y -330. Five units apart with radius 8 each, they overlap,
            // and equal tweens keep them level.
            go.Transform.LocalPosition = new Vector3(i / 2 * 22 - 550 + i % 2 * 5, i / 2 % 7 * 40 - 330, 0); // in touching pairs
            go.AddComponent<Rigidbody2D>();
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingOrder = -(int)go.Transform.Position.Y;
            go.AddComponent<Animator>().Controller = new AnimatorController().Add(clip);
            var c = go.AddComponent<CircleCollider2D>();
            c.Radius = 8;
            c.IsTrigger = i % 2 == 0;
            touchers.Add(go.AddComponent<Toucher>());
            go.Transform.TweenLocalY(go.Transform.LocalPosition.Y + 20, 1f).SetLoops(-1, LoopType.Yoyo);
            if (i % 10 == 0)
            {
                var label = go.AddComponent<WorldText>();
                label.Text = $"Lv.{i} <color=#FFD700>Slime</color>";
                label.OutlineWidth = 1;
            }
        }
        var fx = new GameObject("Effect").AddComponent<ParticleEmitter>();
        fx.Looping = true;
        fx.Rate = 60;
        host.Step(120); // warm: buffers, layouts and contact tables reach their sizes
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        // Taken before the asserts, because the LINQ call below allocates too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(ctx.Draws > 100);
        // Stays also counts the warm-up steps, so 60 steps * 50 pairs * 2 receivers = 6000 is a
        // lower bound.
        Assert.True(touchers.Sum(t => t.Stays) >= 60 * 50 * 2, "the pairs should touch every step");
    }
}
