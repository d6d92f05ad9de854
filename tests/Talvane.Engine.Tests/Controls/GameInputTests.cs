/*
 * Checks how raw key, pointer and text events turn into the state a game frame sees. Events are
 * fed to the host's input between calls to Step, and each Step makes them visible for one frame.
 */
using System.Numerics;
using Talvane.Engine.Hosting;
using Talvane.Engine.Input;

namespace Talvane.Engine.Tests.Controls;

public class GameInputTests
{
    /// <summary>
    /// Two keys for one direction count once, and opposite keys cancel. A diagonal is scaled to
    /// length one: 1/√2 is about 0.7071 on each axis.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right }, 1f, 0f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.W, Key.Up }, 0f, 1f)]
    [InlineData(new[] { Key.S, Key.D }, 0.70710677f, -0.70710677f)]
    [InlineData(new[] { Key.Left, Key.Right }, 0f, 0f)]
    public void Arrow_keys_and_wasd_steer_like_a_stick_of_length_one(Key[] held, float x, float y)
    {
        using var host = new HeadlessHost();
        foreach (var k in held) host.Input.SetKey(k, true);
        host.Step();
        Assert.Equal(x, host.Input.Stick.X, 5);
        Assert.Equal(y, host.Input.Stick.Y, 5);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_counts_for_one_frame()
    {
        using var host = new HeadlessHost();
        host.Input.SetKey(Key.Escape, true);
        host.Input.SetKey(Key.Escape, false);
        host.Input.SetPointer(true, new Vector2(5, 6));
        host.Input.SetPointer(false, new Vector2(5, 6));
        host.Step();
        Assert.True(host.Input.BackDown);
        Assert.True(host.Input.PointerDown);
        Assert.Equal(new Vector2(5, 6), host.Input.PointerPosition);
        // The release arrives one frame after the press, so a quick tap is seen as down, then up,
        // then nothing.
        host.Step();
        Assert.False(host.Input.BackDown || host.Input.GetKey(Key.Escape));
        Assert.True(host.Input.PointerUp);
        host.Step();
        Assert.False(host.Input.PointerUp || host.Input.PointerHeld);
    }

    [Fact]
    public void Typed_text_lasts_one_frame()
    {
        using var host = new HeadlessHost();
        host.Input.AddText('가');
        host.Input.AddText('b');
        host.Step();
        Assert.Equal("가b", host.Input.TypedText);
        // A step without new text clears the old text.
        host.Step();
        Assert.Equal("", host.Input.TypedText);
    }
}
