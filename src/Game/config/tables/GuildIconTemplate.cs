/*
 * Maps a guild icon row to protobuf fields; Load reads the table through GeneratorUtility, and its
 * generic form can fill a row type derived from this one.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "GuildIconsConfig".</summary>
[ProtoContract]
public class GuildIconTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int GuildIconId;
    [ProtoMember(2)] public string? Icon;

    public virtual void Init()
    {
    }

    public static GuildIconTemplate[] Load() => Load<GuildIconTemplate>();

    public static T[] Load<T>() where T : GuildIconTemplate, new() => GeneratorUtility.Load<T>("GuildIconsConfig", "GuildIcons");
}
