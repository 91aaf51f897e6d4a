/*
 * Keeps the battle test editor's choices in one object per client session and builds report
 * records from them. The public static properties only forward to that object, so a switch set by
 * one controller is what the next hit built by GetHarmList uses. SetSkillInfo records the skill
 * being played first and only then starts building its targets, because helpers such as NewBuff
 * read the source from that shared state. Reset writes the starting values back into the same
 * object.
 */
using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.DevTools.Editor;

/// <summary>
/// What the battle test editor's controllers share: the test teams' fighter ids, the damage and hit-result switches,
/// and the skill being played. <see cref="SetSkillInfo"/> builds the records a battle report would carry for that
/// skill and hands them to its controller.
/// </summary>
public static partial class Editor_GlobalData
{
    public const string Category = "BattleTestEditor";

    /// <summary>
    /// Target shape handed to InitSkillWithList. SetSkillInfo takes it from TargetShapes by skill
    /// id, or picks it by skill type for leader and passive skills.
    /// </summary>
    public enum Editor_GenTargetType
    {
        None = 0,
        OneEnemy = 1,
        LineEnemy = 2,
        AllEnemy = 3,
        All = 4,
        MyColumn = 5,
        MySelfAddBuff = 6,
        MyColumnAddBuff = 7,
        EnemyColumnAddBuff = 8,
        FriendChangeLine = 9,
        SupportOneFriendAddBuff = 10,
        SupportOneEnemyAddBuff = 11,
    }

    public static int Left_Hero_Id { get => Run.Left_Hero_Id; set => Run.Left_Hero_Id = value; }
    public static int Right_Hero_Id { get => Run.Right_Hero_Id; set => Run.Right_Hero_Id = value; }
    public static int Left_Support_Id { get => Run.Left_Support_Id; set => Run.Left_Support_Id = value; }
    public static int Right_Support_Id { get => Run.Right_Support_Id; set => Run.Right_Support_Id = value; }
    public static int Skill_Damage { get => Run.Skill_Damage; set => Run.Skill_Damage = value; }
    public static bool isDodge { get => Run.isDodge; set => Run.isDodge = value; }
    public static bool isBlock { get => Run.isBlock; set => Run.isBlock = value; }
    public static bool isCrit { get => Run.isCrit; set => Run.isCrit = value; }
    public static bool isZhuiji { get => Run.isZhuiji; set => Run.isZhuiji = value; }
    public static HarmInfoProto.AgainstType kezhiType { get => Run.kezhiType; set => Run.kezhiType = value; }
    /// <summary>
    /// Null until SetSkillInfo runs and again after Reset, so readers must allow for no skill being
    /// played.
    /// </summary>
    public static SkillCtrller? currentSkillCtrller { get => Run.currentSkillCtrller; set => Run.currentSkillCtrller = value; }
    public static SkillType currentSkillType { get => Run.currentSkillType; set => Run.currentSkillType = value; }
    public static int currentSkillId { get => Run.currentSkillId; set => Run.currentSkillId = value; }
    public static int currentSourceId { get => Run.currentSourceId; set => Run.currentSourceId = value; }
    public static int currentBuffId { get => Run.currentBuffId; set => Run.currentBuffId = value; }
    public static bool currentIsLeft { get => Run.currentIsLeft; set => Run.currentIsLeft = value; }

    /// <summary>Back to the values a fresh scene starts with.</summary>
    public static void Reset()
    {
        (Left_Hero_Id, Right_Hero_Id, Left_Support_Id, Right_Support_Id, Skill_Damage) = (2, 11, 5, 14, 52300);
        (isDodge, isBlock, isCrit, isZhuiji) = (false, false, false, false);
        // Has to agree with the field initializers of RunState, as do the numbers above; a new
        // default must be changed in both places.
        kezhiType = HarmInfoProto.AgainstType.Anti;
        currentSkillCtrller = null;
        (currentSkillType, currentSkillId, currentSourceId, currentBuffId, currentIsLeft) = (default, 0, 0, 0, false);
    }

    static BattleManager Manager => BattleManager.Instance;

    public static void SetSkillInfo(SkillCtrller skill, int id, int source, SkillType type)
    {
        // All current values are stored before any InitSkillWithList call, since the records built
        // from here on take their source from them.
        currentSkillCtrller = skill;
        currentSkillType = type;
        currentSkillId = id;
        currentSourceId = source;
        // The buff id is derived from the skill id by adding a zero: skill 143091 gives buff
        // 1430910.
        currentBuffId = id * 10;
        currentIsLeft = Manager.HeroIsLeft(source);
        // The lookup by id does not replace the switch below: a leader or passive skill that is
        // also listed in TargetShapes goes through InitSkillWithList twice, first with its own
        // shape and then with that of its type.
        if (TargetShapes.TryGetValue(id, out var shape)) InitSkillWithList(shape);
        switch (type)
        {
            case SkillType.Leader:
                // One leader skill buffs only its source; the other leader skills buff the
                // source's column.
                InitSkillWithList(id == 143091 ? Editor_GenTargetType.MySelfAddBuff : Editor_GenTargetType.MyColumnAddBuff);
                break;
            case SkillType.Support:
                // Support skills take their target from the battle manager instead of a shape.
                Manager.ShowSupportActions(Manager.GetSupportTarget(source));
                break;
            case SkillType.Passive:
                InitSkillWithList(Editor_GenTargetType.MySelfAddBuff);
                break;
        }
    }

    /// <summary>A hit of the source on the target as the switches set it: crit doubles the damage, a block halves it.</summary>
    public static HarmInfoProto GetHarmList(int source, int target)
    {
        var value = isCrit ? Skill_Damage * 2 : Skill_Damage;
        var harm = new HarmInfoProto
        {
            SourceFighterId = source,
            TargetFighterId = target,
            IsHit = !isDodge,
            IsBlock = isBlock,
            IsCrit = isCrit,
            HarmValue = value,
            Against = kezhiType,
        };
        // Runs after the crit, so both can apply. With 52300 damage a block leaves 26150, a crit
        // gives 104600, and a blocked crit 52300. The half is written to both fields, and an odd
        // value rounds down. A dodge only clears IsHit and leaves the value as it is.
        if (isBlock) harm.HarmValue = harm.BlockHarmValue = value / 2;
        return harm;
    }

    static int SkillUniqueId() => RandomSource.Current.Range(100000, 499999);

    /// <summary>
    /// This range starts above that of SkillUniqueId, so a buff's id cannot equal a skill's. Two
    /// draws from the same range can still repeat.
    /// </summary>
    static int BuffUniqueId() => RandomSource.Current.Range(500000, 999999);

    /// <summary>
    /// The source is the one stored by the last SetSkillInfo call, while the buff id comes from the
    /// caller and not from currentBuffId.
    /// </summary>
    static BuffAddProto NewBuff(int target, int buffId) => new()
    {
        SourceFighterId = currentSourceId,
        TargetFighterId = target,
        BuffId = buffId,
        BuffUniqueId = BuffUniqueId(),
    };

    static PropertyChangeProto Hp(int target, int value, bool dead = false) =>
        new() { Type = (int)PropertyChangeProto.TypeEnum.Hp, TargetFighterId = target, Value = value, IsDead = dead };

    /// <summary>What the battle editor has chosen in this run.</summary>
    sealed class RunState
    {
        public int Left_Hero_Id = 2;
        public int Right_Hero_Id = 11;
        public int Left_Support_Id = 5;
        public int Right_Support_Id = 14;
        public int Skill_Damage = 52300;
        public bool isDodge;
        public bool isBlock;
        public bool isCrit;
        public bool isZhuiji;
        public HarmInfoProto.AgainstType kezhiType = HarmInfoProto.AgainstType.Anti;
        public SkillCtrller? currentSkillCtrller;
        public SkillType currentSkillType;
        public int currentSkillId;
        public int currentSourceId;
        public int currentBuffId;
        public bool currentIsLeft;
    }

    /// <summary>
    /// Looked up through the current session on every access, so the choices belong to that session
    /// and not to the static class.
    /// </summary>
    static RunState Run => ClientSession.Current.Part<RunState>();
}
