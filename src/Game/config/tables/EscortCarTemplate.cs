using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "EscortCarsConfig".</summary>
[ProtoContract]
public class EscortCarTemplate : IGeneratorObject
{
    /// <summary>Ship id; ids run 1, 2, 3 ... in file order.</summary>
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public int Price;
    [ProtoMember(3)] public int Weight;
    [ProtoMember(4)] public int InitialRate;
    [ProtoMember(5)] public int RatePromote;
    /// <summary>Gold factor of the ship.</summary>
    [ProtoMember(6)] public double ProductPlus;
    /// <summary>Share of the remaining gold an interception takes.</summary>
    [ProtoMember(7)] public double RobRate;
    [ProtoMember(8)] public double DefenceBonus;
    [ProtoMember(9)] public int PromoteNumber;
    [ProtoMember(10)] public CompleteBonus[]? CompleteBonuss;

    [ProtoContract]
    public class CompleteBonus
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    public virtual void Init()
    {
    }

    public static EscortCarTemplate[] Load() => Load<EscortCarTemplate>();

    public static T[] Load<T>() where T : EscortCarTemplate, new() => GeneratorUtility.Load<T>("EscortCarsConfig", "EscortCars");
}
