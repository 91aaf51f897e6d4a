using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using StandIn.Tests.Battles;

namespace StandIn.Tests.Convoy;

/// <summary>The stand-in's shared sea over loopback: two players, one escorting and one intercepting, on a settable clock.</summary>
public sealed class ConvoySeaTests : StandInTest
{
    /// <summary>
    /// The fights' outcomes rest on these two: Strong has to beat Weak both as the robber and as
    /// the defending owner. A change to either team can turn the WinnerIsLeft checks round.
    /// </summary>
    const string Strong = "0=140701@80,1=140801@80,2=140501@80", Weak = "0=140101@1";
    static readonly int Lobby = RawClient.IdOf<S2CEscortInfoAck>(), DrawAck = RawClient.IdOf<S2CEscortRefreshCarAck>(), StartAck = RawClient.IdOf<S2CEscortCarStartAck>(), WrestAck = RawClient.IdOf<S2CEscortWrestAck>(), PickupAck = RawClient.IdOf<S2CEscortPickCompleteRewardAck>();

    /// <summary>The next frame of the id, passing over the notices that come between.</summary>
    static T ReadUntil<T>(RawClient client, int id) where T : class
    {
        // Frames passed over are consumed and gone. When a test wants two frames, it must ask for
        // them in the order they arrive, or the wait for the later one swallows the earlier.
        while (true)
        {
            // A missing frame fails the test and names the awaited id, where looping on null would
            // never end.
            var frame = client.ReadFrame() ?? throw new Xunit.Sdk.XunitException($"no frame came; expected {id}");
            // The id alone selects the frame, so the caller must pass the id that belongs to T.
            if (RawClient.IdOf(frame) == id) return ProtoCodec.Decode<T>(frame.AsSpan(8));
        }
    }

    /// <summary>
    /// The request is more than a read: the server first settles payouts that have fallen due, so
    /// calling this can change the player's gold.
    /// </summary>
    static S2CEscortInfoAck Info(RawClient client)
    {
        client.Send(new C2SEscortInfoReq());
        return ReadUntil<S2CEscortInfoAck>(client, Lobby);
    }

    (RawClient Client, ulong Id) Player(string account, string team)
    {
        // The pattern matches both an unknown account and one that has no player yet. An account
        // with a player keeps it, and only its team is replaced below.
        if (Server.Players.Find(account) is not { Player: not null }) Server.Players.Seed(account, DefaultPlayer.Create(30001, account, DefaultPlayer.TutorialFinished));
        var stored = Server.Players.Find(account)!;
        // The team is given before the login. GiveTeam runs before its error text is passed on, so
        // a failed assertion shows the reason.
        Server.Players.Update(stored, p => Assert.True(BattleFormations.GiveTeam(p, BattleSimulatorTests.Tables, team, out var error), error));
        var (client, entry) = InGame(account);
        // The id comes from the login's own data and is what interception requests name as the
        // target player.
        return (client, entry.PlayerAllInfo!.PlayerId);
    }

    /// <summary>
    /// Draws a ship and starts it, failing at the first refusal. The clock must be inside the daily
    /// window, and the player must have a ship left for the day and none under way.
    /// </summary>
    static EscortTargetProto Sail(RawClient owner)
    {
        Info(owner);
        owner.Send(new C2SEscortRefreshCarReq());
        Assert.Equal(S2CEscortRefreshCarAck.ResultCode.Success, ReadUntil<S2CEscortRefreshCarAck>(owner, DrawAck).Code);
        owner.Send(new C2SEscortCarStartReq());
        var start = ReadUntil<S2CEscortCarStartAck>(owner, StartAck);
        Assert.Equal(S2CEscortCarStartAck.ResultCode.Success, start.Code);
        return start.TargetCarInfo!;
    }

    [Fact]
    public void A_won_interception_hands_the_ship_to_the_robber_and_tells_its_owner_of_the_loss()
    {
        var (owner, ownerId) = Player("owner", Weak);
        var ship = Sail(owner);
        var (robber, robberId) = Player("guest", Strong);
        // The robber must see the ship in his own lobby, listed under its owner, before he goes
        // for it.
        Assert.Contains(Info(robber).TargetItems, t => t.CarInfo!.Id == ship.CarInfo!.Id && t.PlayerSummaryInfo!.PlayerId == ownerId);

        robber.Send(new C2SEscortWrestReq { Id = ship.CarInfo!.Id, TargetPlayerId = ownerId });
        var wrest = ReadUntil<S2CEscortWrestAck>(robber, WrestAck);

        Assert.Equal(S2CEscortWrestAck.ResultCode.Success, wrest.Code);
        // The robber fights on the left, so a left win means the interception succeeded.
        Assert.True(wrest.BattleReport!.WinnerIsLeft);
        // The owner has sent nothing since the start, so this notice is pushed to him by the
        // robber's request.
        var lost = ReadUntil<S2CEscortBeWrestNtf>(owner, RawClient.IdOf<S2CEscortBeWrestNtf>());
        Assert.Equal(robberId, lost.Robber!.PlayerId);
        var taken = Info(robber);
        Assert.Equal(1, taken.Info!.WrestCount);
        // The ship keeps its id when it changes hands. It becomes the robber's running ship and is
        // listed under his name.
        Assert.Equal(ship.CarInfo.Id, taken.Info.CarInfoIfRunning!.Id);
        Assert.Contains(taken.TargetItems, t => t.CarInfo!.Id == ship.CarInfo.Id && t.PlayerSummaryInfo!.PlayerId == robberId);
        var loss = Info(owner);
        Assert.Equal(EscortCompleteInfoProto.StatusCode.BeWrest, loss.Info!.CompleteReward!.Status);
        Assert.Null(loss.Info.CarInfoIfRunning);
        // The former owner still sees the ship among the targets, marked as once his, while his
        // own running ship is gone.
        Assert.Contains(loss.TargetItems, t => t.CarInfo!.Id == ship.CarInfo.Id && t.CarInfo.IsOnceOwned);
    }

    [Fact]
    public void An_interception_the_robber_s_file_cannot_keep_leaves_the_ship_with_its_owner_on_the_sea()
    {
        var folder = Directory.CreateTempSubdirectory("standin-convoy-").FullName;
        try
        {
            Start(new StandInOptions { Clock = Clock, DataFolder = folder });
            var (owner, ownerId) = Player("owner", Weak);
            var ship = Sail(owner);
            var (robber, _) = Player("guest", Strong);
            var guest = Server.Players.Find("guest")!;

            // Only the robber's file fails, and only inside this block. The owner's file can still
            // be written, so the ship would change hands if the two sides were not tied together.
            using (DiskFaults.FailWrites(Path.Combine(folder, $"account-{guest.Id}.bin")))
            {
                robber.Send(new C2SEscortWrestReq { Id = ship.CarInfo!.Id, TargetPlayerId = ownerId });
                // The failure reaches the robber as an error notice in place of the interception's
                // reply.
                Assert.Equal(GamePhase.SaveFailedInfo, ReadUntil<S2CGameStateMatchErrorNtf>(robber, RawClient.IdOf<S2CGameStateMatchErrorNtf>()).Info);
            }

            var seen = Info(robber);
            // The failed attempt is not counted either, so the robber loses none of his tries for
            // the day.
            Assert.Equal(0, seen.Info!.WrestCount);
            var target = seen.TargetItems.Single(t => t.CarInfo!.Id == ship.CarInfo.Id);
            // The ship is not only back under its owner's name but also unmarked, as if it had
            // never been taken.
            Assert.Equal((ownerId, false), (target.PlayerSummaryInfo!.PlayerId, target.CarInfo!.IsOnceOwned));
            Assert.Equal(ship.CarInfo.Id, Info(owner).Info!.CarInfoIfRunning!.Id);
        }
        finally
        {
            // The server is disposed first, so that nothing is still using the folder when it is
            // deleted.
            Server.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_lost_interception_costs_the_robber_the_punishment_and_pays_the_owner_his_defence_share()
    {
        var (owner, ownerId) = Player("owner", Strong);
        var ship = Sail(owner);
        var (robber, _) = Player("guest", Weak);
        // The punishment is shown in the robber's lobby before the fight, and exactly that sum
        // must be taken afterwards.
        var punish = Info(robber).TargetItems.Single(t => t.CarInfo!.Id == ship.CarInfo!.Id).CarInfo!.WrestFailPunish;
        var gold = Server.Players.Find("guest")!.Player!.PropertyBaseInfo!.Gold;

        robber.Send(new C2SEscortWrestReq { Id = ship.CarInfo!.Id, TargetPlayerId = ownerId });
        var wrest = ReadUntil<S2CEscortWrestAck>(robber, WrestAck);

        Assert.False(wrest.BattleReport!.WinnerIsLeft);
        Assert.Equal(punish, wrest.PuishGoldOfWrestFail);
        Assert.Equal(gold - punish, Server.Players.Find("guest")!.Player!.PropertyBaseInfo!.Gold);
        var defended = ReadUntil<S2CEscortDefenseSuccessNtf>(owner, RawClient.IdOf<S2CEscortDefenseSuccessNtf>());
        // The punishment goes to the defender in two parts, one to his purse and one onto the
        // ship. Only the sum is fixed here: a punishment of 100 could come as 60 and 40.
        Assert.Equal(punish, defended.AddGold + defended.AddGoldToCar);
        // The owner's share is his at once, though another player's request paid it.
        Assert.Equal(Server.Players.Find("owner")!.Player!.PropertyBaseInfo!.Gold, ReadUntil<S2CPlayerPropertyInfoChangeNtf>(owner, RawClient.IdOf<S2CPlayerPropertyInfoChangeNtf>()).Property!.Gold);
        // After a failed interception the ship is still listed under its owner.
        Assert.Equal(ownerId, Info(owner).TargetItems.Single(t => t.CarInfo!.Id == ship.CarInfo.Id).PlayerSummaryInfo!.PlayerId);
    }

    [Fact]
    public void An_arrived_ship_is_announced_to_its_owner_and_its_gold_is_picked_up_once()
    {
        var (owner, _) = Player("guest", Weak);
        Sail(owner);

        // Two hours take the ship past the end of its trip, and the tick then lands it and sends
        // the notice.
        Clock.Now = Clock.Now.AddHours(2);
        Server.Convoy!.Tick();
        var arrived = ReadUntil<S2CEscortNormalCompleteNtf>(owner, RawClient.IdOf<S2CEscortNormalCompleteNtf>());
        // Read after the landing, because the tick also pays what fell due on the way. Only the
        // pickup can raise the gold from here on.
        var gold = Server.Players.Find("guest")!.Player!.PropertyBaseInfo!.Gold;
        owner.Send(new C2SEscortPickCompleteRewardReq());
        var reward = ReadUntil<S2CEscortPickCompleteRewardAck>(owner, PickupAck);
        owner.Send(new C2SEscortPickCompleteRewardReq());
        var again = ReadUntil<S2CEscortPickCompleteRewardAck>(owner, PickupAck);

        Assert.Equal(S2CEscortPickCompleteRewardAck.ResultCode.Success, reward.Code);
        // The pickup can exceed the gold left on the ship, since a completion bonus is added to
        // it.
        Assert.True(reward.Changes.Single().Count >= arrived.RemainGold);
        Assert.Equal(gold + reward.Changes.Single().Count, Server.Players.Find("guest")!.Player!.PropertyBaseInfo!.Gold);
        // A second pickup is refused with an error and is not answered as an empty success.
        Assert.Equal(S2CEscortPickCompleteRewardAck.ResultCode.Error, again.Code);
    }

    /// <summary>
    /// Looked up afresh at each use, so it stays right after Start has replaced the server.
    /// </summary>
    int GuestGold => Server.Players.Find("guest")!.Player!.PropertyBaseInfo!.Gold;

    /// <summary>The guest's ship set sailing on a stand-in kept in a folder: his gold before, the first payout and how long it takes.</summary>
    (string Folder, RawClient Owner, EscortCarInfoProto Ship, int Start, int Payout, TimeSpan Step) SailKept()
    {
        var folder = Directory.CreateTempSubdirectory("standin-convoy-").FullName;
        Start(new StandInOptions { Clock = Clock, DataFolder = folder });
        var (owner, _) = Player("guest", Weak);
        var ship = Sail(owner).CarInfo!;
        // The two shares are cut to whole gold separately before they are added, which can differ
        // from cutting the sum: at a rate of 0.1, 105 and 27 give 10 + 2 = 12, while 132 would
        // give 13.
        var payout = (int)(ship.OriginalBaseGold * Global.EscortBonusRate) + (int)(ship.OriginalAdditionalGold * Global.EscortBonusRate);
        // Distance over speed gives seconds: 100 at a speed of 0.5 is 200 seconds. The speed comes
        // as text with a decimal point, so it is parsed without regard to the machine's culture.
        var step = TimeSpan.FromSeconds(Global.EscortGetBonusDistance / double.Parse(ship.Speed!, System.Globalization.CultureInfo.InvariantCulture));
        // The gold is read after sailing and before the clock moves, so it holds no payout yet.
        return (folder, owner, ship, GuestGold, payout, step);
    }

    [Fact]
    public void A_ship_pays_its_owner_each_payout_as_it_sails_once_across_a_restart_and_the_day_s_record_counts_what_the_escort_gave()
    {
        var (folder, owner, ship, start, payout, step) = SailKept();

        // One second short of the step pays nothing, and the next second pays, so a payout falls
        // due exactly when its distance is reached.
        Clock.Now += step - TimeSpan.FromSeconds(1);
        Server.Convoy!.Tick();
        Assert.Equal(start, GuestGold);
        Clock.Now += TimeSpan.FromSeconds(1);
        Server.Convoy!.Tick();
        // The sum the owner is told must match the stored one, which the next line checks.
        Assert.Equal(start + payout, ReadUntil<S2CPlayerPropertyInfoChangeNtf>(owner, RawClient.IdOf<S2CPlayerPropertyInfoChangeNtf>()).Property!.Gold);
        Assert.Equal(start + payout, GuestGold);

        // Started again from its folder, the ship sails on without paying the first payout twice.
        Start(new StandInOptions { Clock = Clock, DataFolder = folder });
        (owner, _) = InGame();
        Assert.Equal(ship.Id, Info(owner).Info!.CarInfoIfRunning!.Id);
        // The clock has not moved since the payout, so this tick must find nothing due. A payout
        // not remembered in the folder would be paid again here.
        Server.Convoy!.Tick();
        Assert.Equal(start + payout, GuestGold);

        // At the end the ship has paid all it held, never more; its arrival leaves nothing on it, the pickup its bonus.
        Clock.Now += TimeSpan.FromHours(2);
        Server.Convoy!.Tick();
        var arrived = ReadUntil<S2CEscortNormalCompleteNtf>(owner, RawClient.IdOf<S2CEscortNormalCompleteNtf>());
        // The payouts are cut to whole gold, yet the total must be the ship's full gold, so what
        // the cutting left over is paid by the time it lands.
        Assert.Equal(start + ship.OriginalBaseGold + ship.OriginalAdditionalGold, GuestGold);
        Assert.Equal(0, arrived.RemainGold);
        owner.Send(new C2SEscortPickCompleteRewardReq());
        var bonus = ReadUntil<S2CEscortPickCompleteRewardAck>(owner, PickupAck).Changes.Single().Count;
        // With nothing left on the ship, the pickup is the bonus alone, taken from the row of this
        // ship's table entry.
        Assert.Equal(StandIn.Convoy.ConvoyTables.Load(SampleTables.DefaultFolder).Car(ship.CarId)!.CompleteBonuss.Single(b => b.Id == 4).Number, bonus);

        // The record is read a day later. Its gain covers all the escort gave, the payouts along
        // the way as well as the bonus picked up at the end.
        Clock.Now += TimeSpan.FromDays(1);
        var record = Info(owner).Info!.RecordInfo!;
        Assert.Equal((1, Global.EscortPlayerVehicleExp + Global.EscortEndPointExp, ship.OriginalBaseGold + ship.OriginalAdditionalGold + bonus),
            (record.EndSuccess, record.Exp, record.Gain));
    }

    [Fact]
    public void After_a_restart_a_stored_ship_sails_on_under_its_number_before_its_owner_looks_and_no_new_ship_takes_it()
    {
        var (folder, _, ship, _, _, _) = SailKept();
        // Taken from the stored player, because nobody is to log in until the ship has been looked
        // for on the sea.
        var owner = Server.Players.Find("guest")!.Player!.PlayerId;

        Start(new StandInOptions { Clock = Clock, DataFolder = folder });
        // The stored ship has to be put back on the sea without any request from its owner.
        Server.Convoy!.Tick();
        // A quarter of the way on, the foremost of the first fleet has landed and a ship was launched in its place.
        var trip = TimeSpan.FromSeconds(Server.Convoy.Distance / double.Parse(ship.Speed!, System.Globalization.CultureInfo.InvariantCulture));
        // A quarter of this ship's own trip, so it is still sailing while others have come and
        // gone.
        Clock.Now += trip / 4;
        Server.Convoy.Tick();

        // The list is built inside the callback, while the ships are handed out. It must hold
        // exactly one owner: an empty list means the ship was lost, and two entries mean that a
        // new ship took its number.
        Assert.Equal([owner], Server.Convoy.Use(ships => ships.Where(s => s.Id == ship.Id).Select(s => s.OwnerId).ToList()));
        var (client, _) = InGame();
        Assert.Equal(ship.Id, Info(client).Info!.CarInfoIfRunning!.Id);
    }

    /// <summary>A payout whose request could not be saved was never paid: the next tick pays it, once.</summary>
    [Fact]
    public void A_payout_of_a_request_that_could_not_be_saved_is_paid_at_the_next_tick()
    {
        var (folder, owner, _, start, payout, step) = SailKept();
        // Exactly one payout has fallen due, but no tick has run, so the lobby request is the
        // first to come upon it.
        Clock.Now += step;

        // The lobby's request lands the payout first; its write fails, so the request and the payout with it.
        using (DiskFaults.FailWrites(folder))
        {
            owner.Send(new C2SEscortInfoReq());
            Assert.Equal(GamePhase.SaveFailedInfo, ReadUntil<S2CGameStateMatchErrorNtf>(owner, RawClient.IdOf<S2CGameStateMatchErrorNtf>()).Info);
        }
        // The gold in memory must be back at its old value too, not just the file.
        Assert.Equal(start, GuestGold);

        // The first tick pays what the failed request could not, and the second shows that it is
        // not paid again.
        Server.Convoy!.Tick();
        Server.Convoy!.Tick();
        Assert.Equal(start + payout, GuestGold);
    }

    /// <summary>
    /// A payout on its way to the owner while the ship lands (another tick, on another thread) is still his: the landing
    /// counts it as paid, so a payout refused then would never come.
    /// </summary>
    [Fact]
    public void A_payout_under_way_when_its_ship_lands_still_reaches_the_owner()
    {
        var (_, _, ship, start, _, step) = SailKept();
        var guest = Server.Players.Find("guest")!;
        Clock.Now += step;
        // Runs inside the first tick's payout to the guest and lands the ship there. This gives
        // the overlap of two ticks on a single thread, the same way each time.
        void LandMeanwhile(StandIn.Account account, PlayerAllInfoProto _)
        {
            // Changes to other accounts are let through, so the landing happens during the guest's
            // payout and no other.
            if (account != guest) return;
            // Removed before the inner tick, whose own change to the guest's account would
            // otherwise call this handler again.
            Server.Players.Changing -= LandMeanwhile;
            Clock.Now += TimeSpan.FromHours(2);
            Server.Convoy!.Tick();
        }
        Server.Players.Changing += LandMeanwhile;
        Server.Convoy!.Tick();
        // The full gold of the ship shows both faults at once: less means the payout under way was
        // dropped, more means it was paid twice.
        Assert.Equal(start + ship.OriginalBaseGold + ship.OriginalAdditionalGold, GuestGold);
    }

    /// <summary>
    /// Expected limits and prices come from here and not from literals, so the tests follow the
    /// sample tables when their numbers change.
    /// </summary>
    static readonly StandIn.Convoy.ConvoyTables.GlobalRow Global = StandIn.Convoy.ConvoyTables.Load(SampleTables.DefaultFolder).Global;

    /// <summary>
    /// The callback only reads, though the call is the one that also changes records. No test
    /// expects a value of -1, so it cannot pass for a real count.
    /// </summary>
    int Stored(string account, Func<StandIn.Convoy.ConvoyRecord, int> read) =>
        Server.Players.UpdateRecord(Server.Players.Find(account)!, StandIn.Convoy.ConvoyRecord.Kind, (_, record) => read(record), -1);

    [Fact]
    public void Each_ship_sailed_counts_and_once_the_day_s_ships_are_used_no_other_is_drawn()
    {
        var (owner, _) = Player("guest", Weak);
        var times = Global.EscortVehicleTimes;
        // Each ship must land and be picked up before the next is drawn. A pass moves the clock by
        // two hours, so three ships take six, and the draws, the refused one included, must still
        // fall inside the daily window.
        for (var sailed = 1; sailed <= times; sailed++)
        {
            Sail(owner);
            // The ship is counted as soon as it sails, before it has arrived.
            Assert.Equal(sailed, Stored("guest", r => r.UsedCount));
            Clock.Now = Clock.Now.AddHours(2);
            Server.Convoy!.Tick();
            ReadUntil<S2CEscortNormalCompleteNtf>(owner, RawClient.IdOf<S2CEscortNormalCompleteNtf>());
            owner.Send(new C2SEscortPickCompleteRewardReq());
            Assert.Equal(S2CEscortPickCompleteRewardAck.ResultCode.Success, ReadUntil<S2CEscortPickCompleteRewardAck>(owner, PickupAck).Code);
        }

        // Nothing else stands in the way of this draw, as the last ship is landed and picked up,
        // so the refusal is for the day's count alone.
        owner.Send(new C2SEscortRefreshCarReq());
        Assert.Equal(S2CEscortRefreshCarAck.ResultCode.NoEnoushTimes, ReadUntil<S2CEscortRefreshCarAck>(owner, DrawAck).Code);
        Assert.Equal(times, Stored("guest", r => r.UsedCount));
    }

    [Fact]
    public void Each_interception_counts_and_one_past_the_day_s_limit_is_refused_without_a_punishment()
    {
        var (owner, ownerId) = Player("owner", Strong);
        var ship = Sail(owner).CarInfo!.Id;
        var (robber, _) = Player("guest", Weak);
        var limit = Global.EscortRobTimes;
        // Enough gold for the punishment of every lost try, so that the limit is what stops the
        // robber and not his purse.
        Server.Players.Update(Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Gold = 1_000_000);
        S2CEscortWrestAck Wrest()
        {
            // The weak robber loses each time, so the ship stays with its owner and the same
            // request can be repeated.
            robber.Send(new C2SEscortWrestReq { Id = ship, TargetPlayerId = ownerId });
            return ReadUntil<S2CEscortWrestAck>(robber, WrestAck);
        }

        for (var tried = 1; tried <= limit; tried++)
        {
            // Success says that the interception took place, not that the robber won it.
            Assert.Equal(S2CEscortWrestAck.ResultCode.Success, Wrest().Code);
            Assert.Equal(tried, Stored("guest", r => r.WrestCount));
        }
        // Read after the last allowed try, so any punishment for the refused one would show as a
        // difference.
        var gold = Server.Players.Find("guest")!.Player!.PropertyBaseInfo!.Gold;

        Assert.Equal(S2CEscortWrestAck.ResultCode.TimesLess, Wrest().Code);
        Assert.Equal((limit, gold), (Stored("guest", r => r.WrestCount), Server.Players.Find("guest")!.Player!.PropertyBaseInfo!.Gold));
    }

    [Fact]
    public void Each_speed_up_and_encouragement_is_paid_at_exactly_its_crystals_and_none_past_the_last_step()
    {
        var (owner, _) = Player("guest", Weak);
        Sail(owner);
        var guest = Server.Players.Find("guest")!;
        int Crystal() => guest.Player!.PropertyBaseInfo!.Crystal;
        void SetCrystal(int value) => Server.Players.Update(guest, p => p.PropertyBaseInfo!.Crystal = value);
        S2CEscortSpeedupAck.ResultCode Speedup() => owner.Ask<S2CEscortSpeedupAck>(Server.Messages, new C2SEscortSpeedupReq()).Code;
        S2CEscortInspireAck.ResultCode Inspire() => owner.Ask<S2CEscortInspireAck>(Server.Messages, new C2SEscortInspireReq()).Code;

        for (var step = 0; step < Global.EscortAccelerateFunctions.Length; step++)
        {
            var price = Global.EscortAccelerateFunctions[step].Number;
            SetCrystal(price - 1);
            // The parts of the tuple are evaluated from left to right, so the crystals are read
            // after the request. One crystal short is refused and nothing is taken.
            Assert.Equal((S2CEscortSpeedupAck.ResultCode.MoneyLess, price - 1), (Speedup(), Crystal()));
            SetCrystal(price);
            Assert.Equal((S2CEscortSpeedupAck.ResultCode.Success, 0), (Speedup(), Crystal()));
            // The running ship keeps the number of steps bought. It grows by one per paid request,
            // which also shows that the refused one before it did not count.
            Assert.Equal(step + 1, Server.Players.UpdateRecord(guest, StandIn.Convoy.ConvoyRecord.Kind, (_, r) => r.Running!.SpeedCode, -1));
        }
        // Far more than needed, so the refusal can only come from the last step having been
        // reached, and the crystals must be untouched.
        SetCrystal(10_000);
        Assert.Equal((S2CEscortSpeedupAck.ResultCode.SpeedIsMax, 10_000), (Speedup(), Crystal()));

        for (var step = 0; step < Global.EscortBuyBuffs.Length; step++)
        {
            var price = Global.EscortBuyBuffs[step].Number;
            SetCrystal(price - 1);
            Assert.Equal((S2CEscortInspireAck.ResultCode.MoneyLess, price - 1), (Inspire(), Crystal()));
            SetCrystal(price);
            Assert.Equal((S2CEscortInspireAck.ResultCode.Success, 0), (Inspire(), Crystal()));
            // Encouragements are counted in the player's record, while the speed-up step above is
            // kept on the running ship.
            Assert.Equal(step + 1, Stored("guest", r => r.InspireCount));
        }
        SetCrystal(10_000);
        // Past the last encouragement the code speaks of times and not of money, and again nothing
        // is taken.
        Assert.Equal((S2CEscortInspireAck.ResultCode.TimesLess, 10_000), (Inspire(), Crystal()));
    }

    /// <summary>The ship drawn is upgraded rung by rung from the first to the last, each for exactly the next ship's price.</summary>
    [Fact]
    public void Each_upgrade_of_the_drawn_ship_is_paid_at_exactly_the_next_ships_price_and_none_past_the_last_ship()
    {
        var (owner, _) = Player("guest", Weak);
        Info(owner);
        owner.Send(new C2SEscortRefreshCarReq());
        Assert.Equal(S2CEscortRefreshCarAck.ResultCode.Success, ReadUntil<S2CEscortRefreshCarAck>(owner, DrawAck).Code);
        var guest = Server.Players.Find("guest")!;
        var tables = StandIn.Convoy.ConvoyTables.Shipped!;
        // From the first ship, whose upgrade the sample chances always grant.
        Server.Players.UpdateRecord(guest, StandIn.Convoy.ConvoyRecord.Kind, (_, r) => (r.DrawnCar, r.DrawnRate) = (1, tables.Car(2)!.InitialRate));
        int Crystal() => guest.Player!.PropertyBaseInfo!.Crystal;
        void SetCrystal(int value) => Server.Players.Update(guest, p => p.PropertyBaseInfo!.Crystal = value);
        int Drawn() => Stored("guest", r => r.DrawnCar);
        S2CEscortPromoteCarAck.ResultCode Upgrade() => owner.Ask<S2CEscortPromoteCarAck>(Server.Messages, new C2SEscortPromoteCarReq()).Code;

        // Climbs until the tables hold no ship with the next number, so the loop follows the
        // length of the table.
        for (var car = 1; tables.Car(car + 1) is { } next; car++)
        {
            // An upgrade is a matter of chance, and the checks below need it to be certain. If the
            // table gives a lower chance, the test stops here and not on a random refusal.
            Assert.Equal(100, next.InitialRate);
            SetCrystal(next.Price - 1);
            // Too few crystals is answered with the general error code. The drawn ship and the
            // crystals both stay as they were.
            Assert.Equal((S2CEscortPromoteCarAck.ResultCode.Error, next.Price - 1, car), (Upgrade(), Crystal(), Drawn()));
            SetCrystal(next.Price);
            // The exact price leaves no crystals, and the drawn ship moves up by one.
            Assert.Equal((S2CEscortPromoteCarAck.ResultCode.Success, 0, next.Id), (Upgrade(), Crystal(), Drawn()));
        }
        SetCrystal(10_000);
        var last = Drawn();
        // The last ship cannot be upgraded however many crystals there are, so it stays drawn and
        // none are taken.
        Assert.Equal((S2CEscortPromoteCarAck.ResultCode.IsMaxCar, 10_000, last), (Upgrade(), Crystal(), Drawn()));
    }

    /// <summary>
    /// Both ends of the window are shut: 02:00 and 14:00 exactly are refused, while 02:01 and 13:59
    /// are let through. The clock is set before the login, and the date part is kept, so only the
    /// time of day differs between rows.
    /// </summary>
    [Theory]
    [InlineData(1, 59, false)]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(13, 59, true)]
    [InlineData(14, 0, false)]
    public void Ships_are_drawn_only_strictly_inside_the_daily_window(int utcHour, int minute, bool inWindow)
    {
        // The server's zone is eight hours ahead: 02:00 UTC is the window's start, 14:00 UTC its end.
        Clock.Now = new DateTimeOffset(Clock.Now.Date.AddHours(utcHour).AddMinutes(minute), TimeSpan.Zero);
        var (client, _) = Player("guest", Weak);
        client.Send(new C2SEscortRefreshCarReq());
        var code = ReadUntil<S2CEscortRefreshCarAck>(client, DrawAck).Code;
        Assert.Equal(inWindow ? S2CEscortRefreshCarAck.ResultCode.Success : S2CEscortRefreshCarAck.ResultCode.NoInTime, code);
    }
}
