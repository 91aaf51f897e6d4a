namespace Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>One dictionary entry: exactly one of the hero, the gear or the skill is set.</summary>
public sealed class IllustDictUniformData
{
    public HeroConfig? MirelerData { get; init; }
    public Gear? GearData { get; init; }
    public Skill? SkillData { get; init; }

    public AbstractItem? Thing => (AbstractItem?)MirelerData ?? (AbstractItem?)GearData ?? SkillData;
}
