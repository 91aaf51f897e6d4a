/*
 * Holds the guild level rows, which GuildLevelManager loads and searches by Level.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "GuildLevelsConfig".</summary>
[ProtoContract]
public class GuildLevelTemplate : IGeneratorObject
{
    /// <summary>
    /// Search key of GuildLevelManager.GetItemTemplate, which returns the first match, so a second
    /// row with the same Level would never be found there.
    /// </summary>
    [ProtoMember(1)] public int Level;
    [ProtoMember(2)] public int LevelExp;
    /// <summary>Most members at this level.</summary>
    [ProtoMember(3)] public int MaxCount;
    [ProtoMember(4)] public int VicePresidentCount;

    public virtual void Init()
    {
    }

    public static GuildLevelTemplate[] Load() => Load<GuildLevelTemplate>();

    public static T[] Load<T>() where T : GuildLevelTemplate, new() => GeneratorUtility.Load<T>("GuildLevelsConfig", "GuildLevels");
}
