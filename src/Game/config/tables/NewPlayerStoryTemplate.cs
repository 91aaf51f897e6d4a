/*
 * Describes one entry of a story scene: a character, its position and action, a flag, and the line
 * spoken.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "NewPlayerStorysConfig".</summary>
[ProtoContract]
public class NewPlayerStoryTemplate : IGeneratorObject
{
    /// <summary>
    /// Not declared as a key: NewPlayerStoryTemplateManager passes no key selector, so several rows
    /// may share a value.
    /// </summary>
    [ProtoMember(1)] public int Animationblockid;
    [ProtoMember(2)] public int CharacterId;
    [ProtoMember(3)] public int Position;
    [ProtoMember(4)] public int Action;
    [ProtoMember(5)] public int Flag;
    [ProtoMember(6)] public string? Dialog;

    public virtual void Init()
    {
    }

    public static NewPlayerStoryTemplate[] Load() => Load<NewPlayerStoryTemplate>();

    public static T[] Load<T>() where T : NewPlayerStoryTemplate, new() => GeneratorUtility.Load<T>("NewPlayerStorysConfig", "NewPlayerStorys");
}
