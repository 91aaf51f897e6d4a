/*
 * Plays the slot machine's panel on the activity screen against a loopback server and checks its
 * texts, its button and what it sends. xUnit builds the class anew for each test, so each starts
 * from its own PanelSession with 1000 crystals. Open writes the spins already made into the
 * server's record and only then opens the tab, so that the panel's first data carry that count.
 * The last test calls RatioText directly and needs no open panel.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.Friends;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Activities.Slots;
using Orlin.ProjectMirel.Features.Activities.Templates;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Activities;

/// <summary>The slot machine's panel on the activity screen, against the stand-in over loopback.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SlotMachineScreenTests : IDisposable
{
    const int Pick = MsgId_C2SSlotMachinePickReq;
    readonly PanelSession _panels;

    public SlotMachineScreenTests() => _panels = new(p =>
    {
        StandIn.RequiredRecords.Fill(p);
        p.PropertyBaseInfo!.Crystal = 1000;
    });

    public void Dispose() => _panels.Dispose();

    UIOpActivityYingCaiShen Open(int spinsMade = 0)
    {
        _panels.Session.Server.Players.UpdateSocial(_panels.Account, s => s.Activities.SlotSpins = spinsMade);
        // Onscreen alone is not enough: the wait also asks for a filled moneyList, so that no
        // assert reads the panel before its data are in.
        return ActivityTab.Open<UIOpActivityYingCaiShen>(_panels, OpActivityTemplates.SlotMachineId, s => s is { State: UIState.Onscreen, moneyList.Count: > 0 });
    }

    [Fact]
    public void The_first_spin_shows_its_cost_then_its_win_and_a_key_cuts_the_wait_short()
    {
        var slots = Open();
        Assert.Equal("还有5次机会哟", slots.lbChance!.Text);
        Assert.Equal("20", slots.lbConsume!.Text);
        Assert.True(slots.buttonSlotMachine!.IsEnabled);
        UI.PlayerPointer.Press(slots.btnSlotMachine!);
        Assert.True(_panels.Until(() => slots.isAnimating));
        Assert.Equal("还有4次机会哟", slots.lbChance.Text);
        Assert.True(ScreenBlocker.Counter > 0);
        EngineHost.RequireCurrent().Input.PressKey(Key.Space);
        _panels.Frames(2);
        Assert.False(slots.isAnimating);
        // 20 was the price of the first spin. Once the blocker is gone the label must show 50, the
        // price of the next one.
        Assert.True(_panels.Until(() => ScreenBlocker.Counter == 0 && slots.lbConsume.Text == "50"));
        Assert.Equal(1, _panels.Sent(Pick));
        Assert.Equal(Utility.F("{0}", Me.Ins.PlayerInfo.Crystal), slots.lbCrystal!.Text);
        Assert.Equal(1, _panels.Session.Server.Players.ReadSocial(_panels.Account, s => s.Activities.SlotSpins));
    }

    [Fact]
    public void With_every_spin_made_the_button_is_off()
    {
        // As many spins made as there are costs leaves no next price, hence the "0" and the
        // disabled button.
        var slots = Open(StandIn.Activities.SlotMachine.Costs.Length);
        Assert.Equal(UIOpActivityYingCaiShen.NoChanceText, slots.lbChance!.Text);
        Assert.Equal("0", slots.lbConsume!.Text);
        Assert.False(slots.buttonSlotMachine!.IsEnabled);
    }

    /// <summary>
    /// 2.05 loses its decimal altogether, while 2.99 rounds up to "3.0" and keeps the zero. Text
    /// that is no number gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("2.5", "2.5")]
    [InlineData("3", "3")]
    [InlineData("3.0", "3")]
    [InlineData("2.05", "2")]
    [InlineData("2.99", "3.0")]
    [InlineData("many", "")]
    public void The_largest_ratio_shows_one_decimal_unless_it_is_whole(string ratio, string shown) =>
        Assert.Equal(shown, UIOpActivityYingCaiShen.RatioText(ratio));
}
