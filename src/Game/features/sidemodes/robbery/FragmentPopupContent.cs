/*
 * Turns the server's robbery reports and help notices into entries for the popup lists. The two
 * From methods copy the message, convert its time to the server's local time, and fill the
 * inherited player fields through LoadFromSummary. Reports also get a win flag worked out from
 * their type and status. The two comparers share NewestFirst, so both lists follow the same order.
 */
using Kind = Orlin.ProjectMirel.Protocol.RobberyReportInfoListProto.TypeEnum;
using Status = Orlin.ProjectMirel.Protocol.RobberyReportInfoListProto.StatusCode;

namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>Another player as the robbery lists show him.</summary>
public class MyPlayerSummaryInfo
{
    public ulong PlayerId { get; set; }
    public string Name { get; set; } = "";
    public int Level { get; set; }
    public int LeaderId { get; set; }
    public int CombatValue { get; set; }
    public string GuildName { get; set; } = "";
    public int LeaderCombatValue { get; set; }
    public int VipLevel { get; set; }
    public int HeadId { get; set; }

    public void LoadFromSummary(PlayerSummaryInfoProto? summary)
    {
        // Without a summary the fields keep their defaults, so the entry still exists with an
        // empty name and zeros.
        if (summary is null) return;
        (PlayerId, Name, Level, LeaderId, CombatValue, LeaderCombatValue) = (summary.PlayerId, summary.Name ?? "", summary.Level, summary.LeaderId, summary.CombatValue, summary.LeaderCombatValue);
        (VipLevel, HeadId, GuildName) = (summary.Vip, summary.HeadIconId, summary.GuildInfo?.Name ?? "");
    }
}

/// <summary>A robbery battle that concerned the player, and whether he came out of it the winner.</summary>
public sealed class FragmentPopupContent : MyPlayerSummaryInfo
{
    public bool bWin { get; set; }
    public int RobbedFragmentId { get; set; }
    public DateTime RobTime { get; set; }
    public int ReportId { get; set; }
    public Status Status { get; set; }
    public Kind RobReportType { get; set; }

    public static FragmentPopupContent From(RobberyReportInfoListProto.TargetInfo report)
    {
        var content = new FragmentPopupContent
        {
            ReportId = report.Id, RobTime = Utility.ToLocalServerDateTime(Utility.GetDateTime(report.Time)),
            RobbedFragmentId = report.SkillChipId, Status = report.Status, RobReportType = report.Type,
        };
        content.LoadFromSummary(report.Targeter);
        // Runs after the initializer, because it reads Status and RobReportType from the entry and
        // logs RobTime.
        content.CheckWinState();
        return content;
    }

    /// <summary>The player wins what he started unless his battle failed, and what he suffered only when the other side's battle failed.</summary>
    public void CheckWinState()
    {
        // The same status can mean opposite results: RobberyFail on a Robbery report counts as a
        // win, since only BattleFail loses there, but on a BeRobbery report it counts as a loss.
        // Types named in neither group count as won.
        bWin = RobReportType switch
        {
            Kind.Robbery or Kind.Revenge or Kind.Help => Status != Status.BattleFail,
            Kind.BeRobbery or Kind.BeRevenge or Kind.BeHelp => Status is not (Status.Success or Status.RobberyFail or Status.SuccessButUsed),
            _ => true,
        };
        DebugLog.Log("Status:" + Status + " Type:" + RobReportType + " Time:" + SystemDateTimeX.ToProjectFormat(RobTime) + " win:" + bWin, "UI");
    }
}

/// <summary>A friend's request for help, or the outcome of help the player asked for; the index is the notice's place in the server's list.</summary>
public sealed class FragmentPopupNotificationContent : MyPlayerSummaryInfo
{
    public int skillfragmentId { get; set; }
    public DateTime time { get; set; }
    public bool bNeedSupport { get; set; }
    public int Index { get; set; }
    public PlayerSummaryInfoProto? TargetSummary { get; set; }
    public RobberyNoticeInfoListProto.TypeEnum TypeEnum { get; set; }

    public static FragmentPopupNotificationContent From(RobberyNoticeInfoListProto.FrinedInfo notice, int index)
    {
        // Of the notice types, Requested alone marks an entry as needing the player's support.
        var content = new FragmentPopupNotificationContent
        {
            Index = index, bNeedSupport = notice.Type == RobberyNoticeInfoListProto.TypeEnum.Requested,
            time = Utility.ToLocalServerDateTime(Utility.GetDateTime(notice.Time)), skillfragmentId = notice.SkillChipId,
            TargetSummary = notice.Targeter, TypeEnum = notice.Type,
        };
        // The inherited fields describe the friend in the notice; the player the notice is aimed
        // at stays separate in TargetSummary.
        content.LoadFromSummary(notice.Friend);
        return content;
    }
}

/// <summary>Reports newest first.</summary>
public sealed class SortFragmentPopupContent : IComparer<FragmentPopupContent>
{
    public int Compare(FragmentPopupContent? x, FragmentPopupContent? y) => NewestFirst(x?.RobTime, y?.RobTime);

    /// <summary>
    /// An earlier x returns 1 and sorts behind: 10:00 against 12:00 gives 1, so 12:00 comes first.
    /// Comparisons with null are false, so a missing time ties with any other and returns 0.
    /// </summary>
    public static int NewestFirst(DateTime? x, DateTime? y) => x < y ? 1 : x > y ? -1 : 0;
}

/// <summary>Notices newest first.</summary>
public sealed class SortFragmentPopupNotificationContent : IComparer<FragmentPopupNotificationContent>
{
    public int Compare(FragmentPopupNotificationContent? x, FragmentPopupNotificationContent? y) => SortFragmentPopupContent.NewestFirst(x?.time, y?.time);
}
