/*
 * Checks the callback queue that GlobalManager drains once per frame, on a client booted as far as
 * the login scene. Tests post callbacks, step the host and compare _ran, which records what ran
 * and in what order.
 */
using Engine;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.App;

public sealed class ActionQueueTests : IDisposable
{
    readonly BootedClient _client = new();
    readonly List<string> _ran = [];

    public ActionQueueTests() => _client.BootToLogin();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void Callbacks_posted_from_a_worker_run_in_posting_order_in_the_next_drain_and_reposts_join_it()
    {
        var globals = _client.Globals;
        var worker = new Thread(() =>
        {
            globals.Post(() => _ran.Add("first"));
            globals.Post(() =>
            {
                _ran.Add("second");
                globals.Post(() => _ran.Add("posted while draining"));
            });
        });
        worker.Start();
        // Joining ensures both posts are queued before the frame. The list is still empty, so Post
        // does not run callbacks on the calling thread.
        worker.Join();
        Assert.Empty(_ran);

        _client.Host.Step(HeadlessHost.DefaultDelta);

        Assert.Equal(["first", "second", "posted while draining"], _ran);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_rest_run_in_the_next_frame()
    {
        _client.Globals.Post(() => _ran.Add("before"));
        _client.Globals.Post(() => throw new InvalidOperationException("broken handler"));
        _client.Globals.Post(() => _ran.Add("after"));

        _client.Host.Step(HeadlessHost.DefaultDelta);
        // The exception leaves the manager's OnUpdate and ends this frame's drain, so "after"
        // stays queued until the next step. The throwing callback is already off the queue and
        // does not run again.
        Assert.Equal(["before"], _ran);
        Assert.Single(_client.LinesWith("broken handler"), l => l.StartsWith("[ERROR] [Engine]\tOnUpdate of __Globals__ (GlobalManager) threw", StringComparison.Ordinal));

        _client.Host.Step(HeadlessHost.DefaultDelta);
        Assert.Equal(["before", "after"], _ran);
    }

    [Fact]
    public void Escape_sends_the_quit_request_before_that_frames_drain()
    {
        // The activity writes into the same list as the queued callback, which makes their order
        // within the frame comparable.
        using var activity = new Game.Tests.Features.Login.RecordingActivity(method => _ran.Add("activity " + method));
        _client.Globals.Post(() => _ran.Add("queued"));
        _client.Host.Input.KeyDown(Key.Escape);

        _client.Host.Step(HeadlessHost.DefaultDelta);

        Assert.Equal(["activity exit", "queued"], _ran);
        Assert.Single(_client.LinesWith("[Globals]\tANDROID back"));
    }
}
