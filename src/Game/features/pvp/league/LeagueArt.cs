using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Widgets;

namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>The league playoffs' sprites of the shared atlas, painted in the kit's style.</summary>
public static class LeagueArt
{
    static readonly SpriteBorder Slice8 = SpriteBorder.All(8);
    static readonly string[] RoundNumbers = ["第一局", "第二局", "第三局", "第四局", "第五局"];

    /// <summary>The league playoffs' sprites: the round numbers of the fight reports, the winner's and the supporter's marks and the winner's glow.</summary>
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        .. RoundNumbers.Select((words, i) => new SpriteArt("Makyou4_text_report_num_" + (i + 1), () => UiSprites.Label(words, ArtPalette.Shade(ArtPalette.Gold, 0.75f)))),
        new SpriteArt("Makyou_icon_win", () => UiSprites.Label("胜", ArtPalette.Gold)),
        new SpriteArt("Makyou_icon_supported", () => UiSprites.Badge(Shapes.Heart, ArtPalette.Alert)),
        new SpriteArt("Makyou_win_glow", () => UiSprites.Board(64, ArtPalette.Shade(ArtPalette.Gold, 0.35f), ArtPalette.Gold), Slice8),
    ];
}
