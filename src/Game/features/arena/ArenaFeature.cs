using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.Intents;

namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>The arena: its screens' templates, the arena and red-pack links and the arena's route.</summary>
public sealed class ArenaFeature : FeatureModule
{
    public override void RegisterTemplates(Engine.Templates templates) => ArenaTemplates.Register(templates);

    public override IEnumerable<ScreenScript> Scripts => [ArenaScripts.Ladder, ArenaScripts.Ranks, ArenaScripts.Rules, ArenaScripts.Fight, ArenaScripts.RedPack, ArenaScripts.Shop];

    public override IEnumerable<NavigationLink> Links =>
    [
        NavigationLink.To(4, (_, _) => new ArenaIntent()),
        NavigationLink.To(26, (_, _) => new RedPackIntent(C2SRedPackListReq.TypeEnum.Normal)),
        NavigationLink.To(27, (_, _) => new RedPackIntent(C2SRedPackListReq.TypeEnum.Guild)),
    ];
}
