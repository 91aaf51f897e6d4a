using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using StandIn.Battles;
using Widgets;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.HeroCards;

using Assert = Xunit.Assert;
using ETab = Orlin.ProjectMirel.Features.HeroCards.Strengthen.CardStrengthenIntent.ETab;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;
using Orlin.ProjectMirel.Features.Codex;

/// <summary>The strengthening screen and its four tabs against the stand-in: what each tab shows, refuses and sends.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CardStrengthenScreenTests : IDisposable
{
    const int Main = GrowthPlayer.Main, Pill = GrowthPlayer.Pill;
    /// <summary>
    /// Field initialisers run in textual order, so this must stay above the session: the levels are
    /// read before the guest's level 30 and VIP 6 can reach the shared model.
    /// </summary>
    readonly IDisposable _levels = GrowthPlayer.KeepLevels();
    // In its development mode the stand-in honours the qi tab's developer lines.
    readonly GameSession _session = new(new StandInOptions { DevCommands = true });
    readonly StandIn.Connection _game;

    public CardStrengthenScreenTests()
    {
        // The screen's template is found through the resource kinds of the shipped build description, read for the
        // process before this session copied it in; they are put back as they were afterwards, others rely on them.
        _typesBefore = new(Types);
        // The snapshot above copies the dictionary's entries but shares their lists. Clearing the
        // dictionary first leaves only what Initialize reads from the shipped file.
        Types.Clear();
        Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml"));
        // The hero's total experience is the table's value for level 5, read with the same second
        // argument, 2, that the level tests use, so the level and the total agree. The 300 pills
        // are enough for the smaller nurture choices but not for one costing 500.
        var player = GrowthPlayer.Create(5, HeroLevelTemplateManager.Instance!.GetExp(5, 2), 300);
        // The player has to be in the server's store under this name before EnterGame, or the
        // session would not start with these heroes.
        _session.Server.Players.Seed("guest", player);
        _game = _session.EnterGame();
        // The one-click popup saves its choices in PlayerPrefs, which outlive a test. Without
        // these deletions an earlier run's choices could replace the first type and first count
        // that the popup test expects to find selected.
        foreach (var key in new[] { AutoMaticNature.TypeKey, AutoMaticNature.TimesKey, AutoMaticNature.Keep, AutoMaticNature.NormalKey, AutoMaticNature.AdvancedKey }) PlayerPrefs.DeleteKey(key);
        // The anchors are created only where the scene lacks them, and in this order, because
        // SubUI is made a child of the anchor. Open looks for the screen under SubUI.
        if (SceneObject.Find(UIPaths.Anchor) is null) new SceneObject("Anchor", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
        if (SceneObject.Find(UIPaths.SubUI) is null) new SceneObject("SubUI", SceneObject.Find(UIPaths.Anchor));
        if (SceneObject.Find(UIPaths.Panels) is null) new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
    }

    /// <summary>
    /// The resource types as they stood once the session had been constructed; Dispose refills the
    /// shared dictionary from here.
    /// </summary>
    readonly Dictionary<string, List<Orlin.Client.BuildTargetContent>> _typesBefore;

    static Dictionary<string, List<Orlin.Client.BuildTargetContent>> Types => Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;

    /// <summary>
    /// The intents and the session go first, so that nothing is still running on the player when
    /// the saved levels and resource types return.
    /// </summary>
    public void Dispose()
    {
        IntentStack.ResetForTests();
        _session.Dispose();
        _levels.Dispose();
        Types.Clear();
        foreach (var (type, entries) in _typesBefore) Types[type] = entries;
    }

    /// <summary>
    /// Looks the hero up anew on each call, and gives null once it has been consumed. Call it again
    /// after a server reply instead of keeping the result, as a level-up replaces the Hero object.
    /// </summary>
    static Hero? Find(int localId) => Me.Ins.mHeroList.FindByLocalID(localId, false);

    /// <summary>
    /// Performs the intent, then steps the session until the screen under SubUI reports Onscreen,
    /// since the panel is not ready when Perform returns. A null hero opens the screen with no card
    /// chosen. The failure text is evaluated after the wait, so it shows the last state reached and
    /// the latest interface and error log lines.
    /// </summary>
    UICardStrengthen Open(Hero? hero, ETab tab)
    {
        Assert.True(new CardStrengthenIntent(hero, tab).Perform(null, true, true, true, true));
        UICardStrengthen? screen = null;
        Assert.True(_session.Until(() => (screen = SceneObject.Find(UIPaths.SubUI)?.GetComponentInChildren<UICardStrengthen>(true)) is { State: UIState.Onscreen }), "DEBUG " + (screen?.State.ToString() ?? "none") + " " + string.Join("|", _session.App.Log.Lines.Where(l => l.Contains("UI]") || l.Contains("Assert") || l.Contains("rror")).TakeLast(15)));
        return screen!;
    }

    /// <summary>
    /// Returns the message that the action brings up, whether at once or after a reply. The old
    /// text must be cleared first: otherwise the wait would end immediately and return the previous
    /// toast.
    /// </summary>
    string? Toast(Action act)
    {
        ScreenMessage.Clean();
        act();
        Assert.True(_session.Until(() => ScreenMessage.Text is not null), _session.RecentTraffic);
        return ScreenMessage.Text;
    }

    static void Press(Button? button) => UI.PlayerPointer.Press(button!);


    void SetServerHero(int index, Action<PlayerHeroPropertyInfoProto> change) =>
        _session.Server.Players.Update(_session.Server.Players.Find("guest")!, p => change(p.HerosBagInfo!.HerosInfo.First(h => h.PropertyBaseInfo!.Index == index).PropertyBaseInfo!));

    [Fact]
    public void Auto_add_takes_the_cheapest_spare_heroes_and_the_level_up_brings_the_grown_hero()
    {
        var screen = Open(Find(Main), ETab.Levelup);
        var tab = screen.levelupUI!;
        Assert.Equal("Tab_Levelup", screen.CurrentTab);
        Assert.Equal("5", tab.DataCtrller!.OrgStatus[0]!.Text);

        // Each pair below is sorted before comparison: the test fixes that the material cards come
        // before the whites, not the order within a pair.
        Press(tab.MatGroupCtrller!.AutoAddBtn);
        // The two spare material cards first (the locked one is never fed), then the whites; the blue is left.
        Assert.Equal([5, 6], tab.MatGroupCtrller.Cards.Take(2).Select(h => h.LocalID).Order());
        Assert.Equal([2, 3], tab.MatGroupCtrller.Cards.Skip(2).Select(h => h.LocalID).Order());
        Assert.Equal("4/10", tab.MatGroupCtrller.MatCounter!.Text);
        var gained = tab.MatGroupCtrller.TotalExp;
        Assert.Equal(2 * 200 + 2 * 100, gained);
        var levels = HeroLevelTemplateManager.Instance!;
        var hero = Find(Main)!;
        // The expected level comes from the same table as the game's, so changed table data moves
        // both sides together. The gain is 400: two materials at 200 and two at 100.
        var after = levels.GetLevelFromTotalExp(hero.ExpTotal + gained, 2);
        Assert.Equal(after, tab.ExpCtrller!.AfterLevel);
        Assert.Equal(levels.GetExp(after + 1, 2) - hero.ExpTotal - gained, tab.ExpCtrller.NextGap);
        // Experience costs one and a half coins a point, cut to a whole number: 400 points cost
        // 600.
        Assert.Equal((int)(1.5 * gained), tab.ExpCtrller.TotalCost);
        Assert.Equal(after.ToString(), tab.DataCtrller.NewStatus[0]!.Text);
        Assert.All(tab.DataCtrller.Arrows, a => Assert.True(a!.ActiveSelf));

        Press(tab.LvupBtn);
        // The reply brings a new Hero object, so the wait asks for a card other than the one
        // captured above, at the previewed level, with the material list emptied. Checking the
        // level alone could not tell a replaced card from the old one changed in place.
        Assert.True(_session.Until(() => tab.Card is { } c && c != hero && c.Level == after && tab.MatGroupCtrller.MatCount == 0), _session.RecentTraffic);
        // With no material left the preview row is empty, and so are the arrows that pointed at it.
        Assert.All(tab.DataCtrller.NewStatus, l => Assert.Equal("", l!.Text));
        Assert.All(tab.DataCtrller.Arrows, a => Assert.False(a!.ActiveSelf));
        Assert.All(new[] { 2, 3, 5, 6 }, i => Assert.Null(Find(i)));
        Assert.True(tab.SuccessCtrller!.NormalSuccess!.ActiveSelf);
        // The coin label gets its own wait because the balance need not arrive with the hero. From
        // 100,000 it falls by 600 to 99,400.
        Assert.True(_session.Until(() => tab.CoinLabel!.Text == (100_000 - (int)(1.5 * gained)).ToString()), _session.RecentTraffic);
    }

    // Materials 5 and 6 give 200 each, the whites 2 and 3 give 100; the main hero lacks 250 to its cap.
    [Theory]
    [InlineData(new[] { 5 }, 2, 400)]
    [InlineData(new[] { 2 }, 2, 300)]
    [InlineData(new[] { 5, 6 }, 2, 400)]
    public void Auto_add_counts_the_materials_chosen_by_hand_and_stops_at_the_cap(int[] byHand, int count, int exp)
    {
        var hero = Find(Main)!;
        var screen = Open(hero, ETab.Levelup);
        var mats = screen.levelupUI!.MatGroupCtrller!;
        // Adding the current gap less 250 leaves exactly 250 to the cap, whatever the tables say.
        // With 5 chosen (200), one more 200 card is needed, giving 400; with 2 chosen (100), one
        // 200 card passes the cap at 300; with 5 and 6 chosen (400) the cap is already passed and
        // nothing is added.
        hero.ExpTotal += mats.FullExpGap() - 250;
        Assert.Equal(250, mats.FullExpGap());
        // The choice by hand is written straight into the shared selection, without the picker;
        // the tab shows it only after RefrushTab.
        CardUpData.LvupSelectMats.AddRange(byHand.Select(i => Find(i)!));
        screen.RefrushTab(ETab.Levelup);

        Press(mats.AutoAddBtn);

        // Heroes chosen by hand keep their places at the front, and automatic ones follow.
        Assert.Equal(byHand, mats.Cards.Take(byHand.Length).Select(h => h.LocalID));
        Assert.Equal((count, exp), (mats.MatCount, mats.TotalExp));
    }

    // Materials 5 and 6 give 400 together: past the cap the rest is shown as wasted and not paid for.
    [Fact]
    public void Past_the_level_cap_the_preview_shows_the_experience_beyond_it_as_wasted_and_charges_only_what_is_taken()
    {
        var hero = Find(Main)!;
        var screen = Open(hero, ETab.Levelup);
        var (mats, preview) = (screen.levelupUI!.MatGroupCtrller!, screen.levelupUI.ExpCtrller!);
        // With 400 offered, gaps of 250, 399 and 400 waste 150, 1 and 0. The cost covers only the
        // experience taken: 375, then 598 (598.5 cut down), then 600.
        foreach (var (gap, wasted) in new[] { (250, 150), (399, 1), (400, 0) })
        {
            // The selection is emptied and the tab refreshed before the gap is measured, so the
            // last round's materials cannot affect it. The adjustment may be negative: going from
            // a gap of 250 to one of 399 takes 149 off the hero's total.
            CardUpData.LvupSelectMats.Clear();
            screen.RefrushTab(ETab.Levelup);
            hero.ExpTotal += mats.FullExpGap() - gap;
            CardUpData.LvupSelectMats.AddRange(new[] { 5, 6 }.Select(i => Find(i)!));
            screen.RefrushTab(ETab.Levelup);

            Assert.Equal((400, wasted, (int)(1.5 * (400 - wasted))), (mats.TotalExp, preview.Wasted, preview.TotalCost));
            Assert.Equal(wasted > 0 ? wasted.ToString() : "", preview.OverExpLabel!.Text);
            Assert.Equal(wasted > 0, preview.OverTitle!.Object.ActiveSelf);
        }
    }

    [Fact]
    public void Each_refusal_of_the_level_up_is_its_toast_and_a_blue_material_asks_first()
    {
        // Opening without a hero reaches the first refusal, which the level-up and auto-add
        // buttons share. Choosing a hero then uncovers the next one, the missing material.
        var screen = Open(null, ETab.Levelup);
        var tab = screen.levelupUI!;
        Assert.Equal(ModelConfig.Tr("choose_levelup_card"), Toast(() => Press(tab.LvupBtn)));
        Assert.Equal(ModelConfig.Tr("choose_levelup_card"), Toast(() => Press(tab.MatGroupCtrller!.AutoAddBtn)));
        // SetData only hands over the hero and the tab; the refresh after it makes the tab show
        // them.
        screen.SetData(Find(Main), ETab.Levelup);
        screen.RefrushTab(ETab.Levelup);
        Assert.Equal(ModelConfig.Tr("choose_material"), Toast(() => Press(tab.LvupBtn)));

        CardUpData.LvupSelectMats.Add(Find(4)!);
        screen.RefrushTab(ETab.Levelup);
        Assert.Equal(4, Assert.Single(tab.MatGroupCtrller!.Cards).LocalID);
        // Counted before the press, so that the later comparison proves the question alone sends
        // nothing. The half second gives a wrongly sent request time to arrive.
        var sent = _game.Received.Count;
        Press(tab.LvupBtn);
        _session.ShownBoard(out var asked);
        Assert.Equal(UICardLevelup.HighRarityText, asked);
        _session.Advance(0.5);
        Assert.Equal(sent, _game.Received.Count);
    }

    [Fact]
    public void Wake_up_refuses_in_order_then_shows_the_result_until_confirmed_after_its_guard()
    {
        var screen = Open(Find(Main), ETab.Wakeup);
        var tab = screen.wakeupUI!;
        Assert.Equal("Tab_Wakeup", screen.CurrentTab);
        // The button does not glow for a hero that cannot wake up.
        Assert.False(tab.ActiveBtnAnim!.IsPlaying);
        // The hero is level 5 and the grade's cap is 40, so the level is refused before the
        // materials are looked at.
        Assert.Equal(UICardWakeup.LevelLowText, Toast(() => Press(tab.WakeupBtn)));
        Assert.Equal("5/40", tab.DataCtrller!.BeforeLv!.Text);
        Assert.Equal("0", tab.DataCtrller.BeforeBreakCounter!.Text);
        Assert.Equal("+1", tab.DataCtrller.AfterBreakCounter!.Text);
        // Both talents with their stars; the after side is the woken grade's.
        var talent = Find(Main)!.Talent ?? HeroConfig.Get(140101)!.Talent!;
        Assert.Equal((talent, talent.Star), (tab.DataCtrller.BeforeSkill?.Item, tab.DataCtrller.BeforeSkillStars!.Count));
        Assert.Equal(HeroConfig.Get(140102)!.Talent, tab.DataCtrller.AfterSkill?.Item);

        // Server and client are both set to level 40, so the later request is judged on the same
        // facts as the screen. Locking hero 6 as well leaves only hero 5 usable of the three
        // copies, as 7 is locked from the start.
        SetServerHero(Main, h => h.Level = 40);
        SetServerHero(6, h => h.IsLocked = true);
        Find(Main)!.Level = 40;
        Find(6)!.SetLock();
        screen.RefrushTab(ETab.Wakeup);
        // One spare copy of the two needed: 1/2 in the short colour.
        Assert.Equal("1/2", tab.MatItems[0]!.MatCounter!.Text);
        Assert.Equal(UICardWakeupMatItemCtrller.NotEnoughColor, tab.MatItems[0]!.MatCounter!.Color);
        Assert.Equal(UICardWakeup.MaterialShortText, Toast(() => Press(tab.WakeupBtn)));

        Assert.False(tab.ActiveBtnAnim.IsPlaying);

        SetServerHero(6, h => h.IsLocked = false);
        Find(6)!.ClearLock();
        screen.RefrushTab(ETab.Wakeup);
        // The same hero shown again: the button glows now that it can wake up, the cards do not pop.
        Assert.True(tab.ActiveBtnAnim.IsPlaying);
        Assert.False(tab.PickCardAnim!.IsPlaying);
        Press(tab.WakeupBtn);
        // The result panel opens on the server's reply, and by then the client's hero already has
        // the next configuration, 140102.
        Assert.True(_session.Until(() => tab.ResultPanel!.Object.ActiveSelf), _session.RecentTraffic);
        Assert.Equal(140102, Find(Main)!.Config!.ID);
        Assert.True(tab.ResultPanel!.rarityBgAnims[(int)HeroConfig.Get(140101)!.Rarity]!.ActiveSelf);
        Assert.Equal(HeroConfig.Get(140102)!.Talent, tab.ResultPanel.afterSkill?.Thing);
        // The heads' figures hide under the result and come back with the woken hero.
        Assert.False(tab.LeftHeadCtrller!.FigureRoot!.ActiveSelf || tab.RightHeadCtrller!.FigureRoot!.ActiveSelf);
        // A confirmation straight after the result appears is ignored, so a stray tap cannot
        // dismiss it. After five seconds the same call closes the panel and the heads show their
        // figures again.
        tab.ResultPanel!.EnsureWakeup();
        Assert.True(tab.ResultPanel.Object.ActiveSelf);
        _session.Advance(5);
        tab.ResultPanel.EnsureWakeup();
        Assert.False(tab.ResultPanel.Object.ActiveSelf);
        Assert.True(tab.LeftHeadCtrller.FigureRoot.ActiveSelf && tab.RightHeadCtrller!.FigureRoot!.ActiveSelf);
        Assert.Equal(140102, tab.Card!.Config!.ID);
        Assert.False(tab.ActiveBtnAnim.IsPlaying);
        // The woken hero has no further grade here, so this refusal replaces both the level and
        // the material ones.
        Assert.Equal(UICardWakeup.AtTopText, Toast(() => Press(tab.WakeupBtn)));

        // Another hero picked: its cards pop in, once.
        screen.SetData(Find(4), ETab.Wakeup);
        screen.RefrushTab(ETab.Wakeup);
        Assert.True(tab.PickCardAnim.IsPlaying);
        // The refresh also uses up the changed-card flag, which is why the cards pop only once for
        // a newly picked hero.
        Assert.False(CardUpData.CardChanged);
    }

    [Fact]
    public void A_nurture_result_locks_the_screen_until_kept_and_the_kept_values_come_back_with_the_notice()
    {
        var screen = Open(Find(Main), ETab.Nurture);
        var tab = screen.nutrureUI!;
        Assert.Equal("5", tab.SelectionsCtrller!.XiandouCostLabel!.Text);
        // Choosing the second amount raises the displayed cost from 5 to 50.
        tab.SelectionsCtrller.Selections[1]!.Set(true, true);
        Assert.Equal("50", tab.SelectionsCtrller.XiandouCostLabel.Text);

        Press(tab.NurtureBtn);
        Assert.True(_session.Until(() => tab.IsShowingResult), _session.RecentTraffic);
        Assert.True(CardUpData.NurtureLocked);
        Assert.False(tab.OneClickBtn!.Object.ActiveSelf);
        // The hero starts with 100 potential, so this result would leave 90, the value awaited
        // after keeping it.
        Assert.Equal("(-10)", tab.DataCtrller!.PotentialDelta!.Text);

        // While a result is pending the return button only asks; the lock stays set and the
        // strengthening intent stays on top of the stack.
        Press(screen.ReturnButton);
        var leave = _session.ShownBoard(out var asked);
        Assert.Equal(UICardStrengthen.LeaveNurtureText, asked);
        Assert.True(CardUpData.NurtureLocked);
        Assert.IsType<CardStrengthenIntent>(IntentStack.Peek());
        // Staying: the board goes and the result waits to be kept.
        UI.PlayerPointer.Press(leave.btnCancel!);
        Assert.True(_session.Until(() => _session.App.Globals.FloatingBoardManager!.Board is not { State: UIState.Onscreen }), _session.RecentTraffic);
        Assert.True(tab.IsShowingResult && CardUpData.NurtureLocked);

        // Read before confirming, since the result columns belong to the pending result; the kept
        // hero's base health must equal this preview.
        var shownAfter = tab.DataCtrller.AfterStatus[0]!.Text;
        Press(tab.ConfirmBtn);
        // Three things must settle: the result is hidden, the model's hero has 90 potential, and
        // the tab's own card has it too.
        Assert.True(_session.Until(() => !tab.IsShowingResult && Find(Main) is { Potential: 90 } && tab.Card?.Potential == 90), _session.RecentTraffic);
        Assert.Equal(shownAfter, Find(Main)!.Health.BaseValue.ToString());
        Assert.False(CardUpData.NurtureLocked);
        Assert.True(tab.RestoreBtn!.Object.ActiveSelf);

        Press(tab.HelpBtn);
        var rule = tab.Object.Parent!.GetComponentInChildren<UIRulePanel>(true);
        Assert.StartsWith("1. 培养可以提升", rule!.rulesContent!.Text);
    }

    [Fact]
    public void The_one_click_popup_sends_the_saved_choices_and_refuses_without_conditions()
    {
        var screen = Open(Find(Main), ETab.Nurture);
        var tab = screen.nutrureUI!;
        Press(tab.OneClickBtn);
        // The popup opens on the screen's own panel (a copy of the template), where the player can reach it.
        var popup = tab.AutoMaticNatureUI!;
        Assert.Same(tab.Object, popup.Object.Parent);
        Assert.Equal(36, popup.SelectionsNatureLimit2.Length);
        Assert.True(popup.SelectionsNatureType[0]!.Value);
        Assert.True(popup.SelectionsNatureTimes[0]!.Value);
        // The refusals come in a fixed order: nothing to keep, then no change asked for, then too
        // few pills. Each step below satisfies one condition to reach the next.
        Assert.Equal(AutoMaticNature.NoKeepText, Toast(() => Press(popup.NatureButton)));
        popup.SelectionsNatureLimit[0]!.Set(true, true);
        Assert.Equal(AutoMaticNature.NoChangeText, Toast(() => Press(popup.NatureButton)));
        popup.SelectionsNatureLimit1[2]!.Set(true, true);
        // The third count costs 500 and the player has 300 pills, so this press is refused; going
        // back to the first count lets the request through.
        popup.SelectionsNatureTimes[2]!.Set(true, true);
        Assert.Equal("500", popup.XianDou!.Text);
        Assert.Equal(UICardNurture.NoPillText, Toast(() => Press(popup.NatureButton)));
        popup.SelectionsNatureTimes[0]!.Set(true, true);

        Press(popup.NatureButton);
        Assert.True(_session.Until(() => tab.IsShowingResult), _session.RecentTraffic);
        // The first type with the first count is sent as AutoNormalX10. The box ticked at index 2
        // of the second group arrives as a 1 at index 2 of its twelve values.
        var request = (C2SHeroNurtureReq)_game.Received.Last(f => f.Id == MsgId_C2SHeroNurtureReq).Message!;
        Assert.Equal(C2SHeroNurtureReq.NurtureType.AutoNormalX10, request.Type);
        Assert.Equal(12, request.Selections2!.Length);
        Assert.Equal(1, request.Selections2[2]);
        // The choices are saved as strings of digits by box position: the first keep box gives a
        // leading 1 and eleven zeros, and the advanced string has 36 characters, as many as the
        // popup has boxes in that group.
        Assert.Equal("100000000000", PlayerPrefs.GetString(AutoMaticNature.Keep));
        Assert.Equal(36, PlayerPrefs.GetString(AutoMaticNature.AdvancedKey)!.Length);
    }

    [Fact]
    public void Qi_materials_go_in_from_their_slot_and_the_level_up_names_what_is_missing()
    {
        // Raised in the client's model only; the levels saved at construction return in Dispose.
        Me.Ins.PlayerInfo.Level = 40;
        var screen = Open(Find(Main), ETab.BaQi);
        var tab = screen.baQiUI!;
        Assert.Equal("[ff8800]1[ffffff]/3", tab.BaqiLabel!.Text);
        var first = tab.Items[0]!;
        // In this tab a slot in state 2 can take its material and one in state 3 already holds it,
        // as the wait after the equip button shows.
        Assert.Equal((2, UICardBaQiItemCell.CanEquipText), (first.state, first.canEauipLabel!.Text));
        Assert.Equal(2, tab.Items[1]!.state);
        Assert.True(tab.Items[1]!.iconMask!.ActiveSelf);
        Assert.Equal(ModelConfig.Tr("GasLevelUpFail"), Toast(() => Press(tab.LvupBtn)));

        // The slot opens the material's details; their equip button puts it in.
        UI.PlayerPointer.Press(first);
        UIBaQiItemFromPopup? details = null;
        Assert.True(_session.Until(() => (details = SceneObject.FindFirst<UIBaQiItemFromPopup>()) is not null && _session.App.Globals.FloatingBoardManager!.Board is { State: UIState.Onscreen }), _session.RecentTraffic);
        UI.PlayerPointer.Press(details!.eventAction!);
        Assert.True(_session.Until(() => tab.Items[0]!.state == 3), _session.RecentTraffic);
        Assert.Equal(1, Find(Main)!.GasMaterialMark);
        Assert.Equal(UICardBaQiItemCell.InsertedColor, tab.Items[0]!.addLabel2!.Color);

        // Lowering the player's level makes the same button give another refusal, even though
        // materials are still missing, so the level is checked first.
        Me.Ins.PlayerInfo.Level = 7;
        Assert.Equal(Orlin.ProjectMirel.Core.Util.Utility.F(ModelConfig.Tr("Gas_Level_Max2"), 3), Toast(() => Press(tab.LvupBtn)));

        // The bonus board: the four main attributes' rows, each only when the hero has that bonus.
        Press(tab.ProShowBtn);
        UICardBaQiPropsShow? board = null;
        Assert.True(_session.Until(() => (board = SceneObject.FindFirst<UICardBaQiPropsShow>()) is { State: UIState.Onscreen }), _session.RecentTraffic);
        var totals = BaQiDataCenter.GetGassAllPropsByLevel(Find(Main)!, 1);
        // At least one row must have a bonus; otherwise the loop below could pass with every row
        // hidden.
        Assert.Contains(UICardBaQiPropsShow.RowTypes, t => totals.ContainsKey((int)t));
        for (var i = 0; i < 4; i++)
        {
            var row = board!.Rows[i]!;
            var has = totals.TryGetValue((int)UICardBaQiPropsShow.RowTypes[i], out var total);
            Assert.Equal(has, row.Object.ActiveSelf);
            if (has) Assert.Equal(("+ " + total, "UICEIcon" + UICardBaQiPropsShow.RowTypes[i]), (row.lbPropertyValue!.Text, row.spPropertyType!.SpriteName));
        }
        UI.PlayerPointer.Press(board!.CloseBtn!);
        Assert.True(_session.Until(() => SceneObject.FindFirst<UICardBaQiPropsShow>() is null), _session.RecentTraffic);
    }

    [Fact]
    public void In_debug_mode_the_qi_tab_s_developer_button_asks_for_each_material_of_the_level_a_fifth_of_a_second_apart()
    {
        Me.Ins.PlayerInfo.Level = 40;
        var settings = Orlin.Client.PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;
        // The setting belongs to the whole process. Null records that the key was absent, so the
        // finally block can remove it rather than leave an empty entry.
        var shipped = settings.GetValueOrDefault("DebugMode");
        var screen = Open(Find(Main), ETab.BaQi);
        var tab = screen.baQiUI!;
        Assert.False(tab.gmE!.Object.ActiveSelf);
        settings["DebugMode"] = "True";
        try
        {
            screen.RefrushTab(ETab.BaQi);
            Assert.True(tab.gmE.Object.ActiveSelf);
            // The list is taken before the press, because the final check compares the commands
            // with these materials in slot order.
            var materials = tab.Items.Select(c => c!.Data!).ToList();
            // Counted where the client sends: the stand-in may still be receiving a request sent before the press.
            int Sends() => _session.App.LinesWith("NetManager:: SendMessage content").Count();
            var sent = Sends();

            // Evaluated afresh at each use, so every count sees the current log. The marker is
            // seven characters long, and cutting it off leaves the bare command.
            IEnumerable<string> Sent() => _session.App.Log.Lines.Where(l => l.Contains(">>> GM ")).Select(l => l[(l.IndexOf(">>> GM ") + 7)..]);
            Press(tab.gmE);
            // The press itself sends nothing: half an interval later the count is unchanged.
            _session.Advance(UICardBaQi.GmInterval * 0.5);
            Assert.Equal(sent, Sends());
            // One interval of engine time per command; its reply is awaited with the clock held, as a loaded machine
            // may take longer than the interval's few frames to answer, and a second request for a waiting reply is refused.
            for (var i = 1; i <= materials.Count; i++)
            {
                var count = i;
                Assert.True(_session.App.Host.StepUntil(() => Sent().Count() == count, maxFrames: 60), _session.RecentTraffic);
                Assert.True(_session.Until(() => _session.Net.WaitingCount == 0, step: 0f), _session.RecentTraffic);
            }
            // The cells' counts are cached, so each check updates them from the model before
            // comparing. Engine time stays still, as only replies are awaited.
            Assert.True(_session.Until(() => materials.All(m => { BaQiDataCenter.UpdateItemCount(m); return m.curCount >= m.total; }), step: 0f), _session.RecentTraffic);
            Assert.Equal(materials.Select(UICardBaQi.GmCommand), Sent());
        }
        finally
        {
            if (shipped is null) settings.Remove("DebugMode");
            else settings["DebugMode"] = shipped;
        }
    }
}
