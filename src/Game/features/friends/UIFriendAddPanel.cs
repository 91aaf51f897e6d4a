/*
 * Lets the player find new friends: recommended players, one player found by id, and invitations
 * to them. Showing the tab binds the buttons and calls RequestPromote, whose reply goes to Fill; a
 * search also ends in Fill with one player or none. Enable is the gate around the requests: it
 * goes false before a request leaves and true again once the reply has been handled. Rows report
 * an invite click to Invite, which works on the friend the row holds at that moment.
 */
using AddCode = Orlin.ProjectMirel.Protocol.S2CFriendAddReqAck.ResultCode;

namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>
/// The add tab: the players the server recommends, a search by player id, refresh and invite-all. The buttons stay
/// disabled while a request is out; recommendations that never came leave them so until the tab is shown again.
/// </summary>
public sealed class UIFriendAddPanel : OrlinUIBase
{
    static Me Me => Me.Ins;

    const string Category = "UI";
    public const string NoSuchIdText = "查无此id", SelfText = "不能添加自己", LackedKey = "friend_id_lacked", MyIdFormat = "我的ID：{0}";

    public UIFriendListAnimator? List;
    public Label? lbMyID;
    public InputField? inputFriendId;
    public Button? bnSearch, bnRefresh, bnInviteAll;

    /// <summary>
    /// Kept beside the buttons' own IsEnabled, because the click handlers test it before they act.
    /// </summary>
    public bool mIsEnable { get; private set; }
    /// <summary>
    /// Null when the list holds nobody; Enable reads it to decide on the invite-all button.
    /// </summary>
    public List<Friend>? mCurListToInvite { get; private set; }

    static FriendThings Friends => Me.FriendThings;

    protected override void DoInit()
    {
        if (List is null) return;
        // Rows are made by the visualizer, so the invite callback is attached as each one is
        // created.
        List.Visualizer = new FriendRowVisualizer<Friend, ItemFriendAdd>(ItemFriendAdd.TemplateName) { OnCreated = row => row.OnInvite = Invite };
        List.Init();
    }

    protected override void DoPrepare() => List?.Prepare();

    /// <summary>
    /// The handlers are bound at each showing, and a fresh set of recommendations is requested with
    /// it.
    /// </summary>
    protected override void DoShowOffscreen()
    {
        if (bnSearch is not null) bnSearch.OnClickEvent = _ => { if (mIsEnable) OnSearchClick(); };
        if (bnRefresh is not null) bnRefresh.OnClickEvent = _ => { if (mIsEnable) OnRefreshClick(); };
        if (bnInviteAll is not null) bnInviteAll.OnClickEvent = _ => { if (mIsEnable) OnInviteAllClick(); };
        if (lbMyID is not null) lbMyID.Text = string.Format(CultureInfo.InvariantCulture, MyIdFormat, Me.ID);
        RequestPromote();
    }

    void Enable(bool enabled)
    {
        mIsEnable = enabled;
        foreach (var button in new[] { bnSearch, bnRefresh }) if (button is not null) button.IsEnabled = enabled;
        // Invite-all needs more than the gate: with an empty or null list it stays disabled while
        // search and refresh open up.
        if (bnInviteAll is not null) bnInviteAll.IsEnabled = enabled && mCurListToInvite is { Count: > 0 };
    }

    void RequestPromote()
    {
        Enable(false);
        new FriendListPromoteOp().Do(reply =>
        {
            // The reply may come after the tab was destroyed or left the screen; it is then
            // dropped without touching the widgets.
            if (IsDestroyed || State < UIState.Offscreen) return;
            if (reply is S2CFriendPromoteListAck { Code: S2CFriendPromoteListAck.ResultCode.Success }) Fill(Friends.PromoteFriendList);
        }, null);
    }

    void Fill(List<Friend>? players)
    {
        // Cleared first, so a null or empty result leaves no earlier players behind to keep
        // invite-all enabled.
        mCurListToInvite = null;
        // The invited marks belong to the list on show, so a new list starts without them.
        Friends.ClearInvited();
        if (List is not null) FriendListFill.Refill(List, players ?? [], true);
        if (players is { Count: > 0 }) mCurListToInvite = players;
        mIsEnable = true;
        // Has to follow the assignment of mCurListToInvite, whose count Enable reads.
        Enable(true);
    }

    void Invite(ItemFriendAdd row)
    {
        if (row.Friend is not { } friend) return;
        DebugLog.Log("Add friend " + friend.ID, Category);
        // The two local checks answer at once and spare a request: already a friend, then the
        // player's own list full.
        if (Friends.IsMyFriend(friend.ID))
        {
            HomeFeatures.Toast(FriendThings.AlreadyFriendText);
            return;
        }
        if (Friends.IsFriendMax)
        {
            HomeFeatures.Toast(FriendThings.FriendsFullText);
            return;
        }
        Enable(false);
        new FriendAddRequestOp(friend).Do(reply =>
        {
            Enable(true);
            var code = (reply as S2CFriendAddReqAck)?.Code;
            if (code == AddCode.Success)
            {
                Friends.AddInvited(friend.ID);
                // The row may have been given another player while the request was out; it is
                // redrawn only if it still holds this one.
                if (row.Friend == friend) row.SetData(friend);
            }
            else HomeFeatures.Toast(FriendThings.AddReplyText(code));
        }, (_, code) =>
        {
            HomeFeatures.Toast(FriendThings.TimeOutOr(code, FriendThings.AddFailedText));
            Enable(true);
        });
    }

    /// <summary>The id typed, or none with the reason shown; nothing that is not a player id reaches the server.</summary>
    public static ulong? ParseSearchId(string text, out string? refusal)
    {
        refusal = null;
        var trimmed = text.Trim();
        // TryParse also rejects numbers beyond the ulong range. So " 42 " gives 42, while "",
        // "+5", "0" and "99999999999999999999" are refused. IsAsciiDigit keeps out the digits of
        // other scripts.
        if (trimmed.Length == 0 || !trimmed.All(char.IsAsciiDigit) || !ulong.TryParse(trimmed, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id == 0)
        {
            refusal = NoSuchIdText;
            return null;
        }
        // Me.ID is brought to ulong without an overflow check, so both sides are compared as the
        // same unsigned type.
        if (id == unchecked((ulong)(long)Me.ID))
        {
            refusal = SelfText;
            return null;
        }
        return id;
    }

    void OnSearchClick()
    {
        List?.DataList?.Clear();
        if (inputFriendId is null) return;
        // The old recommendations are dropped before the id is even checked, so a refused id
        // leaves an empty list behind.
        Friends.CreatePromoteFriendListFromProto([]);
        List?.ExitScreen(onExited: null, playEffects: false, blockScreen: false);
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
        // refusal is set whenever the id is null, which is why the toast can rely on it.
        if (ParseSearchId(inputFriendId.Value, out var refusal) is not { } id)
        {
            HomeFeatures.Toast(refusal!);
            return;
        }
        Enable(false);
        inputFriendId.Value = "";
        var op = new PlayerInfoGetOp((long)id);
        op.Do(_ =>
        {
            Enable(true);
            if (op.ACK is { Code: S2CQueryPlayerSummaryInfoAck.ResultCode.Success, SummaryInfo: { } summary })
            {
                DebugLog.Log("Friend find ID = " + id, Category);
                Fill([Friend.CreateFromSummaryProto(summary)]);
                return;
            }
            // A reply without a player empties the list, which also disables invite-all.
            Fill(null);
            HomeFeatures.Toast(ModelConfig.Tr(LackedKey));
        }, (_, code) =>
        {
            if (code == NetManager.CoreErrorCode.NetWorkTimeOut) HomeFeatures.Toast(NetManager.TimeOutText);
            Enable(true);
            // Fill runs last here, so the final state of the buttons matches the emptied list.
            Fill(null);
        });
    }

    void OnRefreshClick()
    {
        DebugLog.Log("---------- OnRefreshClick", Category);
        // Closes the gate before the list leaves the screen, so a second click during the exit is
        // ignored.
        Enable(false);
        List?.ExitScreen(onExited: null, playEffects: true, blockScreen: false);
        List?.DataList?.Clear();
        RequestPromote();
    }

    void OnInviteAllClick()
    {
        DebugLog.Log("---------- OnInviteAllClick", Category);
        if (Friends.IsFriendMax)
        {
            HomeFeatures.Toast(FriendThings.FriendsFullText);
            return;
        }
        Enable(false);
        List?.ExitScreen(onExited: null, playEffects: true, blockScreen: true);
        List?.DataList?.Clear();
        // Whether the invitations succeed or fail, new recommendations are requested, and their
        // arrival enables the buttons again.
        new FriendAddRequestOp(Friends.PromoteFriendList).Do(_ => RequestPromote(), (_, code) =>
        {
            if (code == NetManager.CoreErrorCode.NetWorkTimeOut) HomeFeatures.Toast(NetManager.TimeOutText);
            RequestPromote();
        });
    }

    protected override void DoDispose()
    {
        List?.Dispose();
        // Drops the handlers, which hold a reference to this panel.
        foreach (var button in new[] { bnSearch, bnRefresh, bnInviteAll }) if (button is not null) button.OnClickEvent = null;
        Friends.ClearInvited();
    }
}
