/*
 * Plays the campaign and activity victory panel through its timed reveal, checks what it shows and
 * follows its buttons. A test holds a report and a settlement in its ResultSession, shows the
 * panel, then steps frames, because game time stands still between steps. The reveal runs at set
 * offsets from the showing, so the order and length of the steps in a test matter. Won is the
 * shortcut for tests about what follows the panel: it hands one back with the reveal already
 * finished.
 */
using Engine;
using Orlin.ProjectMirel;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.UI.DataModel;
using static Orlin.ProjectMirel.Battle.Report.BattleReportType;
using Game.Tests.UI;
using Orlin.ProjectMirel.Battle.Results;
using Orlin.ProjectMirel.Battle.Results.Popups;

namespace Game.Tests.Battle.Results;

public sealed class PveResultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the held report, the log and the
    /// scene loads are not shared between tests.
    /// </summary>
    readonly ResultSession _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_campaign_victory_plays_its_modules_in_order_then_opens_the_level_up_over_itself()
    {
        // The bar has 0.1 of level 3, all of level 4 and 0.2 of level 5 to fill: 1.3 bars, which
        // take 1.3 s at one bar a second.
        _s.Hold(PVE, true, ResultSession.Settlement(true, stars: 2, beforeLv: 3, before: 0.9f, afterLv: 5, after: 0.2f, gold: 300, friendPoint: 15, loots: 7));
        var win = _s.Show<Result_PVE_Win_Ctrller>();
        Assert.Equal(("bgm_no_stream", BattleResultCtrller.WinMusic), GlobalManager.Instance!.AudioManager!.CurrentBgm);
        var stars = win.starGroup!;
        Assert.Equal([true, true, false], stars.stars.Select(s => s!.ActiveSelf));
        Assert.Equal(31, stars.title!.Transform.LocalPosition.Y);
        var levelUps = 0;

        // The bar starts once 1.0 s has passed, so it is still idle at this edge and the two extra
        // frames carry the clock over it.
        _s.Seconds(1.0f);
        Assert.False(win.expStart);
        _s.Frames(2);
        Assert.True(win.expStart);
        // Early enough to count both rises: the first comes 0.1 s into the fill, the second a
        // second later.
        win.expModule!.LevelupCallBack += () => levelUps++;
        Assert.Equal(3, win.expModule.currentLv);

        // Coins, friend points and loot start 0.1 s apart, at about 1.3, 1.4 and 1.5 s after the
        // showing.
        _s.Seconds(0.3f);
        Assert.True(win.moneyStart);
        _s.Seconds(0.1f);
        Assert.True(win.friendPointStart);
        _s.Seconds(0.1f);
        Assert.True(win.lootStart);
        // Seven loots take two lines; the seventh starts the second.
        var loot = win.lootGroup!;
        Assert.Equal((2, 206), (loot.lineNum, loot.bg!.Height));
        Assert.Equal(new System.Numerics.Vector3(198, -152, 0), loot.items[6]!.Transform.LocalPosition);
        Assert.Equal(-75, loot.Transform.LocalPosition.Y);

        // The bar fills to the end twice and stops at 0.2 of level 5 about 1.3 s after it started.
        _s.Seconds(0.75f);
        // About 0.5 + 0.75 = 1.25 s of the fill have passed, just short of 1.3 s; the next 0.1 s
        // goes past it.
        Assert.True(win.expModule.filling);
        _s.Seconds(0.1f);
        Assert.False(win.expModule.filling);
        Assert.Equal((2, 5, 0.2f), (levelUps, win.expModule.currentLv, win.expModule.currentPer));
        // The mark that the level rose speaks the game's language; "Exp +" is the system's own text.
        var mark = win.levelUpAnim!.FindChild("Mark")!;
        Assert.Equal((true, "升级！"), (mark.ActiveInHierarchy, mark.GetComponent<Widgets.Label>()!.Text));
        Assert.StartsWith("Exp +", win.expModule.ExpLabel!.Text);
        // The coins began at about 1.3 s and count for a second, so they are complete here. The
        // friend points began 0.1 s later and may still be counting, so their total is read after
        // the loop.
        Assert.Equal("+300", win.moneyModule!.NumberLabel!.Text);
        Assert.False(win.showOver);

        // The loots show one by one, 0.15 s apart; the buttons follow the last, and the level rose, so the popup covers the panel.
        var shown = new List<int>();
        // Sampling every 0.05 s, a third of the gap between loots, cannot skip a count. Twenty
        // rounds cap the wait at 1 s if the panel does not finish.
        for (var frame = 0; frame < 20 && !win.showOver; frame++)
        {
            shown.Add(loot.items.Count(i => i!.ActiveSelf));
            _s.Seconds(0.05f);
        }
        // Distinct drops repeated samples, so the counts must rise one by one to 7: starting from
        // 5, the expected run is 5, 6, 7.
        Assert.Equal(Enumerable.Range(shown[0], 8 - shown[0]), shown.Distinct());
        Assert.Equal("+15", win.friendPointModule!.NumberLabel!.Text);
        Assert.Equal(0, _s.Count("has no panel above it"));
        Assert.True(win.showOver);
        Assert.False(win.Object.ActiveSelf);
        var levelup = SceneObject.FindByName("TeamLevelup(Clone)")?.GetComponent<UITeamLevelupCtrller>();
        Assert.NotNull(levelup);
        Assert.Equal((3, 5, true), (levelup.beforeLv, levelup.afterLv, levelup.battleMode));
        PlayerPointer.Press(levelup.closeButton!);
        _s.Frames(1);
        Assert.True(win.Object.ActiveSelf);
        Assert.True(levelup.IsDestroyed);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_level_up_mark_shows_only_where_the_level_rose_and_the_bar_keeps_its_size_when_tapped_through(bool tapped, bool rose)
    {
        // Level 3 at 25 of 195 experience to 125 of 195, as a battle of the second chapter gives, or to level 4.
        _s.Hold(PVE, true, ResultSession.Settlement(true, beforeLv: 3, before: 25 / 195f, afterLv: rose ? 4 : 3, after: rose ? 0.1f : 125 / 195f));
        var win = _s.Show<Result_PVE_Win_Ctrller>();
        // The bar is now about 0.2 s into a fill of about 0.5 s (100 of 195) or 1.0 s (170 of 195,
        // then 0.1), so the tap lands while it moves.
        _s.Seconds(1.2f);
        if (tapped) PlayerPointer.Tap(win.Object.FindChild("Veil")!.GetComponent<BoxCollider>()!);
        // Long enough for the untapped run to end by itself, so both runs are compared in their
        // final state.
        _s.Seconds(3f);
        if (rose) Assert.False(win.Object.ActiveSelf);

        var mark = win.levelUpAnim!.FindChild("Mark")!;
        // ActiveSelf reads the mark's own switch. After a rise the popup has hidden the whole
        // panel, so ActiveInHierarchy would be false whatever the mark's state.
        Assert.Equal(rose, mark.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, win.expModule!.Object.Transform.LocalScale);
        Assert.Equal(rose ? "4" : "3", win.expModule.LvLabel!.Text);
    }

    [Fact]
    public void A_replay_that_ends_again_shows_the_same_panel_as_it_was()
    {
        // The level stays at 4, so no level-up popup hides the panel before the test does.
        _s.Hold(PVE, true, ResultSession.Settlement(true, beforeLv: 4, afterLv: 4, before: 0.1f, after: 0.3f, loots: 2));
        var win = _s.Show<Result_PVE_Win_Ctrller>();
        win.ShowImmediately();
        Assert.True(win.showOver);
        Assert.Equal(2, win.lootGroup!.items.Count(i => i!.ActiveSelf));
        win.Object.SetActive(false);

        _s.Results.ShowBattleResult();

        Assert.Same(win.Object, _s.Results.resultObject);
        Assert.True(win.Object.ActiveSelf);
        Assert.True(win.showOver);
        // One line for two calls of ShowBattleResult: the second brought back the existing panel
        // without handling the report anew.
        Assert.Equal(1, _s.Count("Report type:PVE win: True"));
    }

    [Fact]
    public void An_activity_victory_without_loot_waits_for_three_modules_and_its_next_button_leaves_for_the_main_scene()
    {
        // The settlement keeps its default 3 stars and 15 friend points, so their absence below
        // comes from the activity kind; only the missing loot comes from the settlement.
        _s.Hold(PVE_Activity, true, ResultSession.Settlement(true, beforeLv: 4, afterLv: 4, before: 0.1f, after: 0.3f, loots: 0));
        var win = _s.Show<Result_PVE_Win_Ctrller>();
        Assert.Equal((false, -18f), (win.starGroup!.starsDarkRoot!.ActiveSelf, win.starGroup.title!.Transform.LocalPosition.Y));
        Assert.Equal((3, -45f), (win.allModuleNumber, win.lootGroup!.Transform.LocalPosition.Y));
        Assert.False(win.friendPointModule!.Object.ActiveSelf);
        Assert.False(win.lootGroup.Object.ActiveSelf);

        // The bar needs 0.2 s after 1.0 s, the coins a second after 1.3 s: nothing waits on loot.
        _s.Seconds(2.25f);
        Assert.False(win.showOver);
        _s.Seconds(0.1f);
        Assert.True(win.showOver);
        Assert.Equal(0, _s.Count("No items!"));

        PlayerPointer.Press(win.nextBtn!);
        Assert.True(_s.Entered(MirelConst.SCENENAME_MAIN));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_supporter_is_offered_once_and_not_again_after_the_next_fight_whatever_the_answer(bool asked)
    {
        // Both cases use id 70001 and both expect an offer, so the memory of offered supporters
        // must not carry over from one session to the next.
        var win = Won(70001);
        PlayerPointer.Press(win.nextBtn!);
        var friend = SceneObject.FindByName("Result_Friend(Clone)")!.GetComponent<Result_Friend_Ctrller>()!;
        PlayerPointer.Press(asked ? friend.btn_confirm! : friend.btn_cancel!);
        Assert.True(_s.Entered(MirelConst.SCENENAME_MAIN));

        // The next fight beside him: the result holds him as its supporter again, and offers nobody.
        _s.Hold(PVE, true, ResultSession.Settlement(true));
        _s.Holder.passer = new Friend { ID = 70001, Name = "援军" };
        // The supporter is held, yet PasserInfo answers null for one already offered, and the log
        // keeps just the line of the first offer.
        Assert.Null(_s.Holder.PasserInfo);
        Assert.Equal(1, _s.Count("add passer: id 70001"));
    }

    /// <summary>
    /// With no level gained no popup covers the panel, and ShowImmediately skips the reveal so that
    /// the next button answers at once.
    /// </summary>
    Result_PVE_Win_Ctrller Won(int supporter)
    {
        _s.Hold(PVE, true, ResultSession.Settlement(true, beforeLv: 4, afterLv: 4, before: 0.1f, after: 0.3f));
        _s.Holder.passer = new Friend { ID = supporter, Name = "援军", Level = 22, Power = 5400, Portrait = 140101, VIPLevel = 3 };
        var win = _s.Show<Result_PVE_Win_Ctrller>();
        win.ShowImmediately();
        return win;
    }

    [Fact]
    public void The_supporter_is_offered_with_a_friend_request_and_then_the_main_scene()
    {
        var win = Won(70002);

        PlayerPointer.Press(win.nextBtn!);

        var friend = SceneObject.FindByName("Result_Friend(Clone)")!.GetComponent<Result_Friend_Ctrller>()!;
        // Opening the offer takes the supporter out of the holder.
        Assert.Null(_s.Holder.passer);
        Assert.False(win.Object.ActiveSelf);
        Assert.Equal(("援军", "22", "5400", "3"), (friend.nameLabel!.Text, friend.lvLabel!.Text, friend.fightvalueLabel!.Text, friend.head!.VIPLabel!.Text));
        Assert.Equal(1, _s.Count("add passer: id 70002 name 援军"));
        PlayerPointer.Press(friend.btn_confirm!);
        Assert.True(_s.Session.Until(() => _s.Game.Received.Any(f => f.Id == Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider.MsgId_C2SFriendAddReq)));
        Assert.True(_s.Entered(MirelConst.SCENENAME_MAIN));
    }
}
