namespace StandIn.Tasks;

/// <summary>The actions the daily tasks, achievements and carnival tasks count that the stored player itself does not show.</summary>
public enum TaskAction
{
    ArenaChallenge = 1,
    ArenaWin = 2,
    GearStrengthen = 3,
}
