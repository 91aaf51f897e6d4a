/*
 * Drives the carnival screen through its intent and reads back what it shows, beside tests that
 * call its static helpers for days, countdown and task text without opening it. Screen tests start
 * with Open, which waits until the list has data and input is unblocked, then find the shown rows
 * with Rows and act with Press. Requests are counted by message id, which tells a refusal made in
 * the client from one that came from the server.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Activities;

using Assert = Xunit.Assert;
using Complex = Orlin.ProjectMirel.Features.Activities.OpenServer.UIOpenServerItemComplex.BtnType;
using Orlin.ProjectMirel.Features.Activities.OpenServer;

/// <summary>The open-server carnival's screen against the stand-in over loopback; its days count on the stand-in's clock.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CarnivalScreenTests : IDisposable
{
    const int RewardPick = MsgId_C2SOpenServerRewardPickReq, Info = MsgId_C2SOpenServerInfoReq;
    // The stand-in's clock stands at noon, server time: the client's, which runs on with the frames, keeps to its day.
    static readonly DateTimeOffset Noon = new(2027, 1, 2, 12, 0, 0, TimeSpan.FromMilliseconds(StandIn.StandInOptions.DefaultTimeZoneRawOffsetMs));
    readonly PanelSession _panels = new(p => StandIn.RequiredRecords.Fill(p), new StandIn.StandInOptions { Clock = new TestSupport.ManualClock(Noon) });

    public CarnivalScreenTests()
    {
        // Static fields outlive the test that set them: left alone, a day clicked or a task list
        // set in one test would carry over into the next.
        UIOpenServer.clickedDayIndex = 0;
        UIOpenServer.taskInfo = null;
    }

    public void Dispose() => _panels.Dispose();

    /// <summary>
    /// Returns the panel only once it can be pressed: on screen, with rows in its list and no
    /// blocker left. The condition stores the panel on each poll, so the one returned is the one
    /// that passed.
    /// </summary>
    UIOpenServer Open()
    {
        Assert.True(new OpenServerIntent().Perform(null, true, true, true, true));
        UIOpenServer? screen = null;
        Assert.True(_panels.Until(() => (screen = (IntentStack.Peek() as OpenServerIntent)?.Panel<UIOpenServer>()) is
            { State: UIState.Onscreen, ElementList.DataList.DataCount: > 0 } && ScreenBlocker.Counter == 0));
        return screen!;
    }

    /// <summary>
    /// Maps the elements of the selected right-hand column to the widgets that draw them. The
    /// result is a snapshot, to be taken again after another day or column is selected.
    /// </summary>
    static List<UIOpenServerItem> Rows(UIOpenServer screen) =>
        screen.columns[screen.rightIndex].Select(e => screen.ElementList!.DataList!.GetWidget<UIOpenServerItem>(e)!).ToList();

    static void Press(EventListener? button) => UI.PlayerPointer.Press(button!);

    /// <summary>
    /// The opening's hour does not matter, only its date: opened at 23:30, the day index is already
    /// 1 at 00:10, forty minutes later. The index stops at 6, so nine days on still gives 6.
    /// </summary>
    [Theory]
    [InlineData(23, 30, 1, 0, 10, 1)]
    [InlineData(0, 0, 0, 23, 59, 0)]
    [InlineData(12, 0, 6, 23, 0, 6)]
    [InlineData(12, 0, 9, 1, 0, 6)]
    public void The_day_counts_from_the_opening_midnight_in_server_time(int openHour, int openMinute, int laterDays, int hour, int minute, int day)
    {
        var opening = new DateTime(2027, 1, 1, openHour, openMinute, 0, DateTimeKind.Utc);
        var openTime = (long)(Utility.ToUtcTimeFromServerTime(opening) - DateTime.UnixEpoch).TotalMilliseconds;
        var now = Utility.ToUtcTimeFromServerTime(new DateTime(2027, 1, 1 + laterDays, hour, minute, 0, DateTimeKind.Utc));
        var passed = UIOpenServer.Passed(openTime, now);
        Assert.Equal(day, UIOpenServer.SignDayOf(passed));
        // From seven days after the opening the remainder is held at zero; a week less nine days
        // and an hour would be negative.
        Assert.Equal(laterDays >= 7 ? TimeSpan.Zero : UIOpenServer.OneWeek - passed, UIOpenServer.Remained(passed));
    }

    [Theory]
    [InlineData(3, 4, 5, 6, "3天04:05:06")]
    [InlineData(0, 1, 2, 3, "01:02:03")]
    public void The_countdown_shows_whole_days_before_the_clock(int days, int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, UIOpenServer.TimeText(new TimeSpan(days, hours, minutes, seconds)));

    /// <summary>
    /// The comparison is for equality, so 7 of 5 leads to Goto just as 3 of 5 does. A reward
    /// already picked shows Got even where the progress equals the goal.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false, Complex.Get)]
    [InlineData(7, 5, false, Complex.Goto)]
    [InlineData(3, 5, false, Complex.Goto)]
    [InlineData(5, 5, true, Complex.Got)]
    public void Only_a_progress_equal_to_its_goal_makes_a_task_claimable(int current, int finish, bool picked, Complex shown)
    {
        var task = OpenServerTaskTemplateManager.Instance!.Items.First(t => t.Id == 11);
        // patchTask is given only the element, so the progress reaches it through this static
        // list, which has to be set first and carry the template's id.
        UIOpenServer.taskInfo = [new TaskItemProto { Id = 11, CurrentValue = current, FinishValue = finish, IsAlreadyPick = picked }];
        var element = new OpenServerElement(task);
        UIOpenServer.patchTask(element);
        Assert.Equal(shown, element.BtnType);
    }

    [Fact]
    public void A_task_text_fills_in_its_goal_and_progress_and_a_type_three_text_keeps_its_braces()
    {
        // With a progress of 3, the goal 5 is filled into the sentence and the pair 3/5 is
        // appended.
        var level = new OpenServerElement(OpenServerTaskTemplateManager.Instance!.Items.First(t => t.Id == 11)) { CurrentValue = 3 };
        Assert.Equal("[5b4436]角色等级达到[ba0f0a]5[-]级(3/5)", UIOpenServerItem.TaskTitle(level));
        var kept = new OpenServerElement(OpenServerTaskTemplateManager.Instance.Items.First(t => t.Id == 14));
        Assert.Equal("[5b4436]完成一次竞技场挑战{不限胜负}", UIOpenServerItem.TaskTitle(kept));
    }

    [Fact]
    public void The_current_day_opens_and_its_sign_reward_is_taken_once()
    {
        var screen = Open();
        Assert.Equal(1, UIOpenServer.signDayIndex);
        Assert.Equal(1, screen.Left7DaysBtnGroup!.SelectedButtonIndex);
        var reward = Rows(screen).Single().complex!;
        Assert.True(reward.Get!.Object.ActiveSelf);
        Press(reward.Get);
        Assert.True(_panels.Until(() => reward.Got!.ActiveSelf && ScreenBlocker.Counter == 0));
        Assert.Equal(1, _panels.Sent(RewardPick));
        // The mark holds one bit for each day taken: day index 1 gives 1 << 1 = 2.
        Assert.Equal(2, Me.Ins.mOpActivity!.OpenServerInfo!.RewardMark);
    }

    [Fact]
    public void A_day_to_come_shows_its_rows_but_its_buttons_only_say_it_has_not_come()
    {
        var screen = Open();
        screen.Left7DaysBtnGroup!.SelectButton(4, true);
        _panels.Frames(2);
        var reward = Rows(screen).Single().complex!;
        // The button can be pressed here, but the answer comes from the client: no pick request is
        // sent.
        Assert.Equal("未到开启天数", _panels.Toast(() => Press(reward.Get)));
        Assert.Equal(0, _panels.Sent(RewardPick));
        Assert.False(screen.Left7DaysBtnGroup.Buttons![4].Button!.GetComponent<OrlinUIToggleButtonWithRedDot>()!.RedDot!.ActiveSelf);
    }

    [Fact]
    public void Coming_back_to_the_top_asks_again_and_keeps_the_day_and_column()
    {
        var screen = Open();
        // Day 0 is not the day the screen opens on, which is 1, so a screen that merely opened
        // afresh would fail the check below.
        screen.Left7DaysBtnGroup!.SelectButton(0, true);
        screen.RightTablesBtnGroup!.SelectButton(3, true);
        _panels.Frames(2);
        // As the recharge screen opens over the carnival.
        var recharge = new Game.Tests.UI.Framework.Intents.TestIntent("Recharge");
        Assert.True(recharge.Perform(null, false, false, false, false));
        Assert.True(_panels.Until(() => IntentStack.Peek() == recharge));
        IntentStack.RevokeCurrentIntent(null, true, true, true, true);
        // The count reaches 2 only when the return has asked for the info once more.
        Assert.True(_panels.Until(() => IntentStack.Peek() is OpenServerIntent && _panels.Sent(Info) == 2));
        _panels.Frames(10);
        screen = (IntentStack.Peek() as OpenServerIntent)!.Panel<UIOpenServer>()!;
        Assert.Equal((0, 0, 3), (screen.Left7DaysBtnGroup!.SelectedButtonIndex, UIOpenServer.clickedDayIndex, screen.rightIndex));
        Assert.NotNull(Rows(screen).Single().simplex);
    }

    [Fact]
    public void Past_the_seventh_day_the_screen_closes_itself_and_says_the_carnival_is_over()
    {
        // Eight days back is more than the week the carnival lasts, so no time remains.
        Me.Ins.mOpActivity!.OpenServerInfo!.OpenTime = (long)(Utility.CurDateTime.AddDays(-8) - DateTime.UnixEpoch).TotalMilliseconds;
        // Performed directly and not through Open, which waits for a screen that stays; the toast
        // is caught while the intent runs.
        var shown = _panels.Toast(() => Assert.True(new OpenServerIntent().Perform(null, true, true, true, true)));
        Assert.Equal(UIOpenServer.OverText, shown);
        Assert.True(_panels.Until(() => IntentStack.Peek() is not OpenServerIntent));
    }
}
