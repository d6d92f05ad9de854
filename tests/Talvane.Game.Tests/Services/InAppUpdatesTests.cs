/*
 * Runs the update check against a service with a fixed answer and looks at two outcomes: whether
 * the world was asked to quit and whether the update was completed. The service is a static
 * property, so each test puts its own there before it starts the check, and Dispose puts the
 * earlier one back.
 */
using Com.Talvane.Core.System;
using Com.Talvane.Core.System.Platform;
using Talvane.Engine.Hosting;

namespace Talvane.Game.Tests.Services;

public sealed class InAppUpdatesTests : IDisposable
{
    sealed class FakeUpdates((AppUpdateInfo?, string?) answer, AppUpdateStatus status) : IInAppUpdateService
    {
        public bool Completed;
        public Task<(AppUpdateInfo? Info, string? Error)> RequestUpdateInfo() => Task.FromResult(answer);
        public AppUpdateRequest StartUpdate(AppUpdateInfo info, AppUpdateOptions options) => new() { Status = status };
        public Task CompleteUpdate()
        {
            Completed = true;
            return Task.CompletedTask;
        }
    }

    readonly HeadlessHost _host = new();
    /// <summary>
    /// Read while the test object is built, before a test body replaces the service.
    /// </summary>
    readonly IInAppUpdateService _previous = InAppUpdates.Service;

    /// <summary>
    /// The status Unknown appears with both outcomes: it quits in the fifth row but not in the
    /// first two, where no update is available or the request failed. The status therefore counts
    /// only once an update was really to be started.
    /// </summary>
    public static TheoryData<bool, string?, AppUpdateStatus, bool, bool> Cases => new()
    {
        // update available, request error, status once started, quits, completes
        { false, null, AppUpdateStatus.Unknown, false, false },
        { true, "ERROR_API_NOT_AVAILABLE", AppUpdateStatus.Unknown, false, false },
        { true, null, AppUpdateStatus.Canceled, true, false },
        { true, null, AppUpdateStatus.Failed, true, false },
        { true, null, AppUpdateStatus.Unknown, true, false },
        { true, null, AppUpdateStatus.Downloading, false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_started_update_that_is_refused_ends_the_game(bool available, string? error, AppUpdateStatus status, bool quits, bool completes)
    {
        var fake = new FakeUpdates((new AppUpdateInfo(available), error), status);
        InAppUpdates.Service = fake;
        var check = new InAppUpdates();
        check.CheckForUpdate();
        _host.Step(3);
        // An exception inside the check would leave a faulted task, which this line turns into a
        // test failure.
        Assert.True(check.Check!.IsCompletedSuccessfully);
        Assert.Equal(quits, _host.World.QuitRequested);
        Assert.Equal(completes, fake.Completed);
    }

    [Fact]
    public void The_desktops_service_has_no_update()
    {
        InAppUpdates.Service = new LocalUpdateService();
        var check = new InAppUpdates();
        check.CheckForUpdate();
        _host.Step();
        Assert.True(check.Check!.IsCompletedSuccessfully);
        Assert.False(_host.World.QuitRequested);
    }

    public void Dispose()
    {
        InAppUpdates.Service = _previous;
        _host.Dispose();
    }
}
