namespace Orlin.ProjectMirel.Config;

/// <summary>The tasks of a new server's first days.</summary>
public sealed class OpenServerTaskTemplateManager : ConfigSingle<OpenServerTaskTemplateManager, OpenServerTaskTemplate>
{
    public OpenServerTaskTemplateManager() => Init(OpenServerTaskTemplate.Load());
}
