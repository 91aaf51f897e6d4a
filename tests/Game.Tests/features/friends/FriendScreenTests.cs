using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.Util;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Friends;
using Orlin.ProjectMirel.Features.Guild;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Friends;

/// <summary>The friend screen over the stand-in's guest, who has two friends and two players he does not know.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class FriendScreenTests : IDisposable
{
    readonly PanelSession _home = new(standIn: Net.ServerNoon.Options);

    // The blocker's count is the process's: a test ends once the rows' entries that block the screen have ended.
    public void Dispose()
    {
        _home.Until(() => ScreenBlocker.Counter == 0);
        _home.Dispose();
    }

    /// <summary>
    /// Performs the intent, then waits until the screen is on, nothing blocks it and the shown tab
    /// has at least one row. A tab whose list stays empty would therefore fail here and not in the
    /// test itself.
    /// </summary>
    FriendUI Open(int panel = -1)
    {
        Assert.True(new FriendIntent { OpenPanel = panel }.Perform(null, true, true, true, false));
        var ui = IntentStack.Peek()!.Panel<FriendUI>()!;
        Assert.True(_home.Until(() => ui.State == UIState.Onscreen && ScreenBlocker.Counter == 0 && Rows(ui.ShownPanel!).Any()), _home.Session.RecentTraffic);
        return ui;
    }

    /// <summary>
    /// A list that has not been given its data yet reads as empty, so the polling callers can wait
    /// instead of failing on null.
    /// </summary>
    static IEnumerable<T> Rows<T>(OrlinUIReusableListAnimator<T> list) => list.DataList?.Datas ?? [];

    /// <summary>
    /// The tabs have lists of different row types and share only a base class, so the rows are cast
    /// to object. A panel type without an arm here gives no rows, and Open would then never see it
    /// as ready.
    /// </summary>
    static IEnumerable<object> Rows(OrlinUIBase tab) => tab switch
    {
        UIFriendListPanel t => Rows(t.List!).Cast<object>(),
        UIFriendAddPanel t => Rows(t.List!).Cast<object>(),
        UIFriendGiftPanel t => Rows(t.List!).Cast<object>(),
        UIFriendNotifyPanel t => Rows(t.List!).Cast<object>(),
        _ => [],
    };

    /// <summary>
    /// Index 1 is the add tab, 2 the gifts and 3 the notices. Unlike Open this does not wait for
    /// rows, so a caller that needs them must wait itself.
    /// </summary>
    void Tab(FriendUI ui, int index)
    {
        UI.PlayerPointer.Press(ui.TabButton!.Buttons![index].Button!);
        Assert.True(_home.Until(() => ui.ShownPanel is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0), _home.Session.RecentTraffic);
    }

    [Fact]
    public void The_list_ranks_my_friends_and_me_by_power_then_level_and_counts_only_friends()
    {
        var ui = Open();
        var tab = Assert.IsType<UIFriendListPanel>(ui.ShownPanel);
        var rows = Rows(tab.List!).ToList();
        Assert.Equal(3, rows.Count);
        // The index shown is the rank and starts at 1.
        Assert.Equal([1, 2, 3], rows.Select(r => r.Index));
        // Equal power: the higher level first.
        Assert.Equal(rows.OrderByDescending(r => r.Power).ThenByDescending(r => r.Level).Select(r => r.ID), rows.Select(r => r.ID));
        // Three rows but a count of 2, since the player's own row is ranked without being a
        // friend.
        Assert.Equal("2/" + FriendThings.FriendMax, tab.lbFriendCount!.Text);
        Tab(ui, 2);
        Assert.IsType<UIFriendGiftPanel>(ui.ShownPanel);
        // The list tab was held from before the switch, which must have turned its object off.
        Assert.False(tab.Object.ActiveSelf);
    }

    /// <summary>
    /// Searches the tab's children again on each poll, as rows may be created some frames after the
    /// data arrives. Without a predicate the first component of the type is taken.
    /// </summary>
    T Row<T>(OrlinUIBase tab, Func<T, bool>? which = null) where T : Component
    {
        T? row = null;
        Assert.True(_home.Until(() => (row = tab.Object.GetComponentsInChildren<T>().FirstOrDefault(r => which?.Invoke(r) ?? true)) is not null), _home.Session.RecentTraffic);
        return row!;
    }

    /// <summary>
    /// Covers zero, a trailing letter, empty and blank text, 21 digits (more than a 64-bit number
    /// can hold, whose largest value has 20) and full-width digits, which are Unicode digits but
    /// not ASCII ones.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("12a")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("123456789012345678901")]
    [InlineData("１２３")]
    public void A_search_for_what_is_no_player_id_is_refused_without_a_request(string typed)
    {
        var ui = Open();
        Tab(ui, 1);
        var tab = Assert.IsType<UIFriendAddPanel>(ui.ShownPanel);
        Assert.True(_home.Until(() => tab.mIsEnable));
        // The baseline is taken after the tab is ready, so any query made while opening it does
        // not count against the search.
        var asked = _home.Sent(MsgId_C2SQueryPlayerSummaryInfoReq);
        tab.inputFriendId!.Value = typed;
        Assert.Equal(UIFriendAddPanel.NoSuchIdText, _home.Toast(() => PanelSession.Click(tab.bnSearch)));
        Assert.Equal(asked, _home.Sent(MsgId_C2SQueryPlayerSummaryInfoReq));
    }

    [Fact]
    public void A_search_for_my_own_id_is_refused_and_a_known_player_is_offered_alone()
    {
        var ui = Open();
        Tab(ui, 1);
        var tab = Assert.IsType<UIFriendAddPanel>(ui.ShownPanel);
        Assert.True(_home.Until(() => tab.mIsEnable));
        // The spaces around the id must be ignored for the search to recognise it as the player's
        // own.
        tab.inputFriendId!.Value = " " + Me.Ins.ID + " ";
        Assert.Equal(UIFriendAddPanel.SelfText, _home.Toast(() => PanelSession.Click(tab.bnSearch)));

        var stranger = _home.Session.Server.Players.Find("stranger-1")!.Player!;
        tab.inputFriendId.Value = stranger.PlayerId.ToString();
        PanelSession.Click(tab.bnSearch);
        // The count is tested before Single, which would throw while the list still holds several
        // rows or none. The name is compared too, since one row alone need not be the player
        // searched for.
        Assert.True(_home.Until(() => tab.mIsEnable && Rows(tab.List!).Count() == 1 && Rows(tab.List!).Single().Name == stranger.Name), _home.Session.RecentTraffic);
        Assert.Equal("", tab.inputFriendId.Value);

        // Invited, the row shows the sent mark instead of its button.
        var row = Row<ItemFriendAdd>(tab);
        PanelSession.Click(row.bnInvite);
        Assert.True(_home.Until(() => row.spriteSent!.ActiveSelf && !row.bnInvite!.Object.ActiveSelf), _home.Session.RecentTraffic);
    }

    /// <summary>
    /// One day and three hours make 27 hours, and 5 minutes and 3 seconds stay "5" and "3" without
    /// padding: "27:5:3".
    /// </summary>
    [Fact]
    public void The_egg_countdown_reads_total_hours_minutes_and_seconds_without_leading_zeros() =>
        Assert.Equal("27:5:3", UIFriendGiftPanel.EggCountdown(new TimeSpan(1, 3, 5, 3)));

    [Fact]
    public void A_gift_to_a_friend_ten_levels_apart_asks_first_and_nine_apart_goes_at_once()
    {
        var ui = Open();
        Tab(ui, 2);
        var tab = Assert.IsType<UIFriendGiftPanel>(ui.ShownPanel);
        var rows = tab.Object.GetComponentsInChildren<ItemFriendGift>();
        // The query is repeated inside the wait and assigned to rows, so the two taken below come
        // from the poll that found both.
        Assert.True(_home.Until(() => (rows = tab.Object.GetComponentsInChildren<ItemFriendGift>()).Count == 2));
        var (far, near) = (rows[0], rows[1]);
        // The levels are set on the client's friends, one exactly at the limit and one just below
        // it. At the limit the button must ask first; one level less must send directly.
        far.Friend!.Level = Me.Ins.Level + FriendThings.MaxFriendGiftLevelDiff;
        near.Friend!.Level = Me.Ins.Level + FriendThings.MaxFriendGiftLevelDiff - 1;

        PanelSession.Click(far.bnSendGift);
        var gap = UI.OnScreenBoard.Wait(_home.Until);
        Assert.Equal(UIFriendGiftPanel.LevelGapText, UI.OnScreenBoard.Text(gap));
        Assert.Empty(_home.Session.Boards);
        // While the question is open, no gift may have been sent.
        Assert.Equal(0, _home.Sent(MsgId_C2SPresentationFriendReq));

        // The player declines before pressing the next gift.
        UI.PlayerPointer.Press(gap.btnCancel!);
        // The pattern also holds when there is no board at all, so the wait ends whether the board
        // was hidden or removed.
        Assert.True(_home.Until(() => _home.Session.App.Globals.FloatingBoardManager!.Board is not { State: UIState.Onscreen } && ScreenBlocker.Counter == 0), _home.Session.RecentTraffic);
        PanelSession.Click(near.bnSendGift);
        Assert.True(_home.Until(() => Me.Ins.FriendThings.CountPresentFriendToday == 1), _home.Session.RecentTraffic);
        // The total is still one, which shows that declining sent nothing for the first friend.
        Assert.Equal(1, _home.Sent(MsgId_C2SPresentationFriendReq));
        // Sent today: its button is off, the other one waits for its answer.
        _home.Frames(3);
        Assert.False(near.bnSendGift!.IsEnabled);
    }

    /// <summary>
    /// Sets the friendship level on the row's own friend and calls SetData again, because the
    /// button's state is worked out when the row is drawn. The two levels tried are the last that
    /// allows a gift and the first that does not.
    /// </summary>
    [Fact]
    public void The_gift_button_stays_on_one_level_below_the_top_friendship_and_is_off_at_the_top()
    {
        var ui = Open();
        Tab(ui, 2);
        var tab = Assert.IsType<UIFriendGiftPanel>(ui.ShownPanel);
        var rows = tab.Object.GetComponentsInChildren<ItemFriendGift>();
        Assert.True(_home.Until(() => (rows = tab.Object.GetComponentsInChildren<ItemFriendGift>()).Count == 2));
        var row = rows[0];

        row.Friend!.GiftLevel = ItemFriendGift.TopLevel - 1;
        row.SetData(row.Friend);
        Assert.True(row.bnSendGift!.IsEnabled);

        row.Friend.GiftLevel = ItemFriendGift.TopLevel;
        row.SetData(row.Friend);
        Assert.False(row.bnSendGift.IsEnabled);
        UI.PlayerPointer.Tap(row.bnSendGift!);
        // A few frames give a wrongly sent request time to show up before the count is read.
        _home.Frames(3);
        Assert.Equal(0, _home.Sent(MsgId_C2SPresentationFriendReq));
    }

    /// <summary>
    /// Both notices are stored on the server before the screen opens. The first half fills the
    /// client's friend list and expects the accept to be refused locally, with its buttons still
    /// there for a later try. The second half replies to a message from someone who is no friend
    /// and expects the failure text after the server's refusal.
    /// </summary>
    [Fact]
    public void Accepting_at_my_limit_keeps_the_buttons_and_a_message_the_server_refuses_is_not_reported_as_left()
    {
        var server = _home.Session.Server;
        FriendNoticeProto Request(string key) => new()
        {
            Code = FriendNoticeProto.TypeCode.AddFriendReq,
            AddFriendNoticeInfo = new FriendNoticeProto.AddFriendNopticeProto { Summary = StandIn.Friends.SampleFriends.Summary(server, server.Players.Find(key)!.Player!), Time = 2 },
        };
        StandIn.Friends.FriendRecords.AddNotice(server, _home.Account, Request("stranger-1"), 20);
        var message = new FriendNoticeProto
        {
            Code = FriendNoticeProto.TypeCode.LeaveMessage,
            LeaveMessageNoticeInfo = new FriendNoticeProto.LeaveMessageNoticeProto { Summary = StandIn.Friends.SampleFriends.Summary(server, server.Players.Find("stranger-2")!.Player!), Message = "你好", Time = 1 },
        };
        StandIn.Friends.FriendRecords.AddNotice(server, _home.Account, message, 20);
        var ui = Open();
        Tab(ui, 3);
        var tab = Assert.IsType<UIFriendNotifyPanel>(ui.ShownPanel);
        var request = Row<ItemFriendNotify>(tab, r => r.Notice?.State == FriendMessageState.ChooseYesOrNo);

        // The live list of the model is filled in place. Each id is 90000 plus the current count,
        // which grows with every addition, so the new ids differ from one another.
        var friends = Me.Ins.FriendThings.GetList()!;
        while (friends.Count < FriendThings.FriendMax) friends.Add(new Friend { ID = 90000 + friends.Count });
        Assert.Equal(FriendThings.FriendsFullText, _home.Toast(() => PanelSession.Click(request.bnYes)));
        Assert.True(request.YesNoButtons!.ActiveSelf);
        // The refusal came from the client: no reply to the request was sent.
        Assert.Equal(0, _home.Sent(MsgId_C2SFrinedReplyAddReq));

        // The other stranger is no friend: the server refuses the reply.
        var left = Row<ItemFriendNotify>(tab, r => r.Notice?.State == FriendMessageState.LeaveMessage);
        Assert.Equal("TO: ", ItemFriendNotify.SentPrefix);
        PanelSession.Click(left.bnReply);
        DialogLeaveMsg? dialog = null;
        // The dialog is looked up on each poll because it appears only after the press, and
        // Prepared is accepted as well as Onscreen.
        Assert.True(_home.Until(() => (dialog = SceneObject.FindFirst<DialogLeaveMsg>()) is { State: UIState.Onscreen or UIState.Prepared }));
        dialog!.Input!.Value = "回复";
        Assert.Equal(UIFriendNotifyPanel.MessageFailedText, _home.Toast(() => PanelSession.Click(dialog.SendBtn)));
    }

    /// <summary>
    /// IsWin holds the attacker's result, so the player has won when attacking and outcome agree:
    /// attacker and won, or defender and the attacker lost. The challenge mark follows the
    /// attacking flag alone.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void A_report_marks_my_win_from_the_attackers_outcome(bool attacking, bool attackerWon, bool mine)
    {
        var row = UILoader.Load<ItemFriendBattle>(ItemFriendBattle.TemplateName, FriendIntent.ResCategory, null)!;
        row.SetData(new FriendBattleReportProto.ReportItemProto { IsAttacker = attacking, IsWin = attackerWon, Targeter = new PlayerSummaryInfoProto { Name = "x" } });
        Assert.Equal((mine, !mine, attacking), (row.goWin!.ActiveSelf, row.goLose!.ActiveSelf, row.goChallage!.ActiveSelf));
    }

    /// <summary>
    /// Loads the dialog by itself and collects what OnMsg and OnClose report, so no server reply is
    /// involved.
    /// </summary>
    [Fact]
    public void A_message_loses_its_return_key_is_refused_empty_and_is_cut_to_the_tables_limit()
    {
        var dialog = UILoader.Load<DialogLeaveMsg>(DialogLeaveMsg.TemplateName, FriendIntent.ResCategory, SceneObject.Find(UIPaths.SubUI))!;
        dialog.Prepare();
        dialog.EnterScreen();
        Assert.Equal(ModelConfig.Global.FriendChatWordsLimitation, DialogLeaveMsg.MAX_NUM);
        var (sent, closed) = (new List<string>(), 0);
        dialog.OnMsg = sent.Add;
        dialog.OnClose = () => closed++;

        // Calls the change handler directly, as typing would; it must write the text back without
        // the line break.
        dialog.Input!.OnChange!("你好\n");
        Assert.Equal("你好", dialog.Input.Value);

        dialog.Input.Value = "   ";
        Assert.Equal(ModelConfig.Tr(DialogLeaveMsg.EmptyKey), _home.Toast(() => PanelSession.Click(dialog.SendBtn)));
        // A blank message is neither passed on nor closes the dialog, so the player can go on
        // typing.
        Assert.Equal((0, 0), (sent.Count, closed));

        dialog.Input.Value = new string('字', DialogLeaveMsg.MAX_NUM + 5);
        PanelSession.Click(dialog.SendBtn);
        // Five characters over the limit are cut off, and the shortened message is still sent
        // once.
        Assert.Equal(DialogLeaveMsg.MAX_NUM, Assert.Single(sent).Length);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// The remembered tab is index 2. Asking for 1 moves to index 0, while 2, 4 and -1 leave index
    /// 2 in place. The request is used up either way: SubPanelToOpen is back at -1 afterwards.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 2)]
    [InlineData(-1, 2)]
    public void Opening_on_the_first_tab_forces_it_and_any_other_keeps_the_last_one(int asked, int shown)
    {
        var ui = UILoader.Load<FriendUI>(FriendIntent.TemplateName, FriendIntent.ResCategory, null)!;
        ui.Prepare();
        ui.mSelectedIndex = 2;
        ui.SubPanelToOpen = asked;
        ui.ShowOffscreen();
        Assert.Equal((shown, -1), (ui.mSelectedIndex, ui.SubPanelToOpen));
        Assert.True(ui.TabPanels[shown]!.Object.ActiveSelf);
    }

    [Fact]
    public void Deleting_a_friend_on_his_card_drops_his_row_and_says_so()
    {
        var ui = Open();
        var tab = Assert.IsType<UIFriendListPanel>(ui.ShownPanel);
        // The player's own row stands in the same list and has to be skipped.
        var row = Row<ItemFriendInfo>(tab, r => r.Friend is { } f && f.ID != Me.Ins.ID);
        // Kept before the deletion, as the row may be gone or reused when the list is checked.
        var gone = row.Friend!.ID;
        UI.PlayerPointer.Press(row.Clicker!);
        UIGuildMemberInfo? card = null;
        Assert.True(_home.Until(() => (card = SceneObject.FindFirst<UIGuildMemberInfo>()) is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0), _home.Session.RecentTraffic);
        Assert.True(card!.ButtonDeleteFriend!.Object.ActiveSelf);
        PanelSession.Click(card.ButtonDeleteFriend);
        var ask = UI.OnScreenBoard.Wait(_home.Until);
        Assert.Equal("好友删除成功", _home.Toast(() => UI.PlayerPointer.Press(ask.btnOK!)));
        // Three rows become two, the remaining friend and the player, and so the count below reads
        // 1.
        Assert.True(_home.Until(() => Rows(tab.List!).Count() == 2 && ScreenBlocker.Counter == 0), _home.Session.RecentTraffic);
        Assert.DoesNotContain(Rows(tab.List!), f => f.ID == gone);
        Assert.Equal("1/" + FriendThings.FriendMax, tab.lbFriendCount!.Text);
    }
}
