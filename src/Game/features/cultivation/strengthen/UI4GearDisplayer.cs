namespace Orlin.ProjectMirel.Features.Cultivation.Strengthen;

/// <summary>A gear's picture in its rarity frame, as the strengthen and refine heads show it.</summary>
public sealed class UI4GearDisplayer : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "UI";
    public const string IconBundle = "icon_equipments";

    public TextureWidget? GearImage;
    public Sprite? GearFrame;

    GearHolding? gear;

    public GearHolding? Gear => gear;

    /// <summary>"Frame" and the colour of Green to Red; white for any other rarity.</summary>
    public static string frameName(ERarity rarity) => rarity switch
    {
        ERarity.Green => "FrameGreen",
        ERarity.Blue => "FrameBlue",
        ERarity.Purple => "FramePurple",
        ERarity.Golden => "FrameGolden",
        ERarity.Red => "FrameRed",
        _ => "FrameWhite",
    };

    public void SetData(GearHolding? holding)
    {
        gear = holding;
        if (holding?.Gear is not { } config)
        {
            DebugLog.LogError("Gear is null!", Category);
            Object.SetActive(false);
            return;
        }
        Object.SetActive(true);
        if (GearFrame is not null) GearFrame.SpriteName = frameName(config.Rarity);
        if (GearImage is not null && GearImage.MainTexture?.Name != config.Icon)
            Global?.BundleManager?.SetUITexture(GearImage, IconBundle, config.Icon, null);
    }
}
