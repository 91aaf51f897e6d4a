/*
 * Holds one shop's settings as a protobuf row, with an optional nested condition;
 * ShopGeneralTemplateManager loads the rows through the plain Load.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "ShopGeneralsConfig".</summary>
[ProtoContract]
public class ShopGeneralTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public int GoodsNum;
    [ProtoMember(3)] public Condition_? Condition;
    /// <summary>Clock times of the refreshes, "h:mm".</summary>
    [ProtoMember(4)] public string[]? RefreshTimes;
    [ProtoMember(5)] public string? BackGround;

    /// <summary>
    /// The trailing underscore keeps the type's name apart from the field Condition, since C#
    /// forbids a nested type and a field of the same name in one class.
    /// </summary>
    [ProtoContract]
    public class Condition_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Param1;
        [ProtoMember(3)] public int Param2;
    }

    public virtual void Init()
    {
    }

    public static ShopGeneralTemplate[] Load() => Load<ShopGeneralTemplate>();

    public static T[] Load<T>() where T : ShopGeneralTemplate, new() => GeneratorUtility.Load<T>("ShopGeneralsConfig", "ShopGenerals");
}
