/*
 * Plays through the card shop and the card reveal on the main scene, mostly by pressing real
 * buttons and stepping frames. OpenShop and Show perform an intent and wait for its panel; Shop
 * and Reveal look the panel up from the top of the intent stack and are null while something else
 * is there. Reveals are started either by a draw that goes to the server or directly from heroes
 * made with Drawn, which gives exact control over what appears. The callback passed to a directly
 * started reveal counts in _ended, so tests can tell whether it ended and that it ended once.
 */
using Game.Tests.Features.Home;
using Orlin.ProjectMirel;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.Protocol;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Codex.Draw;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Shop;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Codex;

/// <summary>The card shop and the reveal on the real main scene against the stand-in, stepped frame by frame.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class DrawScreenTests : IDisposable
{
    readonly HomeSession _home = new();
    /// <summary>
    /// Counts the end callbacks of reveals that a test starts itself; reveals that follow a shop
    /// draw do not touch it.
    /// </summary>
    int _ended;

    public void Dispose()
    {
        // The flag is static and one test switches it on, so it is put back for the tests that
        // follow.
        MirelConst.bEnableVIP_Function = false;
        _home.Dispose();
    }

    void Until(Func<bool> condition, string what) => Assert.True(_home.Session.Until(condition), what + "\n" + _home.Session.RecentTraffic);

    /// <summary>
    /// IsPresent is checked before the panel is asked for, so an intent that is on the stack but
    /// not yet shown gives null.
    /// </summary>
    static UICardShopFrame? Shop => (IntentStack.Peek() as DrawCardIntent) is { IsPresent: true } shop ? shop.Panel<UICardShopFrame>() : null;

    static UIShowCard? Reveal => (IntentStack.Peek() as ShowCardIntent) is { IsPresent: true } reveal ? reveal.Panel<UIShowCard>() : null;

    UICardShopFrame OpenShop(int tab)
    {
        Assert.True(new DrawCardIntent(tab).Perform(null, true, true, true, true));
        Until(() => Shop?.IsInForeGround == true, "the card shop did not open");
        return Shop!;
    }

    /// <summary>
    /// Starts a show-only reveal, one that offers no second draw. It is meant for lists whose
    /// reveal stays open for a while; the test with an empty list performs the intent itself, since
    /// there is no panel to return.
    /// </summary>
    UIShowCard Show(params ThingHolding[] things)
    {
        new ShowCardIntent(things, true, () => _ended++, null).Perform(null, false, true, true, true);
        Until(() => Reveal is not null || _ended > 0, "the reveal did not open");
        return Reveal!;
    }

    /// <summary>
    /// IsFirstGet decides whether a hero in a reveal of several is stopped at and shown alone. This
    /// method does not add the hero to the player's list.
    /// </summary>
    static Hero Drawn(int heroId, bool isNew) => new(HeroConfig.Get(heroId), Me.Ins, 900 + heroId % 100) { IsFirstGet = isNew };

    [Fact]
    public void The_shop_opened_on_the_gift_tab_loads_the_package_shop_once_for_both_package_tabs_and_without_vip_shows_only_the_draw_tab()
    {
        // Must be set before the shop opens, because the package tabs are shown only with it.
        MirelConst.bEnableVIP_Function = true;
        var frame = OpenShop(UICardShopFrame.GiftTab);
        var shop = Assert.IsType<UIPkgItemShop>(frame.SubPanel);
        Assert.Equal((UIPkgItemShop.ShopType.Gift, 1), (shop.OpenShopType, shop.Openings));

        frame.TabButton!.SelectButton(UICardShopFrame.ItemTab, true);
        Assert.Same(shop, frame.SubPanel);
        // Openings rises to 2 while the panel stays the same object: changing between the two
        // package tabs reopens the loaded shop for another type and does not load a second one.
        Assert.Equal((UIPkgItemShop.ShopType.Item, 2, 1), (shop.OpenShopType, shop.Openings, frame.SelectedIndex));

        frame.TabButton.SelectButton(UICardShopFrame.DrawTab, true);
        Assert.IsType<UIDrawCardPanel>(frame.SubPanel);
        // The old panel's destruction is checked only after some frames have run, not right after
        // the tab change.
        _home.Session.Advance(0.1);
        Assert.True(shop.Object.IsDestroyed);

        UI.PlayerPointer.Press(frame.EventBack!);
        Until(() => HomeSession.Home is { IsPresent: true }, "back did not return home");
        // Set only once the first shop is closed; a newly opened shop then hides the package tabs.
        MirelConst.bEnableVIP_Function = false;
        var buttons = OpenShop(UICardShopFrame.DrawTab).TabButton!.Buttons!;
        Assert.Equal([true, false, false], buttons.Select(b => b.Button!.Object.ActiveSelf));
    }

    [Fact]
    public void The_free_friend_draw_reveals_its_card_and_again_repeats_it_at_its_price_on_the_same_screen()
    {
        var panel = Assert.IsType<UIDrawCardPanel>(OpenShop(UICardShopFrame.DrawTab).SubPanel);
        // While the draw is free the price is hidden and the timer's label says so instead.
        Assert.False(panel.lbCostFriend!.Object.Parent!.ActiveSelf);
        Assert.Equal(UIDrawCardPanel.FriendFreeText, panel.CDTimerFriend!.lbText!.Text);

        UI.PlayerPointer.Press(panel.eventDrawFriend!);
        Until(() => Reveal?.BtnCtrolSingle?.BtnGroupTwo?.ActiveInHierarchy == true, "the reveal did not reach its buttons");
        var reveal = Reveal!;
        Assert.True(reveal.BtnCtrolSingle!.evAgain!.Object.ActiveSelf);
        Assert.Equal(ModelConfig.Global.FriendPackPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), reveal.BtnCtrolSingle.CostReDraw!.lbCost!.Text);
        // The free draw is used up, so the shop behind the reveal must already show the price
        // again.
        Assert.True(panel.lbCostFriend.Object.Parent!.ActiveSelf, "the friend price did not come back after the free draw");

        // Requests add up over the whole session, so the second draw is recognised by the count
        // going one higher.
        var draws = _home.Requests.Count(id => id == MsgId_C2SHeroLotteryReq);
        UI.PlayerPointer.Press(reveal.BtnCtrolSingle.evAgain!);
        // Waits for the buttons as well as the request, since they come back only when the second
        // reveal has run through.
        Until(() => _home.Requests.Count(id => id == MsgId_C2SHeroLotteryReq) == draws + 1 && reveal.BtnCtrolSingle.BtnGroupTwo!.ActiveInHierarchy, "again did not draw and reveal again");
        Assert.Same(reveal, Reveal);

        UI.PlayerPointer.Press(reveal.BtnCtrolSingle.evOK2!);
        Until(() => Shop?.IsInForeGround == true, "OK did not return to the shop");
    }

    [Fact]
    public void The_shops_bar_shows_the_draw_items_the_dialog_counts_and_the_first_diamond_draw_reveals_a_new_purple_hero()
    {
        var panel = Assert.IsType<UIDrawCardPanel>(OpenShop(UICardShopFrame.DrawTab).SubPanel);
        var boards = _home.Session.App.Globals.FloatingBoardManager!;
        // Taken before the draw, because the drawn hero joins the player's list and would then
        // count as owned.
        var owned = Me.Ins.HeroList.Heroes.Select(h => h.Config?.ID).ToHashSet();
        UI.PlayerPointer.Press(panel.eventDraw!);
        UIDrawCardDialog? dialog = null;
        // The look-up is stored from inside the condition, and the dialog must be active and not
        // merely loaded.
        Until(() => (dialog = boards.Board?.Object.GetComponentsInChildren<UIDrawCardDialog>().FirstOrDefault()) is { Object.ActiveInHierarchy: true }, "the draw dialog did not open");
        _home.Session.Advance(0.2);
        Assert.Equal("3600", dialog!.lbCountDrawItem!.Text);
        // The bar behind the dialog and the dialog itself must agree on the number of draw items.
        Assert.Equal(dialog.lbCountDrawItem.Text, panel.lbCountDrawItem!.Text);

        // The new player's team holds purple heroes already; the promised first purple is one he has not got.
        UI.PlayerPointer.Press(dialog.EventDraw!);
        Until(() => Reveal is { BtnCtrolSingle.BtnGroupTwo.ActiveInHierarchy: true }, "the reveal did not reach its buttons");
        var shown = Reveal!.SingleShow!.ShowNewHeroUI!;
        Assert.Equal(ERarity.Purple, shown.Shown!.Rarity);
        Assert.DoesNotContain(shown.Shown.ID, owned);
        Assert.True(shown.spNewHeroTitle!.ActiveInHierarchy, "the first purple hero is not marked new");
    }

    [Fact]
    public void A_diamond_draws_pity_line_on_the_reveal_stands_clear_of_the_again_buttons_price()
    {
        var panel = Assert.IsType<UIDrawCardPanel>(OpenShop(UICardShopFrame.DrawTab).SubPanel);
        var boards = _home.Session.App.Globals.FloatingBoardManager!;
        UI.PlayerPointer.Press(panel.eventDraw!);
        UIDrawCardDialog? dialog = null;
        Until(() => (dialog = boards.Board?.Object.GetComponentsInChildren<UIDrawCardDialog>().FirstOrDefault()) is { Object.ActiveInHierarchy: true }, "the draw dialog did not open");

        UI.PlayerPointer.Press(dialog!.EventDraw!);
        // The pity line is part of the wait, because its place can be measured only once it is
        // drawn.
        Until(() => Reveal is { BtnCtrolSingle.BtnGroupTwo.ActiveInHierarchy: true, SingleShow.lbDrawCountDown.Object.ActiveInHierarchy: true }, "the reveal did not reach its buttons and pity line");

        var line = Reveal!.SingleShow!.lbDrawCountDown!;
        Assert.Contains("紫色使徒", line.Text);
        var price = Reveal.BtnCtrolSingle!.CostReDraw!.Object.GetComponentsInChildren<Widgets.Widget>().Where(w => w.Object.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so without this check a price that was never found
        // would look like a price that stands clear.
        Assert.NotEmpty(price);
        // Compares the areas as drawn and names both in the failure text, so a collision can be
        // found without running the screen.
        var drawn = UI.DrawnArea.Of(line);
        Assert.All(price, w => Assert.False(drawn.Overlaps(UI.DrawnArea.Of(w)), $"the pity line {drawn} lies over {w.Object.Name} {UI.DrawnArea.Of(w)}"));
    }

    [Fact]
    public void The_shop_button_shows_its_dot_while_a_free_draw_waits_and_loses_it_once_both_are_used()
    {
        var dot = HomeSession.Panel.bottomPanel!.btnShop!.Object.GetComponent<UINotifyRedDot>()!.RedDot!;
        // The test means something only if both free draws wait at the start.
        Assert.True(DrawCardMoudle.IsFreeToDraw(C2SHeroLotteryReq.LotteryType.Friendship) && DrawCardMoudle.IsFreeToDraw(C2SHeroLotteryReq.LotteryType.Diamond));
        Assert.True(dot.ActiveSelf, "no dot with both free draws waiting");

        var shown = 0;
        DrawCardMoudle.drawCardByFriend(_ => shown++, null);
        Until(() => shown == 1, "the free friend draw did not come back");
        // One dot stands for both draws, so using the first must not remove it.
        Assert.True(dot.ActiveSelf, "the dot went while the free diamond draw still waits");

        DrawCardMoudle.drawCardByDiamond(_ => shown++, null);
        Until(() => shown == 2, "the free diamond draw did not come back");
        Assert.False(dot.ActiveSelf, "the dot stayed after both free draws were used");
    }

    [Fact]
    public void Tapping_the_revealed_heros_figure_opens_the_formation_editor_over_the_reveal()
    {
        var reveal = Show(Drawn(140901, isNew: true));
        var shown = reveal.SingleShow!.ShowNewHeroUI!;
        // The figure may come later than the buttons, so both are waited for before the tap.
        Until(() => reveal.BtnCtrolSingle!.BtnGroupSingle!.ActiveInHierarchy && shown.HeroLoader!.Figure is not null, "the figure did not show");

        var input = _home.Session.App.Host.Input;
        var area = shown.eventHero!.Object;
        // The tap goes through the input system, so the world position of the touch area is turned
        // into a screen point with the camera of its own UI root.
        var point = Widgets.UiRoot.Find(area)!.Camera.WorldToScreen(area.Transform.Position);
        var at = new System.Numerics.Vector2(point.X, point.Y);
        // Makes sure that the point lands on the figure's area and not on something lying over it,
        // which would make the tap test another control.
        Assert.Same(area, input.HitTest(at)?.Object);
        input.PointerDown(Engine.Input.MousePointer, at);
        // One frame passes between press and release, at the same point, so that the pair is seen
        // as a tap.
        _home.Session.App.Host.StepFrames(1);
        input.PointerUp(Engine.Input.MousePointer, at);
        Until(() => IntentStack.Peek() is ArrayEditorIntent, "tapping the figure did not open the formation editor");
        // The reveal stays on the stack beneath the editor, and its end callback has not run.
        Assert.NotNull(IntentStack.GetIntentByType(typeof(ShowCardIntent)));
        Assert.Equal(0, _ended);
    }

    /// <summary>
    /// The second value is the number of cards created for the hero's grades, so 141301 gets three.
    /// Whatever that number, one stays active at the end. 150101 is the case without a figure.
    /// </summary>
    [Theory]
    [InlineData(140901, 1, true)]
    [InlineData(150101, 1, false)]
    [InlineData(140101, 2, true)]
    [InlineData(141301, 3, true)]
    public void A_single_hero_shows_the_cards_of_its_grades_merges_into_one_and_only_a_battle_hero_shows_its_figure(int heroId, int cards, bool figure)
    {
        var reveal = Show(Drawn(heroId, isNew: true));
        var single = reveal.SingleShow!;
        Until(() => reveal.BtnCtrolSingle!.BtnGroupSingle!.ActiveInHierarchy, "the single reveal did not end");

        Assert.False(reveal.BtnCtrolSingle!.BtnGroupTwo!.ActiveSelf);
        Assert.Equal(1, single.Cards.Count(c => c.Object.ActiveSelf));
        // Merged cards are switched off, not removed, so the full number can still be counted.
        Assert.Equal(cards, single.Cards.Count());
        Assert.Equal(heroId, single.Cards.First().GetData()!.ID);
        Assert.True(single.ShowNewHeroUI!.spNewHeroTitle!.ActiveSelf);
        Assert.Equal(figure, single.ShowNewHeroUI.HeroLoader!.Figure is not null);

        UI.PlayerPointer.Press(reveal.BtnCtrolSingle.evOK!);
        Until(() => _ended == 1 && Reveal is null, "OK did not end the reveal");
    }

    [Fact]
    public void Ten_drawn_heroes_appear_one_by_one_each_new_one_revealed_alone_until_ok_and_again_draws_ten_again()
    {
        // The reveal is started without a draw, so the type that the again button repeats has to
        // be set by hand.
        DrawCardMoudle.LastDrawType = C2SHeroLotteryReq.LotteryType.DiamondTen;
        int[] ids = [140101, 140201, 140901, 140401, 140501, 140601, 141001, 141101, 141201, 150101];
        // Places are counted from 0: the third and seventh heroes are new and will interrupt the
        // row.
        var drawn = ids.Select((id, i) => (ThingHolding)Drawn(id, isNew: i is 2 or 6)).ToList();
        new ShowCardIntent(drawn, false, () => _ended++, null).Perform(null, false, true, true, true);
        Until(() => Reveal is not null, "the reveal did not open");
        var reveal = Reveal!;
        var ten = reveal.MutiShow!;
        var single = reveal.SingleShow!;

        foreach (var newAt in new[] { 2, 6 })
        {
            Until(() => reveal.BtnCtrolSingle!.BtnGroupSingle!.ActiveInHierarchy, "a new hero's reveal did not wait for OK");
            // NextStep stands at the place of the new hero itself, so it advances only after the
            // hero has been dismissed.
            Assert.Equal(newAt, ten.NextStep);
            Assert.Equal(ids[newAt], single.ShowNewHeroUI!.Shown!.ID);
            Assert.False(ten.Object.ActiveSelf);
            // A full second is longer than the 0.3 seconds between cards, so an unchanged step
            // proves that the row waits for OK and not for time.
            _home.Session.Advance(1);
            Assert.Equal(newAt, ten.NextStep);
            UI.PlayerPointer.Press(reveal.BtnCtrolSingle!.evOK!);
            // The row of ten is hidden while one hero is shown alone, and OK brings it back at
            // once, without a frame in between.
            Assert.True(ten.Object.ActiveSelf);
        }
        Until(() => reveal.BtnCtrolNormal!.BtnGroupTwo!.ActiveInHierarchy, "the ten cards did not reach their buttons");
        Assert.Equal(10, ten.CreatedCards.Count(c => c.Object.ActiveSelf));
        Assert.True(reveal.BtnCtrolNormal!.evAgain10!.Object.ActiveSelf);
        // Tooltips must be on again once the cards have reached their buttons.
        Assert.True(GlobalManager.Instance!.TipManager!.TipEnabe);

        var draws = _home.Requests.Count(id => id == MsgId_C2SHeroLotteryReq);
        UI.PlayerPointer.Press(reveal.BtnCtrolNormal.evAgain10!);
        // Checks the type of the last request as well, since a single draw would raise the count
        // just the same.
        Until(() => _home.Requests.Count(id => id == MsgId_C2SHeroLotteryReq) == draws + 1 && _home.Connection.Received.Last(f => f.Id == MsgId_C2SHeroLotteryReq).Message is C2SHeroLotteryReq { Type: C2SHeroLotteryReq.LotteryType.DiamondTen },
            "again did not draw ten");
        Until(() => ten.CreatedCards.Count == 10 && Reveal == reveal, "the ten again were not laid out on the same screen");
        // Drawing again reuses the screen, so the first reveal must not report its end.
        Assert.Equal(0, _ended);
    }

    [Fact]
    public void Cards_of_a_ten_reveal_start_their_animations_0_3_seconds_apart()
    {
        int[] ids = [140101, 140201, 140401];
        new ShowCardIntent(ids.Select(id => (ThingHolding)Drawn(id, false)), true, () => _ended++, null).Perform(null, false, true, true, true);
        Until(() => Reveal?.MutiShow?.NextStep == 1, "the first card did not come");
        var ten = Reveal!.MutiShow!;
        // After 0.2 seconds the second card is not due yet. Another 0.2 makes 0.4 in total, which
        // is past the 0.3 second gap but short of the 0.6 at which a third would come.
        _home.Session.Advance(0.2);
        Assert.Equal(1, ten.NextStep);
        _home.Session.Advance(0.2);
        Assert.Equal(2, ten.NextStep);
    }

    [Fact]
    public void A_show_only_list_of_three_known_heroes_offers_no_again_ends_once_and_leaves_tooltips_on()
    {
        var reveal = Show(Drawn(140101, false), Drawn(140201, false), Drawn(140301, false));
        Until(() => _ended > 0, "the reveal of three did not end");
        // The extra second gives a repeated end callback time to show up in the count below.
        _home.Session.Advance(1);

        Assert.Equal(1, _ended);
        Assert.Null(Reveal);
        // The reveal closed by itself, with no button pressed, and must still leave tooltips
        // switched on.
        Assert.True(GlobalManager.Instance!.TipManager!.TipEnabe);
        Assert.False(reveal.BtnCtrolNormal!.evAgain10!.Object.ActiveInHierarchy);
    }

    [Fact]
    public void An_empty_list_closes_the_reveal_through_its_end_callback()
    {
        // Not started through Show, because an empty list gives no panel to return. The callback
        // must still run, or a caller waiting for the end would wait for ever.
        new ShowCardIntent([], true, () => _ended++, null).Perform(null, false, true, true, true);
        Until(() => _ended > 0, "an empty reveal did not end");
        _home.Session.Advance(1);
        Assert.Equal(1, _ended);
        Assert.IsType<MainSceneIntents>(IntentStack.Peek());
    }

    /// <summary>
    /// The first draw takes precedence: while it is not done its group shows, even with a count of
    /// 10. After that a count of 5 shows the countdown with its number, and a count of 1 shows the
    /// group for this draw.
    /// </summary>
    [Theory]
    [InlineData(false, 10, "GroupFirstDraw", "")]
    [InlineData(true, 5, "GroupCountDraw", "5")]
    [InlineData(true, 1, "GroupThisDraw", "")]
    public void The_dialog_shows_the_guarantee_group_of_the_draw_state(bool firstDone, int count, string group, string shownCount)
    {
        DrawCardMoudle.DrawCardInfo.IsDiamondFirstAlready = firstDone;
        DrawCardMoudle.DrawCardInfo.TryDiamondMustGetPurpleCount = count;
        // Loaded alone, without the shop, and only after the state is set, so the dialog reads the
        // case's values when it starts.
        var dialog = Orlin.ProjectMirel.UI.Util.UILoader.Load<UIDrawCardDialog>(UIDrawCardDialog.TemplateName, DrawCardIntent.Bundle, null)!;
        _home.Session.Advance(0.1);

        var groups = new[] { dialog.GroupFirstDraw!, dialog.GroupCountDraw!, dialog.GroupThisDraw! };
        // Single fails both when no group is active and when two are, so the groups are shown to
        // exclude one another.
        Assert.Equal(group, Assert.Single(groups, g => g.ActiveSelf).Name);
        if (shownCount.Length > 0) Assert.Equal(shownCount, dialog.lbNextCount!.Text);
        Assert.Equal(3, dialog.Showing.Count(c => c.hero is not null));
        Assert.Equal(3, dialog.ShowcaseIds.Distinct().Count());
        // The dialog belongs to no intent, so no closing screen would take it along and the test
        // destroys it itself.
        Engine.EngineObject.Destroy(dialog.Object);
    }
}
