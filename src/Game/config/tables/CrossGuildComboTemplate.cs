/*
 * Combo rows of the cross-guild battle. The member numbers tie the fields to the stored data, so
 * renaming a field is harmless to loading but renumbering one makes it read different data.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "CrossGuildCombosConfig".</summary>
[ProtoContract]
public class CrossGuildComboTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int ContinueCount;
    [ProtoMember(2)] public int Bonus;
    [ProtoMember(3)] public int Contribute;
    [ProtoMember(4)] public double ComboBonusRate;

    public virtual void Init()
    {
    }

    public static CrossGuildComboTemplate[] Load() => Load<CrossGuildComboTemplate>();

    public static T[] Load<T>() where T : CrossGuildComboTemplate, new() => GeneratorUtility.Load<T>("CrossGuildCombosConfig", "CrossGuildCombos");
}
