/*
 * Loads the guild mission rows when the manager is constructed.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>The guild missions.</summary>
public sealed class GuildTaskManager : ConfigSingle<GuildTaskManager, GuildTaskTemplate>
{
    public GuildTaskManager() => Init(GuildTaskTemplate.Load());
}
