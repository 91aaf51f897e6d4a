namespace Orlin.ProjectMirel.UI.DataModel;

public static class CurrencyTypeX
{
    /// <summary>The payment icon of a currency; empty for one that is never paid with.</summary>
    public static string GetIconName(CurrencyType type) => type switch
    {
        // Energy really shares the trial coin's sprite.
        CurrencyType.Energy or CurrencyType.TrialCoin => "trailcoin_s",
        CurrencyType.Friendship => "icon_friendship",
        CurrencyType.Gold => "icon_coin",
        CurrencyType.Crystal => "icon_crystal_s",
        CurrencyType.Exp => "icon_exp",
        CurrencyType.Reputation => "Icon_Reputation",
        CurrencyType.TransmitSoul => "Icon_TransformSoul",
        CurrencyType.GuildContribution => "Icon_GuildContribution",
        CurrencyType.MakyouCoin => "Icon_MakyouCoin",
        CurrencyType.DrawItem => "DrawItem",
        CurrencyType.ReviveStone => "Icon_guildpk_relive",
        CurrencyType.Credit => "Credit",
        _ => "",
    };
}
