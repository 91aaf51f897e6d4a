namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Rank;

/// <summary>The guild rankings by level and by cross-server battle score; closing tells the opener, then goes back one screen.</summary>
public sealed class GuildRankIntent : SimpUIIntent
{
    public const string UIName = "GuildRank", Template = "GuildRankList";

    public Action? OnClose { get; set; }

    public override string getUIName() => Template;

    public override string getUIType() => MirelConst.RESTYPE_GUILD;

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Panel<GuildRank>() is { } rank) rank.E_OnClose = () =>
        {
            DelegateX.InvokeSafely(OnClose);
            IntentStack.GoBack();
        };
    }
}
