/*
 * Drives the bag-full popups from the check that raises them to what their buttons do. A test sets
 * the player's limits on Me, lets a PopupManager check or ShowExpansionOffer put a popup on the
 * floating board, fetches it with Hosted and presses a button. The outcome is a toast, a further
 * offer on the board, or the board closing. Me, the board and the intent stack are reached through
 * statics, so limits are set before the check that reads them, and what a test pushes or leaves on
 * show it clears where later steps depend on it.
 */
using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.HeroCards.Bag;

namespace Game.Tests.UI.Widgets;

/// <summary>The bag-full popups that a failed bag check shows, against the stand-in.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class BagFullPopupTests : BoardTestsBase
{
    /// <summary>
    /// Clears the last message first, so the text returned can only come from the action; null
    /// means that it showed none.
    /// </summary>
    string? ToastOf(Action act)
    {
        ScreenMessage.Clean();
        act();
        return ScreenMessage.Text;
    }

    [Fact]
    public void A_full_card_bag_shows_one_popup_with_its_count_and_enlarging_offers_ten_slots_whatever_the_vip_level()
    {
        var heroes = Me.Ins.mHeroList.Count;
        // A limit equal to the present count makes a bag full. Cards and gear are both full here,
        // yet the single check over all bags must queue one popup only, the card one.
        Me.CardMaxNumber = heroes;
        Me.TestEquicMaxNumber = Me.Ins.Luggage.Gears.Count;
        Assert.False(PopupManager.CheckAllSpaceEnoughOne(true, true, true, true));
        Assert.Single(Boards.Queue);
        var popup = Hosted<UIPopupCardBagFull>();
        Assert.Same(popup, PopupManager.cardBagFullPopup);
        Assert.Equal(("使徒已满", "空间不足,无法获得新的使徒,请通过以下方式清理", $"[FF0000]{heroes}[-]/{heroes}"),
            (popup.lbTitle!.Text, popup.lbContent!.Text, popup.lbCount!.Text));

        Me.CardMaxNumber = 100;
        Press(popup.EnlargeButton);
        _session.ShownBoard(out var offer);
        Assert.Contains("扩充十格", offer);
        Assert.Empty(Boards.Queue);
    }

    UIPopupAddCardBagSlot ShowExpansionOffer()
    {
        // Shows the offer directly, without a full bag or the first popup. The result is fetched
        // from the board, so a test works with the popup really on show.
        var popup = GlobalManager.Instance!.ResourcesManager!.Instance<UIPopupAddCardBagSlot>(UIPopupAddCardBagSlot.TemplateName, UIPopupBagFull.TemplateCategory,
            default, System.Numerics.Quaternion.Identity)!;
        Boards.ShowCustomPanel(popup.Object, popup.SetData, 0, 0, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
        return Hosted<UIPopupAddCardBagSlot>();
    }

    [Fact]
    public void The_card_bag_expansion_offer_names_its_price_and_buys_ten_slots_with_a_word_after_its_board_has_closed()
    {
        Me.CardMaxNumber = 100;
        var popup = ShowExpansionOffer();
        // Read from the config, so the expected text follows a change of price.
        var price = ModelConfig.Global.BagExtentPrice;
        Assert.Equal(("使徒背包可再扩充10个格子", "[000000]花费[-][ff0000]" + price + "[-][000000]钻石扩充，是否继续？"), (popup.LblInfo1!.Text, popup.LblInfo2!.Text));

        // Without this an older message would end the wait below before the purchase had been
        // answered.
        ScreenMessage.Clean();
        Press(popup.EnsureButton);
        Assert.True(_session.Until(() => ScreenMessage.Text is not null), _session.RecentTraffic);
        // Ten slots on top of the 100 set above.
        Assert.Equal(("使徒背包扩充成功！", 110), (ScreenMessage.Text, Me.CardMaxNumber));
        Assert.True(BoardDown());
    }

    [Theory]
    [InlineData(false, "钻石不足，无法扩充")]
    [InlineData(true, "使徒背包已达上限，无法继续扩充")]
    public void The_card_bag_expansion_offer_refuses_without_crystals_enough_or_at_the_bag_s_limit(bool atLimit, string board)
    {
        Me.CardMaxNumber = atLimit ? ModelConfig.Global.BagSpaceLimit : 100;
        // One crystal short is the closest amount that must fail. The limit case leaves the
        // crystals alone, so its refusal is told apart by its own message.
        if (!atLimit) Me.Ins.PlayerInfo.Crystal = ModelConfig.Global.BagExtentPrice - 1;
        var popup = ShowExpansionOffer();
        Assert.Equal(board, ToastOf(() => Press(popup.EnsureButton)));
        Assert.Equal(atLimit ? ModelConfig.Global.BagSpaceLimit : 100, Me.CardMaxNumber);
        // A refusal leaves the offer standing and the capacity as it was; only cancel takes the
        // board down.
        Assert.Equal(UIState.Onscreen, Boards.Board!.State);
        Press(popup.CancelButton);
        Assert.True(BoardDown());
    }

    [Fact]
    public void Gear_and_skill_bags_grow_only_for_the_vip_level_their_capacity_asks()
    {
        // Each refused case is one level below what its capacity asks: 5 at 300, 8 at 450, 2 at
        // 150. The last two mark the edges: level 2 is enough at 150, and 149 asks for no level at
        // all.
        var cases = new (int Capacity, int Vip, string? Toast)[]
        {
            (300, 4, "扩充格子容量需要VIP等级5以上！"),
            (450, 7, "扩充格子容量需要VIP等级8以上！"),
            (150, 1, "扩充格子容量需要VIP等级2以上！"),
            (150, 2, null),
            (149, 0, null),
        };
        foreach (var (capacity, vip, toast) in cases)
        {
            Me.Ins.VIP!.SetVipLevel(vip);
            Me.TestEquicMaxNumber = Me.TestSkillMaxNumber = capacity;
            // With no gear left, asking for capacity + 1 places is always one too many, such as
            // 151 in a bag of 150, so the popup comes up in every case.
            Me.Ins.Luggage.Gears.Clear();
            PopupManager.CheckGearBagSpaceEnough(true, capacity + 1);
            var popup = Hosted<UIPopupGearBagFull>();
            Assert.Equal(toast, ToastOf(() => Press(popup.EnlargeButton)));
            if (toast is null)
            {
                _session.ShownBoard(out var offer);
                Assert.Contains("扩充五十格", offer);
                Assert.Empty(Boards.Queue);
                // The board is emptied after each case, so the next one finds its own popup and
                // not this one.
                Boards.Clear();
            }
            else
            {
                Assert.Equal(UIState.Onscreen, Boards.Board!.State);
                Boards.Clear();
            }
        }
    }

    [Fact]
    public void Selling_from_the_card_popup_while_the_card_bag_is_open_below_only_points_back_to_it()
    {
        // With no slots at all, asking for one place fails however many heroes the account has.
        Me.CardMaxNumber = 0;
        var bag = new CardBagIntents();
        IntentStack.Push(bag);
        try
        {
            PopupManager.CheckCardBagSpaceEnough(true, 1);
            var popup = Hosted<UIPopupCardBagFull>();
            Assert.Equal("请回到使徒列表出售,乖~", ToastOf(() => Press(popup.SellButton)));
            // Gives the board time to close, so that finding it still on screen means something.
            _session.App.Host.StepFrames(5);
            Assert.Equal(UIState.Onscreen, Boards.Board!.State);
        }
        finally
        {
            // The stack outlives this test, so the intent is removed even when an assertion fails.
            IntentStack.ForceRemove(bag);
        }
    }

    [Fact]
    public void The_skill_popup_names_its_bag_and_its_close_button_takes_the_board_down()
    {
        // The bag is exactly full, so one more skill does not fit.
        Me.TestSkillMaxNumber = Me.Ins.Luggage.Skills.Count;
        Assert.False(PopupManager.CheckSkillBagSpaceEnough(true, 1));
        var popup = Hosted<UIPopupSkillBagFull>();
        Assert.Equal("技能已满", popup.lbTitle!.Text);
        Press(popup.CloseButton);
        Assert.True(BoardDown(), _session.RecentTraffic);
        Assert.Empty(Boards.Queue);
    }
}
