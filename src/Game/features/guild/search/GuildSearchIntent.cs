using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Search;

/// <summary>The list of guilds to join, a page at a time, with its search.</summary>
public sealed class GuildSearchIntent(List<GuildInfo> list, int total) : SimpUIIntent
{
    public const string UIName = "GuildSearch";

    public List<GuildInfo> List { get; } = list;

    public int Total { get; } = total;

    public override string getUIName() => UIName;

    public override string getUIType() => MirelConst.RESTYPE_GUILD;

    public override void SetPanelData()
    {
        Panel<GuildSearchCtrller>()?.SetList(List, Total);
        base.SetPanelData();
    }
}
