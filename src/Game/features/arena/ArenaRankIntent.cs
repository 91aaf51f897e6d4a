namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>The arena's rank list; it asks for the ranking when it opens and goes back to a fresh arena when it closes.</summary>
public sealed class ArenaRankIntent : SimpUIIntent
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string PanelName = "ArenaRankList", NoRanking = "暂无排行";

    public override string getUIName() => PanelName;

    public override string getUIType() => UIArena.ResCategory;

    public override void SetPanelData()
    {
        base.SetPanelData();
        sendRequest();
    }

    void sendRequest()
    {
        var op = new PVPFetchRankSequenceOP();
        op.Do(_ =>
        {
            if (op.ACK is { Code: not S2CRequirePVPRankAck.ResultCode.Error }) Panel<UIArRankList>()?.SetDetail(op.RankSequence);
            else IntentStack.RevokeCurrentIntent(() => tip(UIArena.UnknownError), restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, null);
    }

    public static void tip(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);
}
