/*
 * Checks what the battle HUD's widgets show and count by driving them inside a headless battle
 * world. xUnit builds a new instance for each test, so a test starts with its own world, one frame
 * already played and the time scale at one, and the world is disposed afterwards. A typical test
 * adds fighters through the Fighter helper, calls the HUD, steps frames and then reads widget
 * state. Refused input is checked through the number of matching log lines. Sixty frames make one
 * second at scale one, and the frame counts are derived from that. BattleGlobalData, Me.Ins and
 * the managers are static, so tests set the values they depend on and in places put them back.
 */
using System.Numerics;
using Engine;
using Game.Tests.Battle.Playback;
using Game.Tests.Config.Tables;
using Game.Tests.UI;
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Settlements;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Battle.Hud;

/// <summary>The battle HUD built in the headless battle scene: counters, banners, attachments, top bars and the foot's gates.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class BattleHudTests : IDisposable
{
    readonly BattleWorld _world = new();

    UIBattle Hud => _world.Hud;

    public BattleHudTests()
    {
        // The scene's first frame sets the battle speed; the HUD's timings are checked at a scale of one.
        _world.Frames(1);
        // Has to follow the frame above, which would otherwise overwrite it. At another scale the
        // animations would end at other frame counts and the timing checks would fail.
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// xUnit calls this after a test whether it passed or failed, so a failed assertion does not
    /// leave the world behind.
    /// </summary>
    public void Dispose() => _world.Dispose();

    [Fact]
    public void Round_writes_size_the_counter_and_out_of_range_ones_are_refused_with_a_log()
    {
        // One digit gives a width of 27 and two digits 43. Going from 99 back to 1 shows that the
        // counter shrinks again and does not just grow.
        foreach (var (round, width) in new[] { (9, 27), (10, 43), (99, 43), (1, 27) })
        {
            Hud.Round = round;
            Assert.Equal((round, width, round.ToString()), (Hud.Round, Hud.RoundCounterBg!.Width, Hud.RoundCounterLabel!.Text));
        }
        // Puts a known valid value in place, so that the refused writes can be seen to leave it
        // alone.
        Hud.Round = 7;
        foreach (var bad in new[] { 0, 100 })
        {
            Hud.Round = bad;
            Assert.Equal(7, Hud.Round);
        }
        // One line for 0 and one for 100. The total also proves that the accepted rounds, with
        // both ends 1 and 99 among them, logged nothing.
        Assert.Equal(2, _world.Count("Round number should fall in [1, 99]"));
    }

    [Fact]
    public void The_turn_digits_flip_only_when_they_change_and_a_turn_outside_the_range_keeps_the_last()
    {
        var tens = Hud.TurnCounterCtrller!.tenDigitCtrller!;
        var units = Hud.TurnCounterCtrller.singleDigitCtrller!;
        // The flip counts are read after this write, so the checks below compare against a
        // baseline and do not depend on how often the digits flipped before.
        Hud.Turn = 15;
        var (tenFlips, unitFlips) = (tens.Flips, units.Flips);

        Hud.Turn = 15;
        Assert.Equal((tenFlips, unitFlips), (tens.Flips, units.Flips));
        // From 15 to 14 the tens digit stays 1, so just the units digit flips.
        Hud.Turn = 14;
        Assert.Equal((tenFlips, unitFlips + 1), (tens.Flips, units.Flips));
        // During a flip the target sprites carry the new digit, 4, while the initial ones still
        // carry the old digit, 5.
        Assert.Equal(("t4u", "t4d"), (Sprite(units, "target_num_up"), Sprite(units, "target_num_down")));
        Assert.Equal("t5u", Sprite(units, "init_num_up"));
        // From 14 to 9 the tens digit goes from 1 to 0. A one-digit turn therefore shows a leading
        // zero and counts as a flip of the tens.
        Hud.Turn = 9;
        Assert.Equal((0, 9, tenFlips + 1), (tens.CurrentNum, units.CurrentNum, tens.Flips));

        Hud.Turn = 1;
        // Zero lies just below the range: the turn stays at the 1 written before, and one line is
        // logged.
        Hud.Turn = 0;
        Assert.Equal(1, Hud.Turn);
        Assert.Equal(1, _world.Count("Turn number must fall in range [1, 15]"));
    }

    /// <summary>
    /// Reads the sprite name from a named child of the digit. The null-forgiving marks check
    /// nothing at run time, so a null from either lookup ends the test with an exception, not a
    /// failed assertion.
    /// </summary>
    static string Sprite(Component digit, string child) => digit.Object.FindChild(child)!.GetComponent<Widgets.Sprite>()!.SpriteName;

    [Fact]
    public void The_round_banner_calls_back_once_at_whichever_end_comes_first()
    {
        var banner = Hud.RoundOpenCtrller!;
        var calls = 0;
        Hud.ShowRoundOpen(12, () => calls++);
        Assert.Equal(235, banner.roundBg!.Width);
        _world.Frames(30);
        // Ends the number animation by hand after half a second. The 90 frames that follow are
        // longer than the banner's own time limit, so a second call from that limit would show up
        // in the count.
        banner.roundNumLabel!.GetComponent<UIBtRoundOpenNumAnimCtrller>()!.OnFinished();
        _world.Frames(90);
        Assert.Equal(1, calls);

        // This time OnFinished is not called by hand, so the banner must end by itself. The
        // callback is still missing after 60 frames and has come by 70, which puts the limit a
        // little over one second.
        Hud.ShowRoundOpen(3, () => calls++);
        Assert.Equal(143, banner.roundBg.Width);
        _world.Frames(60);
        Assert.Equal(1, calls);
        _world.Frames(10);
        Assert.Equal(2, calls);
        Assert.False(banner.Showing);
    }

    /// <summary>
    /// The offset is half the excess over 960 and not below zero: 1136 gives 176 / 2 = 88, while
    /// 800 is narrower than the base and gives 0, not -80.
    /// </summary>
    [Theory]
    [InlineData(960, 0)]
    [InlineData(1136, 88)]
    [InlineData(800, 0)]
    public void The_side_widgets_move_apart_by_half_the_width_beyond_960(int width, int offset)
    {
        var adaptor = Hud.GetComponent<UIBattleAdaptor>()!;
        adaptor.Apply(width);
        Assert.All(adaptor.LeftSideObjects, o => Assert.Equal(-offset, o.Transform.LocalPosition.X));
        Assert.All(adaptor.RightSideObjects, o => Assert.Equal(offset, o.Transform.LocalPosition.X));
    }

    /// <summary>
    /// Puts a fighter into the scene and hooks it to the HUD, returning its attachments. The hero
    /// info must be set before its hit points can be written, and the view gets the attachment
    /// last. The 1000 hit points are the base for the fractions in the tests, so 250 is a quarter.
    /// Without a given position the fighter stands at x -300 or 300 and y -100, from which expected
    /// pad and word positions are worked out.
    /// </summary>
    UIBtFighterAttachments Fighter(int id, bool left, bool support = false, Vector3? at = null)
    {
        var fighter = new SceneObject("Fighter" + id, _world.Heros);
        fighter.Transform.Position = at ?? new Vector3(left ? -300 : 300, -100, 0);
        var view = fighter.AddComponent<BattleHeroCtrller>();
        view.SetHeroInfo(new ReportHeroInfo { FighterId = id, isLeft = left });
        view.heroInfo!.Hp = 1000;
        var attachment = Hud.AddAttachments(id, fighter, left, support);
        view.SetAttachment(attachment);
        return attachment;
    }

    [Fact]
    public void Words_of_a_burst_scatter_ever_wider_and_a_right_side_word_moves_mirrored()
    {
        var left = Fighter(1, left: true);
        _world.Frames(1);
        var basePoint = left.WordBasePoint;
        // The base point lies 140 + 30 above the fighter's own position, so here y is 70.
        Assert.Equal(new Vector3(-300, -100 + 140 + 30, 0), basePoint);

        var words = Enumerable.Range(0, 4).Select(i =>
        {
            var word = left.PlayWords(i.ToString(), EDmgTextType.normal)!;
            // Six frames are a tenth of a second, short enough for the next word to count as part
            // of the same burst.
            _world.Frames(6);
            return word.Transform.LocalPosition - basePoint;
        }).ToList();
        Assert.Equal(Vector3.Zero, words[0]);
        for (var i = 1; i < 4; i++)
        {
            // The spread grows by 25 sideways and 35 downwards per word: the second word stays
            // within 25 and 35, the fourth within 75 and 105. The offsets vary inside these
            // bounds, so ranges are checked, not exact points.
            var step = Math.Min(i, 3);
            Assert.InRange(words[i].X, -25 * step, 25 * step);
            Assert.InRange(words[i].Y, -35 * step, 0);
        }
        // A pause of two thirds of a second ends the burst, so the next word starts on the base
        // point again, without scatter.
        _world.Frames(40);
        Assert.Equal(basePoint, left.PlayWords("late", EDmgTextType.crit)!.Transform.LocalPosition);
        Assert.Equal("late (crit)", left.PlayWords("late", EDmgTextType.crit)!.Object.Name);

        var right = Fighter(2, left: false);
        var leftMove = left.PlayWords("9", EDmgTextType.heal)!.heal!.GetComponent<OrlinMovementAnimator>()!;
        var rightMove = right.PlayWords("9", EDmgTextType.heal)!.heal!.GetComponent<OrlinMovementAnimator>()!;
        // Guards the mirror check below: with a target of zero, both sides would match even if
        // nothing were mirrored.
        Assert.NotEqual(0, leftMove.TargetPosition.X);
        Assert.Equal(-leftMove.TargetPosition.X, rightMove.TargetPosition.X);
        Assert.Equal(leftMove.TargetPosition.Y, rightMove.TargetPosition.Y);
    }

    [Fact]
    public void A_word_lasts_its_longest_animator_and_a_tenth_then_goes_and_a_later_word_shown_in_it_looks_as_a_fresh_one()
    {
        var fighter = Fighter(1, left: true);
        var word = fighter.PlayWords("120", EDmgTextType.crit)!;
        // The 0.8 is the longest animator of a crit. The total of 0.9 seconds is 54 frames, so the
        // word is still there after 50 and gone after 60.
        Assert.Equal(0.8f + 0.1f, word.totalTime, 3);
        _world.Frames(50);
        Assert.True(word.Object.ActiveInHierarchy);
        _world.Frames(10);
        Assert.False(word.Object.ActiveInHierarchy);

        // The next word takes the crit's object; one played beside it is a new copy. Both look alike from the start.
        var again = fighter.PlayWords("7", EDmgTextType.normal)!;
        var fresh = fighter.PlayWords("8", EDmgTextType.normal)!;
        Assert.Same(word, again);
        Assert.NotSame(word, fresh);
        // Gathers what a crit could leave behind on a reused object: colour, alpha, font size,
        // text position and active state. Tuples compare by value, so one assertion covers them
        // together.
        static (Color, float, int, Vector3, bool) Look(UIBtWordsAnimator w) =>
            (w.Text!.Color, w.Text.Alpha, w.Text.FontSize, w.Text.Transform.LocalPosition, w.Object.ActiveInHierarchy);
        // Compares at 0, 10 and 20 frames, so that leftovers which would only appear while the
        // animation runs are caught too.
        for (var frame = 0; frame < 30; frame += 10)
        {
            Assert.Equal(Look(fresh), Look(again));
            _world.Frames(10);
        }
        var layer = Hud.WordsPlayer!.Object.Children;
        // The reused object was created long before the copy, yet the two stand last in the order
        // they were played, so reuse has to move it to the end of the layer.
        Assert.Equal([again.Object, fresh.Object], layer.Skip(layer.Count - 2));

        // Cleared words are gone for good: the next one is a new copy.
        _world.Frames(40);
        Hud.ClearWords();
        // Gives the clearing one frame to take effect before the word is checked as destroyed.
        _world.Frames(1);
        Assert.True(again.IsDestroyed);
        Assert.NotSame(again, fighter.PlayWords("9", EDmgTextType.normal));
    }

    [Fact]
    public void A_duel_that_keeps_spirit_ends_alive_at_the_hp_target_and_one_that_empties_it_runs_the_hp_down_to_death()
    {
        var a = Fighter(1, left: true);
        var ended = new List<bool>();
        // Spirit goes from 300 down by 100, so some is left and the fighter lives. The hit points
        // go from 1000 down by 200 to 800. The end callback has not come after 3 frames but has
        // come once after 13.
        a.StartDuel(300, -100, -200, () => ended.Add(true));
        _world.Frames(3);
        Assert.Empty(ended);
        _world.Frames(10);
        Assert.Single(ended);
        Assert.Equal(800, a.Info.hp);
        Assert.True(a.duelPad!.Object.ActiveSelf);

        var b = Fighter(2, left: false);
        var pad = b.duelPad!;
        var over = new List<(int, bool)>();
        b.StartDuel(300, -300, 0, null);
        // Started on the pad itself, whose callback also reports the fighter's id and whether it
        // died. Spirit goes from 300 to 0, and the hit points from 1000 to 0. The list then holds
        // exactly one entry, so the end was reported once, and the pad is hidden.
        pad.StartDuel(300, -300, 1000, -1000, (id, die) => over.Add((id, die)));
        _world.Frames(120);
        Assert.Equal([(2, true)], over);
        Assert.Equal(0, b.Info.hp);
        Assert.False(pad.Object.ActiveSelf);
    }

    [Fact]
    public void A_max_hp_of_zero_becomes_300_with_the_error_and_hp_writes_stay_in_range()
    {
        // MaxHP is written first because HP is held between 0 and MaxHP: with the fallback of 300
        // in place, 500 becomes 300 and -5 becomes 0.
        var info = new UIBtFighterInfo { MaxHP = 0 };
        Assert.Equal(300, info.MaxHP);
        Assert.Equal(1, _world.Count("Max HP cannot be negative or zero: 0"));
        info.HP = 500;
        Assert.Equal(300, info.HP);
        info.HP = -5;
        Assert.Equal(0, info.HP);
    }

    /// <summary>
    /// The stand-in keeps each replay as its fight was fought: the player on the left when he challenged (arena, trial,
    /// robbery, sparring), on the right when he was challenged (arena, robbery).
    /// </summary>
    [Theory]
    [InlineData(BattleReportType.PVP_Video, true)]
    [InlineData(BattleReportType.PVP_Video, false)]
    [InlineData(BattleReportType.SmeltJournery_Video, true)]
    [InlineData(BattleReportType.SmeltJournery_Video, false)]
    [InlineData(BattleReportType.SkillRob_Video, true)]
    [InlineData(BattleReportType.SkillRob_Video, false)]
    [InlineData(BattleReportType.FriendPractise_Video, true)]
    public void In_a_replay_the_player_s_heroes_wear_the_blue_bars_on_whichever_side_he_fought(BattleReportType kind, bool playerOnLeft)
    {
        const ulong player = 7, other = 30;
        // Builds a formation that carries an owner and a column but no fighters, which is enough
        // to tell whose side it is.
        static BattleFormationProto Side(ulong owner) => new() { PlayerId = owner, Column = 1 };
        // The player's id must match the owner of one formation, since the holder's MySideIsRight,
        // read further down, has to tell which side is his.
        Me.Ins.ID = (int)player;
        var holder = GlobalManager.Instance!.BattleReportManager!;
        var report = new BattleReportProto { LeftFormation = Side(playerOnLeft ? player : other), RightFormation = Side(playerOnLeft ? other : player) };
        holder.InitBattleReport(new BattleReport(report), kind, -1);
        // As the battle's progress sets it when the replay starts.
        BattleGlobalData.MySideIsRight = holder.MySideIsRight;
        try
        {
            var (left, right) = (Fighter(1, left: true).NamePadStyle, Fighter(2, left: false).NamePadStyle);
            var (blue, red) = (UIBtFighterAttachments.ENamePadStyle.BlueFighter, UIBtFighterAttachments.ENamePadStyle.RedFighter);
            Assert.Equal(playerOnLeft ? (blue, red) : (red, blue), (left, right));
        }
        finally
        {
            // The flag is static and outlives this test. Left at true, it would swap blue and red
            // in tests that expect the left fighter to be blue, so it is reset even when the
            // assertion fails.
            BattleGlobalData.MySideIsRight = false;
        }
    }

    [Fact]
    public void The_name_pad_style_follows_the_side_and_the_bar_the_hp()
    {
        var mine = Fighter(1, left: true);
        var theirs = Fighter(2, left: false);
        Assert.Equal(UIBtFighterAttachments.ENamePadStyle.BlueFighter, mine.NamePadStyle);
        Assert.Equal(UIBtFighterAttachments.ENamePadStyle.RedFighter, theirs.NamePadStyle);
        Assert.Equal([true, false, false], new[] { "BlueFighter", "RedFighter", "GreenFighter" }.Select(n => mine.NamePadRoot!.FindChild(n)!.ActiveSelf));

        // 250 of 1000 fills a quarter of the bar. The frame that follows lets the pad take over
        // the new value and its position, 140 above the fighter's y of -100.
        mine.Info.hp = 250;
        _world.Frames(1);
        Assert.Equal(0.25f, mine.ActiveNamePad!.Foreground!.FillAmount, 3);
        Assert.Equal(new Vector3(-300, 40, 0), mine.NamePadRoot!.Transform.LocalPosition);
        mine.ShowNamePad(true);
        Assert.True(mine.NamePadShown);
        mine.HideAll();
        Assert.False(mine.NamePadShown);
    }

    [Fact]
    public void A_heros_win_line_fits_its_bubble_on_one_line_at_the_bubbles_size()
    {
        var a = Fighter(1, left: true);
        a.Speak("这一战，胜利属于我们！");
        _world.Frames(1);
        var label = a.Bubble!.leftTextLabel!;
        // Compares the laid-out lines, not the text that was set, so a wrapped sentence would show
        // up as two entries. The size check after it rules out that the line fits because it was
        // shrunk.
        Assert.Equal(["这一战，胜利属于我们！"], label.Layout!.Lines.Select(l => l.Text));
        Assert.Equal(UiTheme.TinySize, label.Layout.Settings.Size);
    }

    [Fact]
    public void An_emote_replaces_a_line_and_goes_after_a_second_while_a_spoken_line_stays()
    {
        var a = Fighter(1, left: true);
        var bubble = a.Bubble!;
        a.Speak("看招");
        Assert.Equal(("看招", true, false), (bubble.leftTextLabel!.Text, bubble.dialogLeft!.ActiveSelf, bubble.dialogRight!.ActiveSelf));
        // Over three seconds, far longer than an emote lasts, so a spoken line on the same timer
        // would be gone by now.
        _world.Frames(200);
        Assert.True(bubble.ShowingDialog);

        a.Speak(BattleEmoteType.angry);
        Assert.False(bubble.ShowingDialog);
        Assert.Equal("em_angry", bubble.emoteSprite!.SpriteName);
        // The emote is still shown at 55 frames and gone at 65, on either side of the one second
        // it lasts.
        _world.Frames(55);
        Assert.True(bubble.ShowingEmote);
        _world.Frames(10);
        Assert.False(bubble.ShowingEmote);
    }

    [Fact]
    public void A_head_pulses_while_below_a_quarter_until_healed_or_its_fighter_dies_and_a_fourth_fighter_gets_no_head()
    {
        var heads = Enumerable.Range(1, 3).Select(i => Fighter(i, left: true)).ToList();
        Fighter(9, left: true, support: true);
        Hud.CheckTopHeads();
        var head = Hud.TopLeft.heroDic[1];
        Assert.Equal(3, Hud.TopLeft.heroDic.Count);
        Assert.Equal("Head2", head.Object.Name);
        // The warning's alpha is read from the widget its animation drives, so the checks see what
        // is drawn and not just the Pulsing flag.
        var warning = head.WarningAnim!.Target.GetComponent<Widgets.Widget>()!;

        // The entrance moves the head in and leaves a head at full HP without its warning.
        Hud.TopLeft.PlayHeadInAnim(1, 0);
        _world.Frames(30);
        Assert.Equal((false, 0f, Vector3.Zero), (head.Pulsing, warning.Alpha, head.Root!.Transform.LocalPosition));

        // 300 of 1000 is above the quarter and must not start the warning, while 200 below is
        // under it.
        heads[0].Info.hp = 300;
        _world.Frames(2);
        Assert.False(head.Pulsing);
        heads[0].Info.hp = 200;
        _world.Frames(2);
        Assert.True(head.Pulsing);
        // A further second shows that the pulse repeats for as long as the hit points stay low,
        // and does not play just once.
        _world.Frames(60);
        Assert.True(head.Pulsing);
        heads[0].Info.hp = 300;
        _world.Frames(60);
        Assert.Equal((false, 0f), (head.Pulsing, warning.Alpha));
        heads[0].Info.hp = 200;
        _world.Frames(2);
        Assert.True(head.Pulsing);
        Assert.Equal("200/1000", head.hpBar!.Object.Parent!.FindChild("HpText")!.GetComponent<Widgets.Label>()!.Text);
        // The hit points are still 200 here, so it is the death and not healing that stops the
        // pulse and brings up the cross.
        Hud.FighterDie(1);
        _world.Frames(2);
        Assert.False(head.Pulsing);
        Assert.True(head.XAnim!.ActiveSelf);

        // The three heads are taken, so this fighter is logged and the dictionary keeps its size.
        Fighter(4, left: true);
        Assert.Equal(1, _world.Count("Heads full! fighter: 4"));
        Assert.Equal(3, Hud.TopLeft.heroDic.Count);
    }

    /// <summary>
    /// The digit is counted from the left: 42 gives 2 and green, 1001 gives 0 and white, 2301 gives
    /// 3 and blue, 150 gives 5 and golden. The 6 of 3601 and the 9 of 99 have no frame of their
    /// own, so they fall back to white and log an error, which a real white does not.
    /// </summary>
    [Theory]
    [InlineData(42, "FrameGreen", false)]
    [InlineData(1001, "FrameWhite", false)]
    [InlineData(2301, "FrameBlue", false)]
    [InlineData(150, "FrameGolden", false)]
    [InlineData(3601, "FrameWhite", true)]
    [InlineData(99, "FrameWhite", true)]
    public void A_buff_icon_frame_comes_from_the_second_digit_of_its_id(int buffId, string frame, bool error)
    {
        Assert.Equal(frame, UIBtTopOneBuff.FrameOf(buffId));
        Assert.Equal(error ? 1 : 0, _world.Count("Unknow buff rarity!"));
    }

    [Fact]
    public void Buffs_on_a_head_are_added_once_and_a_missing_head_is_only_logged()
    {
        Fighter(1, left: false);
        Hud.AddBuff(1, 42, false);
        Hud.AddBuff(1, 42, false);
        var buffs = Hud.TopRight.heroDic[1].buffCtrller!;
        Assert.Equal([42], buffs.buffDic.Keys);
        Assert.Equal(1, _world.Count("Head buff 42 already exists!"));
        // No fighter 7 was added, so there is no head to find: the call logs and returns without
        // throwing.
        Hud.AddBuff(7, 42, false);
        Assert.Equal(1, _world.Count("Add buff 42 to fighter 7 head fail!"));
        Hud.RemoveBuff(1, 42, false);
        Assert.Empty(buffs.buffDic);
    }

    [Fact]
    public void The_team_counter_drops_one_per_lost_team_with_the_text_half_a_second_later()
    {
        var bar = Hud.TopRight;
        bar.TotalTeamNum = 2;
        Assert.True(bar.InavtiveCurrentTeam());
        // The light counter still shows the old number right after the call. It changes after 30
        // frames, and the 32 stepped below leave a small margin.
        Assert.Equal("2", bar.lightCounter!.Text);
        _world.Frames(32);
        Assert.Equal("1", bar.lightCounter.Text);
        Assert.True(bar.InavtiveCurrentTeam());
        // With both teams gone the call returns false, and the number of active teams stays at 0
        // instead of going negative.
        Assert.False(bar.InavtiveCurrentTeam());
        Assert.Equal(0, bar.ActiveTeamNum);
    }

    [Fact]
    public void The_speed_gate_shows_its_tip_and_an_open_one_toggles_between_the_two_speeds()
    {
        var buttons = Hud.FootBtns;
        // These are static and may hold values from another test. With speeding up allowed, level
        // 1 and no VIP, the opening level is the one thing that blocks the button.
        BattleGlobalData.currentSpeedMultiple = 1;
        Me.Ins.VIPLevel = 0;
        BattleGlobalData.CurrentPlayerLevel = 1;
        BattleGlobalData.canSpeedup = true;
        buttons.OnFast();
        // Taken from the configuration, so the expected tip and the level set below follow the
        // table when it changes.
        var open = ModelConfig.Global.TwiceSpeedOpenLevel;
        Assert.Equal("vip或战队" + open + "级开启2倍速", buttons.fastTipLabel!.Text);
        Assert.Equal(1, BattleGlobalData.currentSpeedMultiple);

        BattleGlobalData.CurrentPlayerLevel = open;
        buttons.OnFast();
        Assert.Equal((2, 2f), (BattleGlobalData.currentSpeedMultiple, Time.TimeScale));
        _world.Frames(1);
        Assert.Equal("Foot_Fast2", Hud.SpeedLabel!.SpriteName);
        // The single speed runs at a time scale of 1.35, not 1, so toggling back does not restore
        // the scale the constructor set.
        buttons.OnFast();
        Assert.Equal((1, 1.35f), (BattleGlobalData.currentSpeedMultiple, Time.TimeScale));

        // A VIP player below the level has double speed too.
        BattleGlobalData.CurrentPlayerLevel = 1;
        Me.Ins.VIPLevel = 1;
        Assert.Equal(1, Me.Ins.VIP!.VipLevel);
        buttons.OnFast();
        Assert.Equal((2, 2f), (BattleGlobalData.currentSpeedMultiple, Time.TimeScale));
        // Just the first press was refused, so one line is expected after four presses.
        Assert.Equal(1, _world.Count("2x Time not open!"));
    }

    [Fact]
    public void The_skip_countdown_counts_down_on_the_game_clock_and_opens_the_button_after_its_seconds()
    {
        var skip = Hud.FootBtns.SkipBtn!.GetComponent<UIBtSkipBtn>()!;
        var n = BattleGlobalData.SKIP_WAIT_TIME;
        // At this scale 30 frames, half a real second, are one second on the game clock. A
        // countdown on real time would lag behind the numbers expected below.
        Time.TimeScale = 2f;
        Hud.FootBtns.StartSkipCount();
        _world.Frames(1);
        Assert.Equal(n.ToString(), skip.readyCounter!.Text);
        Assert.False(skip.Clickable);
        // At double speed one second of the countdown passes in half a second of frames.
        for (var i = 1; i < n; i++)
        {
            _world.Frames(30);
            Assert.Equal((n - i).ToString(), skip.readyCounter.Text);
            Assert.False(skip.Clickable);
        }
        _world.Frames(30);
        Assert.True(skip.Clickable);
        Assert.False(skip.readyRoot!.ActiveSelf);
    }

    /// <summary>
    /// My side wins when leftWin differs from mySideIsRight: on the right with the left side beaten
    /// gives a win, on the right with the left side winning a loss. The four rows cover all
    /// combinations.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void The_ko_banner_shows_the_outcome_from_my_side(bool mySideIsRight, bool leftWin, bool win)
    {
        BattleGlobalData.MySideIsRight = mySideIsRight;
        try
        {
            Hud.ShowKO(true, leftWin);
            var banner = Hud.WinLoseCtrller!;
            // Checks both animations, so that a banner showing victory and defeat at once would
            // fail.
            Assert.Equal((true, win, !win), (banner.Object.ActiveSelf, banner.koAnim!.ActiveSelf, banner.loseAnim!.ActiveSelf));
            Hud.ShowKO(false, leftWin);
            Assert.False(banner.Object.ActiveSelf);
        }
        finally
        {
            // Reset even after a failure, because the flag is static and decides the fighters'
            // colours in other tests.
            BattleGlobalData.MySideIsRight = false;
        }
    }

    [Fact]
    public void Three_drops_of_a_fighter_fan_out_open_after_two_seconds_or_a_tap_and_count_three_prizes()
    {
        var holder = GlobalManager.Instance!.BattleReportManager!;
        holder.reportType = BattleReportType.PVE;
        holder.duplicateSettlement = new DuplicateSettlement();
        var item = new ItemHolding(HeroFragment.Fragments.First(), -1, 1);
        // Gold is reported as something a hero cannot drop, but it still gets its own loot object
        // and counts as a prize, which is why three are expected further down.
        Hud.AddLootToDic(new Dictionary<int, List<ThingHolding>> { [5] = [item, item, ThingsFactory.CreatePropertyHolding(CurrencyType.Gold, 10)] });
        Assert.Equal(1, _world.Count("Resource can not drop from hero!"));
        var loots = Enumerable.Range(0, 3).Select(i => Hud.LootRoot!.FindChild("fighter5_loot" + i)!.GetComponent<BattleLootCtrller>()!).ToList();
        Assert.All(loots, l => Assert.False(l.Object.ActiveSelf));

        var fighter = Fighter(5, left: true).Fighter!;
        Hud.ThrowLoots(fighter);
        _world.Frames(31);
        Assert.All(loots, l => Assert.True(l.Looting));
        var drift = loots.Select(l => l.Transform.LocalPosition.X - fighter.Transform.Position.X).ToList();
        // The first loot lands about 150 to the side and the others at two and three times that,
        // around 300 and 450, so they do not cover each other.
        Assert.InRange(drift[0], 140, 160);
        Assert.Equal(2 * drift[0], drift[1], 1);
        Assert.Equal(3 * drift[0], drift[2], 1);
        Assert.All(loots, l => Assert.InRange(l.Transform.LocalPosition.Y, -270, -225));

        // Tapping the last loot opens it at once, while the first one, left alone, keeps lying
        // there.
        PlayerPointer.Press(loots[2]);
        Assert.False(loots[2].Looting);
        // This is frame 141 after the throw and the first loot is still closed; by frame 156 all
        // are open. The two seconds therefore start roughly half a second after the throw.
        _world.Frames(110);
        Assert.True(loots[0].Looting);
        _world.Frames(15);
        Assert.All(loots, l => Assert.False(l.Looting));
        Assert.True(_world.Until(() => loots.All(l => l.IsDestroyed), 300));
        Assert.Equal((3, "X 3"), (Hud.PrizeNum, Hud.PrizeLbl!.Text));
        // A negative count is refused with a log line and the 3 stays.
        Hud.PrizeNum = -1;
        Assert.Equal(3, Hud.PrizeNum);
        Assert.Equal(1, _world.Count("PrizeNum can not <0"));
    }

    [Theory]
    [InlineData(3, 1f)]
    [InlineData(7, 1.5f)]
    public void A_fighter_s_card_falls_whole_and_turns_only_at_its_second_phase_at_its_rarity_s_size(int rarity, float size)
    {
        Fighter(4, left: true);
        Hud.CreateIntoBattleCard(new UIBtCardIntoBattleInfo { fighterId = 4, isLeft = true, rarity = rarity, profession = Orlin.ProjectMirel.Config.MirelProfession.Fighter });
        // Also asserts that the call made exactly one card, since Single fails on none or several.
        var card = Assert.Single(Hud.CardIntoBattleRoot!.Children).GetComponent<UIBtCardIntoBattleCtrller>()!;
        var face = card.unmaskRarityNode!.Transform;

        Hud.ShowCardIntoBattle(4);
        _world.Frames(30);
        // In the first phase the card comes to rest 40 above the centre with its face at full
        // scale, so it has not begun to turn.
        Assert.Equal((new Vector3(0, 40, 0), Vector3.One), (card.cardIntoRoot!.Transform.LocalPosition, face.LocalScale));
        Assert.Equal(new Vector3(size, size, 1), card.unmaskTran!.LocalScale);

        Hud.ShowCardTurnHero(4);
        _world.Frames(30);
        // The face has turned edge-on, with its x scale at 0, while the outer node keeps the size
        // for the rarity. Size and turning sit on separate nodes, so one does not disturb the
        // other.
        Assert.Equal((0f, new Vector3(size, size, 1)), (face.LocalScale.X, card.unmaskTran.LocalScale));
    }

    [Fact]
    public void A_pressed_battle_button_grows_and_comes_back()
    {
        var press = Hud.FootBtns.FastBtn!.GetComponent<BattleUIBtnPressCtrller>()!;
        var at = PlayerPointer.Where(press.Object);
        // The pointer goes down and up at the same spot, with a frame after each step so that the
        // button can react before its scale is read.
        _world.Host.Input.PointerDown(Input.MousePointer, at);
        _world.Frames(1);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), press.Transform.LocalScale);
        _world.Host.Input.PointerUp(Input.MousePointer, at);
        _world.Frames(1);
        Assert.Equal(Vector3.One, press.Transform.LocalScale);
    }

    [Fact]
    public void The_top_dims_while_a_fighter_stands_high_and_the_widgets_slide_out_and_back()
    {
        var hero = new SceneObject("High", _world.Heros);
        var info = new BattleHeroInfo(new ReportHeroInfo { FighterId = 77 }) { HeroObject = hero };
        // The hero is registered by hand, without attachments, because its height alone is under
        // test.
        Assert.True(BattleManager.Instance.RegisterBattleHero(77, info));
        hero.Transform.LocalPosition = new Vector3(0, 150, 0);
        _world.Frames(1);
        Assert.Equal(0.3f, Hud.Top!.GetComponent<Widgets.Panel>()!.Alpha);
        hero.Transform.LocalPosition = Vector3.Zero;
        _world.Frames(1);
        Assert.Equal(1f, Hud.Top.GetComponent<Widgets.Panel>()!.Alpha);
        // BattleManager.Instance is reached statically, so the hero is taken out again and cannot
        // go on affecting the top's alpha.
        BattleManager.Instance.UnregisterBattleHero(77);

        // The top leaves upwards by 110 and the foot downwards by 60. The 95 frames give the slide
        // time to end, while InitAll puts the top back at once, without a frame in between.
        Hud.WidgetsOut(true);
        _world.Frames(95);
        Assert.Equal(Hud.topInitPos + new Vector3(0, 110, 0), Hud.Top.Transform.LocalPosition);
        Assert.Equal(Hud.footInitPos - new Vector3(0, 60, 0), Hud.Foot!.Transform.LocalPosition);
        Hud.InitAll();
        Assert.Equal(Hud.topInitPos, Hud.Top.Transform.LocalPosition);
    }
}
