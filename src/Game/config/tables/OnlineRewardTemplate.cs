/*
 * Pairs an online-time step with the items it grants; OnlineRewardTemplateManager finds the row by
 * matching ID to the step.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "OnlineRewardsConfig".</summary>
[ProtoContract]
public class OnlineRewardTemplate : IGeneratorObject
{
    /// <summary>Reward step, counted from 1.</summary>
    [ProtoMember(1)] public int ID;
    /// <summary>Seconds online before the reward.</summary>
    [ProtoMember(2)] public int Time;
    /// <summary>
    /// One step can grant several items. Protobuf leaves the array null when the row lists none, so
    /// check before looping.
    /// </summary>
    [ProtoMember(3)] public RewardItem[]? RewardItems;

    [ProtoContract]
    public class RewardItem
    {
        /// <summary>
        /// Type and Id are separate numbers; Id alone does not state the kind of reward.
        /// </summary>
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Num;
    }

    public virtual void Init()
    {
    }

    public static OnlineRewardTemplate[] Load() => Load<OnlineRewardTemplate>();

    public static T[] Load<T>() where T : OnlineRewardTemplate, new() => GeneratorUtility.Load<T>("OnlineRewardsConfig", "OnlineRewards");
}
