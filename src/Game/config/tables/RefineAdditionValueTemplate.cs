/*
 * Holds one protobuf row of the refine addition values. The plain Load forwards to the generic
 * one, which also accepts a derived row type and is where the table name is given.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "RefineAdditionValuesConfig".</summary>
[ProtoContract]
public class RefineAdditionValueTemplate : IGeneratorObject
{
    /// <summary>
    /// The member numbers tie the fields to the serialized data, so a field can be renamed but not
    /// renumbered.
    /// </summary>
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public int AdditionId;
    [ProtoMember(3)] public int Value;
    [ProtoMember(4)] public int Weight;

    public virtual void Init()
    {
    }

    public static RefineAdditionValueTemplate[] Load() => Load<RefineAdditionValueTemplate>();

    public static T[] Load<T>() where T : RefineAdditionValueTemplate, new() => GeneratorUtility.Load<T>("RefineAdditionValuesConfig", "RefineAdditionValues");
}
