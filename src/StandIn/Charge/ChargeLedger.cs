using System.Security.Cryptography;
using System.Text;
using StandIn.Battles;
using StandIn.Friends;
using StandIn.Mail;

namespace StandIn.Charge;

/// <summary>
/// The recharge side of the game server: the product state it lists (1480), and the grant of a paid product that the
/// operator's payment notice asks for. A notice is honoured only with the operator's signature over its payment id,
/// player and product, and only once per payment id; the crystals and the price come from the product table alone.
/// A grant raises the crystals, the charged total and the VIP level that total reaches; the player's first grant also
/// gives the global table's first-charge rewards. It then pushes the property notice, the notice of the things given
/// and the charge notice to the player's session. A month or year card sends its daily crystals by mail, as its board
/// promises, for each day it runs, from the day it is bought, on the player's first login or request of that day.
/// </summary>
public sealed class ChargeLedger
{
    const string Category = "StandIn";
    const int MonthCard = 1, FirstBonusProduct = 3, YearCard = 4, MonthCardDays = 30, YearCardDays = 365, YearCardDaily = 120, Crystal = 5;

    readonly StandInServer _server;
    readonly IReadOnlyDictionary<int, RmbShopRow> _products;
    readonly VipMoneyRow[] _vipLevels;
    readonly int _monthCardDaily;
    readonly BonusRow[] _firstChargeRewards;

    ChargeLedger(StandInServer server, IReadOnlyDictionary<int, RmbShopRow> products, VipMoneyRow[] vipLevels, GlobalRow? global)
    {
        _server = server;
        _products = products;
        _vipLevels = vipLevels;
        _monthCardDaily = global?.MonthCardReward ?? 0;
        _firstChargeRewards = global?.FirstChargeRewards ?? [];
    }

    /// <summary>The mail of a card's day: its title and text, "{0}" the crystals attached.</summary>
    public const string MonthCardMailTitle = "月卡奖励", YearCardMailTitle = "至尊卡奖励", CardMailText = "今日的{0}钻石已随邮件送达，请查收附件。";

    /// <summary>The key the operator signs payment notices with; no notice is honoured while it is empty.</summary>
    public string NoticeKey { get; set; } = "";

    public IReadOnlyDictionary<int, RmbShopRow> Products => _products;

    public static ChargeLedger Register(StandInServer server)
    {
        var folder = SampleTables.DefaultFolder;
        IReadOnlyDictionary<int, RmbShopRow> products = new Dictionary<int, RmbShopRow>();
        VipMoneyRow[] vip = [];
        try
        {
            products = SampleTables.Rows<RmbShopRow>(folder, "RmbShopsConfig").ToDictionary(r => r.Id);
            vip = SampleTables.Rows<VipMoneyRow>(folder, "VIPLevelsConfig").OrderBy(r => r.Level).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            Log.Error(Category, "recharge products not read: " + e.Message);
        }
        var ledger = new ChargeLedger(server, products, vip, SampleTables.Shipped(out _)?.Global);
        server.RegisterHandler<C2SChargeInfoReq>(ledger.OnChargeInfo);
        return ledger;
    }

    /// <summary>The signature of a payment notice: HMAC-SHA256 of "payment|player|product" under the key, in hexadecimal.</summary>
    public static string Sign(string key, string paymentId, ulong playerId, int chargeId) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes($"{paymentId}|{playerId}|{chargeId}")));

    /// <summary>The server-local day number of now.</summary>
    public long Today() =>
        (_server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds() + _server.Options.TimeZoneRawOffsetMs) / (long)TimeSpan.FromDays(1).TotalMilliseconds;

    /// <summary>The VIP level a charged total reaches: the highest whose money is at or below it.</summary>
    public int VipLevelOf(int charged) => _vipLevels.Where(v => v.Money <= charged).Select(v => v.Level).DefaultIfEmpty(0).Max();

    public VipMoneyRow? VipRow(int level) => _vipLevels.FirstOrDefault(v => v.Level == level);

    void OnChargeInfo(Connection session, C2SChargeInfoReq _)
    {
        var today = Today();
        var state = _server.Players.ReadRecord(session.Account!, ChargeRecord.Kind, r => r.EverCharged ? (Math.Max(r.MonthCardLastDay, r.YearCardLastDay), r.FirstBonusUsed.ToArray()) : default((long, int[])?));
        ChargeInfoProto? info = null;
        if (state is var (lastDay, used))
        {
            info = new ChargeInfoProto { MonthDayReaminDay = (int)Math.Max(0, lastDay - today + 1) };
            info.FirstDoubleUsedInfo.AddRange(used);
        }
        session.Reply(new S2CChargeInfoAck { Info = info });
    }

    /// <summary>Grants a paid product to the player; the reason when it grants nothing.</summary>
    public string? Grant(string paymentId, ulong playerId, int chargeId, string signature)
    {
        if (NoticeKey.Length == 0 || paymentId.Length == 0) return "the payment notice cannot be checked";
        if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Sign(NoticeKey, paymentId, playerId, chargeId)), Encoding.ASCII.GetBytes(signature)))
            return "the payment notice is not signed by the operator";
        if (!_products.TryGetValue(chargeId, out var product)) return "no such product";
        var account = _server.Players.FindByPlayerId(playerId);
        if (account?.Player is null) return "no such player";
        var today = Today();
        // The days a card ran before this purchase are paid first; a new card's days count from today.
        if (product.Type is MonthCard or YearCard) PayCards(account);
        int crystals = 0;
        bool first = false, granted = false;
        var given = new List<ItemChangeProto>();
        _server.Players.UpdateRecord(account, ChargeRecord.Kind, (player, record) =>
        {
            if (record.GrantedPayments.Contains(paymentId)) return;
            granted = true;
            record.GrantedPayments.Add(paymentId);
            first = !record.EverCharged;
            record.EverCharged = true;
            var bonus = product.Type switch
            {
                FirstBonusProduct when !record.FirstBonusUsed.Contains(product.Id) => product.Extra,
                MonthCard or YearCard => 0,
                _ => product.Extra1,
            };
            if (product.Type == FirstBonusProduct && !record.FirstBonusUsed.Contains(product.Id)) record.FirstBonusUsed.Add(product.Id);
            if (product.Type is MonthCard or YearCard) record.CardsPaidDay = Math.Max(record.CardsPaidDay, today - 1);
            if (product.Type == MonthCard) record.MonthCardLastDay = Math.Max(record.MonthCardLastDay, today - 1) + MonthCardDays;
            if (product.Type == YearCard) record.YearCardLastDay = Math.Max(record.YearCardLastDay, today - 1) + YearCardDays;
            crystals = product.Amount + bonus;
            var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
            property.Crystal += crystals;
            property.TotalCrystalCharge += product.Amount;
            account.Record(Activities.RechargeRecord.Kind).Add(today, product.Amount);
            property.VipLevel = Math.Max(property.VipLevel, VipLevelOf(property.TotalCrystalCharge));
            if (first) given.AddRange(PlayerRewards.Give(player, _firstChargeRewards.Select(r => (r.Type, r.Id, r.Count))));
        });
        if (!granted) return "the payment was granted before";
        Log.Info(Category, $"payment {paymentId}: product {chargeId} to player {playerId}, {crystals} crystals");
        if (product.Type is MonthCard or YearCard) PayCards(account);
        var session = _server.Sessions().FirstOrDefault(c => c.Account == account);
        if (session is not null && _server.Players.Snapshot(account) is var (stored, _))
        {
            session.Push(new S2CPlayerPropertyInfoChangeNtf { Property = stored.PropertyBaseInfo });
            if (given.Count > 0)
            {
                var things = new S2CItemsChangeNtf();
                things.Changes.AddRange(given);
                session.Push(things);
            }
            session.Push(new S2CChargeSuccessNtf { Id = chargeId, Crystal = crystals, IsFirstCharge = first });
        }
        return null;
    }

    /// <summary>Mails the month and year cards' crystals of every day since the last paid, up to today; the crystals mailed.</summary>
    public int PayCards(Account account)
    {
        var today = Today();
        static bool Owed(ChargeRecord record, long today) => record.CardsPaidDay < today && Math.Max(record.MonthCardLastDay, record.YearCardLastDay) > record.CardsPaidDay;
        // Read first: this runs before every request, and only a day's first may change the file.
        if (!_server.Players.ReadRecord(account, ChargeRecord.Kind, r => Owed(r, today))) return 0;
        var paid = 0;
        var now = _server.Options.Clock.GetUtcNow();
        _server.Players.UpdateRecord(account, ChargeRecord.Kind, record =>
        {
            if (!Owed(record, today)) return;
            // The mails go into the box under the same lock as the day paid, so that both are kept or neither.
            var mailbox = account.Record(SocialRecord.Kind);
            for (var day = record.CardsPaidDay + 1; day <= today; day++)
            {
                if (day <= record.MonthCardLastDay) paid += Mail(mailbox, MonthCardMailTitle, _monthCardDaily, now);
                if (day <= record.YearCardLastDay) paid += Mail(mailbox, YearCardMailTitle, YearCardDaily, now);
            }
            record.CardsPaidDay = today;
        });
        if (paid > 0) Log.Info(Category, $"player {account.Id}: {paid} card crystals mailed");
        return paid;
    }

    static int Mail(SocialRecord mailbox, string title, int crystals, DateTimeOffset now)
    {
        if (crystals < 1) return 0;
        var mail = Mailbox.Letter(MailItemProto.TypeEnum.System, title, string.Format(System.Globalization.CultureInfo.InvariantCulture, CardMailText, crystals));
        mail.Attachments.Add(Mailbox.Thing(ItemChangeProto.ItemType.Resource, Crystal, crystals));
        Mailbox.Put(mailbox, mail, now);
        return crystals;
    }
}
