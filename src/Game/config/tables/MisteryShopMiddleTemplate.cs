/*
 * Describes one weighted shop offer: the goods, the payment type and price, and the possible
 * quantities with weights of their own.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "MisteryShopMiddlesConfig".</summary>
[ProtoContract]
public class MisteryShopMiddleTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public Goods_? Goods;
    /// <summary>
    /// Weight of the whole row, separate from the Weight inside each NumberRange.
    /// </summary>
    [ProtoMember(3)] public int Weight;
    [ProtoMember(4)] public int PayType;
    [ProtoMember(5)] public double Price;
    /// <summary>
    /// Each entry pairs one quantity with its weight; despite the type's name it holds no lower and
    /// upper bound.
    /// </summary>
    [ProtoMember(6)] public NumberRange[]? NumberRanges;
    [ProtoMember(7)] public int[]? Positions;

    /// <summary>
    /// The trailing underscore is needed because C# forbids a nested type and a field of the same
    /// name.
    /// </summary>
    [ProtoContract]
    public class Goods_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
    }

    [ProtoContract]
    public class NumberRange
    {
        [ProtoMember(1)] public int Num;
        [ProtoMember(2)] public int Weight;
    }

    public virtual void Init()
    {
    }

    public static MisteryShopMiddleTemplate[] Load() => Load<MisteryShopMiddleTemplate>();

    public static T[] Load<T>() where T : MisteryShopMiddleTemplate, new() => GeneratorUtility.Load<T>("MisteryShopMiddlesConfig", "MisteryShopMiddles");
}
