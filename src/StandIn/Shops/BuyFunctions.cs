using StandIn.Battles;
using BuyType = Orlin.ProjectMirel.Protocol.C2SBuyFunctionReq.TypeEnum;
using Code = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;

namespace StandIn.Shops;

/// <summary>
/// The generic crystal purchase. The three bag expansions are sold against the stored player (card bag ten slots
/// for the configured price up to its limit, gear and skill bags fifty slots for 500), and energy (the configured
/// amount at the price of the day's next purchase up to the VIP level's limit, refused while energy is full) and gold (the day's next exchange
/// of the price table, up to the VIP level's limit, its gold multiplied by a weighted draw of the configured
/// multipliers, which the reply's value carries) arena challenges (<see cref="ArenaBattles.BuyChallenges"/>), the end of the arena's cool-down and extra red-pack sends; other purchases are not sold here and answer <see cref="Code.Error"/>. A sale is followed by the player's property notice. A scripted result
/// answers the next purchase instead.
/// </summary>
public sealed class BuyFunctions
{
    const string Category = "StandIn";
    const int GearSkillBagPrice = 500, GearSkillBagStep = 50, CardBagStep = 10;

    readonly StandInServer _server;
    readonly GlobalRow? _global;
    readonly SampleTables? _tables;
    readonly object _gate = new();
    (Code Code, int NewValue)? _script;

    BuyFunctions(StandInServer server, SampleTables? tables)
    {
        _server = server;
        _tables = tables;
        _global = tables?.Global;
    }

    public static BuyFunctions Register(StandInServer server)
    {
        var tables = SampleTables.Shipped(out string error);
        if (tables is null) Log.Error(Category, "bag expansions are refused: " + error);
        var functions = new BuyFunctions(server, tables);
        server.RegisterHandler<C2SBuyFunctionReq>(functions.OnBuy);
        return functions;
    }

    /// <summary>The next purchase is answered with this code and value, whatever it asks for.</summary>
    public void ScriptNext(Code code, int newValue = 0)
    {
        lock (_gate) _script = (code, newValue);
        Log.Info(Category, $"control: next purchase answers {code} {newValue}");
    }

    void OnBuy(Connection session, C2SBuyFunctionReq request)
    {
        (Code Code, int NewValue)? scripted;
        lock (_gate)
        {
            scripted = _script;
            _script = null;
        }
        var (code, value) = scripted ?? Sell(session.Account!, request.Type);
        Log.Info(Category, $"purchase {request.Type}: {code} {value}");
        session.Reply(new S2CBuyFunctionAck { Code = code, NewValue = value });
        // The crystals taken and the energy bought reach the client's model with the property notice.
        if (scripted is null && code == Code.Success && _server.Players.Snapshot(session.Account!) is var (player, _))
            session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = player.PropertyBaseInfo });
    }

    (Code, int) Sell(Account account, BuyType type)
    {
        if (_global is not { } global) return (Code.Error, 0);
        return type switch
        {
            BuyType.BuyHeroBagSize => Expand(account, global.BagExtentPrice, CardBagStep, global.BagSpaceLimit,
                p => (p.HerosBagInfo ??= new PlayerHerosBagProto()).MaxCount, (p, v) => p.HerosBagInfo!.MaxCount = v),
            BuyType.BuyEquipBagSize => Expand(account, GearSkillBagPrice, GearSkillBagStep, global.EquipBagLimit,
                p => Equipment(p).MaxEquipCount, (p, v) => Equipment(p).MaxEquipCount = v),
            BuyType.BuySkillBagSize => Expand(account, GearSkillBagPrice, GearSkillBagStep, global.SkillBagLimit,
                p => Skills(p).MaxSkillCount, (p, v) => Skills(p).MaxSkillCount = v),
            BuyType.Energy => BuyEnergy(account, global),
            BuyType.Gold => ExchangeGold(account, global),
            BuyType.PVPChallengeTimes => _server.Arena?.BuyChallenges(account) ?? (Code.Error, 0),
            BuyType.ClearPVPChallengeCDTime => _server.Arena?.ClearCoolDown(account) ?? (Code.Error, 0),
            BuyType.PVPSendRedPackTimes => _server.RedPacks?.BuyExtraSend(account, 0) ?? (Code.Error, 0),
            BuyType.GuildSendRedPackTimes => _server.RedPacks?.BuyExtraSend(account, 1) ?? (Code.Error, 0),
            BuyType.RobberyTimes => BuyRobberies(account, global),
            _ => (Code.Error, 0),
        };
    }

    (Code, int) Expand(Account account, int price, int step, int limit, Func<PlayerAllInfoProto, int> get, Action<PlayerAllInfoProto, int> set) =>
        SellTo(account, (player, property) =>
        {
            var size = get(player);
            if (size >= limit) return (Code.TimesMax, size);
            if (property.Crystal < price) return (Code.MoneyLess, size);
            property.Crystal -= price;
            set(player, Math.Min(limit, size + step));
            return (Code.Success, get(player));
        });

    /// <summary>Energy while it is below the level's maximum; the day's purchases are limited by the VIP level.</summary>
    (Code, int) BuyEnergy(Account account, GlobalRow global) => SellTo(account, (_, property) =>
    {
        var max = _tables!.PlayerLevels.FirstOrDefault(l => l.Level == property.Level)?.EnergyMax ?? 0;
        var limit = _tables.VipLevels.GetValueOrDefault(property.VipLevel)?.BuyEnergy ?? 0;
        return Refill(property, property.Energy, property.Energy < max, property.BuyEnergyTimes < limit, _tables.Prices.GetValueOrDefault(property.BuyEnergyTimes + 1)?.Energy, () =>
        {
            property.BuyEnergyTimes++;
            return property.Energy += global.BuyEnergyNumber;
        });
    });

    /// <summary>More fragment robberies, only when none is left; the day's purchases are limited by the VIP level.</summary>
    (Code, int) BuyRobberies(Account account, GlobalRow global) => SellTo(account, (player, property) =>
    {
        Robbery.RobberyCounts.Refill(player, global, _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds());
        var info = player.RobberyInfo!;
        var limit = _tables!.VipLevels.GetValueOrDefault(property.VipLevel)?.BuyRobSkill ?? 0;
        return Refill(property, info.EnableCount, info.EnableCount <= 0, info.BuyTimes < limit, _tables.Prices.GetValueOrDefault(info.BuyTimes + 1)?.RobSkill, () =>
        {
            info.BuyTimes++;
            return info.EnableCount += global.OncePurchaseFragmentRob;
        });
    });

    (Code, int) ExchangeGold(Account account, GlobalRow global) => SellTo(account, (_, property) =>
    {
        var limit = _tables!.VipLevels.GetValueOrDefault(property.VipLevel)?.BuyGold ?? 0;
        var price = _tables.Prices.GetValueOrDefault(property.BuyGoldTimes + 1)?.Money;
        if (property.BuyGoldTimes >= limit || price is null) return (Code.TimesMax, 0);
        if (property.Crystal < price.Count) return (Code.MoneyLess, 0);
        var rate = GoldRate(global.BuyGoldCritWeights);
        property.Crystal -= price.Count;
        property.Gold += price.Gold * rate;
        property.BuyGoldTimes++;
        return (Code.Success, rate);
    });

    /// <summary>One sale against the stored player, its property made when missing; no stored player is an error.</summary>
    (Code, int) SellTo(Account account, Func<PlayerAllInfoProto, PlayerPropertyInfoProto, (Code, int)> sale)
    {
        var result = (Code.Error, 0);
        _server.Players.Update(account, player => result = sale(player, player.PropertyBaseInfo ??= new PlayerPropertyInfoProto()));
        return result;
    }

    /// <summary>
    /// A refill sold only once the stock is used up, at the price of the day's next purchase while the day's count
    /// lasts; the reply carries the stock, after the refill on success.
    /// </summary>
    static (Code, int) Refill(PlayerPropertyInfoProto property, int stock, bool usedUp, bool timesLeft, PriceCostRow? price, Func<int> refill)
    {
        if (!usedUp) return (Code.IsNotExhaustion, stock);
        if (!timesLeft || price is null) return (Code.TimesMax, stock);
        if (property.Crystal < price.Count) return (Code.MoneyLess, stock);
        property.Crystal -= price.Count;
        return (Code.Success, refill());
    }

    /// <summary>A multiplier drawn by weight; 1 without any configured.</summary>
    static int GoldRate(GoldCritRow[]? weights)
    {
        var rows = (weights ?? []).Where(w => w.Weight > 0 && w.Rate > 0).ToArray();
        var total = rows.Sum(w => w.Weight);
        if (total <= 0) return 1;
        var draw = Random.Shared.Next(total);
        foreach (var row in rows)
            if ((draw -= row.Weight) < 0) return row.Rate;
        return 1;
    }

    static EquipmentContainerProto Equipment(PlayerAllInfoProto p) => (p.BagInfo ??= new PlayerBagInfoProto()).Equipment ??= new EquipmentContainerProto();

    static SkillContainerProto Skills(PlayerAllInfoProto p) => (p.BagInfo ??= new PlayerBagInfoProto()).Skill ??= new SkillContainerProto();
}
