/*
 * Asks the server for the ranking list and turns the reply into one ordered list of opponents.
 * BuildRequest sends the refresh flag; ApplyChanges copies the player's standing into
 * OperationData and Me, then passes the three record lists through Take and sorts the result. Take
 * drops a record whose place is already filled, so the order of its calls decides which copy
 * survives.
 */
namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// Fetches the arena ladder: the player's own standing and the players of the tower (tops, revenge targets and
/// challengers), made one-based here and sorted by place. A failed fetch leaves <see cref="OperationData"/> none and
/// the player untouched.
/// </summary>
public sealed class RequestChallengersOp(bool isForceRefesh) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CRankIngListAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    public const string DuplicatedRank = "Fatal Error: Rank has Duplication!";
    const string Category = "Arena";

    public sealed class PVPOperationData
    {
        public S2CRankIngListAck.ResultCode Result { get; set; }
        public int OwnRank { get; set; }
        public int UsedChallengeTimes { get; set; }
        public int BoughtChallengeTimes { get; set; }
        public int Reputation { get; set; }
        public IReadOnlyList<PVPPlayer> Challengers { get; set; } = [];
        public long ChallengeCoolDownOverTime { get; set; }
    }

    public PVPOperationData? OperationData { get; private set; }

    protected override object BuildRequest() => new C2SRankIngListReq { IsForceRefresh = isForceRefesh };

    protected override void ApplyChanges(object response)
    {
        // Only the Error code stops here; another result code is stored in Result for the caller
        // and its data is applied.
        if (response is not S2CRankIngListAck ack || ack.Code == S2CRankIngListAck.ResultCode.Error) return;
        var data = new PVPOperationData
        {
            Result = ack.Code, OwnRank = ack.Ranking + 1, UsedChallengeTimes = ack.ChallengeUsedCount,
            BoughtChallengeTimes = ack.BuyChallengeTimes, Reputation = ack.Reputation, ChallengeCoolDownOverTime = ack.ChallengeCoolDownOverTime,
        };
        OperationData = data;
        Me.PlayerInfo.Reputation = ack.Reputation;
        Me.MaxRanking = ack.MaxRanking;
        // Uses the one-based value: a server ranking of 0 is stored as 1.
        Me.Ranking = data.OwnRank;

        var players = new List<PVPPlayer>();
        // Tops go first, so a player who is also a revenge target keeps the entry created with the
        // revenge flag false.
        Take(players, ack.Tops, false);
        Take(players, ack.Revenges, true);
        Take(players, ack.Challenges, false);
        foreach (var p in players) DebugLog.Log("Arena original rank from server: " + p.Name + "-" + p.Ranking, Category);
        players.Sort((a, b) => a.Ranking.CompareTo(b.Ranking));
        foreach (var p in players) DebugLog.Log("Arena sorted rank: " + p.Name + "-" + p.Ranking, Category);
        data.Challengers = players.AsReadOnly();
        DebugLog.Log("Tops: " + ack.Tops.Count + " Revs: " + ack.Revenges.Count + " Challengers: " + ack.Challenges.Count, Category);
    }

    /// <summary>Places become one-based in the records themselves; the first record of a place wins.</summary>
    static void Take(List<PVPPlayer> players, List<RankingerInfoProto> records, bool revenge)
    {
        foreach (var record in records)
        {
            // This changes the reply's own record, so running the same reply through here twice
            // would shift its places by two.
            record.Rank += 1;
            if (players.Any(p => p.Ranking == record.Rank))
            {
                DebugLog.LogError(DuplicatedRank, Category);
                continue;
            }
            // A record that yields no player is left out without a log entry, and its place stays
            // free for a later record.
            if (PVPPlayer.CreateFromProto(record, revenge) is { } player) players.Add(player);
        }
    }
}
