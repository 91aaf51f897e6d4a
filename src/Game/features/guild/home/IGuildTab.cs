namespace Orlin.ProjectMirel.Features.Guild.Home;

/// <summary>A page of the guild home behind a tab: asked to show itself afresh each time its tab is chosen.</summary>
public interface IGuildTab
{
    void Set();
}
