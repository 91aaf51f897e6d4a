namespace Orlin.ProjectMirel.Resources;

/// <summary>The picture shown where a texture could not be loaded: the engine's missing-picture checker, which a missing sprite shows too.</summary>
public static class MissingArt
{
    public static Texture Picture => TextureFactory.Missing;
}
