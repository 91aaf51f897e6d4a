using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "AchievementsConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class AchievementTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public int PreAchievementId;
    /// <summary>0 shows the progress, any other value hides it.</summary>
    [ProtoMember(3)] public int ShowProgress;
    [ProtoMember(4)] public AchievementInfo_? AchievementInfo;
    /// <summary>Rewards: kind 1 hero, 2 gear, 3 skill, 4 item, 6 resource.</summary>
    [ProtoMember(5)] public RewardItem[]? RewardItems;
    [ProtoMember(6)] public string? TaskIcon;

    [ProtoContract]
    public class AchievementInfo_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Param1;
        [ProtoMember(3)] public int Param2;
        [ProtoMember(4)] public int Param3;
        [ProtoMember(5)] public int Param4;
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

    public static AchievementTemplate[] Load() => Load<AchievementTemplate>();

    public static T[] Load<T>() where T : AchievementTemplate, new() => GeneratorUtility.Load<T>("AchievementsConfig", "Achievements");
}
