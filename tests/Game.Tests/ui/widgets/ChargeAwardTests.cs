/*
 * Calls PopupManager.PopupChargeAward with products from the loaded charge list and checks what
 * appears: a toast, a board with award rows, or nothing. The product and the first-recharge flag
 * decide which. The constructor makes sure the list is loaded, since each test picks its product
 * from it. Templates and the award list are reached through Me.Ins, so a test that changes a
 * template puts the old value back.
 */
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Widgets;

/// <summary>What the player is shown after a recharge of one of the sample products.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ChargeAwardTests : BoardTestsBase
{
    public ChargeAwardTests()
    {
        // The test settings name no sales channel; the shipped game is channel 2.
        if (Me.Ins.mChargeList.mList.Count > 0) return;
        // The channel has to be set before LoadConfig, which fills the list for the channel named
        // here. A list that already holds products is left alone.
        Orlin.Client.PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings["ChannelID"] = "2";
        Me.Ins.mChargeList.LoadConfig();
    }

    [Fact]
    public void A_plain_purchase_is_a_toast_and_an_unknown_product_shows_nothing()
    {
        // Every sample product gives extra crystals; one without is made for the plain case.
        var plain = Me.Ins.mChargeList.mList.First(c => c.TypeInt == 2);
        // The template is shared by whoever reads this product, so its value is kept here and
        // restored in the finally block even when an assertion fails.
        var extra = plain.mTmp.Extra1;
        plain.mTmp.Extra1 = 0;
        try
        {
            ScreenMessage.Clean();
            PopupManager.PopupChargeAward(plain.ID, false);
            Assert.Equal(Utility.F("您购买的{0}钻石已到账", plain.AwardCsytal), ScreenMessage.Text);
            Assert.Empty(Boards.Queue);
        }
        finally
        {
            plain.mTmp.Extra1 = extra;
        }

        ScreenMessage.Clean();
        // No product has the ID 999, so neither toast nor board may appear, even with the
        // first-recharge flag set.
        PopupManager.PopupChargeAward(999, true);
        Assert.Null(ScreenMessage.Text);
        Assert.Empty(Boards.Queue);
    }

    [Fact]
    public void The_first_recharge_lists_its_awards_with_the_doubled_crystals_and_the_extra_crystals()
    {
        // Product 1 is the month card, which has a popup row of its own. The product also needs
        // extra first-buy crystals, or the extra row would be missing.
        var product = Me.Ins.mChargeList.mList.First(c => c.ID is not (1 or 11) && c.AwardCsytalExtraFirstBuy > 0);
        var awards = Me.Ins.mChargeList.FisrtAwards;
        // Emptied first so that the expected counts depend only on the two awards added here.
        awards.Clear();
        // The 0 is not shown: for crystals the popup puts in twice the purchased amount, so a
        // product of 60 would list 120.
        awards.Add(ThingsFactory.CreatePropertyHolding(CurrencyType.Crystal, 0));
        awards.Add(ThingsFactory.CreatePropertyHolding(CurrencyType.Gold, 1000));
        PopupManager.PopupChargeAward(product.ID, true);
        var popup = Hosted<PopupFirstCharge>();
        Assert.Equal(Utility.F("您购买的{0}钻石已到账，额外奖励如下", product.AwardCsytal), popup.lbTitle!.Text);
        var rows = popup.table!.Object.Children.Select(c => c.Name).ToList();
        Assert.Equal([PopupFirstCharge.ChargePrizeRow, PopupFirstCharge.ExtraPrizeRow], rows);
        var counts = popup.table.Object.GetComponentsInChildren<UniIcon>().Select(i => (i.ThingHolding!.ThingItem!.ID, i.ThingHolding.Count)).ToList();
        Assert.Equal([((int)CurrencyType.Crystal, product.AwardCsytal * 2), ((int)CurrencyType.Gold, 1000), ((int)CurrencyType.Crystal, product.AwardCsytalExtraFirstBuy)], counts);
        // The doubled count must stay in the popup. Written back into the shared list, it would
        // alter the awards for whoever reads them next.
        Assert.Equal(0, awards[0].Count);

        Press(popup.btnConfirm);
        Assert.True(BoardDown(), _session.RecentTraffic);
    }

    [Fact]
    public void The_month_card_says_what_it_gives_each_day()
    {
        PopupManager.PopupChargeAward(1, false);
        var row = Hosted<PopupMonthChargeItem>();
        // The month card uses the same popup as the first recharge, with its own title and its own
        // kind of row inside.
        Assert.Equal("购买月卡成功", Boards.Board!.GetComponentInChildren<PopupFirstCharge>()!.lbTitle!.Text);
        Assert.Equal(Utility.F("每天可领{0}钻，通过邮件发送", ModelConfig.Global.MonthCardReward), row.line1!.Text);
        Assert.Equal("月卡享有酷炫人物特效", row.line2!.Text);
    }
}
