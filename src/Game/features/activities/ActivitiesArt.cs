using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Features.Activities;

/// <summary>
/// The activities' sprites of the shared atlas: the recharge activities' price plates (an open tier on paper, the
/// selected one on gold, a claimed one dimmed), the continuous recharge's button captions (claim in two stacked
/// characters, buy in one line) and the carnival's frame round the tab of its current day.
/// </summary>
public static class ActivitiesArt
{
    static readonly SpriteBorder Slice8 = SpriteBorder.All(8);

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new SpriteArt("money_bg1", () => UiSprites.Board(64, ArtPalette.Gold, ArtPalette.Shade(ArtPalette.Gold, 0.6f)), Slice8),
        new SpriteArt("money_bg2", () => UiSprites.Board(64, ArtPalette.Paper, ArtPalette.Gold), Slice8),
        new SpriteArt("money_bg3", () => UiSprites.Board(64, ArtPalette.Muted, ArtPalette.Shade(ArtPalette.Muted, 0.6f)), Slice8),
        new SpriteArt("OaGrow_text_LingQu", () => WordsPicture(54, 62, "领", "取")),
        new SpriteArt("OaGrow_text_GouMai", () => WordsPicture(92, 28, "购买")),
        new SpriteArt("OpenServer_SignDayFrame", () => UiSprites.Board(64, ArtPalette.Gold.WithAlpha(0.12f), ArtPalette.Gold), Slice8),
    ];

    /// <summary>Words on a clear ground, one line of the picture each, outlined so they read on any button face.</summary>
    static Canvas WordsPicture(int width, int height, params string[] lines)
    {
        var c = new Canvas(width, height);
        var size = Math.Min(height / (float)lines.Length - 4, width - 6f);
        for (var k = 0; k < lines.Length; k++)
        {
            var y = height * (k + 0.5f) / lines.Length;
            c.Words(lines[k], width / 2f + 1, y + 1, size, ArtPalette.Ink).Words(lines[k], width / 2f, y, size, ArtPalette.Paper);
        }
        return c;
    }
}
