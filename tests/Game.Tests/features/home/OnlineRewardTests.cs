using Orlin.ProjectMirel.Features.Home.OnlineReward;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using TestSupport;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Home;

/// <summary>The online reward's countdown, looks and claim against the stand-in's reward chain.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class OnlineRewardTests : IDisposable
{
    const int ClaimRequest = MsgId_C2SOnlineRewardReq;
    // The stand-in's clock stands still at this instant, so the only time that passes between its stamps and the
    // client's countdown is the engine's.
    static readonly DateTimeOffset StandInNow = new(2026, 6, 15, 4, 0, 0, TimeSpan.Zero);
    readonly PanelSession _home = new(standIn: new StandIn.StandInOptions { Clock = new ManualClock(StandInNow) });

    readonly UIOnlineReward _widget;

    public OnlineRewardTests()
    {
        _widget = UIOnlineReward.Build(new Engine.SceneObject("TopBar"));
        _widget.Prepare();
        _widget.EnterScreen();
    }

    public void Dispose() => _home.Dispose();

    [Theory]
    [InlineData(90061, "01:01:01")]
    [InlineData(59, "00:00:59")]
    [InlineData(86400, "00:00:00")]
    [InlineData(0, "00:00:00")]
    public void The_countdown_shows_hours_minutes_and_seconds_and_drops_whole_days(int seconds, string text) =>
        Assert.Equal(text, UIOnlineReward.ToFormatTime(seconds));

    static void Due(long receivedMs, int taken = 0) => Me.Ins.OnlineReward!.LoadFromProto(new OnlineRewardProto { Id = taken, ReceivedTime = receivedMs });

    static long NowMs => StandInNow.ToUnixTimeMilliseconds();

    [Fact]
    public void An_early_press_toasts_without_a_request_and_a_due_gift_is_claimed_and_granted()
    {
        // The stand-in starts the day's chain at login: the first gift a minute later, less the engine's part of a second since.
        Assert.Equal(59, Me.Ins.OnlineReward!.GetDowncountTime());
        _home.Frames(1);
        Assert.Equal((false, true, true), (_widget.goEnable!.ActiveSelf, _widget.goDisable!.ActiveSelf, _widget.collider!.Enabled));
        Assert.Equal(UIOnlineReward.TooEarly, _home.Toast(_widget.OnClicked));
        Assert.Equal(0, _home.Sent(ClaimRequest));

        _home.Session.Server.Players.Update(_home.Account, p => p.OnlineRewardInfo!.ReceivedTime = NowMs - 1000);
        Due(NowMs - 1000);
        _home.Frames(1);
        Assert.Equal((true, false), (_widget.goEnable.ActiveSelf, _widget.goDisable.ActiveSelf));
        var gold = Me.Ins.PlayerInfo.Gold;
        _widget.OnClicked();
        Assert.True(_home.Until(() => Me.Ins.PlayerInfo.Gold == gold + 1000), _home.Session.RecentTraffic);
        Assert.Equal(1, _home.Sent(ClaimRequest));
        Assert.Equal(1, Me.Ins.OnlineReward.ProgressId);
        // The next gift is five minutes away, drawn by the next check.
        Assert.Equal(299, Me.Ins.OnlineReward.GetDowncountTime());
        _home.Frames(1);
        Assert.True(_widget.goDisable.ActiveSelf);
        Assert.StartsWith("00:0", _widget.lbText!.Text);
    }

    [Fact]
    public void After_the_last_gift_the_widget_shows_nothing_and_a_press_says_so()
    {
        Due(NowMs - 1000, taken: 6);
        _home.Frames(1);
        Assert.Equal((false, false, false), (_widget.goEnable!.ActiveSelf, _widget.goDisable!.ActiveSelf, _widget.collider!.Enabled));
        Assert.Equal(UIOnlineReward.AllTaken, _home.Toast(_widget.OnClicked));
        Assert.Equal(0, _home.Sent(ClaimRequest));
    }

    [Fact]
    public void The_server_refusing_a_claim_takes_its_record_and_says_why()
    {
        // The client thinks the gift is due; the stand-in's chain says a minute is left.
        Due(NowMs - 1000);
        Assert.Equal(UIOnlineReward.TooEarly, _home.Toast(_widget.OnClicked));
        Assert.Equal(1, _home.Sent(ClaimRequest));
        Assert.Equal(59, Me.Ins.OnlineReward!.GetDowncountTime());
    }

    [Fact]
    public void Coming_back_to_the_front_redraws_an_unchanged_countdown()
    {
        Due(NowMs - 1000);
        _home.Frames(1);
        _widget.goEnable!.SetActive(false);
        _home.Frames(1);
        Assert.False(_widget.goEnable.ActiveSelf);
        _widget.Refresh();
        _home.Frames(1);
        Assert.True(_widget.goEnable.ActiveSelf);
    }
}
