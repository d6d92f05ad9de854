/*
 * Checks the fades that AnimatorController runs over a character's sprites: the colour they start
 * from, that all sprites move together, and what killing them leaves behind. The tweens advance
 * only when the host steps, so a count of steps stands for elapsed time, with ten steps to a
 * one-second fade.
 */
using Com.Talvane.Core.InGame.Simulation.Character;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;
using Talvane.Engine.Tweens;
using Animator = Talvane.Engine.Animation.Animator;

namespace Talvane.Game.Tests.Simulation;

public sealed class AnimatorControllerTests : IDisposable
{
    // steps of a tenth of a second
    private readonly HeadlessHost host = new(stepSeconds: 0.1);

    public void Dispose() => host.Dispose();

    private static SpriteRenderer[] Sprites(int count, Color tint)
    {
        var actor = new GameObject("Actor");
        var renderers = new SpriteRenderer[count];
        for (int i = 0; i < count; i++)
        {
            var part = new GameObject("Part " + i);
            part.Transform.SetParent(actor.Transform);
            renderers[i] = part.AddComponent<SpriteRenderer>();
            renderers[i].Color = tint;
        }
        return renderers;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_forces_white_and_the_start_alpha_on_every_sprite_then_moves_them_in_step(bool fadeIn)
    {
        // Red at half alpha differs from the start of either fade, white at 0 or at 1, so the
        // check below cannot pass on an untouched sprite.
        SpriteRenderer[] sprites = Sprites(4, new Color(1, 0, 0, 0.5f));
        var animator = new GameObject("Body").AddComponent<Animator>();
        var controller = new AnimatorController();
        controller.Initialize(animator, sprites);

        if (fadeIn) controller.FadeIn(1);
        else controller.FadeOut(1);

        Assert.Same(animator, controller.Animator);
        Assert.Equal(4, controller.Tweens.Count);
        // Checked before any step: the call itself sets the start colour, not the first update of
        // the tween.
        Assert.All(sprites, s => Assert.Equal(Color.White.WithAlpha(fadeIn ? 0 : 1), s.Color));
        host.Step(5);
        float mid = sprites[0].Alpha;
        // Half the fade has passed, but the range is wide so that the test does not depend on the
        // easing curve.
        Assert.InRange(mid, 0.05f, 0.95f);
        Assert.All(sprites, s => Assert.Equal(mid, s.Alpha));
        Assert.All(sprites, s => Assert.Equal((1f, 1f, 1f), (s.Color.R, s.Color.G, s.Color.B)));
        // Makes 11 steps, or 1.1 seconds; the extra step keeps rounding in the summed tenths from
        // leaving the fade just short of its end.
        host.Step(6);
        Assert.All(sprites, s => Assert.Equal(fadeIn ? 1f : 0f, s.Alpha));
        // finished fades stay listed until they are killed
        Assert.Equal(4, controller.Tweens.Count);
        Assert.All(controller.Tweens, t => Assert.True(t.IsComplete));
    }

    [Fact]
    public void Killing_stops_the_fades_where_they_stand_and_empties_the_list()
    {
        SpriteRenderer[] sprites = Sprites(2, Color.White);
        var controller = new AnimatorController();
        controller.KillTweens(); // nothing to kill yet
        // The animator may be null, as the fades work on the sprites alone.
        controller.Initialize(null, sprites);
        controller.FadeOut(1);
        host.Step(3);
        // A copy is needed because KillTweens empties the controller's list, and a check over an
        // empty list would pass without testing anything.
        List<Tween> started = controller.Tweens.ToList();
        float stopped = sprites[0].Alpha;

        controller.KillTweens();
        // With the 3 steps before, this would carry a living fade past its one second and down to
        // alpha 0, so an unchanged alpha proves that it stopped.
        host.Step(10);

        Assert.Empty(controller.Tweens);
        Assert.All(started, t => Assert.False(t.IsActive || t.IsComplete));
        Assert.All(sprites, s => Assert.Equal(stopped, s.Alpha));
        Assert.InRange(stopped, 0.05f, 0.95f);
    }
}
