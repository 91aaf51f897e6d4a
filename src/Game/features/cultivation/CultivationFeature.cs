/*
 * Plugs the gear, bag, refining and skill screens into the game by overriding the lists a
 * FeatureModule offers. Templates are registered through one call, while home entry, links, screen
 * doors, scripts and sprites are properties that build a new list on each read. Most entries hold
 * lambdas, so an intent is created only when its entry is used and carries no state from an
 * earlier opening.
 */
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Features.Cultivation.Bags;
using Orlin.ProjectMirel.Features.Cultivation.Lianhua;
using Orlin.ProjectMirel.Features.Cultivation.Luggage;
using Orlin.ProjectMirel.Features.Cultivation.Refiner;
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;
using Orlin.ProjectMirel.Features.Skills;

namespace Orlin.ProjectMirel.Features.Cultivation;

/// <summary>Inventory and cultivation: the refining button, the gear strengthen screen, and the gear, skill and refining links.</summary>
public sealed class CultivationFeature : FeatureModule
{
    /// <summary>The name of its button on the home screen's top bar.</summary>
    public const string RefiningButton = "btnLianHua";

    public override void RegisterTemplates(Templates templates)
    {
        GearStrengthenTemplates.Register(templates);
        BagTemplates.Register(templates);
        LianHuaTemplates.Register(templates);
        LuggageTemplates.Register(templates);
        RefinerTemplates.Register(templates);
    }

    public override IEnumerable<HomeEntry> HomeEntries =>
        [new(RefiningButton, () => HomeFeatures.Open(new LianHuaIntent(-1), hide: true, effects: true, frees: false)) { Caption = "炼化", Cell = 50 }];

    /// <summary>
    /// Each link is keyed by a number and turns the link's parameters and a passed object into an
    /// intent. For 5, Param1 counts from 1 and the tab from 0, so Param1 of 1 selects tab value 0.
    /// The "as" casts pass null when the object is of another type.
    /// </summary>
    public override IEnumerable<NavigationLink> Links =>
    [
        NavigationLink.To(5, (link, o) => new GearStrengthenIntents(o as GearHolding, (GearStrengthenIntents.ETab)(link.Param1 - 1))),
        NavigationLink.To(7, (_, o) => new LuggageSkillUpgradeIntents(o as SkillHolding)),
        NavigationLink.To(8, (link, _) => new LianHuaIntent(link.Param1) { ChooseLianHuaType = link.Param1 }),
    ];

    /// <summary>
    /// GearBag and GearBagSell open the same intent type; only InitSellMode tells them apart.
    /// </summary>
    public override IEnumerable<ScreenDoor> Screens =>
    [
        ScreenDoor.Of(ScreenDoors.GearBag, () => new GearBagIntents()),
        ScreenDoor.Of(ScreenDoors.GearBagSell, () => new GearBagIntents { InitSellMode = true }),
        ScreenDoor.Of(ScreenDoors.GearStrengthen, () => new GearStrengthenIntents(null, GearStrengthenIntents.ETab.Levelup)),
        ScreenDoor.Of(ScreenDoors.Refining, () => new LianHuaIntent(-1)),
    ];

    /// <summary>
    /// Items() is a call because its steps share a captured "used" flag; each read of this list
    /// therefore starts with that flag false.
    /// </summary>
    public override IEnumerable<ScreenScript> Scripts =>
        [CultivationScripts.Items(), PopupScripts.GainItem, PopupScripts.ItemPopup, PopupScripts.SkillPopup, PopupScripts.GearResult, PopupScripts.GearDetails,
         GearStrengthenScripts.Gear, GearStrengthenScripts.Refine, LuggageScripts.Luggage, LuggageScripts.LuggageSell, LuggageScripts.HeroRows, BagScripts.Bag, BagScripts.BagSell, BagScripts.Items, LianHuaScripts.Refine, LianHuaScripts.Pick];

    /// <summary>The hero row's button words.</summary>
    public override IEnumerable<SpriteArt> Sprites =>
    [
        new SpriteArt(UILgCardDisplayer.VIEWER_BUTTON_FOREGROUND, () => UiSprites.Words("强化", ArtPalette.Gold)),
        new SpriteArt(UILgCardDisplayer.MAKER_BUTTON_FOREGROUND, () => UiSprites.Words("召唤", ArtPalette.Paper)),
        new SpriteArt(UILgCardDisplayer.SELLER_BUTTON_FOREGROUND, () => UiSprites.Words("选择", ArtPalette.Paper)),
    ];

    /// <summary>
    /// Pairs the bundle name LianHuaIntent uses with the folder of its templates, so the two
    /// constants must be kept in step.
    /// </summary>
    public override IEnumerable<ResourceCategory> ResourceCategories => [new(LianHuaIntent.Bundle, LianHuaTemplates.Folder)];
}
