namespace Orlin.ProjectMirel.Config;

/// <summary>The descriptions of a new server's tasks.</summary>
public sealed class OpenServerTaskTextTemplateManager : ConfigSingle<OpenServerTaskTextTemplateManager, OpenServerTaskTextTemplate>
{
    public OpenServerTaskTextTemplateManager() => Init(OpenServerTaskTextTemplate.Load());
}
