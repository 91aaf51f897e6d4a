/*
 * Ties a sign-in day to a single reward and the two task tab captions shown with it.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "OpenServerRewardsConfig".</summary>
[ProtoContract]
public class OpenServerRewardTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int SignDay;
    /// <summary>
    /// A single reward, not an array as in OnlineRewardTemplate; null when the row has none.
    /// </summary>
    [ProtoMember(2)] public RewardItem_? RewardItem;
    /// <summary>Title of the day's first task tab.</summary>
    [ProtoMember(3)] public string? Task1Icon;
    [ProtoMember(4)] public string? Task2Icon;

    /// <summary>
    /// The underscore keeps the type's name distinct from the RewardItem field, which C# requires
    /// within one class.
    /// </summary>
    [ProtoContract]
    public class RewardItem_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    public virtual void Init()
    {
    }

    public static OpenServerRewardTemplate[] Load() => Load<OpenServerRewardTemplate>();

    public static T[] Load<T>() where T : OpenServerRewardTemplate, new() => GeneratorUtility.Load<T>("OpenServerRewardsConfig", "OpenServerRewards");
}
