using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Widgets;

/// <summary>The art kit's shared UI atlas as shipped, or the home screen's sprites of it painted on the spot when the file is absent.</summary>
public static class HomeArt
{
    public const string AtlasPath = "Atlas/Complex";
    public const string BackgroundPath = "Texture/WallPaper/MainStage";

    static readonly string[] Used =
    [
        "Panel_Board", "Panel_Inner", "Panel_Title", "bg_normal", "bg_select", "Button_Close", "ButtonLarge_Normal", "ButtonLarge_Pressed",
        "Button_Normal", "Button_Pressed", "HeadFrame_0", "RedDot", "Badge", "Plus", "Coin", "Crystal", "Statima", "Bar_Back", "Bar_Exp", "star", "Veil",
        "HeavySwordsman", "LightSwordsman", "Fighter", "Mage",
        "MainHero_White", "MainHero_Green", "MainHero_Blue", "MainHero_Purple", "MainHero_Gold",
    ];

    static Atlas? _painted;

    public static Atlas Atlas()
    {
        if (BuiltInResources.Load<Atlas>(AtlasPath) is { } shipped && shipped.HasSprite("MainHero_Gold")) return shipped;
        if (_painted is not null) return _painted;
        var builder = new AtlasBuilder("Complex");
        foreach (var sprite in UiSprites.Complex().Where(s => Used.Contains(s.Name) || s.Name.StartsWith("Newf_", StringComparison.OrdinalIgnoreCase)))
            builder.Add(sprite.Name, sprite.Paint().ToTexture(sprite.Name), sprite.Border);
        return _painted = builder.Build();
    }

    public const string StageAtlasPath = "Atlas/MainScene";

    /// <summary>The home stage's city atlas as shipped, or painted by the art kit when the file is not there (a data folder without art).</summary>
    public static Atlas StageAtlas()
    {
        var sprites = UiSprites.MainStage().ToList();
        if (BuiltInResources.Load<Atlas>(StageAtlasPath) is { } shipped && sprites.All(s => shipped.HasSprite(s.Name))) return shipped;
        var builder = new AtlasBuilder("MainScene");
        foreach (var sprite in sprites) builder.Add(sprite.Name, sprite.Paint().ToTexture(sprite.Name), sprite.Border);
        return builder.Build();
    }

    /// <summary>The home stage's background picture, or a plain sky when the package has none.</summary>
    public static Texture Background() =>
        BuiltInResources.Load<Texture>(BackgroundPath) ?? TextureFactory.Gradient(8, 128, Color.FromBytes(70, 96, 150), Color.FromBytes(30, 34, 52), "home_sky");
}
