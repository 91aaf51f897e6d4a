using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Home;

/// <summary>The guild home on the player's own guild; it remembers the tab it shows, so a restored stack reopens there.</summary>
public sealed class GuildInfoIntent : SimpUIIntent
{
    public const string UIName = "GuildInfo", Template = "GuildRoot";

    public GuildInfoIntent(GuildInfo guildInfo)
    {
        GuildData.MyGuild = guildInfo;
        Info = guildInfo;
    }

    public GuildInfo Info { get; }

    /// <summary>The guild home on the guild of a successful guild-info answer, the player's own standing in it set.</summary>
    public static GuildInfoIntent OfAnswer(GuildAllInfoProto info, S2CGuildInfoAck ack)
    {
        var guild = new GuildInfo(info);
        guild.SetInfoOfPlayer(ack.InfoOfPlayer);
        return new GuildInfoIntent(guild);
    }

    public int enterTab { get; set; } = GuildData.TabIndex_Info;

    public override string getUIName() => Template;

    public override string getUIType() => MirelConst.RESTYPE_GUILD;

    public override void SetPanelData()
    {
        if (Panel<GuildRootCtrller>() is { } root) root.EnterTab = enterTab;
        base.SetPanelData();
        ITutorialController.I?.TutorialTest(MirelConst.TutorialGuild);
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        GuildData.NeedRefreshInfoPage = true;
        Panel<GuildRootCtrller>()?.RefreshUI();
    }
}
