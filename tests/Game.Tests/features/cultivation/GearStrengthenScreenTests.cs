using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameMath;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Widgets;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Cultivation;

using Assert = Xunit.Assert;
using ETab = Orlin.ProjectMirel.Features.Cultivation.Strengthen.GearStrengthenIntents.ETab;
using Orlin.ProjectMirel.Features.Cultivation.Refine;
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;
using Orlin.ProjectMirel.Features.Cultivation.Compact;
using Orlin.ProjectMirel.Features.Cultivation.Forge;

/// <summary>The gear strengthen screen and its two tabs against the stand-in: what each shows, refuses and sends.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GearStrengthenScreenTests : IDisposable
{
    const int BlueWeapon = 20000302, WhiteHelmet = 20000101;
    readonly GameSession _session = new();
    readonly Connection _game;
    /// <summary>
    /// A copy of the shared dictionary, so clearing the shared one leaves these entries intact. The
    /// lists inside are the same objects, not copies.
    /// </summary>
    readonly Dictionary<string, List<Orlin.Client.BuildTargetContent>> _typesBefore;

    static Dictionary<string, List<Orlin.Client.BuildTargetContent>> Types => Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;

    public GearStrengthenScreenTests()
    {
        // The screen's template is found through the resource kinds of the shipped build description; they are put back afterwards.
        _typesBefore = new(Types);
        Types.Clear();
        Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml"));
        var player = DefaultPlayer.Create(20001, "Smith", DefaultPlayer.TutorialFinished);
        // Level 30 is enough for the refine tab to open; the test of the closed tab lowers the
        // level to 1 itself. The player is seeded before entering the game, so that the login
        // finds it.
        player.PropertyBaseInfo!.Level = 30;
        _session.Server.Players.Seed("guest", player);
        _game = _session.EnterGame();
        // Scene objects can outlive a single test, so parents are created only when missing. The
        // anchor must come before SubUI, which is attached to it.
        if (SceneObject.Find(UIPaths.Anchor) is null) new SceneObject("Anchor", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
        if (SceneObject.Find(UIPaths.SubUI) is null) new SceneObject("SubUI", SceneObject.Find(UIPaths.Anchor));
        if (SceneObject.Find(UIPaths.Panels) is null) new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
    }

    public void Dispose()
    {
        IntentStack.ResetForTests();
        _session.Dispose();
        // Clearing first removes kinds that the constructor's Initialize added; writing the saved
        // entries back over them would leave the extra ones in place.
        Types.Clear();
        foreach (var (type, entries) in _typesBefore) Types[type] = entries;
    }

    static Luggage Bag => Me.Ins.Luggage;

    static GearHolding GearOf(int id) => Bag.Gears.OfType<GearHolding>().First(g => g.ThingItem!.ID == id);

    static FloatingBoardManager Boards => GlobalManager.Instance!.FloatingBoardManager!;

    UIGearStrengthen Open(GearHolding? gear, ETab tab)
    {
        // Performing the intent only starts the opening. The wait below ends when the screen is
        // found under SubUI, is on screen and no screen blocker is counted, so callers can press
        // its widgets straight away.
        Assert.True(new GearStrengthenIntents(gear, tab).Perform(null, true, true, true, true));
        UIGearStrengthen? screen = null;
        Assert.True(_session.Until(() => (screen = SceneObject.Find(UIPaths.SubUI)?.GetComponentInChildren<UIGearStrengthen>(true)) is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0), _session.RecentTraffic);
        return screen!;
    }

    /// <summary>The text of the board that the action leaves last in the queue.</summary>
    string Shown(Action act)
    {
        // A refusal may appear either as a screen message or as a queued board. The old message is
        // cleared and the board count taken before acting, so that leftovers cannot end the wait.
        // If both appear, the screen message is the one returned.
        var before = _session.Boards.Count;
        ScreenMessage.Clean();
        act();
        Assert.True(_session.Until(() => _session.Boards.Count > before || ScreenMessage.Text is not null), _session.RecentTraffic);
        return ScreenMessage.Text ?? _session.Boards.Last().Message;
    }

    /// <summary>
    /// Counts from the start of the connection, not from the last action, so an expected 1 also
    /// says that nothing earlier in the test sent the same request.
    /// </summary>
    int Sent(int id) => _game.Received.Count(f => f.Id == id);

    static void Press(Component? widget) => Game.Tests.UI.PlayerPointer.Press(widget!);

    [Fact]
    public void A_lucky_strengthen_from_level_ten_shows_the_mark_replaces_the_bag_gear_keeps_the_wearer_and_shows_the_next_cost()
    {
        var hero = Me.Ins.mHeroList.Heroes[1];
        _session.Server.Players.Update(_game.Account!, p => p.BagInfo!.Equipment!.Items.First(g => g.Id == BlueWeapon).Level = 10);
        var gear = GearOf(BlueWeapon);
        gear.Level = 10;
        // The wearer is set only on the client's gear, so finding the same hero on the replacement
        // shows that the client carried it over.
        gear.SetUser(hero);
        var screen = Open(gear, ETab.Levelup);
        var tab = screen.gearLevelupUI!;
        Assert.Equal(GearMath.GetStrengthenCost(gear), tab.LvupCost);
        Assert.Equal("10", tab.DataCtrller!.BeforeLvLabel!.Text);
        Assert.Equal("11", tab.DataCtrller.AfterLvLabel!.Text);

        // Scripted before the press so that the next strengthen gains three levels: 10 + 3 = 13,
        // which the mark shows with the sprite "c3".
        _session.Server.Gear!.ScriptNextGain(3);
        Press(tab.LvupBtn);
        Assert.True(_session.Until(() => tab.Shown?.Level == 13), _session.RecentTraffic);
        // The reply puts a new object in the bag under the same local ID. The old variable still
        // holds the level ten values, which is what lets the gain label be checked as new major
        // value minus old.
        var strengthened = (GearHolding)Bag.GetHolding(Bag.Gears, gear.LocalID)!;
        Assert.Same(strengthened, tab.Shown);
        Assert.Same(hero, strengthened.User);
        Assert.True(tab.ResultCtrller!.CritGroup!.ActiveSelf);
        Assert.Equal("c3", tab.ResultCtrller.CritLv!.SpriteName);
        Assert.Equal("+" + (strengthened.MajorValue - gear.MajorValue), tab.ResultCtrller.AttrAddLabel!.Text);
        Assert.Equal(GearMath.GetStrengthenCost(strengthened).ToString(), tab.ConsumeLabel!.Text);
        Assert.Equal(C2SEquipmentLevelupReq_(gear.LocalID, false), LastLevelup());
    }

    (int, bool) C2SEquipmentLevelupReq_(int index, bool auto) => (index, auto);

    (int, bool) LastLevelup() => _game.Received.Last(f => f.Message is C2SEquipmentLevelupReq).Message is C2SEquipmentLevelupReq r ? (r.EquipmentIndex, r.IsAutoLevelup) : default;

    [Fact]
    public void Each_refusal_of_the_strengthen_shows_its_text_and_sends_nothing()
    {
        // Opened without a gear to reach the first refusal; the cases below then hand the tab a
        // gear directly.
        var screen = Open(null, ETab.Levelup);
        var tab = screen.gearLevelupUI!;
        Assert.Equal(GearLvupCtrller.NoGearText, Shown(tab.OnStrengthenClicked));
        var gear = GearOf(BlueWeapon);
        // Each row breaks one rule at a time: the two caps are tried with plenty of coins, and the
        // lack of coins is tried at level 1. The absolute cap and the gear's own current cap have
        // different texts, so the two rows also show which check answers.
        var cases = new (int Level, int Gold, string Key)[]
        {
            (Orlin.ProjectMirel.UI.DataModel.Gear.MaxLevel, 1_000_000, "equipment_levelup_max"),
            (gear.MaxLevel, 1_000_000, "equipment_levelup_max2"),
            (1, 0, "equip_money_lacked"),
        };
        foreach (var (level, gold, key) in cases)
        {
            gear.Level = level;
            Me.Ins.PlayerInfo.Gold = gold;
            // The tab is given the gear again after the level and coins change, so that its state
            // matches the case before the handler runs.
            tab.SetData(gear, true);
            Assert.Equal(ConfigManager.Instance.Translator!.TryToGetString(key), Shown(tab.OnAutoStrengthenClicked));
        }
        Assert.Equal(0, Sent(MsgId_C2SEquipmentLevelupReq));
        // Coins equal to the cost are enough.
        Me.Ins.PlayerInfo.Gold = tab.LvupCost;
        Assert.Null(tab.Refusal());
    }

    /// <summary>One below the team's cap, at it, and at the absolute cap: the next level is previewed only where it can be reached.</summary>
    [Fact]
    public void The_next_level_is_previewed_only_below_the_caps()
    {
        var data = Open(null, ETab.Levelup).gearLevelupUI!.DataCtrller!;
        var gear = GearOf(BlueWeapon);
        var teamCap = ConfigManager.Instance.Translator!.TryToGetString("equipment_levelup_max2");
        foreach (var (level, after, note) in new (int, string, string?)[]
        {
            (gear.MaxLevel - 1, gear.MaxLevel.ToString(), null),
            (gear.MaxLevel, "", teamCap),
            (Orlin.ProjectMirel.UI.DataModel.Gear.MaxLevel, "", GearLvupDataCtrller.MaxText),
        })
        {
            gear.Level = level;
            data.SetData(gear);
            // The arrow and the note exclude each other. One level below the gear's cap, the after
            // label shows the cap, the arrow is on and the note is off; at either cap the label is
            // empty, the arrow is off and the note gives the reason.
            Assert.Equal((level.ToString(), after, note is null), (data.BeforeLvLabel!.Text, data.AfterLvLabel!.Text, data.LvArrow!.ActiveSelf));
            Assert.Equal(note is not null, data.MaxObject!.ActiveSelf);
            if (note is not null) Assert.Equal(note, data.MaxObject.GetComponent<Label>()!.Text);
        }
    }

    [Fact]
    public void The_refine_tab_drops_a_white_gear_and_below_its_level_keeps_the_level_up_tab()
    {
        var screen = Open(GearOf(WhiteHelmet), ETab.Levelup);
        // The switch itself succeeds here: tab 1 is shown, but the white helmet is not carried
        // into it, so the refine tab stands in its no-gear state.
        Assert.Equal(UIGearStrengthen.UnrefinableText, Shown(() => screen.strengthenTab!.SelectButton(GearStrengthenTemplates.TabNames[1], true)));
        Assert.Equal(1, screen.ShownTab);
        Assert.Null(screen.gearRefineUI!.Gear);
        Assert.Equal(GearRefineController.GearRefineGearState.GRGS_GearNull, screen.gearRefineUI.gearState);

        // The level is lowered first and the level-up tab selected again, so the second attempt
        // starts from tab 0. This time the switch is refused, and both the shown tab and the bar's
        // selected button must stay at 0 or they would disagree.
        Me.Ins.PlayerInfo.Level = 1;
        screen.strengthenTab!.SelectButton(GearStrengthenTemplates.TabNames[0], true);
        Assert.Equal(Utility.F(GearStrengthenIntents.RefineClosedText, GearStrengthenIntents.RefineOpenLevel),
            Shown(() => screen.strengthenTab.SelectButton(GearStrengthenTemplates.TabNames[1], true)));
        Assert.Equal(0, screen.ShownTab);
        Assert.Equal(0, screen.strengthenTab.SelectedButtonIndex);
    }

    [Fact]
    public void Pressing_the_tab_and_the_head_with_the_pointer_reaches_them()
    {
        var screen = Open(GearOf(BlueWeapon), ETab.Levelup);
        // The screen is a copy of its template: its tab bar drives the copy's buttons, not the template's.
        var refineTab = screen.strengthenTab!.Buttons![1].Button!;
        Assert.True(refineTab.Object.ActiveInHierarchy);
        // The press is repeated inside the wait until it reports success, so a button that cannot
        // be hit yet delays the test instead of failing it. It goes through the scripted pointer,
        // not through a direct call to the handler.
        Assert.True(_session.Until(() => ScriptInput.Press(refineTab.Object, "refine tab")), _session.RecentTraffic);
        Assert.True(_session.Until(() => screen.ShownTab == 1), _session.RecentTraffic);
        GearRefineStoneConversion? conversion = null;
        Assert.True(_session.Until(() => (conversion = SceneObject.FindFirst<GearRefineStoneConversion>()) is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0), _session.RecentTraffic);
        Assert.True(_session.Until(() => ScriptInput.Press(conversion!.ButtonConfirm!.Object, "conversion confirm")), _session.RecentTraffic);
        // The head can be pressed only after the conversion popup has gone and nothing blocks the
        // screen.
        Assert.True(_session.Until(() => SceneObject.FindFirst<GearRefineStoneConversion>() is null && ScreenBlocker.Counter == 0), _session.RecentTraffic);
        Assert.True(_session.Until(() => ScriptInput.Press(screen.gearRefineUI!.HeadController!.Object, "refine head")), _session.RecentTraffic);
        Assert.True(_session.Until(() => IntentStack.Peek() is GearRefineSelectorIntents), _session.RecentTraffic);
    }

    /// <summary>
    /// Gives the refine tab with its gear set and the conversion popup out of the way. The player
    /// must still hold coloured stones when this is called, because without them no popup would
    /// appear and the wait for it would fail.
    /// </summary>
    GearRefineController OpenRefine(GearHolding gear)
    {
        var screen = Open(gear, ETab.Refine);
        var tab = screen.gearRefineUI!;
        Assert.True(_session.Until(() => tab.State == UIState.Onscreen && tab.Gear is not null && ScreenBlocker.Counter == 0), _session.RecentTraffic);
        // The coloured stones the guest starts with are converted on the first showing; the popup is closed.
        Assert.True(_session.Until(() => SceneObject.FindFirst<GearRefineStoneConversion>() is { State: UIState.Onscreen }), _session.RecentTraffic);
        SceneObject.FindFirst<GearRefineStoneConversion>()!.Destroy();
        _session.Until(() => SceneObject.FindFirst<GearRefineStoneConversion>() is null);
        return tab;
    }

    /// <summary>
    /// The level is the one expected after the step, not an increment. Waiting for the confirm view
    /// as well means callers can press its buttons at once.
    /// </summary>
    void Refined(GearRefineController tab, int level)
    {
        Press(tab.ButtonRefine);
        Assert.True(_session.Until(() => tab.Gear?.RefineLevel == level && tab.IsInConfirmUI), _session.RecentTraffic);
    }

    [Fact]
    public void Opening_the_refine_tab_turns_the_coloured_stones_in_once_and_shows_them_with_the_gain()
    {
        // Both are read before the screen opens, because opening the refine tab turns the stacks
        // in and raises the plain count.
        var stacks = Bag.GetAllRefineStoneItems();
        var plain = Bag.GetRefineStoneCount();
        var screen = Open(GearOf(BlueWeapon), ETab.Refine);
        GearRefineStoneConversion? popup = null;
        Assert.True(_session.Until(() => (popup = SceneObject.FindFirst<GearRefineStoneConversion>()) is { State: UIState.Onscreen }), _session.RecentTraffic);
        // The batch request must name the local IDs of the stacks in the order the bag listed
        // them. With no such request the fallback is an empty list, which fails the comparison.
        Assert.Equal(stacks.Select(s => s.LocalID), _game.Received.Last(f => f.Message is C2SConsumeItemUseBatchReq).Message is C2SConsumeItemUseBatchReq r ? r.Indexs : []);
        Assert.Equal([3, 1], popup!.StoneItems.Select(s => s.Count));
        // Two stacks, of 3 and 1 stones, give two cells. Destroyed children are left out because
        // they may still be listed under the grid.
        Assert.Equal(2, popup.ItemsGrid!.Object.Children.Count(c => !c.IsDestroyed));
        Assert.Equal((Bag.GetRefineStoneCount() - plain).ToString(), popup.StoneValue!.Text);
        popup.Destroy();

        // Leaves the refine tab and returns to it; the half second after that gives a second
        // conversion the chance to be sent before the count is checked.
        screen.strengthenTab!.SelectButton(GearStrengthenTemplates.TabNames[0], true);
        screen.strengthenTab.SelectButton(GearStrengthenTemplates.TabNames[1], true);
        _session.Advance(0.5);
        Assert.Equal(1, Sent(MsgId_C2SConsumeItemUseBatchReq));
    }

    [Fact]
    public void The_refine_stock_keeps_a_long_gold_clear_of_the_crystal_and_ends_at_its_edge()
    {
        (Me.Ins.PlayerInfo.Gold, Me.Ins.PlayerInfo.Crystal) = (1206388, 3243);
        var screen = Open(GearOf(BlueWeapon), ETab.Refine);
        var stock = screen.GetComponentInChildren<GearRefineConsumablesController>(true)!;
        Assert.True(_session.Until(() => stock.CoinValue!.Text == "1206388"), _session.RecentTraffic);
        // The crystal icon is found as the first sibling of the crystal number. The coin text has
        // to end to the left of it, even with the seven digits of 1206388.
        var crystalIcon = stock.DiamondValue!.Object.Parent!.Children.First(c => c != stock.DiamondValue.Object);
        Assert.True(WidgetBounds.Absolute(stock.CoinValue!.Object).XMax < WidgetBounds.Absolute(crystalIcon).X);
        Assert.Equal(stock.RightEdge, WidgetBounds.Relative(stock.Object.Parent!, stock.Object).XMax, 0.01f);
    }

    [Fact]
    public void A_refine_with_the_second_attribute_locked_sends_mask_two_and_leaving_its_result_asks_first()
    {
        var tab = OpenRefine(GearOf(BlueWeapon));
        Refined(tab, 1);
        // With no row locked, the first refine must carry the mask None; this is the baseline for
        // the Only2 mask checked after the lock.
        Assert.Equal(EquipmentItemProto.LockCodeEnum.None, ((C2SEquipmentRefineReq)_game.Received.Last(f => f.Id == MsgId_C2SEquipmentRefineReq).Message!).Lock);
        Assert.True(tab.GainRoot!.ActiveSelf);
        Press(tab.ButtonConfirm);
        Assert.False(tab.IsInConfirmUI);
        Assert.Equal(GearRefineController.RefineUIEnterType.Confirm, tab.EnterSource);

        var rowB = tab.DataController!.SubPropertyB!;
        Assert.Equal(GearRefineDataSubPropController.GearRefineSubPropLockState.GRSPL_Unlocked, rowB.lockState);
        // Taken before locking, since the lock raises the diamond cost by exactly the configured
        // lock cost.
        var diamonds = tab.RequiredCost.Diamond;
        Press(rowB.LockButton);
        Assert.True(tab.DataController.IsSubPropBLocked);
        Assert.Equal(diamonds + ConfigManager.Instance.GlobalConfigDesc!.RefineLockCost, tab.RequiredCost.Diamond);
        // The refine button stays disabled for a time after a press, and 1.1 is long enough for it
        // to come back, so the second refine is not swallowed.
        _session.Advance(1.1);
        Refined(tab, 2);
        Assert.Equal(EquipmentItemProto.LockCodeEnum.Only2, ((C2SEquipmentRefineReq)_game.Received.Last(f => f.Id == MsgId_C2SEquipmentRefineReq).Message!).Lock);
        Assert.False(tab.SubPropBAni!.ActiveSelf);
        // A lock chosen by the player becomes a fixed one once a refine has been made with it, so
        // the row ends in a different state from the one it started in.
        Assert.Equal(GearRefineDataSubPropController.GearRefineSubPropLockState.GRSPL_FixedLock, rowB.lockState);

        // Leaving the unconfirmed result by the level-up tab asks; cancelling keeps the refine tab.
        var screen = SceneObject.FindFirst<UIGearStrengthen>()!;
        screen.strengthenTab!.SelectButton(GearStrengthenTemplates.TabNames[0], true);
        Assert.Equal(GearStrengthenIntents.LeaveRefineText, _session.Boards.Last().Message);
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen } && Boards.Board.uiDefault is { bOpen: true }), _session.RecentTraffic);
        Press(Boards.Board!.uiDefault!.btnCancel);
        Assert.True(_session.Until(() => Boards.Board is null or { State: not UIState.Onscreen }), _session.RecentTraffic);
        // The bar's button was selected before the question came up, so cancelling has to leave
        // the selected index at 1 as well as the shown tab.
        Assert.Equal(1, screen.ShownTab);
        Assert.Equal(1, screen.strengthenTab.SelectedButtonIndex);
        Assert.True(tab.IsInConfirmUI);
    }

    [Fact]
    public void A_player_short_of_everything_hears_only_of_coins_and_two_quick_presses_send_one_refine()
    {
        var tab = OpenRefine(GearOf(BlueWeapon));
        var (gold, crystal) = (Me.Ins.PlayerInfo.Gold, Me.Ins.PlayerInfo.Crystal);
        (Me.Ins.PlayerInfo.Gold, Me.Ins.PlayerInfo.Crystal) = (0, 0);
        _session.Advance(0.1);
        // Coins, crystals and stones are priced at 1,000 each while coins and crystals are zero.
        // Several shortages can hold at once, yet the last board must carry the coin text.
        Assert.False(tab.CheckCost(1_000, 1_000, 1_000, true));
        Assert.Equal(ConfigManager.Instance.Translator!.TryToGetString("refine_tip_4"), _session.Boards.Last().Message);

        (Me.Ins.PlayerInfo.Gold, Me.Ins.PlayerInfo.Crystal) = (gold, crystal);
        _session.Advance(0.1);
        // A second tap lands at once, on the button its first tap disabled.
        var button = tab.ButtonRefine!;
        Press(button);
        Game.Tests.UI.PlayerPointer.Tap(button);
        Assert.True(_session.Until(() => tab.IsInConfirmUI), _session.RecentTraffic);
        Assert.Equal(1, Sent(MsgId_C2SEquipmentRefineReq));
        // The reply alone does not enable the button again: it is still disabled in the confirm
        // view and comes back only after more time has passed.
        Assert.False(button.IsEnabled);
        _session.Advance(1.1);
        Assert.True(button.IsEnabled);
    }

    [Fact]
    public void Stepping_a_level_one_gear_back_shows_the_previous_values_and_the_stones_and_then_the_new_gear()
    {
        var tab = OpenRefine(GearOf(BlueWeapon));
        Refined(tab, 1);
        Press(tab.ButtonConfirm);
        Assert.Equal(GearRefineController.GearRefineGearState.GRGS_GearLevelOne, tab.gearState);
        Press(tab.ButtonDowngrade);
        GearRefineDowngradeController? popup = null;
        Assert.True(_session.Until(() => (popup = SceneObject.FindFirst<GearRefineDowngradeController>()) is { State: UIState.Onscreen }), _session.RecentTraffic);
        var rate = ConfigManager.Instance.GlobalConfigDesc!.RefineDeclineReturnStoneRate;
        // The returned stones are the configured rate times the cost of level 1, cut down to a
        // whole number by the cast; a rate of 0.5 on a cost of 5 would show 2.
        Assert.Equal(((int)(rate * RefineLevelTemplateManager.Instance!.GetRefineStoneCost(1))).ToString(), popup!.StoneValue!.Text);
        var main = popup.DataController!.MainProperty!;
        var gear = tab.Gear!;
        // The previous value is the base major value plus the addition remembered from before the
        // refine, wrapped in a colour tag.
        Assert.Equal("[c60010]" + (gear.MajorBufValue + gear.PrevRefineInfo.MajorAdditionalValue) + "[-]", main.MainPropNewValue!.Text);

        // Too few diamonds: the popup refuses and stays.
        var crystal = Me.Ins.PlayerInfo.Crystal;
        Me.Ins.PlayerInfo.Crystal = 0;
        popup.OnConfirmClicked();
        Assert.Equal(ConfigManager.Instance.Translator!.TryToGetString("refine_tip_6"), _session.Boards.Last().Message);
        Me.Ins.PlayerInfo.Crystal = crystal;
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen } && Boards.Board.uiDefault is { bOpen: true }), _session.RecentTraffic);
        Press(Boards.Board!.uiDefault!.btnConfirm);
        // Waits until the refusal is off the screen and the queue is empty, so the board awaited
        // further down can only be the question of the second attempt.
        Assert.True(_session.Until(() => Boards.Board is null or { State: not UIState.Onscreen } && _session.Boards.Count == 0), _session.RecentTraffic);
        Assert.NotNull(SceneObject.FindFirst<GearRefineDowngradeController>());

        // With the crystals restored, the same handler now asks for confirmation. This board is
        // answered with its OK button, while the refusal had a single confirm button.
        popup.OnConfirmClicked();
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen } && Boards.Board.uiDefault is { bOpen: true }), _session.RecentTraffic);
        Press(Boards.Board!.uiDefault!.btnOK);
        Assert.True(_session.Until(() => tab.Gear?.RefineLevel == 0 && SceneObject.FindFirst<GearRefineDowngradeController>() is null), _session.RecentTraffic);
        Assert.Equal(GearRefineController.RefineUIEnterType.Downgrade, tab.EnterSource);
        // The step back also replaces the gear object but keeps its local ID, so the tab must show
        // the very object now in the bag.
        Assert.Same(tab.Gear, Bag.GetHolding(Bag.Gears, gear.LocalID));
    }

    [Fact]
    public void The_forge_popup_ignores_its_button_until_armed_and_tells_its_host_once()
    {
        var popup = Orlin.ProjectMirel.UI.Util.UILoader.Load<UIGearCombinePopup>(UIGearCombinePopup.TemplateName, GearStrengthenIntents.Bundle, SceneObject.Find(UIPaths.SubUI))!;
        var gear = GearOf(BlueWeapon);
        // Prepare and SetData come before EnterScreen so the popup enters with its gear already
        // filled in.
        popup.Prepare();
        popup.SetData(gear);
        popup.EnterScreen();
        var closed = 0;
        popup.closeCallback = () => closed++;
        // Formatted with the invariant culture, so the expected text does not change with the
        // decimal separator of the machine.
        Assert.Equal(gear.Gear!.MajorBuf.CalcIncrement(1).ToString("G7", System.Globalization.CultureInfo.InvariantCulture), popup.LblSignNumber!.Text);
        Assert.Equal("LgGear" + gear.Gear.MajorBuf.AttrType + "Icon", popup.Sign!.SpriteName);

        // Pressed before OnActiveClick has armed the popup: it stays on screen and the callback is
        // not run.
        Press(popup.EnsureButton);
        _session.Advance(0.3);
        Assert.Equal((0, UIState.Onscreen), (closed, popup.State));

        popup.OnActiveClick();
        Press(popup.EnsureButton);
        // The second tap lands while the popup is already closing. The callback must still run
        // once and is dropped afterwards, so a host cannot be told twice.
        Game.Tests.UI.PlayerPointer.Tap(popup.EnsureButton!);
        Assert.True(_session.Until(() => closed > 0 && ScreenBlocker.Counter == 0), _session.RecentTraffic);
        _session.Advance(0.3);
        Assert.Equal(1, closed);
        Assert.Null(popup.closeCallback);
    }

    [Fact]
    public void The_compact_widget_reports_its_buttons_redraws_on_a_level_change_and_aims_the_automatic_strengthen()
    {
        var widget = Orlin.ProjectMirel.UI.Util.UILoader.Load<UILgGearStrengthener>(UILgGearStrengthener.TemplateName, GearStrengthenIntents.Bundle, SceneObject.Find(UIPaths.SubUI))!;
        widget.Prepare();
        widget.EnterScreen();
        widget.Holding = null;
        Assert.True(widget.EmptySlot!.ActiveSelf);
        var gear = GearOf(BlueWeapon);
        widget.Holding = gear;
        Assert.Equal(("1", "2"), (widget.FromLevelText!.Text, widget.ToLevelText!.Text));
        Assert.Equal(GearMath.GetStrengthenCost(gear).ToString(), widget.CostText!.Text);
        // Only the gear's level changes and the widget is not given the gear again, so the new
        // text shows that the widget follows changes of the gear it holds.
        gear.Level = 4;
        Assert.Equal("4", widget.FromLevelText.Text);

        GearHolding? strengthened = null;
        (GearHolding, int)? auto = null;
        var selected = 0;
        // The widget only reports presses through these callbacks; the test records what they
        // receive instead of sending a strengthen.
        widget.OnStrengthen = g => strengthened = g;
        widget.OnAutoStrengthen = (g, target) => auto = (g, target);
        widget.OnSelectGear = () => selected++;
        Press(widget.StrengthenButton);
        Press(widget.SelectGearButton);
        Me.Ins.PlayerInfo.Gold = GearMath.GetStrengthenCost(gear, 6);
        Press(widget.AutoStrengthenButton);
        Assert.Same(gear, strengthened);
        Assert.Equal(1, selected);
        // Enough for the single step from level 6 but not from 7: the target is 6, not what a running total allows.
        Assert.Equal((gear, 6), auto);
        // The two ends of the range: coins for the step at the gear's cap give the cap itself, and
        // no coins give the current level, meaning nothing to strengthen.
        Assert.Equal(gear.MaxLevel, UILgGearStrengthener.AutoTarget(gear, GearMath.GetStrengthenCost(gear, gear.MaxLevel)));
        Assert.Equal(gear.Level, UILgGearStrengthener.AutoTarget(gear, 0));
    }

    [Fact]
    public void The_compact_result_badge_names_its_kind_and_levels_and_leaves_after_both_of_its_moves()
    {
        var badge = Orlin.ProjectMirel.UI.Util.UILoader.Load<UILgGearStrengthenSuccess>(UILgGearStrengthenSuccess.TemplateName, GearStrengthenIntents.Bundle, SceneObject.Find(UIPaths.SubUI))!;
        // The count is the difference of the two levels, 13 - 10 = 3, and the kind is visible in
        // the sprite name.
        badge.Set(UILgGearStrengthenSuccess.EStrengthenType.Surprising, 10, 13);
        Assert.Equal(("LgGearStrengthenSuccessSurprising", "3", "10 => 13"), (badge.TypeSpec!.SpriteName, badge.LevelCountText!.Text, badge.LevelChangeText!.Text));
        badge.EnterScreen(null, true, false, false);
        Assert.True(_session.Until(() => badge.State == UIState.Onscreen), _session.RecentTraffic);
        var exited = 0;
        badge.ExitScreen(() => exited++, true, false);
        // Two checks around the end of the exit: after 0.5 the badge is still moving and the
        // callback has not run; after 1.5 in total both moves are done and it has run once.
        _session.Advance(0.5);
        Assert.Equal(0, exited);
        _session.Advance(1);
        Assert.Equal(1, exited);
    }

    [Fact]
    public void Return_home_and_the_head_ask_before_leaving_an_unconfirmed_refine_and_ok_proceeds_without_a_request()
    {
        var tab = OpenRefine(GearOf(BlueWeapon));
        Refined(tab, 1);
        var screen = SceneObject.FindFirst<UIGearStrengthen>()!;
        // Taken after the refine has been answered and covers all messages, so any request sent by
        // leaving would change it.
        var sent = _game.Received.Count;
        // Three ways out of the tab are tried in turn, and cancelling must leave the result
        // unconfirmed for the next one.
        foreach (var press in new Action[] { () => Press(screen.ReturnButton), () => Press(screen.HomePageButton), () => Press(EventListener.Get(tab.HeadController!.Object)) })
        {
            press();
            Assert.Equal(GearStrengthenIntents.LeaveRefineText, Game.Tests.UI.OnScreenBoard.Text(Game.Tests.UI.OnScreenBoard.Wait(c => _session.Until(c))));
            Press(Boards.Board!.uiDefault!.btnCancel);
            // The question must be gone and the queue empty before the next way out is pressed,
            // otherwise the next turn could read the old board.
            Assert.True(_session.Until(() => Boards.Board is null or { State: not UIState.Onscreen } && _session.Boards.Count == 0), _session.RecentTraffic);
            Assert.True(IntentStack.Peek() is GearStrengthenIntents && tab.IsInConfirmUI);
        }
        // OK on the question proceeds (here to the level-up tab) and sends nothing: the step took effect with its reply.
        screen.strengthenTab!.SelectButton(GearStrengthenTemplates.TabNames[0], true);
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen } && Boards.Board.uiDefault is { bOpen: true }), _session.RecentTraffic);
        Press(Boards.Board!.uiDefault!.btnOK);
        Assert.True(_session.Until(() => screen.ShownTab == 0), _session.RecentTraffic);
        Assert.Equal(sent, _game.Received.Count);
    }
}
