/*
 * Lists the trial's sprites as pairs of a name and a painting function, so that building the list
 * paints nothing yet. Templates ask for these sprites by name, for example SJColumnPlace for a
 * column's place and SJChestSilver for a ring row, so a renamed entry must be renamed there too.
 * Plain shapes come from UiSprites, while StageStone and ClearStamp draw on a canvas of their own.
 */
using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>The trial tower's sprites of the shared atlas, painted in the kit's style.</summary>
public static class TrialArt
{
    /// <summary>
    /// The stretched boards, bars and the sky share this border of 8 on each side; it suits art
    /// whose corners stay within 8 pixels, since only what lies inside the border is stretched.
    /// </summary>
    static readonly SpriteBorder Slice8 = SpriteBorder.All(8);
    /// <summary>
    /// One colour for each relation, used for both the sjae and the sjas prefix, so the two sets of
    /// three labels look alike.
    /// </summary>
    static readonly Color TrialSelf = new(0.35f, 0.7f, 0.45f), TrialFriend = new(0.35f, 0.6f, 0.95f), TrialStranger = new(0.75f, 0.55f, 0.3f);
    /// <summary>
    /// The boss stone takes this colour as it is; the boss report's slot and title bar take it
    /// shaded by 0.45 and 0.7, which keeps the three in one hue.
    /// </summary>
    static readonly Color TrialBoss = new(0.75f, 0.25f, 0.3f);

    /// <summary>The trial tower's sprites: the level map's stages, bosses, chests and landscape, the relation marks and the report rows.</summary>
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        .. new[] { "sjae", "sjas" }.SelectMany(prefix => new[]
        {
            new SpriteArt(prefix + "_icon_self", () => UiSprites.Label("自己", TrialSelf)),
            new SpriteArt(prefix + "_icon_friend", () => UiSprites.Label("好友", TrialFriend)),
            new SpriteArt(prefix + "_icon_stranger", () => UiSprites.Label("路人", TrialStranger)),
        }),
        new SpriteArt("UISJBattleReportTxtVectory", () => UiSprites.Label("胜利", ArtPalette.Gold)),
        new SpriteArt("UISJBattleReportTxtFail", () => UiSprites.Label("失败", ArtPalette.Muted)),
        new SpriteArt("UISJBattleReportItemSlot", () => UiSprites.Board(64, ArtPalette.BoardLight, ArtPalette.Muted), Slice8),
        new SpriteArt("UISJBattleReportItemSlot_shen", () => UiSprites.Board(64, ArtPalette.Shade(TrialBoss, 0.45f), ArtPalette.Gold), Slice8),
        new SpriteArt("UISJBattleReportTitleBg", () => UiSprites.Bar(120, 28, ArtPalette.Board), Slice8),
        new SpriteArt("UISJBattleReportTitleBg_shen", () => UiSprites.Bar(120, 28, ArtPalette.Shade(TrialBoss, 0.7f)), Slice8),
        new SpriteArt("clear", () => ClearStamp()),
        new SpriteArt("SJStageStone", () => StageStone(new Color(0.55f, 0.6f, 0.7f), 96)),
        new SpriteArt("SJBossStone", () => StageStone(TrialBoss, 128)),
        new SpriteArt("SJStageLocked", () => UiSprites.Emblem(Shapes.Padlock, ArtPalette.Muted, 48)),
        new SpriteArt("SJStageFight", () => UiSprites.Badge(Shapes.Sword, ArtPalette.Alert)),
        new SpriteArt("SJChestSilver", () => UiSprites.Emblem(Shapes.Chest, new Color(0.8f, 0.82f, 0.88f), 48)),
        new SpriteArt("SJChestGold", () => UiSprites.Emblem(Shapes.Chest, ArtPalette.Gold, 48)),
        new SpriteArt("SJPathDot", () => UiSprites.Dot(ArtPalette.Paper.WithAlpha(0.8f), 16)),
        new SpriteArt("SJSky", () => new Canvas(64, 64).VerticalGradient(0, 64, new Color(0.3f, 0.25f, 0.5f), new Color(0.85f, 0.6f, 0.45f)), Slice8),
        new SpriteArt("SJMountains", () => UiSprites.Ridge(256, 96, new Color(0.35f, 0.3f, 0.45f), 3)),
        new SpriteArt("SJHills", () => UiSprites.Ridge(256, 72, new Color(0.3f, 0.42f, 0.35f), 5)),
        new SpriteArt("SJColumnPlace", () => UiSprites.Board(64, ArtPalette.Shade(ArtPalette.BoardLight, 0.8f), ArtPalette.Shade(ArtPalette.Gold, 0.5f)), Slice8),
        new SpriteArt("SJVacancy", () => UiSprites.Emblem(Shapes.Plus, ArtPalette.Muted, 48)),
    ];

    /// <summary>A round stone seat of a stage, rimmed in its colour.</summary>
    static Canvas StageStone(Color rim, int size)
    {
        // Half the size is both the centre and the outer limit of the radii: 48 for a stage stone
        // of 96, 64 for a boss stone of 128.
        var h = size / 2f;
        // Each circle covers the middle of the one before, so the order matters. At size 96 the
        // ink reaches 47, the rim 44 and the board 38, with the light ring at 41, halfway across
        // the visible rim. The insets are fixed, so a larger stone keeps the same rim width.
        return new Canvas(size, size).Circle(h, h, h - 1, ArtPalette.Ink).Circle(h, h, h - 4, rim).Circle(h, h, h - 10, ArtPalette.Board)
            .Ring(h, h, h - 7, 2, Color.Lerp(rim, Color.White, 0.5f));
    }

    /// <summary>The stamp a cleared stage wears: a gold ring with its word.</summary>
    static Canvas ClearStamp() =>
        new Canvas(80, 80).Ring(40, 40, 36, 5, ArtPalette.Gold).Ring(40, 40, 28, 2, ArtPalette.Gold).Words("通关", 40, 40, 20, ArtPalette.Gold);
}
