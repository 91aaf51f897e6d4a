using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>The skill-fragment screens' sprites of the shared atlas, painted in the kit's style.</summary>
public static class RobberyArt
{
    static readonly SpriteBorder Slice8 = SpriteBorder.All(8);
    static readonly string[] FragmentPlaces = ["一", "二", "三", "四", "五"];

    /// <summary>
    /// The skill-fragment screens' sprites: the combinable skill rows and their name plates, the fragment circle's
    /// seats, place numbers, joining lines and count bubble, the protection marks and the robbery target's plinth.
    /// </summary>
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new SpriteArt("FragCom_Frame", () => UiSprites.Board(64, ArtPalette.BoardLight, ArtPalette.Muted), Slice8),
        new SpriteArt("FragCom_Frame_Selected", () => UiSprites.Board(64, ArtPalette.BoardLight, ArtPalette.Gold), Slice8),
        new SpriteArt("FragPop_name_base", () => UiSprites.Bar(120, 28, ArtPalette.Board), Slice8),
        new SpriteArt("FragPop_name_selected", () => UiSprites.Bar(120, 28, ArtPalette.Shade(ArtPalette.Gold, 0.6f)), Slice8),
        new SpriteArt("FragSlotSeat", () => FragmentSeat()),
        new SpriteArt("FragCenterSeat", () => new Canvas(160, 160).Circle(80, 80, 79, ArtPalette.Ink).Circle(80, 80, 75, ArtPalette.Board)
            .Ring(80, 80, 72, 3, ArtPalette.Gold).Ring(80, 80, 60, 1, ArtPalette.Shade(ArtPalette.Gold, 0.6f))),
        new SpriteArt("FragBubble", () => UiSprites.Dot(ArtPalette.Alert, 28)),
        new SpriteArt("FragCanCombine", () => UiSprites.Label("可合成", ArtPalette.Action)),
        new SpriteArt("FragProtected", () => UiSprites.Badge(Shapes.Shield, ArtPalette.Gold)),
        new SpriteArt("FragRobPlinth", () => new Canvas(160, 40).RoundRect(0, 4, 160, 32, 16, ArtPalette.Ink.WithAlpha(0.7f)).RoundRect(8, 8, 144, 22, 11, ArtPalette.BoardLight)),
        new SpriteArt("FragPopWin", () => UiSprites.Label("胜利", ArtPalette.Shade(ArtPalette.Gold, 0.8f))),
        new SpriteArt("FragPopLose", () => UiSprites.Label("失败", ArtPalette.Muted)),
        new SpriteArt("FragEmpty", () => UiSprites.Emblem(Shapes.Scroll, ArtPalette.Muted, 96)),
        .. FragmentPlaces.Select((place, i) => new SpriteArt("frag" + (i + 1), () => UiSprites.Label(place, ArtPalette.Shade(ArtPalette.Gold, 0.7f)))),
        .. FragmentPlaces.Select((_, i) => new SpriteArt("FragLine" + (i + 1), () => new Canvas(12, 12).Circle(6, 6, 5, ArtPalette.Gold))),
    ];

    /// <summary>A fragment's round seat on the circle: dark, rimmed in gold.</summary>
    static Canvas FragmentSeat() =>
        new Canvas(96, 96).Circle(48, 48, 47, ArtPalette.Ink).Circle(48, 48, 43, ArtPalette.Board).Ring(48, 48, 44, 3, ArtPalette.Shade(ArtPalette.Gold, 0.8f));
}
