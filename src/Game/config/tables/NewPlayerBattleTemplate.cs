/*
 * Describes one step of the scripted battle: when it comes, which character it concerns, where,
 * and what is done or said.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "NewPlayerBattlesConfig".</summary>
[ProtoContract]
public class NewPlayerBattleTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Timing;
    /// <summary>
    /// A separate number from Timing; nothing in this class sorts by either.
    /// </summary>
    [ProtoMember(2)] public int Order;
    [ProtoMember(3)] public int CharacterId;
    [ProtoMember(4)] public int Position;
    [ProtoMember(5)] public int Action;
    [ProtoMember(6)] public int MoveType;
    /// <summary>
    /// May be null, so a step can exist without spoken text.
    /// </summary>
    [ProtoMember(7)] public string? Dialog;

    public virtual void Init()
    {
    }

    public static NewPlayerBattleTemplate[] Load() => Load<NewPlayerBattleTemplate>();

    public static T[] Load<T>() where T : NewPlayerBattleTemplate, new() => GeneratorUtility.Load<T>("NewPlayerBattlesConfig", "NewPlayerBattles");
}
