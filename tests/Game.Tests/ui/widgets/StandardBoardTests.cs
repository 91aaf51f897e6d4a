/*
 * Checks the ready-made boards: which texts, tags and type they put in the queue, and what their
 * buttons lead to. The constructor seeds a VIP 3 player before logging in, because the VIP offers
 * depend on the level. Some tests read the queue through Head directly after the call, while those
 * that need the layout wait until the board is on screen. Refusals show up as a toast instead of a
 * board and are caught with Toast.
 */
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Engine;
using Orlin.ProjectMirel.UI.Util;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Shop;

namespace Game.Tests.UI.Widgets;

/// <summary>The ready-made boards of the message-board queue for a VIP 3 player logged in to the stand-in, with the sample tables.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class StandardBoardTests : IDisposable
{
    readonly GameSession _session = new();

    public StandardBoardTests()
    {
        var player = DefaultPlayer.Create(10001, "Tester", DefaultPlayer.TutorialFinished);
        player.PropertyBaseInfo!.VipLevel = 3;
        // The player has to be seeded before EnterGame, or the login would not bring up this one.
        // The assertion after it makes a wrong level fail here rather than in some later text.
        _session.Server.Players.Seed("guest", player);
        _session.EnterGame();
        Assert.Equal(3, Me.Ins.VIP!.VipLevel);
        // The headless main stage has no interface root; the boards go under one of their own.
        if (SceneObject.Find(UIPaths.Anchor) is null) new SceneObject("Anchor", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
    }

    public void Dispose() => _session.Dispose();

    FloatingBoardManager Boards => _session.App.Globals.FloatingBoardManager!;

    /// <summary>
    /// Also an assertion: reading it fails unless the queue holds exactly one board.
    /// </summary>
    FloatingBoardManager.FloatingBoardContent Head => Assert.Single(Boards.Queue);

    /// <summary>
    /// Clears the earlier message first, so an old toast cannot pass for the new one. The text is
    /// read right after the action, so the toast must be raised within the call.
    /// </summary>
    string? Toast(Action show)
    {
        ScreenMessage.Clean();
        show();
        return ScreenMessage.Text;
    }

    [Fact]
    public void A_long_title_is_drawn_on_the_board_s_plate()
    {
        Boards.ShowOkCancelMessage("同时最多可保护3个技能", "是否继续？", null, null, null, true);
        // The rectangles are compared once the board is on screen, when the label and its plate
        // have their final places.
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen }), _session.RecentTraffic);
        var tag = Boards.Board!.uiDefault!.lbTag!;
        Assert.Equal("同时最多可保护3个技能", tag.Text);
        var plate = Boards.Board.uiDefault.frame!.spTopBar!.WorldRect;
        var box = tag.WorldRect;
        Assert.True(box.X >= plate.X && box.XMax <= plate.XMax, $"the title's box {box} is wider than its plate {plate}");
        // With ShrinkContent the box keeps its size and the text is scaled down into it, which is
        // why checking the box against the plate is meaningful for a long title.
        Assert.Equal(LabelOverflow.ShrinkContent, tag.Overflow);
    }

    /// <summary>
    /// The offer names the first level above 3 that allows more. For three of the kinds that is
    /// level 4, but for activities it is level 6, so levels without a gain are skipped. The message
    /// still holds its raw marks such as /return and /vip03.
    /// </summary>
    [Theory]
    [InlineData(VipRelatedDialogType.BuyGold, "今日可兑换次数:0/5", "[000000]今日兑换次数已用完/return[000000]您是/vip03[000000]玩家，/vip04[000000]可兑换13次")]
    [InlineData(VipRelatedDialogType.ResetPve, "今日可重置次数:0/5", "[000000]今日重置次数已用完/return[000000]您是/vip03[000000]玩家，/vip04[000000]可重置3次")]
    [InlineData(VipRelatedDialogType.ResetActivity, "今日可重置次数:0/5", "[000000]今日重置次数已用完/return[000000]您是/vip03[000000]玩家，/vip06[000000]可重置3次")]
    [InlineData(VipRelatedDialogType.BuyTrail, "今日可购买列数:0/5", "[000000]今日购买列数已用完/return[000000]您是/vip03[000000]玩家，/vip04[000000]可购买")]
    public void A_used_up_limit_offers_the_first_vip_level_with_more_and_its_ok_opens_the_recharge_screen(VipRelatedDialogType type, string title, string text)
    {
        Boards.ShowVipRelatedDialog(type, 5, false);
        var head = Head;
        Assert.Equal(FloatingBoardManager.FloatingEnum.OkCancelDialog, head.type);
        // The queue's tag has "charge" in front of the title. The prefix is not displayed: the
        // board's title label below shows the bare title, and the charge text is switched on.
        Assert.Equal("charge" + title, head.Tag);
        Assert.StartsWith(text, head.Message);

        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen }), Boards.Board?.State + " " + Boards.Queue.Count + "\n" + _session.RecentTraffic);
        var layout = Boards.Board!.uiDefault!;
        Assert.True(layout.txtCharge!.Object.ActiveSelf);
        Assert.Equal(title, layout.lbTag!.Text);
        // The recharge screen opens where the settings allow charging.
        var settings = Orlin.Client.PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;
        // The settings are shared, so the old value is kept and put back in the finally block even
        // when an assertion fails. Null means the key was absent, and it is then removed again.
        var kept = settings.GetValueOrDefault(ChargeIntent.SettingKey);
        settings[ChargeIntent.SettingKey] = "true";
        try
        {
            UI.PlayerPointer.Press(layout.btnOK!);
            Assert.True(_session.Until(() => IntentStack.GetIntentByType(typeof(ChargeIntent)) is not null), _session.RecentTraffic);
        }
        finally
        {
            if (kept is null) settings.Remove(ChargeIntent.SettingKey);
            else settings[ChargeIntent.SettingKey] = kept;
        }
    }

    [Fact]
    public void Without_a_higher_level_the_limit_is_a_toast_and_an_unknown_kind_an_empty_one()
    {
        var top = Orlin.ProjectMirel.Config.VIPLevelTemplateManager.Instance!.CheckMaxVipLevel();
        // At the highest level there is nothing better to offer, so the used-up limit is just a
        // toast. The value 10 is cast to a kind that has no text and gives an empty toast.
        Me.Ins.VIP!.SetVipLevel(top);
        Assert.Equal("今日兑换次数已用完", Toast(() => Boards.ShowVipRelatedDialog(VipRelatedDialogType.BuyGold, 5, false)));
        Assert.Equal("", Toast(() => Boards.ShowVipRelatedDialog((VipRelatedDialogType)10, 5, false)));
        Assert.Empty(Boards.Queue);
    }

    [Fact]
    public void The_energy_purchase_is_refused_when_full_and_offers_a_higher_vip_level_once_used_up()
    {
        var info = Me.Ins.PlayerInfo;
        info.Energy = info.EnergyMax;
        Assert.Equal("体力已满，无需购买", Toast(() => Boards.ShowBuyEnergyDialog(null, null, null)));
        Assert.Empty(Boards.Queue);

        var max = Me.Ins.VIP!.Template!.BuyEnergy;
        // The energy is still full from the step above, yet the VIP offer appears: using up the
        // purchases takes precedence over the refusal for full energy.
        info.BoughtEnergyTimes = max;
        Boards.ShowBuyEnergyDialog(null, null, null);
        Assert.Equal("charge今日可购买次数:0/" + max, Head.Tag);
        Assert.Contains(_session.App.Log.Lines, l => l.Contains($"Cur refresh time count = {max}, Total time = {max}"));
    }

    [Fact]
    public void A_thing_without_drop_levels_has_no_source_board_and_the_recharge_offer_replaces_the_open_board()
    {
        var closed = 0;
        // Without a thing there is no board to close, so the callback runs at once, together with
        // the toast.
        Assert.Equal("暂无来源", Toast(() => Boards.ShowSourcePopup(null, () => closed++, null)));
        Assert.Equal(1, closed);

        Boards.ShowMessage("open", () => { }, null);
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen }), Boards.Board?.State + " " + Boards.Queue.Count + "\n" + _session.RecentTraffic);
        Boards.ShowDialogGotoCharge("tag", "go?");
        // The first board is already on screen, so the state alone would end the wait too early.
        // The content text tells the new board from the old one.
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen } board && board.uiDefault!.lbContent!.Text == "go?"), _session.RecentTraffic);
        var layout = Boards.Board!.uiDefault!;
        // The recharge screen opens where the settings allow charging.
        var settings = Orlin.Client.PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;
        var kept = settings.GetValueOrDefault(ChargeIntent.SettingKey);
        settings[ChargeIntent.SettingKey] = "true";
        try
        {
            UI.PlayerPointer.Press(layout.btnOK!);
            Assert.True(_session.Until(() => IntentStack.GetIntentByType(typeof(ChargeIntent)) is not null), _session.RecentTraffic);
        }
        finally
        {
            if (kept is null) settings.Remove(ChargeIntent.SettingKey);
            else settings[ChargeIntent.SettingKey] = kept;
        }
    }
}
