using Engine;
using Game.Tests.Features.Shared;
using Game.Tests.UI.Framework.Intents;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Formation.Bonds;
using Orlin.ProjectMirel.Features.Formation.Editor;
using Orlin.ProjectMirel.Features.Formation.Slots;
using Orlin.ProjectMirel.Features.Formation.Controls;

namespace Game.Tests.Features.Formation;

/// <summary>The bond strip of the formation editor for a VIP 5 player, against the stand-in.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class BondPositionTests : IDisposable
{
    /// <summary>
    /// The player is seeded while the session is being set up, before any screen opens. VIP 5 is
    /// enough for position 1 but one short of the VIP 6 that position 2 asks for, so one player
    /// covers both outcomes.
    /// </summary>
    readonly ScreenSession _screens = new(s =>
    {
        var player = DefaultPlayer.Create(10001, "Tester", DefaultPlayer.TutorialFinished);
        player.PropertyBaseInfo!.VipLevel = 5;
        player.PropertyBaseInfo.Crystal = 10000;
        s.Server.Players.Seed("guest", player);
    });

    public void Dispose() => _screens.Dispose();

    void Settle() => _screens.Settle();

    /// <summary>
    /// Works only while the editor's intent is on top of the stack; with another one there the cast
    /// fails.
    /// </summary>
    static UIArrayEditor Editor => ((ArrayEditorIntent)IntentStack.Peek()!).Panel<UIArrayEditor>()!;

    static FerrersArray Page => Editor.FreeersArrayObj!.GetComponent<FerrersArray>()!;

    static void Click(SceneObject o) => Game.Tests.UI.PlayerPointer.Press(o.GetComponent<Button>()!);

    static bool Locked(UIAeSlot slot) => slot.Object.FindChild(FerrersArray.LockName)!.GetComponent<Sprite>()!.Enabled;

    /// <summary>
    /// The level is drawn as a row of marks, so counting those with the lit sprite gives the level
    /// a player sees.
    /// </summary>
    static int Lit(UIAeSlot slot) =>
        slot.FerrerLv!.FindChild(FerrersArray.LevelMarks)!.Children.Count(m => m.GetComponent<Sprite>()!.SpriteName == FerrersArray.LitMarkSprite);

    /// <summary>
    /// Tips are looked for under the editor's parent, beside the editor and not inside it. The last
    /// one is taken in case more than one is there, so call this again after each click that opens
    /// a tip.
    /// </summary>
    ArrayTipsCtr ConfirmTip()
    {
        var tip = Editor.Object.Parent!.GetComponentsInChildren<ArrayTipsCtr>().LastOrDefault();
        Assert.True(tip is not null, "no tip shown");
        return tip!;
    }

    void Open()
    {
        Assert.True(new ArrayEditorIntent((Hero?)null).Perform(null, true, false, false, false));
        Settle();
        // Half a second of session time lets delayed work of the opening run, and the second
        // Settle finishes whatever that started.
        _screens.Session.Advance(0.5);
        Settle();
    }

    /// <summary>Arms a choice on a slot control, stands the selector in and leaves it with <paramref name="leave"/>.</summary>
    void Choose(Action arm, Action leave)
    {
        arm();
        Assert.True(new TestIntent("Selector").Perform(null, true, false, false, true));
        Settle();
        leave();
        Settle();
        _screens.Session.Advance(0.5);
        Settle();
    }

    [Fact]
    public void Positions_open_by_vip_and_rise_by_level_and_a_chosen_hero_is_stored_replaced_and_kept_on_a_plain_return()
    {
        Open();
        Assert.Equal(1, _screens.Sent<C2SGetBondPositionInfoReq>());
        Assert.All(Page.Slots, s => Assert.True(Locked(s)));

        // Empties the message first, so the text compared below can only come from this click.
        ScreenMessage.Clean();
        Click(Page.Slots[1].Object.FindChild(FerrersArray.LockName)!);
        Assert.Equal("VIP6以上才可以开启羁绊位2", ScreenMessage.Text);
        // A refusal for VIP level shows only the message and must not offer a confirmation.
        Assert.Empty(Editor.Object.Parent!.GetComponentsInChildren<ArrayTipsCtr>());

        Click(Page.Slots[0].Object.FindChild(FerrersArray.LockName)!);
        var tip = ConfirmTip();
        Assert.Equal("羁绊位1", tip.tips2!.Text);
        Assert.Equal(FerrersArray.OpenTipText, tip.tips!.Text);
        UI.PlayerPointer.Press(tip.Confirm!);
        Settle();
        var first = Page.Slots[0];
        Assert.False(Locked(first));
        Assert.Equal(1, first.SlotLv);
        Assert.Equal(1, Lit(first));
        // Open but without a hero: the slot shows its vacancy, which is the control used further
        // down to add one.
        Assert.True(first.HasVacancy);
        Assert.True(first.Vacancy!.ActiveInHierarchy);

        // An upgrade asks no VIP level; a level-1 position costs 120 badges.
        Click(first.FerrerLv!.FindChild(FerrersArray.UpButton)!);
        tip = ConfirmTip();
        Assert.Contains("消耗120个羁绊徽章和2000钻石", tip.tips!.Text);
        UI.PlayerPointer.Press(tip.Confirm!);
        Settle();
        Assert.Equal(2, first.SlotLv);
        Assert.Equal(2, Lit(first));

        // Only heroes outside the active formation are offered, and the test needs at least two of
        // them, one to place and one to replace it.
        var bench = Me.Ins.HeroList.Heroes.Where(h => !Me.Ins.ActiveArray!.Contains(h)).ToList();
        var add = Page.Slots[0].Vacancy!.GetComponent<UIAeIncreaser>()!;
        Choose(add.SetFerrers, () => add.handle([bench[0]]));
        // The request carries all three positions in order, with 0 for an empty one, so a hero at
        // position 1 gives [id, 0, 0].
        Assert.Equal([bench[0].LocalID, 0, 0], _screens.LastSent<C2SBondPositionSetReq>().HeroIndex);
        Assert.Equal(bench[0].LocalID, Assert.Single(Me.Ins.FerrerArrayHeroInfo!)!.LocalID);
        Assert.Equal(bench[0].LocalID, Page.Slots[0].TradeSelector!.Card!.LocalID);
        // The index here counts from zero, so 0 asks for position 1, which the upgrade above took
        // to level 2.
        Assert.Equal(2, FerrersArray.GetstaticCoplingLevel(0));

        // A choice for a position that holds a hero replaces it at the same index.
        var replace = Page.Slots[0].TradeSelector!;
        Choose(replace.SetFerrers, () => replace.handle([bench[1]]));
        // Single proves a replacement: had the second hero been added beside the first, the list
        // would hold two.
        Assert.Equal(bench[1].LocalID, Assert.Single(Me.Ins.FerrerArrayHeroInfo!)!.LocalID);
        Assert.Equal(bench[1].LocalID, Page.Slots[0].TradeSelector!.Card!.LocalID);

        // Backing out of the selector stores nothing, and the hero stays.
        var sets = _screens.Sent<C2SBondPositionSetReq>();
        Choose(Page.Slots[0].TradeSelector!.SetFerrers, UIAePotentialTradeSelector.handleReturn);
        Assert.Equal(sets, _screens.Sent<C2SBondPositionSetReq>());
        Assert.False(Me.Ins.FetterOnBack);
        Assert.Equal(bench[1].LocalID, Page.Slots[0].TradeSelector!.Card!.LocalID);
    }

    [Fact]
    public void A_reply_is_drawn_with_levels_capped_at_five_and_heroes_only_at_open_positions()
    {
        Open();
        var hero = Me.Ins.HeroList.Heroes.First();
        var reply = new S2CGetBondPositionInfoAck
        {
            Code = S2CGetBondPositionInfoAck.ResultCode.Success,
            BondPosition = new BondPositionProto(),
            Formation = new BattleFormationProto { PlayerId = (ulong)Me.Ins.ID },
        };
        // Index counts positions from 1, and level 7 is above the cap, so slot 0 must show 5.
        reply.BondPosition.Positions.Add(new PositionInfo { Index = 1, Level = 7 });
        reply.BondPosition.Positions.Add(new PositionInfo { Index = 2, Level = 0 });
        // Position 2 is locked: its hero is not shown; position 3 is missing from the list.
        reply.Formation.HerosFormation.Add(new BattleFormationHeroProto { Postion = 1, PlayerId = (ulong)Me.Ins.ID, HeroInfo = new PlayerHeroInfoProto { PropertyBaseInfo = new PlayerHeroPropertyInfoProto { Index = hero.LocalID, Id = hero.Config!.ID } } });
        // The hero's Postion of 1 counts from zero and so means the second position, unlike Index
        // above. That is why the first slot stays vacant and the second is the one checked for a
        // missing hero.
        Page.Load(reply);

        var (first, second, third) = (Page.Slots[0], Page.Slots[1], Page.Slots[2]);
        Assert.Equal(5, first.SlotLv);
        Assert.Equal(5, Lit(first));
        // At the cap there is nothing left to buy, so the upgrade button is hidden.
        Assert.False(first.FerrerLv!.FindChild(FerrersArray.UpButton)!.ActiveSelf);
        Assert.True(first.HasVacancy);
        Assert.Equal(1, first.Vacancy!.GetComponent<UIAeIncreaser>()!.SlotIndex);
        Assert.True(Locked(second));
        Assert.Null(second.Card);
        // A position absent from the list is treated like one at level 0.
        Assert.True(Locked(third));
        // The hero is kept in the model even though its locked slot does not draw it, and it is
        // given the player as owner.
        Assert.Same(Me.Ins, Assert.Single(Me.Ins.FerrerArrayHeroInfo!)!.Owner);
        Assert.Equal(5, FerrersArray.GetstaticCoplingLevel(0));

        ScreenMessage.Clean();
        // This reply has no position or formation data set, so Load has to look at the code before
        // reading them.
        Page.Load(new S2CGetBondPositionInfoAck { Code = S2CGetBondPositionInfoAck.ResultCode.Error });
        Assert.Equal(FerrersArray.LoadFailedText, ScreenMessage.Text);
    }

    /// <summary>
    /// With two conditions in one text the later wins: "VIP3 VIP10" gives position 3. A text with
    /// none gives an empty name.
    /// </summary>
    [Theory]
    [InlineData("开启条件:VIP3", "羁绊位1")]
    [InlineData("开启条件:VIP6", "羁绊位2")]
    [InlineData("开启条件:VIP10", "羁绊位3")]
    [InlineData("VIP3 VIP10", "羁绊位3")]
    [InlineData("", "")]
    public void The_tip_names_the_position_of_the_last_condition_it_finds(string condition, string position) =>
        Assert.Equal(position, ArrayTipsCtr.PositionName(condition));
}
