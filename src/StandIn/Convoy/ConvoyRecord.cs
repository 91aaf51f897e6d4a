using ProtoBuf;

namespace StandIn.Convoy;

/// <summary>
/// What the stand-in keeps of a player's escort beside his record: the escort day and its counters, the ship type
/// drawn for the next escort, his ship at sea, the arrival or loss waiting to be shown, the last day's scoreboard and
/// his loot reports with their battles.
/// </summary>
[ProtoContract]
public sealed class ConvoyRecord : KeptRecord
{
    /// <summary>Kept under "convoy"; files written before the keys held it in their field 45.</summary>
    public static readonly PlayerRecordKind<ConvoyRecord> Kind = new("convoy", formerField: 45, problem: r => r.Problem(ConvoyTables.Shipped),
        dropBroken: r => r.Reports.RemoveAll(e => e.Item is null || e.Battle is null));

    public const int KeptReports = 10;

    /// <summary>The server-local day number the counters belong to.</summary>
    [ProtoMember(1)] public int Day { get; set; }
    [ProtoMember(2)] public int TotalExp { get; set; }
    [ProtoMember(3)] public int UsedCount { get; set; }
    [ProtoMember(4)] public int WrestCount { get; set; }
    [ProtoMember(5)] public int InspireCount { get; set; }
    [ProtoMember(6)] public int InspireValue { get; set; }
    /// <summary>The ship type drawn for the next escort, 0 for none.</summary>
    [ProtoMember(7)] public int DrawnCar { get; set; }
    [ProtoMember(8)] public int DrawnRate { get; set; }
    [ProtoMember(9)] public ConvoyShip? Running { get; set; }
    [ProtoMember(10)] public EscortCompleteInfoProto? Complete { get; set; }
    /// <summary>The loot records of the arrived ship, shown with its reward.</summary>
    [ProtoMember(11)] public List<ConvoyShip.Loot> CompleteLoots { get; set; } = [];
    /// <summary>Today's counts, shown as the scoreboard once the day has turned.</summary>
    [ProtoMember(12)] public EscortPlayerInfoProto.EscortRecord? TodayCounts { get; set; }

    public EscortPlayerInfoProto.EscortRecord Today => TodayCounts ??= new EscortPlayerInfoProto.EscortRecord();
    [ProtoMember(13)] public EscortPlayerInfoProto.EscortRecord? Scoreboard { get; set; }
    [ProtoMember(14)] public List<Report> Reports { get; set; } = [];
    [ProtoMember(15)] public int NextReportId { get; set; }

    [ProtoContract]
    public sealed class Report
    {
        [ProtoMember(1)] public EscortBattleReportProto.ReporItemProto? Item { get; set; }
        [ProtoMember(2)] public BattleReportProto? Battle { get; set; }
    }

    /// <summary>A new day clears the counters and keeps the ended day's counts as the scoreboard when anything happened.</summary>
    public void Roll(int day)
    {
        if (Day == day) return;
        if (Day != 0 && (Today.DefenseSuccess + Today.DefenseFail + Today.WrestSuccess + Today.WrestFail + Today.EndSuccess) > 0) Scoreboard = Today;
        TodayCounts = null;
        (Day, UsedCount, WrestCount, InspireCount, InspireValue) = (day, 0, 0, 0, 0);
    }

    /// <summary>Why the escort could not go on from this record, or null; without tables only what needs none is judged.</summary>
    public string? Problem(ConvoyTables? tables)
    {
        if (Math.Min(Math.Min(TotalExp, UsedCount), Math.Min(WrestCount, Math.Min(InspireCount, InspireValue))) < 0) return "a count below zero";
        if (DrawnCar < 0 || DrawnCar > 0 && tables is not null && tables.Car(DrawnCar) is null) return $"drawn ship {DrawnCar} is not one of the ships";
        if (DrawnRate is < 0 or > 100) return $"drawn ship's chance {DrawnRate} is not a percentage";
        if (Running?.Problem(tables) is { } ship) return "its ship at sea: " + ship;
        return CompleteLoots.Any(l => l.Gold < 0) || NextReportId < 0 ? "a loot or a report id below zero" : null;
    }

    public void AddReport(EscortBattleReportProto.ReporItemProto item, BattleReportProto battle)
    {
        item.ReportId = ++NextReportId;
        Reports.Add(new Report { Item = item, Battle = battle });
        if (Reports.Count > KeptReports) Reports.RemoveAt(0);
    }
}
