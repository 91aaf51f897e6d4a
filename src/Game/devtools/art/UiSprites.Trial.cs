/*
 * Lists the trial tower's sprites as pairs of a name and a deferred painter, so building the list
 * draws nothing and a canvas is made when an entry's Paint runs. Most painters call the class's
 * common helpers, such as Label, Board and Emblem, while the stage stones, the cleared stamp and
 * the landscape bands have their own here. Entries passed Slice8 keep 8-pixel borders unstretched,
 * and the rest take the default border. The relation marks come out once per prefix, with the same
 * pictures under both names.
 */
using System.Numerics;
using Engine;

namespace Orlin.ProjectMirel.DevTools.Art;

public static partial class UiSprites
{
    static readonly Color TrialSelf = new(0.35f, 0.7f, 0.45f), TrialFriend = new(0.35f, 0.6f, 0.95f), TrialStranger = new(0.75f, 0.55f, 0.3f);
    /// <summary>
    /// Rims the boss stone as it stands and, shaded to 0.45 and 0.7, fills the "_shen" report row
    /// and title, so a change here recolours all three.
    /// </summary>
    static readonly Color TrialBoss = new(0.75f, 0.25f, 0.3f);

    /// <summary>The trial tower's sprites: the level map's stages, bosses, chests and landscape, the relation marks and the report rows.</summary>
    static IEnumerable<SpriteArt> Trial() =>
    [
        .. new[] { "sjae", "sjas" }.SelectMany(prefix => new[]
        {
            new SpriteArt(prefix + "_icon_self", () => Label("自己", TrialSelf)),
            new SpriteArt(prefix + "_icon_friend", () => Label("好友", TrialFriend)),
            new SpriteArt(prefix + "_icon_stranger", () => Label("路人", TrialStranger)),
        }),
        new SpriteArt("UISJBattleReportTxtVectory", () => Label("胜利", ArtPalette.Gold)),
        new SpriteArt("UISJBattleReportTxtFail", () => Label("失败", ArtPalette.Muted)),
        new SpriteArt("UISJBattleReportItemSlot", () => Board(64, ArtPalette.BoardLight, ArtPalette.Muted), Slice8),
        new SpriteArt("UISJBattleReportItemSlot_shen", () => Board(64, ArtPalette.Shade(TrialBoss, 0.45f), ArtPalette.Gold), Slice8),
        new SpriteArt("UISJBattleReportTitleBg", () => Bar(120, 28, ArtPalette.Board), Slice8),
        new SpriteArt("UISJBattleReportTitleBg_shen", () => Bar(120, 28, ArtPalette.Shade(TrialBoss, 0.7f)), Slice8),
        new SpriteArt("clear", () => ClearStamp()),
        new SpriteArt("SJStageStone", () => StageStone(new Color(0.55f, 0.6f, 0.7f), 96)),
        new SpriteArt("SJBossStone", () => StageStone(TrialBoss, 128)),
        new SpriteArt("SJStageLocked", () => Emblem(Shapes.Padlock, ArtPalette.Muted, 48)),
        new SpriteArt("SJStageFight", () => Badge(Shapes.Sword, ArtPalette.Alert)),
        new SpriteArt("SJChestSilver", () => Emblem(Shapes.Chest, new Color(0.8f, 0.82f, 0.88f), 48)),
        new SpriteArt("SJChestGold", () => Emblem(Shapes.Chest, ArtPalette.Gold, 48)),
        new SpriteArt("SJPathDot", () => Dot(ArtPalette.Paper.WithAlpha(0.8f), 16)),
        new SpriteArt("SJSky", () => new Canvas(64, 64).VerticalGradient(0, 64, new Color(0.3f, 0.25f, 0.5f), new Color(0.85f, 0.6f, 0.45f)), Slice8),
        new SpriteArt("SJMountains", () => Ridge(256, 96, new Color(0.35f, 0.3f, 0.45f), 3)),
        new SpriteArt("SJHills", () => Ridge(256, 72, new Color(0.3f, 0.42f, 0.35f), 5)),
        new SpriteArt("SJColumnPlace", () => Board(64, ArtPalette.Shade(ArtPalette.BoardLight, 0.8f), ArtPalette.Shade(ArtPalette.Gold, 0.5f)), Slice8),
        new SpriteArt("SJVacancy", () => Emblem(Shapes.Plus, ArtPalette.Muted, 48)),
    ];

    /// <summary>A round stone seat of a stage, rimmed in its colour.</summary>
    static Canvas StageStone(Color rim, int size)
    {
        var h = size / 2f;
        // Later circles cover earlier ones, so the order leaves concentric bands. At size 96, h is
        // 48: ink reaches radius 47, the rim 44 and the board 38, and the pale ring at 41 runs
        // midway along the rim's band. The size must stay above 20 or the inner radius is no
        // longer positive.
        return new Canvas(size, size).Circle(h, h, h - 1, ArtPalette.Ink).Circle(h, h, h - 4, rim).Circle(h, h, h - 10, ArtPalette.Board)
            .Ring(h, h, h - 7, 2, Color.Lerp(rim, Color.White, 0.5f));
    }

    /// <summary>The stamp a cleared stage wears: a gold ring with its word.</summary>
    static Canvas ClearStamp() =>
        new Canvas(80, 80).Ring(40, 40, 36, 5, ArtPalette.Gold).Ring(40, 40, 28, 2, ArtPalette.Gold).Words("通关", 40, 40, 20, ArtPalette.Gold);

    /// <summary>A band of rounded peaks, tiling sideways, for the level map's far and near layers.</summary>
    static Canvas Ridge(int w, int h, Color fill, int peaks)
    {
        var c = new Canvas(w, h);
        var points = new List<Vector2> { new(0, h) };
        // Even points are valleys at 0.6 of the height and odd ones peaks near the top, since y
        // grows downwards. The loop starts and ends on an even index, so both side edges meet at
        // the same height and the band tiles. The remainder varies the peaks without randomness:
        // for h 96 and 3 peaks they lie at 12.6, 18.6 and 13.6. Zero peaks would divide zero by
        // zero and give a NaN x.
        for (var i = 0; i <= peaks * 2; i++) points.Add(new Vector2(w * i / (peaks * 2f), i % 2 == 0 ? h * 0.6f : h * 0.1f + i * 3 % 11));
        // Together with the first point, this bottom corner closes the outline along the lower
        // edge, so the fill covers everything under the ridge line.
        points.Add(new Vector2(w, h));
        return c.Polygon(points, fill);
    }
}
