namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// Stores a formation on the server. The constructor takes other players' and supporters' heroes off the formation
/// itself and warns about three or more heroes of one group; <see cref="Commit"/> is what every screen calls.
/// </summary>
public sealed class CommitArrayOp : Operation
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string SameGroupWarning = "阵型中存在同名使徒";
    public const string RefusedText = "网络异常，请稍后尝试。";

    public CommitArrayOp(BattleArray array) : base(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CFormationSetAck, bShowLoadingBlock: true)
    {
        Array = array;
        Assert.AssertNotNull(array);
        Assert.AssertInRange(array.OthersCardCount, 0, 1);
        array.GetOffOthersCards();
        array.GetOffSupportersCards();
        if (HasCrowdedGroup(array)) Toast(SameGroupWarning);
    }

    public BattleArray Array { get; }

    /// <summary>The league the formation belongs to on the wire: outside the league (-1) is sent as 2.</summary>
    public static int WireCrossType => Me.CrossType == -1 ? 2 : Me.CrossType;

    /// <summary>
    /// Sends the formation (the purple-card one whatever was passed, in the purple-card league) and reports the
    /// outcome; with <paramref name="forceShow"/> a refusal or failure is also shown to the player.
    /// </summary>
    public static void Commit(BattleArray? array, Action? onSuccessed, Action? onFailed, bool forceShow)
    {
        if (Me.CrossType == 0) array = Me.PurchAcrdActiveArray;
        if (!Assert.AssertNotNull(array)) return;
        new CommitArrayOp(array!).Do(reply =>
        {
            if (reply is S2CFormationSetAck { Result: S2CFormationSetAck.ResultCode.Success })
            {
                DelegateX.InvokeSafely(onSuccessed);
                return;
            }
            if (forceShow) Toast(RefusedText);
            DelegateX.InvokeSafely(onFailed);
        }, (_, code) =>
        {
            if (forceShow) Toast(NetManager.TimeOutOr(code, RefusedText));
            DelegateX.InvokeSafely(onFailed);
        });
    }

    /// <summary>Some own hero has two or more other own heroes of its group beside it.</summary>
    static bool HasCrowdedGroup(BattleArray array)
    {
        var mine = array.MyCards.ToList();
        return mine.Any(hero => mine.Count(other => other.LocalID != hero.LocalID && other.Config?.GroupID == hero.Config?.GroupID) >= 2);
    }

    internal static void Toast(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);

    protected override object BuildRequest()
    {
        var proto = Array.ToProto();
        var request = new C2SFormationSetReq { CrossType = WireCrossType };
        request.HerosIndexList.AddRange(proto.HerosIndexList);
        request.LeaderHeroIndexs.AddRange(proto.LeaderHeroIndexs);
        return request;
    }

    protected override void ApplyChanges(object response) { }
}
