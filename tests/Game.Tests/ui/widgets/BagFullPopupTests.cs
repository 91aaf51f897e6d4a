using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Widgets;

/// <summary>The bag-full popups that a failed bag check shows, against the stand-in.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class BagFullPopupTests : BoardTestsBase
{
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
        Assert.True(_session.Until(() => Boards.Queue.Count == 1), _session.RecentTraffic);
        Assert.Contains("扩充十格", Boards.Queue[0].Message);
    }

    [Fact]
    public void Gear_and_skill_bags_grow_only_for_the_vip_level_their_capacity_asks()
    {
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
            Me.Ins.Luggage.Gears.Clear();
            PopupManager.CheckGearBagSpaceEnough(true, capacity + 1);
            var popup = Hosted<UIPopupGearBagFull>();
            Assert.Equal(toast, ToastOf(() => Press(popup.EnlargeButton)));
            if (toast is null)
            {
                Assert.True(_session.Until(() => Boards.Queue.Count == 1 && Boards.Board is not { State: > UIState.Prepared }), _session.RecentTraffic);
                Assert.Contains("扩充五十格", Boards.Queue[0].Message);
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
        Me.CardMaxNumber = 0;
        var bag = new CardBagIntents();
        IntentStack.Push(bag);
        try
        {
            PopupManager.CheckCardBagSpaceEnough(true, 1);
            var popup = Hosted<UIPopupCardBagFull>();
            Assert.Equal("请回到使徒列表出售,乖~", ToastOf(() => Press(popup.SellButton)));
            _session.App.Host.StepFrames(5);
            Assert.Equal(UIState.Onscreen, Boards.Board!.State);
        }
        finally
        {
            IntentStack.ForceRemove(bag);
        }
    }

    [Fact]
    public void The_skill_popup_names_its_bag_and_its_close_button_takes_the_board_down()
    {
        Me.TestSkillMaxNumber = Me.Ins.Luggage.Skills.Count;
        Assert.False(PopupManager.CheckSkillBagSpaceEnough(true, 1));
        var popup = Hosted<UIPopupSkillBagFull>();
        Assert.Equal("技能已满", popup.lbTitle!.Text);
        Press(popup.CloseButton);
        Assert.True(BoardDown(), _session.RecentTraffic);
        Assert.Empty(Boards.Queue);
    }
}
