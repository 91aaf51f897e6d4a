namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The client's numbering of the currency shops; the wire numbering differs (see <see cref="Shop.ConvertServerType"/>).</summary>
public enum ShopType
{
    PVEShop1 = 2,
    PVEShop2 = 3,
    PVEShop3 = 4,
    PVPShop = 10,
    TrialShop = 11,
    RefineShop = 12,
    CreditShop = 13,
    GuildShop = 14,
    MakyouShop = 15,
    Invalid = 99,
}
