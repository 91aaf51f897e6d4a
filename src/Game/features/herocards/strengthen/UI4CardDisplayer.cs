/*
 * Shows one hero config on a small card and holds that config's picture bundle while it is shown.
 * SetHero releases the previous card before it fills the widgets, and Dispose releases the last
 * one. Widgets left null are skipped.
 */
namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>The small card face of the strengthening tabs' hero slots: picture, rarity frame, stars, profession, name and grade.</summary>
public sealed class UI4CardDisplayer : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "UI";
    public const string PictureBundle = "cardimages";
    public const string EmptySlotTexture = "Texture/EmptySlot";
    static readonly string[] FrameColors = ["White", "Green", "Blue", "Purple", "Golden", "Red"];

    public TextureWidget? Image;
    public Sprite? CardFrame;
    public UICmStarDisplayer? Stars;
    public Sprite? ProfessionIcon;
    public Label? CardName;
    public Label? WakeupLabel;
    public string frameNamePrefix = "Frame";

    HeroConfig? card;

    public HeroConfig? Card => card;

    /// <summary>The frame sprite of a rarity value: "Frame" and the colour name, white for any value outside 1 to 5.</summary>
    public string FrameName(int rarity) => frameNamePrefix + ColorName(rarity);

    public static string ColorName(int rarity) => rarity is >= 1 and <= 5 ? FrameColors[rarity] : FrameColors[0];

    public void SetHero(HeroConfig? config)
    {
        if (config is null)
        {
            // A null config leaves the previous card on show; it does not clear the slot.
            DebugLog.LogError("card is null!", Category);
            return;
        }
        if (config == card) return;
        // Must run before card is replaced, because Release unloads the bundle by the old card's
        // image name.
        Release();
        card = config;
        var rarity = (int)config.Rarity;
        if (CardFrame is not null) CardFrame.SpriteName = FrameName(rarity);
        if (Stars is not null) Stars.Star = config.Star;
        // Sprite numbers start at 1, so profession value 0 gives "job_01".
        if (ProfessionIcon is not null) ProfessionIcon.SpriteName = "job_0" + ((int)config.Profession + 1);
        // The range check guards the colour table's index; other rarities give the name without a
        // colour.
        if (CardName is not null) CardName.Text = (rarity is >= 0 and < 6 ? RarityX.StringColor[rarity] : "") + config.Name;
        if (WakeupLabel is not null) WakeupLabel.Text = config.Break >= 1 ? "+" + config.Break : "";
        if (Image is not null && Image.MainTexture?.Name != config.Image)
            Global?.BundleManager?.SetUITexture(Image, PictureBundle, config.Image, null);
    }

    public void Dispose() => Release();

    /// <summary>
    /// Detaches the picture before its bundle is unloaded, then shows the empty slot texture. With
    /// card null a repeated call unloads nothing.
    /// </summary>
    void Release()
    {
        if (Image is not null) Image.MainTexture = null;
        if (card is not null) Global?.BundleManager?.UnloadBundle(card.Image, PictureBundle, true);
        if (Image is not null) Image.MainTexture = BuiltInResources.Load<Texture>(EmptySlotTexture);
        card = null;
    }
}
