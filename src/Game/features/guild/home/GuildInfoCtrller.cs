/*
 * Joins the two halves of the info page, the figures panel and the member list. SetData passes one
 * guild to both; the figures are written by GuildInfoDataCtrller, and the list is sorted and
 * refilled here. A press on a member row comes back through GuildMemberVisualizer to ShowMember,
 * which asks the server for the player's summary and then opens the card.
 */
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Home;

/// <summary>The guild home's info page: the guild's figures and notice on the left, its members on the right.</summary>
public sealed class GuildInfoCtrller : OrlinUIBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public GuildInfoDataCtrller? Data;
    public GuildMemberList? MemberList;

    /// <summary>A contribution as the player's post multiplies it, cut toward zero.</summary>
    public static int FormatContribution(int c)
    {
        // Without a guild or own entry the post counts as Member, and a missing rate counts as 1.
        // With a rate of 1.5, a contribution of 15 gives 22.5 and returns 22; a post outside the
        // three gives 0.
        var rates = GuildConfig.ContributeRates;
        var rate = (GuildData.MyGuild?.MyInfo?.Post ?? Post.Member) switch
        {
            Post.President => rates?.Position1 ?? 1,
            Post.VicePresident => rates?.Position2 ?? 1,
            Post.Member => rates?.Position3 ?? 1,
            _ => 0,
        };
        return (int)(c * rate);
    }

    protected override void DoInit()
    {
        if (MemberList is not null)
        {
            // The visualizer gets this page as owner, so that its rows can call ShowMember.
            MemberList.Visualizer = new GuildMemberVisualizer(this);
            MemberList.Init();
        }
        Data?.Init();
    }

    protected override void DoPrepare() => MemberList?.Prepare();

    protected override void DoShowOnscreen()
    {
        Data?.EnterScreen();
        MemberList?.EnterScreen();
    }

    public void RefreshData() => SetData(GuildData.MyGuild, GuildInfoPageType.Info);

    public void SetData(GuildInfo? guild, GuildInfoPageType type)
    {
        Data?.SetData(guild, type);
        SetMemberList(guild);
    }

    void SetMemberList(GuildInfo? guild)
    {
        if (MemberList?.DataList is not { } list) return;
        // Cleared before the null check, so a null guild empties the list; the root uses this when
        // it is disposed.
        list.Clear();
        if (guild is null) return;
        DebugLog.Log("Set member list data!", GuildTools.Category);
        // Sorts the guild's own list in place, so the new order is also seen by other users of
        // that GuildInfo.
        guild.MemberList.Sort(GuildMemberComparer.Instance);
        foreach (var member in guild.MemberList) list.Add(member);
        list.CheckWidgetsVisibility();
    }

    /// <summary>A member's row was pressed: his card, unless it is the player's own row.</summary>
    public void ShowMember(GuildMemberInfo? member)
    {
        if (member is null)
        {
            DebugLog.LogError("Member info is null when trying to show guild member player info panel", GuildTools.Category);
            return;
        }
        // The card is opened with the root's object, so without a root above this page there is
        // nothing to pass, and the method stops before any request.
        if (FindParent<GuildRootCtrller>() is not { } root)
        {
            DebugLog.LogError("Can not find GuildRootCtrller in parents when trying to show guild member panel", GuildTools.Category);
            return;
        }
        if (member.Id == Me.ID)
        {
            HomeFeatures.Toast("无法查看自己的信息");
            return;
        }
        var friend = Friend.CreateFromSummaryProto(member.rawData.SummaryInfo ?? new Orlin.ProjectMirel.Protocol.PlayerSummaryInfoProto());
        // The card waits for the reply, because the ranking comes from it; a reply of another type
        // gives ranking 0 and still opens the card.
        new Orlin.ProjectMirel.UI.GameOperations.PlayerInfoGetOp(member.Id).Do(reply =>
            Global?.FloatingBoardManager?.ShowPlayerInfoPanel(friend, member.Post, Ranking(reply), root.Object, true), null);
    }

    static int Ranking(object reply) => reply is Orlin.ProjectMirel.Protocol.S2CQueryPlayerSummaryInfoAck ack ? ack.PveRanking : 0;

    T? FindParent<T>() where T : Component
    {
        // Starts at the parent, so a component on this very object is not found.
        for (var o = Object.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } found) return found;
        return null;
    }
}
