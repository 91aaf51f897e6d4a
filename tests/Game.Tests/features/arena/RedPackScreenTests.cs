/*
 * Plays the red-packet screen as the guest and checks both what it shows and which requests it
 * sends. Open() goes by the arena's intent, waits for the tower to fill, presses the red-packet
 * button and waits for the entries. Each opening or refresh asks for two lists, the arena's and
 * then the guild's, so the tests tell a second fetch by a total of four list requests. Where a
 * state is awkward to reach by play, a test hands the screen two replies built by Reply() through
 * Set, or replaces the server's handler.
 */
using Engine;
using Game.Tests.Features.Shared;
using Game.Tests.UI;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.Util;
using StandIn.Arena;
using Widgets;

namespace Game.Tests.Features.Arena;

using Assert = Xunit.Assert;
using Kind = Orlin.ProjectMirel.Protocol.C2SRedPackListReq.TypeEnum;
using Mode = Orlin.ProjectMirel.Features.Arena.RedPack.UIArRedPackDisplayer.Mode;
using Orlin.ProjectMirel.Features.Arena.RedPack;
using Orlin.ProjectMirel.Features.Arena;

/// <summary>
/// The red-pack screen against the stand-in: the guest (placed tenth, under the ladder's nine ready-made players, who
/// each have a packet out) opens it from the arena, grabs and sends.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class RedPackScreenTests : IDisposable
{
    readonly ScreenSession _screens = new(s => s.Server.Players.Update(s.Server.Players.Find("guest")!, p =>
    {
        p.PropertyBaseInfo!.Level = 12;
        p.PropertyBaseInfo.Crystal = 1000;
    }), standIn: Net.ServerNoon.Options);

    public void Dispose() => _screens.Dispose();

    void Until(Func<bool> condition, string what) => Assert.True(_screens.Session.Until(condition), what + "\n" + _screens.Session.RecentTraffic);

    /// <summary>
    /// Looked up from the top of the intent stack at each use, so it is null while anything else is
    /// on top, and after a reopening it gives the new intent's panel. A variable taken earlier does
    /// not follow along.
    /// </summary>
    static UIArRedPackDisplayer? Screen => IntentStack.Peek() is RedPackIntent intent ? intent.Panel<UIArRedPackDisplayer>() : null;

    UIArRedPackDisplayer Open()
    {
        Assert.True(new ArenaIntent().Perform(null, true, true, true, true));
        // Both waits also ask for the screen blocker to be gone, because it would take the
        // pointer's press in place of the button.
        Until(() => UIArena.Arena is { State: UIState.Onscreen, Challengers.PlayerDisplayers.Count: > 0 } && !ScreenBlocker.IsShown, "the arena did not fill its tower");
        UI.PlayerPointer.Press(UIArena.Arena!.RedpackBtn!);
        Until(() => Screen is { State: UIState.Onscreen, Items.Count: > 0 } && !ScreenBlocker.IsShown, "the red packets did not show");
        return Screen!;
    }

    /// <summary>Taps an entry and lets its click animation end.</summary>
    void Tap(UIArRedPackItem item)
    {
        PlayerPointer.Press(item.SnatchBtn!);
        _screens.Session.Advance(0.5);
        _screens.Settle();
    }

    [Fact]
    public void The_arena_s_button_fetches_the_arena_list_then_the_guild_list_and_shows_the_arena_tab()
    {
        var screen = Open();

        var lists = _screens.Game.Received.Where(f => f.Message is C2SRedPackListReq).Select(f => ((C2SRedPackListReq)f.Message!).Type).ToList();
        Assert.Equal([Kind.Normal, Kind.Guild], lists);
        Assert.Equal((int)Kind.Normal, screen.getCategory);
        // One entry for each ready-made player: the guest has sent nothing yet, so no packet of
        // his own is among them.
        Assert.Equal(SampleLadder.Players.Count, screen.Items.Count);
        Assert.Equal("3", screen.RemainCount!.Text);
        // The guest's figure in the arena is hidden while this screen lies over it; the refresh
        // test checks that it comes back on closing.
        Assert.False(UIArena.Arena!.MeDisp!.FunnyRendererPlaceHolder!.ActiveSelf);
        // The guest stands tenth: he may send, and his last rank shows.
        Assert.Equal((Mode.Innate, "10"), (screen.Delivery!.Look, screen.Delivery.LastRank!.Text));
        var first = screen.Items[0];
        Assert.Equal((SampleLadder.Players[0].Name, "1", "x3", UIArRedPackItem.BGSlotYellow), (first.NameText!.Text, first.LastRank!.Text, first.CountLabel!.Text, first.BGSlot!.SpriteName));
    }

    [Fact]
    public void Closed_and_reopened_while_its_guild_list_is_held_the_screen_fills_once_the_reply_comes()
    {
        var controls = _screens.Session.Server.Controls;
        var listId = Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider.MsgId_C2SRedPackListReq;
        Assert.True(new ArenaIntent().Perform(null, true, true, true, true));
        Until(() => UIArena.Arena is { State: UIState.Onscreen, Challengers.PlayerDisplayers.Count: > 0 } && !ScreenBlocker.IsShown, "the arena did not fill its tower");

        // The arena list's reply is held, then let go with the stall back on at once, so the guild list sent after it
        // is held.
        controls.Stall(listId);
        PlayerPointer.Tap(UIArena.Arena!.RedpackBtn!);
        Until(() => _screens.Game.HeldCount == 1, "no arena list held");
        controls.Release(listId);
        controls.Stall(listId);
        // The held count was already 1 for the arena list, so it proves nothing alone. Two
        // requests received show that the held one is now the guild list's.
        Until(() => _screens.Game.HeldCount == 1 && _screens.Game.Received.Count(f => f.Message is C2SRedPackListReq) == 2, "no guild list held");

        // The loading blocker is up and would take a pointer's tap: the buttons' own actions close and reopen, as a
        // link does; these two presses stay off the pointer.
        var first = (RedPackIntent)IntentStack.Peek()!;
        first.Panel<UIArRedPackDisplayer>()!.CloseBtn!.Click();
        Until(() => IntentStack.Peek() is not RedPackIntent, "the screen did not close");
        UIArena.Arena!.RedpackBtn!.Click();
        // The type alone would also match the old intent, so the new one must be a different
        // object.
        Until(() => IntentStack.Peek() is RedPackIntent intent && intent != first, "the screen did not reopen");
        controls.Release(listId);

        // Two requests from the closed screen and two from the reopened one make four. The wait
        // also needs nothing left pending on the net, so that a late reply can't change the list
        // after the assertions.
        Until(() => _screens.Sent<C2SRedPackListReq>() == 4 && Screen is { State: UIState.Onscreen, Items.Count: > 0 } && _screens.Session.Net.WaitingCount == 0, "the reopened screen stayed blank");
        var lists = _screens.Game.Received.Where(f => f.Message is C2SRedPackListReq).Select(f => ((C2SRedPackListReq)f.Message!).Type).ToList();
        Assert.Equal([Kind.Normal, Kind.Guild, Kind.Normal, Kind.Guild], lists);
        Assert.Equal(SampleLadder.Players.Count, Screen!.Items.Count);
    }

    [Fact]
    public void A_grab_counts_one_off_turns_the_entry_grey_until_its_countdown_ends_and_survives_a_tab_change()
    {
        var screen = Open();
        // Taken before the tap, since the grab's reply adds to it.
        var reputation = Me.Ins.PlayerInfo.Reputation;
        var item = screen.Items[0];

        Tap(item);

        var sent = _screens.LastSent<C2SRankingPickRedPackReq>();
        Assert.Equal((0, Kind.Normal, true), (sent.RedPackId, sent.Type, sent.IsCorrect));
        Assert.Equal(("x2", UIArRedPackItem.BGSlotGray, true), (item.CountLabel!.Text, item.BGSlot!.SpriteName, item.IsSelfCD));
        // Accepts 00:05:00 as well as 00:04:59, as the countdown may have ticked by the time it is
        // read.
        Assert.Matches(@"^00:0[45]:\d\d$", item.TimeLabel!.Text);
        Assert.Equal("2", screen.RemainCount!.Text);
        Assert.True(Me.Ins.PlayerInfo.Reputation > reputation, "the grab's reputation was not added");
        var award = SceneObject.FindFirst<PopupItem>();
        Assert.NotNull(award);
        PlayerPointer.Press(award.eventOk!);
        // The reward must be closed and the blocker gone before the next tap can reach the entry;
        // otherwise the missing second request would prove nothing about the cool-down.
        Until(() => SceneObject.FindFirst<PopupItem>() is not { State: UIState.Onscreen } && !ScreenBlocker.IsShown, "the grab's reward did not close");

        // A second tap while cooling sends nothing.
        Tap(item);
        Assert.Equal(1, _screens.Sent<C2SRankingPickRedPackReq>());
        Assert.Equal(UIArRedPackDisplayer.Wait, ScreenMessage.Text);

        // The kept reply was patched: the guild tab and back draw the grab again.
        screen.TabGroup!.SelectButton(1, true);
        screen.TabGroup.SelectButton(0, true);
        var again = screen.Items[0];
        Assert.Equal(("x2", UIArRedPackItem.BGSlotGray), (again.CountLabel!.Text, again.BGSlot!.SpriteName));

        // A countdown of two seconds takes the place of the long one, and its timer is called by
        // hand. Two calls run it out, so the test need not wait: the entry turns yellow, its time
        // is emptied and the ticker ends itself.
        again.ApplyCD(TimeSpan.FromSeconds(2), false);
        var ticker = again.Ticker!;
        ticker.onTimer!(ticker);
        ticker.onTimer!(ticker);
        Assert.Equal((UIArRedPackItem.BGSlotYellow, "", false), (again.BGSlot.SpriteName, again.TimeLabel!.Text, again.IsSelfCD));
        Assert.True(ticker.bKilled);
    }

    [Fact]
    public void Sending_reopens_the_screen_on_its_tab_and_the_own_packet_is_refused_without_a_request()
    {
        var screen = Open();

        UI.PlayerPointer.Press(screen.Delivery!.DeliveryBtn!);
        Until(() => SceneObject.FindFirst<UIArPopUpConfirmDelivery>() is { State: UIState.Onscreen }, "no send confirmation");
        var confirm = SceneObject.FindFirst<UIArPopUpConfirmDelivery>()!;
        Assert.Equal("3", confirm.RedPackages!.Text);
        UI.PlayerPointer.Press(confirm.ConfirmBtn!);
        // Opening sent two list requests and the reopening after the send adds two, hence four.
        // Without the count, the old screen, still full of entries, could meet the condition.
        Until(() => _screens.Sent<C2SRedPackListReq>() == 4 && Screen is { Items.Count: > 0 } && !ScreenBlocker.IsShown && _screens.Session.Net.WaitingCount == 0, "the screen did not reopen");
        _screens.Settle();

        // Read again, as the variable still holds the panel from before the reopening.
        screen = Screen!;
        Assert.Equal(Mode.Deliveried, screen.Delivery!.Look);
        Assert.Equal("3/3", screen.Delivery.RunningCount!.Text);
        // Single also asserts that the guest's packet is listed just once. It may lie outside the
        // visible part of the list, so it is scrolled into view before the pointer taps it.
        var own = screen.Items.Single(i => i.NameText!.Text == Me.Ins.Name);
        PlayerPointer.ScrollIntoView(own.SnatchBtn!);
        Tap(own);
        Assert.Equal(UIArRedPackDisplayer.Own, ScreenMessage.Text);
        // The refusal is made on the client: the message shows though no pick request went out.
        Assert.Equal(0, _screens.Sent<C2SRankingPickRedPackReq>());
    }

    /// <summary>
    /// Builds a successful list reply with one packet from a player who is not the guest, so the
    /// list is not empty. The three arguments are what the send button's look and the purchase
    /// offer are worked out from; a null send stands for a guest with nothing to send from.
    /// </summary>
    static S2CRedPackListAck Reply(S2CRedPackListAck.CurSendRedPackProto? send, int remainSends = 1, int bought = 0)
    {
        var ack = new S2CRedPackListAck { Code = S2CRedPackListAck.ResultCode.Success, CurSendInfo = send, RedPackRemainSendCount = remainSends, BuySendRedPackTimes = bought };
        ack.RedPacks.Add(new RankingRedPackProto { PlayerInfo = new PlayerSummaryInfoProto { Name = "sender", PlayerId = 999_999, Level = 9 }, RedPackId = 2, CurCount = 3, MaxCount = 3 });
        return ack;
    }

    [Fact]
    public void The_send_button_s_look_follows_the_reply()
    {
        var screen = Open();
        var delivery = screen.Delivery!;
        var out2 = new S2CRedPackListAck.CurSendRedPackProto { LastRankingValue = 4, SendingInfo = new RankingRedPackProto { CurCount = 2, MaxCount = 3 } };

        // No send info disables the button. A packet with 2 of 3 left shows "2/3", even with a
        // send remaining. With no packet out and no sends left, the button asks for crystals; an
        // emptied packet with one send left gives the free look. Ranking values count from 0, so 4
        // is shown as "5" and 0 as "1".
        foreach (var (send, remain, look, rank, running) in new (S2CRedPackListAck.CurSendRedPackProto?, int, Mode, string, string)[]
        {
            (null, 1, Mode.Disable, "", ""),
            (out2, 1, Mode.Deliveried, "", "2/3"),
            (new() { LastRankingValue = 4 }, 0, Mode.Crystal, "5", ""),
            (new() { LastRankingValue = 0, SendingInfo = new RankingRedPackProto { CurCount = 0, MaxCount = 3 } }, 1, Mode.Innate, "1", ""),
        })
        {
            // Set takes the arena's reply first and the guild's second. Both are alike here, so
            // the look can't hang on which one is read.
            screen.Set([Reply(send, remain), Reply(send, remain)], Kind.Normal);
            Assert.Equal((look, rank, running), (delivery.Look, delivery.LastRank!.Text, delivery.RunningCount!.Text));
            Assert.Equal(look == Mode.Disable, delivery.OutofBoundary!.Object.ActiveSelf);
            // With its collider off, the disabled button can't be hit by the pointer at all.
            Assert.Equal(look != Mode.Disable, delivery.DeliveryBtn!.GetComponent<BoxCollider>()!.Enabled);
        }
    }

    [Fact]
    public void A_purchase_with_the_day_s_limit_bought_still_asks_the_next_price()
    {
        var screen = Open();
        var limit = ModelConfig.Global.RedPacketsDailyPurchase;

        // No sends remain, so the button offers a purchase. With exactly the limit bought the
        // offer still comes; at limit + 1, further down, the press gives only a message.
        screen.Set([Reply(new() { LastRankingValue = 4 }, 0, limit), Reply(null)], Kind.Normal);
        PlayerPointer.Press(screen.Delivery!.DeliveryBtn!);

        var boards = _screens.Session.App.Globals.FloatingBoardManager!;
        Until(() => boards.Board is { State: UIState.Onscreen, uiDefault.btnCancel.Object.ActiveInHierarchy: true }, "no purchase offer");
        Assert.Equal(Utility.F(UIArRedPackDisplayer.PurchaseTag, 0, limit), boards.Board!.uiDefault!.lbTag!.Text);
        PlayerPointer.Press(boards.Board.uiDefault.btnCancel!);
        Until(() => boards.Board is not { State: UIState.Onscreen } && !ScreenBlocker.IsShown, "the offer did not close");
        screen.Set([Reply(new() { LastRankingValue = 4 }, 0, limit + 1), Reply(null)], Kind.Normal);
        // Cleared so that the text read below can only come from the press that follows.
        ScreenMessage.Clean();
        PlayerPointer.Press(screen.Delivery.DeliveryBtn!);
        Assert.Equal(UIArRedPackDisplayer.PurchasesSpent, ScreenMessage.Text);
    }

    [Fact]
    public void An_emptied_packet_counts_one_off_without_a_countdown()
    {
        var screen = Open();
        // Replaced after the screen has opened: from here each pick is answered as if others had
        // emptied the packet, whatever the server's own state.
        _screens.Session.Server.RegisterHandler<C2SRankingPickRedPackReq>((c, _) => c.Reply(new S2CRankingPickRedPackAck { Code = S2CRankingPickRedPackAck.ResultCode.RedPackIsEmptyError }));
        var item = screen.Items[1];

        Tap(item);

        Assert.Equal(UIArRedPackDisplayer.AllTaken, ScreenMessage.Text);
        // The count drops from "x3" to "x2" as after a grab, but nothing was won, so the entry
        // stays yellow and gets no ticker.
        Assert.Equal(("x2", UIArRedPackItem.BGSlotYellow, false), (item.CountLabel!.Text, item.BGSlot!.SpriteName, item.IsSelfCD));
        Assert.Null(item.Ticker);
    }

    [Fact]
    public void The_evening_refresh_fetches_again_only_with_the_screen_on_top()
    {
        Open();
        Me.Ins.RefreshRedPackShit();
        // Two requests from the opening and two from the refresh.
        Until(() => _screens.Sent<C2SRedPackListReq>() == 4 && _screens.Session.Net.WaitingCount == 0, "no refresh");
        _screens.Settle();

        UI.PlayerPointer.Press(Screen!.CloseBtn!);
        Until(() => IntentStack.Peek() is ArenaIntent, "the screen did not close");
        Assert.True(UIArena.Arena!.MeDisp!.FunnyRendererPlaceHolder!.ActiveSelf);
        Me.Ins.RefreshRedPackShit();
        // Gives a wrongly sent request time to show up before the count is checked; it must still
        // be four.
        _screens.Settle();
        Assert.Equal(4, _screens.Sent<C2SRedPackListReq>());
    }
}
