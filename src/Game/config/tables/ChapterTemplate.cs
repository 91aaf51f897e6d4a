using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "ChaptersConfig".</summary>
[ProtoContract]
public class ChapterTemplate : IGeneratorObject
{
    /// <summary>Chapter id: 100 to 199 normal, 200 to 299 hero chapters, the last two digits the chapter number.</summary>
    [ProtoMember(1)] public int Id;
    /// <summary>Player level that opens the chapter.</summary>
    [ProtoMember(2)] public int OpenLevel;
    [ProtoMember(3)] public string? Icon;
    [ProtoMember(4)] public string? BackGround;
    /// <summary>Battle background of the chapter's stages.</summary>
    [ProtoMember(5)] public string? BattleScene;
    /// <summary>Reward for passing every stage.</summary>
    [ProtoMember(6)] public Bonus1[]? Bonus1s;
    [ProtoMember(7)] public int Bonus2Star;
    [ProtoMember(8)] public Bonus2[]? Bonus2s;
    [ProtoMember(9)] public int Bonus3Star;
    [ProtoMember(10)] public Bonus3[]? Bonus3s;
    [ProtoMember(11)] public Drop[]? Drops;

    [ProtoContract]
    public class Bonus1
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Count;
    }

    [ProtoContract]
    public class Bonus2
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Count;
    }

    [ProtoContract]
    public class Bonus3
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Count;
    }

    [ProtoContract]
    public class Drop
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Probability;
    }

    public virtual void Init()
    {
    }

    public static ChapterTemplate[] Load() => Load<ChapterTemplate>();

    public static T[] Load<T>() where T : ChapterTemplate, new() => GeneratorUtility.Load<T>("ChaptersConfig", "Chapters");
}
