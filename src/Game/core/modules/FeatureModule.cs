using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Core.Modules;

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

    /// <summary>
    /// The doors the feature opens to the house: objects of the house's own door types (a screen it opens by name, a
    /// popup it shows, an answer it gives), which the house asks for by their type and never by the feature.
    /// </summary>
    public virtual IEnumerable<object> Doors => [];

    /// <summary>The client's samples and routes that show this feature.</summary>
    public virtual IEnumerable<ScreenScript> Scripts => [];

    /// <summary>What the feature lets go of whenever the client leaves a scene (a board it keeps across its screens).</summary>
    public virtual void SceneLeft() { }

    /// <summary>What the feature forgets when the player logs out, so that the next login begins from nothing.</summary>
    public virtual void LoggedOut() { }
}
