/// <summary>The arena's challenger request; for now only the challenger data the model reads.</summary>
public sealed class RequestChallengersOp
{
    public sealed class PVPOperationData
    {
        public int OwnRank { get; set; }
        public int Reputation { get; set; }
        public long ChallengeCoolDownOverTime { get; set; }
    }
}
