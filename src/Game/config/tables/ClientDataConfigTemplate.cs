using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>The single row of the table "ClientDataConfig".</summary>
[ProtoContract]
public class ClientDataConfigTemplate : IGeneratorObject
{
    /// <summary>Hero walking speed in battle; copied to the battle constant MOVESPEED_HERO_WALK and stored as the client value "HeroWalkSpeed".</summary>
    [ProtoMember(1)] public int HeroWalkSpeed;
    /// <summary>Hero running speed; copied to MOVESPEED_HERO_RUN and stored as "HeroRunSpeed".</summary>
    [ProtoMember(2)] public int HeroRunSpeed;
    /// <summary>Seconds a supporter's help emote shows; copied (as a float) to Support_Help_Emote_Time and stored as "SupportHelpEmoteTime".</summary>
    [ProtoMember(3)] public double SupportHelpEmoteTime;
    /// <summary>VIP level from which a battle may be skipped (reaching this or the player level below suffices); copied to SKIP_VIP_LEVEL.</summary>
    [ProtoMember(4)] public int BattleSkipVIPLevel;
    /// <summary>Player level from which a battle may be skipped; copied to SKIP_TEAM_LEVEL.</summary>
    [ProtoMember(5)] public int BattleSkipTeamLevel;
    /// <summary>Seconds of the countdown before the skip control is ready; copied to SKIP_WAIT_TIME.</summary>
    [ProtoMember(6)] public int BattleSkipTime;

    public virtual void Init()
    {
    }

    public static ClientDataConfigTemplate Load() => Load<ClientDataConfigTemplate>();

    public static T Load<T>() where T : ClientDataConfigTemplate, new() => GeneratorUtility.Load<T>("ClientDataConfig");
}
