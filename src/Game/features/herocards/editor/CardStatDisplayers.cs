namespace Orlin.ProjectMirel.Features.HeroCards.Editor;

/// <summary>A star row with the current and most materials and a fill bar.</summary>
public sealed class UICeMaterialsDisplayer : OrlinUIBase
{
    public const string DarkStar = "UICEStarEmpty", Star = "UICEStar";

    public Label? materialCountCurrent, materialCountMax;
    public Sprite?[] stars = [];
    public Sprite? progress;

    /// <summary>Every star dark, then the first n lit (at most one fewer than the row holds); a maximum of 0 leaves the bar empty.</summary>
    public void SetDetail(int starCount, int current, int max)
    {
        foreach (var star in stars)
        {
            if (star is null) continue;
            star.Object.SetActive(true);
            star.SpriteName = DarkStar;
        }
        if (starCount >= 0)
        {
            var lit = starCount < stars.Length ? starCount : stars.Length - 1;
            for (var i = 0; i < lit; i++)
                if (stars[i] is { } star) star.SpriteName = Star;
        }
        if (materialCountCurrent is not null) materialCountCurrent.Text = current.ToString(CultureInfo.InvariantCulture);
        if (materialCountMax is not null) materialCountMax.Text = max.ToString(CultureInfo.InvariantCulture);
        if (progress is not null) progress.FillAmount = CardFill.Of(current, max);
    }

    protected override void DoPrepare() => Clear();

    protected override void DoDispose() => Clear();

    void Clear()
    {
        if (materialCountCurrent is not null) materialCountCurrent.Text = "";
        if (materialCountMax is not null) materialCountMax.Text = "";
        if (progress is not null) progress.FillAmount = 0;
        foreach (var star in stars) star?.Object.SetActive(false);
    }
}

/// <summary>Level and cap, power, and the experience against its cap with a fill bar.</summary>
public sealed class UICePowerExpDisplayer : OrlinUIBase
{
    public Label? LV, LVMax, Power, ExpCurrent, ExpMax;
    public Sprite? progress;

    public void SetDetail(int level, int levelCap, int power, int exp, int expCap)
    {
        Text(LV, level);
        Text(LVMax, levelCap);
        Text(Power, power);
        Text(ExpCurrent, exp);
        Text(ExpMax, expCap);
        if (progress is not null) progress.FillAmount = CardFill.Of(exp, expCap);
    }

    protected override void DoPrepare() => Clear();

    protected override void DoDispose() => Clear();

    void Clear()
    {
        foreach (var label in new[] { LV, LVMax, Power, ExpCurrent, ExpMax })
            if (label is not null) label.Text = "";
        if (progress is not null) progress.FillAmount = 0;
    }

    static void Text(Label? label, int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A fill bar's share: empty for a cap of 0 or less, never above full.</summary>
static class CardFill
{
    public static float Of(int current, int cap) => cap <= 0 ? 0 : Math.Clamp(current / (float)cap, 0, 1);
}

/// <summary>A small thumbnail placed at one of nine place holders; pressing it raises <see cref="OnThumbnailClicked"/>.</summary>
public sealed class UICeCardThumbnail : OrlinUIBase
{
    public const float Width = 18.0f, Height = 13.0f;

    public EventListener? ThumbnailBtn;
    public Sprite? Thumbnail;
    public SceneObject?[] PlaceHolders = new SceneObject?[9];
    public Action? OnThumbnailClicked;

    public void AttachEventHandler()
    {
        if (ThumbnailBtn is not null) ThumbnailBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnThumbnailClicked);
    }

    public void SetIndex(int index)
    {
        if (index is < 0 or > 8 || PlaceHolders[index] is not { } place) return;
        Transform.LocalPosition = place.Transform.LocalPosition;
    }

    protected override void DoDispose() => OnThumbnailClicked = null;
}

/// <summary>
/// A full-body portrait with a background star row: rarity frame, stars, profession and name at once, the picture on
/// request; clearing releases the picture's bundle.
/// </summary>
public sealed class UICardFullBodyPortrait : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    const string ResTypeImage = "cardimages";
    static readonly string[] CaseWords = ["Green", "Blue", "Purple", "Golden", "White"];

    public TextureWidget? BodyPotrait, tarTexture;
    public Sprite? CaseFrame, BaseLine, imgCardType;
    public UICmStarDisplayer? imgStarsBg, imgStars;
    public Label? CardName;
    public EventListener? btnCollider;
    public string caseHeadStr = "Frame";
    HeroConfig? card;

    /// <summary>The case word after <see cref="caseHeadStr"/>: rarities 1 to 4 by colour, any other "White".</summary>
    public static string CaseWord(ERarity rarity) => (int)rarity is >= 1 and <= 5 ? CaseWords[(int)rarity - 1] : "White";

    public HeroConfig? Card
    {
        get => card;
        set
        {
            Clear();
            card = value;
            if (value is null) return;
            if (btnCollider is not null) btnCollider.OnClickEvent = _ => UICardFullBodyPortraitForArrayEditor.ShowFullImage(tarTexture, value);
            CaseFrame?.SetSprite(caseHeadStr + CaseWord(value.Rarity));
            if (imgStarsBg is not null) imgStarsBg.Star = 6;
            if (imgStars is not null) imgStars.Star = value.Star;
            if (imgCardType is not null) imgCardType.SpriteName = "job_0" + ((int)value.Profession + 1);
            if (CardName is not null) CardName.Text = value.Name;
        }
    }

    public void onLoadTexture()
    {
        if (card is null || BodyPotrait is null || BodyPotrait.MainTexture?.Name == card.Image) return;
        Global?.BundleManager?.SetUITexture(BodyPotrait, ResTypeImage, card.Image, null);
    }

    protected override void DoClearData() => Clear();

    protected override void DoDispose() => Clear();

    void Clear()
    {
        if (BodyPotrait is not null) BodyPotrait.MainTexture = null;
        if (card is not null) Global?.BundleManager?.UnloadBundle(card.Image, ResTypeImage, true);
        if (BodyPotrait is not null) BodyPotrait.MainTexture = KitTextures.Blank();
        if (btnCollider is not null) btnCollider.OnClickEvent = null;
        card = null;
    }
}
