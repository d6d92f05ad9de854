/*
 * Drives an Animator with a HeadlessHost in steps of 0.1 s and reads back its state name,
 * normalized time and the sprite it sets on the SpriteRenderer beside it. Make puts both
 * components on one object and assigns the controller, which starts the default state at once,
 * before any step. The clips have four frames at 10 fps, so one step at speed 1 moves one frame,
 * or 0.25 of normalized time.
 */
using Talvane.Engine.Animation;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;
using Talvane.Engine.Tests.Rendering;

namespace Talvane.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The step equals the length of one frame at 10 fps; another value would break the expected
    /// frames and times in the tests.
    /// </summary>
    readonly HeadlessHost _host = new(stepSeconds: 0.1);
    static readonly Sprite[] Frames = [.. Enumerable.Range(0, 4).Select(i => RecordingDrawContext.MakeSprite("f" + i))];

    // idle loops at 10 fps over 4 frames (0.4 s); attack plays once in 0.4 s and goes back to idle
    static AnimatorController Controller(List<string>? events = null) => new AnimatorController("Monster")
        .Add(new AnimationClip("Idle", Frames, 10, loop: true))
        .Add(new AnimationClip("Attack_Skill", Frames, 10, loop: false,
            [new AnimationEvent(0.25f, _ => events?.Add("hit"))]), nextState: "Idle")
        .Add(new AnimationClip("Die", Frames, 10, loop: false));

    (Animator, SpriteRenderer) Make(AnimatorController c)
    {
        var go = new GameObject("Monster");
        var r = go.AddComponent<SpriteRenderer>();
        var a = go.AddComponent<Animator>();
        a.Controller = c;
        return (a, r);
    }

    [Fact]
    public void Looping_state_shows_frames_and_its_normalized_time_grows_past_one()
    {
        var (a, r) = Make(Controller());
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.Same(Frames[0], r.Sprite);
        // Two steps play 0.2 s of 0.4 s, which is frame 2; four more make 0.6 s, so the time reads
        // 1.5 and the frame is again the one at half the clip.
        _host.Step(2);
        Assert.Same(Frames[2], r.Sprite);
        _host.Step(4);
        Assert.Equal(1.5f, a.NormalizedTime, 3);
        Assert.Same(Frames[2], r.Sprite);
    }

    [Fact]
    public void One_shot_fires_its_events_once_then_goes_to_its_next_state()
    {
        var events = new List<string>();
        var (a, _) = Make(Controller(events));
        a.Play("Attack_Skill");
        // 0.3 s is past the event's 0.25 but short of the clip's 0.4 s end, so the event has fired
        // while the state is still the attack.
        _host.Step(3);
        Assert.Equal(["hit"], events);
        Assert.Equal("Attack_Skill", a.CurrentStateName);
        _host.Step(2);
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.Equal(0.25f, a.NormalizedTime, 3); // 0.1 s carried over into the loop
        Assert.Equal(["hit"], events);
    }

    [Fact]
    public void One_shot_without_next_state_holds_its_last_frame()
    {
        var (a, r) = Make(Controller());
        // Starting at normalized 0.5 shows frame 2 without a step. Ten steps then run far past the
        // end, where the time goes on growing but the frame stays at the last one.
        a.Play("Die", 0, 0.5f);
        Assert.Same(Frames[2], r.Sprite);
        _host.Step(10);
        Assert.Equal("Die", a.CurrentStateName);
        Assert.True(a.NormalizedTime > 1);
        Assert.Same(Frames[3], r.Sprite);
    }

    [Fact]
    public void Speed_time_scale_unknown_states_and_controller_swap()
    {
        var (a, r) = Make(Controller());
        a.Speed = 2;
        // 0.1 s at speed 2 plays 0.2 s of a 0.4 s clip, hence 0.5.
        _host.Step(1);
        Assert.Equal(0.5f, a.NormalizedTime, 3);
        _host.World.Time.TimeScale = 0;
        _host.Step(3);
        Assert.Equal(0.5f, a.NormalizedTime, 3);
        // Time scale is still 0 here, so the next 0.5 can come from nothing but unscaled time,
        // with the speed of 2 still applied.
        a.UnscaledTime = true;
        _host.Step(1);
        Assert.Equal(1f, a.NormalizedTime, 3);
        Assert.False(a.HasState("Walk"));
        // An unknown state name leaves the current state playing and does not throw.
        a.Play("Walk");
        Assert.Equal("Idle", a.CurrentStateName);
        var other = new AnimatorController("Boss").Add(new AnimationClip("Roar", Frames, 5, loop: true));
        // A new controller drops the old state and starts its own first clip from zero.
        a.Controller = other;
        Assert.Equal("Roar", a.CurrentStateName);
        Assert.Equal(0, a.NormalizedTime);
        Assert.Contains(Controller().Clips, c => c.Name.Contains("Skill"));
    }

    [Fact]
    public void Play_without_a_time_goes_on_with_the_state_already_playing()
    {
        var (a, _) = Make(Controller());
        _host.Step(2);
        a.Play("Idle");
        Assert.Equal(0.5f, a.NormalizedTime, 3);
        // An explicit time restarts even the state already playing, whereas the call without one
        // left it at 0.5.
        a.Play("Idle", 0, 0);
        Assert.Equal(0f, a.NormalizedTime);
        a.Play("Die");
        Assert.Equal(0f, a.NormalizedTime);
    }

    [Fact]
    public void Switching_on_again_plays_the_default_state_from_the_start()
    {
        var (a, _) = Make(Controller());
        a.Play("Die");
        _host.Step(2);
        // Switching the object off forgets the Die state, so switching on starts from the
        // controller's default and not where it stopped.
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.Equal(0, a.NormalizedTime);
    }
}
