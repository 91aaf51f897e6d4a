namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>
/// The head portrait of a card list entry: rarity case, stars, profession and coloured name at once, the head image
/// on request through a texture table shared by every portrait, so a second portrait of a card shows it at once.
/// </summary>
public sealed class UICardHalfBodyPortrait : OrlinUIBase
{
    static BundleManager? Bundles => BundleManager.Current;

    const string ResTypeHead = "icon_heroes";
    static readonly string[] CaseSprites = ["FrameWhite", "FrameGreen", "FrameBlue", "FramePurple", "FrameGolden", "FrameRed"];
    static readonly string[] NameColors = ["[C4C4C2]", "[70D026]", "[3ECCFD]", "[E769E9]", "[F9D500]", "[e64646]"];

    public TextureWidget? BodyPortrait;
    public Sprite? CaseImg, NameBaseImg, Line, imgCardType;
    public UICmStarDisplayer? imgStars;
    public Label? CardName;
    HeroConfig? card;

    /// <summary>Loaded head images by name, shared by every portrait until the next clean-up of resources.</summary>
    public static Dictionary<string, Texture> Mlist => SharedResources.HeadPictures;

    /// <summary>The rarity's case sprite; values outside the table take the white case.</summary>
    public static string CaseSprite(ERarity rarity) => (int)rarity is >= 1 and <= 5 ? CaseSprites[(int)rarity] : CaseSprites[0];

    public static string NameColor(ERarity rarity) => (int)rarity is >= 1 and <= 5 ? NameColors[(int)rarity] : NameColors[0];

    /// <summary>Sets the case, stars, profession and name; the image waits for <see cref="onLoadTexture"/>.</summary>
    public HeroConfig? Card
    {
        get => card;
        set
        {
            Clear();
            card = value;
            if (value is null) return;
            CaseImg?.SetSprite(CaseSprite(value.Rarity));
            if (imgStars is not null) imgStars.Star = value.Star;
            if (imgCardType is not null)
            {
                imgCardType.Object.SetActive(value.Profession != EHeroProfession.None);
                if (value.Profession != EHeroProfession.None) imgCardType.SpriteName = value.Profession.ToString();
            }
            if (CardName is not null) CardName.Text = NameColor(value.Rarity) + value.Name;
        }
    }

    /// <summary>Loads the head image through the shared table, then calls back; nothing (and no callback) without a card or when it already shows.</summary>
    public void onLoadTexture(Action? callback)
    {
        if (card is null || BodyPortrait is null || BodyPortrait.MainTexture?.Name == card.Icon) return;
        if (Bundles is { } bundles) bundles.SetUITextureNew1(BodyPortrait, ResTypeHead, card.Icon, callback);
        else DelegateX.InvokeSafely(callback);
    }

    protected override void DoClearData() => Clear();

    protected override void DoDispose() => Clear();

    void Clear()
    {
        if (BodyPortrait is not null) BodyPortrait.MainTexture = null;
        // A head image kept in the shared table stays loaded, so that the next portrait of the card can show it until a clean-up drops the table.
        if (card is not null && !Mlist.ContainsKey(card.Icon)) Bundles?.UnloadBundle(card.Icon, ResTypeHead, true);
        if (BodyPortrait is not null) BodyPortrait.MainTexture = KitTextures.Blank();
        card = null;
    }
}
