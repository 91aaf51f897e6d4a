/*
 * Runs the escort's sea map and its popups against a server in the same process, whose clock
 * starts at noon. Open reaches the map through a navigation link, OpenSetup goes on to the start
 * setup, and Click, Toast and Until press, read messages and wait. Tests steer the map by three
 * ways: records changed on the server, notices pushed from it, and direct calls of the stage's
 * handlers and ticks. Some also change the global escort settings, which the constructor saves and
 * Dispose puts back, and these settings are shared with other tests.
 */
using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator.Template;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;
using Status = Orlin.ProjectMirel.Protocol.S2CEscortCarInfoChangeNtf.StatusCode;
using Orlin.ProjectMirel.Features.SideModes.Convoy;
using Orlin.ProjectMirel.Features.SideModes.Trial;

namespace Game.Tests.Features.SideModes;

/// <summary>The escort's sea map headless on the kit against the stand-in's shared sea, opened through the hub's link as a player opens it.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ConvoyScreenTests : IDisposable
{
    /// <summary>
    /// The guest is raised to level 30 on the server, so the level reaches the client with the
    /// player's data and the escort's entry is not refused for it.
    /// </summary>
    readonly ScreenSession _screens = new(s => s.Server.Players.Update(s.Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Level = 30),
        new StandIn.StandInOptions { Clock = new NoonClock() });

    /// <summary>The stand-in's clock: noon in the server's zone, inside the escort hours, running on from there.</summary>
    sealed class NoonClock : TimeProvider
    {
        /// <summary>
        /// 04:00 UTC is 12:00 in a zone eight hours ahead. The stopwatch adds the real time
        /// elapsed, so the first moments fall just after noon, inside a window that excludes noon
        /// itself.
        /// </summary>
        static readonly DateTimeOffset Noon = new(2026, 6, 1, 4, 0, 0, TimeSpan.Zero);
        readonly global::System.Diagnostics.Stopwatch _running = global::System.Diagnostics.Stopwatch.StartNew();

        public override DateTimeOffset GetUtcNow() => Noon + _running.Elapsed;
    }
    readonly GlobalConfigTemplate _global = ConfigManager.Instance.GlobalConfigDesc!;
    /// <summary>
    /// Holds the references, not copies of the arrays. That is enough as long as a test replaces an
    /// array whole and does not change its elements.
    /// </summary>
    readonly (string?, GlobalConfigTemplate.EscortBuyBuff[]?, GlobalConfigTemplate.EscortAccelerateFunction[]?) _saved;

    public ConvoyScreenTests() => _saved = (_global.EscortOpenTime, _global.EscortBuyBuffs, _global.EscortAccelerateFunctions);

    public void Dispose()
    {
        (_global.EscortOpenTime, _global.EscortBuyBuffs, _global.EscortAccelerateFunctions) = _saved;
        _screens.Dispose();
    }

    /// <summary>
    /// Runs the session until the condition holds, or fails with the missing step and the recent
    /// traffic.
    /// </summary>
    void Until(Func<bool> condition, string what) => Assert.True(_screens.Session.Until(condition), what + "\n" + _screens.Session.RecentTraffic);

    /// <summary>
    /// Gives the map only while it is the top intent, on screen and supplied with its operation's
    /// data; otherwise null. Waiting on it therefore covers both opening the map and coming back to
    /// it from another screen.
    /// </summary>
    static UIConvoyStage? Stage => IntentStack.Peek() is ConvoyStageIntent intent && intent.Panel<UIConvoyStage>() is { State: UIState.Onscreen, op: not null } stage ? stage : null;

    /// <summary>
    /// Waits for at least one ship, since the panel can be up before its data is, and then lets the
    /// session settle so that a test starts from a quiet map.
    /// </summary>
    UIConvoyStage Open()
    {
        NavigateManager.Parse(new DropLevelClient(13, 0, 0), null).Perform();
        Until(() => Stage is { ShipList.Count: > 0 }, "the sea map did not open with its ships");
        _screens.Settle();
        return Stage!;
    }

    /// <summary>
    /// Clears the message, acts and waits a limited time for a new one. It returns null when none
    /// comes instead of failing, which leaves the verdict to the caller's comparison.
    /// </summary>
    string? Toast(Action act)
    {
        ScreenMessage.Clean();
        act();
        _screens.Session.Until(() => ScreenMessage.Text is not null, 5);
        return ScreenMessage.Text;
    }


    /// <summary>
    /// Builds a foreign ship as the server would announce it. Distance and speed travel as text, so
    /// they are written in the invariant culture; a decimal comma from the machine's settings would
    /// change or break them. Remaining and original gold start out equal, so nothing has been paid
    /// out yet.
    /// </summary>
    static EscortTargetProto Ship(int id, ulong owner, double distance, double speed, int gold = 1000) => new()
    {
        PlayerSummaryInfo = new PlayerSummaryInfoProto { PlayerId = owner, Name = "船主" + owner },
        CarInfo = new EscortCarInfoProto
        {
            Id = id, CarId = 2, Distance = distance.ToString(System.Globalization.CultureInfo.InvariantCulture), Speed = speed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            RemainBaseGold = gold, OriginalBaseGold = gold, FriendSummaryInfo = new PlayerSummaryInfoProto(),
        },
    };

    [Fact]
    public void The_hub_s_link_opens_the_sea_with_the_lobby_s_ships_and_dots_and_leaving_tells_the_server()
    {
        var stage = Open();
        // The server's own number of ships is the measure. Ships, dots and occupied lanes must all
        // agree with it, since the map keeps the three separately.
        var lobby = _screens.Session.Server.Convoy!.Use(ships => ships.Count);

        Assert.Equal(lobby, stage.ShipList.Count);
        Assert.Equal(lobby, stage.ShipDotList.Count);
        // The guest has not set sail, so no dot may wear the mark of the player's own ship.
        Assert.All(stage.ShipDotList, d => Assert.Equal(UIConvoyShipMapDot.EnemyDot, d.DotSprite!.SpriteName));
        Assert.Equal(lobby, Me.Ins.ConvoyShipLayerManager.GetTotalCount());

        UI.PlayerPointer.Press(stage.ReturnButton!);
        Until(() => IntentStack.Peek() is not ConvoyStageIntent, "the sea map did not close");
        // The leaving notice has no answer to wait for: wait until the stand-in has read it, then for any second one.
        Until(() => _screens.Sent<C2SEscortExitNtf>() > 0, "the server was not told of the leaving");
        _screens.Settle();
        // Waiting for more than zero and then settling allows a second notice to arrive, so this
        // proves that exactly one was sent.
        Assert.Equal(1, _screens.Sent<C2SEscortExitNtf>());
        // The lane register belongs to the player and outlives the panel. Ships left in it would
        // take up lanes at the next opening.
        Assert.Equal(0, Me.Ins.ConvoyShipLayerManager.GetTotalCount());
    }

    /// <summary>The server's time of day, in its zone, from now on.</summary>
    static void LocalTime(string time)
    {
        // The time is read as if it were UTC and the current zone offset is then taken off, while
        // the offset itself stays as it was.
        var local = DateTime.SpecifyKind(DateTime.Parse("2026-06-01 " + time, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(local) - Utility.TimeZoneRawOffset, Utility.TimeZoneRawOffset);
    }

    [Theory]
    [InlineData("12:00:00", true)]
    [InlineData("14:00:30", true)]
    [InlineData("13:00:00", false)]
    public void The_start_button_tells_the_hours_at_the_window_s_ends_and_the_escorts_left_inside_it(string time, bool closed)
    {
        // The record is rolled to the server's day first, so that the three used escorts count for
        // today. They use up the day's number, which the row inside the window depends on.
        _screens.Session.Server.Players.UpdateRecord(_screens.Session.Server.Players.Find("guest")!, StandIn.Convoy.ConvoyRecord.Kind, (_, r) => { r.Roll(_screens.Session.Server.Today.DayNumber); r.UsedCount = 3; return 0; }, 0);
        var stage = Open();
        // The window and the clock are changed only after the map is open, because entering it
        // depends on the hours as well.
        _global.EscortOpenTime = "12:00 14:00";
        LocalTime(time);

        var shown = Toast(() => UI.PlayerPointer.Press(stage.ConvoyButton!));

        // At 12:00:00 and 14:00:30 the button names the hours, even though no escorts are left. At
        // 13:00 the hours are fine, so the missing escorts are the reason given.
        Assert.Equal(closed ? "每天12:00到14:00，满载宝藏，火爆启航" : ModelConfig.Tr("escort_tips_9"), shown);
        Assert.Equal(0, _screens.Sent<C2SEscortRefreshCarReq>());
    }

    [Fact]
    public void Ships_side_by_side_in_every_lane_keep_their_words_clear_of_each_other_and_of_the_hulls_over_them()
    {
        // The words are measured in the shipped font, as the window draws them.
        var font = Engine.Font.Default;
        // The default font is static, so the finally block restores it even when an assertion
        // fails.
        Engine.Font.Default = Game.Tests.UI.Widgets.WidgetFixture.Shipped;
        try
        {
            ShipsInEveryLane();
        }
        finally
        {
            Engine.Font.Default = font;
        }
    }

    /// <summary>
    /// Puts one ship in each lane, all halfway along the route and at speed 0. They stay in one
    /// column, the tightest arrangement for their labels.
    /// </summary>
    void ShipsInEveryLane()
    {
        var stage = Open();
        var lanes = Me.Ins.ConvoyShipLayerManager;
        for (var lane = 0; lane < ShipLayerManager.SHIP_DISPLAY_RANGE; lane++)
        {
            var id = 800 + lane;
            // The lane is registered before the ship is announced, so the ship finds its place
            // under its id instead of being given one by the map.
            lanes.RegisterShipLayerInfo(new ShipLayerInfo { CarID = id, LayerID = lane, SubLayerID = lanes.GetAFreeSubLayer(lane) });
            stage.OnCarInfoChange(new S2CEscortCarInfoChangeNtf { Status = Status.New, TargetCarInfo = Ship(id, 70000 + (ulong)id, _global.EscortDistance / 2.0, 0, gold: 12000) });
            var ship = stage.SearchShip(id)!;
            // Every word a ship can show at once: the encouragement and the time left beside the name and the gold.
            ship.UpdateEncourageInfo(100, 1);
            ship.SetShipTimeLeft("00:29:59");
        }
        // The condition never holds, so this simply runs the session for the given time. The
        // result is ignored on purpose.
        _screens.Session.Until(() => false, 0.2);
        var column = Enumerable.Range(800, ShipLayerManager.SHIP_DISPLAY_RANGE).Select(id => stage.SearchShip(id)!).ToList();
        // Confirms the arrangement before the texts are judged: one shared X and as many different
        // heights as lanes. Otherwise ships lying apart would pass the overlap check without
        // testing it.
        Assert.Single(column.Select(s => s.Transform.Position.X).Distinct());
        Assert.Equal(ShipLayerManager.SHIP_DISPLAY_RANGE, column.Select(s => s.Transform.Position.Y).Distinct().Count());

        var faults = Orlin.ProjectMirel.UI.Framework.Text.TextOverrun.Find([stage.Object]);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_new_ship_of_the_player_or_past_thirty_ships_is_not_spawned_and_a_speed_up_keeps_the_ship_where_it_is()
    {
        var stage = Open();
        var before = stage.ShipList.Count;
        // A new ship with the player's own id is ignored here, so the number of ships does not
        // change.
        stage.OnCarInfoChange(new S2CEscortCarInfoChangeNtf { Status = Status.New, TargetCarInfo = Ship(900, (ulong)Me.Ins.ID, 10, 1) });
        Assert.Equal(before, stage.ShipList.Count);
        // Adds ships until the limit is reached. The loop ends only because each of these ships is
        // accepted, and the one sent after it must be refused.
        for (var id = 901; stage.ShipList.Count < Orlin.ProjectMirel.UI.DataModel.ShipLayerManager.SHIP_MAX_COUNT; id++)
            stage.OnCarInfoChange(new S2CEscortCarInfoChangeNtf { Status = Status.New, TargetCarInfo = Ship(id, 70000 + (ulong)id, 10, 1) });
        stage.OnCarInfoChange(new S2CEscortCarInfoChangeNtf { Status = Status.New, TargetCarInfo = Ship(999, 79999, 10, 1) });
        Assert.Null(stage.SearchShip(999));

        var ship = stage.SearchShip(901)!;
        var x = ship.Transform.LocalPosition.X;
        // The notice carries a distance of 3000, which would move the ship. Only speed and gold
        // are taken over, so the ship does not jump on the map.
        stage.OnCarInfoChange(new S2CEscortCarInfoChangeNtf { Status = Status.SpeedUp, TargetCarInfo = Ship(901, 70901, 3000, 2, gold: 500) });
        Assert.Equal((x, 2f, 500), (ship.Transform.LocalPosition.X, ship.DataSpeed, ship.Remain));
        // A speed-up for an unknown ship is dropped and does not create one.
        stage.OnCarInfoChange(new S2CEscortCarInfoChangeNtf { Status = Status.SpeedUp, TargetCarInfo = Ship(12345, 1, 0, 5) });
        Assert.Null(stage.SearchShip(12345));
    }

    [Fact]
    public void A_ship_at_the_route_s_end_still_sails_one_past_it_is_removed_and_a_long_second_pays_out_once()
    {
        var stage = Open();
        var d = _global.EscortDistance;
        var bonus = _global.EscortGetBonusDistance;
        // Three cases for one tick: a ship exactly at the end, one a unit past it, and one that
        // covers twice the payout distance in a single second.
        stage.OnCarInfoChange(new S2CEscortCarInfoChangeNtf { Status = Status.New, TargetCarInfo = Ship(801, 60001, d, 1) });
        stage.OnCarInfoChange(new S2CEscortCarInfoChangeNtf { Status = Status.New, TargetCarInfo = Ship(802, 60002, d + 1, 1) });
        stage.OnCarInfoChange(new S2CEscortCarInfoChangeNtf { Status = Status.New, TargetCarInfo = Ship(803, 60003, 0, 2 * bonus, gold: 1000) });

        stage.OnSecondTick();

        // The end is tested before the ship is moved. Ship 801 stands at d, is not past it and
        // sails on to d + 1, so only the second tick removes it. Ship 802 began past the end and
        // goes at once, together with its dot.
        Assert.NotNull(stage.SearchShip(801));
        Assert.Null(stage.SearchShip(802));
        Assert.Null(stage.SearchShipDot(802));
        var payer = stage.SearchShip(803)!;
        Assert.Equal(1000 - (int)(1000 * _global.EscortBonusRate), payer.Remain);
        // The ship covered 2 * bonus but paid once, so one bonus distance stays in the accumulator
        // for a later tick.
        Assert.Equal(bonus, payer.DistanceAccumulator);
        stage.OnSecondTick();
        Assert.Null(stage.SearchShip(801));
    }

    [Fact]
    public void A_ship_and_its_dot_sailing_a_fraction_of_a_unit_a_tick_are_redrawn_only_when_they_or_the_hulls_breath_together_move_a_whole_unit()
    {
        var stage = Open();
        stage.OnCarInfoChange(new S2CEscortCarInfoChangeNtf { Status = Status.New, TargetCarInfo = Ship(804, 60004, 100, 1) });
        var ship = stage.SearchShip(804)!;
        var dot = stage.SearchShipDot(804)!;
        var hull = ship.Hull!.GetComponent<Widgets.Widget>()!;
        // SailedX keeps the exact position while the transform shows it rounded. The expected
        // distance is worked out from this start.
        var (sailed, dotSailed) = (ship.SailedX, dot.SailedX);
        (System.Numerics.Vector3, System.Numerics.Vector3, System.Numerics.Vector3) Drawn() => (ship.Transform.LocalPosition, dot.Transform.LocalPosition, ship.Hull!.Transform.LocalScale);

        const int ticks = 240;
        var changed = 0;
        var breathTicks = new HashSet<int>();
        var widest = 0f;
        for (var i = 0; i < ticks; i++)
        {
            var before = Drawn();
            // ToArray takes the scales now. A lazy query would be read only after the tick and
            // would compare the new scales with themselves.
            var hulls = stage.ShipList.Select(s => s.Hull!.Transform.LocalScale).ToArray();
            stage.OnMotionTick();
            if (Drawn() != before) changed++;
            // Notes at which step of the breath cycle any hull changed. If ships breathed out of
            // step, several different remainders would gather in the set.
            if (!hulls.SequenceEqual(stage.ShipList.Select(s => s.Hull!.Transform.LocalScale))) breathTicks.Add(i % UIConvoyShip.BreathTicks);
            widest = Math.Max(widest, ship.Hull.Transform.LocalScale.X * hull.Width);
            // The drawn place is rounded from the exact one on every tick, so rounding errors do
            // not add up along the way.
            Assert.Equal(MathF.Round(ship.SailedX), ship.Transform.LocalPosition.X);
            Assert.Equal(MathF.Round(dot.SailedX), dot.Transform.LocalPosition.X);
            var width = ship.Hull.Transform.LocalScale.X * hull.Width;
            // The hull's drawn width must be a whole number of units too. The tolerance of three
            // decimals only absorbs the error of multiplying a scale by a width.
            Assert.Equal(MathF.Round(width), width, 3);
        }

        // Sailed exactly as the ticks add up, though drawn only at whole units.
        Assert.Equal(sailed + ticks * ship.RealSpeed / UIConvoyStage.ShipMotionRate, ship.SailedX, 2);
        // Each tick adds the speed divided by ShipMotionRate, so the ticks together give ticks *
        // speed / rate. The dot has its own speed because the small map covers the route in a
        // shorter length.
        Assert.Equal(dotSailed + ticks * dot.realSpeed / UIConvoyStage.ShipMotionRate, dot.SailedX, 2);
        // Ten breaths of a few units each, and a few units sailed: far fewer redraws than ticks.
        Assert.InRange(changed, 1, ticks / 2);
        // Every hull on the sea steps its breath on the same ticks, one in three, and still swells by its 3 %.
        Assert.Single(breathTicks);
        // The widest hull seen is the full width plus 3 %, rounded to a whole unit, so stepping
        // the breath does not cut off its peak.
        Assert.Equal(MathF.Round(hull.Width * 1.03f), widest, 3);
    }

    [Fact]
    public void An_encouragement_of_price_zero_reads_max_and_a_boost_of_price_zero_reads_zero()
    {
        var stage = Open();
        // The whole arrays are replaced, which is what lets Dispose restore the old ones by
        // reference.
        _global.EscortBuyBuffs = [new() { Times = 1, Number = 0 }];
        _global.EscortAccelerateFunctions = [new() { Times = 1, Number = 0, Rate = 1.2 }];
        stage.SetEncourageInfo();
        stage.SetBoostInfo();
        // Zero means different things in the two tables: nothing more to buy for an encouragement,
        // a price of nothing for a boost.
        Assert.Equal(("MAX", "0"), (stage.textEncouragePrice!.Text, stage.textBoostPrice!.Text));
    }

    void Click(Widgets.EventListener? button)
    {
        UI.PlayerPointer.Press(button!);
        _screens.Settle();
    }

    /// <summary>
    /// The setup can be on top before its data is there. A ShipID above zero shows that the ship
    /// has been filled in, so tests may read the panel safely from here on.
    /// </summary>
    UIConvoyStartSetup OpenSetup(UIConvoyStage stage)
    {
        Click(stage.ConvoyButton);
        Until(() => IntentStack.Peek() is ConvoyStartSetupIntent && IntentStack.Peek()!.Panel<UIConvoyStartSetup>() is { ShipID: > 0 }, "the start setup did not open");
        return IntentStack.Peek()!.Panel<UIConvoyStartSetup>()!;
    }

    [Fact]
    public void A_chosen_guard_shows_his_head_name_and_power_and_sails_with_the_ship()
    {
        var setup = OpenSetup(Open());
        // Without a guard the empty group shows and the player group is hidden. The check after
        // the choice expects the reverse.
        Assert.Equal((true, false), (setup.GuardEmptyGroup!.ActiveSelf, setup.GuardPlayerGroup!.ActiveSelf));

        Click(setup.BtnGuard);
        Until(() => IntentStack.Peek() is ConvoyTroopsSelectorIntent && IntentStack.Peek()!.Panel<UISmeltJourneryTroopsSelector>() is { Entries.Count: > 0 }, "no guard to choose");
        Click(IntentStack.Peek()!.Panel<UISmeltJourneryTroopsSelector>()!.Entries[0].BodyClicker);
        Until(() => IntentStack.Peek() is ConvoyStartSetupIntent, "the guard choice did not close");
        _screens.Settle();
        // The panel is looked up again after the selector has closed, so the checks read the one
        // now on top.
        setup = IntentStack.Peek()!.Panel<UIConvoyStartSetup>()!;

        // The choice is kept in the player's model, and the setup's labels are compared with that
        // and not with the row that was clicked.
        var guard = Me.Ins.ConvoyFriend!;
        Assert.True(guard.Power > 0);
        Assert.Equal((false, true), (setup.GuardEmptyGroup!.ActiveSelf, setup.GuardPlayerGroup!.ActiveSelf));
        Assert.Equal((guard.Name, guard.Power.ToString(System.Globalization.CultureInfo.InvariantCulture)), (setup.GuardPlayerName!.Text, setup.GuardPower!.Text));
        Assert.Equal(guard.HeadIconID, ((HeroConfig)setup.GuardDisplayer!.TargetItem!).ID);

        Click(setup.BtnStart);
        Until(() => Stage is { myShip: not null }, "the sea map shows no own ship");
        Assert.Equal((ulong)guard.ID, _screens.LastSent<C2SEscortCarStartReq>().FriendId);
        // Setting sail sends the guard's id and then empties the choice, so the next escort does
        // not start with the same guard.
        Assert.Null(Me.Ins.ConvoyFriend);
    }

    [Fact]
    public void An_escort_set_sail_without_a_guard_sails_as_the_player_s_own_ship_and_takes_a_boost_and_an_encouragement()
    {
        var stage = Open();
        var setup = OpenSetup(stage);
        Click(setup.BtnGuard);
        Until(() => IntentStack.Peek() is ConvoyTroopsSelectorIntent && IntentStack.Peek()!.Panel<UISmeltJourneryTroopsSelector>() is { Entries.Count: > 0 }, "no guard to choose");
        // The selector offers one entry for each formation the player's model holds.
        Assert.Equal(Me.Ins.ConvoyFriendsFormations.Count, IntentStack.Peek()!.Panel<UISmeltJourneryTroopsSelector>()!.Entries.Count);
        // Leaves the selector without choosing, so the escort starts with no guard and sends a
        // friend id of 0.
        IntentStack.RevokeCurrentIntent(null, true, true, true, true);
        Until(() => IntentStack.Peek() is ConvoyStartSetupIntent, "the guard choice did not close");
        _screens.Settle();

        Click(IntentStack.Peek()!.Panel<UIConvoyStartSetup>()!.BtnStart);
        Until(() => Stage is { myShip: not null }, "the sea map shows no own ship");
        _screens.Settle();
        stage = Stage!;

        Assert.Equal(0UL, _screens.LastSent<C2SEscortCarStartReq>().FriendId);
        Assert.NotNull(stage.myShip);
        Assert.Equal(Me.Ins.ID, stage.op!.Mine!.Player.ID);
        // Two escorts are left after this one, in line with the three a day that the start button
        // test uses up.
        Assert.Equal("2", stage.LblConvoyTimes!.Text);
        Assert.Matches(@"^\d\d:\d\d:\d\d$", stage.textMyShipTimeLeft);
        Assert.Equal(UIConvoyShipMapDot.SelfDot, stage.SearchShipDot(stage.myShip!.ShipID)!.DotSprite!.SpriteName);

        // The own ship's view: its gold, then its extra gold after the coin, the description centred over it; no guard.
        var (remain, extra) = (stage.myShip.Remain, stage.myShip.Extra);
        stage.OnViewShip(stage.myShip.ShipData!);
        _screens.Settle();
        var self = (UIConvoyShipInfoPopup)stage.Popups[UIConvoyPopupBase.PopupID.SelfInfo];
        // The remaining gold ends in a plus sign, and the extra amount stands in its own label
        // after the coin.
        Assert.Equal((remain + " +", extra.ToString(System.Globalization.CultureInfo.InvariantCulture)), (self.LblGold!.Text, self.LblExtraValue!.Text));
        Assert.Equal(("无", false), (self.LblGuardName!.Text, self.LblGuardLv!.Object.ActiveSelf));
        float X(Widgets.Widget w) => w.Transform.LocalPosition.X;
        // The gold label's X is its left end, so its right end is X plus the width. The coin's X
        // is its centre, so its edges lie half a width to either side.
        Assert.True(X(self.ImgCoin2!) - self.ImgCoin2!.Width / 2f >= X(self.LblGold) + self.LblGold.Width, "the coin overlaps the gold");
        Assert.True(X(self.LblExtraValue) >= X(self.ImgCoin2) + self.ImgCoin2.Width / 2f, "the extra gold overlaps the coin");
        Assert.Equal(X(self.LblExtraValue) + self.LblExtraValue.Width / 2f, X(self.ExtraGainDesc!), 1);
        self.ClosePanel();
        Click(stage.BoostButton);
        // The base speed is the route's length divided by the time for completing it, and the
        // first boost multiplies it by its rate. The speed code of 1 marks that first boost.
        Assert.Equal((1, (float)(_global.EscortDistance / (double)_global.EscortCompleteTime * _global.EscortAccelerateFunctions![0].Rate)),
            (stage.op.Mine.SpeedCode, stage.myShip.DataSpeed));
        Click(stage.EncourageButton);
        Assert.Equal(1, stage.op.Info.EncourageCount);
        Assert.True(stage.EncourageInfo!.ActiveSelf);
        // With a ship at sea the start button only shows a message and opens no setup.
        Assert.Equal(ModelConfig.Tr("escort_tips_16"), Toast(() => UI.PlayerPointer.Press(stage.ConvoyButton!)));

        // From the ship list, a ship's view stands over the list's rows; another's refuses an interception at once,
        // its board still open, while the own ship sails.
        Click(stage.ShipListButton);
        Until(() => stage.Popups.ContainsKey(UIConvoyPopupBase.PopupID.ShipList), "no ship list");
        _screens.Settle();
        // Collects the depth of every panel in a popup, hidden ones included. The view lies over
        // the list only if its lowest panel is above the list's highest.
        int Depth(UIConvoyPopupBase.PopupID id, Func<IEnumerable<int>, int> pick) => pick(stage.Popups[id].Object.GetComponentsInChildren<Widgets.Panel>(true).Select(p => p.Depth));
        stage.OnViewShip(stage.myShip.ShipData!);
        _screens.Settle();
        Assert.True(Depth(UIConvoyPopupBase.PopupID.SelfInfo, d => d.Min()) > Depth(UIConvoyPopupBase.PopupID.ShipList, d => d.Max()), "the ship's view lies under the list");
        ((UIConvoyShipInfoPopup)stage.Popups[UIConvoyPopupBase.PopupID.SelfInfo]).ClosePanel();
        _screens.Settle();
        // The own ship, put to sea last, is the list's last row, below the rows the list shows at once: the wheel
        // over the list brings it up and its 查看 opens its view.
        var rows = ((UIConvoyShipListPanel)stage.Popups[UIConvoyPopupBase.PopupID.ShipList]).Rows;
        // The last row must start outside the visible part of the list, or the scrolling below
        // would not be tested.
        Assert.True(rows.Count > 6, $"{rows.Count} ships listed");
        var own = rows[^1];
        Assert.Equal(UIConvoyShipListItem.ViewCaption, own.LootCaptionLabel!.Text);
        UI.PlayerPointer.ScrollIntoView(own.LootButton!);
        UI.PlayerPointer.Press(own.LootButton!);
        Until(() => stage.Popups.ContainsKey(UIConvoyPopupBase.PopupID.SelfInfo), "the own row's 查看 opened nothing");
        ((UIConvoyShipInfoPopup)stage.Popups[UIConvoyPopupBase.PopupID.SelfInfo]).ClosePanel();
        stage.OnViewShip(stage.ShipList.First(s => !s.isMyShip).ShipData!);
        _screens.Settle();
        var other = (UIConvoyShipInfoPopup)stage.Popups[UIConvoyPopupBase.PopupID.InterceptInfo];
        // The refusal comes from the client: the popup stays open and no interception request is
        // sent, as the last two assertions confirm.
        Assert.Equal(ModelConfig.Tr("escort_tips_16"), Toast(() => UI.PlayerPointer.Press(other.BtnIntercept!)));
        Assert.True(stage.Popups.ContainsKey(UIConvoyPopupBase.PopupID.InterceptInfo));
        Assert.Equal(0, _screens.Sent<C2SEscortWrestReq>());
    }

    [Fact]
    public void A_new_ship_type_plays_its_upgrade_a_higher_rate_of_the_same_type_its_rate_up_and_an_unchanged_one_nothing()
    {
        var setup = OpenSetup(Open());
        var drawn = setup.ShipID;
        // Gives animations from the opening time to end, so that a playing one can only come from
        // the SetData calls below.
        _screens.Session.Advance(1);
        // Picks a different type whatever was drawn. Types count from 1, so the last one gives a
        // remainder of 0 and leads back to type 1.
        var other = drawn % UIConvoyStartSetup.ShipKinds + 1;

        (bool Upgrade, bool RateUp) Played() => (setup.ShipUpgradedAni.Any(a => a.IsPlaying), setup.RateUpAni!.IsPlaying);
        setup.SetData(drawn, setup.SuccessRate);
        // Setting the same type and rate again must start neither animation.
        Assert.Equal((false, false), Played());
        setup.SetData(drawn, setup.SuccessRate + 10);
        Assert.Equal((false, true), Played());
        setup.SetData(other, setup.SuccessRate);
        // The type counts from 1 and the animations from 0, hence the minus one. The rate is
        // unchanged in this call, so the new type alone causes the upgrade.
        Assert.True(setup.ShipUpgradedAni[other - 1].IsPlaying);
    }

    [Fact]
    public void The_last_ship_type_is_not_upgraded_and_an_upgrade_is_asked_for_with_exactly_its_price()
    {
        var setup = OpenSetup(Open());
        var cars = EscortCarTemplateManager.Instance!.Items;
        // Type 5 is the last, so the button has nothing to ask for whatever the player owns.
        setup.SetData(5, 50);
        Click(setup.BtnUpgrade);
        Assert.Equal(0, _screens.Sent<C2SEscortPromoteCarReq>());

        setup.SetData(1, 50);
        // One crystal short sends nothing, while the exact price sends the request. The price for
        // leaving type 1 is the one at index 1 of the table.
        Me.Ins.PlayerInfo.Crystal = cars[1].Price - 1;
        Click(setup.BtnUpgrade);
        Assert.Equal(0, _screens.Sent<C2SEscortPromoteCarReq>());
        Me.Ins.PlayerInfo.Crystal = cars[1].Price;
        Click(setup.BtnUpgrade);
        Assert.Equal(1, _screens.Sent<C2SEscortPromoteCarReq>());
    }

    [Fact]
    public void The_server_s_loss_and_defence_notices_open_their_popups_and_the_loss_is_cleared()
    {
        var stage = Open();
        var robber = new PlayerSummaryInfoProto { PlayerId = 70001, Name = "海盗" };

        _screens.Game.Push(new S2CEscortBeWrestNtf { CarId = 3, Robber = robber, AlreayGetReward = 120 });
        Until(() => stage.Popups.ContainsKey(UIConvoyPopupBase.PopupID.DefenseLose), "no defence-lose popup");
        // The two amounts differ on purpose: the popup must name the 40 that went to the ship.
        _screens.Game.Push(new S2CEscortDefenseSuccessNtf { Robber = robber, AddGold = 10, AddGoldToCar = 40 });
        Until(() => stage.Popups.ContainsKey(UIConvoyPopupBase.PopupID.DefenseWin), "no defence-win popup");
        _screens.Settle();

        // Only one clearing request is sent for the two notices. It belongs to the loss, which the
        // server would otherwise go on holding.
        Assert.Equal(1, _screens.Sent<C2SEscortBeWrestClearReq>());
        Assert.Contains("海盗", ((UIConvoyResultPopup)stage.Popups[UIConvoyPopupBase.PopupID.DefenseLose]).LblBody!.Text, StringComparison.Ordinal);
        Assert.Contains("40", ((UIConvoyResultPopup)stage.Popups[UIConvoyPopupBase.PopupID.DefenseWin]).LblBody!.Text, StringComparison.Ordinal);
        stage.Popups[UIConvoyPopupBase.PopupID.DefenseWin].ClosePanel();
        _screens.Settle();
        Assert.False(stage.Popups.ContainsKey(UIConvoyPopupBase.PopupID.DefenseWin));
    }

    [Fact]
    public void Back_from_a_won_interception_the_sea_shows_the_loot_popup_and_then_the_waiting_scoreboard()
    {
        var guest = _screens.Session.Server.Players.Find("guest")!;
        // The scoreboard is written to the server's record before the map opens, because the map
        // receives it with its opening data.
        _screens.Session.Server.Players.UpdateRecord(guest, StandIn.Convoy.ConvoyRecord.Kind, (_, r) =>
        {
            r.Roll(_screens.Session.Server.Today.DayNumber);
            r.Scoreboard = new EscortPlayerInfoProto.EscortRecord { EndSuccess = 6, DefenseSuccess = 2, DefenseFail = 3, WrestSuccess = 1, WrestFail = 4, Gain = 700, Loss = 50, Exp = 90 };
            return 0;
        }, 0);
        (Me.Ins.WrestResultPopup, Me.Ins.WrestTargetShip) = (WrestBattleInfo.EWrestStatus.Win, 3);

        var stage = Open();

        Assert.True(stage.Popups.ContainsKey(UIConvoyPopupBase.PopupID.LootWin));
        var board = (UIConvoyResultPopup)stage.Popups[UIConvoyPopupBase.PopupID.Scoreboard];
        // Six arrivals reach the highest of the three comments.
        Assert.Equal(ModelConfig.Tr("escort_comment_3"), board.LabelConclusion!.Text);
        // Each count in its own colour: what went well red, what went wrong green, between brown words.
        Assert.Equal(["[613b23]成功护送[-][a5000c]6[-][613b23]艘船只到达终点[-]", "[613b23]防守成功[-][a5000c]2[-][613b23]次[-]",
            "[613b23]防守失败[-][006c14]3[-][613b23]次[-]", "[613b23]拦截成功[-][a5000c]1[-][613b23]次[-]", "[613b23]拦截失败[-][006c14]4[-][613b23]次[-]", "700", "50", "90"],
            new[] { board.LabelTotalShips, board.LabelDefenseWin, board.LabelDefenseLose, board.LabelLootWin, board.LabelLootLose, board.LabelGainValue, board.LabelLoseValue, board.LabelTotalExp }.Select(l => l!.Text));
        // The result and the target are reset once shown, so the next opening of the map does not
        // repeat the popup.
        Assert.Equal((WrestBattleInfo.EWrestStatus.None, -1), (Me.Ins.WrestResultPopup, Me.Ins.WrestTargetShip));
        // The scoreboard is cleared on the server with one request and in the client's cache as
        // well, so it is shown a single time.
        Assert.Equal(1, _screens.Sent<C2SEscortRecordClearReq>());
        Assert.Null(Me.Ins.EscortScoreBoardCache);
    }

    [Fact]
    public void The_ship_list_s_gold_follows_its_ship_s_payouts_and_the_intercept_info_shows_the_owner_s_head()
    {
        var stage = Open();
        // A ship that still has gold to lose at a payout is needed, or its remaining gold could
        // not fall.
        var payer = stage.ShipList.First(s => s.MoneyBaseDecrease > 0);
        Click(stage.ShipListButton);
        var list = (UIConvoyShipListPanel)stage.Popups[UIConvoyPopupBase.PopupID.ShipList];
        var row = list.Rows.Single(r => r.ShipData!.ShipID == payer.ShipID);
        var before = payer.Remain;

        // The speed is set to the distance still missing to the next payout, so one second's
        // update is enough to trigger it.
        payer.DataSpeed = (float)payer.DistanceToRecalc;
        // Calls the ship's second directly instead of waiting for the map's clock.
        payer.OnSecondUpdater();
        _screens.Settle();

        // The sea's own second may pay out again meanwhile: the row shows what the ship holds now.
        Assert.True(payer.Remain < before, "the ship paid nothing out");
        Until(() => row.CoinValue!.Text == payer.Remain.ToString(System.Globalization.CultureInfo.InvariantCulture), "the row's gold stayed at " + row.CoinValue!.Text);
        Assert.Equal(("无公会", UIConvoyShipListItem.LootCaption), (row.GuildName!.Text, row.LootCaptionLabel!.Text));

        UI.PlayerPointer.Press(row.LootButton!);
        _screens.Settle();
        var info = (UIConvoyShipInfoPopup)stage.Popups[UIConvoyPopupBase.PopupID.InterceptInfo];
        // The list stays open under the interception view, which was opened from one of its rows.
        Assert.True(stage.Popups.ContainsKey(UIConvoyPopupBase.PopupID.ShipList));
        var owner = payer.ShipData!.Player;
        Assert.Equal(HeroConfig.TryGet(owner.HeadIconID), info.PlayerDisplayer!.TargetItem);
        Assert.Equal((UICmItemIcon.FrameSpriteHead, "VIP" + owner.VIPLevel), (info.PlayerDisplayer.Frame!.SpriteName, info.LblVip!.Text));
        Assert.False(info.PlayerDisplayer.Profession?.Object.ActiveSelf ?? false);
        // The head is drawn at a fixed share of the frame's width, cut to a whole number as the
        // cast does.
        Assert.Equal((int)(UICmItemIcon.HeroRatio * info.PlayerDisplayer.Frame.Width), info.PlayerDisplayer.ItemTexture!.Width);
    }

    [Fact]
    public void The_sea_glides_on_after_a_drag_with_the_land_following_and_springs_back_over_its_clip_when_dragged_past_its_end()
    {
        var stage = Open();
        var (drag, motion) = (stage.BackgroundDrag!, stage.BackgroundDragB!);
        var sea = motion.BackgroundTr!;
        float X() => sea.Transform.LocalPosition.X;
        var start = X();

        // A press on a ship drags the sea as a press on the water does.
        var ship = stage.ShipList[0].SelectButton!;
        // Raises the ship's own press and drag events, so the test covers the way they are passed
        // on to the sea.
        ship.OnPressEvent!(ship.Object, true);
        // The layers measure from where the sea stands at the first drag, not from where it stood
        // before. That place is kept for the comparison with the land further down.
        float? first = null;
        for (var i = 0; i < 4; i++)
        {
            ship.OnDragEvent!(ship.Object, new System.Numerics.Vector2(-30, 0));
            first ??= X();
            _screens.Session.Advance(0.1);
        }
        ship.OnPressEvent(ship.Object, false);
        var released = X();
        // No drag happens in this time, so any further movement is the glide after the release.
        _screens.Session.Advance(0.3);

        Assert.True(released < start, "the drag did not move the sea");
        Assert.True(X() < released, "the sea stopped at the release");
        // Measured from where the first drag left the sea.
        Assert.Equal(MathF.Round(motion.MotionFactor_Land * (X() - first!.Value), 2), MathF.Round(motion.LandTr!.Transform.LocalPosition.X, 2));

        // Ten pulls of 400 to the right ask for 4000 units, far more than the sea can give. The
        // three seconds after the release leave time for it to spring back.
        drag.Press(true);
        for (var i = 0; i < 10; i++)
        {
            drag.Drag(new System.Numerics.Vector2(400, 0));
            _screens.Session.Advance(0.1);
        }
        drag.Press(false);
        _screens.Session.Advance(3);

        // The water's left end is back at or beyond the clip's left edge: no bare strip shows.
        var panel = sea.Parent!.GetComponent<Widgets.Panel>()!;
        // The picture's left end is the sea's X plus the picture's X, less its length. It must not
        // stand to the right of the clip's left edge at minus half the clip's width, give or take
        // half a unit.
        var left = X() + motion.SeaImageTr!.Transform.LocalPosition.X - UIConvoyBackgroundMotion.SeaLength;
        Assert.True(left <= -panel.BaseClipRegion.Z / 2 + 0.5f, $"the sea's left end stands at {left}");
    }

    [Fact]
    public void An_interception_names_the_owner_and_a_guardless_ship_with_their_ids_widened_with_their_sign()
    {
        Open();
        // The server's answer is replaced with a refusal, so the request can be inspected and the
        // message for a vanished ship checked in one go.
        _screens.Session.Server.RegisterHandler<C2SEscortWrestReq>((session, _) => session.Reply(new S2CEscortWrestAck { Code = S2CEscortWrestAck.ResultCode.CarNotFound }));
        var wrest = new Orlin.ProjectMirel.UI.GameOperations.ConvoyWrestOp(7, -5, 0);

        var shown = Toast(() => wrest.Do(_ => { }, null));

        var sent = _screens.LastSent<C2SEscortWrestReq>();
        // The id -5 must be widened as a signed number, which gives 18446744073709551611. Widened
        // without its sign it would be 4294967291 and name another player.
        Assert.Equal((7, unchecked((ulong)-5L), 0UL), (sent.Id, sent.TargetPlayerId, sent.TargetFriendId));
        Assert.Equal("当前船只信息已改变\n请重新选择船进行拦截吧", shown);
        Assert.False(wrest.isOK);
    }

    [Fact]
    public void A_formation_reply_for_another_player_opens_no_confirmation()
    {
        Open();
        // The reply reports success but carries the formation of player 424242, while 50 was asked
        // for. The operation has to compare the id and not rely on the code alone.
        _screens.Session.Server.RegisterHandler<C2SGetFormationInfoReq>((session, _) =>
            session.Reply(new S2CGetFormationInfoAck { Code = S2CGetFormationInfoAck.ResultCode.Sucess, Formation = new BattleFormationProto { PlayerId = 424242 } }));
        var fetch = new Orlin.ProjectMirel.UI.GameOperations.ConvoyLootTargetArrayOp(Player.CreateWithIdentifier(50));

        var shown = Toast(() => fetch.Do(_ => { }, null));

        Assert.Equal(Orlin.ProjectMirel.UI.GameOperations.ConvoyLootTargetArrayOp.FetchFailed, shown);
        Assert.False(fetch.isOK);
        Assert.Null(fetch.LootTarget);
    }

    [Fact]
    public void The_server_s_arrival_notice_picks_up_the_reward_and_shows_it_with_the_ship_s_calm_voyage()
    {
        var guest = _screens.Session.Server.Players.Find("guest")!;
        var stage = Open();
        // The setup is opened once just to read the experience before the reward, and is then
        // closed to return to the map.
        var before = OpenSetup(stage).LblExp!.Text;
        IntentStack.RevokeCurrentIntent(null, true, true, true, true);
        Until(() => Stage is not null, "the start setup did not close");
        _screens.Settle();
        stage = Stage!;
        // The finished escort is stored on the server before the notice is pushed. The client
        // answers the notice by asking for the reward, and the server needs something to pay out
        // then.
        _screens.Session.Server.Players.UpdateRecord(guest, StandIn.Convoy.ConvoyRecord.Kind, (_, r) =>
        {
            r.Complete = new EscortCompleteInfoProto
            {
                Status = EscortCompleteInfoProto.StatusCode.Complete,
                CompleteInfo = new EscortCompleteInfoProto.ComplteteInfoProto { CarId = 2, RemainGold = 300 },
            };
            return 0;
        }, 0);
        var gold = Me.Ins.PlayerInfo.Gold;

        _screens.Game.Push(new S2CEscortNormalCompleteNtf { CarId = 2, RemainGold = 300 });
        Until(() => stage.Popups.ContainsKey(UIConvoyPopupBase.PopupID.ConvoyFinish), "no finished popup");

        var finished = (UIConvoyResultPopup)stage.Popups[UIConvoyPopupBase.PopupID.ConvoyFinish];
        Assert.Equal("300", finished.CoinValue!.Text);
        // Nobody intercepted this ship, so the record button gives a message instead of a list.
        Assert.Equal(UIConvoyResultPopup.NoLoots, Toast(() => UI.PlayerPointer.Press(finished.ButtonRecord!)));
        Assert.True(Me.Ins.PlayerInfo.Gold >= gold + 300);
        Assert.Equal(1, _screens.Sent<C2SEscortPickCompleteRewardReq>());

        // The experience the board gives is what the start setup shows gained after it, without a new lobby.
        int Gained(string status) => int.Parse(status.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture);
        // The popup is closed before the setup is opened again, so that the button under it can be
        // pressed.
        finished.ClosePanel();
        _screens.Settle();
        var after = OpenSetup(stage).LblExp!.Text;
        // The label reads gained experience, a slash and a second number, and Gained takes the
        // part before the slash. The popup's gain must equal the difference between the two
        // readings.
        Assert.Equal(finished.ExpValue!.Text, "+" + (Gained(after) - Gained(before)));
        Assert.Equal("+" + _global.EscortEndPointExp, finished.ExpValue.Text);
    }

    [Fact]
    public void The_finished_popup_shows_only_held_rewards_as_icons_and_its_record_button_lists_the_interceptions()
    {
        var stage = Open();
        var popup = Orlin.ProjectMirel.UI.Util.UILoader.Load<UIConvoyResultPopup>(UIConvoyResultPopup.NameOf(UIConvoyPopupBase.PopupID.ConvoyFinish),
            UIConvoyResultPopup.CategoryOf(UIConvoyPopupBase.PopupID.ConvoyFinish), stage.Object.Parent)!;
        // Prepare comes before the data and EnterScreen after it, so the popup is filled when it
        // appears.
        popup.Prepare();
        ThingHolding Held(CurrencyType kind, int count) => ThingsFactory.CreateThingHolding(ItemChangeProto.ItemType.Resource, (int)kind, count, 0)!;
        PlayerSummaryInfoProto Robber(string name, int level) => new() { Name = name, Level = level };

        // The crystal holding has a count of 0 and must not become an icon. The two records cover
        // a failed interception, which adds gold, and a successful one.
        popup.SetFinished([Held(CurrencyType.Gold, 300), Held(CurrencyType.Crystal, 0)], 300, 50,
            [new EscortWrestRecordProto { Summary = Robber("青锋", 33), Gold = 80 }, new EscortWrestRecordProto { Summary = Robber("流火", 41), Success = true }]);
        popup.EnterScreen(null, false, true, false);
        _screens.Settle();

        var icon = Assert.Single(popup.RewardIcons);
        Assert.Equal(300, icon.ThingHolding!.Count);
        Assert.Equal(("300", "+50"), (popup.CoinValue!.Text, popup.ExpValue!.Text));
        UI.PlayerPointer.Press(popup.ButtonRecord!);
        _screens.Settle();
        var rules = Engine.SceneObject.FindFirst<UIRulePanel>()!;
        Assert.Equal(UIRulePanel.UIMode.UIRulePanel_ConvoyLootRecord, rules.PanelMode);
        // The first robber failed and his line names the 80 gold he contributed. The second
        // succeeded, so his line carries no amount.
        Assert.Equal("[6D4126]青锋(Lv.33)[-][000000]拦截失败，贡献80金币[-]\n[6D4126]流火(Lv.41)[-][000000]成功拦截此船[-]\n", rules.rulesContent!.Text);
    }

    [Fact]
    public void Back_from_a_minimised_window_the_sea_closes_its_popups_and_leaves()
    {
        var stage = Open();
        stage.OnViewShip(stage.ShipList[0].ShipData!);
        _screens.Settle();
        Assert.NotEmpty(stage.Popups);

        // Pausing and resuming the engine is what minimising and restoring the window does to the
        // game. The map must then close by itself, with a popup still open.
        Engine.EngineHost.RequireCurrent().SetPaused(true);
        Engine.EngineHost.RequireCurrent().SetPaused(false);
        Until(() => IntentStack.Peek() is not ConvoyStageIntent, "the sea map stayed");

        Assert.Empty(stage.Popups);
        // A blocker left behind would keep the screen the player returns to from being used.
        Assert.False(ScreenBlocker.IsShown);
    }

    [Fact]
    public void The_report_button_lists_the_loot_reports_newest_first()
    {
        var guest = _screens.Session.Server.Players.Find("guest")!;
        // The ages are the client's to tell, by its clock: the stand-in's runs on the wall while the frames hold for replies.
        var now = Utility.ToUnixTimestamp(Utility.CurDateTime);
        // The older report is added first, so showing the newer one on top proves the order. The
        // times are in milliseconds: 7,200,000 is two hours and 120,000 two minutes.
        _screens.Session.Server.Players.UpdateRecord(guest, StandIn.Convoy.ConvoyRecord.Kind, (_, r) =>
        {
            r.AddReport(new EscortBattleReportProto.ReporItemProto { SummaryInfo = new PlayerSummaryInfoProto { Name = "旧敌" }, CarId = 2, Time = now - 7200_000, IsAttacker = true, IsWin = true }, new BattleReportProto());
            r.AddReport(new EscortBattleReportProto.ReporItemProto { SummaryInfo = new PlayerSummaryInfoProto { Name = "新敌" }, CarId = 3, Time = now - 120_000, WrestFailPunish = 9, IsWin = true }, new BattleReportProto());
            return 0;
        }, 0);
        var stage = Open();

        Click(stage.ReportButton);

        var panel = (UIConvoyReportPanel)stage.Popups[UIConvoyPopupBase.PopupID.Report];
        Assert.Equal(2, panel.Rows.Count);
        var first = panel.Rows[0];
        Assert.Equal(("新敌", "无公会"), (first.NameText!.Text, first.GuildName!.Text));
        // IsAttacker is not set and IsWin is true, so the attacker beat the player: the text says
        // the cargo was taken and the row wears the losing mark. The older report has the player
        // as the winning attacker and so the winning mark.
        Assert.Equal("[000000]被夺走[-]" + UIConvoyResultPopup.ShipName(3), first.Tips!.Text);
        Assert.Equal((UIConvoyReportItem.Lose, "2分钟前"), (first.WinOrLose!.SpriteName, first.TimeText!.Text));
        Assert.Equal((UIConvoyReportItem.Win, "2小时前"), (panel.Rows[1].WinOrLose!.SpriteName, panel.Rows[1].TimeText!.Text));
    }
}
