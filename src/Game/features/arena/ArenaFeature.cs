/*
 * Plugs the arena into the game by overriding FeatureModule's members, each handing over one kind
 * of contribution. The Ladder card is the shared piece: the hub lists it, the sprite art takes its
 * picture name from it, and the arena scripts find the hub button by its name. Card, stack door
 * and link 4 all lead to a new ArenaIntent.
 */
using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>The arena: its screens' templates, its hub card, the arena and red-pack links and the arena's route.</summary>
public sealed class ArenaFeature : FeatureModule
{
    public override void RegisterTemplates(Engine.Templates templates) => ArenaTemplates.Register(templates);

    public override IEnumerable<ScreenScript> Scripts => [ArenaScripts.Ladder, ArenaScripts.Ranks, ArenaScripts.Rules, ArenaScripts.Fight, ArenaScripts.RedPack, ArenaScripts.Shop];

    internal static readonly HubCard Ladder = new("btnPVP", "竞技场", "game_mode02", 1, _ => HomeFeatures.Open(new ArenaIntent(), hide: true, effects: true, frees: true))
    {
        Function = FunctionType.PVP,
        ClosedText = "竞技场在{0}级开放",
    };

    public override IEnumerable<HubCard> HubCards => [Ladder];

    /// <summary>
    /// Takes the name from the card, so changing the card's picture keeps the drawn sprite in step.
    /// </summary>
    public override IEnumerable<SpriteArt> Sprites => UiSprites.HubPicture(Ladder.Picture, Shapes.Sword, new Color(0.95f, 0.4f, 0.3f));

    public override IEnumerable<StackDoor> Stacks => [new StackDoor(IntentStackPolicyType.Arena, _ => new ArenaIntent())];

    public override IFiguresUnderBoards FiguresUnderBoards => new LadderFigures();

    /// <summary>The ladder's figures stand above the interface; a board over the arena hides them.</summary>
    sealed class LadderFigures : IFiguresUnderBoards
    {
        /// <summary>
        /// Looks the arena up at each call, so this object holds no screen; with no arena present
        /// the call does nothing.
        /// </summary>
        public void ShowFigures(bool active) => UIArena.Arena?.ActivateFunnyRenderers(active);
    }

    public override IEnumerable<NavigationLink> Links =>
    [
        NavigationLink.To(4, (_, _) => new ArenaIntent()),
        NavigationLink.To(26, (_, _) => new RedPackIntent(C2SRedPackListReq.TypeEnum.Normal)),
        NavigationLink.To(27, (_, _) => new RedPackIntent(C2SRedPackListReq.TypeEnum.Guild)),
    ];

    public override IEnumerable<ResourceCategory> ResourceCategories => [new(UIArena.ResCategory, ArenaTemplates.Directory)];
}
