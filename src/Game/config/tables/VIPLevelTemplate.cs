using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "VIPLevelsConfig".</summary>
[ProtoContract]
public class VIPLevelTemplate : IGeneratorObject
{
    /// <summary>VIP level of the row.</summary>
    [ProtoMember(1)] public int Level;
    /// <summary>Cumulative recharge at which the level is reached.</summary>
    [ProtoMember(2)] public int Money;
    /// <summary>Bonus items of the level.</summary>
    [ProtoMember(3)] public Bonus[]? Bonuss;
    /// <summary>Most energy purchases.</summary>
    [ProtoMember(4)] public int BuyEnergy;
    /// <summary>Most purchases of extra stage attempts.</summary>
    [ProtoMember(5)] public int BuyPVE;
    /// <summary>Most activity-stage purchases.</summary>
    [ProtoMember(6)] public int BuyActivity;
    /// <summary>Most trial purchases.</summary>
    [ProtoMember(7)] public int BuyTrail;
    [ProtoMember(8)] public JumpLevel[]? JumpLevels;
    [ProtoMember(9)] public int DropGroup;
    /// <summary>Most arena red packets a player may pick, and may send.</summary>
    [ProtoMember(10)] public int RedPack;
    /// <summary>Most guild red packets a player may pick.</summary>
    [ProtoMember(11)] public int GuildRedPack;
    /// <summary>Most PVP challenges a player may buy.</summary>
    [ProtoMember(12)] public int BuyPVP;
    /// <summary>Most robbery-attempt purchases.</summary>
    [ProtoMember(13)] public int BuyRobSkill;
    /// <summary>Most cross-server league opponent changes a player may buy.</summary>
    [ProtoMember(14)] public int BuyCrossPerson;
    /// <summary>Most cross-server league cool-down cleans.</summary>
    [ProtoMember(15)] public int CleanCrossPersonCD;
    /// <summary>Free sweeps.</summary>
    [ProtoMember(16)] public int FreeSweepCount;
    [ProtoMember(17)] public int ShopTriggerRate;
    /// <summary>Most shop refreshes.</summary>
    [ProtoMember(18)] public int ShopRefresh;
    /// <summary>Most gold exchanges.</summary>
    [ProtoMember(19)] public int BuyGold;
    /// <summary>Most treasure-box purchases per day.</summary>
    [ProtoMember(20)] public int BuyTreasureBox;

    [ProtoContract]
    public class Bonus
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Count;
    }

    [ProtoContract]
    public class JumpLevel
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Weight;
    }

    public virtual void Init()
    {
    }

    public static VIPLevelTemplate[] Load() => Load<VIPLevelTemplate>();

    public static T[] Load<T>() where T : VIPLevelTemplate, new() => GeneratorUtility.Load<T>("VIPLevelsConfig", "VIPLevels");
}
