/*
 * Keeps one on/off flag for each kind of red dot and calls the callbacks registered for a kind
 * when its flag changes. Flags are raised by game code through NotifyStatus or by server notices,
 * which arrive in the login snapshot or as live messages and both end in updateState. That method
 * updates the shop or friend records where a notice carries data, then raises the matching flag.
 * Me.FromProto calls BeginNotifyManager and then UpdateAllStateFromProto, after the player's
 * records have been replaced, so the notices land in the new ones.
 */
using ServerType = Orlin.ProjectMirel.Protocol.NewNoticeProto.TypeEnum;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The red-dot flags, one per kind, the callbacks registered per kind, and the server's new-notice path.</summary>
public sealed class NotifyManager
{
    static NetManager? Net => NetManager.Current;
    static Me Me => Me.Ins;

    /// <summary>
    /// The enum's Count member sizes the flag array, so valid indices run from 0 to Count - 1 and
    /// Count itself can stand for "no kind".
    /// </summary>
    const int Count = (int)NotifyType.Count;

    /// <summary>
    /// The instance is held by the current client session instead of a static field, and Instance
    /// makes one when the session has none.
    /// </summary>
    static NotifyManager? instance { get => ClientSession.Current.Find<NotifyManager>(); set => ClientSession.Current.Keep(value); }

    readonly bool[] mStatusArr = new bool[Count];
    readonly Dictionary<int, List<Action>> mChangeListeners = [];

    public static NotifyManager Instance => instance ??= new NotifyManager();

    public void NotifyStatus(NotifyType index, bool status) => NotifyStatus((int)index, status);

    public void NotifyStatusOff(NotifyType index) => NotifyStatus((int)index, false);

    /// <summary>An unchanged flag calls nothing; a flag whose feature is closed is stored without callbacks.</summary>
    public void NotifyStatus(int index, bool status)
    {
        // An index outside the array is ignored, so passing NotifyType.Count does nothing. With a
        // flag that is off, a first call with true stores it and goes on; a second call with true
        // ends here.
        if (index is < 0 or >= Count || mStatusArr[index] == status) return;
        // Stored before the callbacks run, so a callback that asks IsNeedNotify reads the new
        // value, and one that sets the same status again ends at the check above instead of
        // recursing.
        mStatusArr[index] = status;
        if (canNotify(index)) changeNotify(index);
    }

    public bool IsNeedNotify(NotifyType index) => IsNeedNotify((int)index);

    public bool IsNeedNotify(int index) => index is >= 0 and < Count && mStatusArr[index];

    public void RegistListener(NotifyType index, Action callback)
    {
        // Duplicates are kept: a callback registered twice for a kind runs twice in
        // changeNotify(int) and needs two removals.
        if (!mChangeListeners.TryGetValue((int)index, out var list)) mChangeListeners[(int)index] = list = [];
        list.Add(callback);
    }

    public void UnRegistListener(NotifyType index, Action callback)
    {
        if (!mChangeListeners.TryGetValue((int)index, out var list)) return;
        list.Remove(callback);
        // Drops the emptied list, so a kind has an entry only while it has listeners.
        if (list.Count == 0) mChangeListeners.Remove((int)index);
    }

    /// <summary>
    /// Gates the callbacks only; IsNeedNotify still returns the stored flag of a kind whose
    /// function is closed.
    /// </summary>
    static bool canNotify(int index) => (NotifyType)index switch
    {
        NotifyType.EquipEncharge => OpenFunctions.IsOpen(FunctionType.EquipmentEnhance),
        NotifyType.DailyTask => OpenFunctions.IsOpen(FunctionType.DailyTask),
        _ => true,
    };

    /// <summary>A callback that throws is logged with its stack and the next one runs.</summary>
    public void changeNotify(int index)
    {
        if (!mChangeListeners.TryGetValue(index, out var list)) return;
        // Iterates over a copy because a callback may register or unregister listeners, and
        // changing the list during the loop would throw.
        foreach (var callback in list.ToArray()) Call(callback);
    }

    /// <summary>A callback listed under several of the kinds runs once.</summary>
    public void changeNotify(IEnumerable<int> indices)
    {
        // Delegates with the same target and method compare equal, which is what merges repeats
        // across kinds. The set is also a snapshot, so callbacks may change the registrations
        // while it is walked.
        var callbacks = new HashSet<Action>();
        foreach (var index in indices)
            if (mChangeListeners.TryGetValue(index, out var list)) callbacks.UnionWith(list);
        foreach (var callback in callbacks) Call(callback);
    }

    static void Call(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            DebugLog.LogError("red-dot callback failed: " + e, "UI");
        }
    }

    /// <summary>Listens to the server's new notices; each enter-game fill calls it again, so the old registration goes first.</summary>
    public void BeginNotifyManager()
    {
        if (Net is not { } net) return;
        // Both calls name the same method on the same instance, so the two delegates compare equal
        // although each is a separate object.
        net.UnRegisterMessageHandler(LibClientProtoProvider.MsgId_S2CNewNoticeNtf, OnReceiveMsg);
        net.RegisterMessageHandler(LibClientProtoProvider.MsgId_S2CNewNoticeNtf, OnReceiveMsg, false);
    }

    /// <summary>The snapshot's notices.</summary>
    public void UpdateAllStateFromProto(IEnumerable<NewNoticeProto>? notices)
    {
        foreach (var notice in notices ?? [])
        {
            // Runs before the popup switch below, so that switch has the last word on the shop
            // record that this call updates.
            updateState(notice);
            // A mystery shop already open at login does not pop up.
            if (notice.Type == ServerType.ShopPveAppear) Me.mGameShop.ShowMisteryPopup = false;
        }
    }

    public void OnReceiveMsg(object msg, int msgId)
    {
        if (msg is not S2CNewNoticeNtf ntf) return;
        DebugLog.Log("--------New notice HandleNotifyUpdate " + ntf.Notice?.Type, "UI");
        updateState(ntf.Notice);
    }

    /// <summary>
    /// Notices only raise flags here; lowering them is left to NotifyStatus, NotifyStatusOff and
    /// Clear.
    /// </summary>
    public void updateState(NewNoticeProto? notice)
    {
        if (notice is null) return;
        DebugLog.Log("------- NEW NOTICE NTF  ---- server type = " + notice.Type, "UI");
        switch (notice.Type)
        {
            case ServerType.ShopPveAppear:
                // Without a readable body the shop record and its flag both stay as they were.
                if (notice.Data is null || Decode<ShopPveAppearProto>(notice) is not { } shop) return;
                Me.mGameShop.UpdateStatusFromProto(shop);
                NotifyStatus(NotifyType.ShopPveAppear, true);
                return;
            case ServerType.Friend:
                if (notice.Data is null || Decode<FriendNewNoticeProto>(notice) is not { } friend) return;
                DebugLog.Log("friend notice " + friend.Code, "UI");
                switch (friend.Code)
                {
                    // A code whose record is missing matches no case and changes nothing. Adding a
                    // friend or storing egg data raises no flag here; only NewNotice does.
                    case FriendNewNoticeProto.StatusCode.AddFriend when friend.FriendInfo is { } info:
                        Me.FriendThings.AddNewFriend(Friend.CreateFromProto(info));
                        break;
                    case FriendNewNoticeProto.StatusCode.EggEnablePick when friend.EggInfo is { } eggs:
                        Me.FriendThings.EggInfo = eggs;
                        break;
                    case FriendNewNoticeProto.StatusCode.NewNotice:
                        NotifyStatus(NotifyType.FriendNotice, true);
                        break;
                }
                return;
            case ServerType.Cornucopia:
                NotifyStatus(NotifyType.CornucopiaCanGet, true);
                return;
            // These types are accepted without effect; falling through would report them as
            // unknown in ServerTypeToClientType.
            case ServerType.GoddessGrail or ServerType.ContinueCharge or ServerType.WeekVipGift:
                return;
        }
        var kind = ServerTypeToClientType(notice.Type);
        if (kind == NotifyType.Count) return;
        DebugLog.Log("------- NEW NOTICE NTF  ---- client type = " + kind + "  = True", "UI");
        NotifyStatus(kind, true);
    }

    /// <summary>A body that does not decode is logged with the message id and dropped.</summary>
    static T? Decode<T>(NewNoticeProto notice) where T : class
    {
        try
        {
            // Callers check Data for null first. A missing body and a failed decode both give
            // null, so callers need a single test.
            var body = NetTools.ToProtoClass<T>(notice.Data!);
            if (body is null) DebugLog.LogError("New notice " + notice.Type + " (message " + LibClientProtoProvider.MsgId_S2CNewNoticeNtf + ") has no " + typeof(T).Name, "UI");
            return body;
        }
        catch (Exception e)
        {
            DebugLog.LogError("New notice " + notice.Type + " (message " + LibClientProtoProvider.MsgId_S2CNewNoticeNtf + ") carries a malformed " + typeof(T).Name + ": " + e.Message, "UI");
            return null;
        }
    }

    /// <summary>An unknown server type is reported and answers <see cref="NotifyType.Count"/>, which no flag takes.</summary>
    public static NotifyType ServerTypeToClientType(ServerType type)
    {
        switch (type)
        {
            // updateState handles this type and Friend itself and returns before reaching this
            // mapping.
            case ServerType.ShopPveAppear: return NotifyType.ShopPveAppear;
            case ServerType.Friend: return NotifyType.FriendAdded;
            case ServerType.Mail: return NotifyType.Mail;
            case ServerType.DailyTask: return NotifyType.DailyTask;
            case ServerType.Achievement: return NotifyType.Achievement;
            case ServerType.EscortComplete: return NotifyType.ConvoyComplete;
            case ServerType.EscortBattleReport: return NotifyType.ConvoyNewReport;
            case ServerType.PvpNewBattleReport: return NotifyType.NewPVPBattleReport;
            case ServerType.RobberyReport: return NotifyType.RobberyNewBattleReport;
            case ServerType.RobberyNotice: return NotifyType.RobberyNewNotice;
            case ServerType.FriendBattle: return NotifyType.FriendBattle;
            case ServerType.OpenServerActivity: return NotifyType.OpenServer;
            case ServerType.GuildApplication: return NotifyType.GuildApplication;
            case ServerType.GuildParty: return NotifyType.GuildParty;
            case ServerType.GuildTask: return NotifyType.GuildTask;
            case ServerType.GuildJoined: return NotifyType.GuildJoined;
            case ServerType.CrossGuild: return NotifyType.CrossGuildPk;
            default:
                Assert.Fail(" Unknow server notify type = " + type);
                return NotifyType.Count;
        }
    }

    /// <summary>At logout: every flag off, every listener dropped.</summary>
    public void Clear()
    {
        // Flags are cleared directly, not through NotifyStatus, so no callback runs during logout.
        Array.Clear(mStatusArr);
        mChangeListeners.Clear();
    }
}
