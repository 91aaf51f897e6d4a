using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.Util;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Cultivation.Refiner;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Cultivation;

/// <summary>The stand-alone refine panel on the guest's blue sword (20000302), with the stand-in answering its refines.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GearRefinerTests : IDisposable
{
    const int RefineReq = MsgId_C2SEquipmentRefineReq;
    readonly GameSession _session = new();
    StandIn.Connection? _game;

    public void Dispose()
    {
        IntentStack.ResetForTests();
        _session.Dispose();
    }

    int Refines => _game!.Received.Count(f => f.Message is C2SEquipmentRefineReq);

    static GearHolding Sword => Me.Ins.Luggage.Gears.OfType<GearHolding>().First(g => g.ThingItem!.ID == 20000302);

    /// <summary>The panel on the sword, changed first as the test needs.</summary>
    UIGearRefiner Open(Action<GearHolding>? change = null)
    {
        _game = BagScreens.Enter(_session);
        var gear = Sword;
        // The edit comes before the panel is given the gear, so what the panel shows on entering
        // already reflects it.
        change?.Invoke(gear);
        var panel = UILoader.Load<UIGearRefiner>(RefinerTemplates.PanelTemplate, "uiluggage", SceneObject.Find(UIPaths.Anchor))!;
        panel.Init();
        panel.Holding = gear;
        panel.EnterScreen();
        return panel;
    }

    static void Click(EventListener? button) => Game.Tests.UI.PlayerPointer.Press(button!);

    [Fact]
    public void Locking_the_second_minor_attribute_sends_mask_2_and_the_new_gear_shows_at_once()
    {
        // An attribute of type None makes the first row read as empty with its lock hidden, while
        // Attack 12 gives the second row a lock to press.
        var panel = Open(sword => (sword.MinorBuf1, sword.MinorBuf1Value, sword.MinorBuf2, sword.MinorBuf2Value) = (EAttrType.None, 0, EAttrType.Attack, 12));
        Assert.Equal("无", panel.Attributes.OrgMinorBufEmpty[0]!.Text);
        Assert.False(panel.MinorBufLock[0]!.Object.ActiveSelf);
        Assert.True(panel.MinorBufLock[1]!.Object.ActiveSelf);

        Click(EventListener.Get(panel.MinorBufLock[1]!.Object));
        Assert.Equal([0, 1], panel.lockStatus);
        Assert.Equal("12", panel.Attributes.RefineMinorBufNumber[1]!.Text);
        Click(panel.RefineButton);
        Assert.True(panel.isInRefine);
        // The press raises isInRefine, so its fall marks the moment when the reply has been
        // handled and the new gear can be checked.
        Assert.True(_session.Until(() => !panel.isInRefine), _session.RecentTraffic);
        Assert.Equal(EquipmentItemProto.LockCodeEnum.Only2, _game!.Received.Select(f => f.Message).OfType<C2SEquipmentRefineReq>().Last().Lock);
        Assert.Equal(1, panel.Holding!.RefineLevel);
    }

    [Fact]
    public void A_timed_out_refine_frees_the_button_and_the_next_press_sends_again()
    {
        var panel = Open();
        _session.Server.Controls.Stall(RefineReq);
        // Clearing the message first means the text checked below can only come from this
        // time-out.
        ScreenMessage.Clean();
        Click(panel.RefineButton);
        _session.Advance(21, () => !panel.isInRefine);
        Assert.False(panel.isInRefine);
        Assert.Equal(UIGearRefiner.TimeoutText, ScreenMessage.Text);

        _session.Server.Controls.Release(RefineReq);
        Click(panel.RefineButton);
        Assert.True(panel.isInRefine);
        // The client reconnects after the time-out, so the retry is judged by the refined gear it shows.
        Assert.True(_session.Until(() => !panel.isInRefine && panel.Holding!.RefineLevel >= 1), _session.RecentTraffic);
    }

    [Fact]
    public void At_the_top_refine_level_the_panel_shows_no_cost_and_refuses_without_a_request()
    {
        var panel = Open(sword => sword.RefineLevel = sword.MaxRefineLevel);
        Assert.Equal("", panel.lblConsumeGold!.Text);
        Click(panel.RefineButton);
        var boards = _session.App.Globals.FloatingBoardManager!;
        // The refusal arrives as a floating board, which needs session time to come on screen
        // before its text is read.
        Assert.True(_session.Until(() => boards.Board is { State: UIState.Onscreen }), _session.RecentTraffic);
        Assert.Equal(ModelConfig.Tr("refine_tip_5"), boards.Board!.uiDefault!.lbContent!.Text);
        Assert.Equal(0, Refines);
    }
}
