/*
 * Reads one server group per row, an id with the servers in it, by passing the resource and list
 * names to GeneratorUtility.Load.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "CrossGuildServerGroupsConfig".</summary>
[ProtoContract]
public class CrossGuildServerGroupTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int ServerGroupID;
    /// <summary>
    /// Null when the row lists no servers, as protobuf writes nothing for an empty list.
    /// </summary>
    [ProtoMember(2)] public int[]? ServerIDs;

    public virtual void Init()
    {
    }

    public static CrossGuildServerGroupTemplate[] Load() => Load<CrossGuildServerGroupTemplate>();

    public static T[] Load<T>() where T : CrossGuildServerGroupTemplate, new() => GeneratorUtility.Load<T>("CrossGuildServerGroupsConfig", "CrossGuildServerGroups");
}
