/*
 * Runs a game of five paid spins and the list of recent wins shown with it. OnInfo reports the
 * spins made, the costs and the news; OnPick charges the next cost, pays the win, counts the spin
 * and appends the win to the news. The spin count lives in the player's social record and the
 * crystals in his player data, while the news is shared by the whole server and saved after each
 * win. Handlers may touch the shared news and the random source only under the gate.
 */
using StandIn.Friends;
using InfoCode = Orlin.ProjectMirel.Protocol.S2CSlotMachineInfoAck.ResultCode;
using PickCode = Orlin.ProjectMirel.Protocol.S2CSlotMachinePickAck.ResultCode;

namespace StandIn.Activities;

/// <summary>
/// The slot machine: five spins a player makes once each, in order, at rising crystal costs; a spin pays back its cost
/// times a ratio between 1.2 and 3.5, and the wins feed the news every player's machine shows, kept in
/// <see cref="SlotMachineState.FileName"/> beside the players.
/// </summary>
public sealed class SlotMachine
{
    const string Category = "StandIn";
    public const int KeptRecords = 20;
    public const double RatioMin = 1.2, RatioMax = 3.5;
    /// <summary>
    /// The number of spins a player has made is the index of his next cost, so the length of this
    /// array is also the limit of spins.
    /// </summary>
    public static readonly int[] Costs = [20, 50, 100, 200, 500];

    readonly StandInServer _server;
    readonly ActivitySchedule _schedule;
    readonly Random _random = new();
    /// <summary>
    /// Guards _random, since a Random instance is not thread-safe, and the list in _state, which
    /// one request may read while another appends to it.
    /// </summary>
    readonly Lock _gate = new();
    readonly SlotMachineState _state;

    SlotMachine(StandInServer server, ActivitySchedule schedule)
    {
        (_server, _schedule) = (server, schedule);
        _state = StateFile.Load<SlotMachineState>(server, SlotMachineState.FileName, "the slot machine", "迎财神");
        // The samples go in only when the loaded list is empty; wins from an earlier run are left
        // as they are.
        if (_state.Records.Count > 0) return;
        // The news has something to show before anyone has spun; kept at once, so that a spin undone finds it in the file.
        _state.Records.AddRange(new SlotMachineInfoProto.RecordProto[] { new() { Name = "星野", Count = 350 }, new() { Name = "白桦", Count = 120 }, new() { Name = "青柠", Count = 64 } }.Select(ProtoCodec.Encode));
        Save();
    }

    void Save() => StateFile.Save(_state, _server.Options.DataFolder, SlotMachineState.FileName, "the slot machine");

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
            // Index is the count of spins made: 0 before the first, 5 when none is left. The
            // ratios travel as text, and the invariant culture keeps the decimal point whatever
            // the locale of the machine.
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
            lock (_gate) info.Records.AddRange(_state.Records.Select(r => ProtoCodec.Decode<SlotMachineInfoProto.RecordProto>(r)));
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
            // The ratio is spread evenly from 1.2 up to 3.5 and the product rounded to whole
            // crystals: a cost of 100 with a draw of 0.5 gives 100 * 2.35 = 235. The first spin,
            // at 20, pays between 24 and 70.
            lock (_gate) won = (int)Math.Round(cost * (RatioMin + _random.NextDouble() * (RatioMax - RatioMin)));
            _server.Players.Update(account, player =>
            {
                name = player.Name ?? "";
                var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
                // The player must hold the full cost beforehand, although the win exceeds it.
                // Returning here changes no balance, and as the code is not Success the spin is
                // not counted either.
                if (property.Crystal < cost)
                {
                    ack.Code = PickCode.MoneyLess;
                    return;
                }
                // Cost and win are applied as one net change; the reply still names them
                // separately.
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
            _state.Records.Add(ProtoCodec.Encode(new SlotMachineInfoProto.RecordProto { Name = name, Count = ack.Obtain }));
            // New wins are added at the end, so the surplus is cut from the front and the oldest
            // go first: the 21st win pushes out one record.
            if (_state.Records.Count > KeptRecords) _state.Records.RemoveRange(0, _state.Records.Count - KeptRecords);
            Save();
        }
        // The reply carries only cost and win; the new crystal balance reaches the client through
        // this notice.
        PropertyNotice.Send(_server, session);
    }
}
