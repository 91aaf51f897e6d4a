/*
 * Reads rows that pair a continue count with a bonus, both plain integers that stay 0 when the
 * data omits them; loading goes through GeneratorUtility.Load.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "CrossPersonCombosConfig".</summary>
[ProtoContract]
public class CrossPersonComboTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int ContinueCount;
    [ProtoMember(2)] public int Bonus;

    public virtual void Init()
    {
    }

    public static CrossPersonComboTemplate[] Load() => Load<CrossPersonComboTemplate>();

    public static T[] Load<T>() where T : CrossPersonComboTemplate, new() => GeneratorUtility.Load<T>("CrossPersonCombosConfig", "CrossPersonCombos");
}
