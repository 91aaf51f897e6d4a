namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A skill fragment with the player's holding of it, for the fragment screens.</summary>
public sealed class SkillFragmentContent(SkillFragment skillFragment)
{
    public SkillFragment SkillFragment { get; } = skillFragment;

    public ItemHolding? SkillFragmentHolding { get; set; }
}
