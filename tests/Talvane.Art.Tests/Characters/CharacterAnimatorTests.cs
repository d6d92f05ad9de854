/*
 * Drives a CharacterAnimator by hand through Play and Update, with no clock, and reads back its
 * frames, normalised time and tint. A base motion and an optional action run side by side: Current
 * reports the action while one plays and the base motion otherwise. Die drops the action and shuts
 * out new ones until another base motion is played.
 */
using Talvane.Art.Characters;

namespace Talvane.Art.Tests.Characters;

public class CharacterAnimatorTests
{
    [Fact]
    public void Asking_for_the_playing_loop_continues_it()
    {
        var a = new CharacterAnimator();
        a.Play(CharacterMotion.Run);
        a.Update(0.25f);
        int frame = a.BaseFrame;
        a.Play(CharacterMotion.Run);
        Assert.Equal(frame, a.BaseFrame);
        // A restart would have put the frame back to 0, so the comparison above only means
        // something on a later frame.
        Assert.Equal(2, frame);
        a.Play(CharacterMotion.Ready);
        Assert.Equal(0, a.BaseFrame);
    }

    [Fact]
    public void Loops_keep_growing_normalised_time()
    {
        var a = new CharacterAnimator();
        // Two and a half lengths in one step: the time must read 2.5, not wrap to 0.5.
        a.Update(MotionTiming.Duration(CharacterMotion.Ready) * 2.5f);
        Assert.Equal(2.5f, a.NormalizedTime, 3);
        Assert.Equal(CharacterMotion.Ready, a.Current);
    }

    [Theory]
    [InlineData(CharacterMotion.Slash)]
    [InlineData(CharacterMotion.Shot)]
    public void Actions_play_once_over_the_base_motion_and_hand_back(CharacterMotion action)
    {
        var a = new CharacterAnimator();
        var finished = new List<CharacterMotion>();
        a.ActionFinished += finished.Add;
        a.Play(CharacterMotion.Run);
        a.Update(0.1f);
        a.Play(action);
        Assert.Equal(action, a.Current);
        // One and a half frame times land in the middle of frame 1, clear of rounding at a frame
        // boundary.
        a.Update(MotionTiming.FrameTime(action) * 1.5f);
        Assert.Equal(1, a.ActionFrame);
        // the same action asked again goes on instead of restarting
        a.Play(action);
        Assert.Equal(1, a.ActionFrame);
        // the legs kept running under the action
        Assert.NotEqual(1, a.BaseFrame);
        a.Update(MotionTiming.Duration(action));
        Assert.Null(a.Action);
        Assert.Equal(CharacterMotion.Run, a.Current);
        Assert.Equal([action], finished);
    }

    [Fact]
    public void Die_holds_its_last_frame_and_stops_actions()
    {
        var a = new CharacterAnimator();
        a.Play(CharacterMotion.Slash);
        a.Play(CharacterMotion.Die);
        Assert.Null(a.Action);
        a.Update(10f);
        Assert.Equal(MotionTiming.FrameCount(CharacterMotion.Die) - 1, a.BaseFrame);
        Assert.Equal(1f, a.NormalizedTime, 3);
        a.Play(CharacterMotion.Shot);
        Assert.Equal(CharacterMotion.Die, a.Current);
        a.Play(CharacterMotion.Die);
        Assert.Equal(MotionTiming.FrameCount(CharacterMotion.Die) - 1, a.BaseFrame);
        // a revived character stands up again
        a.Play(CharacterMotion.Ready);
        Assert.Equal(CharacterMotion.Ready, a.Current);
    }

    [Fact]
    public void Speed_scales_time_and_blink_flickers()
    {
        var a = new CharacterAnimator { Speed = 2 };
        a.Play(CharacterMotion.Run);
        // 0.1 s at speed 2 counts as 0.2 s, which is frame 2 of Run.
        a.Update(0.1f);
        Assert.Equal(2, a.BaseFrame);
        a.Blink();
        Assert.True(a.Blinking);
        var tints = new HashSet<uint>();
        // The tint is read before each step, so the first one is that right after Blink. The
        // twelve steps pass in 0.36 s, by which time the blink must be over and the tint back to
        // opaque white.
        for (int i = 0; i < 12; i++) { tints.Add(a.Tint.Packed); a.Update(0.03f); }
        Assert.Equal(2, tints.Count);
        Assert.False(a.Blinking);
        Assert.Equal(0xFFFFFFFFu, a.Tint.Packed);
    }
}
