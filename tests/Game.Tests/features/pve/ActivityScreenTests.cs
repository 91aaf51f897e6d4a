using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Pve.Activity;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Pve;

/// <summary>The activity dungeons' popup and lottery board as a player meets them, against the stand-in.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ActivityScreenTests : IDisposable
{
    const int Chapter = 300, FirstLevel = 30001;
    /// <summary>
    /// Stays null until Enter runs; Dispose allows for that, but Panels does not.
    /// </summary>
    PanelSession? _panels;

    public void Dispose() => _panels?.Dispose();

    PanelSession Panels => _panels!;

    /// <summary>The guest at this level with this energy, the chapter's difficulties unlocked up to the index, the attempts used today.</summary>
    void Enter(int level = 40, int energy = 60, int unlocked = 1, int used = 0) => _panels = new PanelSession(p =>
    {
        // The required records are filled in first, so that the values set below are not
        // overwritten by them.
        StandIn.RequiredRecords.Fill(p);
        (p.PropertyBaseInfo!.Level, p.PropertyBaseInfo.Energy, p.PropertyBaseInfo.Crystal) = (level, energy, 1000);
        var activity = p.QuestInfo!.Activity!;
        // The server counts the unlocked difficulty from 0 and the parameter from 1: unlocked 1 is
        // sent as index 0.
        activity.Chapters.Add(new ActivityChapterProto { ChapterId = Chapter, CurDuplicateIndex = unlocked - 1 });
        activity.DailyInfo.Add(new ActivityChapterDailyProto { ChapterId = Chapter, Times = used });
    }, standIn: Net.ServerNoon.Options);

    /// <summary>
    /// Looked up again on every use, so it reads the current player's record; Single fails if
    /// chapter 300 is missing or listed twice.
    /// </summary>
    static ActivityChapter TheChapter => Me.Ins.mActivity!.Chapters.Single(c => c.ChapterID == Chapter);

    static void Press(EventListener? button) => UI.PlayerPointer.Press(button!);

    static FloatingBoardManager Boards => GlobalManager.Instance!.FloatingBoardManager!;

    [Theory]
    // Below the first level's opening: no tab, the first level shown.
    [InlineData(1, 5, -1, 1)]
    // The third difficulty unlocked, the level enough for the second only.
    [InlineData(3, 25, 1, 2)]
    // Every difficulty of a three-level chapter: its last tab, its last level.
    [InlineData(4, 40, 2, 3)]
    public void The_popup_opens_on_the_highest_difficulty_the_player_can_enter(int unlocked, int level, int tab, int shown)
    {
        Enter(level: level, unlocked: unlocked);
        var popup = Orlin.ProjectMirel.UI.Util.UILoader.Load<UIActivityPopup>(UIActivityChoose.PopupTemplate, ActivityChooseIntent.Bundle, null)!;
        popup.Prepare();
        popup.SetData(TheChapter);
        // The tab index is zero-based with -1 for none, while the level's Index starts at 1; tab 1
        // therefore goes with level 2.
        Assert.Equal(tab, popup.TabDifficty!.SelectedButtonIndex);
        Assert.Equal(shown, popup.ShownLevel!.Index);
        // The chapter has no fourth difficulty: its tab stays in place greyed, without an opening level under it.
        var fourth = popup.TabDifficty.Buttons![3].Button!;
        Assert.Equal(OrlinUIToggleButton.EState.Disabled, fourth.ButtonState);
        Assert.True(fourth.Disabled!.ActiveSelf);
        var captions = popup.TabDifficty.Object.GetComponentsInChildren<Widgets.Label>(includeInactive: true).Where(l => l.Text == "开放等级").ToList();
        // Sorting by horizontal position puts the captions in tab order whatever their order in
        // the hierarchy. Hidden ones have to be included in the search, or the fourth could not be
        // seen to be off.
        Assert.Equal([true, true, true, false], captions.OrderBy(l => l.Transform.Position.X).Select(l => l.Object.Parent!.ActiveSelf));
        Assert.Equal("[8d2700]3[-][565656]/3[-]", popup.lbRestTime!.Text);
    }

    /// <summary>
    /// Opens a board with this many prizes and these cells already turned, and returns once it can
    /// be used. The prize counts are 1, 2, 3 and so on, so a prize's Count tells its place in the
    /// server's order.
    /// </summary>
    UIActivityLottery OpenBoard(int prizes, params int[] turned)
    {
        var chapter = TheChapter;
        var level = chapter.Levels![0];
        var awards = Enumerable.Range(0, prizes).Select(i => ThingsFactory.CreateHoldingForAchivement(4, 40000002 + i % 2, 1 + i)!).ToList();
        Assert.True(new ActivityLotteryIntent(chapter, level, awards, [.. turned]).Perform(null, true, true, true, true));
        UIActivityLottery? board = null;
        // Being on screen is not enough: the wait also needs the cells to have click handlers, or
        // the board to have moved on to the battle button. Without that, an early press could be
        // lost.
        Assert.True(Panels.Until(() => (board = (IntentStack.Peek() as ActivityLotteryIntent)?.Panel<UIActivityLottery>()) is { State: UIState.Onscreen }
            && (board.mGuessCells.Count == 0 || board.mGuessCells[0].E_OnClick is not null || board.evStartBattle!.Object.ActiveSelf)));
        return board!;
    }

    static int Strip(UIActivityLottery board) => board.gdAwardItems!.Object.Children.Count;

    [Fact]
    public void Turned_cells_show_the_prizes_in_the_servers_order_then_the_boss_and_the_battle_button()
    {
        Enter();
        var board = OpenBoard(3);
        Assert.Equal(16, board.mGuessCells.Count);
        Assert.False(board.evStartBattle!.Object.ActiveSelf);
        // The cells are pressed out of positional order, to show that prizes follow the order of
        // turning: cell 7 gets the first prize, cell 2 the second and cell 12 the third.
        foreach (var cell in new[] { 7, 2, 12 }) UI.PlayerPointer.Press(board.mGuessCells[cell].eventClick!);
        Assert.True(Panels.Until(() => Strip(board) == 3));
        Assert.Equal([1, 2, 3], new[] { 7, 2, 12 }.Select(c => board.mGuessCells[c].mData!.Count));
        // A shown cell sends nothing.
        board.OnGuessCellClick(7);
        // With three prizes gone, the fourth cell turned is the boss. It carries no prize data,
        // brings up the battle button and ends clicking on the whole board.
        UI.PlayerPointer.Press(board.mGuessCells[0].eventClick!);
        Assert.True(Panels.Until(() => board.evStartBattle.Object.ActiveSelf));
        Assert.Null(board.mGuessCells[0].mData);
        Assert.All(board.mGuessCells, c => Assert.Null(c.E_OnClick));
        // Four messages match three prizes and the boss; the repeated click on cell 7 would have
        // made it five.
        Assert.True(Panels.Until(() => Panels.Sent(MsgId_C2SActivityOpenBoxItemNtf) == 4));
    }

    /// <summary>
    /// In the second row 20 lies outside the sixteen cells and 5 appears twice. The distinct valid
    /// cells are 5, 9, 1 and 3, enough for three prizes and the boss, so the board opens at its end
    /// with no cells left.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 9 }, 16, 2, false)]
    [InlineData(new[] { 5, 9, 20, 5, 1, 3 }, 0, 3, true)]
    public void A_board_opened_again_shows_its_turned_cells_at_once(int[] turned, int cells, int strip, bool boss)
    {
        Enter();
        var board = OpenBoard(3, turned);
        Assert.True(Panels.Until(() => Strip(board) == strip));
        Assert.Equal(cells, board.mGuessCells.Count);
        Assert.Equal(boss, board.evStartBattle!.Object.ActiveSelf);
        if (boss) return;
        Assert.True(board.mGuessCells[5].mSideA && board.mGuessCells[9].mSideA);
        // Two of three prizes are already shown, so this press must continue with the third and
        // not start over.
        UI.PlayerPointer.Press(board.mGuessCells[0].eventClick!);
        Assert.True(Panels.Until(() => Strip(board) == 3));
    }

    [Fact]
    public void The_server_refuses_a_board_without_energy()
    {
        Enter(energy: 0);
        var screen = new SceneObject("Screen").AddComponent<UIActivityChoose>();
        Assert.Equal("体力不足，无法挑战。", Panels.Toast(() => screen.RequestLofftery(TheChapter, TheChapter.Levels![0])));
    }

    [Fact]
    public void Used_up_attempts_bring_the_reset_offer_priced_for_the_days_first_reset()
    {
        // Three attempts a day are allowed, so three used ones leave none and the request leads to
        // the reset offer.
        Enter(used: 3);
        var screen = new SceneObject("Screen").AddComponent<UIActivityChoose>();
        screen.RequestLofftery(TheChapter, TheChapter.Levels![0]);
        // Joins the texts of the board on show, or gives an empty string while there is none, so
        // it can be polled; it also serves as the failure message.
        string Shown() => string.Join("|", Boards.Board?.uiDefault?.Object.GetComponentsInChildren<Label>().Select(l => l.Text) ?? []);
        Assert.True(Panels.Until(() => Shown().Contains("今日可重置次数:1/1", StringComparison.Ordinal) && Shown().Contains("[872812]30[-]", StringComparison.Ordinal)), Shown());
    }

    [Fact]
    public void A_board_from_the_server_leads_to_a_battle_whose_win_opens_the_next_difficulty()
    {
        Enter(unlocked: 1);
        var screen = new SceneObject("Screen").AddComponent<UIActivityChoose>();
        var level = TheChapter.Levels![0];
        screen.RequestLofftery(TheChapter, level);
        UIActivityLottery? board = null;
        Assert.True(Panels.Until(() => (board = (IntentStack.Peek() as ActivityLotteryIntent)?.Panel<UIActivityLottery>()) is { State: UIState.Onscreen }
            && board.mGuessCells.Count == 16 && board.mGuessCells[0].E_OnClick is not null));
        // The attempt is spent when the server grants the board, before any battle is fought.
        Assert.Equal(1, TheChapter.UsedChallageTimes);
        // The server decides how many prizes there are, so cells are turned in order until the
        // battle button appears. Thirty frames after each press let the cell finish before the
        // button is looked at again.
        for (var cell = 0; !board!.evStartBattle!.Object.ActiveSelf; cell++)
        {
            UI.PlayerPointer.Press(board.mGuessCells[cell].eventClick!);
            Panels.Frames(30);
        }
        // One message per prize plus one for the boss makes the number sent exceed the award
        // count.
        Assert.True(Panels.Until(() => Panels.Sent(MsgId_C2SActivityOpenBoxItemNtf) > board.mGuess!.AwardTotalCount));

        S2CDuplicateBattleAck? ack = null;
        new StartPVEOp(level.LevelID, (int)ChapterType.Activity, 0, -1).Do(reply => ack = reply as S2CDuplicateBattleAck, null);
        Assert.True(Panels.Until(() => ack is not null));
        Assert.Equal(S2CDuplicateBattleAck.ResultCode.Success, ack!.Code);
        // The battle may go either way, so the checks below follow the reported winner: a win
        // moves the index from 1 to 2 and counts one daily completion, a loss leaves 1 and 0.
        var won = ack.BattleReport!.WinnerIsLeft;
        Assert.Equal(won ? 2 : 1, TheChapter.CurLevelIndex);
        Assert.Equal(won ? 1 : 0, Me.Ins.PveActivity!.DuplicationDailyTimes.GetValueOrDefault(level.LevelID));
        // The result reads its experience bar and its gold from the settlement, and places each drop on an enemy.
        var settlement = ack.Settlements.Single();
        // The percentage travels as text and is parsed with the invariant culture, so a decimal
        // comma on the test machine cannot change the result.
        Assert.True(float.TryParse(settlement.CurExpPercentage, System.Globalization.CultureInfo.InvariantCulture, out _), settlement.CurExpPercentage);
        Assert.True(float.TryParse(settlement.LevelupInfo?.ExpPercentage, System.Globalization.CultureInfo.InvariantCulture, out _), settlement.LevelupInfo?.ExpPercentage);
        var gold = settlement.Drop.Where(d => d.Item is { Type: ItemChangeProto.ItemType.Resource, Id: 4 }).Sum(d => d.Item!.Count);
        Assert.Equal(gold, settlement.GoldAdd);
        // Fighters on the right are numbered after the left side's places, Column × 3 of them.
        // With a Column of 3, an enemy at position 2 has id 11, and every drop has to name such an
        // id.
        var enemies = ack.BattleReport.RightFormation!.HerosFormation.Select(h => h.Postion + ack.BattleReport.LeftFormation!.Column * 3).ToHashSet();
        Assert.All(settlement.Drop, d => Assert.Contains(d.FighterId, enemies));
    }
}
