/*
 * Answers a signed-in player's small profile and reward requests by changing the stored player and
 * reporting a result code. Register reads the sample tables once and binds one instance's handlers
 * to the server, so the tables and the name counter are shared by the connections. A handler that
 * changes the player does so in a callback given to the player store, which sets the result code
 * as it goes, and then hands the outcome to Answer. PrepareDay stands apart: it has to run before
 * the player's state is sent on entering the game, or the client would see the former day's reward
 * chain.
 */
using System.Globalization;
using System.Text.Json;
using ChangeType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;

namespace StandIn.Home;

/// <summary>
/// The home screen's requests against the stored player: the online reward chain and the monthly sign-in from the
/// sample tables, gift codes, renaming, the signature, the portrait, the bulletin setting and random names.
/// </summary>
public sealed class HomeRequests
{
    const string Category = "StandIn";
    /// <summary>
    /// Counted in text elements, not UTF-16 units; a text of exactly this length is still accepted.
    /// </summary>
    const int SignatureLimit = 22;
    const int Gold = 4;

    /// <summary>Gift codes the stand-in knows, each with its gold; a player may use each once.</summary>
    public static readonly IReadOnlyDictionary<string, int> Coupons = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["MIREL2027"] = 2000,
        ["WELCOME"] = 500,
    };

    static readonly string[] RandomNames = ["星辰旅人", "晨风", "白夜", "青岚", "落雪", "远航者", "灯火", "月下客"];
    /// <summary>
    /// Property names are matched case-sensitively by default, so the row records below must spell
    /// theirs as the JSON does, as with ID and Id. A property the JSON lacks arrives as null or
    /// zero.
    /// </summary>
    static readonly JsonSerializerOptions Json = new() { ReadCommentHandling = JsonCommentHandling.Skip };

    readonly StandInServer _server;
    /// <summary>
    /// Null when any of the tables could not be read; each use has to allow for that.
    /// </summary>
    readonly Tables? _tables;
    readonly object _gate = new();
    /// <summary>
    /// Counts on across requests and connections, so successive requests start at different names;
    /// touched only under _gate.
    /// </summary>
    int _nextName;

    HomeRequests(StandInServer server, Tables? tables)
    {
        _server = server;
        _tables = tables;
    }

    public static HomeRequests Register(StandInServer server)
    {
        // A failed read gives null tables and the handlers are registered all the same, so
        // requests that need no table still work.
        var home = new HomeRequests(server, Tables.Read(Battles.SampleTables.DefaultFolder));
        server.RegisterHandler<C2SOnlineRewardReq>(home.OnOnlineReward);
        server.RegisterHandler<C2SAccumulationSignReq>(home.OnAccSign);
        server.RegisterHandler<C2SRandomNameReq>(home.OnRandomName);
        server.RegisterHandler<C2SApplyCouponReq>(home.OnCoupon);
        server.RegisterHandler<C2SHeadIconSetReq>(home.OnHeadIcon);
        server.RegisterHandler<C2SSettingMarkReq>(home.OnSetting);
        server.RegisterHandler<C2SRoleNameSetReq>(home.OnRoleName);
        server.RegisterHandler<C2SRoleSignatureSetReq>(home.OnSignature);
        return home;
    }

    /// <summary>The next answer of the bulletin setting, to play a refusal; null answers normally.</summary>
    public S2CSettingMarkAck.ResultCode? NextSettingCode { get; set; }

    DateTimeOffset Now => _server.Options.Clock.GetUtcNow();

    long NowMs => Now.ToUnixTimeMilliseconds();

    /// <summary>
    /// Shifts the UTC time by the configured offset before cutting it to a date. With an offset of
    /// 28,800,000 ms, 17:00 UTC on 1 May becomes 01:00 on 2 May and counts as 2 May. The result's
    /// Kind still says UTC, so use it only to compare days.
    /// </summary>
    DateTime LocalDate(long unixMs) => DateTimeOffset.FromUnixTimeMilliseconds(unixMs).UtcDateTime.AddMilliseconds(_server.Options.TimeZoneRawOffsetMs).Date;

    /// <summary>Before the enter-game snapshot: a new day starts the online reward chain again.</summary>
    public void PrepareDay(Account account) => _server.Players.Update(account, player =>
    {
        var online = player.OnlineRewardInfo ??= new OnlineRewardProto();
        // ReceivedTime is when the next step opens, not when the last was taken; 0 means the chain
        // never started. A chain dated today or later is left alone, so entering the game again
        // the same day does not restart the countdown.
        if (online.ReceivedTime != 0 && LocalDate(online.ReceivedTime) >= LocalDate(NowMs)) return;
        online.Id = 0;
        // The table's time is in seconds: a first step of 60 opens 60,000 ms from now.
        online.ReceivedTime = NowMs + 1000L * (_tables?.OnlineRewardTime(1) ?? 0);
    });

    void OnOnlineReward(Connection session, C2SOnlineRewardReq _)
    {
        var ack = new S2COnlineRewardAck { Code = S2COnlineRewardAck.ResultCode.Error };
        _server.Players.Update(session.Account!, player =>
        {
            var online = player.OnlineRewardInfo ??= new OnlineRewardProto();
            // Id is the last step taken, 0 for none, so with Id 2 the row sought is 3. No row
            // means the chain is finished, or that there are no tables.
            var row = _tables?.OnlineRewards.FirstOrDefault(r => r.ID == online.Id + 1);
            ack.Code = row is null ? S2COnlineRewardAck.ResultCode.HasReceived
                : online.ReceivedTime > NowMs ? S2COnlineRewardAck.ResultCode.CountdownError
                : S2COnlineRewardAck.ResultCode.Success;
            if (ack.Code == S2COnlineRewardAck.ResultCode.Success)
            {
                online.Id = row!.ID;
                var next = _tables!.OnlineRewardTime(row.ID + 1);
                // After the last step there is no next time and the wait is 0; the next request
                // then finds no row and gets HasReceived, not a countdown.
                online.ReceivedTime = NowMs + 1000L * (next ?? 0);
                foreach (var item in row.RewardItems ?? []) ack.Changes.AddRange(PlayerRewards.Give(player, item.Type, item.Id, item.Num));
            }
            // A fresh copy, so the reply, sent after the update has ended, holds no reference into
            // the stored player.
            ack.Info = new OnlineRewardProto { Id = online.Id, ReceivedTime = online.ReceivedTime };
        });
        Log.Info(Category, $"online reward: {ack.Code} (step {ack.Info?.Id})");
        Answer(session, ack, ack.Code == S2COnlineRewardAck.ResultCode.Success);
    }

    void OnAccSign(Connection session, C2SAccumulationSignReq _)
    {
        var ack = new S2CAccumulationSignAck { Code = S2CAccumulationSignAck.ResultCode.Error };
        _server.Players.Update(session.Account!, player =>
        {
            var sign = player.AccumulationSignInfo ??= new AccumulationSignProto();
            var today = LocalDate(NowMs);
            var last = LocalDate(sign.LastReceivedTime);
            // A new month starts at day 1 again, and this must come before the row is looked up:
            // after 30 sign-ins in January, the first in February takes row 1, not row 31. A
            // LastReceivedTime of 0 falls around 1970 and so resets too.
            if (last.Year != today.Year || last.Month != today.Month) sign.SignDay = 0;
            var row = _tables?.Signs.FirstOrDefault(r => r.SignDay == sign.SignDay + 1);
            // Compared by local day, not by 24 hours, so signing in at 23:59 and again at 00:01 is
            // allowed.
            if (last >= today) ack.Code = S2CAccumulationSignAck.ResultCode.HasReceived;
            else if (row?.Month(today.Month) is { } items)
            {
                // Reached only when the row has items for this month; otherwise the day is not
                // counted and the code stays Error.
                sign.SignDay++;
                sign.LastReceivedTime = NowMs;
                var vip = player.PropertyBaseInfo?.VipLevel ?? 0;
                // The bonus applies from its VIP level upwards, and a level of 0 means none. With
                // level 2 and multiply 2, a VIP 3 player gets 6 of an item numbered 3. Math.Max
                // keeps a multiply of 0 from wiping out the reward.
                var times = row.Vip is { Level: > 0 } bonus && vip >= bonus.Level ? Math.Max(1, bonus.Multiply) : 1;
                foreach (var item in items) ack.Changes.AddRange(PlayerRewards.Give(player, item.Type, item.Id, item.Number * times));
                ack.Code = S2CAccumulationSignAck.ResultCode.Success;
            }
            ack.Info = new AccumulationSignProto { SignDay = sign.SignDay, LastReceivedTime = sign.LastReceivedTime };
        });
        Log.Info(Category, $"sign-in: {ack.Code} (day {ack.Info?.SignDay})");
        Answer(session, ack, ack.Code == S2CAccumulationSignAck.ResultCode.Success);
    }

    void OnRandomName(Connection session, C2SRandomNameReq _)
    {
        string name;
        lock (_gate)
        {
            var tries = 0;
            // The first eight tries are the plain names. The ninth finds tries at 8, which the
            // increment makes 9, so it appends "9", then "10" and so on; the growing suffix gives
            // new names until one is free.
            do name = RandomNames[_nextName++ % RandomNames.Length] + (tries++ >= RandomNames.Length ? tries.ToString(CultureInfo.InvariantCulture) : "");
            while (_server.Players.IsNameTaken(name));
        }
        session.Reply(new S2CRandomNameAck { Code = S2CRandomNameAck.ResultCode.Success, Name = name });
    }

    void OnCoupon(Connection session, C2SApplyCouponReq request)
    {
        var account = session.Account!;
        var code = S2CApplyCouponAck.ResultCode.CouponNotExists;
        // The lookup is case-sensitive, and a missing code is looked up as empty text and reported
        // as not existing.
        if (Coupons.TryGetValue(request.Coupon ?? "", out var gold))
        {
            // The code's use and its gold are one write of the player's file.
            code = S2CApplyCouponAck.ResultCode.CouponCanNotApply;
            _server.Players.UpdateRecord(account, CouponRecord.Kind, (player, record) =>
            {
                // Leaving here keeps the CouponCanNotApply set above, which is how a used code is
                // told from an unknown one.
                if (record.Used.Contains(request.Coupon!)) return;
                record.Used.Add(request.Coupon!);
                PlayerRewards.Give(player, (int)ChangeType.Resource, Gold, gold);
                code = S2CApplyCouponAck.ResultCode.Success;
            });
        }
        Log.Info(Category, $"gift code: {code}");
        Answer(session, new S2CApplyCouponAck { Code = code }, code == S2CApplyCouponAck.ResultCode.Success);
    }

    void OnHeadIcon(Connection session, C2SHeadIconSetReq request)
    {
        var code = S2CHeadIconSetAck.ResultCode.NotHasRecord;
        _server.Players.Update(session.Account!, player =>
        {
            // Comparing with true also refuses a player who has no records yet.
            if (player.ThingRecordsInfo?.Heros.Contains(request.HeroId) != true) return;
            player.HeadIconId = request.HeroId;
            code = S2CHeadIconSetAck.ResultCode.Success;
        });
        Answer(session, new S2CHeadIconSetAck { Code = code }, code == S2CHeadIconSetAck.ResultCode.Success);
    }

    void OnSetting(Connection session, C2SSettingMarkReq request)
    {
        var code = NextSettingCode ?? S2CSettingMarkAck.ResultCode.Success;
        // Cleared once read, so a planned refusal answers one request only.
        NextSettingCode = null;
        if (code == S2CSettingMarkAck.ResultCode.Success)
            _server.Players.UpdateSettings(session.Account!, settings =>
            {
                // One bit per setting: id 3 gives 8, so a mark of 5 becomes 13 when switched on
                // and 5 again when switched off.
                var bit = 1 << ((int)request.Id % 32);
                settings.SettingsMark = request.IsOn ? settings.SettingsMark | bit : settings.SettingsMark & ~bit;
            });
        Answer(session, new S2CSettingMarkAck { Code = code, Id = request.Id, IsOn = request.IsOn }, code == S2CSettingMarkAck.ResultCode.Success);
    }

    void OnRoleName(Connection session, C2SRoleNameSetReq request)
    {
        var name = request.Name ?? "";
        var code = S2CRoleNameSetAck.ResultCode.Error;
        var taken = _server.Players.IsNameTaken(name);
        _server.Players.Update(session.Account!, player =>
        {
            var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
            var rules = _tables?.Naming;
            // The first failing test names the result, so the order matters: a player's own name
            // is reported as IsSame before the taken test can claim it. Crystals equal to the cost
            // are enough.
            code = rules is null || name.Length == 0 ? S2CRoleNameSetAck.ResultCode.Error
                : property.Level < rules.NameChangeLevel ? S2CRoleNameSetAck.ResultCode.LevelLess
                : name == player.Name ? S2CRoleNameSetAck.ResultCode.IsSame
                : new StringInfo(name).LengthInTextElements > rules.NameLimit ? S2CRoleNameSetAck.ResultCode.IsTooLong
                : taken ? S2CRoleNameSetAck.ResultCode.AlreadyUsed
                : property.Crystal < rules.NameChangeCost ? S2CRoleNameSetAck.ResultCode.MoneyLess
                : S2CRoleNameSetAck.ResultCode.Success;
            if (code != S2CRoleNameSetAck.ResultCode.Success) return;
            // Price and name change in the same update, after every test has passed, so a refused
            // rename costs nothing.
            property.Crystal -= rules!.NameChangeCost;
            player.Name = name;
        });
        Log.Info(Category, $"rename: {code}");
        Answer(session, new S2CRoleNameSetAck { Code = code }, code == S2CRoleNameSetAck.ResultCode.Success);
    }

    void OnSignature(Connection session, C2SRoleSignatureSetReq request)
    {
        var text = request.Content ?? "";
        var code = S2CRoleSignatureSetAck.ResultCode.Success;
        _server.Players.Update(session.Account!, player =>
        {
            code = new StringInfo(text).LengthInTextElements > SignatureLimit ? S2CRoleSignatureSetAck.ResultCode.IsTooLong
                : text == player.Signature ? S2CRoleSignatureSetAck.ResultCode.IsSame
                : S2CRoleSignatureSetAck.ResultCode.Success;
            if (code == S2CRoleSignatureSetAck.ResultCode.Success) player.Signature = text;
        });
        Answer(session, new S2CRoleSignatureSetAck { Code = code }, code == S2CRoleSignatureSetAck.ResultCode.Success);
    }

    /// <summary>Replies, and after a change sends the new amounts.</summary>
    void Answer(Connection session, object reply, bool changed)
    {
        // The reply goes out before the amounts, and the snapshot is taken after the handler's
        // update, so it carries the changed values.
        session.Reply(reply);
        if (!changed) return;
        if (_server.Players.Snapshot(session.Account!) is var (player, _) && player.PropertyBaseInfo is { } property)
            session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = property });
    }

    sealed record RewardRow(int Type, int Id, int Num);

    /// <summary>
    /// Time is the wait in seconds before this step can be taken, counted from the step before it
    /// or, for step 1, from the chain's start.
    /// </summary>
    sealed record OnlineRewardRow(int ID, int Time, RewardRow[]? RewardItems);

    sealed record SignItem(int Type, int Id, int Number);

    sealed record VipBonus(int Level, int Multiply);

    /// <summary>
    /// One row per sign-in day of the month, with a separate reward list for each calendar month.
    /// </summary>
    sealed record SignRow(int SignDay, VipBonus? Vip, SignItem[]? RewardItem1s, SignItem[]? RewardItem2s, SignItem[]? RewardItem3s,
        SignItem[]? RewardItem4s, SignItem[]? RewardItem5s, SignItem[]? RewardItem6s, SignItem[]? RewardItem7s, SignItem[]? RewardItem8s,
        SignItem[]? RewardItem9s, SignItem[]? RewardItem10s, SignItem[]? RewardItem11s, SignItem[]? RewardItem12s)
    {
        /// <summary>
        /// Expects 1 to 12; the default arm stands for December. Null means the row has no reward
        /// for that month.
        /// </summary>
        public SignItem[]? Month(int month) => month switch
        {
            1 => RewardItem1s, 2 => RewardItem2s, 3 => RewardItem3s, 4 => RewardItem4s, 5 => RewardItem5s, 6 => RewardItem6s,
            7 => RewardItem7s, 8 => RewardItem8s, 9 => RewardItem9s, 10 => RewardItem10s, 11 => RewardItem11s, _ => RewardItem12s,
        };
    }

    sealed record NamingRow(int NameLimit, int NameChangeCost, int NameChangeLevel);

    sealed record Tables(OnlineRewardRow[] OnlineRewards, SignRow[] Signs, NamingRow Naming)
    {
        public int? OnlineRewardTime(int step) => OnlineRewards.FirstOrDefault(r => r.ID == step)?.Time;

        /// <summary>
        /// All or nothing: one missing or malformed table gives null for the three, and online
        /// rewards, sign-in and renaming are then refused.
        /// </summary>
        public static Tables? Read(string folder)
        {
            try
            {
                return new Tables(Load<OnlineRewardRow[]>(folder, "OnlineRewardsConfig"), Load<SignRow[]>(folder, "AccumulationSignsConfig"),
                    Load<NamingRow>(folder, "GlobalConfig"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                Log.Error(Category, "home rewards are refused: sample tables not read: " + e.Message);
                return null;
            }
        }

        /// <summary>
        /// A file holding just the JSON null is turned into a JsonException, which Read catches
        /// like any malformed table.
        /// </summary>
        static T Load<T>(string folder, string asset) =>
            JsonSerializer.Deserialize<T>(File.ReadAllBytes(Path.Combine(folder, asset + ".json")), Json) ?? throw new JsonException(asset + " is empty");
    }
}
