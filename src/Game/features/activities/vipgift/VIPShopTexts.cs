/*
 * Holds the weekly VIP gift's player messages and log texts, and shows a message on the floating
 * board, or does nothing while there is no manager or board.
 */
namespace Orlin.ProjectMirel.Features.Activities.VipGift;

/// <summary>The weekly VIP gift's refusals.</summary>
public static class VIPShopTexts
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string ConditionText = "不满足领取条件", BoughtText = "已经领取过无法再次领取", VipText = "VIP等级不足",
        ConfigError = "UIVIPShop: config data error", ParamError = "UIVIPShop Error: VIPShopInfoBuyOp param error: CurrentIndex = ";

    public static void Show(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);
}
