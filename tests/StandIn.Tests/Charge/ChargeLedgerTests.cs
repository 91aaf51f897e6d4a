using Orlin.ProjectMirel.Protocol;
using StandIn.Charge;
using StandIn.Operator;

namespace StandIn.Tests.Charge;

/// <summary>Payments and diamond-shop purchases over loopback, kept in the player's file across a restart.</summary>
public sealed class ChargeLedgerTests : StandInTest
{
    readonly string _folder = Directory.CreateTempSubdirectory("standin-charge-").FullName;

    const string Key = "payment key";

    StandInServer Open()
    {
        var server = Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        server.Charges.NoticeKey = Key;
        return server;
    }

    // A host that opens the players and registers the requests later (the client, once its login panel shows) starts its
    // operator endpoints first: they must not wait for either, and the ledger still takes their key when it comes.
    [Fact]
    public async Task Operator_endpoints_start_before_the_players_and_requests_are_ready_and_the_ledger_takes_their_key()
    {
        var hold = new TaskCompletionSource();
        var server = Start(new StandInOptions { Clock = Clock, PrepareInBackground = true, PrepareAfter = hold.Task });
        var starting = Task.Run(() => new OperatorEndpoints(new OperatorOptions { PayKey = Key, Server = server }));
        using var endpoints = await starting.WaitAsync(TimeSpan.FromSeconds(30));

        hold.SetResult();
        Assert.Equal(Key, server.Charges.NoticeKey);
        Assert.NotNull(server.Players.Find("guest")?.Player);
    }

    [Fact]
    public void A_first_buy_bonus_and_a_diamond_purchase_outlive_a_restart_and_a_payment_is_granted_once()
    {
        var server = Open();
        var (game, entry) = InGame();
        var player = entry.PlayerAllInfo!.PlayerId;
        var crystals = entry.PlayerAllInfo.PropertyBaseInfo!.Crystal;
        Assert.Null(server.Charges.Grant("pay-1", player, 3, ChargeLedger.Sign(Key, "pay-1", player, 3)));
        Assert.Equal(2, game.Read<S2CPlayerPropertyInfoChangeNtf>().Property!.VipLevel);
        game.Read<S2CItemsChangeNtf>();
        var notice = game.Read<S2CChargeSuccessNtf>();
        Assert.Equal((3, 600, true), (notice.Id, notice.Crystal, notice.IsFirstCharge));

        game.Send(new C2SDiamondShopBuyReq { Type = C2SDiamondShopBuyReq.TypeEnum.Item, Id = 1, Count = 2 });
        var bought = game.Read<S2CDiamondShopBuyAck>();
        Assert.Equal(S2CDiamondShopBuyAck.ResultCode.Success, bought.Code);
        Assert.Equal(2, bought.Changes.Single().Count);
        game.Read<S2CPlayerPropertyInfoChangeNtf>();
        game.Send(new C2SDiamondShopBuyReq { Type = C2SDiamondShopBuyReq.TypeEnum.Gift, Id = 2, Count = 1 });
        Assert.Equal(S2CDiamondShopBuyAck.ResultCode.VipLess, game.Read<S2CDiamondShopBuyAck>().Code);
        game.Dispose();

        Open();
        var (again, back) = InGame();
        Assert.Equal(crystals + 600 - 30, back.PlayerAllInfo!.PropertyBaseInfo!.Crystal);
        Assert.Equal(300, back.PlayerAllInfo.PropertyBaseInfo.TotalCrystalCharge);
        Assert.Equal(2, back.PlayerAllInfo.PropertyBaseInfo.VipLevel);
        again.Send(new C2SChargeInfoReq());
        Assert.Equal([3], again.Read<S2CChargeInfoAck>().Info!.FirstDoubleUsedInfo);
        again.Send(new C2SDiamondShopInfoReq { Type = C2SDiamondShopBuyReq.TypeEnum.Item });
        Assert.Equal([(1, 2)], again.Read<S2CDiamondShopInfoAck>().Info!.DailyBuyInfo.Select(b => (b.Id, b.Count)));
        // The same payment id granted again gives nothing.
        Assert.Equal("the payment was granted before", Server.Charges.Grant("pay-1", player, 3, ChargeLedger.Sign(Key, "pay-1", player, 3)));
    }

    // What the recharge screen's first-charge board shows: a hero, 100,000 gold and 5 energy potions, given with the
    // first payment alone and told to the session at once.
    [Fact]
    public void The_first_payment_alone_gives_the_first_charge_gift_tells_the_session_and_keeps_it_across_a_restart()
    {
        const int Hero = 140501, Potion = 40000101, Gold = 100_000;
        var server = Open();
        var (game, entry) = InGame();
        var player = entry.PlayerAllInfo!.PlayerId;
        var gold = entry.PlayerAllInfo.PropertyBaseInfo!.Gold;
        int Heroes(PlayerAllInfoProto p) => p.HerosBagInfo!.HerosInfo.Count(h => h.PropertyBaseInfo!.Id == Hero);
        int Potions(PlayerAllInfoProto p) => p.BagInfo?.Consume?.Items.Where(i => i.Id == Potion).Sum(i => i.Number) ?? 0;
        var (heroes, potions) = (Heroes(entry.PlayerAllInfo), Potions(entry.PlayerAllInfo));

        Assert.Null(server.Charges.Grant("pay-1", player, 2, ChargeLedger.Sign(Key, "pay-1", player, 2)));
        Assert.Equal(gold + Gold, game.Read<S2CPlayerPropertyInfoChangeNtf>().Property!.Gold);
        var given = game.Read<S2CItemsChangeNtf>().Changes;
        Assert.Equal(
            [(ItemChangeProto.ItemType.Hero, Hero, 1), (ItemChangeProto.ItemType.Resource, 4, Gold), (ItemChangeProto.ItemType.Item, Potion, 5)],
            given.Select(c => (c.Type, c.Id, c.Count)));
        Assert.NotNull(given[0].HeroInfo);
        Assert.True(game.Read<S2CChargeSuccessNtf>().IsFirstCharge);

        // The second payment pays its crystals and nothing of the gift.
        Assert.Null(server.Charges.Grant("pay-2", player, 2, ChargeLedger.Sign(Key, "pay-2", player, 2)));
        Assert.Equal(gold + Gold, game.Read<S2CPlayerPropertyInfoChangeNtf>().Property!.Gold);
        Assert.False(game.Read<S2CChargeSuccessNtf>().IsFirstCharge);
        game.Dispose();

        Open();
        var (_, back) = InGame();
        Assert.Equal((gold + Gold, heroes + 1, potions + 5), (back.PlayerAllInfo!.PropertyBaseInfo!.Gold, Heroes(back.PlayerAllInfo), Potions(back.PlayerAllInfo)));
    }

    [Fact]
    public void A_month_card_mails_its_daily_crystals_from_the_day_it_is_bought_through_its_thirtieth_day_and_no_more()
    {
        var server = Open();
        var (game, entry) = InGame();
        var account = server.Players.Find("guest")!;
        int Crystals() => server.Players.Snapshot(account)!.Value.Player.PropertyBaseInfo!.Crystal;
        var start = entry.PlayerAllInfo!.PropertyBaseInfo!.Crystal;
        const int Daily = 100, Price = 300;
        Assert.Null(server.Charges.Grant("card-1", entry.PlayerAllInfo.PlayerId, 1, ChargeLedger.Sign(Key, "card-1", entry.PlayerAllInfo.PlayerId, 1)));
        // The card's price comes at once; its day's crystals wait in a mail until the player takes them.
        Assert.Equal(start + Price, Crystals());
        var first = Assert.Single(CardMails(game));
        Assert.Equal(ChargeLedger.MonthCardMailTitle, first.Title);
        game.Send(new C2SMailPickReq { MailId = first.MailId });
        Assert.Equal(S2CMailPickAck.ResultCode.Success, game.ReadPast<S2CMailPickAck>().Code);
        Assert.Equal(start + Price + Daily, Crystals());

        // The next day's first request mails the day; the next ones of that day mail nothing.
        Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(29, Info(game).MonthDayReaminDay);
        Info(game);
        Assert.Equal(2, CardMails(game).Count);
        game.Dispose();

        // A player away for weeks finds a mail for every day the card ran at his next login, and none after its last day.
        Clock.Now += TimeSpan.FromDays(40);
        var (back, _) = InGame();
        Assert.Equal(0, Info(back).MonthDayReaminDay);
        var mails = CardMails(back);
        // Thirty days, the first one's mail taken already.
        Assert.Equal(29, mails.Count);
        Assert.All(mails, m => Assert.Equal((ItemChangeProto.ItemType.Resource, 5, Daily), Attached(m)));
        Assert.Equal(start + Price + Daily, Crystals());
    }

    static List<MailItemProto> CardMails(RawClient game)
    {
        game.Send(new C2SMailListReq());
        return [.. game.ReadPast<S2CMailListAck>().Mails.Where(m => m.Title == ChargeLedger.MonthCardMailTitle)];
    }

    static (ItemChangeProto.ItemType, int, int) Attached(MailItemProto mail)
    {
        var thing = ProtoCodec.Decode<MailAttachmentThingProto>(Assert.Single(mail.Attachments).Data);
        return (thing.Type, thing.Id, thing.Count);
    }

    static ChargeInfoProto Info(RawClient game)
    {
        game.Send(new C2SChargeInfoReq());
        return game.ReadPast<S2CChargeInfoAck>().Info!;
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
