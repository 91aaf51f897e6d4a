using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "DailyTasksConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class DailyTaskTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    /// <summary>Kind 4 is an energy pick-up whose Param1 1 or 2 picks the first or second pick-up time.</summary>
    [ProtoMember(2)] public TaskInfo_? TaskInfo;
    [ProtoMember(3)] public Access[]? Accesss;
    /// <summary>Player level that unlocks the task.</summary>
    [ProtoMember(4)] public int UnlockLevel;
    [ProtoMember(5)] public int TaskType;
    /// <summary>Rewards: kind 1 hero, 2 gear, 3 skill, 4 item, 6 resource.</summary>
    [ProtoMember(6)] public RewardItem[]? RewardItems;
    [ProtoMember(7)] public string? TaskIcon;

    [ProtoContract]
    public class TaskInfo_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Param1;
        [ProtoMember(3)] public int Param2;
    }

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

    public static DailyTaskTemplate[] Load() => Load<DailyTaskTemplate>();

    public static T[] Load<T>() where T : DailyTaskTemplate, new() => GeneratorUtility.Load<T>("DailyTasksConfig", "DailyTasks");
}
