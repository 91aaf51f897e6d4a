/*
 * Pins the rules of ColumnInfo with bare heroes and protocol messages, without a scene or a login.
 * A column joins its heroes, a list of captain ids and an arrayLocation, and a listed captain
 * leads only where the location fits. The tests build columns directly, then check captain status,
 * padding of the captain list, the location found from server records, the reading of records into
 * rows, and the sort order.
 */
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.Formation;

/// <summary>The display record of a formation column: captains, leader, ordering and the hero records read into rows.</summary>
public sealed class ColumnInfoTests
{
    /// <summary>
    /// Configuration and owner stay null because these tests tell heroes apart by local id alone.
    /// </summary>
    static Hero HeroWith(int localId) => new(null, null, localId);

    [Fact]
    public void A_captain_of_column_one_leads_only_the_column_that_stands_there()
    {
        var captain = HeroWith(41);
        var column = new[] { HeroWith(40), captain, null };
        // Hero 41 is listed at captain index 1: at location 1 it is Active and leads, at location
        // 0 it is Inactive and the column has no leader.
        var there = new ColumnInfo(1, column, [ColumnInfo.NoCaptain, 41, ColumnInfo.NoCaptain]) { arrayLocation = 1 };
        var elsewhere = new ColumnInfo(0, column, [ColumnInfo.NoCaptain, 41, ColumnInfo.NoCaptain]) { arrayLocation = 0 };

        Assert.Equal(CaptainStatus.Active, there.GetCaptainStatus(captain, out var index));
        Assert.Equal(1, index);
        Assert.Same(captain, there.GetLeader());
        Assert.Equal(CaptainStatus.Inactive, elsewhere.GetCaptainStatus(captain, out index));
        Assert.Equal(1, index);
        Assert.Null(elsewhere.GetLeader());
        // The index matches the hero's row whatever the status: 1 for the captain above, 0 for
        // this plain hero.
        Assert.Equal(CaptainStatus.None, elsewhere.GetCaptainStatus(column[0], out index));
        Assert.Equal(0, index);
        Assert.Null(new ColumnInfo(0, column, null).GetLeader());
    }

    [Fact]
    public void A_short_captain_list_is_padded_in_place_and_a_missing_one_made()
    {
        var given = new List<int> { 7 };
        var info = new ColumnInfo(0, null, given);
        Assert.Same(given, info.LeaderIndexs);
        // Padding writes into the caller's own list, so whoever shares that list sees the added
        // entries.
        Assert.Equal([7, -2, -2], given);
        Assert.Equal([-2, -2, -2], new ColumnInfo(0, null, null).LeaderIndexs);
        // A list longer than three is kept whole, not cut.
        Assert.Equal([1, 2, 3, 4], new ColumnInfo(0, null, [1, 2, 3, 4]).LeaderIndexs);
    }

    [Fact]
    public void The_location_is_the_column_of_the_first_listed_captain_record_and_records_fill_rows_by_position()
    {
        var proto = new BattleFormationProto();
        // Positions count from 0 down each column of three: 7 is column 7 / 3 = 2, row 7 % 3 = 1.
        foreach (var (position, index, leader) in new[] { (1, 40, false), (4, 50, true), (7, 41, true) })
            proto.HerosFormation.Add(new BattleFormationHeroProto
            {
                Postion = position,
                IsLeader = leader,
                HeroInfo = new PlayerHeroInfoProto { PropertyBaseInfo = new PlayerHeroPropertyInfoProto { Index = index } },
            });
        var info = new ColumnInfo(0, null, [-2, -2, 41]);
        // Hero 50 is a leader too but is not in the captain list, so it is passed over and 41 at
        // position 7 gives column 2. The fallback 9 is not used.
        info.ResolveArrayLocation(proto, 9);
        Assert.Equal(2, info.arrayLocation);
        // With no formation message the second argument becomes the location.
        info.ResolveArrayLocation(null, 1);
        Assert.Equal(1, info.arrayLocation);
        var unmatched = new ColumnInfo(0, null, [99]);
        unmatched.ResolveArrayLocation(proto, 0);
        // A message without a listed captain gives -1, not the fallback 0.
        Assert.Equal(-1, unmatched.arrayLocation);

        // All three stand in row 1: the last record wins it.
        Assert.Equal([null, 41, null], ColumnInfo.GetHeroes(proto.HerosFormation).Select(h => h?.LocalID));
        Assert.Equal([null, 40, null], ColumnInfo.GetHeroes(new BattleFormationProto { HerosFormation = { proto.HerosFormation[0] } }, null).Select(h => h?.LocalID));
    }

    [Fact]
    public void Old_columns_sort_before_new_ones_then_own_friend_stranger()
    {
        ColumnInfo Column(string name, ColumnInfo.Relation relation, bool isNew)
        {
            var info = new ColumnInfo(0, null, null);
            info.SetPlayerInfo(name, 0, relation, isNew);
            return info;
        }
        // The new own column has the best relation and still ends last, so newness weighs more
        // than relation. No two columns tie, which matters because List.Sort is not stable.
        var columns = new List<ColumnInfo>
        {
            Column("new own", ColumnInfo.Relation.None, true),
            Column("stranger", ColumnInfo.Relation.Stranger, false),
            Column("own", ColumnInfo.Relation.None, false),
            Column("friend", ColumnInfo.Relation.Friend, false),
        };
        columns.Sort(ColumnInfo.CompareByRelationship);
        Assert.Equal(["own", "friend", "stranger", "new own"], columns.Select(c => c.Name));
    }
}
