/*
 * Tests the announcement ticker, the notice board, the marquee and the pool that feeds it,
 * stepping frames by hand on a PanelSession. The ticker takes its lines from the player's
 * announcement store, which the constructor waits to see filled, and uses up one count per show.
 * The marquee takes its lines from Me.Ins.bulletinMsgPool, which the tests fill directly or by
 * chat lines pushed from the server. Ticker() and Marquee() build the widgets, and Lines() records
 * what a ticker makes and when.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using StandIn.Chat;
using Widgets;
using ChatType = Orlin.ProjectMirel.Protocol.C2SChatReq.TypeEnum;
using Orlin.ProjectMirel.Features.Chat;
using Orlin.ProjectMirel.Features.Home;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Chat;

/// <summary>
/// The announcement ticker and the bulletin marquee on a driven frame clock. The stand-in greets the guest with two
/// announcements: the system's (three shows, the highest band) and a sample player's draw (two shows).
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ChatNoticeTests : IDisposable
{
    const int MarqueeSwitch = MsgId_C2SOpenGlobalChatNtf;
    readonly PanelSession _home = new(standIn: new StandIn.StandInOptions { SampleAnnouncements = true });

    /// <summary>
    /// Tests index the store's first two entries and rely on their counts, so none may start before
    /// both announcements have arrived.
    /// </summary>
    public ChatNoticeTests() => Assert.True(_home.Until(() => Me.Ins.Notifications.GetAnnouncementList().Count == 2));

    public void Dispose()
    {
        // The field is static and outlives the test: left set, it would hand a later test a ticker
        // from a session that has ended.
        UIMainSceneTopPanel.globalNotification = null;
        _home.Dispose();
    }

    /// <summary>
    /// Builds the expected line from the template that Arg1 names, filled with the other arguments,
    /// so the tests need no copy of the shipped wording.
    /// </summary>
    static string Text(S2CAnnouncementNtf n) =>
        Utility.F(Orlin.ProjectMirel.Config.AnnouncementTextTemplateManager.Instance!.GetAnnouncementTextById(n.Arg1), n.Arg2, UINotification.ConvertToString(n.Arg3), n.Arg4);

    /// <summary>
    /// Put together by hand with just a caption to copy lines from and a background. The kind is
    /// set before the ticker enters the screen, since it decides which announcements are shown.
    /// </summary>
    static UINotification Ticker(UINotification.ENotificationType kind = UINotification.ENotificationType.MainSceneNotification)
    {
        var root = new SceneObject("ticker");
        var ticker = root.AddComponent<UINotification>();
        ticker.notifyType = kind;
        ticker.sample = UiKit.Caption(new SceneObject("sample", root), "", 20, 1);
        ticker.goBackground = new SceneObject("background");
        return ticker;
    }

    /// <summary>Steps frames until the ticker has made that many lines or the engine time runs out; the lines' texts and the times they were made.</summary>
    List<(string Text, float At)> Lines(UINotification ticker, int count, float seconds, Action<int>? perFrame = null)
    {
        var made = new List<(string, float)>();
        // Holds the line objects met so far, so a line counts once, in the frame it first appears,
        // even if its text repeats. It starts empty on each call: a line still running from an
        // earlier call would be counted again.
        var seen = new HashSet<SceneObject>();
        // Sixty frames make a second, so 5 seconds allow 300 frames. Times count from the start of
        // this call, not from the ticker's entry.
        for (var frame = 0; made.Count < count && frame < seconds * 60; frame++)
        {
            _home.Frames(1);
            perFrame?.Invoke(frame);
            foreach (var line in ticker.Object.Children.Where(c => c.GetComponent<UINotificationAnimator>() is not null && seen.Add(c)).ToList())
                made.Add((line.GetComponent<Label>()!.Text, frame / 60f));
        }
        return made;
    }

    [Fact]
    public void Each_announcement_shows_its_count_in_a_row_then_the_next_and_an_emptied_store_finds_a_new_one_at_the_next_look()
    {
        var store = Me.Ins.Notifications.GetAnnouncementList();
        var ticker = Ticker();
        ticker.EnterScreen(null, true, false, false);
        Assert.True(ticker.goBackground!.ActiveSelf);

        var lines = Lines(ticker, 5, 120);
        var (system, draw) = (Text(store[0].Data), Text(store[1].Data));
        Assert.Equal([system, system, system, draw, draw], lines.Select(l => l.Text));
        Assert.Contains("苍月", draw);
        // The first line waits for the first look and the text's delay.
        Assert.InRange(lines[0].At, ticker.IntervalWaitSeconds + UINotification.TextDelay - 0.05f, ticker.IntervalWaitSeconds + UINotification.TextDelay + 0.05f);
        // Spent announcements stay in the store with a count of 0, which is why the new one below
        // makes the list three long and not one.
        Assert.All(store, e => Assert.Equal(0, e.Count));

        // The ticker must be idle first: the background hides only then, and no old line is left
        // for the next Lines call to count as new.
        Assert.True(_home.Until(() => ticker.state == UINotification.EState.Wait && ticker.GetNotificationCount() == 0));
        Assert.False(ticker.goBackground.ActiveSelf);
        var vip = new S2CAnnouncementNtf { Code = S2CAnnouncementNtf.ResultCode.Success, Arg1 = 5, Arg2 = "远方", Arg4 = "" };
        _home.Session.Server.Chat.Announce(vip);
        Assert.True(_home.Until(() => Me.Ins.Notifications.GetAnnouncementList().Count == 3));
        var next = Lines(ticker, 1, 10);
        Assert.Equal(Text(vip), next.Single().Text);
        // The look that finds nothing reloads and waits once more: at most two waits and the text's delay.
        Assert.True(next[0].At <= 2 * ticker.IntervalWaitSeconds + UINotification.TextDelay + 0.05f);
    }

    [Fact]
    public void A_template_without_a_scroll_time_scrolls_in_the_default_time_instead_of_stalling()
    {
        var template = Orlin.ProjectMirel.Config.AnnouncementTemplateManager.Instance!.GetConfigByTypeId(6)!;
        // The template belongs to the shared config tables, so its values are kept and put back in
        // the finally block. Otherwise later tests would scroll with zero times.
        var (lastTime, stay) = (template.LastTime, template.Stay);
        (template.LastTime, template.Stay) = (0, 0);
        try
        {
            var ticker = Ticker();
            ticker.EnterScreen(null, true, false, false);
            // At the default 2 s per 1200 units a line is through in well under 3 s of 60 frames.
            var lines = Lines(ticker, 3, 12);
            Assert.Equal(3, lines.Count);
            // Measured between the second and third lines, since the first one's time also holds
            // the wait for the first look.
            Assert.True(lines[2].At - lines[1].At < 3f);
        }
        finally
        {
            (template.LastTime, template.Stay) = (lastTime, stay);
        }
    }

    [Fact]
    public void A_convoy_ticker_shows_none_of_the_other_announcements()
    {
        var ticker = Ticker(UINotification.ENotificationType.ConvoyNotification);
        ticker.EnterScreen(null, true, false, false);
        // The off-screen test below allows 5 seconds for a first line from the same store, so 6
        // seconds without one mean that the announcements were passed over, not that the ticker
        // was still waiting.
        Assert.Empty(Lines(ticker, 1, 6));
        Assert.False(ticker.goBackground!.ActiveSelf);
        Assert.All(Me.Ins.Notifications.GetAnnouncementList(), e => Assert.True(e.Count > 1));
    }

    [Fact]
    public void A_line_started_off_screen_uses_no_show_until_a_borrowing_screen_takes_the_ticker()
    {
        var ticker = Ticker();
        ticker.RunInBackground = true;
        // The attacher below is never given the ticker; it finds it through this static field.
        UIMainSceneTopPanel.globalNotification = ticker;
        ticker.EnterScreen(null, true, false, false);
        var system = Me.Ins.Notifications.GetAnnouncementList()[0];
        Assert.Single(Lines(ticker, 1, 5));
        // The line was made, yet the count is still 3. The ticker remembers the announcement, so
        // that the show can be charged once a screen takes the ticker over.
        Assert.Equal((3, system), (system.Count, ticker.backgroundLastContent));

        var screen = new SceneObject("screen");
        var attacher = screen.AddComponent<UINotificationAttacher>();
        attacher.goRoot = new SceneObject("strip", screen);
        attacher.EnterScreen(null, true, false, false);
        // Borrowing brings the ticker on screen, and the remembered line now costs its show: 3
        // becomes 2.
        Assert.Equal((2, false), (system.Count, ticker.RunInBackground));
        Assert.Equal(attacher.goRoot, ticker.Object.Parent);
        Assert.Equal(UINotificationAttacher.BorrowedScale, ticker.Transform.LocalScale.X);

        attacher.Dispose();
        // Disposing of the attacher gives the ticker back: parked, running in the background again
        // and out of the strip, so it does not go down with the borrowing screen.
        Assert.Equal((UINotification.Parking, true), (ticker.Transform.LocalPosition, ticker.RunInBackground));
        Assert.NotEqual(attacher.goRoot, ticker.Object.Parent);
    }

    [Fact]
    public void The_plain_notice_board_stacks_every_notice_with_its_separator_under_its_text()
    {
        var board = Orlin.ProjectMirel.UI.Util.UILoader.Load<UIActivityNotice>(UIActivityNotice.TemplateName, UIActivityNotice.TemplateCategory, SceneObject.FindByName("SubUI"))!;
        // The contents hold a backslash followed by an n, two characters and not a line break. The
        // board has to turn them into real breaks, as the text assertion below checks.
        board.SetData([new() { Title = "维护公告", Content = "第一行\\n第二行\\n第三行" }, new() { Title = "活动", Content = "双倍金币" }]);
        var closed = 0;
        board.E_OnClose = () => closed++;
        board.EnterScreen(null, false, true, false);
        Assert.Equal(["000", "001"], board.Blocks.Select(b => b.Object.Name));
        var (first, second) = (board.Blocks[0], board.Blocks[1]);
        Assert.Equal(("维护公告", "第一行\n第二行\n第三行"), (first.lbTitle!.Text, first.lbContent!.Text));
        foreach (var block in board.Blocks)
        {
            // The text hangs down from its position, so its lower edge is the position less the
            // height; the separator sits right there.
            var bottom = block.lbContent!.Transform.LocalPosition.Y - block.lbContent.Height;
            Assert.Equal(bottom, block.spEmptySeperator!.Transform.LocalPosition.Y);
            // The collider reaches from 0 to 5 units below the text. With a bottom of -60, its
            // centre is at -32.5 and its height 65, which spans 0 to -65.
            Assert.Equal((new System.Numerics.Vector2(0, (bottom - 5) / 2), new System.Numerics.Vector2(466, 5 - bottom)), (block.bcCollider!.Center, block.bcCollider.Size));
        }
        // Y grows upwards, so the second block must start lower than the first one's separator.
        Assert.True(second.Transform.LocalPosition.Y < first.Transform.LocalPosition.Y + first.spEmptySeperator!.Transform.LocalPosition.Y, "the table does not stack the blocks");

        Game.Tests.UI.PlayerPointer.Press(board.btnClose!);
        Assert.Equal(1, closed);
        board.Dispose();
        Assert.Empty(board.Blocks);
    }

    UIBulletinPanel Marquee()
    {
        var marquee = Orlin.ProjectMirel.UI.Util.UILoader.Load<UIBulletinPanel>(UIBulletinPanel.TemplateName, UIBulletinPanel.Bundle, null)!;
        marquee.Prepare();
        // The width is also where lines start: a new one enters at X = 600, the strip's right end.
        marquee.SetPanelWidthHeight(600, 30);
        marquee.EnterScreen(null, true, false, false);
        return marquee;
    }

    /// <summary>
    /// Counts inactive lines too, so one that exists but is not shown can't be missed.
    /// </summary>
    static List<UIBulletinMessage> MarqueeLines(UIBulletinPanel marquee) =>
        [.. marquee.Object.GetComponentsInChildren<UIBulletinMessage>(includeInactive: true)];

    [Fact]
    public void Marquee_lines_take_their_vip_band_and_start_one_label_and_60_units_behind_each_other()
    {
        var pool = Me.Ins.bulletinMsgPool;
        var marquee = Marquee();
        // All three are queued before the first frame, yet only one line may start in it. VIP 0
        // and -1 both fall into the first style, 13 into the fifth.
        foreach (var (vip, text) in new[] { (0, "第一行"), (-1, "第二行"), (13, "第三行") }) pool.PushMessage(new BulletinMessage(text, vip));
        _home.Frames(1);
        var first = Assert.Single(MarqueeLines(marquee));
        Assert.Equal(("scroll_style_1", 600f), (first.Object.Name, first.Transform.LocalPosition.X));

        UIBulletinMessage? second = null;
        // Steps one frame at a time to stop at the very frame the second line appears, because the
        // first line's position is only telling then.
        for (var frame = 0; second is null && frame < 600; frame++)
        {
            _home.Frames(1);
            second = MarqueeLines(marquee).FirstOrDefault(l => l != first);
        }
        Assert.NotNull(second);
        Assert.Equal("scroll_style_1", second.Object.Name);
        // The second line may start only once the first has moved on by its own length. With a
        // length of 200, X must lie between 397 and 400; the 3 units allow for the last frame's
        // step.
        Assert.InRange(first.Transform.LocalPosition.X, 600 - first.GetLength() - 3, 600 - first.GetLength());
        Assert.True(_home.Until(() => MarqueeLines(marquee).Any(l => l.Object.Name == "scroll_style_5")));
        Assert.Equal(3, marquee.GetMessageCount());
    }

    [Fact]
    public void The_marquee_s_strip_is_drawn_only_while_a_line_runs_on_it()
    {
        var marquee = Marquee();
        // A sprite that is inactive, faded out or without width counts as not drawn, so the test
        // does not care how the strip is hidden.
        bool Drawn() => marquee.Object.GetComponentsInChildren<Sprite>().Any(s => s.Object.ActiveInHierarchy && s.FinalAlpha > 0.01f && s.WorldRect.Width > 0);
        _home.Frames(2);
        Assert.False(Drawn(), "an empty strip is drawn");

        Me.Ins.bulletinMsgPool.PushMessage(new BulletinMessage("一行", 0));
        _home.Frames(2);
        Assert.True(Drawn(), "the strip behind a running line is not drawn");
        // The line runs off the strip's left end and goes: the strip goes with it.
        Assert.True(_home.Until(() => marquee.GetMessageCount() == 0));
        _home.Frames(2);
        Assert.False(Drawn(), "the strip stays after its last line");
    }

    [Fact]
    public void The_pool_queues_world_lines_only_while_the_barrage_is_on_and_tells_the_server_it_opens_and_closes()
    {
        var pool = Me.Ins.bulletinMsgPool;
        pool.BeginReceiveMessage();
        S2CChatNtf Line(ulong id, ChatType type) => new() { Id = id, Type = type, Message = "line " + id, Sender = new PlayerSummaryInfoProto { Vip = 2 } };
        Utility.TurnBulletinOnOff(Me.Ins.currentSettings!, true);
        _home.Game.Push(Line(1, ChatType.Guild));
        _home.Game.Push(Line(2, ChatType.World));
        Assert.True(_home.Until(() => pool.Count == 1));
        Assert.Equal(("line 2", 2), (pool.Peek()!.message, pool.Peek()!.vipIndex));

        Utility.TurnBulletinOnOff(Me.Ins.currentSettings!, false);
        _home.Game.Push(Line(3, ChatType.World));
        // Gives the pushed line time to arrive; checked at once, an unchanged count would prove
        // nothing.
        _home.Frames(30);
        Assert.Equal(1, pool.Count);

        pool.EndReceiveMessage();
        // One message from BeginReceiveMessage and one from EndReceiveMessage, open and then
        // closed; switching the barrage on and off sends none.
        Assert.True(_home.Until(() => _home.Sent(MarqueeSwitch) == 2));
        Assert.Equal([true, false], _home.Game.Received.Where(f => f.Id == MarqueeSwitch).Select(f => ((C2SOpenGlobalChatNtf)f.Message!).IsOpen));
        Assert.Equal(0, pool.Count);
    }
}
