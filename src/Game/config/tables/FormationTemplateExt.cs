namespace Orlin.ProjectMirel.Config;

/// <summary>An enemy formation with its monsters resolved and their combat values summed.</summary>
public sealed class FormationTemplateExt : FormationTemplate
{
    static MonsterTemplateManager? MonsterTemplates => MonsterTemplateManager.Instance;

    /// <summary>One entry per position; an empty position holds null.</summary>
    public List<MonsterTemplateExt?> Monsters = [];
    public double CombatValue;

    /// <summary>A copy of how each column enters, or null when the row has none.</summary>
    public new EnterBattleType[]? EnterTypes => base.EnterTypes?.Select(t => (EnterBattleType)t).ToArray();

    public override void Init() => DelayInit();

    /// <summary>The monster table loads first; a missing monster is a broken table and fails the load.</summary>
    void DelayInit()
    {
        var positions = EnemyPositions ?? [];
        Monsters = new List<MonsterTemplateExt?>(positions.Length);
        foreach (var id in positions)
        {
            if (id < 1)
            {
                Monsters.Add(null);
                continue;
            }
            var monster = MonsterTemplates?.TryGetItemTemplate(id)
                ?? throw new InvalidDataException(string.Format("Formation[{0}] has a monster[{1}] that is not found", Id, id));
            Monsters.Add(monster);
            CombatValue += monster.CombatValue;
        }
    }
}
