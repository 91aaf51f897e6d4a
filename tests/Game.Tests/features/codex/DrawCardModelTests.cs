/*
 * Checks the draw model without any screen, against a server that runs inside the test. A test
 * first shapes the stored player with Seed, then enters the game so that the client receives that
 * state, then starts a draw with Show and Fail as its two handlers. Wait steps the session until
 * one of them has run. Draws counts the requests that reached the server, which tells a refusal
 * made by the client from one made by the server. The model is static, so the constructor and
 * Dispose put back what one test could leave to the next.
 */
using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using StandIn;
using StandIn.Draws;
using Assert = Xunit.Assert;
using Kind = Orlin.ProjectMirel.Protocol.C2SHeroLotteryReq.LotteryType;
using Orlin.ProjectMirel.Features.Codex.Draw;
using Orlin.ProjectMirel.Features.Tutorial;

namespace Game.Tests.Features.Codex;

/// <summary>The draw model against the stand-in: what is sent, what the replies change and what the caller is told.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class DrawCardModelTests : IDisposable
{
    readonly GameSession _session = new();
    /// <summary>
    /// Null means the success handler has not run; an empty list means it ran with nothing to show.
    /// Wait relies on that difference.
    /// </summary>
    List<ThingHolding>? _shown;
    int _failed;

    /// <summary>
    /// LastDrawType is static and keeps the last test's value, while drawAgainAsLast below depends
    /// on it.
    /// </summary>
    public DrawCardModelTests() => DrawCardMoudle.LastDrawType = Kind.Friendship;

    public void Dispose()
    {
        // The guide flag outlives a test and changes how draws are checked, so it is cleared here,
        // if the tutorial exists at all.
        if (Squander.I is { } tutorial) tutorial.IsUnderGuide = false;
        _session.Dispose();
    }

    /// <summary>
    /// As the next free time, this means that no free draw is waiting, so a draw has to be paid
    /// for.
    /// </summary>
    static readonly long Tomorrow = DateTimeOffset.UtcNow.AddDays(1).ToUnixTimeMilliseconds();

    /// <summary>
    /// Changes only the server's copy of the player. Before EnterGame the client gets the change on
    /// entering; afterwards its own values stay as they were.
    /// </summary>
    void Seed(Action<PlayerAllInfoProto> change) => _session.Server.Players.Update(_session.Server.Players.Find("guest")!, change);

    int Draws => _session.Server.Connections.SelectMany(c => c.Received).Count(f => f.Id == CardDraws.DrawReq);

    void Show(List<ThingHolding> list) => _shown = list;

    void Fail() => _failed++;

    /// <summary>
    /// Returns at once if either handler has already run, so a test with a second draw must clear
    /// _shown first or write its own wait.
    /// </summary>
    void Wait() => Assert.True(_session.Until(() => _shown is not null || _failed > 0), _session.RecentTraffic);

    [Fact]
    public void A_free_friend_draw_keeps_the_local_friend_points_and_a_paid_one_takes_the_reply_total()
    {
        _session.EnterGame();
        // A number the server does not hold, so that a reply overwriting the local points would
        // show.
        Me.Ins.FriendThings.FriendShipTotal = 4321;

        DrawCardMoudle.drawAgainAsLast(Show, Fail);
        Wait();
        Assert.Single(_shown!);
        Assert.Equal(4321, Me.Ins.FriendThings.FriendShipTotal);
        Assert.False(DrawCardMoudle.IsFreeToDraw(Kind.Friendship));
        Assert.Equal(200, DrawCardMoudle.GetCostFriend());
        Assert.Equal(0, ScreenBlocker.Counter);

        _shown = null;
        DrawCardMoudle.drawCardByFriend(Show, Fail);
        Wait();
        // The server's total after the price of 200, so it held 1000. Subtracting from the local
        // value would have given 4121.
        Assert.Equal(800, Me.Ins.FriendThings.FriendShipTotal);
        Assert.Equal(Kind.Friendship, DrawCardMoudle.LastDrawType);
    }

    [Fact]
    public void Refusals_send_nothing_tell_the_player_why_and_call_the_failure_handler()
    {
        Seed(p =>
        {
            // Each value lies below its price: 100 points against 200, and 279 draw items against
            // 280 for one draw, which is also too few for ten.
            p.LotteryInfo!.NextFreeFriendTryTime = p.LotteryInfo.NextFreeDiamondTryTime = Tomorrow;
            p.FriendInfo!.FriendshipValue = 100;
            PlayerItems.DrawItems(p)!.Number = 279;
        });
        _session.EnterGame();

        var cases = new (Action<Action<List<ThingHolding>>, Action> Draw, string Message)[]
        {
            (DrawCardMoudle.drawCardByFriend, "友情点不足"),
            (DrawCardMoudle.drawCardByDiamond, "召唤水晶不足"),
            (DrawCardMoudle.drawCardByDiamond10, "召唤水晶不足"),
        };
        foreach (var (draw, message) in cases)
        {
            // There is no wait in this loop: a refusal has to call the failure handler before the
            // draw method returns, and leave no screen blocker behind.
            int failed = _failed;
            draw(Show, Fail);
            Assert.Equal((failed + 1, message, 0), (_failed, ScreenMessage.Text, ScreenBlocker.Counter));
        }
        Assert.Equal(0, Draws);
        Assert.Null(_shown);
    }

    [Fact]
    public void A_paid_friend_draw_is_refused_one_point_short_of_its_price_and_sent_with_exactly_the_price()
    {
        Seed(p => p.LotteryInfo!.NextFreeFriendTryTime = Tomorrow);
        _session.EnterGame();
        var price = DrawCardMoudle.GetCostFriend();

        // One point short on the client alone is enough for a refusal, and no request goes out.
        Me.Ins.FriendThings.FriendShipTotal = price - 1;
        DrawCardMoudle.drawCardByFriend(Show, Fail);
        Assert.Equal((1, 0), (_failed, Draws));

        Me.Ins.FriendThings.FriendShipTotal = price;
        // The server checks its own copy, so it needs the price as well, or it would refuse the
        // draw that the client now lets through.
        Seed(p => p.FriendInfo!.FriendshipValue = price);
        DrawCardMoudle.drawCardByFriend(Show, Fail);
        // Wait can't be used here, because _failed is already 1 from the first attempt and it
        // would return without waiting.
        Assert.True(_session.Until(() => _shown is not null || _failed > 1), _session.RecentTraffic);
        Assert.Equal((1, 1), (_failed, Draws));
        Assert.Single(_shown!);
        Assert.Equal(0, Me.Ins.FriendThings.FriendShipTotal);
    }

    [Fact]
    public void Under_guide_a_diamond_draw_goes_without_draw_items_and_leaves_the_purple_count_the_first_flag_and_the_free_time()
    {
        Seed(p =>
        {
            p.LotteryInfo!.NextFreeDiamondTryTime = Tomorrow;
            p.LotteryInfo.TryDiamondMustGetPurpleCount = 7;
            p.LotteryInfo.IsDiamondFirstAlready = true;
            PlayerItems.DrawItems(p)!.Number = 280;
        });
        _session.EnterGame();
        // Only the client loses its draw items; the server keeps 280 and can take the price.
        // Without the guide flag the client would refuse this draw.
        Me.Ins.Luggage.Consumables.Clear();
        Squander.I!.IsUnderGuide = true;

        DrawCardMoudle.drawCardByDiamond(Show, Fail);
        Wait();

        Assert.Equal(1, Draws);
        Assert.Single(_shown!);
        var info = DrawCardMoudle.DrawCardInfo;
        // The three values are the seeded ones, although the draw succeeded.
        Assert.Equal((7, true, Tomorrow), (info.TryDiamondMustGetPurpleCount, info.IsDiamondFirstAlready, info.NextFreeDiamondTryTime));
    }

    [Fact]
    public void A_ten_draw_with_one_free_hero_slot_is_sent_and_the_full_bag_reply_is_told_and_fails()
    {
        // Leaves one free slot where ten are needed. The client still sends the request, and the
        // refusal comes from the reply.
        Seed(p => p.HerosBagInfo!.MaxCount = p.HerosBagInfo.HerosInfo.Count + 1);
        _session.EnterGame();

        DrawCardMoudle.drawCardByDiamond10(Show, Fail);
        Wait();

        Assert.Equal((1, 1), (Draws, _failed));
        Assert.Equal("英雄背包空间不足，请先整理背包", ScreenMessage.Text);
        Assert.Null(_shown);
        // A failed draw leaves the first-ten flag unset, yet the draw type is remembered, as the
        // next check shows.
        Assert.False(DrawCardMoudle.DrawCardInfo.IsDiamondTenFirstAlready);
        Assert.Equal(Kind.DiamondTen, DrawCardMoudle.LastDrawType);
    }

    [Fact]
    public void A_ten_draw_brings_ten_heroes_into_the_bag_spends_the_draw_items_and_sets_only_the_ten_draw_flag()
    {
        _session.EnterGame();
        int heroes = Me.Ins.mHeroList.Count;

        DrawCardMoudle.drawCardByDiamond10(Show, Fail);
        Wait();

        Assert.Equal(10, _shown!.Count);
        Assert.All(_shown, h => Assert.IsType<Hero>(h));
        Assert.Equal(heroes + 10, Me.Ins.mHeroList.Count);
        // Ten draws cost 2520, nine times the single price of 280, which leaves 1080.
        Assert.Equal(3600 - 2520, DrawCardMoudle.DrawItemCount());
        var info = DrawCardMoudle.DrawCardInfo;
        Assert.Equal((true, false, 0), (info.IsDiamondTenFirstAlready, info.IsDiamondFirstAlready, info.TryDiamondMustGetPurpleCount));
    }

    [Fact]
    public void A_reply_holding_only_the_spent_draw_item_and_resources_shows_an_empty_list()
    {
        // Replaces the server's own draw handler, so the reply holds just the two changes below
        // and no hero.
        _session.Server.RegisterHandler<C2SHeroLotteryReq>((session, _) =>
        {
            var ack = new S2CHeroLotteryAck { Code = S2CHeroLotteryAck.ResultCode.Success };
            ack.Heros.Add(new ItemChangeProto { Type = ItemChangeProto.ItemType.Item, Id = CardDraws.DrawItemId, Index = 1900, Count = -280 });
            ack.Heros.Add(new ItemChangeProto { Type = ItemChangeProto.ItemType.Resource, Id = 4, Count = 50 });
            session.Reply(ack);
        });
        _session.EnterGame();

        DrawCardMoudle.drawCardByDiamond(Show, Fail);
        Wait();

        // Neither a spent item nor a resource counts as something drawn, so the success handler
        // gets an empty list, not null. The item change is still applied, as the remaining count
        // shows.
        Assert.Empty(_shown!);
        Assert.Equal(3600 - 280, DrawCardMoudle.DrawItemCount());
    }
}
