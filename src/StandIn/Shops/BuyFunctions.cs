using Engine;
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using BuyType = Orlin.ProjectMirel.Protocol.C2SBuyFunctionReq.TypeEnum;
using Code = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;

namespace StandIn.Shops;

/// <summary>
/// The generic crystal purchase. The three bag expansions are sold against the stored player (card bag ten slots
/// for the configured price up to its limit, gear and skill bags fifty slots for 500), and energy (the configured
/// amount at the price of the day's next purchase, refused while energy is full) and gold (the day's next exchange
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

    (Code, int) Expand(Account account, int price, int step, int limit, Func<PlayerAllInfoProto, int> get, Action<PlayerAllInfoProto, int> set)
    {
        var result = (Code.Error, 0);
        _server.Players.Update(account, player =>
        {
            var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
            var size = get(player);
            if (size >= limit) result = (Code.TimesMax, size);
            else if (property.Crystal < price) result = (Code.MoneyLess, size);
            else
            {
                property.Crystal -= price;
                set(player, Math.Min(limit, size + step));
                result = (Code.Success, get(player));
            }
        });
        return result;
    }

    (Code, int) BuyEnergy(Account account, GlobalRow global)
    {
        var result = (Code.Error, 0);
        _server.Players.Update(account, player =>
        {
            var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
            var max = _tables!.PlayerLevels.FirstOrDefault(l => l.Level == property.Level)?.EnergyMax ?? 0;
            var price = _tables.Prices.GetValueOrDefault(property.BuyEnergyTimes + 1)?.Energy;
            if (property.Energy >= max) result = (Code.IsNotExhaustion, property.Energy);
            else if (price is null) result = (Code.TimesMax, property.Energy);
            else if (property.Crystal < price.Count) result = (Code.MoneyLess, property.Energy);
            else
            {
                property.Crystal -= price.Count;
                property.Energy += global.BuyEnergyNumber;
                property.BuyEnergyTimes++;
                result = (Code.Success, property.Energy);
            }
        });
        return result;
    }

    /// <summary>More fragment robberies, only when none is left; the day's purchases are limited by the VIP level.</summary>
    (Code, int) BuyRobberies(Account account, GlobalRow global)
    {
        var result = (Code.Error, 0);
        _server.Players.Update(account, player =>
        {
            var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
            Robbery.RobberyCounts.Refill(player, global, _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds());
            var info = player.RobberyInfo!;
            var limit = _tables!.VipLevels.GetValueOrDefault(property.VipLevel)?.BuyRobSkill ?? 0;
            var price = _tables.Prices.GetValueOrDefault(info.BuyTimes + 1)?.RobSkill;
            if (info.EnableCount > 0) result = (Code.IsNotExhaustion, info.EnableCount);
            else if (info.BuyTimes >= limit || price is null) result = (Code.TimesMax, info.EnableCount);
            else if (property.Crystal < price.Count) result = (Code.MoneyLess, info.EnableCount);
            else
            {
                property.Crystal -= price.Count;
                info.EnableCount += global.OncePurchaseFragmentRob;
                info.BuyTimes++;
                result = (Code.Success, info.EnableCount);
            }
        });
        return result;
    }

    (Code, int) ExchangeGold(Account account, GlobalRow global)
    {
        var result = (Code.Error, 0);
        _server.Players.Update(account, player =>
        {
            var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
            var limit = _tables!.VipLevels.GetValueOrDefault(property.VipLevel)?.BuyGold ?? 0;
            var price = _tables.Prices.GetValueOrDefault(property.BuyGoldTimes + 1)?.Money;
            if (property.BuyGoldTimes >= limit || price is null) result = (Code.TimesMax, 0);
            else if (property.Crystal < price.Count) result = (Code.MoneyLess, 0);
            else
            {
                var rate = GoldRate(global.BuyGoldCritWeights);
                property.Crystal -= price.Count;
                property.Gold += price.Gold * rate;
                property.BuyGoldTimes++;
                result = (Code.Success, rate);
            }
        });
        return result;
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
