using Engine;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ServerFramework.Protocol;
using StandIn;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Net;

public sealed class RequestTableTests : IDisposable
{
    readonly GameSession _session = new();
    readonly List<string> _heard = [];

    public RequestTableTests()
    {
        Operation.OnMirrorSent = id => _heard.Add("sent " + id);
        Operation.OnMirrorResponse = (id, _) => _heard.Add("response " + id);
        Operation.OnMirrorFailure = id => _heard.Add("mirror failure " + id);
    }

    /// <summary>
    /// The mirror hooks are static and would outlive the test, so they are cleared before the
    /// session goes.
    /// </summary>
    public void Dispose()
    {
        Operation.OnMirrorSent = null;
        Operation.OnMirrorResponse = null;
        Operation.OnMirrorFailure = null;
        _session.Dispose();
    }

    NetManager Net => _session.Net;

    /// <summary>
    /// Sends a connection check that writes its name with the outcome, so that two requests of the
    /// same kind can be told apart.
    /// </summary>
    void Probe(string name) =>
        new VerifyConnectionOp().Do(_ => _heard.Add(name + " reply"), (_, code) => _heard.Add(name + " " + code));

    [Fact]
    public void A_reply_goes_to_its_waiting_request_then_to_the_registered_handlers_and_lowers_the_blocker()
    {
        _session.EnterGame();
        Net.RegisterMessageHandler(MsgId_S2CCheckConnectedAck, (_, id) => _heard.Add("handler " + id), false);

        Probe("probe");
        Assert.Equal(1, ScreenLoadingBlocker.Count);
        // The registered handler comes last in the order, so once it is heard the whole list is
        // complete.
        Assert.True(_session.Until(() => _heard.Contains("handler 1478")));

        Assert.Equal(["sent 1478", "probe reply", "response 1478", "handler 1478"], _heard);
        Assert.Equal(0, ScreenLoadingBlocker.Count);
        Assert.Contains(_session.App.Log.Lines, l => l.Contains("[   Info] Operation: Response received: 1478"));
    }

    [Fact]
    public void A_second_request_for_a_waiting_reply_id_is_sent_after_the_first_is_answered_and_answered_in_turn()
    {
        var game = _session.EnterGame();
        _session.Server.Controls.Stall(MsgId_C2SCheckConnectedReq);

        Probe("first");
        Probe("second");
        Assert.True(_session.Until(() => game.Received.Any(f => f.Id == MsgId_C2SCheckConnectedReq)));
        _session.Advance(0.5);
        Assert.Single(game.Received, f => f.Id == MsgId_C2SCheckConnectedReq);
        // The held request already counts as waiting, and its "sent" mirror has already run
        // although it has not gone out.
        Assert.Equal(2, Net.WaitingCount);
        Assert.Contains(_session.App.Log.Lines, l => l.Contains("msg[1478,C2SCheckConnectedReq] is alreay send"));

        _session.Server.Controls.Release(MsgId_C2SCheckConnectedReq);
        Assert.True(_session.Until(() => _heard.Contains("second reply")));

        // The second request goes out only after the first is answered, so the replies alternate
        // with their mirrors instead of bunching together.
        Assert.Equal(["sent 1478", "sent 1478", "first reply", "response 1478", "second reply", "response 1478"], _heard);
        Assert.Equal(2, game.Received.Count(f => f.Id == MsgId_C2SCheckConnectedReq));
        Assert.Equal((0, 0), (Net.WaitingCount, ScreenLoadingBlocker.Count));
    }

    [Fact]
    public void A_request_queued_behind_a_waiting_one_fails_with_it_when_the_requests_are_removed()
    {
        _session.EnterGame();
        _session.Server.Controls.Stall(MsgId_C2SCheckConnectedReq);

        Probe("first");
        Probe("second");
        // No frame is stepped before the check: both requests fail inside this call, oldest first,
        // and each callback runs ahead of its mirror.
        Net.RemoveMessageDispatcher();

        Assert.Equal(["sent 1478", "sent 1478", "first NetWorkMessageRemoved", "mirror failure 1478", "second NetWorkMessageRemoved", "mirror failure 1478"], _heard);
        Assert.Equal(0, Net.WaitingCount);
    }

    [Fact]
    public void A_request_without_reply_times_out_between_20_and_20_5_seconds_and_closes_the_session()
    {
        var game = _session.EnterGame();
        _session.Server.Controls.Stall(MsgId_C2STimeSynchronizationReq);
        Net.RegisterMessageHandler(MsgId_S2CTimeSynchronizationAck, (_, id) => _heard.Add("handler " + id), false);
        var sentAt = Time.UnscaledTimeSinceStart;

        // On failure the callback's first argument is null, which is written down as "absent".
        new TimeSynchronizeOp().Do(_ => _heard.Add("reply"), (absent, code) => _heard.Add($"{absent ?? "absent"} {code}"));
        _session.Advance(19.9);
        Assert.Equal(["sent 1158"], _heard);
        // Stops as soon as the failure is heard, so that the time measured next is that of the
        // time-out and not of the full second.
        _session.Advance(1, () => _heard.Count > 1);

        Assert.InRange(Time.UnscaledTimeSinceStart - sentAt, 20.0, 20.5);
        Assert.Equal(["sent 1158", "absent NetWorkTimeOut", "mirror failure 1158"], _heard);
        Assert.True(Net.Client.IsSessionClientClosed);
        // With a failure callback given, the caller does the reporting and no message is put on
        // the screen.
        Assert.Null(ScreenMessage.Text);

        // A reply that comes too late still reaches registered handlers, but must not revive the
        // request that has timed out.
        Net.OnMessage(new S2CTimeSynchronizationAck(), MsgId_S2CTimeSynchronizationAck);
        Assert.Equal("handler 1158", _heard[^1]);
        Assert.DoesNotContain("reply", _heard);
    }

    [Fact]
    public void The_time_out_is_measured_across_the_wrap_of_the_tick_counter()
    {
        _session.EnterGame();
        var wrapAt = Time.UnscaledTimeSinceStart + 5;
        // The tick reads int.MaxValue five seconds from now: at the start it is int.MaxValue -
        // 5000, and one second past the wrap it is int.MinValue + 999. The 20-second limit thus
        // falls about 15 seconds after the sign flips, where comparing raw ticks would go wrong.
        SystemClock.Override(tick: () => unchecked(int.MaxValue + (int)((Time.UnscaledTimeSinceStart - wrapAt) * 1000)));
        _session.Server.Controls.Stall(MsgId_C2STimeSynchronizationReq);

        // A direct send raises no "sent" mirror, which is why the list is still empty at 19.5
        // seconds, but its time-out does raise the failure mirror.
        Net.SendMessage(new C2STimeSynchronizationReq(), MsgId_S2CTimeSynchronizationAck, (_, _) => _heard.Add("reply"), code => _heard.Add(code.ToString()), false);
        _session.Advance(19.5);
        Assert.Empty(_heard);
        _session.Advance(1);

        Assert.Equal(["NetWorkTimeOut", "mirror failure 1158"], _heard);
    }

    [Fact]
    public void A_time_out_without_failure_callback_shows_the_time_out_message()
    {
        _session.EnterGame();
        _session.Server.Controls.Stall(MsgId_C2SCheckConnectedReq);

        // Null for the failure callback: nobody else would report the time-out, so the screen
        // message has to.
        Net.SendMessage(new C2SCheckConnectedReq(), MsgId_S2CCheckConnectedAck, (_, _) => _heard.Add("reply"), null, true);
        _session.Advance(20.5);

        Assert.Equal("网络连接超时，请重新尝试。", ScreenMessage.Text);
        Assert.Equal(0, ScreenLoadingBlocker.Count);
        Assert.Equal(["mirror failure 1478"], _heard);
    }

    [Fact]
    public void A_throwing_reply_handler_still_takes_its_request_out_of_the_table()
    {
        _session.EnterGame();
        var fails = 0;

        Net.SendMessage(new C2SCheckConnectedReq(), MsgId_S2CCheckConnectedAck, (_, _) => throw new InvalidOperationException("handler broke"), _ => fails++, true);
        Assert.True(_session.Until(() => _session.App.LinesWith("Error when handling message. Messageid = 1478, Msg = S2CCheckConnectedAck").Any()));
        // Longer than the 20-second limit, so an entry left in the table would time out and raise
        // the fail count.
        _session.Advance(21);

        Assert.Equal(0, fails);
        Assert.Equal(0, ScreenLoadingBlocker.Count);
        Assert.Single(_session.App.LinesWith("handler broke"));
        // Uses the same reply id, so it would be queued behind a leftover entry and never be
        // answered.
        Probe("again");
        Assert.True(_session.Until(() => _heard.Contains("again reply")));
    }

    /// <summary>
    /// Waits for a proper reply and then throws while applying it.
    /// </summary>
    sealed class BrokenApply() : Operation(true, MsgId_S2CCheckConnectedAck, false)
    {
        protected override object BuildRequest() => new C2SCheckConnectedReq();

        protected override void ApplyChanges(object response) => throw new InvalidOperationException("apply broke");
    }

    /// <summary>
    /// Expects no reply and so gives 0 as its ack id.
    /// </summary>
    sealed class Notice() : Operation(false, 0, false)
    {
        protected override object BuildRequest() => new C2SCheckConnectedReq();

        protected override void ApplyChanges(object response) { }
    }

    /// <summary>
    /// Asks for a reply without naming an ack id, the combination that the constructor reports.
    /// </summary>
    sealed class MissingAck() : Operation(true, 0, false)
    {
        protected override object BuildRequest() => new C2SCheckConnectedReq();

        protected override void ApplyChanges(object response) { }
    }

    [Fact]
    public void An_operation_whose_apply_throws_skips_the_screen_callback_and_the_mirror()
    {
        _session.EnterGame();

        new BrokenApply().Do(_ => _heard.Add("screen"), (_, code) => _heard.Add(code.ToString()));
        Assert.True(_session.Until(() => _session.App.LinesWith("apply broke").Any()));
        // Passes the 20-second limit to show that the request was taken off the table despite the
        // throw: no time-out follows either.
        _session.Advance(21);

        Assert.Equal(["sent 1478"], _heard);
    }

    [Fact]
    public void An_operation_without_reply_sends_once_and_calls_nothing()
    {
        var game = _session.EnterGame();

        new Notice().Do(_ => _heard.Add("screen"), (_, code) => _heard.Add(code.ToString()));
        Assert.True(_session.Until(() => _session.App.LinesWith("[Network]\tDispatchMessage: S2CCheckConnectedAck:1478").Any()));

        Assert.Empty(_heard);
        Assert.Single(game.Received, f => f.Id == MsgId_C2SCheckConnectedReq);
        Assert.Contains(_session.App.Log.Lines, l => l.Contains("NetManager:: SendMessage content: MsgType = C2SCheckConnectedReq, Success = True"));
    }

    [Fact]
    public void Bad_arguments_are_refused_and_an_operation_without_ack_id_is_reported()
    {
        Assert.Throws<ArgumentNullException>(() => Net.RegisterMessageHandler(0, (_, _) => { }, false));
        Assert.Throws<ArgumentNullException>(() => Net.RegisterMessageHandler(MsgId_S2CItemsChangeNtf, null!, false));
        Assert.Throws<ArgumentNullException>(() => Net.SendMessage(new C2SCheckConnectedReq(), 0, (_, _) => { }, null, false));
        Assert.Throws<ArgumentNullException>(() => Net.SendMessage(null!, 1478, (_, _) => { }, null, false));

        // Constructing it only logs the problem; the exception comes when the operation is done.
        var operation = new MissingAck();
        Assert.Contains(_session.App.Log.Lines, l => l.Contains("Acknowledge ID is a must for strong connection operations"));
        Assert.Equal(0, operation.AckID);
        Assert.Throws<ArgumentNullException>(() => operation.Do(_ => { }, null));
    }

    [Fact]
    public void A_once_handler_hears_one_message_and_unregistering_the_last_handler_removes_the_id()
    {
        var once = 0;
        var always = 0;
        // Kept in a variable because unregistering needs the same delegate; a second lambda with
        // the same body would not match.
        Action<object, int> counted = (_, _) => always++;
        Net.RegisterMessageHandler(MsgId_S2CItemsChangeNtf, (_, _) => once++, true);
        Net.RegisterMessageHandler(MsgId_S2CItemsChangeNtf, counted, false);

        // The first call reaches both handlers, the second only the lasting one, and the third,
        // after unregistering, neither: 1 and 2.
        Net.InvokeIntercepter(new S2CItemsChangeNtf(), MsgId_S2CItemsChangeNtf);
        Net.InvokeIntercepter(new S2CItemsChangeNtf(), MsgId_S2CItemsChangeNtf);
        Net.UnRegisterMessageHandler(MsgId_S2CItemsChangeNtf, counted);
        Net.InvokeIntercepter(new S2CItemsChangeNtf(), MsgId_S2CItemsChangeNtf);

        Assert.Equal((1, 2), (once, always));
    }

    [Fact]
    public void An_oversized_request_fails_at_once_without_a_re_login()
    {
        var game = _session.EnterGame();
        // 5000 characters exceed the 4096 limit named in the log line, whatever the rest of the
        // message adds.
        var big = new C2SChatReq { Message = new string('x', 5000) };

        Net.SendMessage(big, MsgId_S2CChatAck, (_, _) => _heard.Add("reply"), code => _heard.Add(code.ToString()), true);

        // Heard without a frame being stepped: the request is refused before it reaches the
        // network, so the failure says nothing about the connection, which stays usable.
        Assert.Equal(["ErrorCodeUnknown", "mirror failure " + MsgId_S2CChatAck], _heard);
        Assert.Equal(0, ScreenLoadingBlocker.Count);
        Assert.Contains(_session.App.Log.Lines, l => l.Contains("C2SChatReq") && l.Contains("exceeds 4096"));
        Assert.True(_session.Net.IsEnterGame);
        Assert.True(game.IsOpen);
        Probe("still");
        Assert.True(_session.Until(() => _heard.Contains("still reply")));
    }
}
