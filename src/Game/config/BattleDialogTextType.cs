namespace Orlin.ProjectMirel.Config;

/// <summary>The moment of a battle a hero's line is spoken at.</summary>
public enum BattleDialogTextType
{
    Win = 0,
    Lose = 1,
    Skill = 2,
}
