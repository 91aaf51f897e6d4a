using Kind = Orlin.ProjectMirel.Protocol.C2SRedPackListReq.TypeEnum;
using Orlin.ProjectMirel.Features.Arena.RedPack;
using Orlin.ProjectMirel.Features.Arena;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The red-pack screen's controller: it opens over the current screen without hiding it, fetches the arena list, then
/// one frame later the guild list, and hands both to the screen at once. Each fetch keeps its own list, so a late
/// reply of an earlier fetch never mixes with a newer one. The daily refresh fetches again while it is on top.
/// </summary>
public sealed class RedPackIntent(Kind tab) : SimpUIIntent
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;


    public Kind Tab { get; } = tab;

    UIArRedPackDisplayer? Screen => Panel<UIArRedPackDisplayer>();

    public override string getUIName() => UIArRedPackDisplayer.PanelName;

    public override string getUIType() => UIArRedPackDisplayer.ResCategory;

    public override void SetPanelData()
    {
        base.SetPanelData();
        Me.RedPackScreenRequestAgain = RequestAgainOnTop;
        SendRequest();
    }

    void RequestAgainOnTop()
    {
        if (IntentStack.Peek() == this) SendRequest();
    }

    public override void ClearPanelData()
    {
        if (Me.RedPackScreenRequestAgain == RequestAgainOnTop) Me.RedPackScreenRequestAgain = null;
        base.ClearPanelData();
    }

    /// <summary>Fetches both lists anew and shows them on the default tab.</summary>
    public void SendRequest()
    {
        var list = new List<S2CRedPackListAck>();
        req(Kind.Normal, normal =>
        {
            addAndDisplay(normal, list);
            Defer.Frames(1, () => req(Kind.Guild, guild => addAndDisplay(guild, list)));
        });
    }

    void req(Kind kind, Action<S2CRedPackListAck> callback)
    {
        var op = new FetchRedPackOperation(kind);
        op.Do(_ =>
        {
            if (op.ACK is { } ack) DelegateX.InvokeSafely(callback, ack);
            else revoke();
        }, (_, code) =>
        {
            if (code == NetManager.CoreErrorCode.NetWorkTimeOut) tip(NetManager.TimeOutText);
            revoke();
        });
    }

    void addAndDisplay(S2CRedPackListAck reply, List<S2CRedPackListAck> list)
    {
        list.Add(reply);
        if (list.Count != 2) return;
        UIArena.Arena?.ActivateFunnyRenderers(false);
        Screen?.Set(list, Tab);
    }

    static void revoke() => IntentStack.RevokeCurrentIntent(() =>
    {
        tip(UIArena.UnknownError);
        UIArena.Arena?.ActivateFunnyRenderers(true);
    }, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);

    static void tip(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);
}
