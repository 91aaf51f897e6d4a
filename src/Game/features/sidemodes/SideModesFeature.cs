/*
 * Gathers what the side modes contribute to the game: templates, screen scripts, hub cards,
 * sprites, navigation links and resource categories. Nearly all of it is delegated to the trial,
 * convoy and robbery classes; only the robbery hub card is defined here. A new screen usually
 * needs entries in several of these members.
 */
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Features.SideModes.Convoy;
using Orlin.ProjectMirel.Features.SideModes.Robbery;
using Orlin.ProjectMirel.Features.SideModes.Trial;

namespace Orlin.ProjectMirel.Features.SideModes;

/// <summary>The side modes: the trial tower's, the escort's and the skill fragments' screens, routes and hub cards, and the links to the trial map, the escort and the fragment robbery.</summary>
public sealed class SideModesFeature : FeatureModule
{
    public override void RegisterTemplates(Engine.Templates templates)
    {
        TrialTemplates.Register(templates);
        ConvoyTemplates.Register(templates);
        RobberyTemplates.Register(templates);
    }

    public override IEnumerable<ScreenScript> Scripts =>
    [
        TrialScripts.Tower, TrialScripts.Ranks, TrialScripts.ColumnEditor, TrialScripts.Columns, TrialScripts.Fight, ConvoyScripts.Sea, ConvoyScripts.Start, ConvoyScripts.Guard, ConvoyScripts.Mine, ConvoyScripts.Arrival, ConvoyScripts.List,
        ConvoyScripts.Ship, ConvoyScripts.Loot, ConvoyScripts.Fight, RobberyScripts.Fragments, RobberyScripts.Robbery, RobberyScripts.Fight,
    ];

    /// <summary>
    /// One shared instance, because HubCards shows it and Sprites draws the picture under its
    /// Picture key. The gate is a lambda, so the level is checked whenever it is called, not when
    /// the card is created.
    /// </summary>
    internal static readonly HubCard Robbery = new("btnFragmentRob", "碎片抢夺", "game_mode04", 3, hub => hub.OpenAfterExit(() => new FragmentRobCombineIntents()))
    {
        Function = FunctionType.FragmentRob,
        Gate = () => FragmentRobCombineIntents.AbleToPerform != FragmentRobCombineIntents.EState.LevelNotEnough,
        ClosedText = "碎片抢夺在{0}级开放",
    };

    public override IEnumerable<HubCard> HubCards => [ConvoyHubCard.Card, Robbery, TrialHubCard.Card];

    /// <summary>
    /// Hub pictures take their names from the cards, so renaming a card's picture carries over to
    /// its sprite.
    /// </summary>
    public override IEnumerable<SpriteArt> Sprites =>
    [
        .. UiSprites.HubPicture(ConvoyHubCard.Card.Picture, Shapes.Chest, ArtPalette.Gold),
        .. UiSprites.HubPicture(Robbery.Picture, Shapes.Gem, new Color(0.45f, 0.8f, 1f)),
        .. UiSprites.HubPicture(TrialHubCard.Card.Picture, Shapes.Rune, new Color(0.75f, 0.5f, 0.95f)),
        .. TrialArt.Sprites(),
        .. RobberyArt.Sprites(),
        .. ConvoyArt.Sprites(),
    ];

    public override IEscortDoor Escort => new EscortDoor();

    /// <summary>
    /// Links 12 and 14 create a screen intent, while 13 queues the convoy action on the navigator
    /// instead.
    /// </summary>
    public override IEnumerable<NavigationLink> Links =>
    [
        NavigationLink.To(12, (_, _) => new SmeltJourneyLevelMapIntent()),
        new(13, (navigator, _, _) => navigator.AddAction(NavigateManager.ConvoyAction)),
        NavigationLink.To(14, (_, _) => new FragmentRobCombineIntents()),
    ];

    /// <summary>
    /// Pairs each resource category with the directory its templates are registered in.
    /// </summary>
    public override IEnumerable<ResourceCategory> ResourceCategories =>
    [
        new(UISmeltJourneryMap.ResCategory, TrialTemplates.Directory),
        new(RobberyTemplates.Bundle, RobberyTemplates.Directory),
    ];
}
