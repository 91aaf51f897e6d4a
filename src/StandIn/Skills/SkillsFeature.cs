namespace StandIn.Skills;

/// <summary>Raising a skill's star from copies of it and skill stones.</summary>
public sealed class SkillsFeature : StandInFeature
{
    public override void Register(StandInServer server) => SkillUpgradeRequests.Register(server);
}
