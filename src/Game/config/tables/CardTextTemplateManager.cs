namespace Orlin.ProjectMirel.Config;

/// <summary>The heroes' names, descriptions and battle lines, keyed by hero id.</summary>
public sealed class CardTextTemplateManager : ConfigSingleExtend<CardTextTemplateManager, CardTextTemplate>
{
    public CardTextTemplateManager() => Init(CardTextTemplate.Load(), row => row.TextId);
}
