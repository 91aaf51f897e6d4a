/*
 * Checks how the cross-guild battle's replies are turned into what the map, the playback and the
 * ranking show. Snapshot builds a formation reply and Line one line of a battle report, and the
 * tests pass these to the model classes and read the results back. A line is five cells, sent as
 * bits and read as a five-character code in which bit 0 is the leftmost character. The remaining
 * tests call small formatting helpers, and just the score test needs scene objects. None of them
 * contacts a server.
 */
using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator.Template;
using Orlin.ProjectMirel.Protocol;
using Status = Orlin.ProjectMirel.Protocol.CrossGuildInfoProto.StatusEnum;
using LineResult = Orlin.ProjectMirel.Protocol.CrossGuildFormationProto.LineResultEnum;
using LineProto = Orlin.ProjectMirel.Protocol.CrossGuildBattleReportSummaryProto.LineResultProto;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Rank;

namespace Game.Tests.Features.Guild;

/// <summary>The battle's records built from replies: line codes, flags, member counts and the playback's steps.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GuildPkModelTests
{
    /// <summary>
    /// Without a line and column the player has no cell, so no code contains a 2. The three line
    /// results stay the same for every status, which lets a test show that the status alone decides
    /// whether they become flags.
    /// </summary>
    static CrossGuildFormationProto Snapshot(Status status, byte[]? left, byte[]? right, int line = -1, int column = -1)
    {
        var proto = new CrossGuildFormationProto
        {
            Status = status, RowIndexOfSelf = line, ColunmIndexOfSelf = column, LastBattleTime = 1_700_000_000_000,
            ForamtionData = new CrossGuildFormationBinaryDataProto { LeftLines = left, RightLines = right },
            SelfGuildInfo = new() { Name = "晨星" }, TargetGuildInfo = new() { Name = "云海之巅" },
        };
        proto.LastLineReslutInfos.AddRange([LineResult.Lose, LineResult.WinAndPiece, LineResult.WinNoPiece]);
        return proto;
    }

    [Fact]
    public void The_first_half_s_flags_are_kept_only_before_the_second_half()
    {
        // A lost line gives Unknow, a win with the piece HasFlag and a win without it NoFlag. The
        // same results under SeasonFinish leave all lines Unknow.
        var second = new GuildPkFormationInfo(Snapshot(Status.PrevRound2Start, new byte[9], null));
        Assert.Equal([GuildPkLineFlagType.Unknow, GuildPkLineFlagType.HasFlag, GuildPkLineFlagType.NoFlag], second.LineFlags.Take(3));
        var finished = new GuildPkFormationInfo(Snapshot(Status.SeasonFinish, new byte[9], null));
        Assert.All(finished.LineFlags, f => Assert.Equal(GuildPkLineFlagType.Unknow, f));
    }

    [Fact]
    public void The_player_s_column_reads_2_whatever_its_bit_and_only_set_bits_count_as_members()
    {
        // One byte stands for one line. 0b00011 fills the two leftmost cells and the player's
        // column 4 adds the 2, giving 11002, while 0b10000 gives 00001. The player's own bit is
        // not set, so the members are 2 + 1 = 3.
        var left = new byte[9];
        left[2] = 0b00011;
        left[5] = 0b10000;
        var info = new GuildPkFormationInfo(Snapshot(Status.PrevRound1Start, left, null, 2, 4));
        Assert.Equal(("11002", "00001", 3), (info.LeftLines[2], info.LeftLines[5], info.myGuild.FightMems));
        // No right side: every enemy line is empty and the target holds nothing.
        Assert.All(info.RightLine, code => Assert.Equal("00000", code));
        Assert.Equal(0, info.targetGuild.FightMems);

        // The notice's masks keep the player's cell; a short mask leaves its missing lines empty.
        info.SetFormation(new CrossGuildFormationBinaryDataProto { LeftLines = [0, 0, 0b100], RightLines = [0b11111] });
        Assert.Equal(("00102", "33333", "00000", 1, 5), (info.LeftLines[2], info.RightLine[0], info.RightLine[1], info.myGuild.FightMems, info.targetGuild.FightMems));
    }

    [Fact]
    public void A_record_without_a_name_is_no_guild_and_no_formation_data_leaves_the_map_empty()
    {
        var proto = Snapshot(Status.PrevGetTarget, null, null);
        // The object is present but has no name, and that alone makes HasInfo false.
        proto.TargetGuildInfo = new CrossGuildFormationProto.GuildInfoProto();
        proto.ForamtionData = null;
        var info = new GuildPkFormationInfo(proto);
        Assert.Equal((true, false, true), (info.myGuild.HasInfo, info.targetGuild.HasInfo, info.NoFormation));
    }

    static LineProto Line(int index, int kills)
    {
        // The marks put two fighters on the left and three on the right. Positions 0 to 4 are the
        // left side and 5 to 9 the right, so the kills fall on right cells from 0 upward, each by
        // left cell 0.
        var line = new LineProto { LineIndex = index, PrevLeftMark = 0b11, PrevRightMark = 0b111 };
        line.DeadList.AddRange(Enumerable.Range(0, kills).Select(k => new CrossGuildBattleReportSummaryProto.CellInfo { DeaderIndex = 5 + k, KillerIndex = 0 }));
        line.Names.AddRange([new() { PosIndex = 7, Name = "惊鸿" }, new() { PosIndex = 1, Name = "Guest" }]);
        return line;
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 0, 3)]
    [InlineData(4, 1, 0)]
    [InlineData(5, 2, 0)]
    [InlineData(7, 2, 2)]
    [InlineData(8, 3, 0)]
    [InlineData(14, 0, 0)]
    public void A_playback_counter_walks_kills_and_one_flag_step_per_line(int counter, int line, int step)
    {
        var summary = new CrossGuildBattleReportSummaryProto { IsFirstRound = true, RowIndexOfSelf = 0, ColunmIndexOfSelf = 1 };
        summary.Lines.AddRange([Line(0, 3), Line(1, 0), Line(2, 2)]);
        var result = new GuildPkBattleResultInfo(summary);
        Assert.Equal(14, result.TotalBlocksWithFlg);
        Assert.Equal(new Vector2Int(line, step), result.GetLineAndCellByCounter(counter));
    }

    [Fact]
    public void A_line_s_names_go_to_their_side_and_its_forms_mark_the_player()
    {
        // Position 7 is right cell 7 - 5 = 2. The left mask reads 11000 until the player's column
        // 1 turns it into 12000, and two kills plus the flag make 3 steps.
        var line = new GuildPkBattleResultLineInfo(Line(0, 2), true, new Vector2Int(0, 1));
        Assert.Equal(("惊鸿", "Guest", "12000", "33300", 3), (line.RightNameDic[2], line.LeftNameDic[1], line.LeftForm, line.RightForm, line.LineBlocksWithFlag));
        // A position outside both sides is left out rather than addressing no block.
        var bad = Line(1, 1);
        // Line(1, 1) already holds one valid kill, so the single one left is that and not this.
        bad.DeadList.Add(new CrossGuildBattleReportSummaryProto.CellInfo { DeaderIndex = 12, KillerIndex = 0 });
        Assert.Single(new GuildPkBattleResultLineInfo(bad, true, new Vector2Int(-1, -1)).Kills);
    }

    /// <summary>
    /// Parts of a second are cut, and a time just below zero reads as zero. Hours run on past a
    /// day: 90061 seconds are 25 hours, 1 minute and 1 second.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(-0.3, "00:00:00")]
    [InlineData(59.9, "00:00:59")]
    [InlineData(90061, "25:01:01")]
    public void The_countdown_reads_whole_hours_minutes_and_seconds(double seconds, string text) =>
        Assert.Equal(text, GuildPkData.Clock(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_score_of_7_to_12_shows_0_7_and_1_2()
    {
        using var host = new HeadlessHost();
        var centre = new SceneObject("Centre").AddComponent<GuildPkRootCenterCtrller>();
        var labels = Enumerable.Range(0, 4).Select(i => new SceneObject("L" + i).AddComponent<Widgets.Label>()).ToArray();
        (centre.leftTen, centre.leftSingle, centre.rightTen, centre.rightSingle) = (labels[0], labels[1], labels[2], labels[3]);
        centre.SetScore(7, 12);
        Assert.Equal(["0", "7", "1", "2"], labels.Select(l => l.Text));
        // AddScore adds to the score already set, so the left side is 107. The tens label shows
        // 107 / 10 = 10 and is not limited to one digit.
        centre.AddScore(100, 0);
        Assert.Equal("10", labels[0].Text);
    }

    /// <summary>
    /// Rank 0 shares key 4 with ranks 4 to 10, and 11 is where key 5 begins.
    /// </summary>
    [Theory]
    [InlineData(0, "4")]
    [InlineData(2, "2")]
    [InlineData(4, "4")]
    [InlineData(10, "4")]
    [InlineData(11, "5")]
    public void A_rank_badge_key_sets_the_top_three_apart_and_ranks_past_ten(int rank, string key) => Assert.Equal(key, GuildRankPlaces.rankID(rank));

    [Fact]
    public void Reward_tiers_read_one_rank_a_range_or_the_open_last_tier()
    {
        // The second argument is 3 in each call, and the tier whose ID is also 3 gets the open
        // wording, so its maximum of 100 does not appear.
        static CrossGuildSeasonRankBonusTemplate Tier(int id, int min, int max) => new() { ID = id, Range = new() { Min = min, Max = max } };
        Assert.Equal("第1名", UIGuildRewardListItem.RankText(Tier(1, 1, 1), 3));
        Assert.Equal("第2名~3", UIGuildRewardListItem.RankText(Tier(2, 2, 3), 3));
        Assert.Equal("11名以后", UIGuildRewardListItem.RankText(Tier(3, 11, 100), 3));
    }
}
