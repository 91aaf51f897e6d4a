/*
 * Checks what the VIP screens show for a given level and charge, and when they open and close.
 * OpenDetail and OpenVipUp perform an intent and wait until its panel is on screen and nothing
 * blocks input; the tests then read widgets or press buttons. Level and charged crystals are
 * written straight into the static player, and this has to happen before the screen opens, since
 * the panels show what they find there. Tests that open several screens return to the main scene
 * in between, because the intent stack is shared by all steps of a test.
 */
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.Util;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Shop;
using Orlin.ProjectMirel.Features.Home;

namespace Game.Tests.Features.Recharge;

/// <summary>The VIP block, the VIP detail screen and the VIP level-up popup on the real main scene.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class VipScreenTests : IDisposable
{
    readonly HomeSession _home = new(Net.ServerNoon.Options);

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// The recent traffic is added to the message after the wait has ended, so a failure shows what
    /// was exchanged meanwhile.
    /// </summary>
    void Until(Func<bool> condition, string what) => Assert.True(_home.Session.Until(condition), what + "\n" + _home.Session.RecentTraffic);

    UIVipDetail OpenDetail()
    {
        var intent = new VipIntent();
        Assert.True(intent.Perform(null, true, true, true, true));
        // Compares with the intent made here, so a VIP screen opened earlier would not satisfy the
        // wait.
        Until(() => IntentStack.Peek() == intent && intent.Panel<UIVipDetail>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0, "the VIP screen did not open");
        return intent.Panel<UIVipDetail>()!;
    }

    /// <summary>
    /// The bar counts within the current level: at level 2 with 599 charged it shows 299 of 300,
    /// which puts the level's start at 300 and leaves 1 to charge. Level 12 is the top: the bar is
    /// full and the words about the next level are hidden.
    /// </summary>
    [Theory]
    [InlineData(12, 200000, false, "200000/200000", 1f, "")]
    [InlineData(2, 599, true, "299/300", 299f / 300, "1")]
    [InlineData(0, 0, true, "0/60", 0f, "60")]
    public void The_vip_block_shows_the_way_to_the_next_level_or_a_full_bar_at_the_top(int level, int charged, bool words, string progress, float fill, string toCharge)
    {
        Me.Ins.VIPLevel = level;
        Me.Ins.PlayerInfo.BuyCrystal = charged;
        var info = OpenDetail().MyInfo!;
        info.SetData();
        Assert.Equal(words, info.wordObject!.ActiveSelf);
        Assert.Equal(progress, info.lbProgress!.Text);
        Assert.Equal(fill, info.spFill!.FillAmount, 3);
        Assert.Equal(level.ToString(), info.currentLv!.Text);
        // At the top level the words are hidden, so their charge label is not checked there.
        if (words) Assert.Equal(toCharge, info.nextCharge!.Text);
    }

    [Fact]
    public void A_level_button_selects_only_itself_and_shows_its_text_on_separate_lines()
    {
        Me.Ins.VIPLevel = 2;
        var buttons = OpenDetail().BtnList!;
        Assert.Equal(2, buttons.SelectedLevel);
        UI.PlayerPointer.Press(buttons.btnArray[1]!.button!);
        Assert.Equal(1, buttons.SelectedLevel);
        // Collects the indexes of the selected buttons. An index is also the VIP level, and
        // expecting exactly [1] proves that level 2, selected on opening, was let go.
        Assert.Equal([1], buttons.btnArray.Select((b, i) => (b, i)).Where(x => x.b!.IsSelected).Select(x => x.i));
        Assert.Equal(VipDetailBtnCtrller.Selected, buttons.btnArray[1]!.spBack!.SpriteName);
        Assert.Equal(1.1f, buttons.btnArray[1]!.Transform.LocalScale.X, 3);
        Assert.Equal(VipDetailBtnCtrller.Unselected, buttons.btnArray[2]!.spBack!.SpriteName);
        Assert.Equal("1", buttons.contentTitleLv!.Text);
        // The \n here is a real line break, so a label that still held a backslash and an n would
        // fail.
        Assert.Equal("[000000]VIP1特权：\n每日可购买体力3次。\n首次达到赠送体力100点。[-]", buttons.contentText!.Text);
    }

    /// <summary>Whether the level's button lies whole inside the buttons' view.</summary>
    static bool InView(VipDetailBtnListCtrller buttons, int level)
    {
        var view = buttons.btnsScrollView!.Panel;
        // Measured relative to the panel, so the button and the clip rectangle below are in the
        // same coordinates however far the list is scrolled.
        var button = Widgets.WidgetBounds.Relative(view.Object, buttons.btnArray[level]!.Object);
        var clip = view.LocalClipRect;
        // Only the vertical extent counts, with half a unit allowed for rounding: with a lower
        // edge at -100, a button reaching -100.4 passes and one reaching -100.6 does not.
        return button.Y >= clip.Y - 0.5f && button.YMax <= clip.YMax + 0.5f;
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(8, 9)]
    public void The_level_buttons_open_on_the_players_level_in_view_and_a_tapped_one_stays_whole_in_view(int level, int tapped)
    {
        // The session enters the game past the login screen, whose loading mark would stay over every tap.
        ScreenLoadingBlocker.Clean();
        Me.Ins.VIPLevel = level;
        var buttons = OpenDetail().BtnList!;
        // Two frames only, so the list has to open at the player's level and not reach it by a
        // slow scroll.
        _home.Session.App.Host.StepFrames(2, Engine.HeadlessHost.DefaultDelta);
        Assert.True(InView(buttons, level), $"VIP {level}'s button is not whole in view when the screen opens");

        // The screen slides in: the tap comes once it stands still, and again should it land while a loading mark
        // still covers the screen, as a player taps again.
        _home.Session.Advance(0.5);
        // Five tries at most. The loop ends as soon as the level is selected, so a successful tap
        // is not repeated, and the assertion after it reports the case where none worked.
        for (var tries = 0; tries < 5 && buttons.SelectedLevel != tapped; tries++)
        {
            Until(() => ScreenLoadingBlocker.Count == 0, "a loading mark stays over the screen");
            Game.Tests.UI.PlayerPointer.Tap(buttons.btnArray[tapped]!.button!);
            // Waits up to a second but stops early once the selection has changed.
            _home.Session.Advance(1, () => buttons.SelectedLevel == tapped);
        }
        Assert.True(buttons.SelectedLevel == tapped, $"the tap on VIP {tapped} selected nothing");
        // Gives the list time to finish moving before the button's place is measured.
        _home.Session.Advance(1);
        Assert.True(InView(buttons, tapped), $"VIP {tapped}'s button is not whole in view after its tap");
    }

    VipUpIntent OpenVipUp(int level)
    {
        // Set before the intent is performed, because the popup takes its badge and title from the
        // player's level.
        Me.Ins.VIPLevel = level;
        var up = new VipUpIntent();
        Assert.True(up.Perform(null, false, true, true, true));
        Until(() => IntentStack.Peek() == up && up.Panel<UIVipUpCtrller>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0, "the VIP level-up popup did not open");
        return up;
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 9 is the last level at full size, 10 the
    /// first with two digits and a scale of 0.95.
    /// </summary>
    [Theory]
    [InlineData(9, 1f)]
    [InlineData(10, 0.95f)]
    public void The_level_up_badge_shrinks_a_little_from_level_ten(int level, float scale)
    {
        var popup = OpenVipUp(level).Panel<UIVipUpCtrller>()!;
        Assert.Equal("VIP" + level, popup.spVip!.SpriteName);
        Assert.Equal(scale, popup.spVip.Transform.LocalScale.X, 3);
        Assert.Equal(level.ToString(), popup.TitleVip!.Text);
        Assert.Equal(Me.Ins.Name, popup.ContentName!.Text);
    }

    [Fact]
    public void The_level_up_popup_closes_itself_but_never_a_screen_over_it_nor_twice()
    {
        // Confirmed: it closes at once, and its timer does not close the screen opened after it.
        var up = OpenVipUp(3);
        var confirm = up.Panel<UIVipUpCtrller>()!.eventConfirm!;
        UI.PlayerPointer.Press(confirm!);
        // Looks for the intent anywhere on the stack and not just on top, so a popup merely
        // covered by another screen would not count as closed.
        Until(() => IntentStack.GetIntentByType(typeof(VipUpIntent)) is null && ScreenBlocker.Counter == 0, "confirm did not close the popup");
        var tasks = new TaskAchiveIntent();
        Assert.True(tasks.Perform(null, true, true, true, true));
        // One second past the popup's own time, so a timer left running after the confirmation
        // would have fired by now.
        _home.Session.Advance(UIVipUpCtrller.AutoCloseSeconds + 1);
        Assert.Same(tasks, IntentStack.Peek());
        // Takes the task screen away, so that the next part starts from the main scene again.
        IntentStack.RevokeCurrentIntent(null, true, false, false, true);
        Until(() => IntentStack.Peek() is MainSceneIntents && ScreenBlocker.Counter == 0, "the task screen did not close");

        // A screen opened over it stays when its time is up.
        OpenVipUp(4);
        var over = new TaskAchiveIntent();
        Assert.True(over.Perform(null, true, true, true, true));
        _home.Session.Advance(UIVipUpCtrller.AutoCloseSeconds + 1);
        Assert.Same(over, IntentStack.Peek());
        IntentStack.RevokeCurrentIntent(null, true, false, false, true);
        // The popup is still on the stack under the closed screen, although its time has passed.
        // It did not close late either, so it is revoked by hand next.
        Until(() => IntentStack.Peek() is VipUpIntent && ScreenBlocker.Counter == 0, "the task screen did not close");
        IntentStack.RevokeCurrentIntent(null, true, false, false, true);
        Until(() => IntentStack.Peek() is MainSceneIntents && ScreenBlocker.Counter == 0, "the popup did not close");

        // Left alone, it closes itself after its time.
        OpenVipUp(5);
        _home.Session.Advance(UIVipUpCtrller.AutoCloseSeconds + 1);
        Until(() => IntentStack.GetIntentByType(typeof(VipUpIntent)) is null, "the popup did not close itself");
    }

    [Fact]
    public void The_gold_exchange_link_opens_the_exchange_popup_whose_close_takes_it_away()
    {
        var navigator = NavigateManager.Parse(new DropLevelClient(15, 0, 0), null);
        Assert.True(navigator.IsAbleToPerform(true));
        navigator.Perform();
        // The popup is a component somewhere below the intent's panel, so it is searched for among
        // the children and not asked for as the panel itself.
        Until(() => IntentStack.Peek() is GoldExchangeIntent gold && gold.Panel()!.Object.GetComponentInChildren<UIPopupExchangeGold>() is { State: UIState.Onscreen }
            && ScreenBlocker.Counter == 0, "no gold exchange");
        var popup = IntentStack.Peek()!.Panel()!.Object.GetComponentInChildren<UIPopupExchangeGold>()!;
        // Only the fixed start of the label is compared; the number of exchanges left is not part
        // of this test.
        Assert.StartsWith("今日可兑换次数:", popup.lbTodayCanUse!.Text);
        UI.PlayerPointer.Press(popup.btnCancel!);
        Until(() => IntentStack.Peek() is MainSceneIntents && ScreenBlocker.Counter == 0, "the exchange did not close");
    }
}
