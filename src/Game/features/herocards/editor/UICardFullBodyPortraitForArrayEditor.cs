namespace Orlin.ProjectMirel.Features.HeroCards.Editor;

/// <summary>
/// The big portrait of the card detail screen and the formation's card view: the full-body picture with its rarity
/// frame and name, or the head picture in its rarity case, with stars and the profession. <see cref="Card"/> only
/// records the card; <see cref="onLoadTexture"/> loads the picture and then fills the rest.
/// </summary>
public sealed class UICardFullBodyPortraitForArrayEditor : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string ResTypeImage = "cardimages", ResTypeHead = "icon_heroes";

    public enum TextureType
    {
        Head = 0,
        FullBody = 1,
    }

    static readonly string[] CaseWords = ["Green", "Blue", "Purple", "Golden", "Red"];

    public TextureType TT = TextureType.FullBody;
    public TextureWidget? BodyPotrait, tarTexture;
    public Sprite? CaseGroup, imgCardType;
    public SceneObject?[] FrameGroups = [];
    public UICmStarDisplayer? imgStars;
    public Label? CardName;
    public EventListener? CtrlListener;

    /// <summary>While set, presses on the portrait are ignored (the lock mask of the codex view).</summary>
    public bool Covered;

    HeroConfig? card;
    string? _shown;

    /// <summary>The case word of a rarity in head mode; values outside 1 to 5 take "White".</summary>
    public static string CaseWord(ERarity rarity) => (int)rarity is >= 1 and <= 5 ? CaseWords[(int)rarity - 1] : "White";

    public HeroConfig? Card
    {
        get => card;
        set
        {
            Clear();
            card = value;
            if (value is not null && CtrlListener is not null) CtrlListener.OnClickEvent = _ => ShowFullImage();
        }
    }

    /// <summary>The card's big picture over everything, unless the portrait is covered.</summary>
    void ShowFullImage()
    {
        if (!Covered && card is { } config) ShowFullImage(tarTexture, config);
    }

    /// <summary>Opens the full-image viewer from a portrait's picture, the screen blocked until the art has grown.</summary>
    internal static void ShowFullImage(TextureWidget? picture, HeroConfig config)
    {
        if (picture is null) return;
        ScreenBlocker.Block();
        GameLogic.ShowFullImage(picture, config.Image, null);
    }

    public void onLoadTexture()
    {
        if (card is not { } config || BodyPotrait is null) return;
        if (_shown == config.Image && BodyPotrait.MainTexture is not null) return;
        var (type, name) = TT switch
        {
            TextureType.Head => (ResTypeHead, config.Icon),
            TextureType.FullBody => (ResTypeImage, config.Image),
            _ => ((string?)null, (string?)null),
        };
        if (type is null || name is null) return;
        _shown = config.Image;
        if (Global?.BundleManager is { } bundles) bundles.SetUITexture(BodyPotrait, type, name, () => Fill(config));
        else Fill(config);
    }

    void Fill(HeroConfig config)
    {
        if (card != config) return;
        var index = (int)config.Rarity;
        for (var i = 0; i < FrameGroups.Length; i++) FrameGroups[i]?.SetActive(TT == TextureType.FullBody && i == index);
        if (TT == TextureType.FullBody)
        {
            CaseGroup?.Object.SetActive(false);
            if (CardName is not null) CardName.Text = config.Name;
        }
        else if (CaseGroup is not null)
        {
            CaseGroup.Object.SetActive(true);
            CaseGroup.SpriteName = "Frame" + CaseWord(config.Rarity);
        }
        if (imgStars is not null) imgStars.Star = config.Star;
        if (imgCardType is not null) imgCardType.SpriteName = config.Profession + "Big";
    }

    protected override void DoClearData() => Clear();

    protected override void DoDispose() => Clear();

    void Clear()
    {
        card = null;
        _shown = null;
        if (CtrlListener is not null) CtrlListener.OnClickEvent = null;
    }
}
