/*
 * Checks the arena's tower of places and the battle reports opened from the arena. Four tests take
 * a tower from Tower(), hand it a list of places through GenerateTowers and read back its pieces,
 * slots, clouds and followers. The last goes through the server: it opens the arena by its intent,
 * has another player attack the guest twice, then presses the report and replay buttons and
 * compares what the client holds with the server's own battle.
 */
using Engine;
using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.Util;
using StandIn.Battles;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Arena;
using Orlin.ProjectMirel.Battle.Report;

namespace Game.Tests.Features.Arena;

/// <summary>The tower built from a list of places, and the battle reports over the arena, on the shipped templates.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ArenaTowerTests : IDisposable
{
    readonly ScreenSession _screens = new(s => s.Server.Players.Update(s.Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Level = 12));

    public void Dispose() => _screens.Dispose();

    void Until(Func<bool> condition, string what) => Assert.True(_screens.Session.Until(condition), what + "\n" + _screens.Session.RecentTraffic);

    /// <summary>A tower of the screen's template, on its own, with clouds that always come.</summary>
    static UIArChallengers Tower()
    {
        var tower = UILoader.Load<UIArena>(UIArena.PanelName, UIArena.ResCategory, null)!.Challengers!;
        // Pinned before any piece is built, so a test can assert an exact number of clouds.
        tower.Random01 = () => 0.5f;
        tower.Prepare();
        return tower;
    }

    static string[] Pieces(UIArChallengers tower) => [.. tower.TowerPieces.Select(p => p.Object.Name)];

    [Fact]
    public void The_first_three_places_stand_on_the_top_piece_and_pieces_of_filler_slots_make_eight()
    {
        var tower = Tower();

        tower.GenerateTowers([1, 2, 3]);

        Assert.Equal(["0 - TowerTop", "1 - TowerHigh", "2 - TowerHigh", "3 - TowerHigh"], Pieces(tower));
        // Three real places fall short of the minimum, so filler slots make up the rest. Their
        // keys lie just under int.MaxValue, where they can't clash with a real place.
        Assert.Equal(UIArChallengers.Minimum_Tower_Count, tower.TowerSlots.Count);
        Assert.Contains(int.MaxValue - 5, tower.TowerSlots.Keys);
    }

    [Fact]
    public void The_tenth_place_after_a_full_piece_builds_the_gap_with_clouds_and_the_eleventh_stands_on_its_fifth_piece()
    {
        var tower = Tower();

        tower.GenerateTowers([1, 2, 3, 4, 5, 6, 7, 10, 11]);

        Assert.Equal(8, tower.TowerPieces.Count);
        // Pieces 0 to 2 take places 1 to 7, so place 10 opens piece 3. Pieces 4 to 6 are the gap
        // and have no slots, which leaves place 11 to open piece 7, the eighth in all.
        Assert.Same(tower.TowerPieces[3].PlayerSlots[0], tower.TowerSlots[10]);
        Assert.Same(tower.TowerPieces[7].PlayerSlots[0], tower.TowerSlots[11]);
        Assert.Equal(4, tower.CloudSprites.Count);
        Assert.All(tower.TowerPieces.Skip(4).Take(3), gap => Assert.Equal(0, gap.AvailableSlotCount));
    }

    [Fact]
    public void A_place_named_twice_is_logged_once_and_keeps_one_slot()
    {
        var tower = Tower();
        _screens.Session.App.Log.Clear();

        tower.GenerateTowers([1, 2, 2]);

        Assert.Single(_screens.Session.App.Log.Lines, l => l.Contains("Fatal Error: Rank has Duplication!", StringComparison.Ordinal));
        // The fillers are reckoned from the three entries in the list, not from the two distinct
        // places: with a minimum of 8 that is 5 fillers and 2 places, 7 slots.
        Assert.Equal(2 + UIArChallengers.Minimum_Tower_Count - 3, tower.TowerSlots.Count);
    }

    [Fact]
    public void A_destroyed_displayer_s_follower_goes_and_the_next_one_is_still_aligned()
    {
        var tower = Tower();
        tower.GenerateTowers([1, 2]);
        var first = tower.Add(new PVPPlayer(false) { Ranking = 1, Name = "one" })!;
        var second = tower.Add(new PVPPlayer(false) { Ranking = 2, Name = "two" })!;
        // Destroyed directly, not through the tower, while the other player's slot is moved:
        // SyncPos meets a dead follower before the one it still has to align. If it stopped at the
        // dead one, the second displayer would keep its old position.
        EngineObject.DestroyImmediate(first.Object);
        tower.TowerSlots[2].Transform.Position = new System.Numerics.Vector3(33, -44, 0);

        tower.SyncPos();

        Assert.Equal([2], tower.Followers.Select(f => f.Rank));
        Assert.Equal((33f, -44f), (second.Transform.Position.X, second.Transform.Position.Y));
    }

    [Fact]
    public void The_reports_show_newest_first_with_their_place_changes_and_a_replay_plays_the_same_battle()
    {
        var server = _screens.Session.Server;
        var guest = server.Players.Find("guest")!;
        server.Players.Update(guest, p => Assert.True(BattleFormations.GiveTeam(p, SampleTables.Shipped(out _)!, "0=140701@80,1=140801@80,2=140501@80", out var e), e));
        Assert.True(new ArenaIntent().Perform(null, true, true, true, true));
        Until(() => UIArena.Arena is { State: UIState.Onscreen, Challengers.PlayerDisplayers.Count: > 0 } && !ScreenBlocker.IsShown, "no arena");
        var arena = server.Arena!;
        var attacker = server.Players.Find("friend-1")!;
        server.Players.Update(attacker, p => p.PropertyBaseInfo!.Crystal = 100);
        // Two attacks from below that the guest withstands; the attacker's cool-down is bought off between them.
        var place = arena.StandingOf(guest.Player!.PlayerId).Place;
        // Places count from 1 but the request's ranking value from 0, so a guest at place 10 is
        // targeted with 9.
        arena.Challenge(attacker, new C2SPVPBattleStartReq { TargetPlayerId = guest.Player.PlayerId, TargetRankingValue = place - 1 }, 1, out _);
        arena.ClearCoolDown(attacker);
        var second = arena.Challenge(attacker, new C2SPVPBattleStartReq { TargetPlayerId = guest.Player.PlayerId, TargetRankingValue = place - 1 }, 2, out _);
        // Success here shows that the first attack's cool-down no longer stands in the way. The
        // same result holds the report that the replay is measured against at the end.
        Assert.Equal(S2CPVPBattleStartAck.ResultCode.Success, second.Code);

        UI.PlayerPointer.Press(UIArena.Arena!.BattleRptButton!);
        Until(() => SceneObject.FindFirst<UIArBattleReporterItem>() is not null && !ScreenBlocker.IsShown, "no reports");
        var rows = SceneObject.FindFirst<UIArBattleReporter>()!.GetComponentsInChildren<UIArBattleReporterItem>();

        Assert.Equal([2, 1], rows.Select(r => r.ReportId).Take(2));
        // A withstood attack costs the guest no place, hence a drift of 0 beside the defence and
        // victory marks.
        Assert.All(rows, r => Assert.Equal((UIArBattleReporterItem.BattleReportDefense, true, "0"), (r.Direction!.SpriteName, r.Vectory!.Object.ActiveSelf, r.Vectory.RankDrift!.Text)));

        UI.PlayerPointer.Press(rows[0].ReplayBtn!);
        Until(() => _screens.Game.Received.Any(f => f.Message is C2SRankIngBattleReportDetailReq), "no replay request");
        var holder = GlobalManager.Instance!.BattleReportManager!;
        Until(() => holder.reportType == BattleReportType.PVP_Video, "the replay did not reach the battle");
        // The row pressed was the newest report, so the rounds must be those of the second battle.
        Assert.Equal(-1, holder.BattleId);
        Assert.Equal(second.BattleReport!.Rounds.Count, holder.battleReport!._Rounds!.Count);
    }
}
