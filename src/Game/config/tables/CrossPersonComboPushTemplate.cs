/*
 * Reads rows that pair a Min and Max of combo difference with a weight; both Load forms end in
 * GeneratorUtility.Load, the generic one also for derived rows.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "CrossPersonComboPushsConfig".</summary>
[ProtoContract]
public class CrossPersonComboPushTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int ID;
    /// <summary>
    /// A nested message, so it stays null when the row's data leaves it out.
    /// </summary>
    [ProtoMember(2)] public ComboDiffer_? ComboDiffer;
    [ProtoMember(3)] public int Weigh;

    [ProtoContract]
    public class ComboDiffer_
    {
        [ProtoMember(1)] public int Min;
        [ProtoMember(2)] public int Max;
    }

    public virtual void Init()
    {
    }

    public static CrossPersonComboPushTemplate[] Load() => Load<CrossPersonComboPushTemplate>();

    public static T[] Load<T>() where T : CrossPersonComboPushTemplate, new() => GeneratorUtility.Load<T>("CrossPersonComboPushsConfig", "CrossPersonComboPushs");
}
