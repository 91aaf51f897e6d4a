using Orlin.ProjectMirel.Battle.Report;

namespace Orlin.ProjectMirel.Battle;

/// <summary>
/// What a battle starts from beside its report: its kind, the stage fought (a campaign level, an activity level's or a
/// challenge's formation; -1 for a battle of no stage) and, for a campaign level, whether the player had passed it and
/// had challenged it before, which decide its stories. The feature that starts the battle hands it to the battle's
/// door whole; the battle reads it back whole when it begins.
/// </summary>
public readonly record struct BattleStart(BattleReportType Type, int StageId = -1, bool Passed = true, bool Challenged = false);
