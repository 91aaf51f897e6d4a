/*
 * Opens the two member lists of the guild battle and closes each by going back one intent. The
 * list for the last battle gets only its close action, since it requests its data when shown,
 * while the season list is filled from the ranking reply handed to its intent.
 */
namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Members;

/// <summary>The members' results of the last battle, over the battle's result.</summary>
public sealed class GuildMemberBatterIntent : SimpUIIntent
{
    public const string UIName = "GuildMemberBatter", Template = "UIGuildMembersListBatter";

    public override string getUIName() => Template;

    public override string getUIType() => MirelConst.RESTYPE_GUILD;

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Panel<UIGuildMembersListBatter>() is { } list) list.E_OnClose = IntentStack.GoBack;
    }
}

/// <summary>The members by their score this season, over the battle map.</summary>
public sealed class GuildMemberValueBatterIntent(S2CCrossGuildPlayerRankingAck ranking) : SimpUIIntent
{
    public const string UIName = "GuildMemberValueBatter", Template = "UIGuildMemberValueListBatter";

    public override string getUIName() => Template;

    public override string getUIType() => MirelConst.RESTYPE_GUILD;

    public override void SetPanelData()
    {
        base.SetPanelData();
        // The ranking is kept by the intent, so running this again fills the panel from the same
        // reply without a new request.
        if (Panel<UIGuildMemberValueListBatter>() is not { } list) return;
        list.E_OnClose = IntentStack.GoBack;
        list.SetData(ranking);
    }
}
