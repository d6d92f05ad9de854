/*
 * Shows that a WorldLocal slot holds one value per world, and that reading it uses whichever world
 * is current.
 */
namespace Talvane.Engine.Tests.Core;

public class WorldLocalTests
{
    [Fact]
    public void Each_world_keeps_its_own_value_its_frames_read_it_and_code_outside_any_world_is_left_alone()
    {
        var slot = new WorldLocal<string>(() => "start");
        using var first = new World();
        // Goes to first, because constructing a world makes it current.
        slot.Value = "first";
        using var second = new World();
        Assert.Equal("start", slot.Value); // a new world starts from the initial value
        slot.Value = "second";

        string? seenInFrame = null;
        // Runs while second is current outside the frame, so it sees which world Update switches
        // to.
        using var probe = first.AddSystem(FramePhase.Update, () => seenInFrame = slot.Value);
        first.Update(1 / 60.0);

        Assert.Equal("first", seenInFrame); // a frame runs with its own world current
        Assert.Equal("second", slot.Value);
        Assert.Equal("first", slot.Of(first));
        Assert.Equal("start", slot.Of(null));
        first.MakeCurrent();
        Assert.Equal("first", slot.Value);
    }
}
