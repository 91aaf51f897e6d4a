/*
 * Runs a wheel whose crystal pool and latest wins are shared by all players, and a shop for the
 * credits it earns. A roll picks its cells first, then charges and pays the player while changing
 * the pool, then adds credits to his social data, and only after the reply records the wins and
 * pushes them to watchers. Asking for the info makes a connection a watcher; a close notice, or a
 * closed connection found at the next announcement, ends that. The pool, the records, the watchers
 * and the random generator are used under one lock once the handlers run.
 */
using StandIn.Friends;
using RollCode = Orlin.ProjectMirel.Protocol.S2CBigWheelPickAck.ResultCode;
using BuyCode = Orlin.ProjectMirel.Protocol.S2CBigWheelShopBuyAck.ResultCode;

namespace StandIn.Activities;

/// <summary>
/// The lucky wheel: twelve cells, the sample rewards first and the diamond pool in the rest. A single roll is free
/// every four hours, else it costs twenty diamonds; a ten-roll costs 180. Paid diamonds feed half into the pool, a
/// pool cell pays a tenth of it (once a roll at most), and every cell earns ten credits for the credit shop. Wins are
/// pushed to every player whose wheel is open until his client says it closed. The pool and the latest wins are kept in
/// <see cref="LuckyWheelState.FileName"/> beside the players.
/// </summary>
public sealed class LuckyWheel
{
    const string Category = "StandIn";
    /// <summary>
    /// Cells numbered below the count of wheel rewards pay that reward, and the rest up to Cells
    /// pay from the pool. The reward table's length therefore sets the odds: with eight rewards,
    /// four cells in twelve are pool cells.
    /// </summary>
    public const int Cells = 12, RollCost = 20, TenCost = 180, ScorePerCell = 10, StartingPool = 5000, KeptRecords = 20, CrystalId = 5;
    public static readonly TimeSpan FreeEvery = TimeSpan.FromHours(4);

    readonly StandInServer _server;
    readonly ActivitySchedule _schedule;
    readonly ActivityTables _tables;
    readonly Random _random;
    /// <summary>
    /// OnRoll takes this lock inside a player update. Code that holds it should not start a player
    /// update of its own, as that would reverse the order.
    /// </summary>
    readonly Lock _gate = new();
    readonly LuckyWheelState _state;
    readonly HashSet<Connection> _watchers = [];

    LuckyWheel(StandInServer server, ActivitySchedule schedule, ActivityTables tables)
    {
        (_server, _schedule, _tables) = (server, schedule, tables);
        _random = new Random();
        _state = StateFile.Load<LuckyWheelState>(server, LuckyWheelState.FileName, "the lucky wheel", "幸运摇摇乐");
        if (_state.Records.Count > 0) return;
        // The marquee has something to show before anyone has rolled; kept at once, so that a roll undone finds it in the file.
        string[] names = ["星野", "白桦", "青柠"];
        // Stops at the shorter of the two lists, so a short reward table gives fewer sample wins
        // and an empty one gives none.
        for (var i = 0; i < names.Length && i < tables.WheelRewards.Count; i++)
            _state.Records.Add(ProtoCodec.Encode(new BigWheelInfoProto.RecordProto { Name = names[i], Reward = tables.WheelRewards[i], IsBigReward = false }));
        Save();
    }

    void Save() => StateFile.Save(_state, _server.Options.DataFolder, LuckyWheelState.FileName, "the lucky wheel");

    internal static void Register(StandInServer server, ActivitySchedule schedule, ActivityTables tables)
    {
        var wheel = new LuckyWheel(server, schedule, tables);
        server.RegisterHandler<C2SBigWheelInfoReq>(wheel.OnInfo);
        server.RegisterHandler<C2SBigWheelPickReq>(wheel.OnRoll);
        server.RegisterHandler<C2SBigWheelCloseNtf>(wheel.OnClose);
        server.RegisterHandler<C2SBigWheelShopBuyReq>(wheel.OnBuy);
    }

    long Now => _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    void OnInfo(Connection session, C2SBigWheelInfoReq request)
    {
        var open = _schedule.IsOpen(Now);
        var ack = new S2CBigWheelInfoAck { Code = open ? S2CBigWheelInfoAck.ResultCode.Success : S2CBigWheelInfoAck.ResultCode.NotOpen };
        if (open)
        {
            ack.Info = Info(session.Account!);
            // Only players who were told the wheel is open are added. Being a set, it keeps a
            // connection once however often the info is asked for.
            lock (_gate) _watchers.Add(session);
        }
        Log.Info(Category, $"connection {session.Id}: lucky wheel info: {ack.Code}");
        session.Reply(ack);
    }

    void OnClose(Connection session, C2SBigWheelCloseNtf notice)
    {
        lock (_gate) _watchers.Remove(session);
        Log.Info(Category, $"connection {session.Id}: lucky wheel closed");
    }

    BigWheelInfoProto Info(Account account)
    {
        // Read before the lock is taken, so the player store is not entered while holding it.
        var standing = _server.Players.ReadSocial(account, s => (s.Activities.WheelScore, s.Activities.WheelNextFree));
        var config = new BigWheelInfoProto.ConfigProto { StartTime = _schedule.Start, EndTime = _schedule.End, PayTenCost = TenCost };
        config.Rewards.AddRange(_tables.WheelRewards);
        config.ScoreItems.AddRange(_tables.CreditGoods.Select(g => new BigWheelInfoProto.ConfigProto.ScoreItemProto { Item = g.Item, Score = g.Score }));
        var info = new BigWheelInfoProto { ConfigInfo = config, NextFreeTime = standing.WheelNextFree, NextPayCost = RollCost, Score = standing.WheelScore };
        lock (_gate)
        {
            info.GrandTotal = _state.Pool;
            // The wins are kept encoded, so each reply decodes fresh records of its own.
            info.Records.AddRange(_state.Records.Select(r => ProtoCodec.Decode<BigWheelInfoProto.RecordProto>(r)));
        }
        return info;
    }

    void OnRoll(Connection session, C2SBigWheelPickReq request)
    {
        var account = session.Account!;
        var now = Now;
        var ack = new S2CBigWheelPickAck { Code = RollCode.Error, NextPayCost = RollCost };
        var won = new List<BigWheelInfoProto.RecordProto>();
        if (!_schedule.IsOpen(now)) ack.Code = RollCode.NotOpen;
        else
        {
            var (_, nextFree) = _server.Players.ReadSocial(account, s => (s.Activities.WheelScore, s.Activities.WheelNextFree));
            // Only a single roll can use the free turn; a ten-roll is charged in full even when a
            // free one is waiting.
            var free = !request.IsTen && now >= nextFree;
            var cost = free ? 0 : request.IsTen ? TenCost : RollCost;
            // The cells are drawn before the balance is known. If the player cannot pay they are
            // dropped, and neither the pool nor the records have changed.
            var cells = Pick(request.IsTen ? 10 : 1);
            _server.Players.Update(account, player =>
            {
                var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
                // A free roll costs zero and so passes with an empty purse. Returning here keeps
                // the code at MoneyLess, which skips the credits, the property notice and the
                // announcement below.
                if (property.Crystal < cost)
                {
                    ack.Code = RollCode.MoneyLess;
                    return;
                }
                property.Crystal -= cost;
                lock (_gate)
                {
                    // The stake goes in before the cells are paid, so a roll can win part of its
                    // own price. A single paid roll adds 10, a ten-roll 90 and a free one nothing.
                    _state.Pool += cost / 2;
                    foreach (var cell in cells)
                    {
                        if (cell < _tables.WheelRewards.Count)
                        {
                            var reward = _tables.WheelRewards[cell];
                            ack.Changes.AddRange(PlayerRewards.Give(player, (int)reward.Type, reward.Id, reward.Count));
                            won.Add(new BigWheelInfoProto.RecordProto { Name = player.Name, Reward = reward });
                            continue;
                        }
                        // For example, a paid roll on a pool of 5000 raises it to 5010; a pool
                        // cell then pays 501 and leaves 4509. The lower bound of one keeps the
                        // division from giving an empty prize.
                        ack.BigWheelBigReward = Math.Max(1, _state.Pool / 10);
                        _state.Pool -= ack.BigWheelBigReward;
                        property.Crystal += ack.BigWheelBigReward;
                        won.Add(new BigWheelInfoProto.RecordProto
                        {
                            Name = player.Name, IsBigReward = true,
                            Reward = new ThingProto { Type = ItemChangeProto.ItemType.Resource, Id = CrystalId, Count = ack.BigWheelBigReward },
                        });
                    }
                    ack.GrandTotal = _state.Pool;
                }
                ack.RewardIndexs.AddRange(cells);
                ack.Code = RollCode.Success;
            });
            if (ack.Code == RollCode.Success)
                _server.Players.UpdateSocial(account, s =>
                {
                    // Credits are counted by cell, not by price: a single roll earns 10 even when
                    // free, and a ten-roll 100.
                    s.Activities.WheelScore += ScorePerCell * cells.Count;
                    // Only a free roll restarts the four-hour wait; paid rolls leave the time as
                    // it was.
                    if (free) s.Activities.WheelNextFree = _server.Options.Clock.GetUtcNow().Add(FreeEvery).ToUnixTimeMilliseconds();
                    (ack.Score, ack.NextFreeTime) = (s.Activities.WheelScore, s.Activities.WheelNextFree);
                });
        }
        Log.Info(Category, $"connection {session.Id}: lucky wheel {(request.IsTen ? "ten-roll" : "roll")}: {ack.Code} {string.Join(",", ack.RewardIndexs)}");
        session.Reply(ack);
        // A refused roll has won nothing, so there is nothing to save or push.
        if (ack.Code != RollCode.Success) return;
        PropertyNotice.Send(_server, session);
        Announce(won);
    }

    /// <summary>The cells of one roll; the pool pays once a roll, so a second pool cell becomes a reward cell.</summary>
    List<int> Pick(int count)
    {
        var cells = new List<int>();
        lock (_gate)
        {
            var pool = false;
            for (var i = 0; i < count; i++)
            {
                var cell = _random.Next(Cells);
                // Redraws among the reward cells once the pool has been hit. With eight rewards, a
                // 9 followed by a 10 keeps the 9 and draws the second again from 0 to 7. With no
                // rewards there is nothing to redraw from, and the cell stays a pool cell.
                if (cell >= _tables.WheelRewards.Count && pool && _tables.WheelRewards.Count > 0) cell = _random.Next(_tables.WheelRewards.Count);
                pool |= cell >= _tables.WheelRewards.Count;
                cells.Add(cell);
            }
        }
        return cells;
    }

    /// <summary>Keeps the roll's wins with the pool it left, and pushes them to the open wheels.</summary>
    void Announce(List<BigWheelInfoProto.RecordProto> won)
    {
        Connection[] watchers;
        lock (_gate)
        {
            _state.Records.AddRange(won.Select(ProtoCodec.Encode));
            // New wins are added at the end, so the oldest go from the front: 20 kept plus a
            // ten-roll makes 30, and the first 10 are removed.
            if (_state.Records.Count > KeptRecords) _state.Records.RemoveRange(0, _state.Records.Count - KeptRecords);
            // The pool that the roll changed in memory reaches the file here. Saving under the
            // lock keeps another roll from changing the pool or the wins while they are written.
            Save();
            // Drops connections that went away without sending the close notice.
            _watchers.RemoveWhere(c => !c.IsOpen);
            // A copy, so that the pushes below run outside the lock and other rolls need not wait
            // for them.
            watchers = [.. _watchers];
        }
        foreach (var record in won)
            foreach (var watcher in watchers) watcher.Push(new S2CBigWheelRecordNtf { RecordInfo = record });
    }

    void OnBuy(Connection session, C2SBigWheelShopBuyReq request)
    {
        var account = session.Account!;
        var ack = new S2CBigWheelShopBuyAck { Code = BuyCode.Error };
        if (!_schedule.IsOpen(Now)) ack.Code = BuyCode.NotOpen;
        else if (request.Index < 0 || request.Index >= _tables.CreditGoods.Count || request.Count < 1) ack.Code = BuyCode.IndexError;
        else
        {
            var (item, price) = _tables.CreditGoods[request.Index];
            // Multiplied as a long, so that a huge count cannot wrap round to a small price. Once
            // the score is found to cover the total, the total fits an int and the cast below
            // loses nothing.
            var total = (long)price * request.Count;
            _server.Players.UpdateSocial(account, s =>
            {
                if (s.Activities.WheelScore < total) ack.Code = BuyCode.ScoreLess;
                else
                {
                    s.Activities.WheelScore -= (int)total;
                    ack.Code = BuyCode.Success;
                }
                // Set on both branches, so the client gets the current score even when it was too
                // low.
                ack.Score = s.Activities.WheelScore;
            });
            // The goods are given only after the credits are taken. Three of an item that comes in
            // twos give six.
            if (ack.Code == BuyCode.Success)
                _server.Players.Update(account, player => ack.Changes.AddRange(PlayerRewards.Give(player, (int)item.Type, item.Id, item.Count * request.Count)));
        }
        Log.Info(Category, $"connection {session.Id}: credit shop goods {request.Index} x{request.Count}: {ack.Code}");
        session.Reply(ack);
    }
}
