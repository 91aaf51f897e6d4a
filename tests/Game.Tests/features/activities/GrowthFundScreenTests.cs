using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Activities.Growth;
using Orlin.ProjectMirel.Features.Activities.Templates;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Activities;

/// <summary>The growth fund's panel of the activity screen, against the stand-in over loopback.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GrowthFundScreenTests : IDisposable
{
    const int Open = MsgId_C2SGrowingOpenReq, Pick = MsgId_C2SGrowingPickReq;
    readonly PanelSession _panels = new(p =>
    {
        StandIn.RequiredRecords.Fill(p);
        p.PropertyBaseInfo!.Crystal = 5000;
    });

    public void Dispose() => _panels.Dispose();

    /// <summary>
    /// The data count alone is not enough: the tests read the row widgets, so at least one has to
    /// exist.
    /// </summary>
    UIOpActivityGrowth Panel() =>
        ActivityTab.Open<UIOpActivityGrowth>(_panels, OpActivityTemplates.GrowthFundId, p => p.list?.DataList is { DataCount: > 0 } && p.Rows.Any());

    /// <summary>
    /// 5 is 101 in binary: steps 0 and 2 are taken, so 1 and 3 come first, and each group keeps its
    /// own order.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { 0, 1, 2, 3 })]
    [InlineData(5, new[] { 1, 3, 0, 2 })]
    [InlineData(0, new[] { 0, 1, 2, 3 })]
    public void The_steps_to_take_come_before_the_taken_ones_once_bought(int mark, int[] order) =>
        Assert.Equal(order, UIOpActivityGrowth.Order(mark, 4));

    [Fact]
    public void Before_the_purchase_every_step_waits_and_a_buy_below_the_vip_level_sends_nothing()
    {
        var panel = Panel();
        Assert.All(panel.Rows, r => Assert.Equal(UIOpActivityGrowthContent.RowState.Inactive, r.Look));
        Assert.True(panel.btnBuy!.Object.ActiveSelf);
        Assert.Equal(UIOpActivityGrowth.VipText, _panels.Toast(() => UI.PlayerPointer.Press(panel.btnBuy!)));
        // The VIP level is checked in the client, before the server is asked.
        Assert.Equal(0, _panels.Sent(Open));
    }

    [Fact]
    public void A_step_above_the_players_level_is_asked_for_and_the_server_says_the_level_is_short()
    {
        _panels.Session.Server.Players.UpdateRecord(_panels.Account, StandIn.Activities.RechargeRecord.Kind, (_, r) => (r.GrowthBought, r.GrowthMark) = (true, 0));
        Me.Ins.mOpActivity!.GrowingIndexMark = 0;
        var panel = Panel();
        Assert.False(panel.btnBuy!.Object.ActiveSelf);
        Assert.Equal(UIOpActivityGrowth.LevelText, _panels.Toast(() => panel.Click(3)));
        // The client lets the press through whatever the level: one request goes out, and the
        // toast is the server's answer.
        Assert.Equal(1, _panels.Sent(Pick));
    }
    [Fact]
    public void Once_bought_a_step_can_be_taken_from_exactly_its_level_and_waits_one_level_below()
    {
        _panels.Session.Server.Players.UpdateRecord(_panels.Account, StandIn.Activities.RechargeRecord.Kind, (_, r) => (r.GrowthBought, r.GrowthMark) = (true, 0));
        Me.Ins.mOpActivity!.GrowingIndexMark = 0;
        var panel = Panel();
        var steps = Orlin.ProjectMirel.Config.ConfigManager.Instance.GlobalConfigDesc!.DevelopLevelBonuss!;
        foreach (var row in panel.Rows)
        {
            // Each step is tried on both sides of its bound, which is inclusive: at Level - 1 the
            // row waits, at Level it can be taken.
            foreach (var (level, look) in new[] { (steps[row.Index].Level - 1, UIOpActivityGrowthContent.RowState.Inactive), (steps[row.Index].Level, UIOpActivityGrowthContent.RowState.Active) })
            {
                Me.Ins.PlayerInfo.Level = level;
                row.Refresh();
                Assert.True(look == row.Look, $"step {row.Index} at level {level}: {row.Look}");
            }
        }
    }
}
