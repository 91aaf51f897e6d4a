/*
 * Registers the skill screens with the game by listing templates, sprites, screen doors, scripts
 * and resource folders, each built or named by other skill classes.
 */
using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>The skill bag and the skill upgrader with its pickers.</summary>
public sealed class SkillsFeature : FeatureModule
{
    public override void RegisterTemplates(Templates templates) => SkillTemplates.Register(templates);

    public override IEnumerable<SpriteArt> Sprites => SkillsArt.Sprites();

    /// <summary>
    /// The bag and sell doors open the same SkillBagIntents, which differ only in InitSellMode;
    /// each door holds a factory, so the intents are created when it is invoked.
    /// </summary>
    public override IEnumerable<ScreenDoor> Screens =>
    [
        ScreenDoor.Of(ScreenDoors.SkillBag, () => new SkillBagIntents()),
        ScreenDoor.Of(ScreenDoors.SkillBagSell, () => new SkillBagIntents { InitSellMode = true }),
        ScreenDoor.Of(ScreenDoors.SkillUpgrade, () => new LuggageSkillUpgradeIntents()),
    ];

    public override IEnumerable<ScreenScript> Scripts => [SkillScripts.Skills, SkillScripts.Upgrade, SkillScripts.Upgraded];

    public override IEnumerable<ResourceCategory> ResourceCategories => [new(SkillBagIntents.Bundle, SkillTemplates.BagFolder)];
}
