using StandIn.Battles;

namespace StandIn.Campaign;

/// <summary>
/// Judges a level's task from the battle the stand-in fought: the task is done when the battle was won and every one
/// of its goals holds. A goal of a kind this judge does not know is never met.
/// </summary>
public static class StageTaskGoals
{
    /// <summary>"三回合内获得胜利": won in at most <c>Param1</c> rounds.</summary>
    public const int WinWithinRounds = 1;

    /// <summary>"己方无人阵亡": fewer than <c>Param1</c> of the own side fell (1: none).</summary>
    public const int FewerOwnFallen = 2;

    /// <summary>True when the won battle meets every goal; else false with the first goal it missed.</summary>
    public static bool Met(StageTaskRow task, BattleReportProto report, out string missed)
    {
        missed = "";
        if (!report.WinnerIsLeft)
        {
            missed = "the battle was lost";
            return false;
        }
        foreach (var goal in task.TaskGoals ?? [])
        {
            missed = Missed(goal, report);
            if (missed.Length == 0) continue;
            if (goal.ActionType is not (WinWithinRounds or FewerOwnFallen)) Log.Warning("StandIn", $"task {task.Id}: {missed}");
            return false;
        }
        return true;
    }

    /// <summary>What the won battle missed of the goal, or "" when it met it.</summary>
    static string Missed(StageTaskGoalRow goal, BattleReportProto report)
    {
        switch (goal.ActionType)
        {
            case WinWithinRounds:
                int rounds = report.Rounds.Count;
                return rounds <= goal.Param1 ? "" : $"{rounds} rounds, at most {goal.Param1} allowed";
            case FewerOwnFallen:
                int fallen = ReportFacts.FallenOf(report, left: true);
                return fallen < goal.Param1 ? "" : $"{fallen} of the own side fell, fewer than {goal.Param1} allowed";
            default:
                return $"goal kind {goal.ActionType} is not one this stand-in judges";
        }
    }
}
