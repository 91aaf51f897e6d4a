/*
 * Sells a one-time fund that pays crystals back as the player's level rises. Register reads the
 * price and the steps from the global table and registers the handlers only if both the read and
 * the price are there. OnOpen and OnPick each do their checks and changes inside a single record
 * update, which gives them the player and his recharge record together. The record holds whether
 * the fund is bought and a mask with one bit per step taken.
 */
using StandIn.Battles;
using OpenCode = Orlin.ProjectMirel.Protocol.S2CGrowingOpenAck.ResultCode;
using PickCode = Orlin.ProjectMirel.Protocol.S2CGrowingPickAck.ResultCode;

namespace StandIn.Activities;

public sealed record GrowthPrice(int VIPLevel, int Price);

/// <summary>
/// The step's position in the table is its bit in the player's mask, so reordering the steps would
/// change which ones count as taken.
/// </summary>
public sealed record GrowthStep(int Level, int Bonus);

/// <summary>
/// Both parts may be absent from the table: without a price the fund is not registered, and without
/// steps it is treated as having none.
/// </summary>
public sealed record GrowthConfig(GrowthPrice? DevelopVIPLevel, GrowthStep[]? DevelopLevelBonuss);

/// <summary>
/// The growth fund of the global table: bought once for crystals from a VIP level, then each step's crystals are
/// taken once the player's level reaches it.
/// </summary>
public sealed class GrowthFund
{
    const string Category = "StandIn";

    readonly StandInServer _server;
    readonly GrowthPrice _price;
    readonly GrowthStep[] _steps;

    GrowthFund(StandInServer server, GrowthPrice price, GrowthStep[] steps) => (_server, _price, _steps) = (server, price, steps);

    internal static void Register(StandInServer server, string folder)
    {
        GrowthConfig config;
        // An unreadable table is logged and leaves the fund's requests without these handlers,
        // instead of stopping the caller. Exceptions of other kinds still pass through.
        try
        {
            config = SampleTables.Read<GrowthConfig>(folder, "GlobalConfig");
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error(Category, "the growth fund is not sold: " + e.Message);
            return;
        }
        if (config.DevelopVIPLevel is not { } price)
        {
            Log.Error(Category, "the growth fund is not sold: the global table has no price");
            return;
        }
        var fund = new GrowthFund(server, price, config.DevelopLevelBonuss ?? []);
        server.RegisterHandler<C2SGrowingOpenReq>(fund.OnOpen);
        server.RegisterHandler<C2SGrowingPickReq>(fund.OnPick);
    }

    /// <summary>The mask the enter-game record carries: below 0 while the fund is not bought.</summary>
    public static int Mark(RechargeRecord record) => record.GrowthBought ? record.GrowthMark : -1;

    void OnOpen(Connection session, C2SGrowingOpenReq _)
    {
        var ack = new S2CGrowingOpenAck { Code = OpenCode.Error };
        // The code stays Error unless the callback sets it. Within the callback the price is taken
        // and the purchase recorded together, after every check has passed, so a refusal costs
        // nothing.
        _server.Players.UpdateRecord(session.Account!, RechargeRecord.Kind, (player, record) =>
        {
            var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
            if (record.GrowthBought) ack.Code = OpenCode.AlreadyOpen;
            else if (property.VipLevel < _price.VIPLevel) ack.Code = OpenCode.VipLess;
            else if (property.Crystal < _price.Price) ack.Code = OpenCode.MoneyLess;
            else
            {
                property.Crystal -= _price.Price;
                (record.GrowthBought, record.GrowthMark) = (true, 0);
                (ack.Code, ack.IndexMark) = (OpenCode.Success, 0);
            }
        });
        Log.Info(Category, $"connection {session.Id}: growth fund bought: {ack.Code}");
        session.Reply(ack);
        if (ack.Code == OpenCode.Success) PropertyNotice.Send(_server, session);
    }

    void OnPick(Connection session, C2SGrowingPickReq request)
    {
        var ack = new S2CGrowingPickAck { Code = PickCode.Error };
        _server.Players.UpdateRecord(session.Account!, RechargeRecord.Kind, (player, record) =>
        {
            var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
            // Set before the checks, so that a refusal also tells the client the current mask, or
            // -1 if the fund is not bought.
            ack.IndexMark = Mark(record);
            // The range check has to come before the level check, which indexes the steps. Steps
            // need not be taken in order; each depends only on its own level and bit.
            if (!record.GrowthBought) ack.Code = PickCode.NotOpen;
            else if (request.Index < 0 || request.Index >= _steps.Length) ack.Code = PickCode.OutOfPickRange;
            else if (property.Level < _steps[request.Index].Level) ack.Code = PickCode.LevelLess;
            else if ((record.GrowthMark & (1 << request.Index)) != 0) ack.Code = PickCode.AlreadyPick;
            else
            {
                // With steps 0 and 2 taken the mask is 5 (binary 101); taking step 1 adds 2 and
                // makes it 7.
                record.GrowthMark |= 1 << request.Index;
                property.Crystal += _steps[request.Index].Bonus;
                (ack.Code, ack.IndexMark) = (PickCode.Success, record.GrowthMark);
            }
        });
        Log.Info(Category, $"connection {session.Id}: growth fund step {request.Index}: {ack.Code}");
        session.Reply(ack);
        if (ack.Code == PickCode.Success) PropertyNotice.Send(_server, session);
    }
}
