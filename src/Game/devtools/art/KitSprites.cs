using System.Runtime.CompilerServices;

namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>The art kit's sprites in the form the UI kit's atlases take them, painted only when an atlas is painted.</summary>
public static class KitSprites
{
#pragma warning disable CA2255 // The UI kit sits under the art kit and cannot name it; the assembly's load is the one moment before any atlas is asked for.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void HandOver() => KitAtlas.ComplexSprites = Of(UiSprites.Complex);

    /// <summary>The sprites that list gives, each painted by the kit when the atlas is.</summary>
    public static Func<IEnumerable<KitSprite>> Of(Func<IEnumerable<SpriteArt>> sprites) =>
        () => sprites().Select(s => new KitSprite(s.Name, () => s.Paint().ToTexture(s.Name), s.Border));
}
