using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Activities.OpenServer;
using Orlin.ProjectMirel.Features.Home;

namespace Game.Tests.Features.Activities;

/// <summary>The carnival over the real home screen: what its claim gives shows on the home screen it goes back to by Escape.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CarnivalHomeCrystalTests : IDisposable
{
    readonly HomeSession _home = new();

    public CarnivalHomeCrystalTests()
    {
        UIOpenServer.clickedDayIndex = 0;
        UIOpenServer.taskInfo = null;
    }

    public void Dispose() => _home.Dispose();

    void Until(Func<bool> condition, string what) => Assert.True(_home.Session.Until(condition), what + "\n" + _home.Session.RecentTraffic);

    /// <summary>Lets the screen come to rest, then taps or presses as a player.</summary>
    void Settle() => _home.Session.Advance(0.5, () => false);

    [Fact]
    public void A_claimed_day_reward_shows_on_the_carnival_and_on_the_home_screen_after_Escape()
    {
        Assert.True(new OpenServerIntent().Perform(null, true, true, true, true));
        UIOpenServer? screen = null;
        Until(() => (screen = (IntentStack.Peek() as OpenServerIntent)?.Panel<UIOpenServer>()) is
            { State: UIState.Onscreen, ElementList.DataList.DataCount: > 0 } && ScreenBlocker.Counter == 0, "the carnival did not open");
        var before = Me.Ins.PlayerInfo.Crystal;
        var reward = screen!.columns[screen.rightIndex].Select(e => screen.ElementList!.DataList!.GetWidget<UIOpenServerItem>(e)!).First().complex!;
        Settle();
        Game.Tests.UI.PlayerPointer.Tap(reward.Get!);
        Until(() => reward.Got!.ActiveSelf && ScreenBlocker.Counter == 0, "the day's reward was not claimed");
        var after = Me.Ins.PlayerInfo.Crystal;
        Assert.True(after > before, "the day's reward gave no crystals");
        Assert.Equal(after.ToString(), screen.CrystalLabel!.Text);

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
