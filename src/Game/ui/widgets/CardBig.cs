/*
 * Shows one hero on a large card, in two stages. SetData writes the name, stars, frame and
 * profession at once, then asks the bundle manager for the picture. The rest waits for the
 * picture's callback, which sizes it, tells the subscribers and starts or finishes the animation.
 * OnStart tries the animation too, and both paths pass the same checks. Widget references left
 * null are skipped.
 */
namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>The large hero card: name, stars, rarity frame, profession and the full picture, with an optional entry animation.</summary>
public sealed class CardBig : Component
{
    static BundleManager? Bundles => BundleManager.Current;

    public const string TemplateName = "UICardBig", PictureBundle = "cardimages";
    public const int PictureWidth = 340, PictureHeight = 508, StarSpacing = 44;
    /// <summary>The frame sprite of each rarity, white to red.</summary>
    public static readonly string[] RarityFrames = ["FrameWhite", "FrameGreen", "FrameBlue", "FramePurple", "FrameGolden", "FrameRed"];

    public TextureWidget? txHeader;
    public Label? lbName;
    public Sprite[] spStars = [];
    public Sprite? Frame;
    public Sprite? Profession;
    public OrlinAnimatorTotalCommander? Animation;
    public BoxCollider? Box;

    HeroConfig? mHc;
    bool mPlayAnimation = true;

    public Action<CardBig>? E_OnTextureLoad;

    public HeroConfig? GetData() => mHc;

    /// <summary>
    /// The clamp keeps the index inside the array: a rarity of 7 gives index 5, FrameRed, and a
    /// negative one gives FrameWhite.
    /// </summary>
    public static string FrameOf(ERarity rarity) => RarityFrames[Math.Clamp((int)rarity, 0, RarityFrames.Length - 1)];

    public void SetData(HeroConfig? config, bool playAnimation)
    {
        mHc = config;
        // Stored before the picture is requested, because the callback reads it through
        // ApplyAnimation.
        mPlayAnimation = playAnimation;
        if (config is null)
        {
            // Null empties only the picture; the name, stars and frame keep their last look.
            Clear();
            return;
        }
        if (lbName is not null) lbName.Text = config.Name;
        SetCardStars(config.Star);
        if (Frame is not null) Frame.SpriteName = FrameOf(config.Rarity);
        // The enum counts from zero and the sprites from one, so value 0 gives job_01.
        if (Profession is not null) Profession.SpriteName = "job_0" + ((int)config.Profession + 1);
        if (Bundles is { } bundles && txHeader is not null)
            bundles.SetUITexture(txHeader, PictureBundle, config.Image, OnCardTextureLoad);
    }

    /// <summary>Only counts 1 to 6 change the stars.</summary>
    public void SetCardStars(int count)
    {
        if (count is < 1 or > 6) return;
        for (var i = 0; i < spStars.Length; i++)
        {
            var star = spStars[i];
            star.Object.SetActive(i < count);
            var at = star.Transform.LocalPosition;
            // Stars run right from x = 0, the third at 88, and keep their own height and depth.
            star.Transform.LocalPosition = new Vector3(StarSpacing * i, at.Y, at.Z);
        }
    }

    void OnCardTextureLoad()
    {
        if (txHeader?.MainTexture is null) return;
        txHeader.Width = PictureWidth;
        txHeader.Height = PictureHeight;
        // Raised after sizing and before the animation, so handlers see the final width and
        // height.
        DelegateX.InvokeSafely(E_OnTextureLoad, this);
        ApplyAnimation();
    }

    protected override void OnStart() => ApplyAnimation();

    void ApplyAnimation()
    {
        if (Animation is null || !IsTextureLoad() || !Object.ActiveInHierarchy) return;
        if (mPlayAnimation) Animation.PlayAll(null);
        else Animation.FinishAll();
    }

    public bool IsTextureLoad() => txHeader?.MainTexture is not null;

    public void Clear()
    {
        if (txHeader is not null) txHeader.MainTexture = null;
    }

    public void SetColliderEnable(bool enable)
    {
        if (Box is not null) Box.Enabled = enable;
    }
}
