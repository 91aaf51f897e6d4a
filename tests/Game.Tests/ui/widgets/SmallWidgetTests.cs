/*
 * Tests small widgets one by one in a bare interface world, without a login. The constructor
 * derives the system tick from the engine's clock and sets a fixed server time, so a countdown
 * moves with the frames the test steps, not with the wall clock. Widgets are put together by hand
 * under the world's anchor and their public fields filled in before use. Clocks, the VIP switch
 * and the notice manager are shared static state, so the tests put back or switch off what they
 * changed.
 */
using System.Numerics;
using Engine;
using Game.Tests.UI.Framework;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Widgets;

/// <summary>Countdowns on the server clock (the tick counter follows the engine's clock), the VIP label, star rows,
/// the colour encoder, red dots on the real notice manager and the carousel.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SmallWidgetTests : IDisposable
{
    static readonly DateTime ServerStart = new(2026, 12, 31, 8, 0, 0, DateTimeKind.Utc);
    readonly UIWorld _world = new(loadingPanel: false);

    public SmallWidgetTests()
    {
        // Ticks are milliseconds starting from 1000: half a second of engine time gives 1500.
        SystemClock.Override(tick: () => 1_000 + (int)(Time.UnscaledTimeSinceStart * 1000));
        Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(ServerStart), 0);
    }

    public void Dispose()
    {
        SystemClock.Reset();
        // The local clock is replaced by just one test, but restoring it here covers that test
        // even when an assertion fails.
        UpdateTimer.LocalNow = () => DateTime.Now;
        _world.Dispose();
    }

    Label NewLabel() => new SceneObject("Label", _world.Anchor).AddComponent<Label>();

    [Fact]
    public void A_countdown_shows_total_hours_and_ends_once_when_the_server_time_reaches_its_end()
    {
        var timer = new SceneObject("Timer", _world.Anchor).AddComponent<UpdateTimerUTC>();
        timer.lbText = NewLabel();
        var ends = 0;
        timer.OnTimerEnd = _ => ends++;
        // After one frame slightly less than 100 hours remain, and the cut to whole seconds gives
        // 99:59:59. Hours are totals, so 100 hours are not shown as four days and four hours.
        timer.SetEndTimeFromServerUTC(Utility.CurDateTime.AddHours(100));
        timer.BeginUpdate();
        _world.Frames(1);
        Assert.Equal("99:59:59", timer.lbText.Text);
        Assert.Equal("100:00:00", UpdateTimerUTC.Format(TimeSpan.FromHours(100)));
        Assert.Equal("00:00:59", UpdateTimerUTC.Format(TimeSpan.FromSeconds(59)));

        // An end equal to the current time is still accepted. The first frame then clears the
        // text, stops the timer and reports the end, and three more frames must not report it
        // again.
        timer.SetEndTimeFromServerUTC(Utility.CurDateTime);
        timer.BeginUpdate();
        _world.Frames(1);
        Assert.Equal(("", 1, false), (timer.lbText.Text, ends, timer.IsRunning));
        _world.Frames(3);
        Assert.Equal(1, ends);

        // An end one second in the past is refused by BeginUpdate itself: the timer is not running
        // although no frame was stepped, and one message is logged.
        timer.SetEndTimeFromServerUTC(Utility.CurDateTime.AddSeconds(-1));
        timer.BeginUpdate();
        Assert.False(timer.IsRunning);
        Assert.Equal(1, _world.Count("Update Timer UTC :  End time  is before now !"));
    }

    [Fact]
    public void The_local_countdown_shows_the_hours_of_the_day_without_padding()
    {
        var now = new DateTime(2026, 12, 31, 10, 0, 0);
        UpdateTimer.LocalNow = () => now;
        var timer = new SceneObject("Timer", _world.Anchor).AddComponent<UpdateTimer>();
        timer.lbText = NewLabel();
        // One day, 2 hours, 3 minutes and 4 seconds show as "2:3:4": the day is dropped and
        // nothing is padded. The local clock stands still, so the frame takes nothing off.
        timer.SetEndTimeFromLocal(now + new TimeSpan(1, 2, 3, 4));
        timer.BeginUpdate();
        _world.Frames(1);
        Assert.Equal("2:3:4", timer.lbText.Text);
    }

    /// <summary>
    /// Level -3 is written as "0" and hidden. Level 5 with the feature off still gets its text but
    /// stays hidden; visibility needs both the feature and a level of at least one.
    /// </summary>
    [Theory]
    [InlineData(-3, true, "0", false)]
    [InlineData(5, false, "5", false)]
    [InlineData(5, true, "5", true)]
    public void The_vip_label_shows_from_level_one_while_the_feature_is_on(int level, bool enabled, string text, bool shown)
    {
        var before = MirelConst.bEnableVIP_Function;
        MirelConst.bEnableVIP_Function = enabled;
        var vip = new SceneObject("VIP", _world.Anchor).AddComponent<VIPLabel>();
        vip.lbVIP = NewLabel();
        vip.VIPLevel = level;
        // Put back before the assertion, so a mismatch cannot leave the static switch changed for
        // later tests. The label has already decided its visibility when the level was set.
        MirelConst.bEnableVIP_Function = before;
        Assert.Equal((text, shown), (vip.lbVIP.Text, vip.lbVIP.Object.ActiveSelf));
    }

    [Fact]
    public void A_star_row_keeps_its_prototype_and_adds_or_destroys_stars_from_the_end()
    {
        var row = new SceneObject("Stars", _world.Anchor).AddComponent<UIStars>();
        row.StarPrototype = new SceneObject("Prototype", row.Object).AddComponent<Sprite>();
        row.StarPrototype.Object.SetActive(false);
        row.Star = 3;
        // Growing from 3 to 5 appends Star4 and Star5 after the existing ones. The prototype stays
        // as the first child and is not one of the numbered stars.
        row.Star = 5;
        Assert.Equal(["Prototype", "Star1", "Star2", "Star3", "Star4", "Star5"], row.Object.Children.Select(c => c.Name));
        row.Star = 2;
        // The getter counts the prototype too: 2 reads back as 3, and 0 as 1. The number read is
        // therefore not the number written.
        Assert.Equal(3, row.Star);
        row.Star = 0;
        Assert.Equal(1, row.Star);

        row.Star = 2;
        // Set twice to show that mirroring is not a toggle, which would end at +1. Row and stars
        // all have -1, and -1 times -1 is 1, so the row runs the other way while the star pictures
        // keep their orientation.
        row.Alignment = UIStars.EAlignment.Right;
        row.Alignment = UIStars.EAlignment.Right;
        Assert.Equal(-1, row.Transform.LocalScale.X);
        Assert.All(row.Object.Children, c => Assert.Equal(-1, c.Transform.LocalScale.X));
    }

    /// <summary>
    /// A plain run is wrapped in the style and [-], while an existing colour span keeps its own
    /// colour. The code [zzzzzz] is not hexadecimal, so it counts as plain text, and an empty text
    /// gets no wrapping.
    /// </summary>
    [Theory]
    [InlineData("abc", "[00ff00]abc[-]")]
    [InlineData("abc[ff0000]red[-]def", "[00ff00]abc[-][ff0000]red[-][00ff00]def[-]")]
    [InlineData("[zzzzzz]x", "[00ff00][zzzzzz]x[-]")]
    [InlineData("", "")]
    public void Plain_runs_take_the_style_and_colour_spans_stay(string text, string encoded) =>
        Assert.Equal(encoded, StyleMaker.Text.EncodeingColorString(text, "[00ff00]"));

    /// <summary>
    /// A status check that counts how often it is asked. The answer is a delegate evaluated on each
    /// call, so the test changes the result by changing a captured variable.
    /// </summary>
    sealed class Check(Func<bool> answer) : INotifyEvent
    {
        public int Asked;

        public override bool CheckStatus()
        {
            Asked++;
            return answer();
        }
    }

    [Fact]
    public void A_red_dot_follows_its_notices_and_checks_freezes_while_disabled_and_leaves_no_listener()
    {
        var notices = NotifyManager.Instance;
        (NotifyType a, NotifyType b) = ((NotifyType)0, (NotifyType)1);
        // The notice manager is a shared instance, so both types are switched off first to start
        // from a known state.
        notices.NotifyStatusOff(a);
        notices.NotifyStatusOff(b);
        var checkOn = false;
        var check = new Check(() => checkOn);
        var dot = new SceneObject("Notifier", _world.Anchor).AddComponent<UINotifyRedDot>();
        dot.NotifyTypes = [a, b];
        dot.RedDot = new SceneObject("RedDot", dot.Object);
        _world.Frames(1);
        Assert.False(dot.RedDot.ActiveSelf);

        checkOn = true;
        // Registering a check evaluates it at once: the dot lights up without a frame.
        dot.RegisterCustomAction(check);
        Assert.True(dot.RedDot.ActiveSelf);
        checkOn = false;
        var asked = check.Asked;
        // With the check now false, the notice alone keeps the dot lit. The unchanged count shows
        // that the check was not asked again.
        notices.NotifyStatus(b, true);
        Assert.True(dot.RedDot.ActiveSelf);
        Assert.Equal(asked, check.Asked);

        // While disabled, the dot misses the notice going off and stays lit. Enabling it evaluates
        // everything anew, and as notice and check are both off, it goes dark at once.
        dot.Enabled = false;
        notices.NotifyStatus(b, false);
        Assert.True(dot.RedDot.ActiveSelf);
        dot.Enabled = true;
        Assert.False(dot.RedDot.ActiveSelf);

        EngineObject.DestroyImmediate(dot.Object);
        // Nothing is asserted here: the change just has to pass without an exception from a
        // listener of the destroyed dot.
        notices.NotifyStatus(a, true);
        notices.NotifyStatusOff(a);
    }

    /// <summary>
    /// The ratio counts slots and wraps at the number of items. With four items -0.25 acts as 3.75:
    /// item 0 is at index 3, three quarters through its step. The last item spends the first half
    /// of a step going to the exit and the second half going from the entry to slot 0, so 0.75 is
    /// halfway along that second leg. With three items 1.5 puts item 1 last, exactly at the exit,
    /// and a ratio of 4 with four items is the starting layout.
    /// </summary>
    [Theory]
    [InlineData(4, -0.25f, 0, "entry-slot0", 0.5f)]
    [InlineData(3, 1.5f, 1, "exit", 1f)]
    [InlineData(4, 4f, 3, "slot0", 0f)]
    public void The_carousel_moves_every_item_on_and_the_last_one_out_and_back_in(int n, float r, int lastItem, string where, float t)
    {
        var scroller = new SceneObject("Scroller", _world.Anchor).AddComponent<ObjectScroller>();
        for (var i = 0; i < n; i++)
        {
            var item = new SceneObject("Item" + i, scroller.Object);
            item.Transform.Position = new Vector3(100 * i, 0, 0);
            scroller.keyObjList.Add(item);
        }
        var entry = new SceneObject("Entry", scroller.Object);
        // Halfway from here to slot 0 is (-50, 25, 0), the position the first case expects.
        entry.Transform.Position = new Vector3(-100, 50, 0);
        var exit = new SceneObject("Exit", scroller.Object);
        exit.Transform.Position = new Vector3(100 * n, 50, 0);
        exit.Transform.LocalScale = new Vector3(2, 2, 2);
        scroller.sideList = [entry, exit];
        scroller.ratio = r;
        _world.Frames(1);

        // keyObjList keeps the items in their original order, while curObjList is ordered by the
        // slot they are in now.
        Assert.Same(scroller.keyObjList[lastItem], scroller.curObjList[n - 1]);
        var expected = where switch
        {
            "entry-slot0" => Vector3.Lerp(entry.Transform.Position, Vector3.Zero, t),
            "exit" => exit.Transform.Position,
            _ => Vector3.Zero,
        };
        Assert.Equal(expected, scroller.curObjList[where == "slot0" ? 0 : n - 1]!.Transform.Position);
        // At 1.5 item 2 has wrapped round to slot 0 and is halfway to slot 1: between 0 and 100,
        // that is 50.
        if (n == 3) Assert.Equal(new Vector3(50, 0, 0), scroller.keyObjList[2].Transform.Position);
    }

    [Fact]
    public void A_carousel_without_items_or_side_points_lays_out_what_it_can()
    {
        var empty = new SceneObject("Empty", _world.Anchor).AddComponent<ObjectScroller>();
        empty.ratio = 1.3f;
        var sideless = new SceneObject("Sideless", _world.Anchor).AddComponent<ObjectScroller>();
        sideless.sideList = [];
        for (var i = 0; i < 2; i++) sideless.keyObjList.Add(new SceneObject("Item" + i, sideless.Object) { Transform = { Position = new Vector3(100 * i, 0, 0) } });
        // Item 0 still has a neighbouring slot to move to, so half a step takes it from 0 to 50.
        // The last item would need the missing side points, and the message about them is logged
        // once, not in each of the three frames.
        sideless.ratio = 0.5f;
        _world.Frames(3);
        Assert.Equal(new Vector3(50, 0, 0), sideless.keyObjList[0].Transform.Position);
        Assert.Equal(1, _world.Count("the entry or exit point is missing"));
    }
}
