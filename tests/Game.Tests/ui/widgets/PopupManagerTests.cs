/*
 * Exercises PopupManager's bag checks and purchases with a logged-in session and a scripted
 * server. A purchase runs from the offer in the board queue, through a press on OK and a server
 * reply, to a toast or a callback. Player data and PopupManager's handlers are static, so each
 * test sets the capacities and currencies it relies on. The toast is shared too, and is cleared
 * before a new one is awaited.
 */
using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using StandIn;
using Widgets;
using Assert = Xunit.Assert;
using Code = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.UI.Widgets;

/// <summary>The bag checks, the bag expansions and the robbery purchase of the shared dialogs, against the stand-in server.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class PopupManagerTests : IDisposable
{
    readonly GameSession _session = new();
    readonly Connection _game;

    public PopupManagerTests()
    {
        _game = _session.EnterGame();
        // Boards need an anchor in the scene, so one is made when entering the game has not
        // supplied it.
        if (SceneObject.Find(UIPaths.Anchor) is null) new SceneObject("Anchor", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
    }

    public void Dispose() => _session.Dispose();

    FloatingBoardManager Boards => _session.App.Globals.FloatingBoardManager!;

    /// <summary>
    /// Waits until the board is on screen, since a queued board cannot be pressed yet, and returns
    /// its default form.
    /// </summary>
    FloatingBoardDefault OpenBoard()
    {
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen }), _session.RecentTraffic);
        return Boards.Board!.uiDefault!;
    }

    static void Press(EventListener? button) => UI.PlayerPointer.Press(button!);

    /// <summary>
    /// Clears the toast first; otherwise text left by an earlier step would end the wait at once
    /// and be returned as the new one.
    /// </summary>
    string? NextToast(Action act)
    {
        ScreenMessage.Clean();
        act();
        Assert.True(_session.Until(() => ScreenMessage.Text is not null), _session.RecentTraffic);
        return ScreenMessage.Text;
    }

    [Fact]
    public void A_bag_has_room_when_its_capacity_covers_what_it_holds_and_what_is_added()
    {
        // Leaves room for two cards, no gear and one skill, so each check below sits right at its
        // limit.
        Me.CardMaxNumber = Me.Ins.mHeroList.Count + 2;
        Me.TestEquicMaxNumber = Me.Ins.Luggage.Gears.Count;
        Me.TestSkillMaxNumber = Me.Ins.Luggage.Skills.Count + 1;
        Assert.True(PopupManager.CheckCardBagSpaceEnough(false, 2));
        Assert.False(PopupManager.CheckCardBagSpaceEnough(false, 3));
        Assert.False(PopupManager.CheckGearBagSpaceEnough(false, 1));
        Assert.True(PopupManager.CheckSkillBagSpaceEnough(false, 1));
        Assert.True(PopupManager.CheckAllSpaceEnoughOne(false, true, false, true));
        // Only the third flag differs from the call above. It brings in the gear bag, which is
        // full, so the whole check fails.
        Assert.False(PopupManager.CheckAllSpaceEnoughOne(false, true, true, true));
        Assert.True(PopupManager.CheckAllSpaceEnoughOneFormSrc([], false));
    }

    [Fact]
    public void A_reward_list_is_checked_for_one_of_each_kind_or_for_its_summed_counts()
    {
        List<ThingHolding> rewards =
        [
            new(HeroConfig.Get(140101), 1, 0), new(HeroConfig.Get(140102), 1, 0), new(Gear.Get(20000101), 5, 0),
        ];
        // Room for one card and five gears, against rewards of two cards and five gears. One of
        // each kind fits, but the exact check needs 1 + 1 cards and fails.
        Me.CardMaxNumber = Me.Ins.mHeroList.Count + 1;
        Me.TestEquicMaxNumber = Me.Ins.Luggage.Gears.Count + 5;
        Assert.True(PopupManager.CheckAllSpaceEnoughOneFormSrc(rewards, false));
        Assert.False(PopupManager.CheckAllSpaceEnoughExactlyFormSrc(rewards));
        Me.CardMaxNumber++;
        Assert.True(PopupManager.CheckAllSpaceEnoughExactlyFormSrc(rewards));
        // Gear room drops to 4, below the 5 rewarded, so the exact check fails while the check for
        // one of each still passes.
        Me.TestEquicMaxNumber--;
        Assert.False(PopupManager.CheckAllSpaceEnoughExactlyFormSrc(rewards));
        Assert.True(PopupManager.CheckAllSpaceEnoughOneFormSrc(rewards, false));
    }

    [Fact]
    public void A_card_bag_expansion_sets_the_capacity_before_it_reports_success()
    {
        var capacity = -1;
        string? toast = null;
        Me.CardMaxNumber = 100;
        // Capacity and toast are captured inside the callback, so the values prove what was
        // already in place when it ran: 110 and the success text.
        PopupManager.PopupAddCardBagSlot(() => (capacity, toast) = (Me.CardMaxNumber, ScreenMessage.Text));
        Assert.Equal("[000000]花费[-]/crystal[872812]50[-][000000]扩充十格，是否继续？[-]", Assert.Single(Boards.Queue).Message);
        var board = OpenBoard();
        Press(board.btnOK);
        Assert.True(_session.Until(() => capacity > 0), _session.RecentTraffic);
        Assert.Equal((110, "扩充成功"), (capacity, toast));
        // A finished purchase clears its handler, so a later reply cannot run the old callback.
        Assert.Null(PopupManager.E_OnAddCardBagSlotEnsure);
    }

    [Fact]
    public void An_expansion_without_an_answer_tells_nothing_and_keeps_its_handler()
    {
        Me.CardMaxNumber = 100;
        // The request goes out but gets no answer.
        _session.Server.Controls.Stall(MsgId_C2SBuyFunctionReq);
        PopupManager.PopupAddCardBagSlot(() => { });
        Press(OpenBoard().btnOK);
        ScreenMessage.Clean();
        // The wait would stop early at a toast, so the null check after it means that none came
        // during the whole stretch.
        _session.Advance(21, () => ScreenMessage.Text is not null);
        Assert.Null(ScreenMessage.Text);
        Assert.Equal(100, Me.CardMaxNumber);
        Assert.NotNull(PopupManager.E_OnAddCardBagSlotEnsure);
    }

    [Fact]
    public void Each_refusal_of_an_expansion_is_its_toast_and_leaves_the_capacity()
    {
        var cases = new (Code Code, Action<Action> Offer, string Toast)[]
        {
            (Code.MoneyLess, PopupManager.PopupAddCardBagSlot, "钻石不足"),
            (Code.TimesMax, PopupManager.PopupAddCardBagSlot, "使徒背包已达上限。"),
            (Code.Error, PopupManager.PopupAddCardBagSlot, "扩充使徒背包失败。"),
            (Code.TimesMax, PopupManager.PopupAddEquipBagSlot, "装备背包已达上限。"),
            (Code.NoGuild, PopupManager.PopupAddSkillBagSlot, "扩充技能背包失败。"),
        };
        var ensured = 0;
        (Me.CardMaxNumber, Me.TestEquicMaxNumber, Me.TestSkillMaxNumber) = (100, 100, 100);
        // Enough crystals to get past the client's own check, so the money refusal in the first
        // case comes from the server.
        Me.Ins.PlayerInfo.Crystal = 1000;
        foreach (var (code, offer, text) in cases)
        {
            // The reply must be scripted before OK is pressed, and it serves one request. Whatever
            // number comes with a refusal, the capacities must stay at 100.
            _session.Server.BuyFunctions.ScriptNext(code, 999);
            offer(() => ensured++);
            var board = OpenBoard();
            Assert.Equal(text, NextToast(() => Press(board.btnOK)));
        }
        Assert.Equal(0, ensured);
        Assert.Equal((100, 100, 100), (Me.CardMaxNumber, Me.TestEquicMaxNumber, Me.TestSkillMaxNumber));
    }

    [Fact]
    public void An_expansion_the_player_cannot_afford_or_at_its_limit_sends_nothing()
    {
        var sent = _game.Received.Count;
        Me.TestEquicMaxNumber = 100;
        // Too few crystals for this offer. The board still opens, and the shortage is found only
        // when OK is pressed.
        Me.Ins.PlayerInfo.Crystal = 499;
        PopupManager.PopupAddEquipBagSlot(() => { });
        var board = OpenBoard();
        Assert.Equal("钻石不足", NextToast(() => Press(board.btnOK)));
        Assert.Null(PopupManager.E_OnAddEquipBagSlotEnsure);

        // At the limit the toast comes straight from the call and no board is queued, unlike the
        // shortage above.
        Me.CardMaxNumber = ModelConfig.Global.BagSpaceLimit;
        Assert.Equal("使徒背包已达上限。", NextToast(() => PopupManager.PopupAddCardBagSlot(() => { })));
        Assert.Empty(Boards.Queue);
        // The server's count of received messages is unchanged, so neither attempt sent a request.
        Assert.Equal(sent, _game.Received.Count);
    }

    [Fact]
    public void The_robbery_purchase_offers_the_next_price_and_reports_each_reply()
    {
        Me.Ins.RobberyInfo = new RobberyInfo();
        var max = Me.Ins.VIP!.BuyRobSkill;
        // The price of the first purchase, which matches the bought count of 0 set at the start of
        // each round.
        var price = Orlin.ProjectMirel.Config.PriceTemplateManager.Instance!.RobSkill.GetPriceInfo(1)!.Count;
        var per = ModelConfig.Global.OncePurchaseFragmentRob;
        Me.Ins.PlayerInfo.Crystal = 1000;
        foreach (var (code, text) in new[] { (Code.Success, "抢夺次数＋" + per), (Code.IsNotExhaustion, "抢夺次数未用尽，无法购买抢夺次数"), (Code.Error, "购买抢夺次数失败") })
        {
            // A success raises the count to 1. Without this reset the next round would no longer
            // offer max/max.
            Me.Ins.RobberyInfo.BuyRobberyCount = 0;
            _session.Server.BuyFunctions.ScriptNext(code);
            PopupManager.PopupBuyFragmentRobTimes(true);
            Assert.Equal(Utility.F("[000000]抢夺次数不足,花费[-]/crystal[872812]{0}[-][000000]可增加{1}次[-]/return[000000]是否继续？[-]", price, per), Assert.Single(Boards.Queue).Message);
            var board = OpenBoard();
            Assert.Equal($"今日可购买次数:{max}/{max}", board.lbTag!.Text);
            Assert.Equal(text, NextToast(() => Press(board.btnOK)));
            Assert.Equal(code == Code.Success ? 1 : 0, Me.Ins.RobberyInfo.BuyRobberyCount);
        }

        // With every purchase used up, the board still comes but its tag shows 0 left.
        Me.Ins.RobberyInfo.BuyRobberyCount = max;
        PopupManager.PopupBuyFragmentRobTimes(false);
        Assert.Equal("charge今日可购买次数:0/" + max, Assert.Single(Boards.Queue).Tag);

        // In the battle there is no offer, only the word that none are left.
        Boards.Clear();
        _session.App.Host.Scenes.Load(MirelConst.SCENENAME_BATTLE);
        // The offer depends on the current scene, so the battle must be loaded before the next
        // call.
        Assert.True(_session.Until(() => _session.Scene == MirelConst.SCENENAME_BATTLE));
        Assert.Equal("抢夺次数不足", NextToast(() => PopupManager.PopupBuyFragmentRobTimes(false)));
        Assert.Empty(Boards.Queue);
    }

    [Fact]
    public void A_currency_shortage_names_the_currency_and_one_without_a_text_shows_nothing()
    {
        Me.Ins.PlayerInfo.Energy = 0;
        Assert.Equal("体力不足", NextToast(() => Assert.False(PopupManager.IsMyCurrencyEnoughPopup(CurrencyType.Energy, 1))));
        ScreenMessage.Clean();
        // No balance can exceed int.MaxValue, and the one here falls short of it, so the silence
        // comes from the missing text and not from having enough.
        Assert.False(PopupManager.IsMyCurrencyEnoughPopup(CurrencyType.VipJy, int.MaxValue));
        Assert.Null(ScreenMessage.Text);
        // Holding 0 covers a need of 0, so equality counts as enough.
        Assert.True(PopupManager.IsMyCurrencyEnoughPopup(CurrencyType.Energy, 0));
    }
}
