/*
 * Gives the battle adjustments for one attacker profession facing one defender profession. The
 * suffix of each column names the side it belongs to.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "ProfessionRestraintsConfig".</summary>
[ProtoContract]
public class ProfessionRestraintTemplate : IGeneratorObject
{
    /// <summary>
    /// The pair is ordered: attacker 1 against defender 2 is a different matchup from attacker 2
    /// against defender 1.
    /// </summary>
    [ProtoMember(1)] public int AttackerProfession;
    [ProtoMember(2)] public int DefenderProfession;
    [ProtoMember(3)] public int Damage;
    [ProtoMember(4)] public int AttackAttacker;
    [ProtoMember(5)] public int AttackDefender;
    /// <summary>
    /// From here on columns come in opposing pairs, the attacker's stat followed by the defender's
    /// counterpart, such as crit against anti-crit.
    /// </summary>
    [ProtoMember(6)] public int CritAttacker;
    [ProtoMember(7)] public int AntiCritDefender;
    [ProtoMember(8)] public int AntiMissAttacker;
    [ProtoMember(9)] public int MissDefender;
    [ProtoMember(10)] public int AntiBlockAttacker;
    [ProtoMember(11)] public int BlockDefender;
    [ProtoMember(12)] public int BatterAttacker;
    [ProtoMember(13)] public int AntiBatterDefender;

    public virtual void Init()
    {
    }

    public static ProfessionRestraintTemplate[] Load() => Load<ProfessionRestraintTemplate>();

    public static T[] Load<T>() where T : ProfessionRestraintTemplate, new() => GeneratorUtility.Load<T>("ProfessionRestraintsConfig", "ProfessionRestraints");
}
