namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// A guild request whose refusal replaces the question that led to it: the reply is kept, and any code but success
/// closes the open board and then shows the refusal's text.
/// </summary>
public abstract class GuildBoardOp<TAck>(int ackId) : Operation(isNeedResponse: true, ackId, bShowLoadingBlock: true) where TAck : class
{
    static GlobalManager? Global => GlobalManager.Instance;

    public TAck? ACK { get; private set; }

    /// <summary>The reply came with the success code.</summary>
    public bool Succeeded => ACK is not null && CodeOf(ACK) == 1;

    /// <summary>The reply's code as its number; 1 is success.</summary>
    protected abstract int CodeOf(TAck ack);

    /// <summary>The text of a refusal, read when the reply arrives.</summary>
    protected abstract string RefusalText(int code);

    protected override void ApplyChanges(object response)
    {
        ACK = response as TAck;
        if (ACK is null || CodeOf(ACK) == 1) return;
        ShowRefusal(RefusalText(CodeOf(ACK)));
    }

    public static void ShowRefusal(string text)
    {
        if (Global?.FloatingBoardManager is not { } boards) return;
        boards.CloseFloatingBoard(() => boards.ShowMessage("", text, null, null, true));
    }

    protected static string Format(string text, int value) => Utility.F(text, value);
}
