namespace Orlin.ProjectMirel.DevTools.Art;

public static partial class UiSprites
{
    /// <summary>The skill bag's and the skill upgrader's sprites: the bag's title, a skill stone of each rarity and the worn mark.</summary>
    static IEnumerable<SpriteArt> Skills() =>
    [
        new SpriteArt("skill_title_name", () => Heading("技能")),
        new SpriteArt("txt_skill_upgrade", () => Heading("技能升星")),
        .. ArtPalette.RarityNames.Select((_, i) => new SpriteArt("SthSkill_book_" + i, () => Emblem(Shapes.Scroll, ArtPalette.Rarity[i], 80))),
        new SpriteArt("SkillEquiped", () => Label("已装备", ArtPalette.Alert)),
    ];
}
