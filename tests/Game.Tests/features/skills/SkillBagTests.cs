/*
 * Drives the skill bag screen inside a live game session: listing and sorting, the add-slot
 * button, sell mode and a complete sale. OpenBag enters the session, performs the intent and polls
 * until the panel and its list are on screen and input is free; only then do the tests read or
 * press widgets. Presses whose effect takes further steps are followed by another _session.Until.
 * The player model, the intent stack and the screen message are reached through statics, so a test
 * sets or cleans what it depends on before it acts.
 */
using Engine;
using Game.Tests.Features.Cultivation;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Skills;

namespace Game.Tests.Features.Skills;

/// <summary>The skill bag over the guest's eight starter skills (the green passive 2003 worn by the formation's leader).</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SkillBagTests : IDisposable
{
    readonly GameSession _session = new();

    /// <summary>
    /// The intent stack is static and outlives the session, so it is emptied first, while the
    /// session still exists.
    /// </summary>
    public void Dispose()
    {
        IntentStack.ResetForTests();
        _session.Dispose();
    }

    /// <summary>
    /// Passed as the message argument after Until has returned, so it also covers log lines written
    /// during the wait. Font errors are dropped and the last 15 lines kept.
    /// </summary>
    string Errors => string.Join("\n", _session.App.Log.Lines.Where(l => l.Contains("ERROR") && !l.Contains("font")).TakeLast(15));

    FloatingBoardManager Boards => _session.App.Globals.FloatingBoardManager!;

    SkillBagManager OpenBag(SkillBagIntents? intent = null)
    {
        BagScreens.Enter(_session);
        // The sort is kept on the bag model and must be set before Perform, or the list could open
        // in another order than the tests expect.
        Me.Ins.Luggage.skillFilter = Luggage.SkillFilter.Default;
        Assert.True((intent ?? new SkillBagIntents()).Perform(null, true, true, true, true));
        var bag = SceneObject.FindFirst<SkillBagManager>()!;
        Assert.True(_session.Until(() => bag.State == UIState.Onscreen && bag.skillList!.State == UIState.Onscreen && ScreenBlocker.Counter == 0), Errors);
        return bag;
    }

    static void Click(EventListener? button) => UI.PlayerPointer.Press(button!);

    [Fact]
    public void The_bag_lists_every_skill_two_to_a_row_worn_first_with_the_counter_and_the_sort()
    {
        var bag = OpenBag();
        Assert.Equal(8, bag.Skills.Count);
        // Rows are counted here, not skills: eight skills at two to a row give four.
        Assert.Equal(4, bag.skillList!.DataList!.DataCount);
        // 2003 leads only because it is worn; 2001 has the lower id.
        Assert.Equal(2003, bag.Skills[0].LocalID);
        Assert.Equal("[fbd501]8[-]/" + Me.SkillMaxNumber, bag.lbCount!.Text);
        Assert.Equal("排序:默认", bag.lblFilterTips!.Text);
        Assert.Equal("skill_title_name", bag.titleSprite!.SpriteName);
        var green = bag.SkillItems.First(c => c.Holding!.ThingItem!.ID == 511003);
        Assert.True(green.goTagUpgrade!.ActiveSelf);

        Click(bag.btnFilter);
        Assert.True(_session.Until(() => bag.filterPopup!.State == UIState.Onscreen));
        // The popup's handler is called directly with its third button, which selects the sort by
        // stars; a three-star skill must then come first.
        bag.filterPopup!.OnSelect(bag.filterPopup.filterButton[2]!.Object);
        Assert.True(_session.Until(() => bag.skillList.State == UIState.Onscreen && bag.lblFilterTips.Text == "排序:星级"), Errors);
        Assert.Equal(3, ((SkillHolding)bag.Skills[0]).Skill!.Star);
    }

    /// <summary>
    /// With 150 slots VIP 1 is refused and the message names VIP 2; with 100 slots VIP 0 is enough,
    /// and the message stays null after Clean.
    /// </summary>
    [Theory]
    [InlineData(150, 1, "扩充格子容量需要VIP等级2以上！")]
    [InlineData(100, 0, null)]
    public void The_add_slot_button_asks_for_the_vip_level_of_the_capacity_reached(int capacity, int vip, string? refusal)
    {
        var bag = OpenBag();
        Me.TestSkillMaxNumber = capacity;
        Me.Ins.VIPLevel = vip;
        ScreenMessage.Clean();
        Click(bag.btnAddSlot);
        Assert.Equal(refusal, ScreenMessage.Text);
    }

    [Fact]
    public void Opened_to_sell_the_bag_is_in_sell_mode_each_time_it_shows_and_an_empty_sale_opens_nothing()
    {
        var bag = OpenBag(new SkillBagIntents { InitSellMode = true });
        Assert.True(_session.Until(() => bag.mStatus == BagStatus.MultiSelect && bag.skillList!.State == UIState.Onscreen && ScreenBlocker.Counter == 0), Errors);
        Assert.Equal("tx_ChuShou", bag.titleSprite!.SpriteName);
        // Worn skills are not offered for sale. With nothing selected, the final sell menu must
        // queue no board.
        Assert.DoesNotContain(bag.Skills, s => s.LocalID == 2003);
        bag.OnCallFinalSellMenu();
        Assert.Empty(Boards.Queue);

        Assert.True(new LuggageSkillUpgradeIntents().Perform(null, true, true, true, true));
        Assert.True(_session.Until(() => IntentStack.Peek() is LuggageSkillUpgradeIntents { IsPresent: true } && ScreenBlocker.Counter == 0), Errors);
        IntentStack.RevokeCurrentIntent(null, true, true, true, true);
        // Looked up again after the upgrader was opened over the bag and revoked, so the checks
        // hold for the instance now in the scene.
        bag = SceneObject.FindFirst<SkillBagManager>()!;
        Assert.True(_session.Until(() => IntentStack.Peek() is SkillBagIntents && bag.mStatus == BagStatus.MultiSelect && bag.skillList!.State == UIState.Onscreen && ScreenBlocker.Counter == 0), Errors);
    }

    [Fact]
    public void Selling_a_blue_skill_asks_first_then_the_sale_removes_it()
    {
        var bag = OpenBag();
        Click(bag.btnSell);
        // Seven cells: the eight skills less the worn 2003. Waiting for the count keeps the lookup
        // below from reading cells of the old list.
        Assert.True(_session.Until(() => bag.mStatus == BagStatus.MultiSelect && bag.skillList!.State == UIState.Onscreen && bag.SkillItems.Count == 7), Errors);
        var blue = bag.SkillItems.Single(c => c.Holding!.ThingItem!.ID == 510202);
        Click(EventListener.Get(blue.SelectCheckBox!.Object));
        // The blue skill goes to the high-level cart, which is what brings up the warning; the
        // label counts it as well.
        Assert.Equal((0, 1), (bag.NormalSellingCart.Count, bag.HighLevelSellingCart.Count));
        Assert.Equal("1", bag.lbSellCount!.Text);

        Click(bag.btnSellEnsure);
        Click(_session.ShownBoard(out var asked).btnOK);
        Assert.Equal(SkillBagManager.HighQualityWarning, asked);
        var menu = (UICardSellEnsure?)null;
        // The sale menu follows the warning on a board of its own, so the condition keeps the menu
        // as soon as one is found.
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen } && (menu = Boards.Board.GetComponentInChildren<UICardSellEnsure>()) is not null), Errors);
        Click(menu!.EnsureButton);
        Assert.True(_session.Until(() => bag.mStatus == BagStatus.Show && bag.skillList!.State == UIState.Onscreen && !Me.Ins.Luggage.Skills.Any(s => s.LocalID == 2008)), _session.RecentTraffic);
        // The worn skill is listed again in show mode: eight less the one sold.
        Assert.Equal(7, bag.Skills.Count);
    }
}
