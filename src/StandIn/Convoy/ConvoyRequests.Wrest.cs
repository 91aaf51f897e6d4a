/*
 * Settles the interception of a ship at sea and serves what comes out of a voyage: the arrival's
 * reward and the battle reports. Wrest checks the request, has the simulator fight, and passes the
 * outcome to Taken or Defended, which book it in both players' escort records and send the
 * notices. The ship is changed inside sea.Use, while gold, counters and reports change inside
 * UpdateRecord. Pickup pays out an arrival that the sea left in the record, and Reports and Detail
 * read back the battles that Taken and Defended stored.
 */
using StandIn.Battles;
using Code = Orlin.ProjectMirel.Protocol.S2CEscortWrestAck.ResultCode;

namespace StandIn.Convoy;

public sealed partial class ConvoyRequests
{
    /// <summary>
    /// An interception: the robber's formation against the owner's. A won fight hands him the ship with what is left
    /// of its gold and tells the owner of his loss; a lost one costs the robber the ship's punishment, of which the
    /// owner gets his defence share and the ship the rest.
    /// </summary>
    public S2CEscortWrestAck Wrest(Account robberAccount, C2SEscortWrestReq request, long seed)
    {
        var record = Rolled(robberAccount);
        var robber = server.Players.Snapshot(robberAccount)?.Player;
        // Use lands the arrived ships before the search, so a ship that has reached the end is not
        // found and the request ends in CarNotFound.
        var ship = sea.Use(ships => ships.FirstOrDefault(s => s.Id == request.Id));
        var ownerAccount = ship == null ? null : server.Players.FindByPlayerId(ship.OwnerId);
        var owner = ownerAccount == null ? null : server.Players.Snapshot(ownerAccount)?.Player;
        var now = sea.NowMs;
        var distance = ship?.DistanceAt(now) ?? 0;
        var punish = ship == null ? 0 : Gold.Punish(ship, Gold.Remain(ship, distance, tables), tables);
        // The first rule that fails decides the answer, and the order matters: robber, ship and
        // owner are tested for null before later arms read them. Past Success all three exist,
        // which the code below relies on. Gold equal to the punishment is enough: with 500 to
        // lose, 500 passes and 499 gives MoneyLess.
        Code code = !InWindow() ? Code.NoInTime
            : robber == null ? Code.Error
            : record.WrestCount >= tables.Global.EscortRobTimes ? Code.TimesLess
            : record.Running != null ? Code.IsRunning
            : ship == null || owner == null ? Code.CarNotFound
            : ship.OwnerId != request.TargetPlayerId ? Code.CarMasterIdIsError
            : ship.OwnerId == robber.PlayerId ? Code.TargetIsSelf
            : robber.PropertyBaseInfo!.Gold < punish ? Code.MoneyLess
            : Code.Success;
        if (code != Code.Success) return new S2CEscortWrestAck { Code = code };
        // A formation that cannot be built leaves null and skips the steps after it, so reason
        // comes from the step that failed.
        var left = BattleFormations.OfPlayer(robber!, out var reason);
        var right = left == null ? null : BattleFormations.OfPlayer(owner!, out reason);
        var report = right == null ? null : simulator.Fight(left!, right, seed, out reason);
        // Nothing has been charged or counted up to here, so an interception that cannot be fought
        // costs the robber neither gold nor a try.
        if (report == null)
        {
            Log.Info(Category, "interception not fought: " + reason);
            return new S2CEscortWrestAck { Code = Code.Error };
        }
        // The owner keeps what the ship paid him up to the fight.
        if (report.WinnerIsLeft) sea.Credit(ship!, now);
        // What the owner already got is read as the ship is handed on: a tick may pay him more until then.
        var paid = 0;
        var taken = report.WinnerIsLeft && sea.Use(ships =>
        {
            // The fight ran without the sea's lock, so the ship may have landed or changed hands
            // since it was looked up. It is handed over only if this very object is still at sea
            // under the same owner.
            if (!ships.Contains(ship!) || ship!.OwnerId != owner!.PlayerId) return false;
            paid = ship.OwnerCredited;
            ship.Rebase(now);
            // The robber's own part starts at zero. Credited is not reset with it, because Credit
            // subtracts it from the payouts due and would otherwise pay the earlier ones a second
            // time.
            ship.OwnerCredited = 0;
            // Target reads this list to mark the ship as once owned when a former owner looks at
            // it.
            ship.FormerOwners.Add(ship.OwnerId);
            (ship.OwnerId, ship.GuardId) = (robber!.PlayerId, 0);
            ship.Loots.Add(new ConvoyShip.Loot { RobberId = robber.PlayerId, Success = true });
            return true;
        });
        var ack = new S2CEscortWrestAck { Code = Code.Success, BattleReport = report };
        if (taken) Taken(robberAccount, robber!, ownerAccount!, owner!, ship!, distance, paid, report);
        else Defended(robberAccount, robber!, ownerAccount!, owner!, ship!, punish, report, ack);
        Log.Info(Category, $"interception of ship {ship!.Id} by {robber!.PlayerId}: {(taken ? "taken" : "defended")}");
        return ack;
    }

    void Taken(Account robberAccount, PlayerAllInfoProto robber, Account ownerAccount, PlayerAllInfoProto owner, ConvoyShip ship, double distance, int paid, BattleReportProto report)
    {
        // The loss is measured at the distance taken before the fight, the same one the punishment
        // was worked out from.
        var left = Gold.Remain(ship, distance, tables) + Gold.Extra(ship, distance, tables);
        server.Players.UpdateRecord(robberAccount, ConvoyRecord.Kind, (_, r) =>
        {
            r.WrestCount++;
            // From here the ship is the robber's own escort: it bars him from another
            // interception, and its later payouts go to him.
            r.Running = ship;
            r.TotalExp += tables.Global.EscortPlayerRobExp;
            r.Today.WrestSuccess++;
            r.Today.Exp += tables.Global.EscortPlayerRobExp;
            r.AddReport(Item(owner, ship.CarId, true, 0, true), report);
            return 0;
        }, 0);
        var robberSummary = sea.Summary(robber.PlayerId);
        server.Players.UpdateRecord(ownerAccount, ConvoyRecord.Kind, (player, r) =>
        {
            // The record is cleared only if it still holds this ship, so another one is left
            // alone.
            if (r.Running?.Id == ship.Id) r.Running = null;
            // The loss waits here until the player clears it. Draw refuses on the Complete status
            // alone, so a loss does not keep him from drawing his next ship.
            r.Complete = new EscortCompleteInfoProto
            {
                Status = EscortCompleteInfoProto.StatusCode.BeWrest,
                BeWrestInfo = new EscortCompleteInfoProto.BeWrestInfoProto { CarId = ship.CarId, RobberSummaryInfo = robberSummary, AlreayGetReward = paid },
            };
            r.Today.DefenseFail++;
            r.Today.Loss += left;
            r.AddReport(Item(robber, ship.CarId, true, 0, false), report);
            return 0;
        }, 0);
        sea.TellPlayer(owner.PlayerId, new S2CEscortBeWrestNtf { CarId = ship.CarId, Robber = robberSummary, AlreayGetReward = paid });
        // The robber is left out because his own answer already tells him the outcome.
        sea.Tell(ship, Orlin.ProjectMirel.Protocol.S2CEscortCarInfoChangeNtf.StatusCode.BeWrest, except: robber.PlayerId);
    }

    void Defended(Account robberAccount, PlayerAllInfoProto robber, Account ownerAccount, PlayerAllInfoProto owner, ConvoyShip ship, int punish, BattleReportProto report, S2CEscortWrestAck ack)
    {
        // The cast drops the fraction and the ship gets the remainder, so the two parts add up to
        // the whole punishment. At a rate of 0.5, a punishment of 101 gives the owner 50 and the
        // ship 51.
        var share = (int)(punish * tables.Global.EscortDefenseBonusRate);
        sea.Use(ships =>
        {
            ship.DefenceGold += punish - share;
            ship.Loots.Add(new ConvoyShip.Loot { RobberId = robber.PlayerId, Success = false, Gold = punish });
            return 0;
        });
        ack.PuishGoldOfWrestFail = punish;
        server.Players.UpdateRecord(robberAccount, ConvoyRecord.Kind, (player, r) =>
        {
            player.PropertyBaseInfo!.Gold -= punish;
            r.WrestCount++;
            r.Today.WrestFail++;
            r.Today.Loss += punish;
            r.AddReport(Item(owner, ship.CarId, false, punish, true), report);
            return 0;
        }, 0);
        server.Players.UpdateRecord(ownerAccount, ConvoyRecord.Kind, (player, r) =>
        {
            player.PropertyBaseInfo!.Gold += share;
            // Writes the ship back with its new defence gold and loot entry, provided that it is
            // still the one he has running.
            if (r.Running?.Id == ship.Id) r.Running = ship;
            r.Today.DefenseSuccess++;
            r.Today.Gain += share;
            r.AddReport(Item(robber, ship.CarId, false, share, false), report);
            return 0;
        }, 0);
        sea.TellPlayer(owner.PlayerId, new S2CEscortDefenseSuccessNtf { Robber = sea.Summary(robber.PlayerId), AddGold = share, AddGoldToCar = punish - share });
    }

    /// <summary>A report of one interception for one side; <paramref name="won"/> says whether the interception succeeded, whichever side reads it.</summary>
    EscortBattleReportProto.ReporItemProto Item(PlayerAllInfoProto other, int carId, bool won, int gold, bool attacker) => new()
    {
        SummaryInfo = sea.Summary(other.PlayerId), IsWin = won, CarId = carId, Time = sea.NowMs, WrestFailPunish = gold, IsAttacker = attacker,
    };

    /// <summary>The arrival's reward: the gold left on the ship and the ship's completion bonus, with the escort experience.</summary>
    S2CEscortPickCompleteRewardAck Pickup(Account account)
    {
        var ack = new S2CEscortPickCompleteRewardAck { Code = S2CEscortPickCompleteRewardAck.ResultCode.Error };
        List<ConvoyShip.Loot> loots = [];
        var done = server.Players.UpdateRecord(account, ConvoyRecord.Kind, (player, record) =>
        {
            // A loss also sits in Complete but has another status, so it cannot be picked up as a
            // reward.
            if (record.Complete is not { Status: EscortCompleteInfoProto.StatusCode.Complete, CompleteInfo: { } info }) return false;
            // The bonus counts just the rows paid in gold: 1200 left on the ship and one gold row
            // of 300 give 1500.
            var gold = info.RemainGold + (tables.Car(info.CarId)?.CompleteBonuss.Where(b => b.Id == GoldCurrency).Sum(b => b.Number) ?? 0);
            player.PropertyBaseInfo!.Gold += gold;
            ack.Changes.Add(new ItemChangeProto { Type = ItemChangeProto.ItemType.Resource, Id = GoldCurrency, Count = gold });
            // The day's gain and experience are not raised here, since the sea's Land booked them
            // on the day of arrival.
            record.TotalExp += tables.Global.EscortEndPointExp;
            // The loots are carried out before the record is emptied in the same update. A second
            // pickup then finds no arrival and gets Error.
            loots = record.CompleteLoots;
            (record.Complete, record.CompleteLoots) = (null, []);
            return true;
        }, false);
        if (!done) return ack;
        ack.Code = S2CEscortPickCompleteRewardAck.ResultCode.Success;
        ack.Info = InfoOf(account, Rolled(account));
        foreach (var loot in loots)
            ack.Records.Add(new EscortWrestRecordProto { Summary = sea.Summary(loot.RobberId), Success = loot.Success, Gold = loot.Gold });
        return ack;
    }

    S2CEscortWrestBattleReportAck Reports(Account account)
    {
        var record = Rolled(account);
        var ack = new S2CEscortWrestBattleReportAck { Code = S2CEscortWrestBattleReportAck.ResultCode.Success, ReportInfo = new EscortBattleReportProto() };
        // OfType drops the reports whose item is null.
        ack.ReportInfo.Items.AddRange(record.Reports.Select(r => r.Item).OfType<EscortBattleReportProto.ReporItemProto>());
        return ack;
    }

    S2CEscortWrestReportDetailAck Detail(Account account, int reportId)
    {
        // An unknown id and a report without a stored battle both end as null, and so as Error.
        var battle = Rolled(account).Reports.FirstOrDefault(r => r.Item?.ReportId == reportId)?.Battle;
        return new S2CEscortWrestReportDetailAck { Code = battle == null ? S2CEscortWrestReportDetailAck.ResultCode.Error : S2CEscortWrestReportDetailAck.ResultCode.Success, BattleReport = battle };
    }
}
