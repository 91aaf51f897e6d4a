/*
 * Describes one task of a sign-in day: a single TaskInfo, any number of Accesss entries, and the
 * reward items. Type appears at the row level and again in each nested class, and these are
 * separate values.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "OpenServerTasksConfig".</summary>
[ProtoContract]
public class OpenServerTaskTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int SignDay;
    [ProtoMember(2)] public int Id;
    [ProtoMember(3)] public int Type;
    /// <summary>
    /// Null when absent from the row, as are the two arrays below.
    /// </summary>
    [ProtoMember(4)] public TaskInfo_? TaskInfo;
    [ProtoMember(5)] public Access[]? Accesss;
    [ProtoMember(6)] public RewardItem[]? RewardItems;

    [ProtoContract]
    public class TaskInfo_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Param1;
        [ProtoMember(3)] public int Param2;
    }

    /// <summary>
    /// Has the same shape as TaskInfo_ but is its own contract, so either can gain a member without
    /// changing the other.
    /// </summary>
    [ProtoContract]
    public class Access
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Param1;
        [ProtoMember(3)] public int Param2;
    }

    [ProtoContract]
    public class RewardItem
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Num;
    }

    public virtual void Init()
    {
    }

    public static OpenServerTaskTemplate[] Load() => Load<OpenServerTaskTemplate>();

    public static T[] Load<T>() where T : OpenServerTaskTemplate, new() => GeneratorUtility.Load<T>("OpenServerTasksConfig", "OpenServerTasks");
}
