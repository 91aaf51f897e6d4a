/*
 * Holds the player's currency shops, maps shop template ids to shop types and tracks when the
 * mystery shops vanish. The constructor creates the shops and fills the map from the template
 * table, so the templates must be loaded before it runs. The id lookups read only that map, while
 * UpdateStatusFromProto applies an appearance notice to the three mystery shops and their shared
 * end time.
 */
using TypeCode = Orlin.ProjectMirel.Protocol.C2SShopListReq.TypeCode;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The local player's currency shops, made anew at every enter-game fill.</summary>
public sealed class GameShop
{
    static ShopGeneralTemplateManager? ShopGeneralTemplates => ShopGeneralTemplateManager.Instance;

    readonly Dictionary<int, ShopType> mShopDict = [];

    public GameShop()
    {
        mMysteryShop1 = new Shop(TypeCode.PVEShop1);
        mMysteryShop2 = new Shop(TypeCode.PVEShop2);
        mMysteryShop3 = new Shop(TypeCode.PVEShop3);
        mPVPShop = new Shop(TypeCode.PVPShop);
        mTrailShop = new Shop(TypeCode.TrialShop);
        mRefineShop = new Shop(TypeCode.RefineShop);
        // Built from the client type because Shop.ConvertClientType has no arm that yields
        // CreditShop.
        mCreditShop = new Shop(ShopType.CreditShop);
        mGuildShop = new Shop(ShopType.GuildShop);
        mMakyouShop = new Shop(ShopType.MakyouShop);
        // Without a template manager the map stays empty; GetShopTypeByShopID then answers Invalid
        // and GetMinIDByShopType -1.
        foreach (var row in ShopGeneralTemplates?.Items ?? []) mShopDict[row.Id] = TypeOfTemplate(row.Id);
    }

    public Shop mMysteryShop1 { get; }
    public Shop mMysteryShop2 { get; }
    public Shop mMysteryShop3 { get; }
    public Shop mPVPShop { get; }
    public Shop mTrailShop { get; }
    public Shop mRefineShop { get; }
    public Shop mCreditShop { get; }
    public Shop mGuildShop { get; }
    public Shop mMakyouShop { get; }

    /// <summary>When the mystery shops disappear, server time without the zone shift.</summary>
    public DateTime MysteryDispearTime { get; private set; }

    /// <summary>
    /// Starts at -1; a value below 1 means no appearance is known yet, which UpdateStatusFromProto
    /// tests.
    /// </summary>
    public long MysteryDispearTimeTick { get; private set; } = -1;

    /// <summary>A mystery shop showed up while none was known; the board queue shows the popup once and clears it.</summary>
    public bool ShowMisteryPopup { get; set; }

    /// <summary>
    /// Invalid and undefined values give null, so callers must check the result.
    /// </summary>
    public Shop? GetShopList(ShopType type) => type switch
    {
        ShopType.PVEShop1 => mMysteryShop1,
        ShopType.PVEShop2 => mMysteryShop2,
        ShopType.PVEShop3 => mMysteryShop3,
        ShopType.PVPShop => mPVPShop,
        ShopType.TrialShop => mTrailShop,
        ShopType.RefineShop => mRefineShop,
        ShopType.CreditShop => mCreditShop,
        ShopType.GuildShop => mGuildShop,
        ShopType.MakyouShop => mMakyouShop,
        _ => null,
    };

    public ShopType GetShopTypeByShopID(int templateId) => mShopDict.GetValueOrDefault(templateId, ShopType.Invalid);

    /// <summary>The smallest template id of the type, -1 when none.</summary>
    public int GetMinIDByShopType(ShopType type)
    {
        var min = -1;
        // Dictionary order does not matter, since each match is compared with the smallest so far:
        // guild ids 15, 13 and 14 give 13. Ids of 99 and above are passed over.
        foreach (var (id, shopType) in mShopDict)
            if (shopType == type && id < 99 && (min < 0 || id < min)) min = id;
        return min;
    }

    public void UpdateStatusFromProto(ShopPveAppearProto proto)
    {
        DebugLog.Log("----------Shop Ntf from notice----------" + proto.IsOpen1 + " " + proto.IsOpen2 + " " + proto.IsOpen3, "UI");
        mMysteryShop1.CanBuy = proto.IsOpen1;
        mMysteryShop2.CanBuy = proto.IsOpen2;
        mMysteryShop3.CanBuy = proto.IsOpen3;
        // Must run before the next line overwrites the tick, as it tests the previous value. The
        // first notice finds -1 and requests the popup; once a positive time is stored, later
        // notices leave the flag alone.
        if (MysteryDispearTimeTick < 1) ShowMisteryPopup = true;
        MysteryDispearTimeTick = proto.OverTime;
        MysteryDispearTime = Utility.GetDateTime(proto.OverTime);
    }

    /// <summary>
    /// False until a notice arrives, because the end time is then still the default DateTime.
    /// </summary>
    public bool CanOpenMisteryShop() => MysteryDispearTime > Utility.CurDateTime;

    /// <summary>
    /// Template ids are not ShopType values: 16 is MakyouShop, whose enum value is 15. Arms run in
    /// order, so a range takes what earlier arms left: 5 to 10 are PVPShop and 13 to 15 GuildShop.
    /// </summary>
    static ShopType TypeOfTemplate(int id) => id switch
    {
        <= 0 => ShopType.Invalid,
        1 => ShopType.CreditShop,
        2 => ShopType.PVEShop1,
        3 => ShopType.PVEShop2,
        4 => ShopType.PVEShop3,
        <= 10 => ShopType.PVPShop,
        11 => ShopType.TrialShop,
        12 => ShopType.RefineShop,
        <= 15 => ShopType.GuildShop,
        16 => ShopType.MakyouShop,
        _ => ShopType.Invalid,
    };
}
