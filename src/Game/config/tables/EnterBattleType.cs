namespace Orlin.ProjectMirel.Config;

/// <summary>How an enemy column enters a battle.</summary>
public enum EnterBattleType
{
    CardIn = 0,
    WarkIn = 1,
    RushIn = 2,
    JumpIn = 3,
    FallDown = 4,
}
