/*
 * Holds the description of one task, apart from the task's rules in OpenServerTaskTemplate.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "OpenServerTaskTextsConfig".</summary>
[ProtoContract]
public class OpenServerTaskTextTemplate : IGeneratorObject
{
    /// <summary>
    /// Loaded without a key selector by OpenServerTaskTextTemplateManager, so finding a text by Id
    /// takes a search.
    /// </summary>
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public string? TaskDesc;

    public virtual void Init()
    {
    }

    public static OpenServerTaskTextTemplate[] Load() => Load<OpenServerTaskTextTemplate>();

    public static T[] Load<T>() where T : OpenServerTaskTextTemplate, new() => GeneratorUtility.Load<T>("OpenServerTaskTextsConfig", "OpenServerTaskTexts");
}
