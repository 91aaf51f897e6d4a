using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>The tutorial's sprites of the shared atlas, painted in the kit's style.</summary>
public static class TutorialArt
{
    static readonly Color Skin = new(0.98f, 0.86f, 0.72f), SkinShade = new(0.82f, 0.62f, 0.5f);

    /// <summary>The tutorial's sprites: the pointing hand (moving and still) and the shade around a guidance hole.</summary>
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new SpriteArt("finger", () => Finger(ArtPalette.Gold)),
        new SpriteArt("finger_2", () => Finger(ArtPalette.Paper)),
        new SpriteArt("GeneralBG", () => new Canvas(16, 16).Fill(ArtPalette.Ink.WithAlpha(0.6f))),
    ];

    /// <summary>A hand whose index finger points up and to the left, at the picture's top-left corner, with a halo at the tip.</summary>
    static Canvas Finger(Color halo)
    {
        var c = new Canvas(80, 80).Glow(14, 66, 14, halo.WithAlpha(0.8f));
        c.Line(16, 64, 38, 40, 10, ArtPalette.Ink).Line(16, 64, 38, 40, 7, Skin);
        c.Polygon([new Vector2(30, 44), new Vector2(54, 52), new Vector2(70, 30), new Vector2(56, 10), new Vector2(34, 18)], ArtPalette.Ink);
        c.Polygon([new Vector2(33, 42), new Vector2(53, 49), new Vector2(66, 30), new Vector2(54, 13), new Vector2(36, 20)], Skin);
        c.Line(44, 34, 58, 26, 2, SkinShade).Line(42, 26, 54, 20, 2, SkinShade);
        return c;
    }
}
