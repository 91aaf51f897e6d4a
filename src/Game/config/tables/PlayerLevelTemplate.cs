using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "PlayerLevelsConfig".</summary>
[ProtoContract]
public class PlayerLevelTemplate : IGeneratorObject
{
    /// <summary>Player level of the row.</summary>
    [ProtoMember(1)] public int Level;
    /// <summary>Cumulative experience at which the level is reached.</summary>
    [ProtoMember(2)] public int LevelExp;
    [ProtoMember(3)] public int StaminaMax;
    [ProtoMember(4)] public int EnergyMax;
    /// <summary>Energy granted on reaching the level.</summary>
    [ProtoMember(5)] public int EnergyBonus;
    [ProtoMember(6)] public int HeroMax;
    [ProtoMember(7)] public int FriendMax;
    [ProtoMember(8)] public int FriendGiftNumber;
    /// <summary>The FunctionType that this level opens; 0 = none.</summary>
    [ProtoMember(9)] public int NewFuction;
    [ProtoMember(10)] public TrailGold_? TrailGold;

    [ProtoContract]
    public class TrailGold_
    {
        [ProtoMember(1)] public int Min;
        [ProtoMember(2)] public int Max;
    }

    public virtual void Init()
    {
    }

    public static PlayerLevelTemplate[] Load() => Load<PlayerLevelTemplate>();

    public static T[] Load<T>() where T : PlayerLevelTemplate, new() => GeneratorUtility.Load<T>("PlayerLevelsConfig", "PlayerLevels");
}
