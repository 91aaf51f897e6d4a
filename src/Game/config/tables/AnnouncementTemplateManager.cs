namespace Orlin.ProjectMirel.Config;

/// <summary>The repeat count, priority and timing of each announcement type the server sends.</summary>
public sealed class AnnouncementTemplateManager : ConfigSingle<AnnouncementTemplateManager, AnnouncementTemplate>
{
    public AnnouncementTemplateManager() => Init(AnnouncementTemplate.Load());

    /// <summary>The first row of the type, or null.</summary>
    public AnnouncementTemplate? GetConfigByTypeId(int id) => Array.Find(items_, row => row.Id == id);
}
