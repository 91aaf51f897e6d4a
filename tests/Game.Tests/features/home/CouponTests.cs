using Orlin.ProjectMirel.Features.Home.Coupon;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.Home;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Home;

/// <summary>The gift-code popup over the home screen against the stand-in's codes.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CouponTests : IDisposable
{
    readonly PanelSession _home = new();
    readonly UICoupon _popup;

    public CouponTests()
    {
        Assert.True(new CouponIntents().Perform(null, false, true, true, false));
        _home.Frames(2);
        _popup = IntentStack.Peek()!.Panel<UICoupon>()!;
    }

    public void Dispose() => _home.Dispose();

    [Fact]
    public void Every_edit_strips_whitespace_and_the_stripped_code_is_what_is_sent()
    {
        Assert.True(_popup.lbDefault!.Object.ActiveSelf);
        _popup.input!.Value = "  A B\tC\n";
        Assert.Equal("ABC", _popup.input.Value);
        Assert.False(_popup.lbDefault.Object.ActiveSelf);
        _popup.input.Value = "";
        // Emptying the text does not bring the hint back; it was visible only before the first
        // edit.
        Assert.False(_popup.lbDefault.Object.ActiveSelf);

        _popup.input.Value = "  A B\tC\n";
        Assert.Equal("亲～激活码不存在～", _home.Toast(() => PanelSession.Click(_popup.uiConfirm)));
        // The request is read as the server received it, so this covers the text sent and not just
        // the text displayed.
        var sent = _home.Game.Received.Last(f => f.Id == MsgId_C2SApplyCouponReq).Message as C2SApplyCouponReq;
        Assert.Equal("ABC", sent!.Coupon);
        // A refusal keeps the popup open with the text, to be corrected.
        Assert.IsType<CouponIntents>(IntentStack.Peek());
        Assert.Equal("ABC", _popup.input.Value);
    }

    [Fact]
    public void A_redeemed_code_closes_the_popup_before_the_toast_and_grants_its_gift_once()
    {
        // Read before redeeming, since the gift is checked as a difference from this amount. The
        // gold has its own wait because it may arrive after the toast.
        var gold = Orlin.ProjectMirel.UI.DataModel.Me.Ins.PlayerInfo.Gold;
        _popup.input!.Value = "MIREL2027";
        Assert.Equal(CouponIntents.Redeemed, _home.Toast(() => PanelSession.Click(_popup.uiConfirm)));
        // The toast came in the revoke's callback: the home screen is already in front.
        Assert.Same(_home.Bottom, IntentStack.Peek());
        Assert.True(_home.Until(() => Orlin.ProjectMirel.UI.DataModel.Me.Ins.PlayerInfo.Gold == gold + HomeRequests.Coupons["MIREL2027"]));

        // The popup closed on success, so a new one is opened to try the used code; the old
        // reference no longer stands for what is on screen.
        Assert.True(new CouponIntents().Perform(null, false, true, true, false));
        _home.Frames(2);
        var again = IntentStack.Peek()!.Panel<UICoupon>()!;
        again.input!.Value = "MIREL2027";
        Assert.Equal("亲～激活码无法被使用～", _home.Toast(() => PanelSession.Click(again.uiConfirm)));
    }

    [Theory]
    [InlineData(S2CApplyCouponAck.ResultCode.Error, "亲～激活码错误～")]
    [InlineData(S2CApplyCouponAck.ResultCode.DarvError, "无法连接服务器，领取激活码失败。")]
    [InlineData((S2CApplyCouponAck.ResultCode)5, null)]
    public void Each_reply_code_has_its_message_and_an_unknown_one_none(S2CApplyCouponAck.ResultCode code, string? text)
    {
        // Cleared so that the unknown code 5 really proves silence: a leftover message would
        // otherwise be read instead of null. The handler is called directly, without a request.
        ScreenMessage.Clean();
        CouponIntents.OnReply(new S2CApplyCouponAck { Code = code });
        Assert.Equal(text, ScreenMessage.Text);
    }

    [Fact]
    public void The_caret_is_not_drawn_inside_the_hint_and_once_pressed_stands_clear_of_it()
    {
        var caret = _popup.input!.Caret!;
        // Before the press an invisible caret may overlap the hint; once the input is selected,
        // only its position counts.
        Assert.True(caret.Alpha == 0 || !caret.WorldRect.Overlaps(_popup.lbDefault!.WorldRect), "the caret is drawn inside the hint");

        Game.Tests.UI.PlayerPointer.Press(_popup.input);
        Assert.True(_popup.input.IsSelected);
        Assert.False(caret.WorldRect.Overlaps(_popup.lbDefault!.WorldRect), "the caret is drawn inside the hint");
    }

    [Fact]
    public void Closing_returns_to_the_home_screen()
    {
        PanelSession.Click(_popup.uiClose);
        _home.Frames(2);
        Assert.Same(_home.Bottom, IntentStack.Peek());
    }
}
