using Orlin.ProjectMirel.Battle.Runtime;

namespace Orlin.ProjectMirel.Battle;

/// <summary>The battle's side of what the start-up, the scene manager and the session's start ask of it.</summary>
public sealed class BattleDoor : IBattleDoor
{
    public void InTheGame() => BattleGlobalData.IsStandaloneMode = false;

    public void ReadSavedSpeed() => BattleGlobalData.ReadSavedSpeed();

    public void ResetSpeed() => BattleGlobalData.savedSpeed = 1;

    public bool HasReport => GlobalManager.Instance?.BattleReportManager?.battleReport is not null;

    public void MakeFirstRoundReady()
    {
        if (GlobalManager.Instance?.BattleReportManager is { } holder) BattleLoader.MakeFirstRoundReady(holder);
    }
}
