/*
 * Plays the friend, diamond and limited hero draws over the wire and checks the heroes given, the
 * price taken and the state left behind. Draw sends one request and returns its answer, HeroesOf
 * picks the heroes out of it, and Rarity looks them up in the shipped tables. Stored, Heroes and
 * DrawItems read the server's own record for comparison. Some tests write into Stored to set up a
 * rare state, and the manual Clock opens free draws and event windows.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Draws;
using Code = Orlin.ProjectMirel.Protocol.S2CHeroLotteryAck.ResultCode;
using Kind = Orlin.ProjectMirel.Protocol.C2SHeroLotteryReq.LotteryType;
using PickCode = Orlin.ProjectMirel.Protocol.S2CLimitLotteryPickAck.ResultCode;

namespace StandIn.Tests.Draws;

/// <summary>A new player starts with both single draws free, 1000 friend points and 3600 draw items; prices 200, 280 and 2520.</summary>
public sealed class CardDrawTests : StandInTest
{
    /// <summary>
    /// Looked up anew on every access. The tests also assign through it, which works only while it
    /// yields the record the server itself uses.
    /// </summary>
    PlayerAllInfoProto Stored => Server.Players.Find("guest")!.Player!;

    int Heroes => Stored.HerosBagInfo!.HerosInfo.Count;

    /// <summary>
    /// A player without a draw item entry counts as holding 0.
    /// </summary>
    int DrawItems => PlayerItems.DrawItems(Stored)?.Number ?? 0;

    static S2CHeroLotteryAck Draw(RawClient client, Kind kind)
    {
        client.Send(new C2SHeroLotteryReq { Type = kind });
        return client.Read<S2CHeroLotteryAck>();
    }

    /// <summary>
    /// The answer's Heros list also carries item changes, such as the -280 for a paid draw, so it
    /// has to be filtered before counting.
    /// </summary>
    static IEnumerable<ItemChangeProto> HeroesOf(S2CHeroLotteryAck ack) => ack.Heros.Where(h => h.Type == ItemChangeProto.ItemType.Hero);

    long Now => Clock.Now.ToUnixTimeMilliseconds();

    [Fact]
    public void The_friend_draw_is_free_once_per_cool_down_then_costs_friend_points_and_is_refused_without_them()
    {
        var (client, entry) = InGame();
        Assert.NotNull(entry.PlayerAllInfo!.LotteryInfo);
        int heroes = Heroes;

        var free = Draw(client, Kind.Friendship);
        Assert.Equal(Code.Success, free.Code);
        Assert.Equal(1000, free.FriendshipValue);
        // 600,000 ms is the ten-minute cool-down, counted from the moment of the free draw.
        Assert.Equal(Now + 600_000, free.NextFreeTime);
        var drawn = Assert.Single(HeroesOf(free));
        // The bag is read after the draw, so the new hero is already in it: a count of 1 means it
        // is the first copy, 2 or more a duplicate.
        Assert.Equal(Stored.HerosBagInfo!.HerosInfo.Count(h => h.PropertyBaseInfo!.Id == drawn.Id) == 1, drawn.IsFirstObtain);

        var paid = Draw(client, Kind.Friendship);
        // The clock has not moved, so this draw is paid: 1000 - 200 = 800. A paid draw reports 0
        // as its next free time.
        Assert.Equal((Code.Success, 800, 0L), (paid.Code, paid.FriendshipValue, paid.NextFreeTime));
        Assert.Equal(800, client.Read<S2CFriendshipValueNtf>().FriendshipValue);
        Assert.Equal(800, Stored.FriendInfo!.FriendshipValue);
        Assert.Equal(heroes + 2, Heroes);

        // 150 points are fewer than the price of 200, while the cool-down still rules out a free
        // draw.
        Stored.FriendInfo.FriendshipValue = 150;
        Assert.Equal(Code.Error, Draw(client, Kind.Friendship).Code);
        Assert.Equal(heroes + 2, Heroes);

        // Exactly the cool-down passes, so the draw is free again and the 150 points stay
        // untouched.
        Clock.Now = Clock.Now.AddMinutes(10);
        var again = Draw(client, Kind.Friendship);
        Assert.Equal((Code.Success, 150), (again.Code, again.FriendshipValue));
    }

    [Fact]
    public void The_first_diamond_draw_is_free_and_purple_and_later_ones_spend_draw_items_counting_down_to_the_next_purple()
    {
        var (client, _) = InGame();

        var first = Draw(client, Kind.Diamond);
        Assert.Equal(Code.Success, first.Code);
        Assert.True(first.IsDiamondFirstAlready);
        Assert.Equal(10, first.TryDiamondMustGetPurpleCount);
        // 172,800,000 ms is 48 hours, a far longer cool-down than the friend draw's.
        Assert.Equal(Now + 172_800_000, first.NextFreeTime);
        Assert.Equal(DrawTables.Purple, Rarity(Assert.Single(HeroesOf(first)).Id));
        Assert.Equal(3600, DrawItems);

        var paid = Draw(client, Kind.Diamond);
        Assert.Equal(Code.Success, paid.Code);
        Assert.Equal(0, paid.NextFreeTime);
        Assert.Equal(3600 - 280, DrawItems);
        var spent = Assert.Single(paid.Heros, h => h.Type == ItemChangeProto.ItemType.Item);
        Assert.Equal((CardDraws.DrawItemId, -280), (spent.Id, spent.Count));
        bool purple = Rarity(Assert.Single(HeroesOf(paid)).Id) == DrawTables.Purple;
        // The paid draw is random: a purple hero by luck sets the countdown back to 10, any other
        // takes it from 10 to 9.
        Assert.Equal(purple ? 10 : 9, paid.TryDiamondMustGetPurpleCount);

        // With the countdown at 1 the very next draw must be purple, which spares the test the
        // draws leading up to it.
        Stored.LotteryInfo!.TryDiamondMustGetPurpleCount = 1;
        Assert.Equal(DrawTables.Purple, Rarity(HeroesOf(Draw(client, Kind.Diamond)).Single().Id));
    }

    /// <summary>
    /// Forces the promise before each draw by setting the countdown to 1. The 3600 draw items pay
    /// for twelve draws at 280, thirteen with the free first one, and the last check needs one of
    /// them, so at most twelve purple heroes may be missing at the start.
    /// </summary>
    [Fact]
    public void A_promised_purple_hero_is_one_the_player_lacks_until_he_has_them_all()
    {
        var (client, _) = InGame();
        var purples = DrawTables.Shipped(out _)!.PurplePool;
        // A function rather than a set, so that every call sees the bag as it is then.
        var owned = () => Stored.HerosBagInfo!.HerosInfo.Select(h => h.PropertyBaseInfo!.Id).ToHashSet();
        // The starting team holds purple heroes; each promised one after it is new while a purple one is missing.
        for (var draw = 0; owned().Count(purples.Contains) < purples.Count; draw++)
        {
            // Each round must add a new purple hero, so the loop can't need as many rounds as the
            // pool has heroes; the bound ends it if that fails.
            Assert.True(draw < purples.Count, "a promised purple hero was one the player had");
            // Taken before the draw, since afterwards the drawn hero would be found among the
            // owned ones.
            var before = owned();
            Stored.LotteryInfo!.TryDiamondMustGetPurpleCount = 1;
            var hero = Assert.Single(HeroesOf(Draw(client, Kind.Diamond)));
            Assert.Contains(hero.Id, purples);
            Assert.DoesNotContain(hero.Id, before);
            Assert.True(hero.IsFirstObtain);
        }
        // With every purple hero held, the promise still brings one, not new.
        Stored.LotteryInfo!.TryDiamondMustGetPurpleCount = 1;
        var again = Assert.Single(HeroesOf(Draw(client, Kind.Diamond)));
        Assert.Contains(again.Id, purples);
        Assert.False(again.IsFirstObtain);
    }

    [Fact]
    public void A_ten_draw_needs_room_for_ten_heroes_and_its_price_and_the_first_holds_a_purple_hero()
    {
        var (client, _) = InGame();
        int heroes = Heroes;
        // Leaves room for one hero, so a ten draw is refused for space although the 3600 items
        // would pay for it.
        Stored.HerosBagInfo!.MaxCount = heroes + 1;

        Assert.Equal(Code.HeroSlotSpaceNotEnough, Draw(client, Kind.DiamondTen).Code);
        Assert.Equal((heroes, 3600), (Heroes, DrawItems));

        // Room is now ample, so that only the price can stop the second ten draw.
        Stored.HerosBagInfo.MaxCount = 100;
        var ten = Draw(client, Kind.DiamondTen);
        Assert.Equal(Code.Success, ten.Code);
        Assert.Equal(10, HeroesOf(ten).Count());
        Assert.Contains(HeroesOf(ten), h => Rarity(h.Id) == DrawTables.Purple);
        Assert.Equal((heroes + 10, 3600 - 2520), (Heroes, DrawItems));
        Assert.True(Stored.LotteryInfo!.IsDiamondTenFirstAlready);

        // 3600 - 2520 leaves 1080 draw items, too few for another 2520.
        Assert.Equal(Code.Error, Draw(client, Kind.DiamondTen).Code);
        Assert.Equal(heroes + 10, Heroes);

        client.Send(new C2SGetLotteryRecordReq());
        var records = client.Read<S2CLotteryRecordAck>().Records;
        // The records must list the same ten heroes in the order of the answer; the two refused
        // draws leave none.
        Assert.Equal(HeroesOf(ten).Select(h => h.Id), records.Select(r => r.HeroId));
    }

    [Fact]
    public void The_limited_draw_is_open_for_its_window_scores_the_heroes_it_gives_refuses_a_player_short_of_draw_items_and_opens_the_next_week_after_it()
    {
        var (client, _) = InGame();
        client.Send(new C2SLimitLotteryInfoReq());
        var info = client.Read<S2CLimitLotteryInfoAck>();
        Assert.Equal(S2CLimitLotteryInfoAck.ResultCode.Success, info.Code);
        Assert.True(info.ConfigInfo!.StartTime < Now && Now < info.ConfigInfo.EndTime);
        Assert.NotEmpty(info.ConfigInfo.Heros);
        Assert.Equal(2, info.ConfigInfo.RankingRewards.Count);

        // IsNormal false asks for the ten-hero pick, as the count of ten below shows.
        client.Send(new C2SLimitLotteryPickReq { IsNormal = false });
        var pick = client.Read<S2CLimitLotteryPickAck>();
        Assert.Equal(PickCode.Success, pick.Code);
        Assert.Equal(10, pick.Changes.Count(c => c.Type == ItemChangeProto.ItemType.Hero));
        Assert.All(pick.Changes.Where(c => c.Type == ItemChangeProto.ItemType.Hero), h => Assert.Contains(h.Id, info.ConfigInfo.Heros));
        // Places count from 0, behind the three rivals who scored more before anyone connected.
        Assert.Equal((100, 3), (pick.Info!.Score, pick.Info.RaningValue));

        // Counted after the first pick, so the comparison shows that the refused second one gave
        // nothing.
        int heroes = Heroes;
        client.Send(new C2SLimitLotteryPickReq { IsNormal = false });
        Assert.Equal(PickCode.MoneyLess, client.Read<S2CLimitLotteryPickAck>().Code);
        Assert.Equal(heroes, Heroes);

        // Past the window the next week opens at once, its scores afresh.
        Clock.Now = Clock.Now.AddDays(7);
        client.Send(new C2SLimitLotteryInfoReq());
        var next = client.Read<S2CLimitLotteryInfoAck>();
        Assert.Equal(S2CLimitLotteryInfoAck.ResultCode.Success, next.Code);
        Assert.True(next.ConfigInfo!.StartTime < Now && Now < next.ConfigInfo.EndTime && next.ConfigInfo.StartTime > info.ConfigInfo.StartTime);
        // Without a pick in the new window the score is 0 and the place is -1, as 0 would mean
        // first.
        Assert.Equal((0, -1), (next.Info!.Score, next.Info.RaningValue));
    }

    static int Rarity(int heroId) => DrawTables.Shipped(out _)!.Heroes[heroId].Rarity;
}
