/*
 * Each showing requests the friend list, and the reply rewrites the count and refills the rows
 * from Me.FriendThings, the store that every redraw reads. A row's click, wired when the row is
 * created in DoInit, loads the player's details and opens a card kept in _card. A deletion made on
 * that card removes the friend from the store and rebuilds the rows without another list request.
 */
using Orlin.ProjectMirel.Features.Guild;

namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>The friend list tab: my friends and my own row, strongest first, with the count against my limit; a row opens the player's card.</summary>
public sealed class UIFriendListPanel : OrlinUIBase
{
    static NotifyManager Notices => NotifyManager.Instance;
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "UI";
    public const string NoFriendUI = "Can not find FriendUI in parents when trying to show player info panel";

    public UIFriendListAnimator? List;
    public Label? lbFriendCount;
    public SceneObject? goHint;

    UIGuildMemberInfo? _card;

    protected override void DoInit()
    {
        if (List is null) return;
        List.Visualizer = new FriendRowVisualizer<Friend, ItemFriendInfo>(ItemFriendInfo.TemplateName) { OnCreated = row => row.OnFriendDetailInfo = OnFriendDetailInfo };
        List.Init();
    }

    protected override void DoPrepare()
    {
        Notices.NotifyStatusOff(NotifyType.FriendAdded);
        List?.Prepare();
    }

    protected override void DoShowOffscreen()
    {
        Notices.NotifyStatusOff(NotifyType.FriendAdded);
        WriteTitle();
        new FriendListOp().Do(_ =>
        {
            // The reply can arrive after the tab was closed or destroyed, when the label and rows
            // must not be touched.
            if (IsDestroyed || State < UIState.Offscreen) return;
            WriteTitle();
            Fill();
        }, null);
    }

    void WriteTitle()
    {
        if (lbFriendCount is not null) lbFriendCount.Text = Me.FriendThings.FriendCount + "/" + FriendThings.FriendMax;
    }

    /// <summary>With friends: theirs and my row, ranked; without: the hint and no row at all.</summary>
    void Fill()
    {
        var friends = Me.FriendThings.GetList() ?? [];
        DebugLog.Log("friend count:" + friends.Count, Category);
        goHint?.SetActive(friends.Count == 0);
        // My own row and the sort go into a new list, so the list GetList returned keeps its
        // content and order.
        var rows = friends.Count == 0 ? [] : new List<Friend>(friends) { Friend.CreateFromMe() };
        FriendThings.SortByBattleValue(rows);
        if (List is not null) FriendListFill.Refill(List, rows, true);
    }

    void OnFriendDetailInfo(Friend friend)
    {
        var host = Object.GetComponentInParent<FriendUI>();
        if (host is null)
        {
            DebugLog.LogError(NoFriendUI, Category);
            return;
        }
        var op = new PlayerInfoGetOp(friend.ID);
        op.Do(_ =>
        {
            if (IsDestroyed) return;
            // Without an ACK the card still opens, with the default post and ranking 0. If the
            // board returned is not a UIGuildMemberInfo, _card stays null and no delete handler is
            // attached.
            _card = Global?.FloatingBoardManager?.ShowPlayerInfoPanel(friend, op.ACK?.GuildPostion ?? default, op.ACK?.PveRanking ?? 0, host.Object.Parent, false) as UIGuildMemberInfo;
            if (_card is not null) _card.E_AfterDeleteFriend = () => AfterDeleteFriend(friend);
        }, null);
    }

    void AfterDeleteFriend(Friend friend)
    {
        _card?.Destroy(onDestroyed: null, playEffects: true, blockScreen: true);
        _card = null;
        Me.FriendThings.RemoveFriend(friend.ID);
        WriteTitle();
        // The refill waits for the dispose callback, because the list has to be prepared again
        // before it can take rows.
        List?.Dispose(() =>
        {
            List.Prepare();
            Fill();
        }, playEffects: true, blockScreen: true);
    }

    protected override void DoDispose()
    {
        _card?.Destroy();
        _card = null;
        List?.Dispose();
    }
}
