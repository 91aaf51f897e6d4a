/*
 * Sells the growth fund and lets its steps be taken, both judged by a mask in the player's model
 * that is negative before the purchase and holds one bit per taken step after it. DoInit ties the
 * rows to Click; DoPrepare fills the labels, subscribes to crystal changes and lists the steps;
 * DoDispose takes the subscription back. Buy and Click send requests and, on success, store the
 * reply's mask before the rows refresh from it. Neither touches the balance: the crystal label
 * follows the change event.
 */
using OpenCode = Orlin.ProjectMirel.Protocol.S2CGrowingOpenAck.ResultCode;
using PickCode = Orlin.ProjectMirel.Protocol.S2CGrowingPickAck.ResultCode;
using Orlin.ProjectMirel.Features.Activities.Recharge;
using Orlin.ProjectMirel.Features.Shop;

namespace Orlin.ProjectMirel.Features.Activities.Growth;

/// <summary>
/// The growth fund: bought once for crystals from a VIP level, it then pays each step's crystals once the player's
/// level reaches it. Its steps and price are the global table's; its mask is the model's. It asks nothing on opening.
/// </summary>
public sealed class UIOpActivityGrowth : OrlinUIBase
{
    static GlobalManager? Globals => GlobalManager.Instance;
    static ConfigManager Config => ConfigManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "OpActivity";
    public const string VipText = "您的VIP等级不足，无法购买成长计划。", CrystalText = "钻石不足",
        ConfirmFormat = "[000000]购买成长计划需消耗[-]/crystal[872812]{0}[-]/return[000000]是否继续？[-]", BoughtText = "购买成长计划成功",
        AlreadyBoughtText = "您已购买成长基金。", BuyFailedText = "购买成长计划失败。", TakenFormat = "领取成功， 获得{0}钻石。",
        LevelText = "等级不足，无法领取成长礼包。", AlreadyTakenText = "您已领取成长基金。", TakeFailedText = "领取成长基金失败";

    public Label? lbBonus, lbVip, lbCrystal, lbCost;
    public EventListener? btnBuy, btnCharge, btnAddCrystal, btnHomePage;
    public SceneObject? btnBuyGray, RowTemplate;
    public UIOpActivityGrowthList? list;

    static FloatingBoardManager? Boards => Globals?.FloatingBoardManager;

    static GlobalConfigTemplateExt? Global => Config.GlobalConfigDesc;

    /// <summary>
    /// Without the global table this is an empty array, so the bonus sum is 0 and the list gets no
    /// rows.
    /// </summary>
    static GlobalConfigTemplate.DevelopLevelBonus[] Steps => Global?.DevelopLevelBonuss ?? [];

    /// <summary>
    /// A missing activity model also gives -1, so the panel then looks as it does before the
    /// purchase.
    /// </summary>
    static int Mark => Me.mOpActivity?.GrowingIndexMark ?? -1;

    static void Toast(string text) => Boards?.ShowMessage(text, null, null);

    protected override void DoInit()
    {
        // Nothing is captured per row: each row hands its own index back to Click.
        if (list is not null && RowTemplate is not null) list.Visualizer = new CopiedRowVisualizer<UIOpActivityGrowthContent, int>(RowTemplate, (row, index) =>
        {
            row.E_OnClick = Click;
            row.SetData(index);
        });
    }

    protected override void DoPrepare()
    {
        if (lbBonus is not null) lbBonus.Text = Utility.F("{0}", Steps.Sum(s => s.Bonus));
        if (lbVip is not null) lbVip.Text = Utility.F("{0}", Global?.DevelopVIPLevel?.VIPLevel ?? 0);
        // Called once by hand, as the event tells only of later changes. The player's data does
        // not belong to this panel, so a subscription left after disposal would go on calling it.
        OnCrystalChanged(Me.PlayerInfo.Crystal);
        Me.PlayerInfo.OnCrystalChanged += OnCrystalChanged;
        if (lbCost is not null) lbCost.Text = Utility.F("{0}", Global?.DevelopVIPLevel?.Price ?? 0);
        ShowBuyButtons();
        if (btnBuy is not null) btnBuy.OnClickEvent = _ => Buy();
        RechargeRows.BindButtons(btnCharge, btnHomePage);
        if (btnAddCrystal is not null) btnAddCrystal.OnClickEvent = _ => new ChargeIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        FillList();
    }

    void OnCrystalChanged(int crystals)
    {
        if (lbCrystal is not null) lbCrystal.Text = Utility.F("{0}", crystals);
    }

    void ShowBuyButtons()
    {
        // One of the two buttons shows at a time; a mark of 0 means bought with nothing taken and
        // so already counts as bought.
        btnBuy?.Object.SetActive(Mark < 0);
        btnBuyGray?.SetActive(Mark >= 0);
    }

    /// <summary>Every step in table order before the purchase; after it the steps to take, then the taken ones.</summary>
    public static List<int> Order(int mark, int count)
    {
        // Where keeps the table order within each group: a mark of 5, bits 0 and 2, over 4 steps
        // gives 1, 3, 0, 2.
        var all = Enumerable.Range(0, count).ToList();
        if (mark < 0) return all;
        bool Taken(int i) => (mark & (1 << (i % 32))) != 0;
        return [.. all.Where(i => !Taken(i)), .. all.Where(Taken)];
    }

    void FillList()
    {
        if (list is null) return;
        list.Prepare();
        if (list.DataList is not { } rows) return;
        // The order is settled here, during preparation. A purchase or a take only refreshes the
        // rows in place, so a step just taken keeps its position until the list is filled again.
        rows.Clear();
        foreach (var index in Order(Mark, Steps.Length)) rows.Add(index);
        list.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: true);
    }

    /// <summary>
    /// Covers the rows that have a widget at the moment; a step bound to a widget later reads the
    /// current mask in its own SetData. OfType drops widgets without the row component.
    /// </summary>
    public IEnumerable<UIOpActivityGrowthContent> Rows =>
        list?.DataList?.GetWidgetData().Select(w => w.Widget.GetComponent<UIOpActivityGrowthContent>()).OfType<UIOpActivityGrowthContent>() ?? [];

    void Buy()
    {
        var price = Global?.DevelopVIPLevel;
        // The VIP level is tested before the crystals, so a player short of both sees the VIP
        // text. Without the global table both limits count as 0.
        if (Me.VIPLevel < (price?.VIPLevel ?? 0))
        {
            Toast(VipText);
            return;
        }
        if (Me.PlayerInfo.Crystal < (price?.Price ?? 0))
        {
            Toast(CrystalText);
            return;
        }
        // The request carries neither price nor level. The checks above only spare a needless
        // request; the server judges again and can still answer VipLess or MoneyLess.
        Boards?.ShowOkCancelMessage("", Utility.F(ConfirmFormat, price?.Price ?? 0), () => new GrowingOpenOp().Do(reply =>
        {
            var ack = reply as S2CGrowingOpenAck;
            switch (ack?.Code)
            {
                case OpenCode.Success:
                    // The mask goes into the model before the buttons and rows refresh, because
                    // both read it from there; in the other order they would show the state before
                    // the purchase.
                    if (Me.mOpActivity is { } activity) activity.GrowingIndexMark = ack.IndexMark;
                    ShowBuyButtons();
                    foreach (var row in Rows) row.Refresh();
                    Toast(BoughtText);
                    break;
                case OpenCode.VipLess: Toast(VipText); break;
                case OpenCode.MoneyLess: Toast(CrystalText); break;
                case OpenCode.AlreadyOpen: Toast(AlreadyBoughtText); break;
                default: Toast(BuyFailedText); break;
            }
        }, null), null, null, true);
    }

    /// <summary>The server judges the level and the mask; the row only asks.</summary>
    public void Click(int index)
    {
        DebugLog.Log("Click " + index, Category);
        new GrowingPickOp(index).Do(reply =>
        {
            var ack = reply as S2CGrowingPickAck;
            switch (ack?.Code)
            {
                case PickCode.Success:
                    if (Me.mOpActivity is { } activity) activity.GrowingIndexMark = ack.IndexMark;
                    foreach (var row in Rows) row.Refresh();
                    // The amount in the text comes from the local table and not from the reply; an
                    // index past the table's end shows 0.
                    Toast(Utility.F(TakenFormat, index < Steps.Length ? Steps[index].Bonus : 0));
                    break;
                case PickCode.LevelLess: Toast(LevelText); break;
                case PickCode.AlreadyPick: Toast(AlreadyTakenText); break;
                default: Toast(TakeFailedText); break;
            }
        }, null);
    }

    protected override void DoDispose()
    {
        Me.PlayerInfo.OnCrystalChanged -= OnCrystalChanged;
        foreach (var button in new[] { btnBuy, btnCharge, btnAddCrystal, btnHomePage })
            if (button is not null) button.OnClickEvent = null;
        list?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
    }
}
