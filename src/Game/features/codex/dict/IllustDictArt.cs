using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>
/// The illustrated dictionary's sprites of the shared atlas: the profession, gear-slot and skill-type marks of its
/// slots, the words of each tab's five filter buttons, and the masks over a locked and over a still unknown entry.
/// </summary>
public static class IllustDictArt
{
    static readonly string[] FilterTabs = ["mireler", "gear", "skill"];

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        .. new Shapes.Emblem[] { Shapes.Shield, Shapes.Sword, Shapes.Flame, Shapes.Rune }
            .Select((e, i) => new SpriteArt("IllustDict4_profes_type_icon_" + i, () => UiSprites.Badge(e, ArtPalette.FromName(((EHeroProfession)i).ToString())))),
        .. new Shapes.Emblem[] { Shapes.Helmet, Shapes.Sword, Shapes.Armor, Shapes.Ring }
            .Select((e, i) => new SpriteArt("IllustDict4_geartype_icon_" + i, () => UiSprites.Badge(e, ArtPalette.Paper))),
        .. new[] { "队", "援", "被", "杀" }
            .Select((word, i) => new SpriteArt("IllustDict4_skilltype_icon_" + (i + 1), () => WordBadge(word, ArtPalette.FromName(((ESkillType)i).ToString(), 0.6f, 0.7f)))),
        .. FilterTabs.SelectMany((tab, t) => Enumerable.Range(0, 5).Select(i =>
            new SpriteArt("IllustDict4_button_text_filter_" + tab + "0" + i, () => UiSprites.Label(WordDefines.UI_IllustDict_FilterNames[1 + 6 * t + i], ArtPalette.Paper)))),
        new SpriteArt("IllustDict4_mask_inactive", () => new Canvas(64, 64).RoundRect(0, 0, 64, 64, 10, ArtPalette.Ink.WithAlpha(0.6f)), SpriteBorder.All(12)),
        new SpriteArt("IllustDict4_mask_unknown", () => new Canvas(64, 64).Circle(32, 32, 26, ArtPalette.Ink.WithAlpha(0.85f)).Words("?", 32, 32, 34, ArtPalette.Muted)),
    ];

    /// <summary>A round badge carrying one word.</summary>
    static Canvas WordBadge(string word, Color fill) =>
        new Canvas(40, 40).Circle(20, 20, 19, ArtPalette.Ink).Circle(20, 20, 17, fill).Ring(20, 20, 18, 2, ArtPalette.Gold).Words(word, 20, 20, 22, ArtPalette.Paper);
}
