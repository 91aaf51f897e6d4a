namespace Orlin.ProjectMirel.Features.Guild.Core;

/// <summary>One member of the player's guild as the guild screens show it, built from the member record of a reply.</summary>
public sealed class GuildMemberInfo
{
    public GuildMemberInfo(GuildMemberInfoProto proto)
    {
        rawData = proto;
        var summary = proto.SummaryInfo ?? new PlayerSummaryInfoProto();
        Id = (int)summary.PlayerId;
        Name = summary.Name ?? "";
        HeadIcon = summary.HeadIconId;
        Level = summary.Level;
        Vip = summary.Vip;
        CombatValue = summary.CombatValue;
        LeaderId = summary.LeaderId;
        IsOnline = proto.IsOnline;
        LastLoginTime = summary.LastLoginTime;
        IsBuild = proto.IsDailyDonated;
        Contribution = proto.Contributiont;
        Post = proto.Type;
    }

    public int Id { get; }
    public string Name { get; }
    public int HeadIcon { get; }
    public int Level { get; }
    public int Vip { get; }
    public int CombatValue { get; }
    public int LeaderId { get; }
    public bool IsOnline { get; }
    public long LastLoginTime { get; }
    public bool IsBuild { get; set; }
    public int Contribution { get; set; }
    public GuildMemberInfoProto.TypeEnum Post { get; set; }

    /// <summary>The record it was built from, for the screens that need the player's summary.</summary>
    public GuildMemberInfoProto rawData { get; }
}
