/*
 * Exercises the activity screen's tabs and its lucky wheel panel, including rolls and the credit
 * shop, through real requests to a local server. Open performs the intent and returns the screen
 * and wheel once the cells are drawn and nothing blocks input. The tests then act on the widgets
 * or call the panel's own methods, and wait for the reply to reach the client's player data.
 * Counts of sent messages show whether an action reached the network, and some tests also write or
 * read the server's stored score.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.Friends;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Wheel;
using Orlin.ProjectMirel.Features.Activities.Templates;
using Orlin.ProjectMirel.Features.Shops.Goods;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Activities;

/// <summary>The activity screen and its lucky wheel as a player meets them, against the stand-in over loopback.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class OpActivityScreenTests : IDisposable
{
    const int Info = MsgId_C2SBigWheelInfoReq, Roll = MsgId_C2SBigWheelPickReq, Close = MsgId_C2SBigWheelCloseNtf, Buy = MsgId_C2SBigWheelShopBuyReq;
    readonly PanelSession _panels = new(p =>
    {
        // The records are filled before the balance is set, so the filling cannot overwrite the
        // 1000 that the roll test computes with.
        StandIn.RequiredRecords.Fill(p);
        p.PropertyBaseInfo!.Crystal = 1000;
    });

    public void Dispose() => _panels.Dispose();

    static BigWhellInfo Record => OpActivityInfo.Instance.Op_7_BigWhell;

    /// <summary>The screen opened as the home button does, on the wheel with its cells drawn.</summary>
    (UIOpActivity Screen, UIBigWhell Wheel) Open()
    {
        // The wait looks the wheel up afresh on each try, because the intent, its panel and the
        // loaded object may each still be null while the screen comes in. Twelve children in
        // ContentPos mean the info reply has been drawn, so a test may use the cells at once.
        Assert.True(new OpActivityIntent().Perform(null, true, true, true, true));
        UIBigWhell? wheel = null;
        Assert.True(_panels.Until(() => (wheel = (IntentStack.Peek() as OpActivityIntent)?.Panel<UIOpActivity>()?.goOpActivity?.GetComponent<UIBigWhell>())
            is { State: UIState.Onscreen, ContentPos.Children.Count: 12 } && ScreenBlocker.Counter == 0));
        return ((IntentStack.Peek() as OpActivityIntent)!.Panel<UIOpActivity>()!, wheel!);
    }

    [Fact]
    public void The_screen_shows_a_tab_for_each_open_activity_with_a_panel_and_launches_the_first()
    {
        var (screen, wheel) = Open();
        // Ids 1 and 2 are open but have no panel in this build: the others have tabs.
        Assert.Equal([1, 2, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18], Me.Ins.mOpActivity!.GetAvailableActivityId());
        Assert.Equal([7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18], screen.imageDic.Keys);
        // Side by side along the strip.
        Assert.True(screen.imageDic[8].Transform.LocalPosition.X - screen.imageDic[7].Transform.LocalPosition.X >= OpActivityTemplates.TabWidth);
        Assert.Equal(7, screen.mCurOpActiId);
        // One info request belongs to opening the wheel. The same count after the tap below proves
        // that the shown tab does not reload.
        Assert.Equal(1, _panels.Sent(Info));
        // Tapping the tab shown reloads nothing.
        UI.PlayerPointer.Press(screen.imageDic[7].collider!);
        _panels.Frames(10);
        Assert.Same(wheel.Object, screen.goOpActivity);
        Assert.Equal(1, _panels.Sent(Info));
        // The cells: eight configured rewards, then the pool, each turned a twelfth further.
        Assert.Equal(8, wheel.mAwards.Count);
        for (var i = 0; i < 12; i++)
        {
            var cell = wheel.ContentPos!.Children[i];
            Assert.Equal("A_" + i, cell.Name);
            var expected = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, -30f * i * MathF.PI / 180f);
            // A quaternion and its negative describe the same turn, so the absolute dot product is
            // compared, and a value near 1 means equal rotation. Cell 3, for example, must stand
            // at -90 degrees.
            Assert.True(MathF.Abs(System.Numerics.Quaternion.Dot(expected, cell.Transform.LocalRotation)) > 0.9999f, "cell " + i);
        }
        Assert.Equal(3, wheel.TextAnimator!.notifications.Count);
    }

    [Fact]
    public void At_rest_the_tab_strip_shows_whole_tabs_only_and_each_tab_s_words_fit_it()
    {
        var (screen, _) = Open();
        var clip = screen.panel!.WorldClipRect;
        var font = Font.Default;
        // Font.Default is shared static state, so the finally block puts the old font back even
        // when an assertion fails; otherwise later tests would measure with this one.
        Font.Default = Game.Tests.UI.Widgets.WidgetFixture.Shipped;
        try
        {
            var beyond = 0;
            foreach (var (id, tab) in screen.imageDic)
            {
                var face = tab.Object.FindChild("Off")!.GetComponent<global::Widgets.Sprite>()!.WorldRect;
                // A tab passes if its face lies fully inside the clip or fully outside it on
                // either side. A face from 90 to 130 against an edge at 100 would fail, as it is
                // neither.
                var whole = face.X >= clip.X && face.XMax <= clip.XMax;
                Assert.True(whole || face.X >= clip.XMax || face.XMax <= clip.X, $"tab {id} {face} is cut by the strip's edge {clip}");
                if (!whole) beyond++;
                var words = tab.Object.FindChild("Caption")!.GetComponent<global::Widgets.Label>()!;
                // The text is laid out again before its rectangle is read, because the default
                // font was changed after the labels were created.
                words.ProcessText();
                Assert.True(words.WorldRect.X >= face.X && words.WorldRect.XMax <= face.XMax, $"tab {id}'s words \"{words.Text}\" leave their tab");
            }
            // More tabs than the strip shows: the rest wait wholly out of view for a drag.
            Assert.InRange(beyond, 1, screen.imageDic.Count - 1);
        }
        finally
        {
            Font.Default = font;
        }
    }

    [Fact]
    public void An_activity_that_ended_has_no_tab_when_the_screen_opens_again()
    {
        Open();
        // An end time one minute in the past marks the activity as over. The message's type 6 is
        // not the tab's id: the tab that disappears below is 9.
        var ended = new S2COperateOpenNtf { Info = new OperateProto.OpenInfoProto { Type = 6, OverTime = Utility.ToUnixTimestamp(Utility.CurDateTime.AddMinutes(-1)) } };
        Me.Ins.mOpActivity!.LoadFromInfoProto(ended);
        IntentStack.RevokeCurrentIntent(null, true, true, true, true);
        // The first screen must be gone before Open runs again, or the lookup there could find the
        // old panel with its old tabs.
        Assert.True(_panels.Until(() => IntentStack.Peek() is not OpActivityIntent && ScreenBlocker.Counter == 0));
        var (screen, _) = Open();
        Assert.Equal([7, 8, 10, 11, 12, 13, 14, 15, 16, 17, 18], screen.imageDic.Keys);
    }

    [Fact]
    public void An_info_reply_s_error_passes_as_a_message_and_not_open_closes_the_screen_on_a_board()
    {
        Open();
        // Only result 1 is accepted. Results 0 and 3 are refused without the not-open board, which
        // is checked before 2 is tried so that the board found afterwards can only come from 2.
        Assert.Equal(OpActivityTexts.FailedText, _panels.Toast(() => Assert.False(OpActivityInfoReply.Accepted(0))));
        Assert.True(OpActivityInfoReply.Accepted(1));
        Assert.False(OpActivityInfoReply.Accepted(3));
        Assert.DoesNotContain(_panels.Session.Boards, b => b.Message == OpActivityTexts.NotOpenText);
        Assert.False(OpActivityInfoReply.Accepted(2));
        var board = _panels.Session.Boards.Single(b => b.Message == OpActivityTexts.NotOpenText);
        // Invoking the board's first callback stands for the player answering it, and that answer
        // is what closes the screen.
        board.Event1!();
        Assert.True(_panels.Until(() => IntentStack.Peek() is not OpActivityIntent));
    }

    [Fact]
    public void An_activity_without_a_bundle_shows_failed_and_keeps_the_panel_shown_before()
    {
        var (screen, wheel) = Open();
        // Id 1 is in the list of open activities but has no panel, so this launch takes the
        // failing path while the wheel stays loaded.
        screen.LaunchOpActivity(1);
        Assert.True(_panels.Until(() => _panels.Session.Boards.Any(b => b.Message == UIOpActivity.FailedText)));
        Assert.Same(wheel.Object, screen.goOpActivity);
        // The load's own block is lowered: once the board has come in, nothing blocks the screen.
        Assert.True(_panels.Until(() => ScreenBlocker.Counter == 0));
    }

    [Fact]
    public void A_free_roll_then_a_paid_one_spin_pay_and_bring_the_blocker_back()
    {
        var (_, wheel) = Open();
        Assert.True(Record.IsFree);
        // The blocker count is taken as a baseline, since a roll raises it while spinning and must
        // bring it back to the same number rather than leave the screen held.
        var blocks = ScreenBlocker.Counter;
        wheel.RequestRoll(false);
        // The wait covers the reply, the end of the spin, the blocker and the credits together,
        // because they do not have to settle in the same frame. A single roll earns 10 credits;
        // the ten rolls below add 100, giving 110.
        Assert.True(_panels.Until(() => _panels.Sent(Roll) == 1 && !wheel.mRolling && ScreenBlocker.Counter == blocks && Me.Ins.PlayerInfo.Credit == 10));
        Assert.False(Record.IsFree);
        Assert.Single(wheel.mResultIndexs);
        // Result indexes from 8 up are pool cells and pay mBigAward in crystals. Taking that win
        // off must leave the starting 1000, which shows that the free roll cost nothing whatever
        // cell it hit.
        Assert.Equal(1000, Me.Ins.PlayerInfo.Crystal - (wheel.mResultIndexs[0] >= 8 ? wheel.mBigAward : 0));

        var before = Me.Ins.PlayerInfo.Crystal;
        wheel.RequestRoll(true);
        Assert.True(_panels.Until(() => _panels.Sent(Roll) == 2 && !wheel.mRolling && ScreenBlocker.Counter == blocks && Me.Ins.PlayerInfo.Credit == 110));
        Assert.Equal(10, wheel.mResultIndexs.Count);
        // The pool is counted once even if several of the ten results land on it, so the expected
        // balance is the old one less TenCost plus at most one pool.
        var pool = wheel.mResultIndexs.Count(i => i >= 8) > 0 ? wheel.mBigAward : 0;
        Assert.Equal(before - StandIn.Activities.LuckyWheel.TenCost + pool, Me.Ins.PlayerInfo.Crystal);
        // The credits stay in the player's file.
        Assert.Equal(110, _panels.Session.Server.Players.ReadSocial(_panels.Account, s => s.Activities.WheelScore));
    }

    [Fact]
    public void A_roll_without_the_diamonds_is_not_sent()
    {
        var (_, wheel) = Open();
        // Moving the free roll an hour ahead forces the paid path, and 5 crystals cannot cover it.
        // The refusal happens on the client, so no request is counted.
        Record.SetNextFreeRollTime(Utility.ToUnixTimestamp(Utility.CurDateTime.AddHours(1)));
        Me.Ins.PlayerInfo.Crystal = 5;
        Assert.Equal(OpActivityTexts.NoCrystalText, _panels.Toast(() => wheel.RequestRoll(false)));
        Assert.Equal(0, _panels.Sent(Roll));
    }

    [Fact]
    public void Leaving_the_screen_tells_the_server_the_wheel_closed()
    {
        Open();
        IntentStack.RevokeCurrentIntent(null, true, true, true, true);
        // Closing the screen sends a notice of its own, so the wait is on the message count and
        // not on any widget.
        Assert.True(_panels.Until(() => _panels.Sent(Close) == 1));
    }

    /// <summary>
    /// The maximum is credits divided by price, rounded down: 250 at 100 gives 2. The -1 in the
    /// data stands for a null result, which comes back when not even one can be bought or when the
    /// price is 0, where a division would have no answer.
    /// </summary>
    [Theory]
    // Credits cover two at a hundred; a material has no bag limit.
    [InlineData(250, 100, 2)]
    [InlineData(4000, 100, 40)]
    // Credits for nothing: no picker.
    [InlineData(99, 100, -1)]
    [InlineData(500, 0, -1)]
    public void The_credit_shop_allows_what_the_credits_cover(int credits, int price, int max)
    {
        Record.RawProto = new BigWheelInfoProto { Score = credits };
        var item = new ShopItem { Price = price, PayType = CurrencyType.Credit, BuyItem = ThingsFactory.CreateHoldingForAchivement(4, 40000002, 1) as ItemHolding };
        Assert.Equal(max < 0 ? null : max, UIShopCredit.MaxCount(item, false));
    }

    [Fact]
    public void The_credit_shop_shows_the_wheels_goods_and_a_purchase_spends_the_credits()
    {
        var (_, wheel) = Open();
        // The score is changed on the server only, so the client has to ask again to see it. That
        // makes the second info request, which explains the count of 2 checked after the shop
        // opens.
        _panels.Session.Server.Players.UpdateSocial(_panels.Account, s => s.Activities.WheelScore = 300);
        wheel.RequestInfo();
        Assert.True(_panels.Until(() => Me.Ins.PlayerInfo.Credit == 300 && ScreenBlocker.Counter == 0));
        wheel.OpenShop();
        var shop = wheel.ShopPart!;
        Assert.True(_panels.Until(() => shop.State == UIState.Onscreen && shop.ShopList!.DataList!.DataCount == 2));
        Assert.Equal(2, _panels.Sent(Info));
        var goods = Me.Ins.mGameShop.GetShopList(ShopType.CreditShop)!.ShopItemList;
        Assert.Equal([0, 1, 2, 3], goods.Select(g => g.ShopIndex));
        Assert.All(goods, g => Assert.Equal(CurrencyType.Credit, g.PayType));
        shop.buyCreditItem(goods[0], 2);
        // Two pieces are bought, so the credits must fall by twice the price. The shop's label is
        // then compared with the client's own balance to show that it was redrawn.
        Assert.True(_panels.Until(() => _panels.Sent(Buy) == 1 && Me.Ins.PlayerInfo.Credit == 300 - 2 * goods[0].Price));
        Assert.Equal(Utility.F("{0}", Me.Ins.PlayerInfo.Credit), shop.lbCredit!.Text);
        // A goods index the server does not know bought nothing: no board of gains.
        var unknown = new ShopItem { ShopIndex = 99, Price = 1, PayType = CurrencyType.Credit, BuyItem = goods[0].BuyItem };
        Assert.Equal(UIShopBase.BuyFailedText, _panels.Toast(() => shop.buyCreditItem(unknown, 1)));
        Assert.DoesNotContain(_panels.Session.Boards, b => b.type == FloatingBoardManager.FloatingEnum.CustomDialog);
        // Back on the wheel and to the shop again: the goods are known, no request goes out.
        wheel.OpenBigWhell();
        wheel.OpenShop();
        Assert.True(_panels.Until(() => shop.State == UIState.Onscreen));
        Assert.Equal(2, _panels.Sent(Info));
    }
}
