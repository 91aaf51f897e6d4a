/*
 * Holds the guild party rows with their price, gains and optional item bonus;
 * GuildPartyTemplateManager finds them by Id and also uses their position in the table, so
 * reordering rows changes which picture each one gets.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "GuildPartysConfig".</summary>
[ProtoContract]
public class GuildPartyTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    /// <summary>Diamond price of the party.</summary>
    [ProtoMember(2)] public int Money;
    [ProtoMember(3)] public int Min;
    /// <summary>Energy each member gains.</summary>
    [ProtoMember(4)] public int Max;
    [ProtoMember(5)] public int PresidentContribution;
    /// <summary>
    /// Stays null when the row carries no bonus record, so check it before reading its fields.
    /// </summary>
    [ProtoMember(6)] public ItemBonus_? ItemBonus;

    [ProtoContract]
    public class ItemBonus_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Count;
    }

    public virtual void Init()
    {
    }

    public static GuildPartyTemplate[] Load() => Load<GuildPartyTemplate>();

    public static T[] Load<T>() where T : GuildPartyTemplate, new() => GeneratorUtility.Load<T>("GuildPartysConfig", "GuildPartys");
}
