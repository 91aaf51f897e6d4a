/*
 * Checks which weekly pack the VIP gift panel opens on, how it lays out the rewards and what a
 * purchase leaves on screen. Panel opens the real tab through the loopback session; the layout
 * tests then hand it a config made by Packs through SetupConfig, so their brackets do not depend
 * on the server's table. The purchase test keeps the server's own packs and presses the buttons as
 * a player would. SetupConfig must come before SetupUI, which draws from it.
 */
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Widgets.Popups;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Activities.VipGift;
using Orlin.ProjectMirel.Features.Activities.Templates;

namespace Game.Tests.Features.Activities;

/// <summary>The weekly VIP gift's panel of the activity screen, against the stand-in over loopback.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class VipGiftScreenTests : IDisposable
{
    readonly PanelSession _panels = new(p => StandIn.RequiredRecords.Fill(p), standIn: Net.ServerNoon.Options);

    public void Dispose() => _panels.Dispose();

    /// <summary>
    /// A CurrentIndex of 0 or more means a pack has been chosen, so the panel has its first config
    /// by then.
    /// </summary>
    UIWeekVipGift Panel() => ActivityTab.Open<UIWeekVipGift>(_panels, OpActivityTemplates.VipGiftId, p => p.CurrentIndex >= 0);

    /// <summary>
    /// Builds one pack for each VIP level given, in that order, so a pack's index is its level's
    /// position: with 0, 4, 8 the pack of VIP 4 has index 1.
    /// </summary>
    static WeekVipGiftInfoProto.ConfigProto Packs(int rewards, params int[] vips)
    {
        var config = new WeekVipGiftInfoProto.ConfigProto();
        foreach (var vip in vips)
        {
            var pack = new WeekVipGiftInfoProto.VipGiftConfig { Vip = vip, Sale = 10 };
            // Counts run 1, 2, 3 and so on, so that rewards of the same id still differ within a
            // pack.
            for (var k = 0; k < rewards; k++) pack.Rewards.Add(new ThingProto { Type = ItemChangeProto.ItemType.Resource, Id = 4, Count = k + 1 });
            config.GiftConfig.Add(pack);
        }
        return config;
    }

    /// <summary>
    /// With packs at 0, 4 and 8, VIP 5 falls into the bracket 4 to 7 and gets index 1. VIP 13 lies
    /// above the last bracket's start and stays on index 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 2)]
    [InlineData(13, 2)]
    public void A_player_first_sees_the_pack_of_his_vip_bracket_and_above_the_last_the_last(int vip, int pack)
    {
        var panel = Panel();
        panel.SetupConfig(Packs(3, 0, 4, 8));
        Assert.Equal(pack, panel.vipToPack[vip]);
    }

    [Fact]
    public void A_pack_s_first_vip_level_opens_on_that_pack_and_the_level_below_on_the_one_before()
    {
        var panel = Panel();
        panel.SetupConfig(Packs(3, 0, 4, 8));
        foreach (var (vip, shown) in new[] { (3, "0"), (4, "4"), (7, "4"), (8, "8") })
        {
            Me.Ins.VIPLevel = vip;
            // Back to no pack chosen, so that SetupUI picks by the new VIP level and does not stay
            // on the pack of the round before.
            panel.CurrentIndex = -1;
            panel.SetupUI();
            Assert.True(shown == panel.lbMid!.Text, $"VIP {vip} opened on the pack of VIP {panel.lbMid.Text}");
        }
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void Only_more_than_four_rewards_drag_the_view(int rewards, bool drag)
    {
        var panel = Panel();
        panel.SetupConfig(Packs(rewards, 0, 4, 8));
        panel.SetupUI();
        Assert.Equal(rewards, panel.Icons.Count());
        Assert.All(panel.Icons, i => Assert.Equal(drag, i.GetComponent<DragScrollView>() is not null));
    }

    [Fact]
    public void A_bought_pack_shows_its_rewards_and_then_only_the_bought_mark()
    {
        var panel = Panel();
        Assert.Equal(0, panel.CurrentIndex);
        Assert.True(panel.btnBuy!.Object.ActiveSelf);
        // Read before the press, because the pack's rewards are expected to raise it.
        var gold = Me.Ins.PlayerInfo.Gold;
        Game.Tests.UI.PlayerPointer.Press(panel.btnBuy);
        Assert.True(_panels.Until(() => panel.goBought!.ActiveSelf));
        Assert.False(panel.btnBuy.Object.ActiveSelf);
        Assert.False(panel.btnBuyGray!.ActiveSelf);
        Assert.True(Me.Ins.PlayerInfo.Gold > gold);
        // The pack's rewards show on a board over the screen, which the player closes before pressing on.
        PopupItem? rewards = null;
        // The blocker must be down as well, or the press on the board's button could come while
        // the screen still holds input back.
        Assert.True(_panels.Until(() => (rewards = Engine.SceneObject.FindFirst<PopupItem>()) is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0), "no rewards shown");
        Game.Tests.UI.PlayerPointer.Press(rewards!.eventOk!);
        Assert.True(_panels.Until(() => Engine.SceneObject.FindFirst<PopupItem>() is not { State: UIState.Onscreen } && ScreenBlocker.Counter == 0), "the rewards did not close");
        // The next pack needs VIP 4: the press is refused here.
        Game.Tests.UI.PlayerPointer.Press(panel.btnRight!);
        // The toast is caught around the press itself, so an earlier message cannot stand in for
        // the refusal.
        Assert.Equal(VIPShopTexts.VipText, _panels.Toast(() => Game.Tests.UI.PlayerPointer.Press(panel.btnBuy)));
    }
}
