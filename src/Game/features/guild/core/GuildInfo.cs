/*
 * Holds a guild in one of two shapes. The full reply builds the member list and picks out the
 * player's and the president's entries; the summary reply leaves the list empty and fills the
 * president's name, rank and application mark. The methods that change posts or members first
 * check the request, logging an error and returning false if it cannot apply. Otherwise they edit
 * the model and end in Changed, which raises the redraw flag in GuildData.
 */
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;

namespace Orlin.ProjectMirel.Features.Guild.Core;

/// <summary>
/// A guild as a reply describes it: the player's own with its members, or one of a list or search with its
/// president's name, rank and whether the player has applied. Every change of the members marks the info page.
/// </summary>
public sealed class GuildInfo
{
    static Me Me => Me.Ins;

    public GuildInfo() { }

    public GuildInfo(GuildAllInfoProto proto)
    {
        SetDataByBaseInfo(proto.BaseInfo);
        var myId = Me.ID;
        foreach (var record in proto.Members)
        {
            var member = new GuildMemberInfo(record);
            MemberList.Add(member);
            // The same object stands in MemberList, so a post changed through MyInfo shows in the
            // list too, and the other way round.
            if (member.Id == myId) MyInfo = member;
            if (member.Post == Post.President)
            {
                PresidentName = member.Name;
                PresidentInfo = member;
            }
        }
    }

    public GuildInfo(GuildSummaryInfoProto proto)
    {
        SetDataByBaseInfo(proto.BaseInfo);
        PresidentName = proto.PresidentName ?? "";
        SearchRank = proto.Ranking;
        Applied = proto.IsApplication;
    }

    public int Id { get; set; }
    public string Name { get; set; } = "";
    /// <summary>1..16.</summary>
    public int Icon { get; set; }
    public int Level { get; set; }
    public int Exp { get; set; }
    /// <summary>
    /// Starts as the count the server sent; AddMember and RemoveMember replace it with the length
    /// of MemberList.
    /// </summary>
    public int Members { get; set; }
    public int PresidentId { get; set; }
    public string Notice { get; set; } = "";
    public GuildMemberInfo? MyInfo { get; private set; }
    public GuildMemberInfo? PresidentInfo { get; private set; }
    public List<GuildMemberInfo> MemberList { get; } = [];
    public PlayerGuildInfoProto? InfoOfPlayer { get; private set; }
    public string PresidentName { get; set; } = "";
    public int SearchRank { get; set; }
    public bool Applied { get; set; }

    /// <summary>
    /// Falls back to Member when the player is not in the list, as in a guild built from a summary.
    /// </summary>
    public Post MyPost => MyInfo?.Post ?? Post.Member;

    void SetDataByBaseInfo(GuildInfoProto? info)
    {
        // Without base info the defaults stay: zero numbers and empty texts.
        if (info is null) return;
        Id = info.Id;
        Name = info.Name ?? "";
        Icon = info.Icon;
        Level = info.Level;
        Exp = info.Exp;
        Members = info.MemberCount;
        PresidentId = (int)info.PresidentId;
        Notice = string.IsNullOrEmpty(info.Announcement) ? "" : info.Announcement;
    }

    public void SetInfoOfPlayer(PlayerGuildInfoProto? info) => InfoOfPlayer = info;

    public GuildMemberInfo? GetMemberInfo(int id) => MemberList.Find(m => m.Id == id);

    public bool ChangeMyPost(Post post)
    {
        // Asking for the post already held counts as a failure too: it returns false and no redraw
        // is marked.
        if (MyInfo is null || MyInfo.Post == post)
        {
            DebugLog.LogError("Change my post fail! To: " + post, GuildTools.Category);
            return false;
        }
        MyInfo.Post = post;
        return Changed();
    }

    public bool ChangePost(int id, Post post)
    {
        if (GetMemberInfo(id) is not { } member || member.Post == post)
        {
            DebugLog.LogError("Change " + id + " post fail! To: " + post, GuildTools.Category);
            return false;
        }
        member.Post = post;
        return Changed();
    }

    public bool AddMember(GuildMemberInfoProto? proto)
    {
        // The id is cast to int just as GuildMemberInfo does it, so the duplicate check compares
        // like with like. A record without a summary counts as id 0 in both places.
        if (proto is null || GetMemberInfo((int)(proto.SummaryInfo?.PlayerId ?? 0)) is not null)
        {
            DebugLog.LogError("Guild add member fail!", GuildTools.Category);
            return false;
        }
        MemberList.Add(new GuildMemberInfo(proto));
        // Recounted from the list, not incremented: a list of 12 that gains one gives 13, whatever
        // the server's count was.
        Members = MemberList.Count;
        return Changed();
    }

    public bool RemoveMember(int id)
    {
        if (GetMemberInfo(id) is not { } member)
        {
            DebugLog.LogError("Remove member " + id + " fail!", GuildTools.Category);
            return false;
        }
        MemberList.Remove(member);
        Members = MemberList.Count;
        return Changed();
    }

    /// <summary>
    /// Returns true so that the change methods can end with it; called only after the edit is done.
    /// </summary>
    static bool Changed()
    {
        GuildData.NeedRefreshInfoPage = true;
        return true;
    }
}
