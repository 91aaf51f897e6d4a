using StandIn.Friends;
using InfoCode = Orlin.ProjectMirel.Protocol.S2CSlotMachineInfoAck.ResultCode;
using PickCode = Orlin.ProjectMirel.Protocol.S2CSlotMachinePickAck.ResultCode;

namespace StandIn.Activities;

/// <summary>
/// The slot machine: five spins a player makes once each, in order, at rising crystal costs; a spin pays back its cost
/// times a ratio between 1.2 and 3.5, and the wins feed the news every player's machine shows.
/// </summary>
public sealed class SlotMachine
{
    const string Category = "StandIn";
    public const int KeptRecords = 20;
    public const double RatioMin = 1.2, RatioMax = 3.5;
    public static readonly int[] Costs = [20, 50, 100, 200, 500];

    readonly StandInServer _server;
    readonly ActivitySchedule _schedule;
    readonly Random _random = new();
    readonly Lock _gate = new();
    readonly List<SlotMachineInfoProto.RecordProto> _records =
    [
        new() { Name = "星野", Count = 350 }, new() { Name = "白桦", Count = 120 }, new() { Name = "青柠", Count = 64 },
    ];

    SlotMachine(StandInServer server, ActivitySchedule schedule) => (_server, _schedule) = (server, schedule);

    internal static void Register(StandInServer server, ActivitySchedule schedule)
    {
        var machine = new SlotMachine(server, schedule);
        server.RegisterHandler<C2SSlotMachineInfoReq>(machine.OnInfo);
        server.RegisterHandler<C2SSlotMachinePickReq>(machine.OnPick);
    }

    long Now => _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    void OnInfo(Connection session, C2SSlotMachineInfoReq request)
    {
        var ack = new S2CSlotMachineInfoAck { Code = _schedule.IsOpen(Now) ? InfoCode.Success : InfoCode.NotOpen };
        if (ack.Code == InfoCode.Success)
        {
            var info = new SlotMachineInfoProto
            {
                Index = _server.Players.ReadSocial(session.Account!, s => s.Activities.SlotSpins),
                ConfigInfo = new SlotMachineInfoProto.ConfigProto
                {
                    StartTime = _schedule.Start, EndTime = _schedule.End,
                    RatioMin = RatioMin.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    RatioMax = RatioMax.ToString(System.Globalization.CultureInfo.InvariantCulture),
                },
            };
            info.Slots.AddRange(Costs);
            lock (_gate) info.Records.AddRange(_records);
            ack.Info = info;
        }
        Log.Info(Category, $"connection {session.Id}: slot machine info: {ack.Code}");
        session.Reply(ack);
    }

    void OnPick(Connection session, C2SSlotMachinePickReq request)
    {
        var account = session.Account!;
        var ack = new S2CSlotMachinePickAck { Code = PickCode.Error };
        var spins = _server.Players.ReadSocial(account, s => s.Activities.SlotSpins);
        string name = "";
        if (!_schedule.IsOpen(Now)) ack.Code = PickCode.NotOpen;
        else if (spins >= Costs.Length) ack.Code = PickCode.OutOfPickRange;
        else
        {
            var cost = Costs[spins];
            int won;
            lock (_gate) won = (int)Math.Round(cost * (RatioMin + _random.NextDouble() * (RatioMax - RatioMin)));
            _server.Players.Update(account, player =>
            {
                name = player.Name ?? "";
                var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
                if (property.Crystal < cost)
                {
                    ack.Code = PickCode.MoneyLess;
                    return;
                }
                property.Crystal += won - cost;
                (ack.Code, ack.Cost, ack.Obtain) = (PickCode.Success, cost, won);
            });
            if (ack.Code == PickCode.Success) _server.Players.UpdateSocial(account, s => s.Activities.SlotSpins++);
        }
        Log.Info(Category, $"connection {session.Id}: slot machine spin {spins + 1}: {ack.Code} {ack.Cost} -> {ack.Obtain}");
        session.Reply(ack);
        if (ack.Code != PickCode.Success) return;
        lock (_gate)
        {
            _records.Add(new SlotMachineInfoProto.RecordProto { Name = name, Count = ack.Obtain });
            if (_records.Count > KeptRecords) _records.RemoveRange(0, _records.Count - KeptRecords);
        }
        PropertyNotice.Send(_server, session);
    }
}
