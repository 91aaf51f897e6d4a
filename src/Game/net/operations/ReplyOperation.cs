namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>A request that waits for its reply behind the loading blocker and keeps the reply for the caller.</summary>
public abstract class ReplyOperation<TAck>(int ackId) : Operation(isNeedResponse: true, ackId, bShowLoadingBlock: true) where TAck : class
{
    /// <summary>The reply; null until it came, or when it was of another kind (logged).</summary>
    public TAck? ACK { get; private set; }

    protected override void ApplyChanges(object response)
    {
        ACK = response as TAck;
        if (ACK is null) Assert.Fail("reply " + AckID + " is no " + typeof(TAck).Name);
    }
}
