/// <summary>The arena's challenger request and the challenger data the player model keeps from it.</summary>
public sealed class RequestChallengersOp
{
    public sealed class PVPOperationData
    {
        public int OwnRank { get; set; }
        public int Reputation { get; set; }
        public long ChallengeCoolDownOverTime { get; set; }
    }
}
