using TestSupport;
using Game.Tests.Features.Home;
using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn;
using StandIn.Battles;
using Assert = Xunit.Assert;
using ChatType = Orlin.ProjectMirel.Protocol.C2SChatReq.TypeEnum;
using TypeCode = Orlin.ProjectMirel.Protocol.C2SShopListReq.TypeCode;

namespace Game.Tests.Features.Shared;

/// <summary>
/// What the stand-in keeps for a player or for everybody, made by the client, read by the client, then read again after
/// the stand-in was stopped and started from its folder: the client sees the same.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class KeptStateRestartTests : IDisposable
{
    /// <summary>
    /// The team handed to BattleFormations.GiveTeam. It must be able to win the campaign fight,
    /// because the "campaign records" row asserts that the left side won.
    /// </summary>
    const string Strong = "0=140701@80,1=140801@80,2=140501@80,3=140601@80";
    /// <summary>
    /// Each theory row runs on its own instance of this class, so every row gets an empty folder
    /// and cannot see what another row kept.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-kept-").FullName;
    // Stopped, so that no shop's refresh time or day passes between the two runs unless a test moves it.
    readonly ManualClock _clock = new(new DateTimeOffset(2027, 1, 2, 4, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Null until Start runs. The energy theory never calls Start, which is why Dispose has to
    /// accept null here.
    /// </summary>
    GameSession? _session;

    public void Dispose()
    {
        _session?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }


    GameSession Session => _session!;

    /// <summary>
    /// Looked up at every use: a restart brings a new server, and an account held from the old one
    /// would no longer be the live one.
    /// </summary>
    Account Guest => Session.Server.Players.Find("guest")!;

    /// <summary>Starts the stand-in on the folder (afresh or again), gives a new guest what the kinds need, and logs the client in.</summary>
    void Start()
    {
        _session?.Dispose();
        _session = new GameSession(new StandInOptions { DataFolder = _folder, Clock = _clock });
        var tables = SampleTables.Shipped(out _)!;
        // The update comes before EnterGame, so the client already logs in with the team, the
        // currencies and the VIP level.
        Session.Server.Players.Update(Guest, p =>
        {
            // A positive TrialCoin marks a guest already prepared. On the second start this leaves
            // the player untouched, so the reading shows kept state and not a fresh gift; it
            // relies on no kind spending all 100,000 coins.
            if (p.PropertyBaseInfo!.TrialCoin > 0) return;
            Assert.True(BattleFormations.GiveTeam(p, tables, Strong, out var error), error);
            p.PropertyBaseInfo.TrialCoin = 100_000;
            p.PropertyBaseInfo.Crystal = 10_000;
            p.PropertyBaseInfo.VipLevel = 5;
            p.PropertyBaseInfo.Energy = 100;
        });
        Session.EnterGame();
    }

    /// <summary>
    /// Sends the operation and steps the session until its callback has delivered a reply. An error
    /// code fails the test with that code, silence fails it with the recent traffic, and IsType
    /// demands exactly T, so a reply of another type fails too.
    /// </summary>
    T Run<T>(Operation op) where T : class
    {
        object? reply = null;
        op.Do(r => reply = r, (_, code) => Assert.Fail("the request failed: " + code));
        Assert.True(Session.Until(() => reply is not null), "no reply:\n" + Session.RecentTraffic);
        return Assert.IsType<T>(reply);
    }

    /// <summary>
    /// Fetched at each use, so that code running after ChatManager.Release() does not hold on to
    /// the released manager.
    /// </summary>
    static ChatManager Chat => ChatManager.getInstance;

    Shop TrialShop()
    {
        // The reply is checked for its code alone; the goods are then taken from the client's own
        // model, so the comparison covers what the client made of the reply.
        Assert.Equal(S2CShopListAck.ResultCode.Success, Run<S2CShopListAck>(new ShopListOp(TypeCode.TrialShop)).Code);
        return Me.Ins.mGameShop.GetShopList(Shop.ConvertClientType(TypeCode.TrialShop))!;
    }

    /// <summary>
    /// Puts the shop into one comparable line. After one refresh, a single good with ID 7, BuyCount
    /// 1 and price 50 that is bought out reads "1 refreshes: 7x1 for 50 sold out".
    /// </summary>
    static string Goods(Shop shop) =>
        $"{shop.RefreshCount} refreshes: " + string.Join(", ", shop.ShopItemList.Select(g => $"{g.ID}x{g.BuyCount} for {g.Price}{(g.IsAlreadyBuy ? " sold out" : "")}"));

    /// <summary>One kind of kept state: how the client makes it, how it reads it, and what the reading shows once it is made.</summary>
    public sealed record Kind(string Name, Action<KeptStateRestartTests> Make, Func<KeptStateRestartTests, string> Read, string Shows)
    {
        /// <summary>
        /// Replaces the text a record generates, which would list the delegates as well, with the
        /// plain name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The rows are static and outlive any one test, so their delegates take the running test
    /// instance as an argument instead of capturing a session.
    /// </summary>
    public static readonly Kind[] Kinds =
    [
        new("arena reports", t =>
        {
            var arena = t.Session.Server.Arena!;
            var rival = t.Session.Server.Players.Find(StandIn.Arena.SampleLadder.Players[0].Account)!.Player!.PlayerId;
            // The ranking value sent is one below the rival's place: a rival in place 1 is sent as
            // 0.
            var request = new C2SPVPBattleStartReq { TargetPlayerId = rival, TargetRankingValue = arena.PlaceOf(rival) - 1 };
            // The challenge is made directly on the server's arena, not over the wire; the client
            // takes part only in the reading.
            Assert.Equal(S2CPVPBattleStartAck.ResultCode.Success, arena.Challenge(t.Guest, request, 7, out var reason).Code);
        }, t =>
        {
            var items = t.Run<S2CRankIngBattleReportAck>(new PVPFetchBattleReportsOP()).ReportInfo!.Items;
            // Each replay is fetched by its report's Id and encoded to Base64, so a change in any
            // encoded field of the battle makes the two readings differ.
            var replays = items.Select(i => t.Run<S2CRankIngBattleReportDetailAck>(new PVPBattleReportDetailOperation(i.Id)).BattleReport is { } battle ? Convert.ToBase64String(ProtoCodec.Encode(battle)) : "none");
            return string.Join("; ", items.Zip(replays, (i, battle) => $"{i.Id} {(i.IsAttacker ? "attacker" : "defender")} against {i.Targeter!.Name} {i.RankIngChange}, replay {battle}"));
        }, "attacker"),
        new("campaign records", t => Assert.True(t.Run<S2CDuplicateBattleAck>(new StartPVEOp(10101, 0, 0, -1)).BattleReport!.WinnerIsLeft), t =>
        {
            // Only the arrival of this reply matters here; the records are read from the client's
            // replay manager.
            t.Run<S2CDuplicateReportAck>(new PVERecordReplayOp(10101, RecordDuplicationType.Normal));
            return string.Join("; ", t.Session.App.Globals.RecordReplayManager!.RecordReportsList.Select(r => $"{r.Name} of level {r.level} and power {r.power}, {(r.report is null ? "no replay" : "a replay")}"));
        }, PlayerStore.GuestName),
        new("shop goods and sold-out marks", t =>
        {
            // Goods priced in TrialCoin are chosen because Start gave the guest 100,000 of them.
            var goods = t.TrialShop().ShopItemList.First(g => g.PayType == CurrencyType.TrialCoin);
            Assert.Equal(S2CShopBuyAck.ResultCode.Success, t.Run<S2CShopBuyAck>(new ShopBuyItemOp { ShopType = TypeCode.TrialShop, ShopItemToBuy = goods }).Code);
        }, t => Goods(t.TrialShop()), "sold out"),
        new("paid shop refreshes", t =>
        {
            t.TrialShop();
            // One paid refresh brings RefreshCount to 1, which is the "1 refreshes" the row looks
            // for.
            Assert.Equal(S2CShopRefreshAck.ResultCode.Success, t.Run<S2CShopRefreshAck>(new ShopRefreshOp(TypeCode.TrialShop)).Code);
        }, t => Goods(t.TrialShop()), "1 refreshes"),
        new("chat lines", t =>
        {
            object? reply = null;
            Chat.WorldChat.RequestSendChat("明天见", r => reply = r, null);
            // The reply alone does not prove that the line reached the chat list, so both are
            // awaited.
            Assert.True(t.Session.Until(() => reply is not null && Chat.WorldChat.ChatList.Any(l => l.Message == "明天见")), t.Session.RecentTraffic);
        }, t =>
        {
            ChatManager.Release();
            bool? listed = null;
            Chat.WorldChat.RequestLastChatList(ok => listed = ok);
            // A list that never comes and a list reported as failed both end the test here.
            Assert.True(t.Session.Until(() => listed is not null) && listed!.Value, t.Session.RecentTraffic);
            return string.Join("; ", Chat.WorldChat.ChatList.Select(l => $"{l.Id} {l.Sender?.Name}: {l.Message}"));
        }, "明天见"),
        new("past draws", t => Assert.Equal(S2CHeroLotteryAck.ResultCode.Success, t.Run<S2CHeroLotteryAck>(new DrawCardOp { Type = C2SHeroLotteryReq.LotteryType.Friendship }).Code), t =>
        {
            var records = t.Run<S2CLotteryRecordAck>(new DrawCardRecordOp()).Records;
            return $"{records.Count} draws: " + string.Join(", ", records.Select(r => $"{r.HeroId} of rarity {r.Rarity} at {r.Time}"));
        }, "1 draws"),
        new("limited draw scores", t => Assert.Equal(S2CLimitLotteryPickAck.ResultCode.Success, t.Run<S2CLimitLotteryPickAck>(new DrawCardActivityOp(false)).Code), t =>
        {
            Assert.Equal(S2CLimitLotteryInfoAck.ResultCode.Success, t.Run<S2CLimitLotteryInfoAck>(new LimitDrawInfoOp()).Code);
            var record = OpActivityInfo.Instance.Op_8_LimitDrawCard;
            return $"score {record.MyInfo!.Score}, place {record.MyRank}, banked {record.MyInfo.ScoreFreeEnableCount}: "
                + string.Join(", ", record.AwardPlayers.Select(p => $"{p.Name} {p.Score}"));
        }, "score 100"),
    ];

    public static TheoryData<Kind> KindRows => [.. Kinds];

    [Theory]
    [MemberData(nameof(KindRows))]
    public void The_client_reads_the_same_after_the_stand_in_is_started_again_from_its_folder(Kind kind)
    {
        Start();
        kind.Make(this);
        var before = kind.Read(this);
        // Without this check, a Make that left nothing behind would pass, as two empty readings
        // are equal.
        Assert.Contains(kind.Shows, before);

        Start();
        Assert.Equal(before, kind.Read(this));
    }

    /// <summary>
    /// Energy spent by a fight, or found below the maximum at login with no moment of recovery yet: the request that
    /// starts the count saves its moment, also when it saves nothing else, so the points grow across a restart.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Energy_below_the_maximum_before_a_restart_grows_back_on_the_stand_in_s_clock_after_it_and_the_home_screen_shows_it(bool spentByAFight)
    {
        var options = new StandInOptions { DataFolder = _folder, Clock = _clock };
        var tables = SampleTables.Shipped(out _)!;
        // The seeding server runs alone and is disposed at the end of this block, before the first
        // client session opens the same folder.
        using (var seed = StandInServer.Start(options, out var error) ?? throw new InvalidOperationException(error))
        {
            var guest = seed.Players.Find("guest")!;
            var full = tables.PlayerLevels.First(l => l.Level == guest.Player!.PropertyBaseInfo!.Level).EnergyMax;
            // A refresh time of 0 means that no recovery count has begun. With a maximum of 60,
            // the guest starts at 60 when a fight will spend the energy, and at 50 otherwise.
            seed.Players.Update(guest, p => (p.PropertyBaseInfo!.Energy, p.PropertyBaseInfo.LastRefreshEnergyTime) = (spentByAFight ? full : full - 10, 0));
        }
        int left, max;
        using (var first = new HomeSession(options))
        {
            if (spentByAFight)
            {
                object? reply = null;
                new StartPVEOp(10101, 0, 0, -1).Do(r => reply = r, null);
                // The energy the fight took comes in the property notice behind the reply.
                Assert.True(first.Session.Until(() => reply is not null && Me.Ins.PlayerInfo.Energy <= Me.Ins.PlayerInfo.EnergyMax - 6), first.Session.RecentTraffic);
            }
            (left, max) = (Me.Ins.PlayerInfo.Energy, Me.Ins.PlayerInfo.EnergyMax);
            // At least six points must be missing, so that the five recovered later stay below the
            // maximum and the cap cannot hide a wrong count.
            Assert.True(left <= max - 6, $"{left} of {max} energy");
        }
        // Five and a half points' recovery time: five are back.
        var interval = TimeSpan.FromSeconds(tables.Global.EnergyRecoverTime);
        _clock.Now += interval * 5.5;

        using var second = new HomeSession(options);
        Assert.Equal((left + 5, max), (Me.Ins.PlayerInfo.Energy, Me.Ins.PlayerInfo.EnergyMax));
        var label = HomeSession.Panel.topPanel!.lbEnergy!;
        // The label follows in later frames, so it is awaited, while the client's model above must
        // be right as soon as the login is over.
        Assert.True(second.Session.Until(() => label.Text == $"{left + 5}/{max}"), "the top bar shows " + label.Text);
        Assert.Equal(left + 5, second.Session.Server.Players.Find("guest")!.Player!.PropertyBaseInfo!.Energy);
    }
}
