namespace StandIn.Campaign;

/// <summary>The last won battles of each level, kept while the stand-in runs, newest last.</summary>
public sealed class CampaignRecords
{
    public const int Kept = 3;

    readonly object _gate = new();
    readonly Dictionary<int, List<byte[]>> _byStage = [];

    public void Add(int stage, PlayerSummaryInfoProto player, BattleReportProto report)
    {
        var bytes = ProtoCodec.Encode(new DuplicateReportProto { PlayerSummaryInfo = player, BattleReport = report });
        lock (_gate)
        {
            if (!_byStage.TryGetValue(stage, out var list)) _byStage[stage] = list = [];
            list.Add(bytes);
            if (list.Count > Kept) list.RemoveAt(0);
        }
    }

    public List<byte[]> Of(int stage)
    {
        lock (_gate) return _byStage.TryGetValue(stage, out var list) ? [.. list] : [];
    }
}
