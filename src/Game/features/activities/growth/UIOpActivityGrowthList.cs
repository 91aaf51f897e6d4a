namespace Orlin.ProjectMirel.Features.Activities.Growth;

/// <summary>The growth fund's step rows, by the step's index in the global table.</summary>
public sealed class UIOpActivityGrowthList : OrlinUIReusableListAnimator<int>;
