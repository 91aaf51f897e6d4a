namespace StandIn.Guild;

/// <summary>The guild's figures as the sample configuration gives them, which the client reads from its own copy.</summary>
public static class GuildRules
{
    public const int CreateCost = 500, ChangeNameCost = 200, ChangeIconCost = 100, NameMaxCount = 8, AnnouncementMax = 50;
    public const int PageSize = 5, ActivitiesKept = 30, IconCount = 16, RankingSize = 50;
    public static readonly TimeSpan AppointmentCoolDown = TimeSpan.FromHours(24), RejoinCoolDown = TimeSpan.FromHours(24);
}
