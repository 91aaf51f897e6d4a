using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Door = Orlin.ProjectMirel.Root.Modules.DoorKind<Orlin.ProjectMirel.Root.Modules.FeatureModule>;

namespace Orlin.ProjectMirel.Root.Modules;

/// <summary>
/// What one feature folder gives the host: each member makes one thing the host asks of every feature, and its
/// default gives nothing, so a feature overrides only what it has. The host finds the features itself
/// (<see cref="FeatureModules"/>); a new feature is a new folder with its own module, and no list elsewhere grows.
/// </summary>
public abstract class FeatureModule
{
    /// <summary>The feature's templates built in code.</summary>
    public virtual void RegisterTemplates(Templates templates) { }

    /// <summary>The scenes the feature builds in place of the empty ones of <see cref="GameScenes.Stages"/>.</summary>
    public virtual void RegisterScenes(EngineHost host) { }

    /// <summary>What the home screen's buttons open of this feature.</summary>
    public virtual IEnumerable<HomeEntry> HomeEntries => [];

    /// <summary>The feature's play modes on the play-mode hub.</summary>
    public virtual IEnumerable<HubCard> HubCards => [];

    /// <summary>The feature's own sprites of the shared atlas, painted by the art kit in its style.</summary>
    public virtual IEnumerable<SpriteArt> Sprites => [];

    /// <summary>The resource categories the feature's screens load that the shipped build-target file does not describe.</summary>
    public virtual IEnumerable<ResourceCategory> ResourceCategories => [];

    /// <summary>The drop-source link types that lead into this feature.</summary>
    public virtual IEnumerable<NavigationLink> Links => [];

    // The doors the feature opens to the house: objects of the house's own door types, which the house (or another
    // feature) asks for by their type and never by the feature. Each door type has its member here, so that the start
    // can tell a door no module opens, or one two modules open, before anything asks for it (see DoorKinds).

    /// <summary>The screens the house opens by their names (<see cref="ScreenDoors"/>).</summary>
    public virtual IEnumerable<ScreenDoor> Screens => [];

    /// <summary>The screens of the standard stacks the feature makes, one per stack type.</summary>
    public virtual IEnumerable<StackDoor> Stacks => [];

    /// <summary>What the feature readies ahead, while the window opens, for a screen of its own the start shows first.</summary>
    public virtual IEnumerable<WarmUpDoor> WarmUps => [];

    /// <summary>What the feature's screens hear of the player's changes.</summary>
    public virtual IPlayerListener? PlayerListener => null;

    /// <summary>The feature's figures that a message board hides.</summary>
    public virtual IFiguresUnderBoards? FiguresUnderBoards => null;

    /// <summary>The feature's figures that the full hero picture hides.</summary>
    public virtual IFiguresUnderFullImage? FiguresUnderFullImage => null;

    /// <summary>What the start-up and the scene manager ask of the battle.</summary>
    public virtual IBattleDoor? Battle => null;

    public virtual ICampaignDoor? Campaign => null;

    public virtual IEscortDoor? Escort => null;

    public virtual IHomeStageFigures? HomeStageFigures => null;

    public virtual INameChangePanel? NameChange => null;

    public virtual IMysteryShopNotice? MysteryShopNotice => null;

    public virtual IThingDetails? ThingDetails => null;

    public virtual INewHeroesShow? NewHeroes => null;

    public virtual IQiPropsBoard? QiProps => null;

    public virtual IPlayerCards? PlayerCards => null;

    public virtual IRewardPickPopups? RewardPicks => null;

    /// <summary>What breaks a door's rule among the modules (see <see cref="DoorKind{TModule}"/>), each naming the modules and the door.</summary>
    internal static IEnumerable<string> DoorFaults(IReadOnlyList<FeatureModule> modules) => DoorKinds.SelectMany(k => k.Faults(modules));

    /// <summary>Every door of that type the modules open, in the modules' order; null when no member above opens that type.</summary>
    internal static object[]? Opened(Type door, IReadOnlyList<FeatureModule> modules) =>
        DoorKinds.Any(k => k.Type == door) ? [.. DoorKinds.Where(k => k.Type == door).SelectMany(k => modules.SelectMany(k.Opened))] : null;

    /// <summary>Every door member above, with what the house asks of it.</summary>
    static readonly Door[] DoorKinds =
    [
        Door.Keyed(nameof(Screens), m => m.Screens, d => d.Name, ScreenDoors.Names),
        Door.Keyed(nameof(Stacks), m => m.Stacks, d => d.Type.ToString(), Enum.GetNames<IntentStackPolicyType>()),
        Door.ManyListed(nameof(WarmUps), m => m.WarmUps),
        Door.ManyListed(nameof(Links), m => m.Links),
        Door.ManyListed(nameof(Sprites), m => m.Sprites),
        Door.Many(nameof(PlayerListener), m => m.PlayerListener),
        Door.Many(nameof(FiguresUnderBoards), m => m.FiguresUnderBoards),
        Door.Many(nameof(FiguresUnderFullImage), m => m.FiguresUnderFullImage),
        Door.Alone(nameof(Battle), m => m.Battle),
        Door.Alone(nameof(Campaign), m => m.Campaign),
        Door.Alone(nameof(Escort), m => m.Escort),
        Door.Alone(nameof(HomeStageFigures), m => m.HomeStageFigures),
        Door.Alone(nameof(NameChange), m => m.NameChange),
        Door.Alone(nameof(MysteryShopNotice), m => m.MysteryShopNotice),
        Door.Alone(nameof(ThingDetails), m => m.ThingDetails),
        Door.Alone(nameof(NewHeroes), m => m.NewHeroes),
        Door.Alone(nameof(QiProps), m => m.QiProps),
        Door.Alone(nameof(PlayerCards), m => m.PlayerCards),
        Door.Alone(nameof(RewardPicks), m => m.RewardPicks),
    ];

    /// <summary>The client's samples and routes that show this feature.</summary>
    public virtual IEnumerable<ScreenScript> Scripts => [];

    /// <summary>What the feature lets go of whenever the client leaves a scene (a board it keeps across its screens).</summary>
    public virtual void SceneLeft() { }

    /// <summary>What the feature forgets when the player logs out, so that the next login begins from nothing.</summary>
    public virtual void LoggedOut() { }
}
