using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Features.Home;

/// <summary>The home stage's pictures: its city atlas and its background.</summary>
public static class HomeArt
{
    public const string BackgroundPath = "Texture/WallPaper/MainStage";
    public const string StageAtlasPath = "Atlas/MainScene";

    /// <summary>The home stage's city atlas, shipped or painted by the art kit.</summary>
    public static Atlas StageAtlas() => KitAtlas.Load(StageAtlasPath, KitSprites.Of(UiSprites.MainStage));

    /// <summary>The home stage's background picture, or a plain sky when the package has none.</summary>
    public static Texture Background() =>
        BuiltInResources.Load<Texture>(BackgroundPath) ?? TextureFactory.Gradient(8, 128, Color.FromBytes(70, 96, 150), Color.FromBytes(30, 34, 52), "home_sky");
}
