/*
 * Answers whether the player can pay an amount and, on a shortage, toasts a text chosen by
 * currency, so a caller only has to stop when the result is false.
 */
namespace Orlin.ProjectMirel.UI.Widgets;

public static partial class PopupManager
{
    /// <summary>True when the player has that much of the currency; otherwise its shortage toast, if it has one, and false.</summary>
    public static bool IsMyCurrencyEnoughPopup(CurrencyType cType, int cost)
    {
        if (Me.IsMyCurrencyEnough(cType, cost)) return true;
        var text = ShortageText(cType);
        // A currency without a text of its own maps to an empty string; no toast shows then, but
        // the result is still false.
        if (text.Length > 0) Toast(text);
        return false;
    }

    static string ShortageText(CurrencyType cType) => cType switch
    {
        CurrencyType.Energy => "体力不足",
        CurrencyType.Friendship => "节操不足",
        CurrencyType.Gold => ModelConfig.Tr("shop_general_buy_lacked"),
        CurrencyType.Crystal => ModelConfig.Tr("shop_general_refresh_lacked"),
        CurrencyType.Exp => "经验不足",
        CurrencyType.Reputation => ModelConfig.Tr("shop_arena_buy_lacked"),
        CurrencyType.TrialCoin => "传说硬币不足",
        CurrencyType.TransmitSoul => "灵魂石不足",
        CurrencyType.GuildContribution => "公会贡献值不足",
        CurrencyType.MakyouCoin => "勇气徽章不足",
        CurrencyType.Credit => "积分不足",
        _ => "",
    };
}
