using Orlin.ProjectMirel.UI;

/// <summary>The skill bag's virtual list of skill rows.</summary>
public sealed class UISkillItemList : OrlinUIReusableListAnimator<HoldingCouple>;
