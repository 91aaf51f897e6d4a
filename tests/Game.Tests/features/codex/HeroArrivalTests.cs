using TestSupport;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Features.Codex;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Codex.Dict;
using Orlin.ProjectMirel.Features.Codex.Draw;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using StandIn.Charge;
using StandIn.Mail;
using StandIn.Shops;
using Assert = Xunit.Assert;
using ShopCode = Orlin.ProjectMirel.Protocol.C2SShopListReq.TypeCode;
using RecordType = Orlin.ProjectMirel.UI.DataModel.IllustDictRecords.RecordType;

namespace Game.Tests.Features.Codex;

/// <summary>
/// Every way a hero reaches the player marks him new when the player never had him and lights him in the dictionary,
/// at once and after the stand-in is started again from its folder; a second one of him is not new.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class HeroArrivalTests : IDisposable
{
    /// <summary>
    /// Shared by the sessions of one test, which is how state survives a restart. xUnit builds a
    /// new instance of the class for each case, so no two cases share a folder.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-arrival-").FullName;
    /// <summary>
    /// The same clock object goes to each session, so a restart by itself does not move the time.
    /// </summary>
    readonly ManualClock _clock = new(new DateTimeOffset(2027, 1, 2, 4, 0, 0, TimeSpan.Zero));
    HomeSession? _home;

    /// <summary>
    /// The session is closed before its data folder is deleted. The null check covers a test that
    /// ends before Start has made a session.
    /// </summary>
    public void Dispose()
    {
        _home?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    HomeSession Home => _home!;

    /// <summary>
    /// Looked up on each use, so after a restart it comes from the running session's server and not
    /// from the disposed one.
    /// </summary>
    Account Guest => Home.Session.Server.Players.Find("guest")!;

    /// <summary>
    /// Opens the first session, or restarts: the old session is disposed before the new one opens,
    /// so two servers do not work on the same folder at once.
    /// </summary>
    void Start()
    {
        _home?.Dispose();
        _home = new HomeSession(new StandInOptions { DataFolder = _folder, Clock = _clock });
    }

    /// <summary>
    /// Sends the operation and drives the session until its reply sets the flag. An error reply
    /// fails the test with its code, and a missing reply fails it with the recent traffic.
    /// </summary>
    void Run(Operation op)
    {
        var done = false;
        op.Do(_ => done = true, (_, code) => Assert.Fail("the request failed: " + code));
        Assert.True(Home.Session.Until(() => done), "no reply:\n" + Home.Session.RecentTraffic);
    }

    /// <summary>One way a hero reaches the player: gives him one and answers the heroes that came, as the client holds them.</summary>
    public sealed record Route(string Name, Func<HeroArrivalTests, List<Hero>> Give)
    {
        /// <summary>
        /// Keeps a row's printed form to the route's name; the text a record generates would also
        /// print the delegate.
        /// </summary>
        public override string ToString() => Name;
    }

    static List<Hero> Arrived(IEnumerable<ThingHolding> holdings) => [.. holdings.OfType<Hero>()];

    /// <summary>
    /// The table is static so that the member data can read it, and therefore each route receives
    /// the running test instance to reach its session.
    /// </summary>
    public static readonly Route[] Routes =
    [
        new("draw", t =>
        {
            // Null means that no reply has come; even an empty list would end the wait below.
            List<ThingHolding>? shown = null;
            DrawCardMoudle.drawCardByDiamond(list => shown = list, () => Assert.Fail("the draw failed"));
            Assert.True(t.Home.Session.Until(() => shown is not null), t.Home.Session.RecentTraffic);
            return Arrived(shown!);
        }),
        new("combine", t =>
        {
            const int Red = 140801, Fragment = 31000008;
            // The index follows the hero count, 5000 with no heroes and 5001 with one, so the
            // stack added on a second call gets another index once the first combine has enlarged
            // the bag.
            t.Home.Session.Server.Players.Update(t.Guest, p => p.BagInfo!.HeroChip!.Items.Add(new ItemInfoProto { Id = Fragment, Index = 5000 + p.HerosBagInfo!.HerosInfo.Count, Number = 60 }));
            // Local ids are compared because they tell two copies of one hero apart, which the
            // config id cannot. The snapshot is a copied set, so it stays as it was while the
            // operation changes the list.
            var before = Me.Ins.HeroList.Heroes.Select(h => h.LocalID).ToHashSet();
            t.Run(new CombineOp(Red));
            return [.. Me.Ins.HeroList.Heroes.Where(h => !before.Contains(h.LocalID))];
        }),
        new("mail", t =>
        {
            t.Run(new MailListOp());
            var mail = new MailItemProto { Type = MailItemProto.TypeEnum.System, Title = "英雄", Content = "", Expires = 7 };
            mail.Attachments.Add(Mailbox.Thing(ItemChangeProto.ItemType.Hero, 140701, 1));
            Mailbox.Deliver(t.Home.Session.Server, t.Guest, mail);
            // The client lists its mail again because the first listing was made before the
            // delivery. The mail's id is not set here and is read only once Deliver has run.
            t.Run(new MailListOp());
            var before = Me.Ins.HeroList.Heroes.Select(h => h.LocalID).ToHashSet();
            t.Run(new MailAttachGetOp(mail.MailId));
            return [.. Me.Ins.HeroList.Heroes.Where(h => !before.Contains(h.LocalID))];
        }),
        new("shop", t =>
        {
            // The mystery shops sell a hero at their fourth place, most often; the place is set to him so the row
            // does not hang on the draw. The shop is open as after a won battle and unlocked as after its challenge.
            const int FirstMystery = 2, HeroPlace = 3;
            var server = t.Home.Session.Server;
            // Single makes the test depend on this shop selling exactly one hero row; none or two
            // would throw here.
            var row = ShopTables.Load(StandIn.Battles.SampleTables.DefaultFolder).Goods[FirstMystery].Single(r => r.Goods.Type == (int)ItemChangeProto.ItemType.Hero);
            server.Shops!.AppearAfterWin(t.Home.Connection);
            server.Players.Update(t.Guest, p =>
            {
                var notice = p.NewNotices.Single(n => n.Type == NewNoticeProto.TypeEnum.ShopPveAppear);
                // The notice holds its content encoded, so the flag is set on a decoded object
                // that must be encoded back to take effect. The price is added to the guest's gold
                // so that he can pay.
                var shown = (ShopPveAppearProto)ProtoCodec.Decode(typeof(ShopPveAppearProto), notice.Data);
                shown.IsOpen1 = true;
                notice.Data = ProtoCodec.Encode(shown);
                p.PropertyBaseInfo!.Gold += row.Price;
            });
            // Listed once before the record is edited, because the edit below indexes this shop's
            // assortment and its fourth place, which must exist by then.
            t.Run(new ShopListOp(ShopCode.PVEShop1));
            server.Players.UpdateRecord(t.Guest, ShopRecord.Kind, (_, record) => { record.Assortments[FirstMystery].Items[HeroPlace] = new ShopInfoProto.ShopItemProto
            {
                Type = ItemChangeProto.ItemType.Hero, Id = row.Goods.Id, Count = 1, PayType = (PropertyInfoProto.PropertyType)row.PayType, Price = row.Price,
            }; });
            // Taken before the second listing and read after it, so the test relies on the reply
            // refreshing this same shop object with the hero placed above.
            var shop = Me.Ins.mGameShop.GetShopList(Shop.ConvertClientType(ShopCode.PVEShop1))!;
            t.Run(new ShopListOp(ShopCode.PVEShop1));
            var goods = shop.ShopItemList.Single(g => g.ID == row.Goods.Id && !g.IsAlreadyBuy);
            var before = Me.Ins.HeroList.Heroes.Select(h => h.LocalID).ToHashSet();
            t.Run(new ShopBuyItemOp { ShopType = ShopCode.PVEShop1, ShopItemToBuy = goods });
            return [.. Me.Ins.HeroList.Heroes.Where(h => !before.Contains(h.LocalID))];
        }),
        new("recharge", t =>
        {
            // The operator's payment notice for the first charge, which gives the first-charge gift's hero once.
            const string Key = "operator key";
            var ledger = t.Home.Session.Server.Charges;
            ledger.NoticeKey = Key;
            var player = t.Guest.Player!.PlayerId;
            // A second call must not repeat the payment id: the counter lives in the test instance
            // and runs on across the restart, giving payment-0 and then payment-1.
            var payment = "payment-" + t._payments++;
            var before = Me.Ins.HeroList.Heroes.Select(h => h.LocalID).ToHashSet();
            Assert.Null(ledger.Grant(payment, player, ChargeProduct, ChargeLedger.Sign(Key, payment, player, ChargeProduct)));
            // A reply to a later request comes after every notice of the payment.
            t.Run(new MailListOp());
            return [.. Me.Ins.HeroList.Heroes.Where(h => !before.Contains(h.LocalID))];
        }),
    ];

    const int ChargeProduct = 2;
    int _payments;

    public static TheoryData<Route> RouteRows => [.. Routes];

    /// <summary>The dictionary's collection count as its header shows it, with the screen opened as the home screen opens it.</summary>
    string ShownCount()
    {
        Assert.True(new IllustDictIntent(IllustDictIntent.ETab.Mireler).Perform(null, true, true, true, true));
        UIIllustDict? dict = null;
        // The panel is assigned inside the condition, so the wait ends with it set only when the
        // dictionary is the top intent and its panel is on screen.
        Assert.True(Home.Session.Until(() => (dict = IntentStack.Peek() is IllustDictIntent intent ? intent.Panel<UIIllustDict>() : null) is { State: UIState.Onscreen }),
            "the dictionary did not open:\n" + Home.Session.RecentTraffic);
        var text = dict!.DictItemCountLabel!.Text;
        IntentStack.GoBack();
        // Waits for the home screen on top and no screen blocker left, so that the caller's next
        // step does not start during the closing.
        Assert.True(Home.Session.Until(() => IntentStack.Peek() is MainSceneIntents && ScreenBlocker.Counter == 0), "the dictionary did not close");
        return text;
    }

    /// <summary>
    /// The start of the label up to the slash: 12 records give "[ffd800]12[-]/". What follows the
    /// slash is left out, which is why callers compare with StartsWith.
    /// </summary>
    static string Count(int records) => $"[ffd800]{records}[-]/";

    [Theory]
    [MemberData(nameof(RouteRows))]
    public void A_hero_that_arrives_is_new_once_and_lit_in_the_dictionary_before_and_after_a_restart(Route route)
    {
        Start();
        // Copied before the hero arrives; the live records will gain him and could no longer tell
        // whether he was known.
        var known = Me.Ins.dictRecords.MirelerRecords.ToHashSet();
        var counted = Me.Ins.dictRecords.GetRecordsCount();

        var heroes = route.Give(this);

        Assert.NotEmpty(heroes);
        var ids = heroes.Select(h => h.Config!.ID).Distinct().ToList();
        // A hero is expected to be first only if his id was unknown and he is the earliest of that
        // id in the list. Two copies of an unknown hero in one draw give true, then false; a known
        // hero gives false for both.
        foreach (var hero in heroes)
            Assert.True(hero.IsFirstGet == (!known.Contains(hero.Config!.ID) && heroes.First(h => h.Config!.ID == hero.Config.ID) == hero), $"{hero.Config.ID} is marked first: {hero.IsFirstGet}");
        Assert.All(ids, id => Assert.True(Me.Ins.dictRecords.IsItemUnlocked(RecordType.Mireler, id), $"{id} is not lit"));
        var lit = Me.Ins.dictRecords.GetRecordsCount();
        // A lower bound: with 30 lit before and two unknown heroes, at least 32 must be lit, and
        // other records lit by the same arrival do not fail it.
        Assert.True(lit >= counted + ids.Count(id => !known.Contains(id)), $"{lit} lit, {counted} before");
        Assert.StartsWith(Count(lit), ShownCount());

        Start();
        Assert.All(ids, id => Assert.True(Me.Ins.dictRecords.IsItemUnlocked(RecordType.Mireler, id), $"{id} is not lit after the restart"));
        Assert.Equal(lit, Me.Ins.dictRecords.GetRecordsCount());
        Assert.StartsWith(Count(lit), ShownCount());

        // The second giving may bring nobody known, or nobody at all, as with a gift given once.
        // Hence the list is not required to be non-empty and only returning ids are checked.
        var again = route.Give(this);
        Assert.All(again.Where(h => ids.Contains(h.Config!.ID)), h => Assert.False(h.IsFirstGet, $"{h.Config!.ID} came again and is marked first"));
    }

    [Fact]
    public void A_hero_had_and_given_away_is_not_new_when_he_comes_back()
    {
        Start();
        var spare = StarterRoster.Spares[0].HeroId;
        // Removes each copy of the hero from the server's bag. The restart that follows makes the
        // client log in without him, while his dictionary entry must still be lit.
        Home.Session.Server.Players.Update(Guest, p => p.HerosBagInfo!.HerosInfo.RemoveAll(h => h.PropertyBaseInfo!.Id == spare));
        Start();
        Assert.True(Me.Ins.dictRecords.IsItemUnlocked(RecordType.Mireler, spare));

        ItemChangeProto? change = null;
        Home.Session.Server.Players.Update(Guest, p => change = PlayerRewards.Give(p, (int)ItemChangeProto.ItemType.Hero, spare, 1).Single());

        Assert.False(change!.IsFirstObtain);
    }
}
