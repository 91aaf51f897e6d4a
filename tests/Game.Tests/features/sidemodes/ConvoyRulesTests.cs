/*
 * Checks the escort's rules by calling them directly, without a server or an open escort screen.
 * At prepares what the opening rule reads: the configured window, the player's level and the
 * server clock. The report and scoreboard tests pass plain values in and compare texts, while the
 * two parallax tests build bare scene objects in a small UIWorld. The server time is static, so
 * Dispose resets it before the fixture itself is torn down.
 */
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Game.Tests.UI.Framework;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.SideModes.Convoy;

namespace Game.Tests.Features.SideModes;

/// <summary>The escort's rules that need no screen: the daily window, the report ages, the scoreboard's comment and the parallax rates.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ConvoyRulesTests : Game.Tests.Model.ModelFixture
{
    public override void Dispose()
    {
        Utility.ResetServerTimeForTests();
        base.Dispose();
    }

    /// <summary>
    /// Sets the clock to a time of day in a zone eight hours ahead of UTC. The text is marked as
    /// UTC only to keep the machine's own zone out of it. Eight hours are then taken off, so
    /// 12:00:00 is sent as 04:00 UTC with an offset of 28,800,000 ms.
    /// </summary>
    static void At(string window, string localTime, int level)
    {
        ConfigManager.Instance.GlobalConfigDesc!.EscortOpenTime = window;
        Me.Ins.PlayerInfo.Level = level;
        var local = DateTime.SpecifyKind(DateTime.Parse("2026-06-01 " + localTime, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(local.AddHours(-8)), 8 * 3600_000);
    }

    /// <summary>
    /// Both ends of the window are outside it: 12:00:00 and 14:00:00 are closed, one second inside
    /// is open. A window with a missing or unreadable time counts as closed instead of throwing.
    /// The level is told apart from the hours, as the row with level 1 at 13:00 shows.
    /// </summary>
    [Theory]
    [InlineData("12:00 14:00", "12:00:00", 99, ConvoyStageIntent.ConvoyState.TimeNotValid)]
    [InlineData("12:00 14:00", "12:00:01", 99, ConvoyStageIntent.ConvoyState.Open)]
    [InlineData("12:00 14:00", "13:59:59", 99, ConvoyStageIntent.ConvoyState.Open)]
    [InlineData("12:00 14:00", "14:00:00", 99, ConvoyStageIntent.ConvoyState.TimeNotValid)]
    [InlineData("12:00 14:00", "13:00:00", 1, ConvoyStageIntent.ConvoyState.LevelNotEnough)]
    [InlineData("12:00", "13:00:00", 99, ConvoyStageIntent.ConvoyState.TimeNotValid)]
    [InlineData("noon 14:00", "13:00:00", 99, ConvoyStageIntent.ConvoyState.TimeNotValid)]
    public void The_escort_is_open_strictly_inside_the_window_and_from_its_level(string window, string localTime, int level, ConvoyStageIntent.ConvoyState state)
    {
        At(window, localTime, level);
        Assert.Equal(state, ConvoyStageIntent.AbleToPerform());
    }

    [Fact]
    public void Only_a_level_below_the_escort_s_makes_it_not_performable_outside_the_hours_it_stays_performable()
    {
        At("12:00 14:00", "13:00:00", 1);
        Assert.False(new ConvoyStageIntent().IsPerformable(false));
        // Outside the hours the intent may still be performed, although AbleToPerform reports
        // TimeNotValid for such a time.
        At("12:00 14:00", "15:00:00", 99);
        Assert.True(new ConvoyStageIntent().IsPerformable(false));
    }

    /// <summary>
    /// The remainder is dropped, not rounded: 61 seconds are one minute, 25 hours one day and 400
    /// days one year. A time in the future, which a clock difference can produce, reads like one
    /// under a minute ago.
    /// </summary>
    [Theory]
    [InlineData(59, "刚刚")]
    [InlineData(61, "1分钟前")]
    [InlineData(25 * 3600, "1天前")]
    [InlineData(400 * 86400, "1年前")]
    [InlineData(-3600, "刚刚")]
    public void A_report_s_age_is_told_in_its_largest_whole_unit(int secondsAgo, string text)
    {
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(text, ConvoyReportItemInfo.Age(now, Utility.ToUnixTimestamp(now.AddSeconds(-secondsAgo))));
    }

    /// <summary>
    /// The comment changes at 3 and at 6 arrivals, and the rows sit on both sides of those limits.
    /// </summary>
    [Theory]
    [InlineData(2, "escort_comment_1")]
    [InlineData(3, "escort_comment_2")]
    [InlineData(5, "escort_comment_2")]
    [InlineData(6, "escort_comment_3")]
    public void The_scoreboard_s_comment_follows_the_day_s_arrivals(int arrivals, string key) => Assert.Equal(key, UIConvoyResultPopup.CommentKey(arrivals));

    [Fact]
    public void A_loot_report_tells_its_outcome_by_side()
    {
        // IsWin speaks of the attacker, not of the player. A defender's report with IsWin true
        // therefore reads as a loss, and the 7 gold appear only where the attack failed.
        WrestBattleInfo Report(bool attacker, bool won) => WrestBattleInfo.creatFromProto(new EscortBattleReportProto.ReporItemProto { IsAttacker = attacker, IsWin = won, CarId = 0, WrestFailPunish = 7 });
        Assert.Equal("[000000]成功夺取[-]", ConvoyReportItemInfo.Outcome(Report(true, true)));
        Assert.Equal("[000000]拦截失败，损失金币7[-]", ConvoyReportItemInfo.Outcome(Report(true, false)));
        Assert.Equal("[000000]被夺走[-]", ConvoyReportItemInfo.Outcome(Report(false, true)));
        Assert.Equal("[000000]防守成功获得金币7[-]", ConvoyReportItemInfo.Outcome(Report(false, false)));
    }

    /// <summary>
    /// Widths of 800 and 960 give the same rates, and from 1920 up the layers do not move at all.
    /// </summary>
    [Theory]
    [InlineData(800, 0.8f, 0.5f, 0.2f)]
    [InlineData(960, 0.8f, 0.5f, 0.2f)]
    [InlineData(1920, 0f, 0f, 0f)]
    [InlineData(2560, 0f, 0f, 0f)]
    public void The_parallax_rates_follow_the_visible_width_and_stay_still_on_very_wide_views(float width, float land, float cloud, float sky)
    {
        using var world = new UIWorld(loadingPanel: false, anchor: false);
        var motion = new Engine.SceneObject("Sea").AddComponent<UIConvoyBackgroundMotion>();
        motion.SetWidth(width);
        Assert.Equal((land, cloud, sky), (MathF.Round(motion.MotionFactor_Land, 4), MathF.Round(motion.MotionFactor_Cloud, 4), MathF.Round(motion.MotionFactor_Sky, 4)));
    }

    [Fact]
    public void The_pictures_are_placed_from_the_view_s_left_edge_and_the_layers_follow_the_sea_from_its_first_drag()
    {
        using var world = new UIWorld(loadingPanel: false, anchor: false);
        var root = new Engine.SceneObject("Sea");
        var motion = root.AddComponent<UIConvoyBackgroundMotion>();
        // The parts start at X 7, a value the layout would not produce, so a part that was left
        // alone can be recognised. SeaImage also gets a Y of 5 to show that SetWidth changes only
        // its X.
        Engine.SceneObject Part(string name, float y = 0) => new(name, root) { Transform = { LocalPosition = new System.Numerics.Vector3(7, y, 0) } };
        (motion.BackgroundTr, motion.LandTr, motion.CloudTr, motion.SkyTr) = (Part("Background"), Part("Land"), Part("Cloud"), Part("Sky"));
        (motion.SeaImageTr, motion.LandImageTr, motion.CloudImageTr, motion.SkyImageTr) = (Part("SeaImage", 5), Part("LandImage"), Part("CloudImage"), Part("SkyImage"));
        motion.SetWidth(960);

        // For a width of 960 the left edge is at -480. The sea picture stands 1920 to the right of
        // it, at 1440, and keeps its Y.
        Assert.Equal((1440f, 5f), (motion.SeaImageTr.Transform.LocalPosition.X, motion.SeaImageTr.Transform.LocalPosition.Y));
        Assert.Equal((-480f, -480f, -1380f), (motion.LandImageTr.Transform.LocalPosition.X, motion.CloudImageTr.Transform.LocalPosition.X, motion.SkyImageTr.Transform.LocalPosition.X));

        motion.OnDrag();
        // The first drag only records where the sea stands, so the land is still at 7.
        Assert.Equal(7, motion.LandTr.Transform.LocalPosition.X);
        motion.BackgroundTr.Transform.LocalPosition = new System.Numerics.Vector3(-33, 0, 0);
        motion.OnDrag();

        // The sea went from 7 to -33, which is -40. The layers take that distance times their
        // rates of 0.8, 0.5 and 0.2, giving -32, -20 and -8. The result is set, not added to the
        // old 7.
        Assert.Equal((-32f, -20f, -8f), (MathF.Round(motion.LandTr.Transform.LocalPosition.X, 3), MathF.Round(motion.CloudTr.Transform.LocalPosition.X, 3), MathF.Round(motion.SkyTr.Transform.LocalPosition.X, 3)));
    }
}
