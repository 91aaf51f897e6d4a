using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameMath;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Widgets;
using Assert = Xunit.Assert;
using ETab = GearStrengthenIntents.ETab;

namespace Game.Tests.Features.Cultivation;

/// <summary>The gear strengthen screen and its two tabs against the stand-in: what each shows, refuses and sends.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GearStrengthenScreenTests : IDisposable
{
    const int BlueWeapon = 20000302, WhiteHelmet = 20000101;
    readonly GameSession _session = new();
    readonly Connection _game;
    readonly Dictionary<string, List<Orlin.Client.BuildTargetContent>> _typesBefore;

    static Dictionary<string, List<Orlin.Client.BuildTargetContent>> Types => Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;

    public GearStrengthenScreenTests()
    {
        // The screen's template is found through the resource kinds of the shipped build description; they are put back afterwards.
        _typesBefore = new(Types);
        Types.Clear();
        Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml"));
        var player = DefaultPlayer.Create(20001, "Smith", DefaultPlayer.TutorialFinished);
        player.PropertyBaseInfo!.Level = 30;
        _session.Server.Players.Seed("guest", player);
        _game = _session.EnterGame();
        if (SceneObject.Find(UIPaths.Anchor) is null) new SceneObject("Anchor", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
        if (SceneObject.Find(UIPaths.SubUI) is null) new SceneObject("SubUI", SceneObject.Find(UIPaths.Anchor));
        if (SceneObject.Find(UIPaths.Panels) is null) new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
    }

    public void Dispose()
    {
        IntentStack.ResetForTests();
        _session.Dispose();
        Types.Clear();
        foreach (var (type, entries) in _typesBefore) Types[type] = entries;
    }

    static Luggage Bag => Me.Ins.Luggage;

    static GearHolding GearOf(int id) => Bag.Gears.OfType<GearHolding>().First(g => g.ThingItem!.ID == id);

    static FloatingBoardManager Boards => GlobalManager.Instance!.FloatingBoardManager!;

    UIGearStrengthen Open(GearHolding? gear, ETab tab)
    {
        Assert.True(new GearStrengthenIntents(gear, tab).Perform(null, true, true, true, true));
        UIGearStrengthen? screen = null;
        Assert.True(_session.Until(() => (screen = SceneObject.Find(UIPaths.SubUI)?.GetComponentInChildren<UIGearStrengthen>(true)) is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0), _session.RecentTraffic);
        return screen!;
    }

    /// <summary>The text of the board that the action leaves last in the queue.</summary>
    string Shown(Action act)
    {
        var before = _session.Boards.Count;
        ScreenMessage.Clean();
        act();
        Assert.True(_session.Until(() => _session.Boards.Count > before || ScreenMessage.Text is not null), _session.RecentTraffic);
        return ScreenMessage.Text ?? _session.Boards.Last().Message;
    }

    int Sent(int id) => _game.Received.Count(f => f.Id == id);

    static void Press(Button? button) => button!.OnClickEvent!(button);

    [Fact]
    public void A_lucky_strengthen_from_level_ten_shows_the_mark_replaces_the_bag_gear_keeps_the_wearer_and_shows_the_next_cost()
    {
        var hero = Me.Ins.mHeroList.Heroes[1];
        _session.Server.Players.Update(_game.Account!, p => p.BagInfo!.Equipment!.Items.First(g => g.Id == BlueWeapon).Level = 10);
        var gear = GearOf(BlueWeapon);
        gear.Level = 10;
        gear.SetUser(hero);
        var screen = Open(gear, ETab.Levelup);
        var tab = screen.gearLevelupUI!;
        Assert.Equal(GearMath.GetStrengthenCost(gear), tab.LvupCost);
        Assert.Equal("10", tab.DataCtrller!.BeforeLvLabel!.Text);
        Assert.Equal("11", tab.DataCtrller.AfterLvLabel!.Text);

        _session.Server.Gear!.ScriptNextGain(3);
        Press(tab.LvupBtn);
        Assert.True(_session.Until(() => tab.Shown?.Level == 13), _session.RecentTraffic);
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
        var screen = Open(null, ETab.Levelup);
        var tab = screen.gearLevelupUI!;
        Assert.Equal(GearLvupCtrller.NoGearText, Shown(tab.OnStrengthenClicked));
        var gear = GearOf(BlueWeapon);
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
            tab.SetData(gear, true);
            Assert.Equal(ConfigManager.Instance.Translator!.TryToGetString(key), Shown(tab.OnAutoStrengthenClicked));
        }
        Assert.Equal(0, Sent(1213));
        // Coins equal to the cost are enough.
        Me.Ins.PlayerInfo.Gold = tab.LvupCost;
        Assert.Null(tab.Refusal());
    }

    [Fact]
    public void The_refine_tab_drops_a_white_gear_and_below_its_level_keeps_the_level_up_tab()
    {
        var screen = Open(GearOf(WhiteHelmet), ETab.Levelup);
        Assert.Equal(UIGearStrengthen.UnrefinableText, Shown(() => screen.strengthenTab!.SelectButton(GearStrengthenTemplates.TabNames[1], true)));
        Assert.Equal(1, screen.ShownTab);
        Assert.Null(screen.gearRefineUI!.Gear);
        Assert.Equal(GearRefineController.GearRefineGearState.GRGS_GearNull, screen.gearRefineUI.gearState);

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
        Assert.True(_session.Until(() => ScriptInput.Press(refineTab.Object, "refine tab")), _session.RecentTraffic);
        Assert.True(_session.Until(() => screen.ShownTab == 1), _session.RecentTraffic);
        GearRefineStoneConversion? conversion = null;
        Assert.True(_session.Until(() => (conversion = SceneObject.FindFirst<GearRefineStoneConversion>()) is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0), _session.RecentTraffic);
        Assert.True(_session.Until(() => ScriptInput.Press(conversion!.ButtonConfirm!.Object, "conversion confirm")), _session.RecentTraffic);
        Assert.True(_session.Until(() => SceneObject.FindFirst<GearRefineStoneConversion>() is null && ScreenBlocker.Counter == 0), _session.RecentTraffic);
        Assert.True(_session.Until(() => ScriptInput.Press(screen.gearRefineUI!.HeadController!.Object, "refine head")), _session.RecentTraffic);
        Assert.True(_session.Until(() => IntentStack.Peek() is GearRefineSelectorIntents), _session.RecentTraffic);
    }
}
