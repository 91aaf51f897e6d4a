/*
 * Covers shared dialogs that can be raised from different places, run inside a full game session.
 * Boards are opened through their managers and checked by the queue, the hosted popup or the
 * intent stack. Opening and closing take frames, so the tests wait with Until before they judge
 * the outcome. Sounds are read from the session's log.
 */
using Engine;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Widgets;

/// <summary>The plain title board, a campaign level opened from anywhere, and the shortcut bar.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class PlainBoardTests : BoardTestsBase
{
    [Fact]
    public void The_title_board_closes_at_a_touch_once_it_has_entered_then_calls_back()
    {
        var closed = 0;
        GameLogic.CommonPopupManager.SetPopup0btn("背包已满", () => closed++);
        var popup = Hosted<UIPopup0btn>();
        Assert.Equal("背包已满", popup.LblTitle!.Text);
        Assert.True(popup.ImgBang!.Transform.LocalPosition.X <= -24);
        Press(popup.CloseBtn);
        // The callback count and the board's absence are awaited together, because closing is not
        // finished at the press.
        Assert.True(_session.Until(() => closed == 1 && BoardDown()), _session.RecentTraffic);
    }

    [Fact]
    public void A_level_the_player_cannot_reach_is_told_on_a_board_and_opens_nothing()
    {
        // The stack may already hold screens, so the test compares its count before and after
        // instead of expecting zero.
        var stack = IntentStack.GetIntentsCount();
        GameLogic.CommonPopupManager.OnCallPVEDuplication(99999);
        var board = Assert.Single(Boards.Queue);
        Assert.Equal(FloatingBoardManager.FloatingEnum.ConfirmDialog, board.type);
        Assert.Equal(stack, IntentStack.GetIntentsCount());
    }

    [Fact]
    public void A_shortcut_opens_its_screen_once_until_another_screen_comes_to_the_front()
    {
        var bar = new SceneObject("Assistant", SceneObject.Find(UIPaths.Anchor)).AddComponent<UIAssistant>();
        bar.CardBagBtn = EventListener.Get(new SceneObject("CardBag", bar.Object));
        // A press is aimed at a collider, so the bare button needs a size.
        bar.CardBagBtn.GetComponent<BoxCollider>()!.Size = new System.Numerics.Vector2(80, 80);
        // The bar is given a frame to start before its Instance and its EnforceOn state are read.
        _session.App.Host.StepFrames(1);
        Assert.Same(bar, UIAssistant.Instance);
        Assert.False(bar.EnforceOn);

        // Shown, as over a screen that asks for it.
        bar.EnforceOn = true;
        var before = IntentStack.GetIntentsCount();
        // Two taps in one frame, before the bag it opens covers the bar.
        Game.Tests.UI.PlayerPointer.Tap(bar.CardBagBtn);
        // The first tap has already set sc to CardBag, so this second one adds no intent: the
        // count rises by one, not two.
        Press(bar.CardBagBtn);
        Assert.Equal(before + 1, IntentStack.GetIntentsCount());
        Assert.Equal(UIAssistant.ShortCuts.CardBag, bar.sc);
        // Switching the bar on again clears the remembered shortcut, which lets the same button
        // open its screen once more.
        bar.EnforceOn = true;
        Assert.Equal(UIAssistant.ShortCuts.None, bar.sc);
        SceneObject.Destroy(bar.Object);
    }

    /// <summary>The tests ship no sounds, so a sound asked for shows as the audio manager's fetch of it.</summary>
    bool SoundAsked(string name) => _session.App.Log.Lines.Any(l => l.Contains("[Audio]") && l.Contains("AudioName = " + name));

    [Fact]
    public void A_board_opens_with_the_popup_sound_and_a_reward_board_with_the_chest_sound()
    {
        Boards.ShowMessage("sure?", () => { }, null);
        Assert.True(_session.Until(() => SoundAsked("ui_popup_window")), _session.RecentTraffic);
        // The log keeps earlier lines, so the chest sound must be ruled out before the reward
        // board asks for it.
        Assert.False(SoundAsked("ui_open_box_chest"));
        Boards.CloseFloatingBoard(null);
        // The first board has to be gone before the next is shown, or the reward board would not
        // be the one opening.
        Assert.True(BoardDown());
        Boards.ShowAwardThings([ThingsFactory.CreatePropertyHolding(CurrencyType.Gold, 10)], null, -1, false);
        Assert.True(_session.Until(() => SoundAsked("ui_open_box_chest")), _session.RecentTraffic);
    }
}
