namespace Orlin.ProjectMirel.Config;

/// <summary>The rewards of a new server's sign-in days.</summary>
public sealed class OpenServerRewardTemplateManager : ConfigSingle<OpenServerRewardTemplateManager, OpenServerRewardTemplate>
{
    public OpenServerRewardTemplateManager() => Init(OpenServerRewardTemplate.Load());
}
