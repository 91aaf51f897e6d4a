namespace Orlin.ProjectMirel.DevTools.Art;

public static partial class UiSprites
{
    /// <summary>
    /// The recharge activities' price plates (an open tier on paper, the selected one on gold, a claimed one dimmed)
    /// and the carnival's frame round the tab of its current day.
    /// </summary>
    static IEnumerable<SpriteArt> Recharge() =>
    [
        new SpriteArt("money_bg1", () => Board(64, ArtPalette.Gold, ArtPalette.Shade(ArtPalette.Gold, 0.6f)), Slice8),
        new SpriteArt("money_bg2", () => Board(64, ArtPalette.Paper, ArtPalette.Gold), Slice8),
        new SpriteArt("money_bg3", () => Board(64, ArtPalette.Muted, ArtPalette.Shade(ArtPalette.Muted, 0.6f)), Slice8),
        new SpriteArt("OpenServer_SignDayFrame", () => Board(64, ArtPalette.Gold.WithAlpha(0.12f), ArtPalette.Gold), Slice8),
    ];
}
