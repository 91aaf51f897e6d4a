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

    [Fact]
    public void A_month_card_pays_its_daily_crystals_from_the_day_it_is_bought_through_its_thirtieth_day_and_no_more()
    {
        var server = Open();
        var (game, entry) = InGame();
        var account = server.Players.Find("guest")!;
        int Crystals() => server.Players.Snapshot(account)!.Value.Player.PropertyBaseInfo!.Crystal;
        var start = entry.PlayerAllInfo!.PropertyBaseInfo!.Crystal;
        const int Daily = 100, Price = 300;
        Assert.Null(server.Charges.Grant("card-1", entry.PlayerAllInfo.PlayerId, 1, ChargeLedger.Sign(Key, "card-1", entry.PlayerAllInfo.PlayerId, 1)));
        Assert.Equal(start + Price + Daily, Crystals());

        // The next day's first request pays the day; the next ones of that day pay nothing.
        Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(29, Info(game).MonthDayReaminDay);
        Assert.Equal(start + Price + 2 * Daily, Crystals());
        Info(game);
        Assert.Equal(start + Price + 2 * Daily, Crystals());
        game.Dispose();

        // A player away for weeks is paid every day the card ran, at his next login, and nothing after its last day.
        Clock.Now += TimeSpan.FromDays(40);
        var (back, _) = InGame();
        Assert.Equal(start + Price + 30 * Daily, Crystals());
        Assert.Equal(0, Info(back).MonthDayReaminDay);
    }

    /// <summary>The charge state, past the notices pushed before it.</summary>
    static ChargeInfoProto Info(RawClient game)
    {
        game.Send(new C2SChargeInfoReq());
        while (game.ReadFrame() is { } frame)
            if (RawClient.IdOf(frame) == RawClient.IdOf<S2CChargeInfoAck>()) return ProtoCodec.Decode<S2CChargeInfoAck>(frame.AsSpan(8)).Info!;
        throw new Xunit.Sdk.XunitException("no charge state came");
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
