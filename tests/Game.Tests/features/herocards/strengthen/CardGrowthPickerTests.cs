/*
 * Drives the strengthening screen and its hero pickers as a player would, and also reads the
 * pickers' filtered lists directly from their intents. The constructor loads the build targets,
 * seeds the guest before login and creates the scene anchors the screens hang from. UI tests then
 * open a tab, press a head, material or list button, and poll the session until the next panel is
 * onscreen. Choices travel between screen and picker through CardUpData and the intent stack. Both
 * outlive a single panel, and the build targets outlive the test, so Dispose resets the stack and
 * puts the targets back.
 */
using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Widgets;

namespace Game.Tests.Features.HeroCards;

using Assert = Xunit.Assert;
using ETab = Orlin.ProjectMirel.Features.HeroCards.Strengthen.CardStrengthenIntent.ETab;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>
/// The strengthening tabs' hero pickers on the growth player (no formation): 140101 at its top level 40 (local id 1,
/// qi level 1), two whites 141201 (2, 3), the purple 140301 (4), the material cards 150101 (5, 6 and the locked 7).
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CardGrowthPickerTests : IDisposable
{
    const int Main = GrowthPlayer.Main;
    /// <summary>
    /// Field initializers run from top to bottom, so the levels are kept before the session exists;
    /// Dispose releases them after it.
    /// </summary>
    readonly IDisposable _levels = GrowthPlayer.KeepLevels();
    readonly GameSession _session = new();
    readonly Dictionary<string, List<Orlin.Client.BuildTargetContent>> _typesBefore;

    static Dictionary<string, List<Orlin.Client.BuildTargetContent>> Types => Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;

    public CardGrowthPickerTests()
    {
        // The copy is shallow: it keeps references to the entry lists. Clearing the shared
        // dictionary drops its keys but leaves those lists intact for Dispose to put back.
        _typesBefore = new(Types);
        Types.Clear();
        Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml"));
        // Seeding has to come before EnterGame, since login fills the client model from the
        // guest's record.
        _session.Server.Players.Seed("guest", GrowthPlayer.Create(40, HeroLevelTemplateManager.Instance!.GetExp(40, 2), 300));
        _session.EnterGame();
        // Scene objects may already exist from earlier work, so each is created only if missing.
        // The anchor comes before SubUI because SubUI takes it as parent.
        if (SceneObject.Find(UIPaths.Anchor) is null) new SceneObject("Anchor", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
        if (SceneObject.Find(UIPaths.SubUI) is null) new SceneObject("SubUI", SceneObject.Find(UIPaths.Anchor));
        if (SceneObject.Find(UIPaths.Panels) is null) new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
    }

    public void Dispose()
    {
        IntentStack.ResetForTests();
        _session.Dispose();
        _levels.Dispose();
        Types.Clear();
        // The entries go back into the existing dictionary, so code holding a reference to it sees
        // them again.
        foreach (var (type, entries) in _typesBefore) Types[type] = entries;
    }

    static Hero Find(int localId) => Me.Ins.mHeroList.FindByLocalID(localId, false)!;

    /// <summary>
    /// OfType drops null entries as well as other item types, so an empty entry never shows up as
    /// an id.
    /// </summary>
    static int[] Ids(IEnumerable<ItemHolding?> list) => [.. list.OfType<Hero>().Select(h => h.LocalID)];

    /// <summary>
    /// Perform only starts the opening, so the method polls until the screen is onscreen. On a
    /// timeout the assertion shows the recent traffic.
    /// </summary>
    UICardStrengthen OpenScreen(int localId, ETab tab)
    {
        Assert.True(new CardStrengthenIntent(Find(localId), tab).Perform(null, true, true, true, true));
        Assert.True(_session.Until(() => UIOn<UICardStrengthen>() is not null), _session.RecentTraffic);
        return UIOn<UICardStrengthen>()!;
    }

    /// <summary>
    /// A panel that exists but has not reached the Onscreen state counts as absent, which lets
    /// callers poll through opening and closing.
    /// </summary>
    static T? UIOn<T>() where T : OrlinUIBase => SceneObject.FindFirst<T>() is { State: UIState.Onscreen } ui ? ui : null;

    /// <summary>
    /// Waits for list data and not just for the panel, because the tests look up cells straight
    /// afterwards.
    /// </summary>
    UICommonMultiSelector Picker()
    {
        Assert.True(_session.Until(() => UIOn<UICommonMultiSelector>() is { List.DataList.DataCount: > 0 }), _session.RecentTraffic);
        return UIOn<UICommonMultiSelector>()!;
    }

    /// <summary>
    /// Single throws when no active cell shows the hero or when two do, so a stale or doubled cell
    /// fails the test.
    /// </summary>
    static UICommonCardItem Cell(int localId) =>
        UIOn<UICommonMultiSelector>()!.Object.GetComponentsInChildren<UICommonCardItem>(false).Single(c => c.hero?.LocalID == localId);

    static void Press(EventListener? button) => UI.PlayerPointer.Press(button!);

    [Fact]
    public void A_head_click_opens_the_tab_s_picker_and_the_pick_comes_back_on_that_tab()
    {
        var screen = OpenScreen(Main, ETab.Wakeup);
        Press(EventListener.Get(screen.wakeupUI!.LeftHeadCtrller!.Object));
        var picker = Picker();
        Assert.IsType<CardWakeupSelectorIntents>(IntentStack.Peek());
        // This picker returns on the first pick, so its confirm button stays hidden and the press
        // on hero 4 below is enough.
        Assert.False(picker.btnConfirm!.Object.ActiveSelf);

        Press(Cell(4).btnClick);
        Assert.True(_session.Until(() => UIOn<UICardStrengthen>()?.wakeupUI?.Card?.LocalID == 4), _session.RecentTraffic);
        Assert.Equal("Tab_Wakeup", UIOn<UICardStrengthen>()!.CurrentTab);

        // Leaving the picker by its return goes back to the hero the screen was opened with.
        screen = UIOn<UICardStrengthen>()!;
        Press(EventListener.Get(screen.wakeupUI!.LeftHeadCtrller!.Object));
        Press(Picker().btnReturn);
        Assert.True(_session.Until(() => UIOn<UICardStrengthen>()?.wakeupUI?.Card?.LocalID == CardUpData.LastCard?.LocalID), _session.RecentTraffic);
    }

    [Fact]
    public void The_material_picker_starts_from_the_chosen_materials_and_its_confirmation_replaces_them()
    {
        var screen = OpenScreen(4, ETab.Levelup);
        // The material goes straight into the shared selection, which the open screen does not
        // follow by itself; RefrushTab makes the group read it.
        CardUpData.LvupSelectMats.Add(Find(5));
        screen.RefrushTab(ETab.Levelup);
        var group = screen.levelupUI!.MatGroupCtrller!;
        Assert.Equal([5], group.Cards.Select(h => h.LocalID));

        // Calls the second material button's handler directly, without going through the pointer.
        group.MatButtons[1]!.onClick!(group.MatButtons[1]!.Object);
        var picker = Picker();
        var intent = Assert.IsType<CardLevelupMaterialSelectorIntents>(IntentStack.Peek());
        // Material cards first, then the rest weakest first; never the shown hero or the locked copy.
        Assert.Equal([5, 6], Ids(intent.GetFilterList()).Take(2).Order());
        // Sorting the ids inside each pair pins the order of the pairs but leaves equal copies
        // free to come in either order.
        Assert.Equal([2, 3], Ids(intent.GetFilterList()).Skip(2).Take(2).Order());
        Assert.Equal(Main, Ids(intent.GetFilterList()).Last());
        Assert.Equal([5], picker.Selection.OfType<Hero>().Select(h => h.LocalID));
        Assert.True(Cell(5).ExpGroup!.ActiveSelf);

        // Material 5 is already selected, so adding 6 confirms both. Were the result appended
        // instead of replacing the old choice, 5 would appear twice and the wait for a count of 2
        // would fail.
        Press(Cell(6).btnClick);
        Press(picker.btnConfirm);
        Assert.True(_session.Until(() => UIOn<UICardStrengthen>()?.levelupUI?.MatGroupCtrller?.Cards.Count == 2), _session.RecentTraffic);
        Assert.Equal([5, 6], UIOn<UICardStrengthen>()!.levelupUI!.MatGroupCtrller!.Cards.Select(h => h.LocalID));
        Assert.Equal(4, UIOn<UICardStrengthen>()!.levelupUI!.Card!.LocalID);
    }

    [Fact]
    public void The_qi_preview_lists_the_levels_above_the_hero_s_with_each_material_s_count_and_bonus()
    {
        Me.Ins.PlayerInfo.Level = 40;
        var screen = OpenScreen(Main, ETab.BaQi);
        UI.PlayerPointer.Press(screen.baQiUI!.ItemListBtn!);
        Assert.True(_session.Until(() => UIOn<UICardBaQiItemShow>() is { } p && p.Rows.Count() == 2), _session.RecentTraffic);
        var preview = UIOn<UICardBaQiItemShow>()!;

        // The hero stands at qi level 1 of three.
        var rows = preview.Object.GetComponentsInChildren<UICardBaQiItemShowCellCtrller>(false).OrderBy(r => r.Data!.level).ToList();
        Assert.Equal(["2级", "3级"], rows.Select(r => r.level!.Text));
        var slots = rows[0].items;
        // Slots 0 and 5 are five steps apart, so 560 comes to 112 per step when the spacing is
        // even.
        Assert.Equal(560, slots[5]!.Transform.LocalPosition.X - slots[0]!.Transform.LocalPosition.X);
        foreach (var slot in slots.Where(s => s!.Data is not null))
        {
            // The comparison is strict: 0/1 is short and gets the mask and the short colour, while
            // 1/1 is enough and gets neither.
            var shortOf = slot!.Data!.curCount < slot.Data.total;
            Assert.Equal(slot.Data.curCount + "/" + slot.Data.total, slot.count!.Text);
            Assert.Equal(shortOf, slot.iconMask!.ActiveSelf);
            Assert.Equal(shortOf ? UICardBaQiShowItemWrapCtrller.ShortBonusColor : UICardBaQiShowItemWrapCtrller.BonusColor, slot.propAtk!.lbPropertyValue!.Color);
        }

        // A slot shows its material's details, without action buttons.
        Press(slots[0]!.lister);
        Assert.True(_session.Until(() => _session.App.Globals.FloatingBoardManager!.Board is not null), _session.RecentTraffic);

        // Bonus types count from 1 (health).
        Assert.Equal(["生命 +", "攻击 +", "速度 +", ""], new[] { 1, 2, 5, 16 }.Select(BaQiDataCenter.BonusLabel));

        Press(preview.ReturnButton);
        Assert.True(_session.Until(() => UIOn<UICardStrengthen>() is not null), _session.RecentTraffic);
    }

    [Fact]
    public void Each_picker_lists_and_tags_the_heroes_its_tab_can_take()
    {
        // Level-up: heroes below their cap first, the one at its top level last; never material cards or the shown hero.
        Assert.Equal([4, 3, Main], Ids(new CardLevelupMainSelectorIntents(Find(2)).GetFilterList()));

        // Wake-up: ready only with as many spare copies as the row asks (two of 150101; one is locked already).
        Assert.True(CardWakeupSelectorIntents.IsReady(Find(Main)));
        // Of the copies 5, 6 and 7, the last is locked from the start. Locking 6 leaves one
        // against the two needed. The lock is undone because the later checks use the same model.
        Find(6).SetLock();
        Assert.False(CardWakeupSelectorIntents.MaterialEnough(Find(Main)));
        Find(6).ClearLock();

        // Qi: only heroes whose group has qi, the shown one included; one at the top qi level goes last.
        var gas = new CardGasSelectorIntents(Find(Main));
        // Only membership matters here, so the ids are sorted before comparing.
        Assert.Equal([Main, 4], Ids(gas.GetFilterList()).Order());
        // The level changes after the intent was built, yet the same intent now puts the hero
        // last, so the order is worked out on each GetFilterList call.
        Find(Main).GasLevel = CardStrengthGassTemplateManager.Instance!.GetHeroMaxGassLevel(1);
        Assert.Equal(Main, Ids(gas.GetFilterList()).Last());

        // Nurture: every battle hero but the shown one, no material cards.
        Assert.Equal([2, 3, 4], Ids(new CardNurtureSelectorIntents(Find(Main)).GetFilterList()).Order());
    }
}
