/*
 * Advances tweens with fixed host steps and checks positions, callbacks and active state at chosen
 * moments. The tests cover single tweens with ease, speed, delay and loops, then sequences, and
 * the ways a tween ends: by finishing, by being killed or by losing its target. Tweens move only
 * inside Step, so each expected value follows from the number of steps taken so far.
 */
using System.Numerics;
using Talvane.Engine.Hosting;
using Talvane.Engine.Sprites;
using Talvane.Engine.Tweens;

namespace Talvane.Engine.Tests.Tweens;

public class TweenTests
{
    // steps of a tenth of a second make the expected values easy to read
    readonly HeadlessHost _host = new(stepSeconds: 0.1);

    /// <summary>
    /// The tolerance absorbs rounding from adding up many 0.1 s steps.
    /// </summary>
    static void Near(float expected, float actual) => Assert.True(MathF.Abs(expected - actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Position_tween_runs_its_duration_with_its_ease_then_completes_once()
    {
        var t = new GameObject("Drop").Transform;
        int completed = 0, updates = 0;
        var tw = t.TweenPosition(new Vector3(100, 0, 0), 1f).SetEase(Ease.InQuad).OnUpdate(() => updates++).OnComplete(() => completed++);
        _host.Step(5);
        Near(25, t.Position.X); // InQuad at half time
        Assert.True(tw.IsActive);
        _host.Step(5);
        Near(100, t.Position.X);
        Assert.False(tw.IsActive);
        _host.Step(3);
        Assert.Equal(1, completed);
        // One update for each of the ten steps that make up the second; the three extra steps add
        // neither updates nor a second completion.
        Assert.Equal(10, updates);
    }

    [Fact]
    public void Speed_based_tween_takes_distance_over_speed_and_defaults_to_out_quad()
    {
        var t = new GameObject("Dash").Transform;
        t.Position = new Vector3(0, 0, 0);
        // SetSpeedBased turns the second argument from a duration into units per second, so 300
        // units at 150 take 2 s.
        var tw = t.TweenPosition(new Vector3(0, 300, 0), 150).SetSpeedBased();
        _host.Step(10);
        Near(2f, tw.Duration);
        Near(300 * 0.75f, t.Position.Y); // OutQuad at half time
        _host.Step(10);
        Near(300, t.Position.Y);
        Assert.True(tw.IsComplete);
    }

    [Fact]
    public void Delay_then_yoyo_loops_come_back_to_the_start()
    {
        var t = new GameObject("Hop").Transform;
        // The delay takes 3 steps and each of the two loops 5, so the tween ends at step 13. It
        // applies once, not before each loop. On the way back it falls 2 units a step, which gives
        // 6 two steps after the peak.
        var tw = t.TweenLocalY(10, 0.5f).SetEase(Ease.Linear).SetDelay(0.3f).SetLoops(2, LoopType.Yoyo);
        _host.Step(3);
        Near(0, t.LocalPosition.Y);
        _host.Step(5);
        Near(10, t.LocalPosition.Y);
        _host.Step(2);
        Near(6, t.LocalPosition.Y);
        _host.Step(3);
        Near(0, t.LocalPosition.Y);
        Assert.True(tw.IsComplete);
    }

    [Fact]
    public void Sequence_appends_joins_waits_and_calls_back_in_order()
    {
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        var log = new List<string>();
        // Join starts b together with a, but the interval counts from the end of the appended
        // tween at 0.5 s, not from the longer joined one. The callback therefore falls at 1.0 s,
        // and a's way down runs from 1.0 to 1.5 s.
        Tweening.Sequence()
            .Append(a.TweenLocalY(10, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("a up")))
            .Join(b.TweenLocalY(-10, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("callback"))
            .Append(a.TweenLocalY(0, 0.5f).SetEase(Ease.Linear)) // starts from where the first left it
            .OnComplete(() => log.Add("done"));
        _host.Step(5);
        Near(10, a.LocalPosition.Y);
        Near(-5, b.LocalPosition.Y);
        Assert.Equal(["a up"], log);
        // This reaches 1.1 s: b has ended, the callback has run, and a is one step down from 10,
        // at 8.
        _host.Step(6);
        Near(-10, b.LocalPosition.Y);
        Assert.Equal(["a up", "callback"], log);
        Near(8, a.LocalPosition.Y);
        _host.Step(4);
        Near(0, a.LocalPosition.Y);
        Assert.Equal(["a up", "callback", "done"], log);
    }

    [Theory]
    [InlineData(false, 50f, 0)]
    [InlineData(true, 100f, 1)]
    public void Kill_stops_with_or_without_completing(bool complete, float x, int completions)
    {
        var t = new GameObject("T").Transform;
        int done = 0;
        var tw = t.TweenPosition(new Vector3(100, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        _host.Step(5);
        // Killed at half time, x stays at 50; with complete set it jumps to 100 and OnComplete
        // runs once. The steps that follow show that nothing moves it or calls back again.
        tw.Kill(complete);
        _host.Step(5);
        Near(x, t.Position.X);
        Assert.Equal(completions, done);
        Assert.False(tw.IsActive);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_by_itself()
    {
        var go = new GameObject("Player");
        var sprite = go.AddComponent<SpriteRenderer>();
        var move = go.Transform.TweenPosition(new Vector3(100, 0, 0), 1f);
        // One tween targets the transform and the other a component, and destroying the object
        // must stop both, without running OnComplete.
        var fade = sprite.TweenAlpha(0, 1f);
        bool completed = false;
        fade.OnComplete(() => completed = true);
        _host.Step(2);
        go.Destroy();
        _host.Step(20);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(completed);
        Assert.Equal(0, TweenSystem.Of(_host.World).ActiveCount);
    }

    [Fact]
    public void Scaled_tweens_stand_still_while_paused_and_unscaled_ones_run_on()
    {
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        a.TweenLocalY(10, 1f).SetEase(Ease.Linear);
        b.TweenLocalY(10, 1f).SetEase(Ease.Linear).SetIgnoreTimeScale();
        _host.World.Time.TimeScale = 0;
        _host.Step(5);
        Near(0, a.LocalPosition.Y);
        Near(5, b.LocalPosition.Y);
    }

    [Fact]
    public void Kill_tweens_of_a_target_reaches_into_sequences()
    {
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        var seq = Tweening.Sequence().Append(a.TweenLocalY(10, 1f)).Join(b.TweenLocalY(10, 1f).SetEase(Ease.Linear));
        _host.Step(2);
        // The count is the one tween of a inside the sequence. The sequence itself lives on, so b
        // still reaches 10 and the whole completes at its usual time.
        Assert.Equal(1, a.KillTweens());
        float ay = a.LocalPosition.Y;
        _host.Step(8);
        // Only standing still matters here, so the value reached under the default ease is
        // compared with itself, without tolerance.
        Assert.Equal(ay, a.LocalPosition.Y);
        Near(10, b.LocalPosition.Y);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Kill_tweens_of_an_object_stops_those_of_its_components()
    {
        var go = new GameObject("Portal");
        var sprite = go.AddComponent<SpriteRenderer>();
        var blink = sprite.TweenAlpha(0, 1f).SetLoops(-1, LoopType.Yoyo);
        var hop = go.Transform.TweenLocalY(5, 1f);
        var other = new GameObject("Other").Transform.TweenLocalY(5, 1f);
        // Counts the sprite's fade and the transform's hop. No step has run yet, so tweens can be
        // found by target as soon as they are created.
        Assert.Equal(2, go.KillTweens());
        Assert.False(blink.IsActive);
        Assert.False(hop.IsActive);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_jumps_every_part_to_its_end_and_runs_the_callbacks_once()
    {
        var a = new GameObject("A").Transform;
        var log = new List<string>();
        var seq = Tweening.Sequence()
            .Append(a.TweenLocalY(10, 1f).OnComplete(() => log.Add("up")))
            .AppendCallback(() => log.Add("top"))
            .Append(a.TweenLocalY(4, 1f))
            .OnComplete(() => log.Add("done"));
        // At 0.3 s the first part is still running, so every callback is yet to come when the kill
        // arrives.
        _host.Step(3);
        seq.Kill(complete: true);
        Near(4, a.LocalPosition.Y);
        // Longer than the 2 s the sequence would have taken, so a callback fired a second time
        // would show up in the log.
        _host.Step(30);
        Assert.Equal(["up", "top", "done"], log);
        Assert.Equal(0, TweenSystem.Of(_host.World).ActiveCount);
    }
}
