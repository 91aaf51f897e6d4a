/*
 * Gives the task tables their row shapes; TaskRequests handles null goals, rewards and windows
 * itself.
 */
namespace StandIn.Tasks;

public sealed record TaskGoal(int Type, int Param1, int Param2);

public sealed record TaskReward(int Type, int Id, int Num);

public sealed record DailyTaskRow(int Id, TaskGoal? TaskInfo, int UnlockLevel, TaskReward[]? RewardItems);

/// <summary>
/// A PreAchievementId of 0 marks a chain's head.
/// </summary>
public sealed record AchievementRow(int Id, int PreAchievementId, TaskGoal? AchievementInfo, TaskReward[]? RewardItems);

public sealed record PickWindows(string? FirstPickEnergyTime, string? SecondPickEnergyTime);
