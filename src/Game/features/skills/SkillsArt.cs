using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>The skill screens' sprites of the shared atlas, painted in the kit's style.</summary>
public static class SkillsArt
{
    /// <summary>The skill bag's and the skill upgrader's sprites: the bag's title, a skill stone of each rarity and the worn mark.</summary>
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new SpriteArt("skill_title_name", () => UiSprites.Heading("技能")),
        new SpriteArt("txt_skill_upgrade", () => UiSprites.Heading("技能升星")),
        .. ArtPalette.RarityNames.Select((_, i) => new SpriteArt("SthSkill_book_" + i, () => UiSprites.Emblem(Shapes.Scroll, ArtPalette.Rarity[i], 80))),
        new SpriteArt("SkillEquiped", () => UiSprites.Label("已装备", ArtPalette.Alert)),
    ];
}
