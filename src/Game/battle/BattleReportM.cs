using Engine;
using Orlin.ProjectMirel.Protocol;

/// <summary>Holds the battle report to play.</summary>
public sealed class BattleReportM : Component
{
    public BattleReportProto? battleReport { get; set; }
}
