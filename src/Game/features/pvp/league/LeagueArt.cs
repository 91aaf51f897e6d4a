using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>The league's sprites of the shared atlas, painted in the kit's style.</summary>
public static class LeagueArt
{
    static readonly SpriteBorder Slice8 = SpriteBorder.All(8);
    static readonly string[] RoundNumbers = ["第一局", "第二局", "第三局", "第四局", "第五局"];
    static readonly string[] DivisionNames = ["青铜组I", "青铜组II", "青铜组III", "白银组I", "白银组II", "白银组III", "黄金组I", "黄金组II", "黄金组III", "钻石组I", "钻石组II", "钻石组III"];
    static readonly Color[] DivisionTiers = [new(0.72f, 0.45f, 0.25f), new(0.7f, 0.74f, 0.8f), new(0.95f, 0.78f, 0.25f), new(0.45f, 0.8f, 0.95f)];

    /// <summary>
    /// The league's sprites: the playoffs' round numbers of the fight reports, the winner's and the supporter's marks
    /// and the winner's glow; and the twelve divisions (four tiers of three steps), a large and a small badge each
    /// and the name plate lit or dim.
    /// </summary>
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        .. RoundNumbers.Select((words, i) => new SpriteArt("Makyou4_text_report_num_" + (i + 1), () => UiSprites.Label(words, ArtPalette.Shade(ArtPalette.Gold, 0.75f)))),
        new SpriteArt("Makyou_icon_win", () => UiSprites.Label("胜", ArtPalette.Gold)),
        new SpriteArt("Makyou_icon_supported", () => UiSprites.Badge(Shapes.Heart, ArtPalette.Alert)),
        new SpriteArt("Makyou_win_glow", () => UiSprites.Board(64, ArtPalette.Shade(ArtPalette.Gold, 0.35f), ArtPalette.Gold), Slice8),
        .. Enumerable.Range(0, 12).SelectMany(i => new[]
        {
            new SpriteArt("hz_" + i.ToString("D4", CultureInfo.InvariantCulture), () => DivisionBadge(i, 96)),
            new SpriteArt("hz_x_" + i.ToString("D4", CultureInfo.InvariantCulture), () => DivisionBadge(i, 40)),
            new SpriteArt($"tx_lv{i / 3 + 1}_{i % 3 + 1}_selected", () => UiSprites.Label(DivisionNames[i], DivisionTiers[i / 3])),
            new SpriteArt($"tx_lv{i / 3 + 1}_{i % 3 + 1}_unselect", () => UiSprites.Label(DivisionNames[i], ArtPalette.Muted)),
        }),
    ];

    /// <summary>A division's badge: the tier's shield on a dark disc, with one star per step above it.</summary>
    static Canvas DivisionBadge(int division, int size)
    {
        var fill = DivisionTiers[division / 3];
        float r = size / 2f;
        var c = new Canvas(size, size).Circle(r, r, r - 1, ArtPalette.Ink).Circle(r, r, r * 0.88f, ArtPalette.Shade(fill, 0.4f));
        Shapes.Shield(c, size * 0.22f, size * 0.26f, size * 0.56f, fill);
        for (var star = 0; star <= division % 3; star++)
            c.Circle(r + (star - division % 3 / 2f) * size * 0.16f, size * 0.16f, size * 0.06f, ArtPalette.Gold);
        return c.Ring(r, r, r * 0.9f, Math.Max(2, size / 24), fill);
    }
}
