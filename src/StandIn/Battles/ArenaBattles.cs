using StandIn.Arena;
using BuyCode = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;
using Code = Orlin.ProjectMirel.Protocol.S2CPVPBattleStartAck.ResultCode;

namespace StandIn.Battles;

/// <summary>
/// The arena challenge: the player's formation against another stored player's. Newcomers join at the bottom; beating a player placed higher takes that place and moves the beaten one
/// to the challenger's. A challenge spends one of the day's challenges and earns reputation (more for a win) and, for
/// a win, the challenge gold; a lost one starts the challenge cool-down, which crystals can end. Spent challenges can
/// be bought back for crystals, as often a day as the VIP level allows. The day's counts start again each server day.
/// At each payout hour of the day every placed player is paid the reputation of the place he holds then, online or
/// not; a payout the stand-in was stopped for is paid when it starts again, at the places it kept.
/// Places, counts, cool-downs and the payouts made are kept in the data folder (<see cref="ArenaState"/>); every
/// fight is kept as a report in both sides' files (<see cref="ArenaReports"/>).
/// </summary>
public sealed class ArenaBattles : IDisposable
{
    const string Category = "StandIn";
    public const int WinReputation = 20;
    public const int LossReputation = 5;
    const int Resource = (int)ItemChangeProto.ItemType.Resource, Reputation = 7, Gold = 4;

    readonly StandInServer _server;
    readonly BattleSimulator _simulator;
    readonly object _gate = new();
    readonly ArenaState _state;
    readonly ReputationPayouts? _payouts;
    readonly ITimer _payoutWatch;

    public ArenaBattles(StandInServer server, BattleSimulator simulator)
    {
        (_server, _simulator) = (server, simulator);
        _state = ArenaState.Load(server.Options.DataFolder, () => server.FileRefused("竞技场"));
        Reports = new(server.Players);
        _payouts = ReputationPayouts.Load(SampleTables.DefaultFolder, server.Options.TimeZoneRawOffsetMs, out var error);
        if (_payouts is null) Log.Error(Category, error);
        // Once a second on the wall, read against the server's clock, like the escort's sea; requests pay first as well.
        _payoutWatch = server.Options.Clock.CreateTimer(_ => PayReputation(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }

    public void Dispose() => _payoutWatch.Dispose();

    public ArenaReports Reports { get; }

    /// <summary>One player's standing: place (1 for the first), the day's challenges used and bought, the cool-down's end.</summary>
    public readonly record struct Standing(int Place, int Used, int Bought, long CoolDownEnd);

    public void Register() => _server.RegisterHandler<C2SPVPBattleStartReq>(Handle);

    long NowMs => _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The day's counts are those of the server's current local day.</summary>
    void TurnDay()
    {
        var day = _server.Today;
        if (day == _state.Day) return;
        if (_state.Day != default) Log.Info(Category, "arena: a new day, the day's challenges and purchases start again");
        _state.Day = day;
        _state.ChallengesUsed.Clear();
        _state.ChallengesBought.Clear();
        Save();
    }

    /// <summary>Keeps the state in the data folder; called under the lock after each change.</summary>
    void Save() => _state.Save(_server.Options.DataFolder);

    /// <summary>The player's place, 1 for the first; a newcomer joins at the bottom.</summary>
    public int PlaceOf(ulong playerId)
    {
        // A newcomer is not paid for an hour passed before he came.
        PayReputation();
        lock (_gate) return Place(playerId);
    }

    /// <summary>The player's place, a newcomer's at the bottom; the lock is held and the payouts due are paid.</summary>
    int Place(ulong playerId)
    {
        if (!_state.Places.Contains(playerId))
        {
            _state.Places.Add(playerId);
            Save();
        }
        return _state.Places.IndexOf(playerId) + 1;
    }

    /// <summary>Gives the players not yet placed the next places, in the order given.</summary>
    public void Enrol(IEnumerable<ulong> playerIds)
    {
        PayReputation();
        lock (_gate)
        {
            var before = _state.Places.Count;
            foreach (var id in playerIds)
                if (!_state.Places.Contains(id)) _state.Places.Add(id);
            if (_state.Places.Count != before) Save();
        }
    }

    /// <summary>The best place the player has held (1 for the first), his current one when he never rose.</summary>
    public int BestPlaceOf(ulong playerId)
    {
        PayReputation();
        lock (_gate) return Math.Min(_state.BestPlaces.GetValueOrDefault(playerId, int.MaxValue), Place(playerId));
    }

    /// <summary>The players by place, first place first.</summary>
    public List<ulong> Places()
    {
        lock (_gate) return [.. _state.Places];
    }

    /// <summary>
    /// Pays every payout hour passed since the last one paid: each placed player the reputation of the place he holds
    /// (unchanged since, as every change of places pays first). The first watch of a new arena starts from now. A
    /// payout that cannot be written whole is undone and paid at the next watch. Called without the arena's lock: it
    /// takes the request's turn first (<see cref="RequestGate"/>).
    /// </summary>
    public void PayReputation()
    {
        if (_payouts is null) return;
        try
        {
            // The request's turn is taken before the arena's lock, as every request takes them.
            RequestWrites.Own(_server, "the arena's hourly reputation", () =>
            {
                lock (_gate)
                {
                    var now = NowMs;
                    if (_state.ReputationPaidTo == 0)
                    {
                        _state.ReputationPaidTo = now;
                        Save();
                        return;
                    }
                    var hours = _payouts.Between(_state.ReputationPaidTo, now).Count();
                    if (hours == 0) return;
                    for (var place = 1; place <= _state.Places.Count; place++)
                    {
                        var reputation = _payouts.Of(place) * hours;
                        if (reputation > 0 && _server.Players.FindByPlayerId(_state.Places[place - 1]) is { } account)
                            _server.Players.Update(account, p => PlayerRewards.Give(p, Resource, Reputation, reputation));
                    }
                    if (_state.Places.Count > 0) Log.Info(Category, $"arena: the reputation of {hours} payout hour(s) paid to {_state.Places.Count} placed players");
                    _state.ReputationPaidTo = now;
                    Save();
                }
            });
        }
        catch (Exception e)
        {
            // On the timer's thread nothing else would hear of it; the next tick or request tries again.
            Log.Error(Category, "arena: the hourly reputation was not paid: " + e);
        }
    }

    public Standing StandingOf(ulong playerId)
    {
        PayReputation();
        lock (_gate)
        {
            TurnDay();
            return new Standing(Place(playerId), _state.ChallengesUsed.GetValueOrDefault(playerId), _state.ChallengesBought.GetValueOrDefault(playerId),
                _state.CoolDownEnds.GetValueOrDefault(playerId));
        }
    }

    void Handle(Connection session, C2SPVPBattleStartReq request)
    {
        var account = session.Account!;
        var ack = Challenge(account, request, Random.Shared.NextInt64(), out string reason);
        if (ack.Code != Code.Success) Log.Info(Category, $"connection {session.Id}: arena challenge of {request.TargetPlayerId} refused ({ack.Code}): {reason}");
        session.Reply(RequiredRecords.Fill(ack));
        if (ack.Code == Code.Success && _server.Players.Snapshot(account) is var (player, _))
            session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = player.PropertyBaseInfo });
    }

    /// <summary>The reply to one challenge; the challenger changes only when the code is a success.</summary>
    public S2CPVPBattleStartAck Challenge(Account account, C2SPVPBattleStartReq request, long seed, out string reason)
    {
        var refused = new S2CPVPBattleStartAck { Code = Code.Error };
        var target = _server.Players.FindByPlayerId(request.TargetPlayerId);
        var challenger = _server.Players.Snapshot(account)?.Player;
        var defender = target == null ? null : _server.Players.Snapshot(target)?.Player;
        if (challenger == null || defender == null || target == account)
        {
            reason = "the target is not another player of this server";
            return refused;
        }
        PayReputation();
        lock (_gate)
        {
            TurnDay();
            int used = _state.ChallengesUsed.GetValueOrDefault(challenger.PlayerId);
            int place = Place(challenger.PlayerId), targetPlace = Place(defender.PlayerId);
            long now = NowMs, coolDown = _state.CoolDownEnds.GetValueOrDefault(challenger.PlayerId);
            refused.ChallengeCoolDownOverTime = coolDown;
            if (request.TargetRankingValue != targetPlace - 1)
            {
                refused.Code = Code.TargetRankValueIsSmall;
                reason = $"the target's place is {targetPlace} now";
                return refused;
            }
            if (used >= _simulator.Tables.Global.UseableChallengeTimes)
            {
                reason = "no challenge left today";
                return refused;
            }
            if (coolDown > now)
            {
                reason = "the challenge cool-down runs";
                return refused;
            }
            var left = BattleFormations.OfPlayer(challenger, out reason);
            var right = left == null ? null : BattleFormations.OfPlayer(defender, out reason);
            var report = right == null ? null : _simulator.Fight(left!, right, seed, out reason);
            if (report == null) return refused;
            _state.ChallengesUsed[challenger.PlayerId] = ++used;
            bool swap = report.WinnerIsLeft && targetPlace < place;
            if (swap)
            {
                _state.Places[targetPlace - 1] = challenger.PlayerId;
                _state.Places[place - 1] = defender.PlayerId;
                _state.BestPlaces[challenger.PlayerId] = Math.Min(_state.BestPlaces.GetValueOrDefault(challenger.PlayerId, place), targetPlace);
            }
            if (!report.WinnerIsLeft) _state.CoolDownEnds[challenger.PlayerId] = now + _simulator.Tables.Global.ChallengableCDTime * 1000L;
            Reports.Record(account, SampleLadder.Summary(_server, challenger), target!, SampleLadder.Summary(_server, defender), report, swap ? place - targetPlace : 0, now);
            Save();
            int reputation = report.WinnerIsLeft ? WinReputation : LossReputation;
            int gold = report.WinnerIsLeft ? _simulator.Tables.Global.ChallengeGoldBonus : 0;
            _server.Players.Update(account, p => PlayerRewards.Give(p, [(Resource, Reputation, reputation), (Resource, Gold, gold)]));
            Tasks.TaskTally.Count(_server, account, Tasks.TaskAction.ArenaChallenge);
            if (report.WinnerIsLeft) Tasks.TaskTally.Count(_server, account, Tasks.TaskAction.ArenaWin);
            reason = "";
            return new S2CPVPBattleStartAck
            {
                Code = Code.Success, BattleReport = report, ChallengeUsedCount = used, ChallengeCoolDownOverTime = _state.CoolDownEnds.GetValueOrDefault(challenger.PlayerId),
                Crystal = 0, Reputation = reputation, PrveRanking = place, CurRanking = Place(challenger.PlayerId),
            };
        }
    }

    /// <summary>
    /// One purchase of challenges: the price table's next price in crystals gives back the configured number of spent
    /// challenges; the reply's value is the challenges still spent.
    /// </summary>
    public (BuyCode, int) BuyChallenges(Account account)
    {
        var tables = _simulator.Tables;
        var result = (BuyCode.Error, 0);
        lock (_gate)
        {
            TurnDay();
            _server.Players.Update(account, player =>
            {
                var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
                var bought = _state.ChallengesBought.GetValueOrDefault(player.PlayerId);
                var limit = tables.VipLevels.GetValueOrDefault(property.VipLevel)?.BuyPVP ?? 0;
                var price = tables.Prices.GetValueOrDefault(bought + 1)?.Challenge;
                if (bought >= limit || price is null) result = (BuyCode.TimesMax, 0);
                else if (property.Crystal < price.Count) result = (BuyCode.MoneyLess, 0);
                else
                {
                    property.Crystal -= price.Count;
                    _state.ChallengesBought[player.PlayerId] = bought + 1;
                    var used = Math.Max(0, _state.ChallengesUsed.GetValueOrDefault(player.PlayerId) - tables.Global.BuyChallengeTimes);
                    _state.ChallengesUsed[player.PlayerId] = used;
                    Save();
                    result = (BuyCode.Success, used);
                }
            });
        }
        return result;
    }

    /// <summary>Ends the running challenge cool-down for the configured crystals; without one running nothing is sold.</summary>
    public (BuyCode, int) ClearCoolDown(Account account)
    {
        var cost = _simulator.Tables.Global.ChallengableClearCDCost;
        var result = (BuyCode.Error, 0);
        lock (_gate)
        {
            _server.Players.Update(account, player =>
            {
                var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
                if (_state.CoolDownEnds.GetValueOrDefault(player.PlayerId) <= NowMs) result = (BuyCode.IsNotExhaustion, 0);
                else if (property.Crystal < cost) result = (BuyCode.MoneyLess, 0);
                else
                {
                    property.Crystal -= cost;
                    _state.CoolDownEnds.Remove(player.PlayerId);
                    Save();
                    result = (BuyCode.Success, 0);
                }
            });
        }
        return result;
    }
}
