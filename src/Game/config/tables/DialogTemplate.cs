/*
 * Holds a dialogue speaker's name and picture. DialogTemplateManager loads the rows keyed by
 * HeroId, so a speaker is found by hero and not by a separate dialogue id.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "DialogsConfig".</summary>
[ProtoContract]
public class DialogTemplate : IGeneratorObject
{
    /// <summary>The hero or story character.</summary>
    [ProtoMember(1)] public int HeroId;
    [ProtoMember(2)] public string? Name;
    [ProtoMember(3)] public string? Image;

    public virtual void Init()
    {
    }

    public static DialogTemplate[] Load() => Load<DialogTemplate>();

    public static T[] Load<T>() where T : DialogTemplate, new() => GeneratorUtility.Load<T>("DialogsConfig", "Dialogs");
}
