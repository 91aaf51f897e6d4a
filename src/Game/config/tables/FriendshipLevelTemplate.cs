using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "FriendshipLevelsConfig".</summary>
[ProtoContract]
public class FriendshipLevelTemplate : IGeneratorObject
{
    /// <summary>Friendship level; the rows stand in level order 1, 2, 3 ...</summary>
    [ProtoMember(1)] public int Level;
    /// <summary>Total friendship experience at which the level starts.</summary>
    [ProtoMember(2)] public int FriendshipTotal;
    /// <summary>Rewards of the level.</summary>
    [ProtoMember(3)] public LevelBonus[]? LevelBonuss;

    [ProtoContract]
    public class LevelBonus
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Num;
    }

    public virtual void Init()
    {
    }

    public static FriendshipLevelTemplate[] Load() => Load<FriendshipLevelTemplate>();

    public static T[] Load<T>() where T : FriendshipLevelTemplate, new() => GeneratorUtility.Load<T>("FriendshipLevelsConfig", "FriendshipLevels");
}
