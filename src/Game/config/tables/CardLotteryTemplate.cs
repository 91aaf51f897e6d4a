using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "CardLotterysConfig".</summary>
[ProtoContract]
public class CardLotteryTemplate : IGeneratorObject
{
    /// <summary>Id of a drawable card.</summary>
    [ProtoMember(1)] public int DropCard;
    /// <summary>Kind of the drop; the random card display takes kind 1 only.</summary>
    [ProtoMember(2)] public int DropType;

    public virtual void Init()
    {
    }

    public static CardLotteryTemplate[] Load() => Load<CardLotteryTemplate>();

    public static T[] Load<T>() where T : CardLotteryTemplate, new() => GeneratorUtility.Load<T>("CardLotterysConfig", "CardLotterys");
}
