/*
 * Carries one arena red-packet row from protobuf data into memory. The plain Load picks this row
 * type and passes on to the generic one, which names the table for GeneratorUtility.
 * RedPackTemplateManager then keys the rows by Rank, and RedPackTemplateExt copies them into the
 * shape shared with guild packets.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "RedPacksConfig".</summary>
[ProtoContract]
public class RedPackTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Rank;
    [ProtoMember(2)] public int Reputation;
    [ProtoMember(3)] public int Contribute;
    [ProtoMember(4)] public int Crystal;
    [ProtoMember(5)] public int Times;
    [ProtoMember(6)] public Drop[]? Drops;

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

    public static RedPackTemplate[] Load() => Load<RedPackTemplate>();

    public static T[] Load<T>() where T : RedPackTemplate, new() => GeneratorUtility.Load<T>("RedPacksConfig", "RedPacks");
}
