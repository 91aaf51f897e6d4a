using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using StandIn;
using Widgets;
using Assert = Xunit.Assert;
using Code = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;

namespace Game.Tests.UI.Widgets;

/// <summary>The energy purchase board against the stand-in: a VIP 3 player with little energy and 1000 crystals.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class EnergyPurchaseTests : IDisposable
{
    readonly GameSession _session = new(ServerNoon.Options);
    readonly IDisposable _groups;

    public EnergyPurchaseTests()
    {
        var player = DefaultPlayer.Create(10001, "Tester", DefaultPlayer.TutorialFinished);
        player.PropertyBaseInfo!.VipLevel = 3;
        player.PropertyBaseInfo.Energy = 5;
        player.PropertyBaseInfo.Crystal = 1000;
        // The player has to be seeded before EnterGame, because the login takes its data from
        // here.
        _session.Server.Players.Seed("guest", player);
        _session.EnterGame();
        _groups = WidgetFixture.ReadResourceGroups();
        if (SceneObject.Find(UIPaths.Anchor) is null) new SceneObject("Anchor", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
    }

    public void Dispose()
    {
        // Taken down in the reverse order of setup: the resource groups were read on top of a
        // running session.
        _groups.Dispose();
        _session.Dispose();
    }

    FloatingBoardManager Boards => _session.App.Globals.FloatingBoardManager!;

    UIDialogBuyEnergy Open(Action? ok, Action? fail)
    {
        Boards.ShowBuyEnergyDialog(ok, fail, null);
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen } && Boards.Board.GetComponentInChildren<UIDialogBuyEnergy>() is not null), _session.RecentTraffic);
        // A new board request blocks input for a moment. Click uses real pointer input, so without
        // this wait it could land on the blocker.
        Assert.True(_session.Until(() => !ScreenBlocker.IsShown));
        return Boards.Board!.GetComponentInChildren<UIDialogBuyEnergy>()!;
    }

    /// <summary>
    /// Clicks the place on the screen where the target is drawn, so anything lying over the button
    /// would catch the click and fail the test. The two frames let the input be handled.
    /// </summary>
    void Click(SceneObject target)
    {
        var at = UiRoot.Find(target)!.Camera.WorldToScreen(target.Transform.Position);
        _session.App.Host.Input.Click(new System.Numerics.Vector2(at.X, at.Y));
        _session.App.Host.StepFrames(2);
    }

    [Fact]
    public void Buying_energy_shows_the_next_price_and_the_bought_energy_reaches_the_model_after_the_board_closed()
    {
        var oks = 0;
        var dialog = Open(() => oks++, null);
        // Nothing has been bought yet, so the price shown is that of purchase number 1.
        var price = Orlin.ProjectMirel.Config.PriceTemplateManager.Instance!.EnergyRefreshs.GetPriceInfo(1)!.Count;
        var limit = Me.Ins.VIP!.Template!.BuyEnergy;
        Assert.Equal(price + "可增加体力", dialog.lbText1_2!.Text);
        // The left number is the purchases that remain today. None is used, so both equal the
        // limit of the player's VIP level.
        Assert.Equal($"今日可购买次数:{limit}/{limit}", dialog.lbText5!.Text);
        Assert.Matches(@"^\d\d:\d\d:\d\d$", dialog.lbAllEnergyTime!.Text);

        ScreenMessage.Clean();
        Click(dialog.eventOk!.Object);
        // The player starts with 5 energy and one purchase adds 120, which makes 125. Waiting for
        // the callback too ensures that the board's part is finished before the rest is read.
        Assert.True(_session.Until(() => Me.Ins.PlayerInfo.Energy == 125 && oks == 1), _session.RecentTraffic);
        Assert.Equal("购买体力成功", ScreenMessage.Text);
        Assert.Equal(1, Me.Ins.PlayerInfo.BoughtEnergyTimes);
        Assert.Equal(1000 - price, Me.Ins.PlayerInfo.Crystal);
        Assert.True(_session.Until(() => Boards.Board is not { State: > UIState.Prepared }));
    }

    /// <summary>
    /// Each result code has its own toast. With 1000 crystals and 5 energy the player could buy, so
    /// the refusal comes only from the scripted code.
    /// </summary>
    [Theory]
    [InlineData(Code.TimesMax, "今日购买体力已达上限")]
    [InlineData(Code.MoneyLess, "钻石不足")]
    [InlineData(Code.IsNotExhaustion, "体力已满，无需购买")]
    [InlineData(Code.Error, "购买体力失败")]
    public void A_refused_purchase_closes_the_board_then_reports_and_fails(Code code, string toast)
    {
        var fails = 0;
        var dialog = Open(null, () => fails++);
        // The code holds for the next purchase only and has to be set before the click that sends
        // it.
        _session.Server.BuyFunctions.ScriptNext(code);
        ScreenMessage.Clean();
        Click(dialog.eventOk!.Object);
        Assert.True(_session.Until(() => fails == 1), _session.RecentTraffic);
        Assert.Equal(toast, ScreenMessage.Text);
        // A refusal must leave the day's counter alone, or the next price and the remaining
        // purchases would be wrong.
        Assert.Equal(0, Me.Ins.PlayerInfo.BoughtEnergyTimes);
        Assert.True(_session.Until(() => Boards.Board is not { State: > UIState.Prepared }));
    }
}
