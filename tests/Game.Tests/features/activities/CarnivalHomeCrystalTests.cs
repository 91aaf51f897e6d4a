using Engine;
using Game.Tests.Features.Home;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using StandIn.Activities;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Activities.OpenServer;
using Orlin.ProjectMirel.Features.Home;

namespace Game.Tests.Features.Activities;

/// <summary>
/// The carnival over the real home screen: what its claim gives shows on the home screen it goes back to by Escape.
/// The stand-in's clock and the client's stand still but where the test moves them, at the turn of the carnival's day.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CarnivalHomeCrystalTests : IDisposable
{
    static readonly TimeSpan ServerZone = TimeSpan.FromMilliseconds(StandInOptions.DefaultTimeZoneRawOffsetMs);

    // The stand-in starts at noon, server time, and dates its carnival from the day before: its second day turns into
    // the third at the next midnight.
    static readonly DateTimeOffset Started = new(2027, 1, 2, 12, 0, 0, ServerZone);
    static readonly DateTimeOffset ThirdDay = new(2027, 1, 3, 0, 0, 0, ServerZone);

    readonly HeldClock _clock = new(Started);
    readonly HomeSession _home;

    public CarnivalHomeCrystalTests()
    {
        _home = new(new StandInOptions { Clock = _clock.Server });
        HeldClock.Hold();
        UIOpenServer.clickedDayIndex = 0;
        UIOpenServer.taskInfo = null;
    }

    public void Dispose() => _home.Dispose();

    void Until(Func<bool> condition, string what) => Assert.True(_home.Session.Until(condition), what + "\n" + _home.Session.RecentTraffic);

    /// <summary>Lets the screen come to rest, then taps or presses as a player.</summary>
    void Settle() => _home.Session.Advance(0.5, () => false);

    [Theory]
    [InlineData(-1, -1, 1)]
    [InlineData(1, 1, 2)]
    // A day's reward shown before the turn is still paid when the tap comes after it.
    [InlineData(-1, 1, 1)]
    public void A_claimed_day_reward_shows_on_the_carnival_and_on_the_home_screen_after_Escape(int openedAt, int tappedAt, int day)
    {
        var account = _home.Connection.Account!;
        _clock.Set(_home.Session, ThirdDay.AddSeconds(openedAt));
        Assert.True(new OpenServerIntent().Perform(null, true, true, true, true));
        UIOpenServer? screen = null;
        Until(() => (screen = (IntentStack.Peek() as OpenServerIntent)?.Panel<UIOpenServer>()) is
            { State: UIState.Onscreen, ElementList.DataList.DataCount: > 0 } && ScreenBlocker.Counter == 0, "the carnival did not open");
        Assert.Equal((day, day), (UIOpenServer.signDayIndex, screen!.Left7DaysBtnGroup!.SelectedButtonIndex));
        var before = Me.Ins.PlayerInfo.Crystal;
        var reward = screen.columns[screen.rightIndex].Select(e => screen.ElementList!.DataList!.GetWidget<UIOpenServerItem>(e)!).First().complex!;
        Settle();
        if (tappedAt != openedAt) _clock.Set(_home.Session, ThirdDay.AddSeconds(tappedAt));
        Game.Tests.UI.PlayerPointer.Tap(reward.Get!);
        Until(() => reward.Got!.ActiveSelf && ScreenBlocker.Counter == 0, "the day's reward was not claimed");
        var after = Me.Ins.PlayerInfo.Crystal;
        Assert.True(after > before, "the day's reward gave no crystals");
        Assert.Equal(after.ToString(), screen.CrystalLabel!.Text);
        Assert.Equal(1 << day, _home.Session.Server.Players.ReadRecord(account, CarnivalRecord.Kind, r => r.RewardMark));
        Assert.Equal(after, account.Player!.PropertyBaseInfo!.Crystal);

        // Escape closes the reward board, then leaves the carnival as its home button does.
        for (var press = 0; press < 4 && IntentStack.Peek() is not MainSceneIntents; press++)
        {
            Settle();
            EngineHost.RequireCurrent().Input.PressKey(Key.Escape);
            _home.Session.Advance(1, () => false);
        }
        Until(() => IntentStack.Peek() is MainSceneIntents && HomeSession.Home!.IsPresent && ScreenBlocker.Counter == 0, "Escape did not bring the home screen back");
        _home.Session.Advance(0.5, () => false);
        Assert.Equal(after.ToString(), SceneObject.FindFirst<UIMainSceneTopPanel>()!.lbCrystal!.Text);
    }
}
