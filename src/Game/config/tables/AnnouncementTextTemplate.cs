using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "AnnouncementTextsConfig".</summary>
[ProtoContract]
public class AnnouncementTextTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    /// <summary>Format text; {0}, {1} and {2} come from the notice.</summary>
    [ProtoMember(2)] public string? Text;

    public virtual void Init()
    {
    }

    public static AnnouncementTextTemplate[] Load() => Load<AnnouncementTextTemplate>();

    public static T[] Load<T>() where T : AnnouncementTextTemplate, new() => GeneratorUtility.Load<T>("AnnouncementTextsConfig", "AnnouncementTexts");
}
