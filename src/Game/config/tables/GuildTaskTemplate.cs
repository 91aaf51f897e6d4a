/*
 * Holds the guild mission rows that GuildTaskManager loads; their names and reward texts live in
 * the separate GuildTaskTextTemplate table.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "GuildTasksConfig".</summary>
[ProtoContract]
public class GuildTaskTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public int TaskType;
    /// <summary>
    /// Null rather than empty when a row lists no entries, because protobuf creates the array only
    /// when it meets one.
    /// </summary>
    [ProtoMember(3)] public Access[]? Accesss;
    /// <summary>
    /// Number put into {0} of GuildTaskTextTemplate.RewardDesc.
    /// </summary>
    [ProtoMember(4)] public int OnceReward;
    [ProtoMember(5)] public int MaxMum;
    [ProtoMember(6)] public string? TaskIcon;

    [ProtoContract]
    public class Access
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Param1;
        [ProtoMember(3)] public int Param2;
    }

    public virtual void Init()
    {
    }

    public static GuildTaskTemplate[] Load() => Load<GuildTaskTemplate>();

    public static T[] Load<T>() where T : GuildTaskTemplate, new() => GeneratorUtility.Load<T>("GuildTasksConfig", "GuildTasks");
}
