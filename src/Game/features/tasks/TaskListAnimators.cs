namespace Orlin.ProjectMirel.Features.Tasks;

/// <summary>The daily tab's list of tasks.</summary>
public sealed class DailyTaskAnimator : OrlinUIReusableListAnimator<DailyTask>;

/// <summary>The achievement tab's list of chains.</summary>
public sealed class AchieveAnimator : OrlinUIReusableListAnimator<AchiveGroup>;
