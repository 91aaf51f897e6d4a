/*
 * Answers skill lookups by id from one dictionary that joins the table's skills with the battle
 * moves defined in code. The constructor loads the table, copies its rows into the dictionary and
 * then adds the built-in moves, which go into the dictionary only and not into items_. Code that
 * may meet a built-in id therefore has to ask GetSkillInfo or SkillsDic.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>The skills of the table, and beside them the built-in battle moves the table does not hold.</summary>
public sealed class SkillTemplateManager : ConfigSingleExtend<SkillTemplateManager, SkillTemplateExt>
{
    readonly Dictionary<int, SkillTemplateExt> _skillsDic = [];

    public SkillTemplateManager()
    {
        Init(SkillTemplate.Load<SkillTemplateExt>(), row => row.SkillId);
        // Must follow Init, which supplies items_. Add throws on a repeated SkillId instead of
        // letting a later row replace an earlier one.
        foreach (var row in items_) _skillsDic.Add(row.SkillId, row);
        InitNoConfigSkillDic();
    }

    /// <summary>Every skill by id, built-in ones included.</summary>
    public IReadOnlyDictionary<int, SkillTemplateExt> SkillsDic => _skillsDic;

    public SkillTemplateExt? GetSkillInfo(int skillId)
    {
        if (_skillsDic.TryGetValue(skillId, out var skill)) return skill;
        DebugLog.LogError("_skillsDic not contains skill " + skillId, "ConfigManager");
        return null;
    }

    /// <summary>Adds a built-in battle move; an id the table already uses fails the load.</summary>
    public void AddNoConfigSkillItem(int id, string templateName, SkillRangeType range)
    {
        // Init is not called on this object, so CombatValue stays 0 and TextTemplate stays null,
        // and the unset SkillRarity of 0 makes Rarity read as -1. Readers of SkillsDic must allow
        // for such entries.
        var skill = new SkillTemplateExt
        {
            SkillId = id,
            Prefab = templateName,
            SkillTypeForBattle = SkillType.Battle,
            RangeType = range,
            HitTimes = id == 99 ? 6 : 1,
        };
        _skillsDic.Add(id, skill);
    }

    public void InitNoConfigSkillDic()
    {
        // These ids are reserved: a table row using one of them makes Add throw. For the same
        // reason a second call of this method fails at id 1.
        AddNoConfigSkillItem(1, "Skill_NormalAttack1", SkillRangeType.EnemySingle);
        AddNoConfigSkillItem(2, "Skill_NormalAttack2", SkillRangeType.EnemySingle);
        AddNoConfigSkillItem(3, "Skill_HeavyAttack", SkillRangeType.EnemySingle);
        AddNoConfigSkillItem(5, "Skill_Wander", SkillRangeType.Self);
        AddNoConfigSkillItem(6, "Skill_ToNewLine", SkillRangeType.Self);
        AddNoConfigSkillItem(7, "Skill_RemainAddHp", SkillRangeType.FriendBattle);
        AddNoConfigSkillItem(8, "Skill_Die", SkillRangeType.Self);
        AddNoConfigSkillItem(9, "Skill_Duel", SkillRangeType.BothBattle);
        AddNoConfigSkillItem(20, "Skill_Enter_CardIn", SkillRangeType.Self);
        AddNoConfigSkillItem(24, "Skill_Enter_FallDown", SkillRangeType.Self);
        AddNoConfigSkillItem(23, "Skill_Enter_JumpIn", SkillRangeType.Self);
        AddNoConfigSkillItem(22, "Skill_Enter_RushIn", SkillRangeType.Self);
        AddNoConfigSkillItem(21, "Skill_Enter_WalkIn", SkillRangeType.Self);
        AddNoConfigSkillItem(30, "Skill_Story_JumpIn", SkillRangeType.Self);
        AddNoConfigSkillItem(31, "Skill_Story_JumpOut", SkillRangeType.Self);
        AddNoConfigSkillItem(99, "Skill_SkyAttack", SkillRangeType.EnemySingle);
    }
}
