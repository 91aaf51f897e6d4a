/*
 * Reads one server group per row, an id with its member servers, from the cross-person table,
 * separate from the cross-guild one though the fields match.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "CrossPersonServerGroupsConfig".</summary>
[ProtoContract]
public class CrossPersonServerGroupTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int ServerGroupID;
    /// <summary>
    /// Null when the row lists no servers.
    /// </summary>
    [ProtoMember(2)] public int[]? ServerIDs;

    public virtual void Init()
    {
    }

    public static CrossPersonServerGroupTemplate[] Load() => Load<CrossPersonServerGroupTemplate>();

    public static T[] Load<T>() where T : CrossPersonServerGroupTemplate, new() => GeneratorUtility.Load<T>("CrossPersonServerGroupsConfig", "CrossPersonServerGroups");
}
