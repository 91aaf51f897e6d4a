namespace Orlin.ProjectMirel.Config;

/// <summary>The names and descriptions of the campaign stages, by stage id.</summary>
public sealed class CfgLevelText : ConfigSingleExtend<CfgLevelText, LevelTextTemplate>
{
    public CfgLevelText() => Init(LevelTextTemplate.Load(), row => row.TextId);

    public string GetLevelName(int stageId) => GetItemTemplate(stageId)?.LevelName ?? "";

    public string GetLevelDesc(int stageId) => GetItemTemplate(stageId)?.Discribe ?? "";
}
