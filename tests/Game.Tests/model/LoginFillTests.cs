/*
 * Runs a whole login through a GameSession and checks that the local player is filled with the
 * guest's starting values. It then pushes a property notice as the server would and follows it to
 * the gold event.
 */
using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Model;

public sealed class LoginFillTests : IDisposable
{
    readonly GameSession _session = new();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void Logging_in_fills_the_local_player_and_a_property_notice_raises_gold_once()
    {
        var game = _session.EnterGame();

        var me = Me.Ins;
        Assert.Equal((StandIn.PlayerStore.GuestName, 1, 10000, 500, 60), (me.Name, me.Level, me.PlayerInfo.Gold, me.PlayerInfo.Crystal, me.PlayerInfo.Energy));
        Assert.Equal(0, me.VIPLevel);
        Assert.Equal((100, 100, 100), (Me.CardMaxNumber, Me.GearMaxNumber, Me.SkillMaxNumber));
        Assert.Single(me.arrays);
        var gold = new List<int>();
        me.PlayerInfo.OnGoldChanged += gold.Add;

        // Only Gold differs from the values after login.
        var property = new PlayerPropertyInfoProto { Level = 1, Gold = 10500, Crystal = 500, Energy = 60 };
        game.Push(new S2CPlayerPropertyInfoChangeNtf { Property = property });

        Assert.True(_session.Until(() => gold.Count > 0));
        // Waiting on after the first event gives a second one time to arrive; without this the
        // count of one would prove little.
        _session.Advance(0.5);
        Assert.Equal([10500], gold);
        _session.AssertNoSecretLogged();
    }
}
