namespace StandIn.Campaign;

/// <summary>
/// The last won battles of each level, newest last, kept in <see cref="CampaignRecordState.FileName"/> beside the players.
/// </summary>
public sealed class CampaignRecords
{
    public const int Kept = 3;

    readonly object _gate = new();
    readonly StandInServer? _server;
    readonly CampaignRecordState _state;

    /// <param name="server">The server whose data folder keeps the records; none keeps them in memory.</param>
    public CampaignRecords(StandInServer? server = null)
    {
        _server = server;
        _state = server is null ? new() : StateFile.Load<CampaignRecordState>(server, CampaignRecordState.FileName, "the campaign's records", "关卡战报");
    }

    public void Add(int stage, PlayerSummaryInfoProto player, BattleReportProto report)
    {
        var bytes = ProtoCodec.Encode(new DuplicateReportProto { PlayerSummaryInfo = player, BattleReport = report });
        lock (_gate)
        {
            if (!_state.ByStage.TryGetValue(stage, out var list)) _state.ByStage[stage] = list = [];
            list.Add(bytes);
            if (list.Count > Kept) list.RemoveAt(0);
            if (_server is not null) StateFile.Save(_state, _server.Options.DataFolder, CampaignRecordState.FileName, "the campaign's records");
        }
    }

    public List<byte[]> Of(int stage)
    {
        lock (_gate) return _state.ByStage.TryGetValue(stage, out var list) ? [.. list] : [];
    }
}

/// <summary>
/// The campaign's records as their file keeps them: by level, each an encoded clear (its player's summary and its
/// battle). A file with a null or a clear that does not decode is refused and kept aside; the records start afresh.
/// </summary>
public sealed class CampaignRecordState : IStoredState
{
    public const string FileName = "campaign-records.json";

    public Dictionary<int, List<byte[]>> ByStage { get; set; } = [];

    string? IStoredState.Problem()
    {
        if (ByStage is null) return "a member has no value";
        foreach (var (stage, clears) in ByStage)
        {
            if (clears is null || clears.Contains(null!)) return $"level {stage} holds a null";
            try
            {
                // A clear is shown by its player and replayed by its battle.
                if (clears.Select(c => ProtoCodec.Decode<DuplicateReportProto>(c)).Any(c => c.PlayerSummaryInfo is null || c.BattleReport is null))
                    return $"a clear of level {stage} lacks its player or its battle";
            }
            catch (ProtoBuf.ProtoException e)
            {
                return $"a clear of level {stage} does not decode: {e.Message}";
            }
        }
        return null;
    }
}
