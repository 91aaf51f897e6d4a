/*
 * Draws one donation tier and reports a press on it. Set stores the row and the player's gold and
 * crystal, picks the pictures by the row's place among the templates, and hands the chosen state
 * to SetState. SetState shows the button, the used mark or the VIP mark, and only in the normal
 * state fills in the price and attaches the click. It reads what Set stored, so Set has to come
 * first.
 */
namespace Orlin.ProjectMirel.Features.Guild.Construction;

/// <summary>One donation tier: its pictures, what it gives, and its price, or the mark of a tier used today or above the player's VIP.</summary>
public sealed class UIGuildConstructionMenuItem : Component
{
    static GuildConstructionTemplateManager? GuildConstructionTemplates => GuildConstructionTemplateManager.Instance;

    public enum BtnType
    {
        Normal = 0,
        VipLimit = 1,
        Over = 2,
    }

    /// <summary>
    /// These three arrays run in parallel, indexed by the row's place among the templates. Set
    /// checks the index against this one's length only, so the other two must be at least as long.
    /// </summary>
    public string[] WordTitleSprites = ["simple_font", "fashion", "luxury_font"];
    public string[] IconSprites = ["Lower", "Middle", "Senior"];
    public string[] IconBGSprites = ["Lowerbottom1", "Middlebottom", "Seniorbottom"];

    public Sprite? WordTitle, Icon, IconBG, PriceIcon;
    public Label? ActiveValue, Contribution, PriceLabel;
    public SceneObject? Over, VipLimit;
    public Button? Btn;
    public OrlinAnimatorTotalCommander? Anim;

    /// <summary>
    /// The balances as of the last Set; SetState compares the price with them.
    /// </summary>
    public int gold, crystal;

    public BtnType State { get; private set; }
    public GuildDonateTemplate? Row { get; private set; }

    /// <summary>(tier, sufficient, currency, row) of a pressed tier.</summary>
    public Action<UIGuildConstructionMenuItem, bool, CurrencyType, GuildDonateTemplate>? E_OnClick;

    public void Set(GuildDonateTemplate? row, bool used, int vip, int gold, int crystal)
    {
        if (row is null) return;
        Row = row;
        this.gold = gold;
        this.crystal = crystal;
        // An index of -1, or one past the arrays, leaves the pictures as they were.
        var index = GuildConstructionTemplates?.IndexOf(row) ?? -1;
        if (index >= 0 && index < WordTitleSprites.Length)
        {
            WordTitle?.SpriteName = WordTitleSprites[index];
            Icon?.SpriteName = IconSprites[index];
            IconBG?.SpriteName = IconBGSprites[index];
        }
        Set(ActiveValue, Utility.F("公会经验：＋{0}", row.ActiveValue));
        Set(Contribution, Utility.F("贡献：＋{0}", row.Contribution));
        // Used wins over the VIP limit. With a required VIP of 3, an unused tier is locked at VIP
        // 2 and open at VIP 3.
        SetState(used ? BtnType.Over : vip < row.GuildDonateVip ? BtnType.VipLimit : BtnType.Normal);
    }

    public void SetState(BtnType state)
    {
        State = state;
        Btn?.Object.SetActive(state == BtnType.Normal);
        Over?.SetActive(state == BtnType.Over);
        VipLimit?.SetActive(state == BtnType.VipLimit);
        // Cleared before the early return below, so a tier that leaves the normal state drops the
        // handler holding its old row.
        if (Btn is not null) Btn.OnClickEvent = null;
        if (state == BtnType.VipLimit && VipLimit?.Children.FirstOrDefault()?.GetComponent<Sprite>() is { } mark) mark.SpriteName = "VIP" + Row!.GuildDonateVip;
        if (state != BtnType.Normal || Row is not { } row) return;
        var currency = (CurrencyType)(row.Cost?.Type ?? 0);
        var price = row.Cost?.Count ?? 0;
        Set(PriceLabel, price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        PriceIcon?.SpriteName = currency switch
        {
            CurrencyType.Crystal => "icon_diamonds1",
            CurrencyType.Gold => "icon_gold",
            _ => "",
        };
        if (currency is not (CurrencyType.Crystal or CurrencyType.Gold)) DebugLog.LogError("Wrong Price Info!", GuildTools.Category);
        // Worked out now and captured by the handler. A price of 100 against 100 gold is
        // sufficient.
        var sufficient = currency switch
        {
            CurrencyType.Gold => gold >= price,
            CurrencyType.Crystal => crystal >= price,
            _ => true,
        };
        // A press is reported even when the money is short; the listener learns that from the
        // flag.
        if (Btn is not null) Btn.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClick, this, sufficient, currency, row);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
