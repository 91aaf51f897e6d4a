namespace StandIn.Convoy;

/// <summary>
/// The one sea every player of the stand-in shares. The arena's ladder players keep a fleet of ships sailing, so the
/// sea is never empty; players' ships join it when they start and leave it when they arrive. Ships move on the
/// server's clock; a tick once a second (and before every escort request) lands the ships that reached the end.
/// The players watching the sea map hear of every change.
/// </summary>
public sealed class ConvoySea : IDisposable
{
    const string Category = "StandIn";
    /// <summary>Ships of the ladder players kept at sea.</summary>
    public const int SampleFleet = 6;

    readonly StandInServer _server;
    readonly ConvoyTables _tables;
    readonly object _gate = new();
    readonly List<ConvoyShip> _ships = [];
    readonly HashSet<int> _watchers = [];
    readonly ITimer? _ticker;
    int _nextId;
    bool _seeded;

    public ConvoySea(StandInServer server, ConvoyTables tables, bool ticking)
    {
        (_server, _tables) = (server, tables);
        if (ticking) _ticker = server.Options.Clock.CreateTimer(_ => Tick(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }

    public long NowMs => _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public int Distance => _tables.Global.EscortDistance;

    public void Dispose() => _ticker?.Dispose();

    /// <summary>
    /// Runs the change with the sea locked, after landing the ships that have arrived. Inside a request that then
    /// fails, the ships it changed, launched or took off are put back as they were.
    /// </summary>
    public T Use<T>(Func<List<ConvoyShip>, T> change)
    {
        Tick();
        lock (_gate)
        {
            if (RequestWrites.Current is not { } request) return change(_ships);
            var before = Shapes();
            var result = change(_ships);
            var after = Shapes();
            request.Undo(() => PutBack(before, after));
            return result;
        }
    }

    // Each ship on the sea by id, as its bytes: what a change did is told by comparing them.
    Dictionary<int, byte[]> Shapes()
    {
        var shapes = new Dictionary<int, byte[]>();
        foreach (var ship in _ships)
        {
            using var stream = new MemoryStream();
            RecordModel.Model.Serialize(stream, ship);
            shapes[ship.Id] = stream.ToArray();
        }
        return shapes;
    }

    /// <summary>Undoes what one change did to the sea, and nothing that another did since.</summary>
    void PutBack(Dictionary<int, byte[]> before, Dictionary<int, byte[]> after)
    {
        lock (_gate)
        {
            foreach (var (id, bytes) in after)
                if (!before.TryGetValue(id, out var was) || !was.AsSpan().SequenceEqual(bytes)) _ships.RemoveAll(s => s.Id == id);
            foreach (var (id, bytes) in before)
                if ((!after.TryGetValue(id, out var now) || !now.AsSpan().SequenceEqual(bytes)) && !_ships.Exists(s => s.Id == id))
                    _ships.Add(RecordModel.Model.Deserialize<ConvoyShip>(bytes.AsSpan()));
        }
    }

    public void Watch(Connection session, bool watching)
    {
        lock (_gate)
        {
            if (watching) _watchers.Add(session.Id);
            else _watchers.Remove(session.Id);
        }
    }

    public int NewShipId()
    {
        lock (_gate) return ++_nextId;
    }

    /// <summary>Puts back every ship a stored player's file holds as sailing.</summary>
    void RestoreStored()
    {
        List<ConvoyShip> stored = [];
        foreach (var player in _server.Players.Players(_ => true, int.MaxValue))
            if (_server.Players.FindByPlayerId(player.PlayerId) is { } account
                && _server.Players.ReadRecord(account, ConvoyRecord.Kind, (_, record) => record.Running, null) is { } ship)
                stored.Add(ship);
        foreach (var ship in stored) Restore(ship);
    }

    /// <summary>Puts a stored ship back on the sea after a restart of the server.</summary>
    public void Restore(ConvoyShip ship)
    {
        lock (_gate)
        {
            if (_ships.Any(s => s.Id == ship.Id)) return;
            _ships.Add(ship);
            _nextId = Math.Max(_nextId, ship.Id);
        }
    }

    /// <summary>
    /// Lands the arrived ships and keeps the ladder players' fleet full. The first tick puts the stored players' ships
    /// back before any other is launched: the sea's ship numbers start again with the server, and a ship launched
    /// first would take the number of one still sailing in its owner's file.
    /// </summary>
    public void Tick()
    {
        if (!Volatile.Read(ref _seeded)) RestoreStored();
        var now = NowMs;
        List<ConvoyShip> landed;
        List<ConvoyShip> launched = [];
        List<ulong> fleet;
        lock (_gate)
        {
            landed = _ships.Where(s => s.DistanceAt(now) >= Distance).ToList();
            foreach (var ship in landed) _ships.Remove(ship);
            fleet = SampleOwners();
            var sailing = _ships.Count(s => fleet.Contains(s.OwnerId));
            for (var i = sailing; i < SampleFleet && fleet.Count > 0; i++)
            {
                // The first fleet starts spread along the route; later ships start at the beginning.
                var ship = SampleShip(fleet[(_nextId + i) % fleet.Count], _seeded ? 0 : Distance * (i + 0.5) / (SampleFleet + 1), now);
                _ships.Add(ship);
                launched.Add(ship);
            }
            _seeded = true;
        }
        foreach (var ship in landed)
            RequestWrites.Own(_server, $"the arrival of escort ship {ship.Id}", () =>
            {
                // An arrival that is not kept sails on, and lands at the next tick.
                RequestWrites.Current!.Undo(() => Restore(ship));
                Land(ship);
            });
        foreach (var ship in launched) Tell(ship, S2CEscortCarInfoChangeNtf.StatusCode.New, except: 0);
        // The ladder players' own ships pay nobody: they keep the sea full.
        List<ConvoyShip> atSea;
        lock (_gate) atSea = [.. _ships.Where(s => !fleet.Contains(s.OwnerId))];
        foreach (var ship in atSea) Credit(ship, now);
    }

    /// <summary>
    /// Pays the ship's owner the payouts it has made up to now and not yet paid, into his gold and his day's gain,
    /// and tells him at once; a ship without a stored owner pays nothing.
    /// </summary>
    public void Credit(ConvoyShip ship, long now)
    {
        var ownerId = ship.OwnerId;
        if (_server.Players.FindByPlayerId(ownerId) is not { } owner) return;
        // The payout is taken off the ship first, so that two ticks never pay it twice, and given back when its
        // owner's record does not take it (the sea is never locked while the store is). It is his who owned the
        // ship as it was taken off: an interception that hands the ship on first leaves it to the next owner's payout.
        int due;
        lock (_gate)
        {
            if (ship.OwnerId != ownerId) return;
            due = Gold.PaidOut(ship, Math.Min(Distance, ship.DistanceAt(now)), _tables) - ship.Credited;
            if (due <= 0) return;
            (ship.Credited, ship.OwnerCredited) = (ship.Credited + due, ship.OwnerCredited + due);
        }
        var paid = _server.Players.UpdateRecord(owner, ConvoyRecord.Kind, (player, record) =>
        {
            // A ship that landed or was taken meanwhile still owes him the payout: he owned it while it was made.
            var sails = record.Running?.Id == ship.Id;
            player.PropertyBaseInfo!.Gold += due;
            record.Roll(_server.Today.DayNumber);
            record.Today.Gain += due;
            if (sails) record.Running = ship;
            return true;
        }, false);
        if (!paid)
        {
            Uncredit(ship, due, ownerId);
            return;
        }
        // A request that fails puts its owner back without the payout: the ship owes it again.
        RequestWrites.Current?.Undo(() => Uncredit(ship, due, ownerId));
        Log.Info(Category, $"escort ship {ship.Id} paid {due} gold to {ship.OwnerId}");
        if (_server.Players.Snapshot(owner)?.Player?.PropertyBaseInfo is { } property) TellPlayer(ship.OwnerId, new S2CPlayerPropertyInfoChangeNtf { Property = property });
    }

    /// <summary>
    /// Owes the payout again; the ship on the sea by now may be the copy a failed request's undo put there, or may
    /// have been handed on, whose new owner's part never held it.
    /// </summary>
    void Uncredit(ConvoyShip ship, int due, ulong ownerId)
    {
        lock (_gate)
        {
            var live = _ships.Find(s => s.Id == ship.Id) ?? ship;
            live.Credited -= due;
            if (live.OwnerId == ownerId) live.OwnerCredited -= due;
        }
    }

    List<ulong> SampleOwners() =>
        [.. Arena.SampleLadder.Players.Select(p => _server.Players.Find(p.Account)?.Player?.PlayerId ?? 0).Where(id => id != 0)];

    ConvoyShip SampleShip(ulong owner, double distance, long now)
    {
        var carId = 1 + (_nextId * 7 + 3) % Math.Max(1, _tables.Cars.Count);
        var level = _server.Players.FindByPlayerId(owner)?.Player?.PropertyBaseInfo?.Level ?? 1;
        var gold = _tables.GoldOf(level, carId);
        return new ConvoyShip
        {
            Id = ++_nextId, OwnerId = owner, CarId = carId, Distance = distance, SinceMs = now, Speed = _tables.BaseSpeed,
            OriginalBaseGold = gold, OriginalAdditionalGold = gold / 5,
        };
    }

    /// <summary>A ship that reached the end: its owner's arrival waits for him and he is told if he is online.</summary>
    void Land(ConvoyShip ship)
    {
        Tell(ship, S2CEscortCarInfoChangeNtf.StatusCode.Complete, except: 0);
        if (_server.Players.FindByPlayerId(ship.OwnerId) is not { } owner) return;
        Credit(ship, NowMs);
        var gold = Gold.Remain(ship, Distance, _tables) + Gold.Extra(ship, Distance, _tables);
        var bonus = _tables.Car(ship.CarId)?.CompleteBonuss.Where(b => b.Id == ConvoyRequests.GoldCurrency).Sum(b => b.Number) ?? 0;
        var mine = _server.Players.UpdateRecord(owner, ConvoyRecord.Kind, (_, record) =>
        {
            if (record.Running?.Id != ship.Id) return false;
            record.Running = null;
            // The arrival counts on the day it happens, with the gold and experience its pickup gives.
            record.Roll(_server.Today.DayNumber);
            record.Today.Gain += gold + bonus;
            record.Today.Exp += _tables.Global.EscortEndPointExp;
            record.Complete = new EscortCompleteInfoProto
            {
                Status = EscortCompleteInfoProto.StatusCode.Complete,
                CompleteInfo = new EscortCompleteInfoProto.ComplteteInfoProto { CarId = ship.CarId, RemainGold = gold },
            };
            record.CompleteLoots = ship.Loots;
            record.Today.EndSuccess++;
            return true;
        }, false);
        if (!mine) return;
        Log.Info(Category, $"escort ship {ship.Id} of {ship.OwnerId} arrived with {gold} gold");
        TellPlayer(ship.OwnerId, new S2CEscortNormalCompleteNtf { CarId = ship.CarId, RemainGold = gold });
    }

    /// <summary>Tells every player on the sea map but one of a ship's change, each seeing the ship as his own eyes do.</summary>
    public void Tell(ConvoyShip ship, S2CEscortCarInfoChangeNtf.StatusCode status, ulong except)
    {
        foreach (var session in Watching())
        {
            var viewer = _server.Players.Snapshot(session.Account!)?.Player?.PlayerId ?? 0;
            if (viewer == except) continue;
            session.Push(RequiredRecords.Fill(new S2CEscortCarInfoChangeNtf { Status = status, TargetCarInfo = Target(ship, viewer) }));
        }
    }

    public void TellPlayer(ulong playerId, object notice)
    {
        foreach (var session in _server.Connections.Where(c => c.IsOpen && c.LoggedIn))
            if (_server.Players.Snapshot(session.Account!)?.Player?.PlayerId == playerId) session.Push(RequiredRecords.Fill(notice));
    }

    List<Connection> Watching()
    {
        lock (_gate) return [.. _server.Connections.Where(c => c.IsOpen && c.LoggedIn && _watchers.Contains(c.Id))];
    }

    /// <summary>The lobby record of a ship as a viewer sees it.</summary>
    public EscortTargetProto Target(ConvoyShip ship, ulong viewer)
    {
        var now = NowMs;
        var distance = Math.Min(Distance, ship.DistanceAt(now));
        var remain = Gold.Remain(ship, distance, _tables);
        return new EscortTargetProto
        {
            PlayerSummaryInfo = Summary(ship.OwnerId),
            CarInfo = new EscortCarInfoProto
            {
                Id = ship.Id, CarId = ship.CarId,
                FriendSummaryInfo = ship.GuardId != 0 ? Summary(ship.GuardId) : null,
                Speed = ship.Speed.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
                Distance = distance.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
                RemainBaseGold = remain, RemainAdditionalGold = Gold.Extra(ship, distance, _tables),
                WrestFailPunish = Gold.Punish(ship, remain, _tables),
                SpeedCode = (EscortCarInfoProto.SpeedCodeEnum)ship.SpeedCode,
                InspireInfo = new EscortCarInfoProto.InspireInfoProto { PromoteValue = ship.InspireValue, Count = ship.InspireCount },
                OriginalBaseGold = ship.OriginalBaseGold, OriginalAdditionalGold = ship.OriginalAdditionalGold,
                IsOnceOwned = ship.FormerOwners.Contains(viewer),
            },
        };
    }

    public PlayerSummaryInfoProto? Summary(ulong playerId) =>
        _server.Players.FindByPlayerId(playerId) is { } account && _server.Players.Snapshot(account)?.Player is { } player ? Arena.SampleLadder.Summary(_server, player) : null;
}
