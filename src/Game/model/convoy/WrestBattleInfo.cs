/*
 * Copies one server battle report into a display object, taking both Wrestor and the head icon id
 * from the same player summary.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One convoy attack report.</summary>
public sealed class WrestBattleInfo : DataModelBase
{
    public enum EWrestStatus
    {
        None = 0,
        Win = 1,
        Lose = 2,
    }

    public Friend? Wrestor { get; private set; }
    public bool IsWin { get; private set; }
    public int CarId { get; private set; }
    public int ReportId { get; private set; }
    /// <summary>
    /// Kept as the server's raw number; nothing here converts it to a DateTime.
    /// </summary>
    public long HappenTime { get; private set; }
    public int FailPunish { get; private set; }
    public bool IsAttacker { get; private set; }
    public int HeardIconId { get; private set; }

    /// <summary>
    /// A report without a summary still gives an object, with Wrestor null and HeardIconId 0, so
    /// callers must test Wrestor before using it.
    /// </summary>
    public static WrestBattleInfo creatFromProto(EscortBattleReportProto.ReporItemProto item) => new()
    {
        Wrestor = item.SummaryInfo is { } summary ? Friend.CreateFromSummaryProto(summary) : null,
        IsWin = item.IsWin,
        CarId = item.CarId,
        ReportId = item.ReportId,
        HappenTime = item.Time,
        FailPunish = item.WrestFailPunish,
        IsAttacker = item.IsAttacker,
        HeardIconId = item.SummaryInfo?.HeadIconId ?? 0,
    };
}
