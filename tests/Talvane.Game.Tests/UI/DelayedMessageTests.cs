/*
 * Checks the delayed confirm message of UIManager: one request can be pending at a time, its delay
 * runs on while the game is paused, and its action runs on confirming.
 */
using Com.Talvane.Core.System;
using Com.Talvane.Core.UI;
using Talvane.Engine.Hosting;
using Talvane.Game.Tests.Database;

namespace Talvane.Game.Tests.UI;

[Collection(ContentDatabaseCollection.Name)]
public sealed class DelayedMessageTests
{
    [Fact]
    public void The_confirm_message_opens_after_its_delay_a_newer_request_replaces_a_pending_one_and_confirming_runs_the_action()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.World);
        UIManager ui = UIManager.Instance;
        var confirmed = new List<string>();

        ui.ShowAlertFuncMessageDelayed("First", 3f, () => confirmed.Add("first"), false);
        host.Step(60);
        ui.ShowAlertFuncMessageDelayed("Die", 3f, () => confirmed.Add("die"), false);
        host.World.Time.TimeScale = 0; // a paused game still gets it
        host.Step(170);
        // At 60 frames a second the 3 s delay is 180 frames. The first request would have been due
        // 120 frames after the second, so an empty world at 170 shows it was dropped; 15 more
        // frames pass the second one's time.
        Assert.Empty(host.World.FindObjectsOfType<UIAlertFuncMessage>());
        host.Step(15);

        UIAlertFuncMessage message = Assert.Single(host.World.FindObjectsOfType<UIAlertFuncMessage>());
        Assert.Equal("Message/Die", message.TextKey);
        Assert.False(message.ShowCancel);
        Assert.False(ui.HasDelayedMessage);
        message.OnConfirm();
        Assert.Equal(["die"], confirmed);
    }
}
