using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "DuplicateTasksConfig".</summary>
[ProtoContract]
public class DuplicateTaskTemplate : IGeneratorObject
{
    /// <summary>The task id named by a stage's Task.</summary>
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public TaskGoal[]? TaskGoals;
    /// <summary>Task rewards; the first one is shown and given.</summary>
    [ProtoMember(3)] public TaskBonus[]? TaskBonuss;

    [ProtoContract]
    public class TaskGoal
    {
        [ProtoMember(1)] public int ActionType;
        [ProtoMember(2)] public int Param1;
        [ProtoMember(3)] public int Param2;
    }

    [ProtoContract]
    public class TaskBonus
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Count;
    }

    public virtual void Init()
    {
    }

    public static DuplicateTaskTemplate[] Load() => Load<DuplicateTaskTemplate>();

    public static T[] Load<T>() where T : DuplicateTaskTemplate, new() => GeneratorUtility.Load<T>("DuplicateTasksConfig", "DuplicateTasks");
}
