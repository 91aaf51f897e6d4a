using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>The single row of the table "ClientDataConfig".</summary>
[ProtoContract]
public class ClientDataConfigTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int HeroWalkSpeed;
    [ProtoMember(2)] public int HeroRunSpeed;
    [ProtoMember(3)] public double SupportHelpEmoteTime;
    [ProtoMember(4)] public int BattleSkipVIPLevel;
    [ProtoMember(5)] public int BattleSkipTeamLevel;
    [ProtoMember(6)] public int BattleSkipTime;

    public virtual void Init()
    {
    }

    public static ClientDataConfigTemplate Load() => Load<ClientDataConfigTemplate>();

    public static T Load<T>() where T : ClientDataConfigTemplate, new() => GeneratorUtility.Load<T>("ClientDataConfig");
}
