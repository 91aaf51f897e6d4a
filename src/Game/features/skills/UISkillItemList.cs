namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>The skill bag's virtual list of skill rows.</summary>
public sealed class UISkillItemList : OrlinUIReusableListAnimator<HoldingCouple>;
