namespace Orlin.ProjectMirel.Config;

/// <summary>One effect attached to one bone of a hero.</summary>
public sealed class HeroBoneEffectItem(int heroId, string bone, string effect)
{
    public int heroId = heroId;
    public string bone = bone;
    public string effect = effect;
}
