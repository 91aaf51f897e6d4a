/*
 * Rows of the battle-show table, filled by protobuf member number rather than by field name. The
 * parameterless Load reads them as this class, while the generic one reads the same table into a
 * derived row type.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "BattleShowsConfig".</summary>
[ProtoContract]
public class BattleShowTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Round;
    [ProtoMember(2)] public int Tuneid;
    [ProtoMember(3)] public int StateID;
    [ProtoMember(4)] public int Action;
    [ProtoMember(5)] public int Parameter;
    [ProtoMember(6)] public int MainId;
    [ProtoMember(7)] public int MainTarget;
    /// <summary>
    /// Null when the row carries no values, as for the two arrays below.
    /// </summary>
    [ProtoMember(8)] public int[]? Targetss;
    [ProtoMember(9)] public int[]? Harms;
    [ProtoMember(10)] public int[]? HpChanges;
    [ProtoMember(11)] public int IsCrit;
    [ProtoMember(12)] public int SupportId;

    public virtual void Init()
    {
    }

    public static BattleShowTemplate[] Load() => Load<BattleShowTemplate>();

    public static T[] Load<T>() where T : BattleShowTemplate, new() => GeneratorUtility.Load<T>("BattleShowsConfig", "BattleShows");
}
