using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "RefineLevelsConfig".</summary>
[ProtoContract]
public class RefineLevelTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Level;
    /// <summary>Refine stones the level needs.</summary>
    [ProtoMember(2)] public int RefineStone;
    /// <summary>Coin cost for golden gear.</summary>
    [ProtoMember(3)] public int OrangeGold;
    [ProtoMember(4)] public int RedGold;
    [ProtoMember(5)] public int PurpleGold;
    [ProtoMember(6)] public int BlueGold;

    public virtual void Init()
    {
    }

    public static RefineLevelTemplate[] Load() => Load<RefineLevelTemplate>();

    public static T[] Load<T>() where T : RefineLevelTemplate, new() => GeneratorUtility.Load<T>("RefineLevelsConfig", "RefineLevels");
}
