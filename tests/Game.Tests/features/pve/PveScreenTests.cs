using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Pve.Chapter;
using Orlin.ProjectMirel.Features.Pve.Map;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.Info;
using Orlin.ProjectMirel.Features.Pve;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Pve;

/// <summary>The world map and the chapter screen as a player uses them, over the progress of the stored guest.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class PveScreenTests : IDisposable
{
    /// <summary>
    /// Null until a test builds its session, because each test chooses the stored guest first. The
    /// tests of ScrollTarget and DropTipsText never build one, hence the null check in Dispose.
    /// </summary>
    PanelSession? _panels;

    public void Dispose() => _panels?.Dispose();

    PanelSession Panels => _panels!;

    /// <summary>The guest with these levels cleared with these stars, logged in.</summary>
    void Enter(params (int Id, int Star)[] cleared) => _panels = new PanelSession(p =>
    {
        RequiredRecords.Fill(p);
        var quest = p.QuestInfo!.Normal!;
        // Drops whatever levels the filled record may hold, so that just the given ones count as
        // cleared.
        quest.Duplicates.Clear();
        foreach (var (id, star) in cleared) quest.Duplicates.Add(new DuplicateProto { DuplicateId = id, Star = star });
    });

    static PVEProgress Progress => Me.Ins.PveProgress!;

    static void Press(EventListener? listener) => UI.PlayerPointer.Press(listener!);

    /// <summary>
    /// Leaves the level at -1 when the caller asks for none. It runs five frames and does not wait
    /// for the list to settle, so a test that depends on the final scroll or layout has to wait for
    /// that itself.
    /// </summary>
    UIPVEChapterRoot OpenChapter(int chapterId, int level = -1)
    {
        Assert.True(new PveChapterIntent(chapterId, level).Perform(null, true, false, false, true));
        Panels.Frames(5);
        return Assert.IsType<PveChapterIntent>(IntentStack.Peek()).Panel<UIPVEChapterRoot>()!;
    }

    /// <summary>
    /// Returns only when CurrentUIStatus is 0 and the chapter slots are made. The opening of a new
    /// chapter or area has played out by then, so callers see its end state and can press at once.
    /// </summary>
    UIPVERoot OpenMap()
    {
        Assert.True(new PveIntents().Perform(null, true, false, false, true));
        UIPVERoot? map = null;
        Assert.True(Panels.Until(() => (map = (IntentStack.Peek() as PveIntents)?.Panel<UIPVERoot>()) is { CurrentUIStatus: 0, PVEDupList.Count: > 0 }));
        return map!;
    }

    [Fact]
    public void The_map_shows_the_home_screens_ticker_on_its_strip_and_parks_it_again_when_it_closes()
    {
        Enter();
        // A ticker made for the test takes the home screen's place in the static field. That field
        // outlives the test, so the finally block clears it.
        var ticker = new Engine.SceneObject("uiNotification").AddComponent<UINotification>();
        ticker.RunInBackground = true;
        UIMainSceneTopPanel.globalNotification = ticker;
        try
        {
            Assert.True(new PveIntents().Perform(null, true, true, true, true));
            UIPVERoot? map = null;
            Assert.True(Panels.Until(() => (map = (IntentStack.Peek() as PveIntents)?.Panel<UIPVERoot>()) is { State: UIState.Onscreen }));
            // While the map is up, the ticker hangs on the map's strip and no longer runs in the
            // background; both are turned back when the map closes.
            Assert.Equal((map!.notificationAttacher!.goRoot, false), (ticker.Object.Parent, ticker.RunInBackground));

            // Parked before the screen below comes back, so that the home screen takes it.
            IntentStack.RevokeCurrentIntent(null, true, true, true, true);
            Assert.True(Panels.Until(() => IntentStack.Peek() is not PveIntents));
            Assert.Equal((UINotification.Parking, true), (ticker.Transform.LocalPosition, ticker.RunInBackground));
            Assert.NotEqual(map.notificationAttacher.goRoot, ticker.Object.Parent);
        }
        finally
        {
            UIMainSceneTopPanel.globalNotification = null;
        }
    }

    /// <summary>
    /// Up to four levels fit without scrolling, so the target stays 0 whatever the position. With
    /// five, position 0 goes to 1, the end that shows the highest levels, position 2 of 0 to 4
    /// lands halfway at 0.5, and -1, no position, is treated as 0.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 0.5f)]
    [InlineData(5, 0, 1f)]
    [InlineData(5, -1, 1f)]
    [InlineData(4, 3, 0f)]
    [InlineData(3, 1, 0f)]
    public void The_list_scrolls_to_bring_the_selected_level_into_view(int levels, int position, float target) =>
        Assert.Equal(target, UIPVEChapterView.ScrollTarget(levels, position), 5);

    [Fact]
    public void A_long_chapter_makes_rows_only_for_the_levels_in_view_and_binds_them_again_as_it_scrolls()
    {
        Enter((10101, 3));
        // Level 10101 is cleared and 10102 open behind it; the loop adds 10103 to 10140 as closed
        // levels, which makes the 40 counted below.
        for (var i = 3; i <= 40; i++)
            Progress.GetOrCreateLevel(10100 + i).bAccess = false;
        var view = OpenChapter(101).View!;
        var list = view.ChapterList!;
        Assert.Equal(40, list.DataList!.DataCount);
        // The flag stays up while the view is still bringing its selected level into view, as the
        // next test's wait shows. Lowered here, it leaves the scroll value to the test.
        view.IsSelectEnd = false;
        var rows = list.Slots.Count();
        // Forty levels but at most eight rows: rows are made for the visible part, not for each
        // level.
        Assert.InRange(rows, 4, 8);

        // Goes to the end, to the start and to the end again, so rows are bound to other levels in
        // both directions while their number stays the same.
        foreach (var (value, shown, gone) in new[] { (1f, 10140, 10101), (0f, 10101, 10140), (1f, 10140, 10101) })
        {
            list.ScrollValue = value;
            // Called by hand so that the rows are bound to the new place at once, without running
            // a frame.
            list.DataList.CheckWidgetsVisibility();
            Assert.Equal(rows, list.Slots.Count());
            Assert.Contains(list.Slots, s => s.duplicationId == shown);
            Assert.DoesNotContain(list.Slots, s => s.duplicationId == gone);
        }

        // A row bound again still selects its own level.
        list.ScrollValue = 0;
        list.DataList.CheckWidgetsVisibility();
        Press(list.Slots.Single(s => s.duplicationId == 10101).eventDragObject);
        Assert.Equal(10101, view.duplicationID);
    }

    [Fact]
    public void A_chapter_opened_on_a_level_scrolls_that_level_into_view()
    {
        Enter((10101, 3));
        // Level 10120 alone among the added ones is open; it lies in the middle of the list, out
        // of view unless the screen scrolls to it.
        for (var i = 3; i <= 40; i++)
            Progress.GetOrCreateLevel(10100 + i).bAccess = i == 20;
        var view = OpenChapter(101, 10120).View!;
        Assert.True(Panels.Until(() => !view.IsSelectEnd));
        // Assert.Single also proves that the level has a row at all, since levels out of view have
        // none.
        var slot = Assert.Single(view.ChapterList!.Slots, s => s.duplicationId == 10120);
        Assert.Equal(UIPVEChapterDisplayer.PanelType.Selected, slot.currentPanel);
        Assert.Same(slot, view.currentDisplayer);
    }

    [Fact]
    public void Every_row_keeps_one_width_through_the_list_s_entry_and_the_star_rewards_and_only_the_selected_one_is_lit()
    {
        Enter((10101, 3), (10102, 3));
        // Opened here without OpenChapter, because widths are only final once the panel is on
        // screen and 30 more frames have let the entry finish.
        Assert.True(new PveChapterIntent(101, 10102).Perform(null, true, true, false, true));
        UIPVEChapterView? view = null;
        Assert.True(Panels.Until(() => (view = (IntentStack.Peek() as PveChapterIntent)?.Panel<UIPVEChapterRoot>()?.View) is { State: UIState.Onscreen }));
        Panels.Frames(30);
        static Widgets.Sprite Plate(UIPVEChapterDisplayer slot) => slot.rootBgSelect!.GetComponent<Widgets.Sprite>()!;
        // Only rows whose plate is really drawn count as open. Two cleared levels open a third,
        // hence the minimum of three, which keeps the comparison of widths from passing on a
        // single row.
        var rows = view!.ChapterList!.Slots.Where(s => s.rootBgSelect!.ActiveInHierarchy).ToList();
        Assert.True(rows.Count >= 3, $"{rows.Count} open rows");
        string Widths() => string.Join(", ", rows.Select(s => $"{s.duplicationId} {Plate(s).WorldRect.Width}"));
        Assert.True(rows.Select(s => Plate(s).WorldRect.Width).Distinct().Count() == 1, Widths());
        // White is the unlit plate, so the selected level is the one with another colour.
        Assert.Equal([10102], rows.Where(s => Plate(s).Color != Engine.Color.White).Select(s => s.duplicationId));

        // The star rewards take the information panel: the selected row goes back among the others.
        Press(view.ChapterInfo!.btnChapterBonus);
        Assert.True(view.ChapterInfo.IsBonusPanelOpen);
        // The rows collected before the press are measured again, so this also covers the former
        // selected row, which now has to match the others.
        Assert.True(rows.Select(s => Plate(s).WorldRect.Width).Distinct().Count() == 1, Widths());
        Assert.All(rows, s => Assert.Equal(Engine.Color.White, Plate(s).Color));
    }

    [Fact]
    public void Sweeping_waits_for_three_stars_and_a_closed_level_shows_grey_but_can_be_picked()
    {
        // Level 10102 has two stars and is the one opened, so the sweep starts out disabled;
        // choosing 10101 with three stars then enables it.
        Enter((10101, 3), (10102, 2));
        var view = OpenChapter(101, 10102).View!;
        var sweep = view.ChapterInfo!.btnSweep!.GetComponent<Button>()!;
        Assert.False(sweep.IsEnabled);
        Assert.False(view.ChapterInfo.SweepNotifyRedDot!.ActiveSelf);

        var first = view.ChapterList!.Slots.Single(s => s.duplicationId == 10101);
        view.OnDuplicationSelected(first, first.Holding!);
        Assert.True(sweep.IsEnabled);
        Assert.Equal(10101, view.duplicationID);

        // A level the progress knows but has not opened.
        var closed = Progress.GetOrCreateLevel(10104);
        closed.bAccess = false;
        // The open screen does not yet know of the level added to Progress; setting the chapter
        // again builds the rows with it.
        view.SetChapter(101);
        var grey = view.ChapterList.Slots.Single(s => s.duplicationId == 10104);
        Assert.Equal((UIPVEChapterDisplayer.PanelType.Deactivate, UIPVEChapterDisplayer.EnergyIconGray), (grey.currentPanel, grey.spStatima!.SpriteName));
        Assert.False(grey.spStar1!.Object.ActiveSelf);
        Press(grey.eventDragObject);
        Assert.Equal(10104, view.duplicationID);
        // The choice is kept twice, in the view and in the progress, and even a closed level has
        // to reach both.
        Assert.Equal(10104, Progress.CurSelectionData?.DuplicationId);
    }

    [Fact]
    public void A_star_reward_reached_is_claimed_from_the_stand_in_and_its_notice_goes_out_with_the_last()
    {
        Enter((10101, 3), (10102, 3), (10103, 3), (10104, 3), (10105, 2));
        var info = OpenChapter(101, 10105).View!.ChapterInfo!;
        // Four levels of three stars and one of two make 14; six levels of three make the 18.
        Assert.Equal("[ffd200]14[-]/18", info.lbStars!.Text);
        Assert.True(info.NotifyRedDot!.ActiveSelf);
        Press(info.btnChapterBonus);
        Assert.True(info.IsBonusPanelOpen);
        var slots = info.ChapterBonusPage!.ChapterBonusList;
        // Box 0 wants the whole chapter cleared and 10106 is not, box 1 wants 12 stars and has 14,
        // box 2 wants 18. Only the middle one can be claimed.
        Assert.Equal([false, true, false], slots.Select(s => s.ActiveFlag));

        // Raised by hand, so that finding it down after the claim is the claim's doing.
        NotifyManager.Instance.NotifyStatus(NotifyType.ChapterBonus, true);
        Press(slots[1].OnClick);
        Assert.True(Panels.Until(() => slots[1].ImgPicked!.ActiveSelf));
        Assert.True(Progress.ChapterList[101].ChapterRewardFlag[1]);
        Assert.False(NotifyManager.Instance.IsNeedNotify(NotifyType.ChapterBonus));
        Assert.False(info.NotifyRedDot.ActiveSelf);
        var stored = Panels.Session.Server.Players.Find("guest")!.Player!.QuestInfo!.Normal!.ChapterRewards.Single(r => r.ChapterId == 101);
        // The flag holds one bit per box, so box 1 alone gives 1 << 1 = 2.
        Assert.Equal(2, stored.Flag);
    }

    /// <summary>
    /// Chapter 101 cleared with every star and each box claimed alone from its slot: the sample table gives 50 crystals
    /// for the whole chapter, 5000 gold at 12 stars and two blue skill stones at 18.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0, 0)]
    [InlineData(1, 0, 5000, 0)]
    [InlineData(2, 0, 0, 2)]
    public void Each_chapter_box_claimed_alone_gives_its_own_reward_to_the_player_and_the_store(int box, int crystals, int gold, int stones)
    {
        // Six levels of three stars make 18, so each box is reached and can be claimed without the
        // others.
        Enter([.. Enumerable.Range(10101, 6).Select(id => (id, 3))]);
        // Adds up all stacks of the stone; a holder without an item does not match the id and is
        // left out.
        static int Stones() => Me.Ins.Luggage.SkillStones.Where(h => h.ThingItem?.ID == 40000002).Sum(h => h.Count);
        // The reference is kept and read again after the claim, so these checks rely on the store
        // changing this same object.
        var stored = Panels.Session.Server.Players.Find("guest")!.Player!;
        // Items 1 to 3 are the client's crystals, gold and stones, items 4 and 5 the store's
        // crystals and gold. The tuples below follow this order.
        var before = (Me.Ins.PlayerInfo.Crystal, Me.Ins.PlayerInfo.Gold, Stones(), stored.PropertyBaseInfo!.Crystal, stored.PropertyBaseInfo.Gold);
        var info = OpenChapter(101, 10106).View!.ChapterInfo!;
        Press(info.btnChapterBonus);
        var slot = info.ChapterBonusPage!.ChapterBonusList[box];

        Press(slot.OnClick);

        // The property notice follows the claim's answer, so the balances may show a frame after the picked mark.
        var shown = (before.Item1 + crystals, before.Item2 + gold, before.Item3 + stones);
        Assert.True(Panels.Until(() => slot.ImgPicked!.ActiveSelf && (Me.Ins.PlayerInfo.Crystal, Me.Ins.PlayerInfo.Gold, Stones()) == shown), Panels.Session.RecentTraffic);
        Assert.Equal(shown, (Me.Ins.PlayerInfo.Crystal, Me.Ins.PlayerInfo.Gold, Stones()));
        Assert.Equal((before.Item4 + crystals, before.Item5 + gold), (stored.PropertyBaseInfo.Crystal, stored.PropertyBaseInfo.Gold));
        // A missing bag counts as 0 stones. The starting number is the client's, so the check
        // takes both sides to have begun equal.
        Assert.Equal(before.Item3 + stones, stored.BagInfo?.Consume?.Items.Where(i => i.Id == 40000002).Sum(i => i.Number) ?? 0);
        // One bit per box: claiming box 0, 1 or 2 alone leaves 1, 2 or 4.
        Assert.Equal(1 << box, stored.QuestInfo!.Normal!.ChapterRewards.Single(r => r.ChapterId == 101).Flag);
    }

    /// <summary>
    /// Chapter 101 cleared with every star, so all three of its boxes are reached; the flag holds the claimed ones.
    /// Below the hero difficulty's level (12) the difficulty button can only say when it opens and carries no dot.
    /// </summary>
    [Theory]
    [InlineData(0b111, 12, false)]
    [InlineData(0b011, 12, true)]
    [InlineData(0b011, 11, false)]
    public void The_map_s_normal_difficulty_shows_a_red_dot_while_a_reached_chapter_box_is_unclaimed(int claimed, int playerLevel, bool dot)
    {
        // Built here and not by Enter, because the level and the claimed boxes too have to be
        // stored before the client logs in.
        _panels = new PanelSession(p =>
        {
            RequiredRecords.Fill(p);
            p.PropertyBaseInfo!.Level = playerLevel;
            var quest = p.QuestInfo!.Normal!;
            quest.Duplicates.Clear();
            foreach (var id in Enumerable.Range(10101, 6)) quest.Duplicates.Add(new DuplicateProto { DuplicateId = id, Star = 3 });
            quest.ChapterRewards.Clear();
            quest.ChapterRewards.Add(new ChapterRewardProto { ChapterId = 101, Flag = claimed });
        });
        // Marks the stage tasks as collected, so that an unclaimed chapter box is the only thing
        // left that could light a dot.
        foreach (var level in Progress.ChapterList[101].LevelInfo.Values) level.IsTaskPickAlready = true;

        var map = OpenMap();
        // With flag 0b011 the third box waits. At level 12 the dot is lit; at level 11 the same
        // box leaves it dark.
        Assert.Equal(dot, map.rdNormalInNormalLevel!.RedDot!.ActiveSelf);
        // The chapter's own node marks its waiting box whatever the level.
        Assert.Equal(claimed != 0b111, map.pveDuplication!.SlotOf(101)!.RedDotObj!.ActiveSelf);
    }

    [Fact]
    public void Records_list_the_last_clear_first()
    {
        Enter((10101, 3));
        var report = OpenChapter(101).View!.ChapterInfo!.ChapterReport!;
        var records = new[] { "甲", "乙", "丙" }.Select(n => new BattleReportInfo { Name = n, report = new BattleReport(new BattleReportProto()) }).ToList();
        report.SetData(records, 10101);
        var rows = report.Grid!.Children.Select(c => (c.Name, c.GetComponent<UIPVEChapterReportItem>()!.lbName!.Text)).ToList();
        // SetData takes the records oldest first and the grid turns them round: the last one
        // given, 丙, becomes record_0.
        Assert.Equal([("record_0", "丙"), ("record_1", "乙"), ("record_2", "甲")], rows);
    }

    [Fact]
    public void The_second_record_list_keeps_the_list_s_order_and_a_row_s_replay_plays_its_clear_of_the_level()
    {
        Enter((10101, 3));
        var names = new[] { "甲", "乙", "丙" };
        // The records go in as encoded messages, so the manager's decoding is tested too. Levels
        // 10, 11 and 12 make a mix-up of rows visible.
        GlobalManager.Instance!.RecordReplayManager!.SetRecordReports([.. names.Select((n, i) => ProtoCodec.Encode(new DuplicateReportProto
        {
            PlayerSummaryInfo = new PlayerSummaryInfoProto { Name = n, Level = 10 + i },
            BattleReport = new BattleReportProto(),
        }))]);
        PveScripts.ShowRecordReplay(10101);
        Panels.Frames(5);
        var list = Engine.SceneObject.FindFirst<UIPVERecordReplay>()!;
        Assert.Equal([("record_0", "甲", "Lv.[00ff00]10"), ("record_1", "乙", "Lv.[00ff00]11"), ("record_2", "丙", "Lv.[00ff00]12")],
            list.Rows.Select(r => (r.Object.Name, r.LblName!.Text, r.LblLevel!.Text)));

        var second = list.Rows.ElementAt(1);
        Press(second.BtnReplay);
        var holder = GlobalManager.Instance.BattleReportManager!;
        Assert.Equal((BattleReportType.PVE_Video, 10101), (holder.reportType, holder.BattleId));
        // The same object, not an equal one: the three reports are all empty, so only identity
        // shows that the second row's own clear is played.
        Assert.Same(second.battleReport!.report, holder.battleReport);
    }

    /// <summary>
    /// With an empty configuration text, its line break has to go as well, or the tip would show a
    /// blank line between the name and the description.
    /// </summary>
    [Theory]
    [InlineData("蓝色技能石", "", "用于提升蓝色技能的星级。", "蓝色技能石\n用于提升蓝色技能的星级。")]
    [InlineData("蓝色技能石", "技能石", "用于提升。", "蓝色技能石\n技能石\n用于提升。")]
    public void A_drop_s_tip_leaves_out_an_empty_configuration_line(string name, string config, string desc, string shown) =>
        Assert.Equal(shown, UIPVEChapterInfo.DropTipsText(name, config, desc));

        [Fact]
    public void Clearing_the_first_chapter_opens_the_second_beside_it_and_the_map_then_answers_the_player()
    {
        // Five of the six levels are stored as cleared; the sixth is completed on the client after
        // login, which raises the flag for a new chapter as a won fight would.
        Enter([.. Enumerable.Range(1, 5).Select(i => (10100 + i, 3))]);
        Progress.DuplicationComplete(10106, 3, false);
        Assert.True(Progress.IsDuplicationSwitch);
        // Chapter 102 lies in the same area as 101, so only the chapter flag is raised; the map
        // stays with the first area's five chapters at offset 0.
        Assert.False(Progress.IsAreaSwitch);

        var map = OpenMap();
        Assert.Equal([.. Enumerable.Range(101, 5).Select(id => "dup_" + id)], map.PVEDupList.Select(s => s.Object.Name));
        Assert.Equal((0f, "第一章"), (map.pveDuplication!.Transform.LocalPosition.X, map.ChapterName!.Text));
        Assert.True(map.pveDuplication.SlotOf(102)!.IsOpen);
        Assert.False(map.pveDuplication.SlotOf(103)!.IsOpen);
        // Every chapter of the area has its name plate, the closed ones too.
        Assert.All(map.PVEDupList, slot => Assert.NotEqual("", slot.lbWord!.Text));

        // Below the hero difficulty's level its button says when it opens.
        Me.Ins.PlayerInfo.Level = 4;
        // Only the start of the text is compared, as the opening level follows it.
        Assert.StartsWith("英雄副本在", Panels.Toast(() => Game.Tests.UI.PlayerPointer.Tap(map.btnChangeDifficulty!)));
        Panels.Frames(40);
        Game.Tests.UI.PlayerPointer.Tap(map.pveDuplication.SlotOf(102)!.btnEvent!);
        Assert.True(Panels.Until(() => IntentStack.Peek() is PveChapterIntent { ChapterId: 102 }));
    }

    /// <summary>
    /// After the first chapter, below the hero difficulty's level: numbers on plain plates (a red disc is an unread
    /// count), the new chapter's mark clear of its frame, and no red dot calling to the hero difficulty it cannot open.
    /// </summary>
    [Fact]
    public void After_the_first_chapter_the_map_marks_only_what_can_be_acted_on_and_draws_nothing_over_a_frame()
    {
        Enter([.. Enumerable.Range(1, 6).Select(i => (10100 + i, 3))]);
        // States what the test needs of the sample guest: below level 12 the hero difficulty
        // cannot be entered, so its dot has to stay dark.
        Assert.True(Me.Ins.PlayerInfo.Level < 12);
        var map = OpenMap();
        var node = map.pveDuplication!.SlotOf(102)!;
        var mark = node.newLabel!.GetComponent<Sprite>()!;
        Assert.True(mark.Object.ActiveInHierarchy);
        var at = mark.Transform.LocalPosition;
        var frame = node.Object.GetComponent<Sprite>()!;
        // Takes the mark's position as its distance from the frame's centre. Two boxes are clear
        // of each other once they are apart on one axis: a mark 40 wide beside a frame 100 wide
        // needs an offset of at least 20 + 50 = 70.
        Assert.True(MathF.Abs(at.X) - mark.Width / 2f >= frame.Width / 2f || MathF.Abs(at.Y) - mark.Height / 2f >= frame.Height / 2f,
            $"the new mark at {at} lies over the chapter's frame");
        Assert.All(map.PVEDupList, slot => Assert.Equal("NumberPlate", slot.Object.FindChild("NumberBack")!.GetComponent<Sprite>()!.SpriteName));
        Assert.False(map.rdHeroInNormalLevel!.RedDot!.ActiveInHierarchy);

        var view = OpenChapter(102).View!;
        // Rows that hide their number are left out, since their plate is not seen.
        Assert.All(view.ChapterList!.Slots.Where(s => s.TxtLevel!.Object.ActiveSelf), slot => Assert.Equal("NumberPlate", slot.TxtLevel!.SpriteName));
    }

    /// <summary>The first chapter's boss beaten: the guide tells of the hero chapter only once the hero difficulty opens (level 12).</summary>
    [Theory]
    [InlineData(11, "[000000]荒芜之地[-][003f94]（普通）[-][000000]已开启，是否前往？[-]", "")]
    [InlineData(12, "[000000]精英·迷雾森林[-][910f0f]（英雄）[-][000000]已解锁[-]", "[000000]荒芜之地[-][003f94]（普通）[-][000000]已开启，是否前往？[-]")]
    public void The_chapter_clear_guide_announces_the_hero_chapter_only_where_the_player_can_enter_it(int playerLevel, string line1, string line2)
    {
        _panels = new PanelSession(p =>
        {
            RequiredRecords.Fill(p);
            p.PropertyBaseInfo!.Level = playerLevel;
            var quest = p.QuestInfo!.Normal!;
            quest.Duplicates.Clear();
            foreach (var i in Enumerable.Range(1, 6)) quest.Duplicates.Add(new DuplicateProto { DuplicateId = 10100 + i, Star = 3 });
        });
        // These two values on the client stand for a boss fight just won; the chapter screen
        // opened below reads them to bring up the guide.
        Me.Ins.LastPVEDuplicationId = 10106;
        Me.Ins.isNeedPVEChapterGuidePopup = true;
        // The map is opened first so that it lies under the chapter screen, where the guide's
        // button leads back to it.
        OpenMap();
        OpenChapter(101, 10106);
        UIPVEChapterGuide? guide = null;
        // Waits for the first line's text and not just for the object, so the lines are not
        // compared before they are filled.
        Assert.True(Panels.Until(() => (guide = Engine.SceneObject.FindByName(UIPVEChapterGuide.TemplateName + "(Clone)")?.GetComponent<UIPVEChapterGuide>()) is { lbLine1.Text.Length: > 0 }));
        // At level 11 the question about the next normal chapter takes the first line and the
        // second stays empty. At level 12 the hero chapter's notice comes first and pushes the
        // question down.
        Assert.Equal((line1, line2), (guide!.lbLine1!.Text, guide.lbLine2!.Text));

        Press(guide.btnNextButton);
        Assert.True(Panels.Until(() => IntentStack.Peek() is PveIntents));
    }

    [Fact]
    public void The_map_shows_the_areas_reached_up_to_their_fog_and_opens_a_new_chapter_once()
    {
        Enter([.. Enumerable.Range(1, 5).Select(i => (10100 + i, 3))]);
        // The boss of the first chapter falls: the next chapter opens, here as if it began the second area.
        for (var i = 1; i <= 6; i++) Orlin.ProjectMirel.Config.ConfigManager.Instance.DuplicateDesc.GetDuplicationInfo(10200 + i)!.AreaId = 2;
        Progress.DuplicationComplete(10106, 3, false);
        // The next chapter now counts as part of another area, so both flags are up; with 102 left
        // in area 1, only the chapter flag would be.
        Assert.True(Progress.IsAreaSwitch && Progress.IsDuplicationSwitch);

        var map = OpenMap();
        Assert.Equal([.. Enumerable.Range(101, 10).Select(id => "dup_" + id)], map.PVEDupList.Select(s => s.Object.Name));
        // The map lowers both flags once it has shown the opening, so a later visit does not play
        // it again.
        Assert.False(Progress.IsAreaSwitch || Progress.IsDuplicationSwitch);
        Assert.True(map.pveDuplication!.SlotOf(102)!.IsOpen);
        // The map has moved to the second area: -870 is its far end, the same limit the drag check
        // below finds.
        Assert.Equal(-870, map.areaSide);
        // The second area's five chapter icons flew to their slots as its fog lifted, and faded there.
        Assert.Equal((5, UIPVERoot.AreaSwitchStep.End), (map.currentAreaChapterCount, map.CurrentAreaSwitchStep));
        // Seven icons exist but an area has five chapters, so the last two stay off.
        Assert.Equal([true, true, true, true, true, false, false], map.PopupChapterSlotTex.Select(t => t.Object.ActiveSelf));
        var clip = map.pveDuplication!.Object.Parent!.Transform.LocalPosition;
        for (var i = 0; i < 5; i++)
        {
            var icon = map.PopupChapterSlotTex[i];
            Assert.Equal(0f, icon.Alpha);
            // The second area's slots follow the first five, hence 5 + i. A slot's place is turned
            // into the icon's space by adding the parent's offset and the map's own shift of -870.
            var place = map.SlotTr[5 + i].Transform.LocalPosition + clip + new System.Numerics.Vector3(-870, 0, 0);
            Assert.Equal(new System.Numerics.Vector2(place.X, place.Y), new System.Numerics.Vector2(icon.Transform.LocalPosition.X, icon.Transform.LocalPosition.Y));
        }
        var grounds = Enumerable.Range(1, 3).Select(a => map.pveDuplication.Object.FindChild("Area" + a)!.GetComponent<Widgets.Widget>()!.Color).ToList();
        // The first two areas are reached and the third is not, so its ground is tinted
        // differently from both.
        Assert.NotEqual(grounds[2], grounds[0]);
        Assert.NotEqual(grounds[2], grounds[1]);
        // The airplane landed at the new chapter before the map gave the player control, and settles there.
        Assert.False(map.airPlaneLand2MoveAni!.IsPlaying);
        Assert.True(Panels.Until(() => !map.airPlaneMove2LandAni!.IsPlaying));
        Assert.Equal(System.Numerics.Vector3.One, map.goAirPlane!.Transform.LocalScale);
        // The map can be dragged between -870 and 0 only: 100 is pulled back to 0, -2000 to -870,
        // and -400 lies inside and stays. The limit is applied on the next frame.
        foreach (var (x, kept) in new[] { (100f, 0f), (-2000f, -870f), (-400f, -400f) })
        {
            map.pveDuplication.Transform.LocalPosition = new System.Numerics.Vector3(x, 0, 0);
            Panels.Frames(1);
            Assert.Equal(kept, map.pveDuplication.Transform.LocalPosition.X);
        }

        IntentStack.RevokeCurrentIntent(null, true, false, false, true);
        Panels.Frames(3);
        var again = OpenMap();
        Assert.Equal(0, again.CurrentUIStatus);
    }

    [Fact]
    public void The_difficulty_face_snaps_when_the_map_opens_animates_on_a_switch_and_marks_the_difficulty_with_a_reward()
    {
        // Every level of the first chapter cleared: its first star reward waits, none of the hero chapters has one.
        // At the hero difficulty's level, where its button can switch.
        _panels = new PanelSession(p =>
        {
            // The whole record is set before login; at level 12 the difficulty button is free to
            // switch.
            RequiredRecords.Fill(p);
            p.PropertyBaseInfo!.Level = 12;
            var quest = p.QuestInfo!.Normal!;
            quest.Duplicates.Clear();
            foreach (var i in Enumerable.Range(1, 6)) quest.Duplicates.Add(new DuplicateProto { DuplicateId = 10100 + i, Star = 3 });
        });
        var map = OpenMap();
        Assert.Equal((true, false), (map.rdNormalInNormalLevel!.RedDot!.ActiveSelf, map.rdHeroInNormalLevel!.RedDot!.ActiveSelf));
        // On opening, the face stands at full size with no animation running; only the switch
        // below animates it.
        Assert.False(map.levelNormalAni!.IsPlaying);
        Assert.Equal(System.Numerics.Vector3.One, map.BtnText_NormalLevel!.Transform.LocalScale);

        map.SetLevel(PVEProgress.PVEType.Hero);
        Assert.True(map.levelHeroAni!.IsPlaying);
        // Read before any frame has run: the caption is already shrunk when SetLevel returns and
        // grows back to full size by the end of the animation.
        Assert.True(map.BtnText_HeroLevel!.Transform.LocalScale.X < 1);
        Assert.True(Panels.Until(() => !map.levelHeroAni.IsPlaying));
        Assert.Equal((PVEProgress.PVEType.Hero, System.Numerics.Vector3.One), (Progress.CurPVEType, map.BtnText_HeroLevel.Transform.LocalScale));
        // Each difficulty's face has its own pair of dots. The waiting reward still belongs to the
        // normal difficulty, so on the hero face the normal dot is the lit one.
        Assert.Equal((false, true), (map.rdHeroInHeroLevel!.RedDot!.ActiveSelf, map.rdNormalInHeroLevel!.RedDot!.ActiveSelf));
        Assert.All(map.pveDuplication!.PVEDupList, slot => Assert.NotEqual("", slot.lbWord!.Text));
    }

    [Fact]
    public void Every_drop_source_link_has_its_caption()
    {
        Enter();
        static string Caption(int type) => NavigateManager.Parse(new DropLevelClient(type, 0, 0), null).UIName;
        Assert.Equal(("主线关卡", "英雄副本"), (Caption(1), Caption(2)));
        // Walks all the types from 1 to 37, so a type without a caption fails here rather than
        // showing a blank link.
        Assert.All(Enumerable.Range(1, 37), type => Assert.NotEqual("", Caption(type)));
    }

    [Fact]
    public void A_chapter_of_the_map_opens_the_chapter_screen_and_a_closed_one_nothing()
    {
        Enter((10101, 3));
        var map = OpenMap();
        Press(map.pveDuplication!.SlotOf(103)!.btnEvent);
        // Gives a screen three frames to open before the map is confirmed to be still on top;
        // checked at once, the test could pass too early.
        Panels.Frames(3);
        Assert.IsType<PveIntents>(IntentStack.Peek());
        Press(map.pveDuplication.SlotOf(101)!.btnEvent);
        Assert.True(Panels.Until(() => IntentStack.Peek() is PveChapterIntent { ChapterId: 101 }));
    }

    /// <summary>The second stage's task gives 20 crystals: greyed on a stage never fought, claimed once when its task is done.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stage_task_reward_is_greyed_until_its_task_is_done_and_then_claimed_once(bool done)
    {
        _panels = new PanelSession(p =>
        {
            RequiredRecords.Fill(p);
            var quest = p.QuestInfo!.Normal!;
            quest.Duplicates.Clear();
            quest.Duplicates.Add(new DuplicateProto { DuplicateId = 10101, Star = 3 });
            // Without this entry level 10102 is open, as 10101 is cleared, but never fought. With
            // it, one star and a finished task make the reward ready.
            if (done) quest.Duplicates.Add(new DuplicateProto { DuplicateId = 10102, Star = 1, IsTaskFirstFinish = true });
        });
        var info = OpenChapter(101, 10102).View!.ChapterInfo!;
        var claim = info.btnTaskReward!.GetComponent<Button>()!;
        var stored = Panels.Session.Server.Players.Find("guest")!.Player!;
        var crystals = stored.PropertyBaseInfo!.Crystal;
        Assert.True(info.MissionInfoPanel!.ActiveSelf);
        Assert.Equal((done, done ? "Button_Normal" : "Button_Disabled"), (claim.IsEnabled, claim.Object.GetComponent<Sprite>()!.SpriteName));

        // A press on the greyed 领取 says what the task asks; the first press on an open one claims it, and says nothing.
        ScreenMessage.Clean();
        Game.Tests.UI.PlayerPointer.Tap(claim);
        // The two cases end differently: a claim shows by the button going grey, a refusal by its
        // message. The recent traffic is printed if neither comes.
        Assert.True(Panels.Until(() => done ? !claim.IsEnabled : ScreenMessage.Text is not null), Panels.Session.RecentTraffic);
        Assert.Equal(done ? null : "关卡任务尚未完成：三回合内获得胜利", ScreenMessage.Text);
        Assert.True(Panels.Until(() => !claim.IsEnabled));
        Panels.Frames(10);
        Assert.Equal(done, stored.QuestInfo!.Normal!.Duplicates.Any(d => d is { DuplicateId: 10102, IsTaskPickAlready: true }));
        // The stored crystals rise by 20 on a claim and by nothing on a refusal.
        Assert.Equal(crystals + (done ? 20 : 0), stored.PropertyBaseInfo.Crystal);
        Game.Tests.UI.PlayerPointer.Tap(claim);
        Panels.Frames(10);
        // The second tap came after the reward was taken or refused, so the count stays at 1 or 0:
        // neither case sends a further request.
        Assert.Equal(done ? 1 : 0, Panels.Sent(MsgId_C2SDuplicateTaskRewardPickReq));
    }

    /// <summary>The sweep's red dot shows where a sweep can be made: a level of three stars, at the sweep's own level.</summary>
    [Theory]
    [InlineData(6, 3, false)]
    [InlineData(7, 3, true)]
    [InlineData(7, 2, false)]
    public void The_sweep_button_carries_its_red_dot_only_where_it_can_sweep(int playerLevel, int stars, bool dot)
    {
        _panels = new PanelSession(p =>
        {
            RequiredRecords.Fill(p);
            p.PropertyBaseInfo!.Level = playerLevel;
            var quest = p.QuestInfo!.Normal!;
            quest.Duplicates.Clear();
            quest.Duplicates.Add(new DuplicateProto { DuplicateId = 10101, Star = stars });
        });
        var info = OpenChapter(101, 10101).View!.ChapterInfo!;
        // The button and its dot follow different rules. Three stars enable the button even at
        // level 6, while the dot also needs level 7.
        Assert.Equal((stars == 3, dot), (info.btnSweep!.GetComponent<Button>()!.IsEnabled, info.SweepNotifyRedDot!.ActiveSelf));
    }

    /// <summary>A press on a button that cannot act yet says why, in the words the stand-in refuses it with.</summary>
    [Fact]
    public void A_fight_on_a_closed_level_and_a_sweep_of_an_uncleared_one_say_why_and_send_nothing()
    {
        _panels = new PanelSession(p =>
        {
            RequiredRecords.Fill(p);
            // Level 7 is where sweeping opens, so the refusal below can only be about the missing
            // stars.
            p.PropertyBaseInfo!.Level = 7;
            p.QuestInfo!.Normal!.Duplicates.Clear();
            p.QuestInfo.Normal.Duplicates.Add(new DuplicateProto { DuplicateId = 10101, Star = 3 });
        });
        var view = OpenChapter(101, 10102).View!;
        var info = view.ChapterInfo!;
        // Counted before the presses and compared at the end, after ten frames in which a wrongly
        // sent request would have gone out.
        var battles = Panels.Sent(MsgId_C2SDuplicateBattleReq);
        Assert.Equal("未满星关卡不能扫荡", Panels.Toast(() => Game.Tests.UI.PlayerPointer.Tap(info.btnSweep!.GetComponent<Button>()!)));

        var closed = Progress.GetOrCreateLevel(10104);
        closed.bAccess = false;
        // Draws the list again so that the level closed on the line above gets its row to press.
        view.SetChapter(101);
        Press(view.ChapterList!.Slots.Single(s => s.duplicationId == 10104).eventDragObject);
        Assert.Equal("前置关卡未开启", Panels.Toast(() => Game.Tests.UI.PlayerPointer.Tap(info.btnBattleStart!.GetComponent<Button>()!)));
        Panels.Frames(10);
        Assert.Equal(battles, Panels.Sent(MsgId_C2SDuplicateBattleReq));
    }

    [Fact]
    public void Sweeping_below_its_level_says_when_it_opens_on_a_board_without_an_empty_title_plate()
    {
        Enter((10101, 3));
        var info = OpenChapter(101, 10101).View!.ChapterInfo!;
        var boards = Panels.Session.App.Globals.FloatingBoardManager!;
        // The test only makes sense below level 7; a sample guest of a higher level would fail
        // here with a clear cause.
        Assert.True(Me.Ins.PlayerInfo.Level < 7);

        Game.Tests.UI.PlayerPointer.Tap(info.btnSweep!.GetComponent<Button>()!);
        // Both the panel and the board inside it have to be open before the texts are read.
        Assert.True(Panels.Until(() => boards.Board is { State: UIState.Onscreen, uiDefault.bOpen: true }));
        var board = boards.Board!.uiDefault!;
        // This message has no title, so the title plate has to be hidden and not left as an empty
        // strip.
        Assert.Equal(("扫荡功能在7级开放！", false), (board.lbContent!.Text, board.frame!.spTopBar!.Object.ActiveSelf));

        // A board with a title keeps its plate.
        Press(board.btnConfirm);
        Assert.True(Panels.Until(() => !board.bOpen));
        boards.ShowOkCancelMessage("今日可重置次数:1/1", "是否继续？", null, null, null, true);
        // Matches on the title as well, so the wait cannot be met by the earlier board without
        // one.
        Assert.True(Panels.Until(() => boards.Board?.uiDefault is { bOpen: true, lbTag.Text: "今日可重置次数:1/1" }));
        Assert.True(boards.Board!.uiDefault!.frame!.spTopBar!.Object.ActiveSelf);
    }

    /// <summary>Chapter 101's boxes give 50 crystals, 5000 gold and two items; none of them touches energy.</summary>
    [Fact]
    public void Claiming_a_chapters_star_rewards_gives_their_things_and_leaves_the_energy_in_the_file_and_the_top_bar()
    {
        _panels = new PanelSession(p =>
        {
            RequiredRecords.Fill(p);
            var quest = p.QuestInfo!.Normal!;
            quest.Duplicates.Clear();
            foreach (var id in Enumerable.Range(10101, 6)) quest.Duplicates.Add(new DuplicateProto { DuplicateId = id, Star = 3 });
            // Put into the file before login, so that client and file both start at 30, the number
            // checked after each claim.
            p.PropertyBaseInfo!.Energy = 30;
        });
        var stored = Panels.Session.Server.Players.Find("guest")!.Player!.PropertyBaseInfo!;
        var (crystals, gold) = (stored.Crystal, stored.Gold);
        var info = OpenChapter(101, 10106).View!.ChapterInfo!;
        Game.Tests.UI.PlayerPointer.Tap(info.btnChapterBonus!.GetComponent<Button>()!);
        Assert.True(Panels.Until(() => info.IsBonusPanelOpen));
        var slots = info.ChapterBonusPage!.ChapterBonusList;

        foreach (var slot in slots)
        {
            Press(slot.OnClick);
            Assert.True(Panels.Until(() => slot.ImgPicked!.ActiveSelf));
            // Property notices may follow the claim's answer, so ten frames pass before the energy
            // is compared on both sides.
            Panels.Frames(10);
            Assert.Equal((30, 30), (stored.Energy, Me.Ins.PlayerInfo.Energy));
        }
        // All three boxes are claimed by now: only the first gives crystals and only the second
        // gold, so the sums are 50 and 5000.
        Assert.Equal((crystals + 50, gold + 5000), (stored.Crystal, stored.Gold));
        Assert.Equal((stored.Crystal, stored.Gold), (Me.Ins.PlayerInfo.Crystal, Me.Ins.PlayerInfo.Gold));
    }
}
