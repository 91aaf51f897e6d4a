namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// A league request: it carries the player's league kind, keeps its reply in <see cref="ACK"/>, applies a success to
/// the league's model and shows the text of a refusal, leaving the model as it was.
/// </summary>
public abstract class MakyouOperation<TAck>(int ackId) : Operation(isNeedResponse: true, ackId, bShowLoadingBlock: true) where TAck : class
{
    public TAck? ACK { get; private set; }

    protected static int CrossType => Me.Ins.CrossType;

    protected abstract int CodeOf(TAck ack);

    /// <summary>The text shown for each refusing code; a code without one shows nothing.</summary>
    protected abstract string? FailureText(int code);

    protected virtual void OnSuccess(TAck ack) { }

    /// <summary>The playoff and reward requests tell a refusal in a passing screen message; the season's on a board.</summary>
    protected virtual bool Toasts => false;

    protected override void ApplyChanges(object response)
    {
        ACK = response as TAck;
        if (ACK is null) return;
        var code = CodeOf(ACK);
        if (code == 1) OnSuccess(ACK);
        else if (FailureText(code) is { } text && Toasts) Toast(text);
        else if (FailureText(code) is { } board) GlobalManager.Instance?.FloatingBoardManager?.ShowOkMessage("", board, null, null, true);
    }

    protected static void Toast(string text) => GlobalManager.Instance?.FloatingBoardManager?.ShowMessage(text, null, null);
}
