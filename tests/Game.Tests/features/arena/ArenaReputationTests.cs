using TestSupport;
using Engine;
using Game.Tests.Features.Shared;
using Game.Tests.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Arena;

namespace Game.Tests.Features.Arena;

/// <summary>
/// The reputation the arena's own record promises for the next payout hour, paid by the stand-in's clock at that hour
/// and shown by the arena's refresh, the one message that carries a player's reputation.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ArenaReputationTests : IDisposable
{

    // 20:30 of the server's local day (UTC+8): the next payout is at 21:00.
    readonly ManualClock _clock = new(new DateTimeOffset(2026, 12, 30, 12, 30, 0, TimeSpan.Zero));
    readonly Func<int> _hourBefore = MeDisplayer.ServerHour;
    readonly ScreenSession _screens;

    public ArenaReputationTests()
    {
        _screens = new(s => s.Server.Players.Update(s.Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Level = 12), new StandInOptions { Clock = _clock });
        MeDisplayer.ServerHour = () => _clock.Now.AddMilliseconds(StandInOptions.DefaultTimeZoneRawOffsetMs).Hour;
    }

    public void Dispose()
    {
        MeDisplayer.ServerHour = _hourBefore;
        _screens.Dispose();
    }

    void Until(Func<bool> condition, string what) => Assert.True(_screens.Session.Until(condition), what + "\n" + _screens.Session.RecentTraffic);

    int Stored => _screens.Session.Server.Players.Find("guest")!.Player!.ReputationValue;

    [Fact]
    public void The_hour_s_promised_reputation_is_paid_once_at_the_hour_and_shown_by_the_refresh()
    {
        Assert.True(new ArenaIntent().Perform(null, true, true, true, true));
        Until(() => UIArena.Arena is { State: UIState.Onscreen, Challengers.PlayerDisplayers.Count: > 0 } && !ScreenBlocker.IsShown, "the arena did not fill its tower");
        var arena = UIArena.Arena!;
        var me = arena.MeDisp!;
        var before = Stored;
        Assert.Equal((10, "21", "300"), (arena.OwnRank, me.nextRefreshTime!.Text, me.NextReputation!.Text));
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), me.ReputationText!.Text);

        // A second before the hour nothing is paid; at the hour the place's 300 are.
        _clock.Now = _clock.Now.AddMinutes(30).AddSeconds(-1);
        PlayerPointer.Press(arena.RefreshBtn!);
        Until(() => _screens.Sent<Orlin.ProjectMirel.Protocol.C2SRankIngListReq>() == 2 && arena.RefreshUIButton!.IsEnabled && !ScreenBlocker.IsShown, "the refresh did not come back");
        Assert.Equal((before, before), (Stored, Me.Ins.PlayerInfo.Reputation));
        _clock.Now = _clock.Now.AddSeconds(1);
        PlayerPointer.Press(arena.RefreshBtn!);
        Until(() => Me.Ins.PlayerInfo.Reputation == before + 300 && arena.RefreshUIButton!.IsEnabled && !ScreenBlocker.IsShown, "the payout was not shown");
        Assert.Equal(before + 300, Stored);
        Assert.Equal((before + 300).ToString(System.Globalization.CultureInfo.InvariantCulture), arena.MeDisp!.ReputationText!.Text);

        // The hour is paid once, however often the arena asks after it.
        _clock.Now = _clock.Now.AddMinutes(10);
        PlayerPointer.Press(arena.RefreshBtn!);
        Until(() => _screens.Sent<Orlin.ProjectMirel.Protocol.C2SRankIngListReq>() == 4 && arena.RefreshUIButton!.IsEnabled && !ScreenBlocker.IsShown, "the refresh did not come back");
        Assert.Equal((before + 300, before + 300), (Stored, Me.Ins.PlayerInfo.Reputation));
    }
}
