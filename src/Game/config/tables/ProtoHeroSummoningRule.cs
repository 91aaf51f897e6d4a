namespace Orlin.ProjectMirel.Config;

/// <summary>How many fragments summon a hero.</summary>
public sealed class ProtoHeroSummoningRule
{
    public int FragmentID;
    public int HeroID;
    public int SummoningRequirement;
}
