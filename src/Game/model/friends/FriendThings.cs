/*
 * Keeps the friend list and its counters in step with the server and sends the add and remove
 * requests. Assigning RawFriendInfoData spreads one server record over the properties; between
 * records, callers adjust the single values. SetList is handed the same List object that _friends
 * holds, and AddNewFriend and RemoveFriend edit that object and then call SetDirty.
 * RequestAddFriend checks the local list before it sends, and an accepted invitation does not
 * change the list. A successful removal reaches RemoveFriend through FriendRemoveOp.
 */
using AddCode = Orlin.ProjectMirel.Protocol.S2CFriendAddReqAck.ResultCode;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// The local player's friend list with what the friend screens count: friendship points, today's gifts and sparring,
/// eggs and their givers, recommended players, invited ids, notices and sparring reports. It also sends the
/// add-friend and remove-friend requests for screens outside the friend feature.
/// </summary>
public sealed class FriendThings : DataModelList<Friend>
{
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    public const string AddFailedText = "好友添加失败";
    public const string AlreadyFriendText = "你们已经是好友啦", FriendsFullText = "好友数已达到上限", InvitedText = "已发出好友邀请";
    const string RemoveFailedText = "好友删除失败";

    /// <summary>
    /// Null until a list is first set; the lookups below then answer as for an empty list, while
    /// GetList returns the null itself.
    /// </summary>
    List<Friend>? _friends;
    int mFriendShip;
    FriendEggsProto mEggInfo = new();
    DateTime mEggCDEndTime;
    /// <summary>
    /// Filled through AddInvited by the caller; RequestAddFriend does not add to it.
    /// </summary>
    readonly HashSet<int> mCachedInvitedFriendID = [];

    public event Action<int>? OnFrienShipChange;

    public FriendInfoProto? RawFriendInfoData
    {
        get => mRawData;
        // Order matters to listeners: FriendShipTotal raises its event before the gift counts and
        // the friend list are replaced, so a handler still sees the old ones. Null is stored, but
        // the other values stay as they were.
        set
        {
            mRawData = value;
            if (value is null) return;
            FriendShipTotal = value.FriendshipValue;
            CountPresentFriendToday = value.PresentationUsedCount;
            TodayQieCuoCount = value.BattleFriendshipCount;
            // The positions set by Indexed do not last: SetFriendList sorts by power and numbers
            // again from 1.
            SetFriendList(value.Friends.Select((f, i) => Indexed(Friend.CreateFromProto(f), i)).ToList());
            // A record without egg data keeps the previous EggInfo.
            if (value.EggsInfo is { } eggs) EggInfo = eggs;
            AddEggFriends = value.EggAddRecords.Select((record, i) =>
            {
                // A giver without a summary becomes a blank Friend, so the list still has one
                // entry for each record.
                var giver = Indexed(record.FriendSummary is { } s ? Friend.CreateFromSummaryProto(s) : new Friend(), i);
                // For an egg giver this property holds the time of the egg record, not of a
                // logout.
                giver.LastLogoutTime = Utility.ToLocalServerDateTime(record.Time);
                return giver;
            }).ToList();
        }
    }

    FriendInfoProto? mRawData;

    public int FriendShipTotal
    {
        get => mFriendShip;
        set
        {
            if (value == mFriendShip) return;
            mFriendShip = value;
            DelegateX.InvokeSafely(OnFrienShipChange, value);
        }
    }

    public int CountPresentFriendToday { get; set; }
    public int TodayQieCuoCount { get; set; }
    public List<Friend> AddEggFriends { get; private set; } = [];
    public List<Friend> PromoteFriendList { get; private set; } = [];
    public List<FriendNotification> FriendNotityList { get; private set; } = [];
    public List<FriendBattleReportProto.ReportItemProto> BattleList { get; set; } = [];

    public static int MaxPresentOneDay => ModelConfig.Global.FeedBirdMaxTimes;
    public static int MaxEgg => ModelConfig.Global.BirdCDMaxCount;
    public static int MaxFriendGiftLevelDiff => ModelConfig.Global.FeedBirdFriendRange;
    public static int ToadyMaxQieCuo => ModelConfig.Global.BonusTimes;
    /// <summary>
    /// Without a table row for the level the cap is 0, and IsFriendMax is then true even for an
    /// empty list.
    /// </summary>
    public static int FriendMax => ModelConfig.PlayerLevelRow(Me.Level)?.FriendMax ?? 0;

    /// <summary>The egg record; storing a full one whose cool-down is over raises the egg red dot.</summary>
    public FriendEggsProto EggInfo
    {
        get => mEggInfo;
        set
        {
            if (value is null) return;
            // Has to be stored before the check below, because IsMyEggFull reads mEggInfo.
            mEggInfo = value;
            mEggCDEndTime = Utility.ToLocalServerDateTime(value.EggPickCdOverTime);
            if (IsMyEggFull && Utility.LocalServerNow > mEggCDEndTime) Notices.NotifyStatus(NotifyType.FriendEgg, true);
        }
    }

    public bool IsMyEggFull => mEggInfo.Count >= MaxEgg;

    public bool IsMyEggCDEnd
    {
        // Works the end time out again on each read, so a change made inside the stored record
        // counts too. The comparison is strict: at the exact end time the cool-down still runs.
        get
        {
            mEggCDEndTime = Utility.ToLocalServerDateTime(mEggInfo.EggPickCdOverTime);
            return Utility.LocalServerNow > mEggCDEndTime;
        }
    }

    public void CreateFriendListFromProto(List<PlayerFriendInfoProto> friends) => SetFriendList(friends.Select(Friend.CreateFromProto).ToList());

    public void SetFriendList(List<Friend> friends)
    {
        _friends = friends;
        SetList(friends);
        SortByBattleValue(friends);
    }

    /// <summary>The players offered as supporters, kept in the order and with the indexes given.</summary>
    public void SetSupporterList(List<Friend> supporters)
    {
        // From here on GetList, FriendCount, IsMyFriend and GetFriendByID of this object answer
        // for the supporters.
        _friends = supporters;
        SetList(supporters);
    }

    /// <summary>Highest power first, ties by higher level; then numbered 1, 2, 3 in that order.</summary>
    public static void SortByBattleValue(List<Friend> friends)
    {
        // Power 500 level 3, power 500 level 8 and power 900 level 1 become 900, then level 8,
        // then level 3, numbered 1 to 3. List.Sort is not stable, so friends equal in both values
        // may change places.
        friends.Sort((a, b) => a.Power != b.Power ? b.Power.CompareTo(a.Power) : b.Level.CompareTo(a.Level));
        for (var i = 0; i < friends.Count; i++) friends[i].Index = i + 1;
    }

    public void SortByBattleValue()
    {
        if (_friends is not null) SortByBattleValue(_friends);
    }

    public List<Friend>? GetList() => _friends;

    public int FriendCount => _friends?.Count ?? 0;

    public bool IsFriendMax => FriendCount >= FriendMax;

    public bool IsMyFriend(int id) => _friends?.Any(f => f.ID == id) == true;

    public Friend? GetFriendByID(int id) => _friends?.Find(f => f.ID == id);

    /// <summary>
    /// False means that there was no list or no such id, and nothing changed. The remaining friends
    /// keep their Index until the next sort.
    /// </summary>
    public bool RemoveFriend(int id)
    {
        var index = _friends?.FindIndex(f => f.ID == id) ?? -1;
        if (index < 0) return false;
        _friends!.RemoveAt(index);
        SetDirty();
        return true;
    }

    /// <summary>A new friend goes to the end of the list (no re-sort) and raises the friend-added red dot.</summary>
    public bool AddNewFriend(Friend? friend)
    {
        // Refusing known ids keeps an added friend from appearing twice.
        if (friend is null || friend.ID <= 0 || IsMyFriend(friend.ID)) return false;
        // A friend can arrive before the first record, so an empty list is set up first and handed
        // to SetList.
        if (_friends is null) SetFriendList([]);
        friend.Index = _friends!.Count;
        _friends.Add(friend);
        SetDirty();
        Notices.NotifyStatus(NotifyType.FriendAdded, true);
        return true;
    }

    public int RestPresentFriendToday => MaxPresentOneDay - CountPresentFriendToday;

    /// <summary>
    /// Stops at 0 when the count passes the limit: 5 allowed and 7 used gives 0, not -2.
    /// </summary>
    public int TodayRestQieCuoCount => Math.Max(0, ToadyMaxQieCuo - TodayQieCuoCount);

    public void QieCuoCountAdd() => TodayQieCuoCount++;

    /// <summary>
    /// Spending the whole total is allowed: 50 points cover a cost of 50.
    /// </summary>
    public bool IsEnoughFriendShip(int cost) => FriendShipTotal - cost >= 0;

    public bool IsInvited(int id) => mCachedInvitedFriendID.Contains(id);

    public void AddInvited(int id) => mCachedInvitedFriendID.Add(id);

    public void ClearInvited() => mCachedInvitedFriendID.Clear();

    public int InvitedCount => mCachedInvitedFriendID.Count;

    public void CreatePromoteFriendListFromProto(List<PlayerSummaryInfoProto> summaries) =>
        PromoteFriendList = summaries.Select(Friend.CreateFromSummaryProto).ToList();

    /// <summary>The notices, newest first.</summary>
    public void CreateNotifyListFromProto(List<FriendNoticeProto> notices)
    {
        var list = notices.Select((proto, i) =>
        {
            // Index is the place in the server's list and is set before the sort, so it does not
            // follow the displayed order.
            var notice = new FriendNotification { Index = i };
            notice.CreateNotifyFromProto(proto);
            return notice;
        }).ToList();
        // The sort is stable, so notices of the same time keep the server's order. One that could
        // not be filled has DateTime.MinValue and goes last.
        FriendNotityList = list.OrderByDescending(n => n.MessageTime).ToList();
    }

    /// <summary>
    /// Reports the outcome on the floating board. onDone runs after a successful reply alone, not
    /// after a local refusal, an error code or a time-out.
    /// </summary>
    public void RequestAddFriend(int playerId, Action? onDone)
    {
        DebugLog.Log("Add friend " + playerId, "UI");
        if (IsMyFriend(playerId))
        {
            Board(AlreadyFriendText);
            return;
        }
        if (IsFriendMax)
        {
            Board(FriendsFullText);
            return;
        }
        new FriendAddRequestOp(playerId).Do(reply =>
        {
            // A reply of another type gives null here, which is not Success and ends in
            // AddFailedText.
            var code = (reply as S2CFriendAddReqAck)?.Code;
            Board(code == AddCode.Success ? InvitedText : AddReplyText(code));
            if (code == AddCode.Success) DelegateX.InvokeSafely(onDone);
        }, (_, code) => Board(TimeOutOr(code, AddFailedText)));
    }

    /// <summary>
    /// What a refused invitation says, for every screen that invites. A reply without its record is reported as a
    /// plain failure: nothing says the target's list is full.
    /// </summary>
    public static string AddReplyText(AddCode? code) => code switch
    {
        AddCode.IsSelfError => "无法添加自己。",
        AddCode.IsAlreayFrinedError => AlreadyFriendText,
        AddCode.TargetFriendCountIsMax => "对方好友已满,无法添加",
        AddCode.AddFriendIsInCD => "距删除该好友未达24小时，无法添加。",
        _ => AddFailedText,
    };

    /// <summary>
    /// Reports the result and calls onDone on success; the list itself is changed by
    /// FriendRemoveOp.ApplyChanges. No local check is made that the id is a friend.
    /// </summary>
    public void RequestDeleteFriend(int playerId, Action? onDone)
    {
        // Closed before the request goes out, so that the closing cannot hit the result message
        // shown by the callbacks.
        Boards?.CloseFloatingBoard(null);
        new FriendRemoveOp { FriendIDToDel = playerId }.Do(reply =>
        {
            if ((reply as S2CFrinedRemoveAck)?.Code == S2CFrinedRemoveAck.ResultCode.Success)
            {
                Board("好友删除成功");
                DelegateX.InvokeSafely(onDone);
            }
            else Board(RemoveFailedText);
        }, (_, code) => Board(TimeOutOr(code, RemoveFailedText)));
    }

    /// <summary>The failure rule of the friend requests: the time-out has its own text, any other failure the caller's.</summary>
    public static string TimeOutOr(NetManager.CoreErrorCode code, string other) => NetManager.TimeOutOr(code, other);

    /// <summary>
    /// Without a current board manager the text is dropped silently.
    /// </summary>
    static void Board(string text) => Boards?.ShowMessage(text, null, null);

    static Friend Indexed(Friend friend, int index)
    {
        friend.Index = index;
        return friend;
    }
}
