/*
 * Enters the game, requests two player summaries and checks what each operation stores. Do only
 * starts a request; its callback is awaited through Until, so the blocker can be checked between
 * the two.
 */
using Game.Tests.Config.Tables;
using Game.Tests.Net;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Battle;

/// <summary>A player's summary fetched from the stand-in over loopback.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class PlayerSummaryTests : IDisposable
{
    readonly GameSession _session = new();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void The_summary_is_stored_as_it_comes_with_the_loading_blocker_up_meanwhile()
    {
        _session.EnterGame();
        var mine = new BattleGetPlayerInfoOP(Me.Ins.ID);
        var replies = 0;
        mine.Do(_ => replies++, null);
        Assert.True(ScreenLoadingBlocker.Count > 0);
        Assert.True(_session.Until(() => replies == 1));
        // The id passes through uint so that a negative one is not sign-extended: -1 becomes
        // 4294967295, not 18446744073709551615.
        Assert.Equal((Me.Ins.Name, (ulong)(uint)Me.Ins.ID), (mine.PlayerInfo!.Name, mine.PlayerInfo.PlayerId));
        Assert.Equal(0, ScreenLoadingBlocker.Count);

        // An unknown player's reply carries an error and a blank summary: it is stored all the same.
        var unknown = new BattleGetPlayerInfoOP(987654);
        unknown.Do(_ => replies++, null);
        // Both requests share the counter, so the second reply brings it to 2.
        Assert.True(_session.Until(() => replies == 2));
        Assert.Equal((null, 0UL), (unknown.PlayerInfo!.Name, unknown.PlayerInfo.PlayerId));
        Assert.False(_session.App.Log.Contains("BattleGetPlayerInfoOP response is null!"));
    }
}
