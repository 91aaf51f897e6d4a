using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Cultivation.Lianhua;
using Orlin.ProjectMirel.Features.Cultivation;
using Orlin.ProjectMirel.Features.Cultivation.Bags;
using Orlin.ProjectMirel.Features.Cultivation.Selector;

namespace Game.Tests.Features.Cultivation;

/// <summary>The refining screen and its cart picker on the guest (raised to level 30) against the stand-in.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class LianHuaScreenTests : IDisposable
{
    readonly GameSession _session = new();

    public void Dispose()
    {
        // This flag is static and is raised when a place is pressed, so it has to be lowered here
        // or it would leak into the next test.
        UILianHua.IsLianhua = false;
        IntentStack.ResetForTests();
        _session.Dispose();
    }

    string Errors => string.Join("\n", _session.App.Log.Lines.Where(l => l.Contains("ERROR") && !l.Contains("font")).TakeLast(15));

    /// <summary>
    /// Null until Open has entered the game.
    /// </summary>
    StandIn.Connection? _game;

    UILianHua Open(Action<Orlin.ProjectMirel.Protocol.PlayerAllInfoProto>? change = null)
    {
        var guest = _session.Server.Players.Find("guest")!;
        _session.Server.Players.Update(guest, p =>
        {
            p.PropertyBaseInfo!.Level = 30;
            // Runs after the level is set and before the game is entered, so a test can add cards
            // to the record that the client then starts with.
            change?.Invoke(p);
        });
        _game = BagScreens.Enter(_session);
        Assert.True(new LianHuaIntent(-1).Perform(null, true, true, true, true));
        var screen = SceneObject.FindFirst<UILianHua>()!;
        Assert.True(_session.Until(() => screen.State == UIState.Onscreen && ScreenBlocker.Counter == 0), Errors);
        return screen;
    }

    static void Click(EventListener? button) => Game.Tests.UI.PlayerPointer.Press(button!);

    /// <summary>
    /// Presses the check box itself instead of calling the cell's tick method, so the press takes
    /// the player's way in.
    /// </summary>
    static void Tick(UILuggageItem cell) => Click(EventListener.Get(cell.SelectCheckBox!.Object));

    [Fact]
    public void The_gear_fill_takes_the_blue_and_purple_gear_previews_them_and_the_confirmed_refine_empties_the_places()
    {
        var screen = Open();
        var boards = _session.App.Globals.FloatingBoardManager!;
        Click(screen.btnAutoGear);
        // OfType skips the null entries of the empty places, leaving the two gears the fill chose.
        Assert.Equal([20000302, 20000403], screen.mSelected.OfType<ThingHolding>().Select(h => h.ThingItem!.ID));
        Assert.Equal(LianHuaKind.Equip, screen.Kind);
        // The icons depend on the preview's reply, so they are waited for.
        Assert.True(_session.Until(() => screen.BottomPanel!.Icons.Count == 3), _session.RecentTraffic);

        var gold = Me.Ins.PlayerInfo.Gold;
        Click(screen.btnRefine);
        // Gear of this quality brings up a confirmation first; the refine goes ahead after its OK
        // button is pressed.
        Assert.True(_session.Until(() => boards.Board is { State: UIState.Onscreen }), Errors);
        Assert.Equal(UILianHua.HighQualityText, boards.Board!.uiDefault!.lbContent!.Text);
        Assert.Empty(boards.Queue);
        Click(boards.Board!.uiDefault!.btnOK);
        // Cleared places, a lowered blocker and the gold are awaited together, since they need not
        // come in the same frame. The gold has to rise by exactly 1100.
        Assert.True(_session.Until(() => screen.mSelected.All(h => h is null) && ScreenBlocker.Counter == 0 && Me.Ins.PlayerInfo.Gold == gold + 1100), _session.RecentTraffic);
        Assert.DoesNotContain(Me.Ins.Luggage.Gears, g => g.ThingItem!.ID is 20000302 or 20000403);
        Assert.Empty(screen.BottomPanel!.Icons);
        Assert.All(screen.TopPanel!.Slots, s => Assert.True(s.EmptyMark!.ActiveSelf));
    }

    [Fact]
    public void A_preview_that_gives_nothing_refines_nothing_the_refine_button_sends_nothing_and_the_places_keep_their_gear()
    {
        var screen = Open();
        // Registered before the fill is pressed, because the fill is what asks for the preview.
        // The reply reports success but carries an empty preview.
        _session.Server.RegisterHandler<C2SItemTransformPreviewReq>((s, _) =>
            s.Reply(new S2CItemTransformPreviewAck { Code = S2CItemTransformAck.ResultCode.Success, Info = new TransformPreviewProto() }));
        Click(screen.btnAutoGear);
        // An empty preview is kept with a count of zero, which differs from null, the state in
        // which no preview is kept.
        Assert.True(_session.Until(() => screen.KeptPreview is { Count: 0 } && ScreenBlocker.Counter == 0), _session.RecentTraffic);
        // A copy, so that a later change to the screen's own list would show in the comparison.
        var chosen = screen.mSelected.ToList();

        Click(screen.btnRefine);
        // There is no event to wait for when nothing should happen, so a few frames are stepped to
        // give a wrongly sent request time to arrive.
        _session.App.Host.StepFrames(5);

        Assert.DoesNotContain(_game!.Received, f => f.Message is C2SItemTransformReq);
        Assert.Empty(_session.App.Globals.FloatingBoardManager!.Queue);
        Assert.Equal(chosen, screen.mSelected);
        Assert.Contains(Me.Ins.Luggage.Gears, g => g.ThingItem!.ID == 20000302);
    }

    [Fact]
    public void The_pickers_hero_tab_offers_the_battle_cards_off_the_formation_and_no_material_or_gold_card_of_blue_or_above()
    {
        Open(p =>
        {
            foreach (var card in new[] { 140101, 150201, 150301 }) StandIn.PlayerRewards.Give(p, (int)ItemChangeProto.ItemType.Hero, card, 1);
        });
        // Shows that a granted card has reached the client, so a card missing from the picker was
        // left out by its filter.
        Assert.Contains(Me.Ins.HeroList.Heroes, h => h.Config?.ID == 150201);
        var intent = new MultiSelectIntent();
        intent.SetCart(0, new MyCart(UIMultiSelector.Capacity));
        Assert.True(intent.Perform(null, true, true, true, true));
        var picker = SceneObject.FindFirst<UIMultiSelector>()!;
        Assert.True(_session.Until(() => picker.State == UIState.Onscreen && picker.Lists[0]!.State == UIState.Onscreen), Errors);

        var offered = picker.Contents[0].List.OfType<Hero>().ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(offered);
        Assert.All(offered, h => Assert.Equal(HeroCardType.BattleFieldCard, h.Config!.CardType));
        Assert.All(offered, h => Assert.True(h.Config!.Rarity >= ERarity.Blue));
        Assert.DoesNotContain(offered, h => Me.Ins.ActiveArray!.FindHeroByLocalID(h, out _, out _));
    }

    [Fact]
    public void A_hero_ticked_on_a_full_cart_completes_the_selection_with_the_cart_as_it_was()
    {
        Open(p =>
        {
            // The cards are granted so that at least two heroes are on offer: one to fill the cart
            // and another to tick.
            foreach (var card in new[] { 140101, 150201, 150301, 140101 }) StandIn.PlayerRewards.Give(p, (int)ItemChangeProto.ItemType.Hero, card, 1);
        });
        // Builds the hero tab's content directly to learn which heroes it offers before the picker
        // is opened.
        var heroes = new HeroTabContent(UIMultiSelector.Capacity, [ERarity.White, ERarity.Green]).List.OfType<Hero>().ToList();
        Assert.True(heroes.Count >= 2, heroes.Count + " heroes offered");
        List<ItemHolding>? picked = null;
        // The cart has room for one and gets one, so it is full before the picker opens.
        var cart = new MyCart(1);
        cart.Add(heroes[0]);
        var intent = new MultiSelectIntent { OnItemCart = p => picked = p };
        intent.SetCart(0, cart);
        Assert.True(intent.Perform(null, true, true, true, true));
        var picker = SceneObject.FindFirst<UIMultiSelector>()!;
        Assert.True(_session.Until(() => picker.State == UIState.Onscreen && picker.Lists[0]!.State == UIState.Onscreen), Errors);
        var other = picker.Lists[0]!.DataList!.ItemWidgets.SelectMany(w => w.GetComponent<Orlin.ProjectMirel.Features.HeroCards.Bag.UICardItemGroup>()!.itemGroup).Single(c => c?.hero == heroes[1])!;

        // On the hero tab a tick beyond the limit finishes the selection with the old pick. The
        // gear tab behaves differently: there the same tick is refused and the picker stays open.
        Click(EventListener.Get(other.SelectCheckBox!.Object));
        Assert.Equal([heroes[0]], picked);
        Assert.True(_session.Until(() => IntentStack.Peek() is not MultiSelectIntent), Errors);
    }

    [Fact]
    public void A_refused_refine_says_so_keeps_the_places_and_lowers_the_blocker()
    {
        var screen = Open();
        var worn = Me.Ins.Luggage.Gears.Single(g => g.LocalID == 3001);
        // The worn helmet is put in directly, past the picker, to get a refusal from the server,
        // which answers with the message awaited below.
        screen.SetSelectData([worn]);
        Assert.True(_session.Until(() => ScreenMessage.Text == "炼化物品不存在"), _session.RecentTraffic);
        // The message text is static, so it is cleared before the next message is checked.
        ScreenMessage.Clean();
        Assert.Null(screen.KeptPreview);

        // With nothing chosen the refine names no material and sends nothing.
        screen.SetSelectData([]);
        Click(screen.btnRefine);
        Assert.Equal(UILianHua.NothingText, ScreenMessage.Text);
        Assert.Equal(0, ScreenBlocker.Counter);
    }

    [Fact]
    public void Picks_keep_their_places_the_first_new_one_takes_the_pressed_place_and_the_rest_the_first_empty_ones()
    {
        var screen = Open();
        var gears = Me.Ins.Luggage.Gears.Where(g => g.LocalID != 3001).ToList();
        // The leading null keeps place 0 empty and puts gears[0] in place 1.
        screen.SetSelectData([null, gears[0]]);
        Click(screen.TopPanel!.Slots[4].Button);
        Assert.True(UILianHua.IsLianhua);
        Assert.IsType<MultiSelectIntent>(IntentStack.Peek());

        // Place 4 was the one pressed. gears[0] stays in place 1; gears[1], the first new pick,
        // takes place 4; gears[2] and gears[3] then fill the first empty places, 0 and 2. Places 3
        // and 5 stay null.
        screen.AfterSelection([gears[1], gears[0], gears[2], gears[3]], 4);
        Assert.Equal([gears[2], gears[0], gears[3], null, gears[1], null], screen.mSelected);
    }

    [Fact]
    public void The_picker_shows_a_given_full_cart_with_no_place_left_refuses_a_seventh_tick_and_completes_on_the_tick_that_fills()
    {
        Open();
        var gears = Me.Ins.Luggage.FilterForGearList(false, -1, [ERarity.White, ERarity.Green], Luggage.GearFilter.Default);
        Assert.Equal(2, gears.Count);
        List<ItemHolding>? picked = null;
        // A limit of one makes the cart full with a single gear, so the second gear is the tick
        // too many.
        var cart = new MyCart(1);
        cart.Add(gears[0]);
        var intent = new MultiSelectIntent { OnItemCart = p => picked = p };
        intent.SetCart(1, cart);
        Assert.True(intent.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true));
        var picker = SceneObject.FindFirst<UIMultiSelector>()!;
        Assert.True(_session.Until(() => picker.State == UIState.Onscreen && picker.Lists[1]!.State == UIState.Onscreen), Errors);
        // The limit of one less the gear already in the cart leaves 0, and that gear's box starts
        // out selected.
        Assert.Equal("0", picker.lblRemain!.Text);
        Assert.True(picker.btnEnsure!.Object.ActiveSelf);
        var cells = picker.Lists[1]!.DataList!.ItemWidgets.SelectMany(w => w.GetComponent<UIGearItemGroup>()!.itemGroup).Where(c => c!.Holding is not null).ToList();
        var (first, second) = (cells.Single(c => c!.Holding == gears[0])!, cells.Single(c => c!.Holding == gears[1])!);
        Assert.Equal(OrlinUIToggleButton.EState.Selected, first.SelectCheckBox!.ButtonState);

        // The full cart takes no other tick; freed, the tick that fills it brings the picks back at once.
        Tick(second);
        Assert.Equal(OrlinUIToggleButton.EState.Normal, second.SelectCheckBox!.ButtonState);
        Assert.Null(picked);
        // Unticking frees the place without completing anything; the label goes from 0 back to 1.
        Tick(first);
        Assert.Equal("1", picker.lblRemain.Text);
        Tick(second);
        Assert.Equal([gears[1]], picked);
        Assert.True(_session.Until(() => IntentStack.Peek() is not MultiSelectIntent), Errors);
    }
}
