/*
 * Plugs the campaign and the activity dungeons into the game by overriding the feature module's
 * hooks for templates, scripted routes, home and hub buttons, stack doors and navigation links.
 * The hooks keep no state of their own, and the intents are built inside lambdas, so each opening
 * gets a new one. The campaign card is a single shared object: the hub list, the sprite list and
 * the scripted route that presses it all read the same instance.
 */
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Features.Pve.Activity;
using Orlin.ProjectMirel.Features.Pve.Chapter;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;
using Orlin.ProjectMirel.Features.Pve.Templates;

namespace Orlin.ProjectMirel.Features.Pve;

/// <summary>The campaign: its screens' templates, its hub card, the activity dungeons' home button, the campaign links and routes.</summary>
public sealed class PveFeature : FeatureModule
{
    /// <summary>The name of its button on the home screen's top bar.</summary>
    public const string ActivityButton = "btnActivity";

    public override void RegisterTemplates(Engine.Templates templates) => PveTemplates.Register(templates);

    public override IEnumerable<ScreenScript> Scripts => [PveScripts.PlayPoint, PveScripts.ActivityDungeons, PveScripts.Campaign, PveScripts.Chapter, PveScripts.Fight, PveScripts.RecordReplay, PveScripts.DropTips];

    public override IEnumerable<HomeEntry> HomeEntries =>
        [new(ActivityButton, () => HomeFeatures.Open(new ActivityChooseIntent(), hide: true, effects: true, frees: false)) { Caption = "探索", Cell = 100 }];

    internal static readonly HubCard CampaignCard = new("btnPve", "主线关卡", "game_mode00", 0, PlayPointIntents.OpenCampaign) { RedDot = true };

    public override IEnumerable<HubCard> HubCards => [CampaignCard];

    public override IEnumerable<SpriteArt> Sprites => UiSprites.HubPicture(CampaignCard.Picture, Shapes.Flag, new Color(0.95f, 0.55f, 0.2f));

    public override ICampaignDoor Campaign => new CampaignDoor();

    /// <summary>
    /// A chapter restored this way gets -1 as its level, so it comes back with none selected.
    /// </summary>
    public override IEnumerable<StackDoor> Stacks =>
    [
        new StackDoor(IntentStackPolicyType.PVE, _ => new PveIntents()),
        new StackDoor(IntentStackPolicyType.PVEChapter, content => new PveChapterIntent(content.iParam1, -1)),
    ];

    /// <summary>
    /// Types 1 and 2 share one path through the navigation manager, while type 3 hands back an
    /// intent that already carries its chapter and level.
    /// </summary>
    public override IEnumerable<NavigationLink> Links =>
    [
        NavigationLink.To(1, (link, _) => NavigateManager.gotoPVE(link.Param1, link.Param2)),
        NavigationLink.To(2, (link, _) => NavigateManager.gotoPVE(link.Param1, link.Param2)),
        NavigationLink.To(3, (link, _) => new ActivityChooseIntent { ChoosedChapterID = link.Param1, ChoosedLevelID = link.Param2 }),
    ];
}
