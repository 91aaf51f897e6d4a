using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Tasks;
using Orlin.ProjectMirel.Features.Home;

namespace Game.Tests.Features.Tasks;

/// <summary>The task screen on the real main scene against the stand-in's tasks, which read their progress from the stored player.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class TaskScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test has its own session and
    /// player, and `Dispose` ends them.
    /// </summary>
    readonly HomeSession _home = new(Net.ServerNoon.Options);

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// The caller builds `what` before the wait begins, while the traffic is read after it ends and
    /// so includes what passed during the wait.
    /// </summary>
    void Until(Func<bool> condition, string what) => Assert.True(_home.Session.Until(condition), what + "\n" + _home.Session.RecentTraffic);

    static FloatingBoardManager Boards => GlobalManager.Instance!.FloatingBoardManager!;

    /// <summary>
    /// Changes the server's copy of the player. A list the client already holds does not follow, so
    /// store before opening the screen, or request the list again afterwards.
    /// </summary>
    void Store(Action<PlayerAllInfoProto> change) => _home.Session.Server.Players.Update(_home.Connection.Account!, change);

    /// <summary>
    /// Sets the level in the client's model, not in the store, and does so before the intent runs
    /// because the level decides whether the daily tab is open. Returns once this intent is on top,
    /// its panel is onscreen and no blocker is left, so that the caller's next press can land.
    /// </summary>
    UITaskAchive Open(int level)
    {
        Me.Ins.PlayerInfo.Level = level;
        var intent = new TaskAchiveIntent();
        Assert.True(intent.Perform(null, true, true, true, true));
        Until(() => IntentStack.Peek() == intent && intent.Panel<UITaskAchive>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0, "the task screen did not open");
        return intent.Panel<UITaskAchive>()!;
    }

    /// <summary>
    /// Rows hidden themselves or under a hidden parent are left out, so counts mean rows showing
    /// now. The query is lazy and runs anew at each enumeration.
    /// </summary>
    static IEnumerable<T> Rows<T>(OrlinUIBase list) where T : Engine.Component =>
        list.Object.GetComponentsInChildren<T>().Where(r => r.Object.ActiveInHierarchy);

    static void Press(Button? button) => UI.PlayerPointer.Press(button!);

    /// <summary>
    /// Presses OK but does not wait for the board to close or the claim to take effect; callers
    /// wait for the result they need.
    /// </summary>
    void ConfirmReward()
    {
        // The player can press the board's OK once it has come in and the screen is no longer blocked.
        Until(() => Boards.Board is { State: UIState.Onscreen } board && board.GetComponentInChildren<PopupItem>() is { E_OnOK: not null } && ScreenBlocker.Counter == 0, "no reward board");
        UI.PlayerPointer.Press(Boards.Board!.GetComponentInChildren<PopupItem>()!.eventOk!);
    }

    [Fact]
    public void Below_the_daily_level_the_screen_opens_on_achievements_and_the_daily_tab_says_when_it_opens()
    {
        var screen = Open(level: 1);
        Assert.Equal(UITaskAchive.AchieveTab, screen.mSelectedIndex);
        Until(() => screen.Achieve!.AchieveList!.DataList!.DataCount > 0, "no achievements");
        // Empties the message first, so that the text checked below can come from the refused tab
        // change alone.
        ScreenMessage.Clean();

        screen.OnChangeTab(UITaskAchive.AchieveTab, UITaskAchive.DailyTab);
        // The screen's index and the tab button's own index are separate, and a refused change
        // must leave both on achievements.
        Assert.Equal(UITaskAchive.AchieveTab, screen.mSelectedIndex);
        Assert.Equal(UITaskAchive.AchieveTab, screen.TabButton!.SelectedButtonIndex);
        Assert.Equal("每日任务在3级开放", ScreenMessage.Text);
    }

    [Fact]
    public void A_finished_daily_task_claimed_gives_its_gold_and_leaves_the_listed_tasks()
    {
        // Three runs of stage 10101 are exactly what task 1 asks for (its progress reads "n/3"),
        // so the task is claimable when the screen opens.
        Store(p => (p.QuestInfo ??= new QuestDuplicateProto()).Normal = new QuestProto { DailyTimes = { new DuplicateDailyTimesProto { DuplicateId = 10101, Times = 3 } } });
        var screen = Open(level: 20);
        var daily = screen.Daily!;
        Until(() => daily.TaskList!.DataList!.DataCount > 0 && ScreenBlocker.Counter == 0, "no daily tasks");
        // One list a showing: a second answer arriving later would rebuild the rows under the player's press.
        Until(() => !_home.Session.App.AwaitsServer, "a request is still unanswered");
        Assert.Single(_home.Session.App.LinesWith("DispatchMessage: " + nameof(S2CDailyTaskListAck) + ":"));
        var row = Rows<ItemDailyTask>(daily).First(r => r.mData!.ID == 1);
        Assert.True(row.btnClaim!.Object.ActiveSelf);
        Assert.False(row.btnGo!.Object.ActiveSelf);
        Assert.True(NotifyManager.Instance.IsNeedNotify(NotifyType.DailyTask));
        // Gold and row count are taken before the press, because the checks after it are relative:
        // 2000 more gold, one row fewer.
        var gold = Me.Ins.PlayerInfo.Gold;
        var listed = daily.TaskList!.DataList!.DataCount;

        Press(row.btnClaim);
        ConfirmReward();
        Until(() => daily.TaskList.DataList.DataCount == listed - 1 && ScreenBlocker.Counter == 0, "the claimed task is still listed");
        Until(() => Me.Ins.PlayerInfo.Gold == gold + 2000, "the task's gold did not arrive");
        Assert.DoesNotContain(daily.TaskList.DataList.Datas, t => t.ID == 1);
        Assert.False(NotifyManager.Instance.IsNeedNotify(NotifyType.DailyTask));
    }

    [Fact]
    public void The_elite_task_counts_elite_stages_only_and_its_go_opens_the_elite_chapters()
    {
        const int NormalTask = 1, EliteTask = 2;
        Store(p =>
        {
            Assert.True(StandIn.Battles.BattleFormations.GiveTeam(p, StandIn.Battles.SampleTables.Shipped(out _)!, "0=140701@80,1=140801@80,2=140501@80,3=140601@80", out var error), error);
            StandIn.RequiredRecords.Fill(p);
            p.PropertyBaseInfo!.Level = 12;
            p.PropertyBaseInfo.Energy = 200;
        });
        // The stored level was set above; the client's model needs the same level before the
        // fights begin.
        Me.Ins.PlayerInfo.Level = 12;
        // Fights one stage and returns after a win. The callback fills `reply` while `Until` runs
        // the session. A reply of another type leaves it null and ends as "no reply", and a
        // missing battle report counts as not won.
        void Fight(int stage)
        {
            S2CDuplicateBattleAck? reply = null;
            new Orlin.ProjectMirel.UI.GameOperations.StartPVEOp(stage, 0, 0, -1).Do(r => reply = r as S2CDuplicateBattleAck, (_, code) => Assert.Fail("the fight failed: " + code));
            Until(() => reply is not null, $"no reply to the fight of {stage}");
            Assert.True(reply!.BattleReport?.WinnerIsLeft == true, $"the strong team did not win {stage}: {reply.Code}");
        }
        // Ten wins of a normal stage take task 1 past its goal, shown uncapped as "10/3", while
        // the elite task must stay at "0/1".
        for (var i = 0; i < 10; i++) Fight(10101);

        var screen = Open(level: 12);
        var daily = screen.Daily!;
        Until(() => daily.TaskList!.DataList!.DataCount > 0 && ScreenBlocker.Counter == 0, "no daily tasks");
        ItemDailyTask Row(int id) => Rows<ItemDailyTask>(daily).First(r => r.mData!.ID == id);
        Assert.Equal(("10/3", true), (Row(NormalTask).lbProgress!.Text, Row(NormalTask).btnClaim!.Object.ActiveSelf));
        var elite = Row(EliteTask);
        Assert.Equal((0, "0/1", "完成1次精英副本"), (elite.mData!.ProgressCurValue, elite.lbProgress!.Text, elite.lbTitle!.Text));
        Assert.Equal((false, true), (elite.btnClaim!.Object.ActiveSelf, elite.btnGo!.Object.ActiveSelf));

        Press(elite.btnGo);
        Until(() => IntentStack.Peek() is PveIntentsForNavigate, "the go button did not open the campaign");
        Assert.Equal(201, (IntentStack.Peek() as PveIntentsForNavigate)?.ChapterID);

        // An elite stage won today counts.
        Store(p => p.QuestInfo!.Normal!.DailyTimes.Add(new DuplicateDailyTimesProto { DuplicateId = 20101, Times = 1 }));
        var listed = false;
        // The win was written straight to the store, so the client learns of it by asking for the
        // list again. The check then reads the model, not the drawn row.
        new Orlin.ProjectMirel.UI.GameOperations.DailyTaskListOp().Do(_ => listed = true, null);
        Until(() => listed, "the tasks were not listed again");
        Assert.Equal(1, Me.Ins.mDailyTask.AllTask.Single(t => t.ID == EliteTask).ProgressCurValue);
    }

    [Fact]
    public void The_gold_achievement_shows_the_gold_gained_not_what_is_left_after_spending()
    {
        // The two updates must stay separate: the first is a gain to 30000, the second a spend
        // down to 1000. Merged into one, the player would never have held the 30000 that the
        // achievement must still show.
        Store(p => p.PropertyBaseInfo!.Gold = 30000);
        Store(p => p.PropertyBaseInfo!.Gold = 1000);
        var screen = Open(level: 1);
        var achieve = screen.Achieve!;
        Until(() => achieve.AchieveList!.DataList!.DataCount == 3 && ScreenBlocker.Counter == 0, "not three achievement chains");
        var rich = Rows<ItemAchieve>(achieve).First(r => r.mData!.CurrentAchive!.ID == 4);
        Assert.Equal(30000, rich.mData!.CurrentAchive!.ProgressCurValue);
        Assert.Contains("30000", rich.lbProgress!.Text);
        Assert.False(rich.btnReWardEnabled!.ActiveSelf);
    }

    [Fact]
    public void Claiming_a_chains_last_achievement_removes_its_row_once_the_board_closes()
    {
        Store(p => p.PropertyBaseInfo!.Gold = 100000);
        var screen = Open(level: 1);
        var achieve = screen.Achieve!;
        Until(() => achieve.AchieveList!.DataList!.DataCount == 3 && ScreenBlocker.Counter == 0, "not three achievement chains");
        var rich = Rows<ItemAchieve>(achieve).First(r => r.mData!.CurrentAchive!.ID == 4);
        Assert.True(rich.btnReWardEnabled!.ActiveSelf);
        // The other chain checked here is not claimable, in keeping with the notification being
        // off once the gold chain is claimed.
        Assert.False(Rows<ItemAchieve>(achieve).First(r => r.mData!.CurrentAchive!.ID == 3).btnReWardEnabled!.ActiveSelf);

        Press(rich.btnClaim);
        Until(() => Boards.Board is { State: UIState.Onscreen }, "no reward board");
        // The count is read while the board is still up: the row stays until OK is pressed, so
        // this check must come before `ConfirmReward`.
        Assert.Equal(3, achieve.AchieveList!.DataList!.DataCount);
        ConfirmReward();
        Until(() => achieve.AchieveList.DataList.DataCount == 2, "the finished chain is still listed");
        Assert.False(NotifyManager.Instance.IsNeedNotify(NotifyType.Achievement));
        // The list is drawn again with the chains left, not blank until the tab is pressed.
        Until(() => ScreenBlocker.Counter == 0 && Rows<ItemAchieve>(achieve).Count() == 2, "the two chains left are not drawn");
        // An active row can still be blank or shrunk, so title and scale are checked as well.
        Assert.All(Rows<ItemAchieve>(achieve), r => Assert.True(r.lbTitle!.Text.Length > 0 && r.Object.Transform.LocalScale.X > 0.5f));

        // The claim is kept: the chain stays finished when the list is asked for again.
        var listed = false;
        new Orlin.ProjectMirel.UI.GameOperations.AchiveListOp().Do(_ => listed = true, null);
        Until(() => listed, "the achievements were not listed again");
        Assert.DoesNotContain(Me.Ins.mAchive.AllAchiveGroup, g => g.Achives.Any(a => a?.ID == 4));
    }

    /// <summary>
    /// These are ids of different kinds: `FirstChapter` is matched against the stage table's
    /// chapter, `ChapterOne` and `ChapterTwo` against achievements, and `BlueStone` against bag
    /// items.
    /// </summary>
    const int FirstChapter = 101, ChapterOne = 1, ChapterTwo = 2, BlueStone = 40000002;

    /// <summary>
    /// Adds up the stacks with this id; a player without a bag or consumables holds 0.
    /// </summary>
    static int Held(PlayerAllInfoProto p, int id) => p.BagInfo?.Consume?.Items.Where(i => i.Id == id).Sum(i => i.Number) ?? 0;

    PlayerAllInfoProto Stored => _home.Session.Server.Players.Find("guest")!.Player!;

    [Fact]
    public void The_first_chapter_achievement_completes_on_the_chapter_s_last_stage_and_its_claim_pays_every_reward_its_row_shows_with_the_list_still_drawn()
    {
        var tables = StandIn.Battles.SampleTables.Shipped(out _)!;
        var stages = tables.Stages.Values.Where(s => s.ChapterId == FirstChapter).Select(s => s.Id).Order().ToList();
        Store(p =>
        {
            Assert.True(StandIn.Battles.BattleFormations.GiveTeam(p, tables, "0=140701@80,1=140801@80,2=140501@80,3=140601@80", out var error), error);
            p.PropertyBaseInfo!.Energy = 100;
            var normal = (p.QuestInfo ??= new QuestDuplicateProto()).Normal ??= new QuestProto();
            // Leaves out the highest stage id, so that one win separates the chapter from
            // completion.
            normal.Duplicates.AddRange(stages.SkipLast(1).Select(id => new DuplicateProto { DuplicateId = id, Star = 3 }));
        });
        var screen = Open(level: 1);
        var achieve = screen.Achieve!;
        Until(() => achieve.AchieveList!.DataList!.DataCount == 3 && ScreenBlocker.Counter == 0, "not three achievement chains");
        // Finds the chain by its first achievement, not its current one, so the same row is still
        // found after a claim has moved the chain from 1 to 2. It captures the variable `achieve`,
        // so assigning the reopened screen's list below redirects it too.
        ItemAchieve? Row() => Rows<ItemAchieve>(achieve).SingleOrDefault(r => r.mData!.Achives[0]!.ID == ChapterOne);
        ItemAchieve First() => Row() ?? throw new Xunit.Sdk.XunitException("the first chapter's row is not drawn");
        Assert.Equal(("初出茅庐", false), (First().lbTitle!.Text, First().btnReWardEnabled!.ActiveSelf));
        IntentStack.GoBack();
        Until(() => IntentStack.Peek() is MainSceneIntents && ScreenBlocker.Counter == 0, "the task screen did not close");

        object? reply = null;
        new Orlin.ProjectMirel.UI.GameOperations.StartPVEOp(stages[^1], 0, 0, -1).Do(r => reply = r, null);
        Until(() => reply is not null, "the last stage was not fought");
        Assert.True(Assert.IsType<S2CDuplicateBattleAck>(reply).BattleReport!.WinnerIsLeft);
        screen = Open(level: 1);
        achieve = screen.Achieve!;
        Until(() => achieve.AchieveList!.DataList!.DataCount == 3 && ScreenBlocker.Counter == 0 && Row() is { btnReWardEnabled.ActiveSelf: true }, "初出茅庐 is not claimable after the chapter's last stage: "
            + string.Join(", ", Me.Ins.mAchive.AllAchiveGroup.Select(g => $"{g.CurrentAchive?.ID} {g.CurrentAchive?.ProgressStr}")) + " rows " + Rows<ItemAchieve>(achieve).Count()
            + " stored " + string.Join(",", Stored.QuestInfo!.Normal!.Duplicates.Select(d => $"{d.DuplicateId}:{d.Star}")));

        var shown = First().RewardPos!.GetComponentsInChildren<UniIcon>().Select(i => (i.ThingHolding!.ThingItem!.ID, i.ThingHolding.Count)).ToList();
        var rewards = Me.Ins.mAchive.AllAchiveGroup.SelectMany(g => g.Achives).Single(a => a!.ID == ChapterOne)!.Rewards.Select(r => (r.ThingItem!.ID, r.Count)).ToList();
        Assert.Equal(2, rewards.Count);
        Assert.Equal(rewards, shown);
        // Balances before the claim, read from the store, since the amounts paid are checked as
        // differences: 50 crystals and 2 stones.
        var (crystals, stones) = (Stored.PropertyBaseInfo!.Crystal, Held(Stored, BlueStone));

        Press(First().btnClaim);
        ConfirmReward();
        // The queue must be empty as well, or a further board could come up after this one closes.
        Until(() => ScreenBlocker.Counter == 0 && Boards.Board is not { State: UIState.Onscreen } && Boards.Queue.Count == 0, "the board did not close");
        Assert.Equal((crystals + 50, stones + 2), (Stored.PropertyBaseInfo!.Crystal, Held(Stored, BlueStone)));
        // The store is already paid at this point, but the client's model is updated on its own
        // and has to be waited for.
        Until(() => Me.Ins.PlayerInfo.Crystal == crystals + 50, "the crystals did not reach the top bar's model");
        // The rows are still on screen: the chain shows its next achievement, the other chains as they were.
        Assert.Equal(3, Rows<ItemAchieve>(achieve).Count());
        Assert.Equal(ChapterTwo, First().mData!.CurrentAchive!.ID);
        Assert.Equal("通关第2章", First().lbDesc!.Text);
        Assert.False(First().btnReWardEnabled!.ActiveSelf);
    }
}
