using Engine;

namespace Orlin.ProjectMirel.DevTools.Art;

public static partial class UiSprites
{
    static readonly string[] RoundNumbers = ["第一局", "第二局", "第三局", "第四局", "第五局"];

    /// <summary>The league playoffs' sprites: the round numbers of the fight reports, the winner's and the supporter's marks and the winner's glow.</summary>
    static IEnumerable<SpriteArt> League() =>
    [
        .. RoundNumbers.Select((words, i) => new SpriteArt("Makyou4_text_report_num_" + (i + 1), () => Label(words, ArtPalette.Shade(ArtPalette.Gold, 0.75f)))),
        new SpriteArt("Makyou_icon_win", () => Label("胜", ArtPalette.Gold)),
        new SpriteArt("Makyou_icon_supported", () => Badge(Shapes.Heart, ArtPalette.Alert)),
        new SpriteArt("Makyou_win_glow", () => Board(64, ArtPalette.Shade(ArtPalette.Gold, 0.35f), ArtPalette.Gold), Slice8),
    ];
}
