/*
 * Checks the league's static model without a server: the playoff timeline, the bracket's
 * survivors, the divisions and the integrity check of a playoff record. The constructor clears the
 * model and writes known playoff times into the global config, and Dispose clears the model and
 * the server time again, because this state is static and would leak into the next test. A test
 * sets the clock with At and then calls SetupTimeline, which works out the rounds from that clock,
 * the league kind and the config. Small builders make complete fighters and battles, from which a
 * test then takes a part away.
 */
using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using Fighter = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffInfoProto.FighterProto;
using Orlin.ProjectMirel.Features.Pvp.League;

namespace Game.Tests.Features.Pvp;

/// <summary>The league's week on the server's clock, its bracket, its divisions and the playoff record's checks.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class LeagueModelTests : Game.Tests.Config.Tables.SampleFixture
{
    /// <summary>
    /// These three settings drive the orange-card timeline: rounds ten minutes apart from 12:00,
    /// 16:00 and 20:00, on a playoff day that begins at 09:00. A test that needs other values
    /// overwrites them after this.
    /// </summary>
    public LeagueModelTests()
    {
        Me.ResetForTests();
        MakyouData.Clear();
        Global.CrossPersonPlayOffWaitTime = 10;
        Global.CrossPersonPlayOffStartPoint = "09:00";
        Global.CrossPersonPlayOffStartTime = "12:00 16:00 20:00";
    }

    /// <summary>
    /// The server time is reset along with the model, since At changes it for the whole process;
    /// the base fixture is taken down last.
    /// </summary>
    public override void Dispose()
    {
        MakyouData.Clear();
        Me.ResetForTests();
        Utility.ResetServerTimeForTests();
        base.Dispose();
    }

    static GlobalConfigTemplateExt Global => ConfigManager.Instance.GlobalConfigDesc!;

    /// <summary>The server's local clock at this moment (the zone offset is eight hours, as the stand-in's).</summary>
    static void At(string local) =>
        Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(DateTime.SpecifyKind(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc).AddHours(-8)), 8 * 3600_000);

    /// <summary>
    /// Unlike At, this does not shift by eight hours: "2027-01-10 09:00" stays 09:00, to be
    /// compared with the model's times, which are on the server's local clock.
    /// </summary>
    static DateTime T(string local) => DateTime.SpecifyKind(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);

    [Fact]
    public void The_purple_card_timeline_runs_five_rounds_of_each_fight_from_the_fixed_times_on_the_coming_sunday()
    {
        At("2027-01-04 10:00"); // a Monday
        Me.Ins.CrossType = 0;
        MakyouData.SetupTimeline();

        Assert.Equal(1, MakyouData.GetProgressDay());
        Assert.Equal(T("2027-01-10 09:00"), MakyouData.PlayoffsInitTime);
        var points = MakyouData.PlayoffsTimePoints;
        // Three fights of five rounds make 15 points, so an index divided by five gives the fight
        // and the remainder gives the round: index 5 is the first round of the second fight.
        Assert.Equal(15, points.Count);
        Assert.Equal(["11:10", "11:20", "11:30", "11:40", "11:50"], points.Take(5).Select(p => p.TimePoint.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture)));
        Assert.All(points, p => Assert.Equal(T("2027-01-10"), p.TimePoint.Date));
        Assert.Equal((MakyouData.PlayoffsFightType.Fight4to2, MakyouData.PlayoffsFightRound.Round1, 5), (points[5].Type, points[5].Round, points[5].PointIndex));
        Assert.Equal(T("2027-01-10 19:10"), MakyouData.Get2to1StartTime());
        Assert.Equal(T("2027-01-10 11:50"), MakyouData.Get8to4EndTime());
        // Each row of flags is made anew with one false for each of the 15 rounds.
        Assert.All(MakyouData.PlayoffsAnimationPlayed, flags => Assert.Equal(Enumerable.Repeat(false, 15), flags!));

        // Monday: last week's final round has passed, this week's first is coming.
        var passed = MakyouData.GetTimePointJustPassedBy()!;
        // The returned point carries last Sunday's date, while point 14 in the list still holds
        // the coming Sunday, so the list itself must not be moved back by a week.
        Assert.Equal((14, T("2027-01-03 19:50")), (passed.PointIndex, passed.TimePoint));
        Assert.Equal(T("2027-01-10 19:50"), points[14].TimePoint);
        Assert.Equal(0, MakyouData.GetTimePointComing()!.PointIndex);
        // Index 7 lies in the second fight, 5 to 9, so the next type begins at 10. Index 12 is
        // already in the final, which has no type after it, hence the null.
        Assert.Equal(10, MakyouData.GetTimePointComing_NextType(7)!.PointIndex);
        Assert.Null(MakyouData.GetTimePointComing_NextType(12));
    }

    [Theory]
    // Saturday's last second: the playoff day is tomorrow.
    [InlineData("2027-01-09 23:59:59", 6, "2027-01-10 09:00", 14, 0)]
    // Sunday before the start point: last week's final is the latest round.
    [InlineData("2027-01-10 08:00", 7, "2027-01-10 09:00", 14, 0)]
    // Sunday after the start point, before the first round: none has passed yet.
    [InlineData("2027-01-10 10:00", 7, "2027-01-10 09:00", null, 0)]
    // Sunday between the semi-finals' rounds.
    [InlineData("2027-01-10 16:25", 7, "2027-01-10 09:00", 7, 8)]
    public void The_orange_card_timeline_takes_the_configured_times_and_answers_the_rounds_around_now(string now, int day, string init, int? passed, int coming)
    {
        // In the last row the second fight's rounds fall at 16:00, 16:10, 16:20 and 16:30, so at
        // 16:25 index 7 has passed and index 8 is coming.
        At(now);
        Me.Ins.CrossType = 1;
        MakyouData.SetupTimeline();

        Assert.Equal(day, MakyouData.GetProgressDay());
        Assert.Equal(T(init), MakyouData.PlayoffsInitTime);
        Assert.Equal(T("2027-01-10 12:00"), MakyouData.Get8to4StartTime());
        Assert.Equal(T("2027-01-10 16:00"), MakyouData.Get4to2StartTime());
        // The null row matters: from 09:00 on Sunday last week's final no longer counts, although
        // no round of this week has been fought.
        Assert.Equal(passed, MakyouData.GetTimePointJustPassedBy()?.PointIndex);
        Assert.Equal(coming, MakyouData.GetTimePointComing()!.PointIndex);
    }

    /// <summary>
    /// One row holds a time that cannot be parsed, the other gives one time where three are needed;
    /// both must end in the same empty timeline.
    /// </summary>
    [Theory]
    [InlineData("CrossPersonPlayOffStartTime", "12:00 16:xx 20:00")]
    [InlineData("CrossPersonPlayOffStartTime", "12:00")]
    public void A_malformed_fight_time_logs_and_leaves_the_timeline_empty(string field, string text)
    {
        At("2027-01-06 10:00");
        Me.Ins.CrossType = 1;
        // The field is set by its name through reflection, so the name in the row must match a
        // public field of the template exactly.
        typeof(GlobalConfigTemplateExt).GetField(field)!.SetValue(Global, text);

        MakyouData.SetupTimeline();

        Assert.Empty(MakyouData.PlayoffsTimePoints);
        Assert.Null(MakyouData.GetTimePointComing());
        // With no points to read, the start time still returns a value dated today on the server's
        // clock and does not throw.
        Assert.Equal(Utility.LocalServerNow.Date, MakyouData.Get8to4StartTime().Date);
        Assert.Contains("malformed CrossPersonPlayOffStartTime", string.Join('\n', Log.Lines));
    }

    [Fact]
    public void The_regular_window_comes_from_the_table_and_a_malformed_one_is_closed()
    {
        Assert.Equal((new TimeSpan(10, 0, 0), new TimeSpan(22, 0, 0)), (MakyouData.MakyouRegularOpenTime, MakyouData.MakyouRegularCloseTime));
        // The text is read again at each access, so writing the hyphenated form is enough to turn
        // the opening time from 10:00 into null.
        Global.CrossPersonNormalGameTime = "10:00-22:00";
        Assert.Null(MakyouData.MakyouRegularOpenTime);
    }

    /// <summary>
    /// Builds a fighter with each part that CheckPlayoffsDataIntegrity asks for, so a test can null
    /// one part and know that the failure comes from it.
    /// </summary>
    static Fighter Fighter(int server, ulong id) => new()
    {
        Id = $"{server}-{id}", Formation = new BattleFormationProto(),
        Summary = new CrossPlayerSummaryInfoProto { ReamNum = server, SummaryInfo = new PlayerSummaryInfoProto { PlayerId = id, Name = "p" + id } },
    };

    /// <summary>
    /// A true result is a round won by the left fighter, and the order of the results is the order
    /// of the rounds.
    /// </summary>
    static CrossPersonPlayOffInfoProto.BattleOnceProto Battle(Fighter left, Fighter right, params bool[] results)
    {
        var battle = new CrossPersonPlayOffInfoProto.BattleOnceProto { Left = left, Right = right };
        battle.Results.AddRange(results);
        return battle;
    }

    [Fact]
    public void The_bracket_eliminates_the_loser_of_a_decided_fight_and_nobody_of_an_undecided_one()
    {
        var eight = Enumerable.Range(1, 8).Select(i => Fighter(i % 2 + 1, (ulong)(100 + i))).ToArray();
        var info = new CrossPersonPlayOffInfoProto();
        // Three round wins decide a fight. Here the left side wins 3 to 1, the next fight stands
        // at 2 to 2 and eliminates nobody, the third is lost 0 to 3 by its left side, and the
        // fourth has no rounds yet.
        info.Battles.Add(Battle(eight[0], eight[1], true, true, false, true));
        info.Battles.Add(Battle(eight[2], eight[3], true, false, true, false));
        info.Battles.Add(Battle(eight[4], eight[5], false, false, false));
        info.Battles.Add(Battle(eight[6], eight[7]));
        // The winner of the first fight loses the semi-final against the fourth fight's left fighter.
        info.Battles.Add(Battle(eight[0], eight[6], false, false, false));
        MakyouData.PlayoffInfo = info;

        MakyouData.AnalyzePlayerLivingStatus();

        // The first fighter is out although he won his quarter-final, because the later fight is
        // counted too; both fighters of the 2 to 2 stay in.
        Assert.Equal([false, false, true, true, false, true, true, true], eight.Select(f => MakyouData.IsPlayerStillAlive(f.Summary)));
        // A player who is not in the bracket at all counts as out.
        Assert.False(MakyouData.IsPlayerStillAlive(Fighter(3, 999).Summary));
    }

    [Fact]
    public void Player_ids_are_equal_by_server_and_id_and_a_short_bracket_leaves_nobody_alive()
    {
        MakyouData.PlayerUID a = new(1, 7), b = new(1, 7), c = new(2, 7);
        Assert.True(a == b && a.GetHashCode() == b.GetHashCode());
        Assert.False(a == c);
        Assert.False(a == null);
        // The cast makes the compiler pick PlayerUID's own operator, which has to cope with null
        // on both sides.
        Assert.True((MakyouData.PlayerUID?)null == null);

        var info = new CrossPersonPlayOffInfoProto();
        info.Battles.Add(Battle(Fighter(1, 1), Fighter(1, 2)));
        MakyouData.PlayoffInfo = info;
        MakyouData.AnalyzePlayerLivingStatus();
        // With a single battle in the record no statuses are kept, not even for its two fighters.
        Assert.Empty(MakyouData.PlayerLivingStatus);
    }

    [Fact]
    public void Divisions_by_score_and_their_badge_names()
    {
        var groups = CrossPersonGroupTemplateManager.Instance!;
        var lowest = groups.Items.Min(g => g.Score);
        // One point below the lowest division gives a level that is not valid, and its text is
        // empty, not an error.
        var below = MakyouUtility.GetLevelByScore(lowest - 1);
        Assert.False(MakyouUtility.IsLevelValid(below));
        Assert.Equal("", MakyouUtility.GetMakyouLevelGroupTextByLevel(below));
        Assert.Equal("青铜组II", MakyouUtility.GetMakyouLevelGroupTextByScore(groups.GetGroupTemplate(2)!.Score));

        // The icon number is the level less one in four digits, so level 1 gives 0000 and level 10
        // gives 0009.
        Assert.Equal("hz_0000", MakyouUtility.GetMakyouBadgeLargeIconName(1));
        Assert.Equal("hz_x_0009", MakyouUtility.GetMakyouBadgeSmallIconName(10));
        // The text badge has three steps to a tier: level 12 is tier 4 step 3, and level 5 is tier
        // 2 step 2.
        Assert.Equal("tx_lv4_3_unselect", MakyouUtility.GetMakyouBadgeTextName(12, false));
        Assert.Equal("tx_lv2_2_selected", MakyouUtility.GetMakyouBadgeTextName(5, true));
    }

    [Fact]
    public void Seconds_to_a_server_moment_go_negative_once_it_has_passed_and_my_id_is_compared_exactly()
    {
        At("2027-01-06 10:00");
        var now = Utility.ToUnixTimestamp(Utility.CurDateTime);
        // The target is in milliseconds and the result in seconds: 3725500 ms ahead gives 3725.5,
        // compared to two decimals.
        Assert.Equal(3725.5, MakyouUtility.FromTargetTimeToSeconds(now + 3725_500), 2);
        Assert.True(MakyouUtility.FromTargetTimeToSeconds(now - 1000) < 0);

        MakyouData.MyID = "1001";
        Assert.True(MakyouUtility.IsMe("1001"));
        // A trailing space makes it another id, so the comparison neither trims nor parses.
        Assert.False(MakyouUtility.IsMe("1001 "));
        MakyouData.Clear();
        Assert.Equal("", MakyouData.MyID);
    }

    [Fact]
    public void Clear_empties_the_league_but_keeps_the_playoff_day_s_start()
    {
        At("2027-01-06 10:00");
        MakyouData.SetupTimeline();
        // Kept before Clear, because the start of the playoff day is the one value here that has
        // to survive it.
        var init = MakyouData.PlayoffsInitTime;
        MakyouData.RootUITab = 1;
        MakyouData.CurrentInfo = new PlayerCrossPersonInfoProto();
        MakyouData.AfterFightData = new MakyouData.AfterFightDataChange();

        MakyouData.Clear();

        Assert.Equal((0, null, null), (MakyouData.RootUITab, MakyouData.CurrentInfo, MakyouData.AfterFightData));
        Assert.Empty(MakyouData.PlayoffsTimePoints);
        // The array of flag rows stays, but its rows become null until SetupTimeline fills them
        // again.
        Assert.All(MakyouData.PlayoffsAnimationPlayed, Assert.Null);
        Assert.Equal(init, MakyouData.PlayoffsInitTime);
    }

    [Theory]
    [InlineData("null", "CrossPersonPlayOffInfoProto.FighterProto is null")]
    [InlineData("summary", "CrossPersonPlayOffInfoProto.FighterProto.Summary is null")]
    [InlineData("info", "CrossPersonPlayOffInfoProto.FighterProto.Summary.SummaryInfo is null")]
    [InlineData("formation", "CrossPersonPlayOffInfoProto.FighterProto.Formation is null")]
    [InlineData("id", "CrossPersonPlayOffInfoProto.FighterProto.Id is null")]
    public void A_fighter_missing_a_part_fails_the_check_with_one_line_naming_it(string missing, string line)
    {
        // The "null" row has no fighter to change; the other rows start from a complete one and
        // lose one part below.
        var fighter = missing == "null" ? null : Fighter(1, 5);
        switch (missing)
        {
            case "summary": fighter!.Summary = null; break;
            case "info": fighter!.Summary!.SummaryInfo = null; break;
            case "formation": fighter!.Formation = null; break;
            case "id": fighter!.Id = null; break;
        }
        var info = new CrossPersonPlayOffInfoProto();
        info.Battles.Add(Battle(Fighter(1, 1), Fighter(1, 2)));
        // The damaged fighter stands on the right side of the second battle, so the check has to
        // go past the first battle and past a sound left fighter to find him.
        info.Battles.Add(Battle(Fighter(1, 3), fighter!));

        Assert.False(MakyouUtility.CheckPlayoffsDataIntegrity(info));
        // The text before the message is cut off, and comparing the whole list proves that a
        // single missing part gives a single line.
        Assert.Equal(["Makyou Playoffs Data Error: " + line], Log.Lines.Where(l => l.Contains("Data Error", StringComparison.Ordinal)).Select(l => l[l.IndexOf("Makyou Playoffs", StringComparison.Ordinal)..]));
        // No record and a record without battles both pass, since there is no fighter in them to
        // be incomplete.
        Assert.True(MakyouUtility.CheckPlayoffsDataIntegrity(null));
        Assert.True(MakyouUtility.CheckPlayoffsDataIntegrity(new CrossPersonPlayOffInfoProto()));
    }
}
