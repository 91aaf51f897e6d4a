using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.Protocol;

/// <summary>The arena and red-pack links.</summary>
public sealed class ArenaFeature : FeatureModule
{
    public override IEnumerable<NavigationLink> Links =>
    [
        NavigationLink.To(4, (_, _) => new ArenaIntent()),
        NavigationLink.To(26, (_, _) => new RedPackIntent(C2SRedPackListReq.TypeEnum.Normal)),
        NavigationLink.To(27, (_, _) => new RedPackIntent(C2SRedPackListReq.TypeEnum.Guild)),
    ];
}
