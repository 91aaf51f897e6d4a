/*
 * Tests the popups that follow a battle: the team level-up panel with its new-function overlay,
 * the row of reward cards and the pick-one card popup. Make loads a template under the session's
 * root, and LevelUp uses it to fill and enter the level-up panel. The tests then move time on
 * through the session and check which objects are active at each moment. The confirm callback and
 * the intent stack are static, so they outlive a single panel.
 */
using Engine;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.Util;
using Assert = Xunit.Assert;
using Game.Tests.UI;
using Orlin.ProjectMirel.Battle.Results.Popups;

namespace Game.Tests.Battle.Results;

public sealed class PostBattlePopupTests : IDisposable
{
    readonly ResultSession _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// A null from the loader becomes a test failure naming the template, so callers need no null
    /// check.
    /// </summary>
    T Make<T>(string template, string type) where T : Component =>
        UILoader.Load<T>(template, type, _s.Root.Object) ?? throw new Xunit.Sdk.XunitException("no " + template);

    /// <summary>
    /// With battle set, closing writes a log line the tests can count; without it, the close is
    /// reported to the static OnConfirmInUIScene. The callback and levels are set before the panel
    /// enters.
    /// </summary>
    UITeamLevelupCtrller LevelUp(int before, int after, bool battle)
    {
        var panel = Make<UITeamLevelupCtrller>(UITeamLevelupCtrller.TemplateName, "uicommon");
        if (battle) panel.SetBattleCloseBtn(() => _s.Log.Write(LogLevel.Info, "closed in battle"));
        panel.SetLevelupData(before, after);
        panel.EnterScreen(null, true, false, false);
        return panel;
    }

    static UINewFunctionOpenCtrller Overlay(UITeamLevelupCtrller panel) => panel.newFunctionObject!.GetComponent<UINewFunctionOpenCtrller>()!;

    [Fact]
    public void Levels_9_to_12_open_the_feature_of_level_12_at_1_6_s_which_can_be_dismissed_after_1_5_s()
    {
        var panel = LevelUp(9, 12, battle: true);
        Assert.Equal((int)FunctionType.HeroDuplication, panel.newFunction);
        Assert.Equal("12", panel.item_level!.Text);
        // Line4Anim stands for an unchanged slot row here; the 13 to 14 case, which gains a slot,
        // expects the reverse.
        Assert.Equal((true, false), (panel.Line4Anim!.ActiveSelf, panel.Line5Anim!.ActiveSelf));
        Assert.True(panel.BlockObject!.ActiveSelf);

        // The checks straddle the opening: at 1.45 s the block has lifted but the overlay is
        // hidden, and at 1.65 s it is up.
        _s.Seconds(1.45f);
        Assert.False(panel.BlockObject.ActiveSelf);
        Assert.False(panel.newFunctionObject!.ActiveSelf);
        _s.Seconds(0.2f);
        Assert.True(panel.newFunctionObject.ActiveSelf);
        Assert.Equal("Newf_tx_HeroDuplication", panel.newFunctionObject.FindChild("Board/TextObject")!.GetComponent<Widgets.Sprite>()!.SpriteName);
        Assert.Equal(ConfigTools.GetText("newf_openlv_NewSlot4"), Overlay(panel).NextFuncLabel!.Text);

        // The overlay has been open for only about 0.05 s, so this dismissal is refused and
        // logged. Another 1.55 s brings it to about 1.6 s, past the 1.5 s limit, and the second
        // one works.
        panel.HideNewFunction();
        Assert.True(panel.newFunctionObject.ActiveSelf);
        Assert.Equal(1, _s.Count("New function can not canel!"));
        _s.Seconds(1.55f);
        panel.HideNewFunction();
        Assert.False(panel.newFunctionObject.ActiveSelf);

        PlayerPointer.Press(panel.closeButton!);
        _s.Frames(1);
        Assert.True(panel.IsDestroyed);
        Assert.Equal(1, _s.Count("closed in battle"));
    }

    [Fact]
    public void The_new_function_overlay_keeps_its_words_on_its_own_board_clear_of_the_level_up_board_s_button()
    {
        var panel = LevelUp(9, 12, battle: true);
        // Two seconds is past the 1.6 s opening, so the overlay is up and can be measured.
        _s.Seconds(2);
        var overlay = panel.newFunctionObject!;
        Assert.True(overlay.ActiveInHierarchy);
        var board = overlay.FindChild("Board")!.GetComponent<Widgets.Sprite>()!.WorldRect;
        var button = panel.closeButton!.Object.GetComponentInChildren<Widgets.Widget>()!.WorldRect;
        var words = overlay.GetComponentsInChildren<Widgets.Label>().Select(l => (l.Text, Area: Game.Tests.UI.DrawnArea.Of(l))).ToList();
        Assert.Contains(words, w => w.Text == "点击任意处继续");
        foreach (var (text, area) in words)
        {
            // Only an empty label may lack width; a label with text but no area could pass the
            // checks below without being visible.
            Assert.True(area.Width > 0 || text.Length == 0, $"{text} has no area");
            Assert.True(area.X >= board.X && area.XMax <= board.XMax && area.Y >= board.Y && area.YMax <= board.YMax, $"{text} at {area} lies off the overlay's board {board}");
            Assert.False(area.Overlaps(button), $"{text} at {area} lies on the 确定 button at {button}");
        }
    }

    [Fact]
    public void In_the_main_scene_a_close_before_the_overlay_is_heard_but_keeps_the_panel()
    {
        var confirmed = 0;
        UITeamLevelupCtrller.OnConfirmInUIScene = () => confirmed++;
        try
        {
            var panel = LevelUp(9, 10, battle: false);
            Assert.Equal(((int)FunctionType.PVP, false), (panel.newFunction, panel.newFunShown));
            PlayerPointer.Press(panel.closeButton!);
            // The function opened at level 10 has not been shown yet, so the close calls back once
            // but the panel stays.
            Assert.Equal((1, false), (confirmed, panel.IsDestroyed));
            Assert.Equal(0, _s.Count("Revoke"));

            var quiet = LevelUp(10, 11, battle: false);
            // With nothing to open at level 11 the flag is true from the start, so it means no
            // overlay is pending, not that one appeared.
            Assert.True(quiet.newFunShown);
            Assert.Equal(1, _s.Count("No new function."));
            Assert.Equal((true, false), (quiet.Line4Anim!.ActiveSelf, quiet.Line5Anim!.ActiveSelf));

            // The sample list opens a sixth slot at 14: the slot row changes and the new-slot mark is raised.
            var slot = LevelUp(13, 14, battle: false);
            Assert.Equal(("5", "6"), (slot.item_fightCards!.Object.FindChild("Before")!.GetComponent<Widgets.Label>()!.Text, slot.item_fightCards.Object.FindChild("After")!.GetComponent<Widgets.Label>()!.Text));
            Assert.Equal((false, true), (slot.Line4Anim!.ActiveSelf, slot.Line5Anim!.ActiveSelf));
            Assert.True(NotifyManager.Instance.IsNeedNotify(NotifyType.NewBattleFieldOpen));
        }
        finally
        {
            // Being static, the callback would otherwise stay set for panels built by later tests.
            UITeamLevelupCtrller.OnConfirmInUIScene = null;
        }
    }

    [Fact]
    public void The_level_up_intent_shows_the_panel_over_the_screen_below_and_its_close_takes_it_off_the_stack()
    {
        IntentStack.IsActive = true;
        // A screen is put on the stack first, so the close has something to return to.
        var below = new Game.Tests.UI.Framework.Intents.TestIntent("Below");
        Assert.True(below.Perform(null, false, false, false, false));
        var intent = new TeamLevelupIntent(10, 11);
        Assert.True(intent.Perform(null, false, true, true, true));
        _s.Frames(40);
        var panel = intent.Panel<UITeamLevelupCtrller>()!;
        Assert.Same(intent, IntentStack.Peek());
        Assert.Equal(("11", false), (panel.item_level!.Text, panel.battleMode));
        Assert.True(Intent.GetPanelCollector()!.TryGetPanel(TeamLevelupIntent.PanelKey, out _));

        _s.Seconds(1.5f);
        PlayerPointer.Press(panel.closeButton!);
        _s.Frames(60);
        Assert.Same(below, IntentStack.Peek());
        Assert.True(below.IsPresent);
        Assert.False(Intent.GetPanelCollector()!.TryGetPanel(TeamLevelupIntent.PanelKey, out _));
    }

    [Theory]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    public void The_four_slot_openings_share_one_title(int code) => Assert.Equal("Newf_tx_Newslot", UINewFunctionOpenCtrller.TitleSprite(code));

    /// <summary>
    /// The holdings share one sample item and are created with the numbers 1 to n.
    /// </summary>
    static List<ThingHolding> Rewards(int n) =>
        [.. Enumerable.Range(1, n).Select(i => ThingsFactory.CreateHoldingForAchivement((int)ItemChangeProto.ItemType.Item, ResultSession.SampleItem, i)!)];

    [Fact]
    public void Three_reward_cards_turn_at_0_0_2_and_0_4_s_and_the_confirm_shows_at_0_6_s()
    {
        var popup = Make<UIPopupCardReward>(UIPopupCardReward.TemplateName, UIPopupCardReward.ResourceType);
        popup.SetData(Rewards(3));
        Assert.Equal(3, popup.contents.Count);
        Assert.False(popup.btnConfirm!.Object.ActiveSelf);
        var confirmed = 0;
        popup.E_OnConfirm = () => confirmed++;

        PlayerPointer.Press(popup.btnStart!);
        Assert.Equal([true, false, false], popup.contents.Select(c => c.anim_cardPrize!.IsPlaying));
        // Each step lands just past a threshold: 0.21 s starts the second card, 0.41 s the third,
        // and 0.61 s shows the confirm button.
        _s.Seconds(0.21f);
        Assert.True(popup.contents[1].anim_cardPrize!.IsPlaying);
        Assert.False(popup.contents[2].anim_cardPrize!.IsPlaying);
        _s.Seconds(0.2f);
        Assert.True(popup.contents[2].anim_cardPrize!.IsPlaying);
        Assert.False(popup.btnConfirm.Object.ActiveSelf);
        _s.Seconds(0.2f);
        Assert.True(popup.btnConfirm.Object.ActiveSelf);
        PlayerPointer.Press(popup.btnConfirm!);
        Assert.Equal(1, confirmed);
    }

    [Fact]
    public void The_picked_card_always_brings_the_chosen_reward_and_only_one_pick_counts()
    {
        var popup = Make<UIPopupFightReward>(UIPopupFightReward.TemplateName, UIPopupCardReward.ResourceType);
        var (chosen, other1, other2) = (Rewards(3)[0], Rewards(3)[1], Rewards(3)[2]);
        popup.SetData(chosen, other1, other2);
        popup.Prepare();
        popup.EnterScreen(null, true, false, false);
        var cards = popup.cards.Select(c => c!).ToArray();
        Assert.True(popup.goNoselect!.ActiveSelf);

        Tap(cards[2]);
        Tap(cards[0]);

        // The third card was tapped first, so it holds the chosen reward and the others fill the
        // remaining cards in order. Had the second tap counted, the chosen reward would be on the
        // first card.
        Assert.Equal([other1, other2, chosen], cards.Select(c => c.Holding));
        Assert.Equal((false, true), (popup.goNoselect.ActiveSelf, popup.goSelect!.ActiveSelf));
        // After 0.6 s the two unpicked cards must show their fronts as well.
        _s.Seconds(0.6f);
        Assert.All(cards, c => Assert.True(c.frontCard!.ActiveSelf));
    }

    static void Tap(UIPopupCard card) => UI.PlayerPointer.Press(card.btnClick!);
}
