namespace Orlin.ProjectMirel.Config;

/// <summary>The format texts of the announcement types.</summary>
public sealed class AnnouncementTextTemplateManager : ConfigSingle<AnnouncementTextTemplateManager, AnnouncementTextTemplate>
{
    public AnnouncementTextTemplateManager() => Init(AnnouncementTextTemplate.Load());

    /// <summary>The text of the first row of the type, or the empty text with the miss logged.</summary>
    public string GetAnnouncementTextById(int id)
    {
        var row = Array.Find(items_, r => r.Id == id);
        if (row != null) return row.Text ?? "";
        DebugLog.LogError("AnnouncementTextTemplateManager::GetAnnouncementTextById cannot get id : " + id, "ConfigManager");
        return "";
    }
}
