namespace Orlin.ProjectMirel.Battle.Hud;

/// <summary>The HUD's styles of floating words over a fighter.</summary>
public enum EDmgTextType
{
    heal = 0,
    crit = 1,
    normal = 2,
    text_increase = 3,
    text_decrease = 4,
    text_block = 5,
    text_combo = 6,
    text_dodge = 7,
}

/// <summary>The emotes a fighter's chat bubble can show.</summary>
public enum BattleEmoteType
{
    angry = 0,
    despise = 1,
    happy = 2,
    surprise = 3,
    help = 4,
    shock = 5,
}

/// <summary>The two tutorial dialogues the battle can play.</summary>
public enum BattleTeachType
{
    LeaderSkill = 0,
    SupportSkill = 1,
}
