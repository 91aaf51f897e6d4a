using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using State = Orlin.ProjectMirel.Battle.Progress.BattleProgressCtrller.BattleState;

namespace Game.Tests.Battle.Playback;

/// <summary>A whole report played on the engine clock, from the loader's notice to the result.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class BattlePlaybackTests : IDisposable
{
    readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    static BattleReportProto Prelude() =>
        ProtoCodec.Decode<BattleReportProto>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", PreludeBattle.FileName)));

    string Dump() => _world.Progress.CurrentState + "\n" + string.Join("\n", _world.Skills.Children.Concat(_world.Unblocked.Children).Concat(_world.Buffs.Children).SelectMany(s => s.Children.Select(c => s.Name + "/" + c.Name + ": " + c.GetComponent<StateMachines.StateMachine>()?.ActiveStateName)))
        + "\n" + string.Join("\n", _world.Log.Lines.Where(l => !l.Contains("Idle clean-up")).TakeLast(40));

    [Fact]
    public void The_shipped_report_plays_every_round_to_one_result_with_every_fighter_placed()
    {
        var report = _world.Hold(Prelude());
        _world.Start();

        Assert.True(_world.Until(() => _world.Progress.CurrentState == State.Settlement, 60000), Dump());
        _world.Frames(3);

        Assert.Equal(1, _world.Hud.ResultCount);
        Assert.Equal(report._Rounds!.Count, _world.States.Count(s => s == State.LoadHeros));
        Assert.Equal(report._Rounds.Count - 1, _world.States.Count(s => s == State.WaitRemainAddHp));
        Assert.Equal(State.WinSideSpeak, _world.Progress.LastState);
        var fighters = report._LeftFormation!._HerosFormation!.Count + report._RightFormation!._HerosFormation!.Count;
        // A supporter that fights in a later round is loaded twice and reuses its object the second time.
        Assert.Equal(fighters + _world.Count(" is last round support, now battle!"), _world.Count("Load battle hero ") + _world.Count("Load support hero "));
        Assert.True(!_world.GraphErrors.Any(), string.Join("\n", _world.GraphErrors.Distinct().Take(40)));
    }

    /// <summary>
    /// A report whose second blow lands on a fighter the first one killed: the blow's skill ends although its target
    /// leaves the field while the blow is on its way, and the battle goes on to its result.
    /// </summary>
    [Fact]
    public void A_blow_on_a_fighter_already_dead_still_ends_and_the_battle_reaches_its_result()
    {
        _world.Hold(Reports.Report(
            Reports.Side(1, Reports.Me, Reports.Hero(0, 140101), Reports.Hero(1, 140201)),
            Reports.Side(1, Reports.Me + 1, Reports.Hero(0, 140301, owner: Reports.Me + 1)),
            true,
            Reports.Round(Reports.Enter(true, 0), Reports.Enter(false, 0), Reports.Start(), Reports.Attack(0, 3, 1000, kills: true), Reports.Attack(1, 3), Reports.Over(true))));
        _world.Start();

        Assert.True(_world.Until(() => _world.Progress.CurrentState == State.Settlement, 20000), Dump());
        _world.Frames(3);
        Assert.Equal(1, _world.Hud.ResultCount);
        Assert.Equal(0, _world.Manager.RunningSkillCount);
        Assert.Equal(1, _world.Count("Fighter 3 left the field during skill 1"));
    }
}
