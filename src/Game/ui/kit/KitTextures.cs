namespace Orlin.ProjectMirel.UI.Kit;

/// <summary>The built-in pictures every screen shares, loaded once for the run.</summary>
public static class KitTextures
{
    public const string BlankPath = "Texture/TransparentBlank";

    static Texture? _blank;

    /// <summary>The clear picture a portrait shows while it has none of its own.</summary>
    public static Texture? Blank() => _blank is { IsDestroyed: false } blank ? blank : _blank = BuiltInResources.Load<Texture>(BlankPath);
}
