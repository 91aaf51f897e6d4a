namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A currency; the value travels in server records (there is no 1).</summary>
public enum CurrencyType
{
    Unknow = 0,
    Energy = 2,
    Friendship = 3,
    Gold = 4,
    Crystal = 5,
    Exp = 6,
    Reputation = 7,
    TrialCoin = 8,
    TransmitSoul = 9,
    GuildContribution = 10,
    MakyouCoin = 11,
    VipJy = 12,
    DouChangCoin = 13,
    DrawItem = 14,
    ReviveStone = 100,
    Credit = 101,
}
