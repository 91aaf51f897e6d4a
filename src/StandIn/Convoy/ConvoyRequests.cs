/*
 * Answers the escort requests of a connection, from opening the lobby to clearing old results.
 * Register ties each message to a method; a voyage normally runs through Draw, Promote, Start,
 * then Speedup, Inspire or another player's Wrest, until the sea lands the ship and Pickup pays.
 * State lives in two places: the player's escort record, changed through UpdateRecord, and the
 * ships on the shared sea, changed through sea.Use. A change to a ship under way must reach both,
 * which ChangeOwnShip does for the owner's requests. Most steps first call Rolled, so that they
 * work on the current day's record.
 */
using StandIn.Battles;

namespace StandIn.Convoy;

/// <summary>
/// The escort's own requests, answered from the shared sea and the player's escort record: the lobby, drawing and
/// upgrading the next ship, the guards, the start, boosts and encouragements inside the daily window, the reward of
/// an arrival, the loot reports and the clearing of what was shown.
/// </summary>
public sealed partial class ConvoyRequests(StandInServer server, ConvoyTables tables, ConvoySea sea, BattleSimulator simulator)
{
    const string Category = "StandIn";
    /// <summary>
    /// The id that marks gold among a ship's completion bonuses and in item changes. ConvoySea.Land
    /// filters by it too, so the gain it books matches what Pickup pays.
    /// </summary>
    public const int GoldCurrency = 4;

    /// <summary>
    /// Chance is drawn here and handed to Promote and Wrest as an argument, so a caller can choose
    /// the roll or the seed. Requests that can move gold or crystals go through AnswerWithProperty,
    /// the others through Answer.
    /// </summary>
    public void Register()
    {
        server.RegisterHandler<C2SEscortInfoReq>((s, _) => Answer(s, Info(s)));
        server.RegisterHandler<C2SEscortRefreshCarReq>((s, _) => Answer(s, Draw(s.Account!)));
        // Next(100) gives 0 to 99, which Promote compares with a percentage: a rate of 100
        // succeeds on every roll and a rate of 0 on none.
        server.RegisterHandler<C2SEscortPromoteCarReq>((s, _) => AnswerWithProperty(s, Promote(s.Account!, Random.Shared.Next(100))));
        server.RegisterHandler<C2SEscortFriendReq>((s, _) => Answer(s, Guards(s.Account!)));
        server.RegisterHandler<C2SEscortCarStartReq>((s, r) => Answer(s, Start(s.Account!, r.FriendId)));
        server.RegisterHandler<C2SEscortSpeedupReq>((s, _) => AnswerWithProperty(s, Speedup(s.Account!)));
        server.RegisterHandler<C2SEscortInspireReq>((s, _) => AnswerWithProperty(s, Inspire(s.Account!)));
        server.RegisterHandler<C2SEscortWrestReq>((s, r) => AnswerWithProperty(s, Wrest(s.Account!, r, Random.Shared.NextInt64())));
        server.RegisterHandler<C2SEscortPickCompleteRewardReq>((s, _) => AnswerWithProperty(s, Pickup(s.Account!)));
        server.RegisterHandler<C2SEscortWrestBattleReportReq>((s, _) => Answer(s, Reports(s.Account!)));
        server.RegisterHandler<C2SEscortWrestReportDetailReq>((s, r) => Answer(s, Detail(s.Account!, r.ReportId)));
        server.RegisterHandler<C2SEscortBeWrestClearReq>((s, _) => Answer(s, new S2CEscortBeWrestClearAck { Code = (S2CEscortBeWrestClearAck.ResultCode)Clear(s.Account!, ClearLoss) }));
        server.RegisterHandler<C2SEscortRecordClearReq>((s, _) => Answer(s, new S2CEscortRecordClearAck { Code = (S2CEscortRecordClearAck.ResultCode)Clear(s.Account!, r => r.Scoreboard = null) }));
        // Leaving the map has no answer; it just ends the notices that Info switched on for this
        // connection.
        server.RegisterHandler<C2SEscortExitNtf>((s, _) => sea.Watch(s, false));
    }

    static void Answer(Connection session, object ack) => session.Reply(RequiredRecords.Fill(ack));

    /// <summary>
    /// The property is read after the request has done its work, so it shows the new balance. It
    /// follows a refused request as well.
    /// </summary>
    void AnswerWithProperty(Connection session, object ack)
    {
        Answer(session, ack);
        // The deconstructing pattern does not match null, so a missing snapshot sends no second
        // message.
        if (server.Players.Snapshot(session.Account!) is var (player, _)) session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = player.PropertyBaseInfo });
    }

    int Today => server.Today.DayNumber;

    /// <summary>Inside the daily window, judged strictly at both ends in the server's zone.</summary>
    public bool InWindow()
    {
        // A window that cannot be read counts as closed, so the requests that depend on it answer
        // NoInTime.
        if (tables.Window() is not var (start, end))
        {
            Log.Error(Category, "escort window is malformed: " + tables.Global.EscortOpenTime);
            return false;
        }
        // Seconds since local midnight. At 23:30 UTC with an offset of two hours the sum runs past
        // the day's end, and the remainder is 5,400,000 ms, which gives 5400, or 01:30.
        var local = (sea.NowMs + server.Options.TimeZoneRawOffsetMs) % 86_400_000 / 1000;
        // With a start of 36000, second 36000 is still outside and 36001 is inside. Start must lie
        // below end, or no second satisfies both tests.
        return local > start && local < end;
    }

    /// <summary>The player's record on the new day, and his ship back on the sea after a restart.</summary>
    ConvoyRecord Rolled(Account account) => server.Players.UpdateRecord(account, ConvoyRecord.Kind, (_, record) =>
    {
        record.Roll(Today);
        // Restore ignores a ship whose id is already at sea, so calling this on every request adds
        // no second copy.
        if (record.Running is { } ship) sea.Restore(ship);
        return record;
    }, new ConvoyRecord());

    /// <summary>
    /// Gives 0 when the account has no stored player.
    /// </summary>
    ulong PlayerId(Account account) => server.Players.Snapshot(account)?.Player?.PlayerId ?? 0;

    /// <summary>
    /// Expects a record that Rolled has just returned. The running ship is shown through its
    /// owner's eyes, and a player whose experience matches no level row counts as level 1.
    /// </summary>
    EscortPlayerInfoProto InfoOf(Account account, ConvoyRecord record) => new()
    {
        Level = tables.LevelOf(record.TotalExp)?.Id ?? 1,
        TotalExp = record.TotalExp, UsedCount = record.UsedCount, WrestCount = record.WrestCount,
        CompleteReward = record.Complete,
        CarInfoIfRunning = record.Running is { } ship ? sea.Target(ship, PlayerId(account)).CarInfo : null,
        InspireInfo = new EscortCarInfoProto.InspireInfoProto { PromoteValue = record.InspireValue, Count = record.InspireCount },
        RecordInfo = record.Scoreboard,
    };

    S2CEscortInfoAck Info(Connection session)
    {
        var account = session.Account!;
        var record = Rolled(account);
        var me = PlayerId(account);
        var ack = new S2CEscortInfoAck { Code = S2CEscortInfoAck.ResultCode.Success, Info = InfoOf(account, record) };
        // ToList builds the whole list while the sea is still locked; a lazy query would walk the
        // ships after the lock is gone.
        ack.TargetItems.AddRange(sea.Use(ships => ships.Select(s => sea.Target(s, me)).ToList()));
        // From now on this connection hears of ship changes, until it sends the exit notice.
        sea.Watch(session, true);
        Log.Info(Category, $"connection {session.Id}: escort lobby with {ack.TargetItems.Count} ships");
        return ack;
    }

    S2CEscortRefreshCarAck Draw(Account account)
    {
        Rolled(account);
        var ack = new S2CEscortRefreshCarAck();
        ack.Code = !InWindow() ? S2CEscortRefreshCarAck.ResultCode.NoInTime : server.Players.UpdateRecord(account, ConvoyRecord.Kind, (_, record) =>
        {
            if (record.UsedCount >= tables.Global.EscortVehicleTimes) return S2CEscortRefreshCarAck.ResultCode.NoEnoushTimes;
            if (record.Running != null) return S2CEscortRefreshCarAck.ResultCode.IsRunning;
            // Only an arrival not yet picked up blocks the draw, because the next landing would
            // overwrite its reward; a ship lost to a robber does not.
            if (record.Complete?.Status == EscortCompleteInfoProto.StatusCode.Complete) return S2CEscortRefreshCarAck.ResultCode.NoPickCompleteReward;
            // Zero means that no ship is drawn. A drawn one stays until it starts, so asking again
            // shows the same ship and chance instead of rolling anew. The answer carries
            // hundredths of a percent: a rate of 35 is sent as 3500.
            if (record.DrawnCar == 0) (record.DrawnCar, record.DrawnRate) = DrawCar();
            (ack.RefreshCarId, ack.PromoteProbability) = (record.DrawnCar, record.DrawnRate * 100);
            return S2CEscortRefreshCarAck.ResultCode.Success;
        }, S2CEscortRefreshCarAck.ResultCode.Error);
        return ack;
    }

    (int Car, int Rate) DrawCar()
    {
        // Picks by weight, walking the table and taking each weight off the roll. With weights 50,
        // 30 and 20, a roll of 65 passes the first ship, becomes 15 and falls on the second.
        var roll = Random.Shared.Next(Math.Max(1, tables.Cars.Sum(c => c.Weight)));
        foreach (var car in tables.Cars)
        {
            if (roll < car.Weight) return (car.Id, Rate(car.Id));
            roll -= car.Weight;
        }
        // Reached when the table is empty or no ship has a positive weight.
        return (1, Rate(1));
    }

    /// <summary>The chance, in percent, that upgrading this ship gives the next one.</summary>
    int Rate(int carId) => Math.Clamp(tables.Car(carId + 1)?.InitialRate ?? 0, 0, 100);

    /// <summary>An upgrade costs the next ship's price in crystals; a failed try raises the next chance.</summary>
    public S2CEscortPromoteCarAck Promote(Account account, int roll)
    {
        var ack = new S2CEscortPromoteCarAck();
        ack.Code = !InWindow() ? S2CEscortPromoteCarAck.ResultCode.NoInTime : server.Players.UpdateRecord(account, ConvoyRecord.Kind, (player, record) =>
        {
            if (record.DrawnCar == 0) return S2CEscortPromoteCarAck.ResultCode.NoRefreshCar;
            // The next ship is the one whose id is higher by one, so ids must follow each other
            // without gaps; a missing row means the top is reached.
            if (tables.Car(record.DrawnCar + 1) is not { } next) return S2CEscortPromoteCarAck.ResultCode.IsMaxCar;
            var property = player.PropertyBaseInfo!;
            if (property.Crystal < next.Price) return S2CEscortPromoteCarAck.ResultCode.Error;
            // The price is paid before the roll is judged, so a failed try costs as much as a
            // successful one.
            property.Crystal -= next.Price;
            // At a rate of 35 a roll of 34 upgrades and 35 fails. A failure with a step of 10
            // raises the rate to 45, capped at 100, while a success starts over from the new
            // ship's own rate.
            if (roll < record.DrawnRate) (record.DrawnCar, record.DrawnRate) = (next.Id, Rate(next.Id));
            else record.DrawnRate = Math.Min(100, record.DrawnRate + next.RatePromote);
            (ack.NewCarId, ack.PromoteProbability) = (record.DrawnCar, record.DrawnRate * 100);
            return S2CEscortPromoteCarAck.ResultCode.Success;
        }, S2CEscortPromoteCarAck.ResultCode.Error);
        return ack;
    }

    S2CEscortFriendAck Guards(Account account)
    {
        var ack = new S2CEscortFriendAck { Code = InWindow() ? S2CEscortFriendAck.ResultCode.Success : S2CEscortFriendAck.ResultCode.NoInTime };
        // A player without a snapshot gets the Success answer with an empty list.
        if (ack.Code != S2CEscortFriendAck.ResultCode.Success || server.Players.Snapshot(account)?.Player is not { } me) return ack;
        var friendIds = (me.FriendInfo?.Friends ?? []).Select(f => f.FriendSummaryInfo?.PlayerId ?? 0).ToHashSet();
        // The list is made from the players stored on this server, so a friend who is not among
        // them is left out.
        foreach (var friend in server.Players.Players(p => friendIds.Contains(p.PlayerId), friendIds.Count))
            ack.Friends.Add(new DuplicateSupporterProto { SummaryInfo = Friends.SampleFriends.Summary(server, friend), Formation = BattleFormations.OfPlayer(friend, out _) });
        return ack;
    }

    public S2CEscortCarStartAck Start(Account account, ulong friendId)
    {
        Rolled(account);
        var ack = new S2CEscortCarStartAck();
        // A player without friend data gets an empty set, so a start with any guard but 0 is
        // refused.
        var friends = server.Players.Snapshot(account)?.Player?.FriendInfo?.Friends.Select(f => f.FriendSummaryInfo?.PlayerId ?? 0).ToHashSet() ?? [];
        // Set inside the update and read after it: it stays null when the start is refused, and
        // then nothing is put on the sea.
        ConvoyShip? started = null;
        ack.Code = !InWindow() ? S2CEscortCarStartAck.ResultCode.NoInTime : server.Players.UpdateRecord(account, ConvoyRecord.Kind, (player, record) =>
        {
            if (record.Running != null) return S2CEscortCarStartAck.ResultCode.IsRunning;
            // The daily limit is not tested here but in Draw, which has to come first because a
            // start uses up the drawn ship.
            if (record.DrawnCar == 0) return S2CEscortCarStartAck.ResultCode.NoRefreshCar;
            if (friendId != 0 && !friends.Contains(friendId)) return S2CEscortCarStartAck.ResultCode.FriendIdError;
            var gold = tables.GoldOf(player.PropertyBaseInfo?.Level ?? 1, record.DrawnCar);
            // The level's additional gold is a factor on the base: 1000 gold at 1.25 gives 250
            // extra, and a missing level row counts as 1 and gives none. Encouragements bought
            // earlier in the day are copied, so they count for this ship as well.
            started = new ConvoyShip
            {
                Id = sea.NewShipId(), OwnerId = player.PlayerId, GuardId = friendId, CarId = record.DrawnCar, SinceMs = sea.NowMs, Speed = tables.BaseSpeed,
                OriginalBaseGold = gold, OriginalAdditionalGold = (int)(gold * ((tables.LevelOf(record.TotalExp)?.AdditionalGold ?? 1) - 1)),
                InspireCount = record.InspireCount, InspireValue = record.InspireValue,
            };
            record.Running = started;
            record.DrawnCar = 0;
            record.UsedCount++;
            record.TotalExp += tables.Global.EscortPlayerVehicleExp;
            record.Today.Exp += tables.Global.EscortPlayerVehicleExp;
            return S2CEscortCarStartAck.ResultCode.Success;
        }, S2CEscortCarStartAck.ResultCode.Error);
        if (started is null) return ack;
        sea.Use(ships => { ships.Add(started); return 0; });
        ack.TargetCarInfo = sea.Target(started, started.OwnerId);
        // The owner gets his ship in the answer, so he is left out of the notice.
        sea.Tell(started, S2CEscortCarInfoChangeNtf.StatusCode.New, except: started.OwnerId);
        Log.Info(Category, $"escort ship {started.Id} of {started.OwnerId} started, type {started.CarId}, guard {friendId}");
        return ack;
    }

    /// <summary>The player's ship on the sea, changed under the sea's lock and written back to his record.</summary>
    ConvoyShip? ChangeOwnShip(Account account, Action<ConvoyShip> change)
    {
        var id = Rolled(account).Running?.Id;
        // The ship is looked up by id because the record may hold a different object than the sea.
        // Use lands arrived ships first, so one that has just reached the end is not found and the
        // change does not run.
        var ship = id is null ? null : sea.Use(ships =>
        {
            var found = ships.FirstOrDefault(s => s.Id == id);
            if (found != null) change(found);
            return found;
        });
        if (ship != null) server.Players.UpdateRecord(account, ConvoyRecord.Kind, (_, record) => record.Running = ship, ship);
        // A ship comes back even when the change itself refused to act, so callers must judge
        // success separately; null means there was none to change.
        return ship;
    }

    S2CEscortSpeedupAck Speedup(Account account)
    {
        var ack = new S2CEscortSpeedupAck { Code = S2CEscortSpeedupAck.ResultCode.NoInTime };
        if (!InWindow()) return ack;
        var rows = tables.Global.EscortAccelerateFunctions;
        // Stands as the answer if the callback never runs, that is, when the player has no ship at
        // sea.
        ack.Code = S2CEscortSpeedupAck.ResultCode.NoInRunning;
        var ship = ChangeOwnShip(account, ship =>
        {
            // SpeedCode is both the number of boosts bought and the index of the next price row.
            // With three rows, codes 0 to 2 can buy and 3 is refused.
            if (ship.SpeedCode >= rows.Length) { ack.Code = S2CEscortSpeedupAck.ResultCode.SpeedIsMax; return; }
            var row = rows[ship.SpeedCode];
            // Payment comes before the ship is touched, so a refused one leaves its speed as it
            // was.
            if (!Pay(account, row.Number)) { ack.Code = S2CEscortSpeedupAck.ResultCode.MoneyLess; return; }
            // Must run before Speed is set, while the ship still carries the speed it has sailed
            // at so far.
            ship.Rebase(sea.NowMs);
            ship.SpeedCode++;
            // The rate applies to the base speed, so boosts replace each other: rates of 1.5 and
            // then 2 end at twice the base, not three times.
            ship.Speed = tables.BaseSpeed * row.Rate;
            ack.Code = S2CEscortSpeedupAck.ResultCode.Success;
            (ack.NewSpeed, ack.Speed) = ((EscortCarInfoProto.SpeedCodeEnum)ship.SpeedCode, ship.Speed.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        });
        if (ship != null && ack.Code == S2CEscortSpeedupAck.ResultCode.Success) sea.Tell(ship, S2CEscortCarInfoChangeNtf.StatusCode.SpeedUp, except: ship.OwnerId);
        return ack;
    }

    /// <summary>
    /// Tests and takes the crystals in one update, so no other change to the record comes between.
    /// A player without a record cannot pay.
    /// </summary>
    bool Pay(Account account, int crystals) => server.Players.UpdateRecord(account, ConvoyRecord.Kind, (player, _) =>
    {
        if (player.PropertyBaseInfo!.Crystal < crystals) return false;
        player.PropertyBaseInfo.Crystal -= crystals;
        return true;
    }, false);

    /// <summary>An encouragement raises the escort's gold share by a drawn step for the day and for the ship at sea.</summary>
    S2CEscortInspireAck Inspire(Account account)
    {
        var record = Rolled(account);
        var ack = new S2CEscortInspireAck { Code = S2CEscortInspireAck.ResultCode.NoInTime };
        var rows = tables.Global.EscortBuyBuffs;
        if (!InWindow()) return ack;
        // The count of encouragements is also the index of the next price row, so the number of
        // rows is the limit.
        if (record.InspireCount >= rows.Length) return new S2CEscortInspireAck { Code = S2CEscortInspireAck.ResultCode.TimesLess };
        if (!Pay(account, rows[record.InspireCount].Number)) return new S2CEscortInspireAck { Code = S2CEscortInspireAck.ResultCode.MoneyLess };
        // Kept in hundredths of a percent like the upgrade chance: a drawn 5 becomes 500.
        var step = DrawBuff() * 100;
        var info = server.Players.UpdateRecord(account, ConvoyRecord.Kind, (_, r) =>
        {
            r.InspireCount++;
            r.InspireValue += step;
            return new EscortCarInfoProto.InspireInfoProto { PromoteValue = r.InspireValue, Count = r.InspireCount };
        }, new EscortCarInfoProto.InspireInfoProto());
        // The ship receives the day's totals rather than the step, so it agrees with the record.
        // Without a ship at sea the encouragement stays in the record, and Start copies it to the
        // next one.
        var ship = ChangeOwnShip(account, s => (s.InspireValue, s.InspireCount) = (info.PromoteValue, info.Count));
        if (ship != null) sea.Tell(ship, S2CEscortCarInfoChangeNtf.StatusCode.Inspire, except: ship.OwnerId);
        return new S2CEscortInspireAck { Code = S2CEscortInspireAck.ResultCode.Success, InspireInfo = info };
    }

    /// <summary>
    /// Draws by weight as DrawCar does: with weights 70 and 30, a roll of 70 passes the first row
    /// and falls on the second.
    /// </summary>
    int DrawBuff()
    {
        var rows = tables.Global.EscortBuffNumbers;
        var roll = Random.Shared.Next(Math.Max(1, rows.Sum(r => r.Weight)));
        foreach (var row in rows)
        {
            if (roll < row.Weight) return row.Rate;
            roll -= row.Weight;
        }
        // Without a positive weight the first row's rate is used, and an empty table gives 0.
        return rows.FirstOrDefault()?.Rate ?? 0;
    }

    /// <summary>1 (success) once the record is cleared, 0 for a player without a record.</summary>
    int Clear(Account account, Action<ConvoyRecord> clear) => server.Players.UpdateRecord(account, ConvoyRecord.Kind, (_, record) => { clear(record); return 1; }, 0);

    static void ClearLoss(ConvoyRecord record)
    {
        // The status test keeps an arrival's unclaimed reward from being wiped along with a shown
        // loss.
        if (record.Complete?.Status == EscortCompleteInfoProto.StatusCode.BeWrest) record.Complete = null;
    }
}
