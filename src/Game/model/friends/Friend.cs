/*
 * Builds displayable players from friend records, plain summaries, supporter offers, another
 * Player or the local player. The factories for server records share FillSummary, the other two
 * copy fields by hand, and they differ in whether they fill the leader's power, the friendship bar
 * and the leader formation. CaculateExp turns a friendship total into level, progress and bar size
 * by the friendship level table.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// Another player as the client shows him: the player fields, the friendship with the local player, his leader's
/// power and last login, and a one-hero formation of his leader.
/// </summary>
public class Friend : Player
{
    static FriendshipLevelTemplateManager? FriendshipLevelTemplates => FriendshipLevelTemplateManager.Instance;
    static Me Me => Me.Ins;

    int _leaderHeroId;
    DateTime _lastLogoutTime;
    int _leaderCombatValue;
    FriendInviteType _inviteType;
    int _giftLevel;
    int _giftExp;
    int _giftExpMax;

    public bool IsTodayAlreadyPresent { get; set; }
    public int Index { get; set; }
    public bool IsGiftRewardEnable { get; set; }
    public int GiftExpTotal { get; set; }

    public int LeaderHeroId { get => _leaderHeroId; set => Dirty(ref _leaderHeroId, value); }
    public DateTime LastLogoutTime { get => _lastLogoutTime; set => Dirty(ref _lastLogoutTime, value); }
    public int LeaderCombatValue { get => _leaderCombatValue; set => Dirty(ref _leaderCombatValue, value); }
    public FriendInviteType InviteType { get => _inviteType; set => Dirty(ref _inviteType, value); }
    public int GiftLevel { get => _giftLevel; set => Dirty(ref _giftLevel, value); }
    public int GiftExp { get => _giftExp; set => Dirty(ref _giftExp, value); }
    public int GiftExpMax { get => _giftExpMax; set => Dirty(ref _giftExpMax, value); }

    /// <summary>
    /// The friendship level of a total. At a level boundary a waiting reward keeps the friend on the lower level
    /// with a full bar; once it is taken the same total counts as the next level with an empty bar.
    /// </summary>
    public void CaculateExp(int total)
    {
        var levels = FriendshipLevelTemplates;
        var rows = levels?.Items ?? [];
        var last = levels?.Last;
        int level;
        // From the last row's total upward the level stays at the last one, and a GiftExpMax of 0
        // makes GetGiftProgress answer a full bar.
        if (last is not null && total >= last.FriendshipTotal)
        {
            GiftLevel = last.Level;
            GiftExp = 0;
            GiftExpMax = 0;
            GiftExpTotal = total;
            return;
        }
        // Finds the next boundary, which relies on rows sorted by rising total. If levels 1 to 3
        // began at 0, 100 and 300, a total of 150 would find the row of 300 and give level 2 with
        // 50 of 200. A total of 100 would give level 1 with 100 of 100 while a reward waits, and
        // level 2 with 0 of 200 otherwise.
        var row = rows.FirstOrDefault(r => r.FriendshipTotal >= total);
        // This also covers a missing level table, where both bounds below fall back to 0.
        if (row is null) level = 1;
        else if (IsGiftRewardEnable || row.FriendshipTotal != total) level = Math.Max(1, row.Level - 1);
        else level = Math.Max(1, row.Level);
        var from = levels?.GetLevelTemplate(level)?.FriendshipTotal ?? 0;
        var to = levels?.GetLevelTemplate(level + 1)?.FriendshipTotal ?? from;
        GiftExp = total - from;
        GiftExpMax = to - from;
        GiftLevel = level;
        GiftExpTotal = total;
    }

    /// <summary>
    /// A GiftExpMax of 0 counts as full and skips the division; the clamp holds a GiftExp outside
    /// the bar at its ends.
    /// </summary>
    public float GetGiftProgress() => GiftExpMax == 0 ? 1f : Math.Clamp((float)GiftExp / GiftExpMax, 0f, 1f);

    /// <summary>
    /// Reads GiftExpTotal, which in this class only CaculateExp sets, so call that first.
    /// </summary>
    public bool IsGiftLevelMax => GiftExpTotal >= (FriendshipLevelTemplates?.Last?.FriendshipTotal ?? 0);

    public bool CanSendGift()
    {
        if (IsGiftRewardEnable || IsTodayAlreadyPresent) return false;
        return Me.FriendThings.RestPresentFriendToday > 0;
    }

    public static Friend CreateFromProto(PlayerFriendInfoProto proto)
    {
        var friend = new Friend();
        friend.FillFromProto(proto);
        return friend;
    }

    /// <summary>
    /// LeaderCombatValue is left unset here, although the hero in the formation still gets the
    /// leader's power. No friendship total is read, so the bar is set to level 1 with 0 of 99.
    /// </summary>
    public static Friend CreateFromSummaryProto(PlayerSummaryInfoProto summary)
    {
        var friend = new Friend();
        friend.FillSummary(summary, withLeaderPower: false);
        friend.GiftLevel = 1;
        friend.GiftExpMax = 99;
        friend.GiftExp = 0;
        friend.SetLeaderFormation(summary);
        return friend;
    }

    /// <summary>A player offered as a supporter: his summary and leader power, without a formation yet.</summary>
    public static Friend CreateFromSupporterSummary(PlayerSummaryInfoProto summary)
    {
        var friend = new Friend { LeaderHeroId = summary.LeaderId, Portrait = summary.HeadIconId };
        friend.FillSummary(summary, withLeaderPower: true);
        return friend;
    }

    /// <summary>
    /// Leader, formation and last login are not carried over, even when the source is itself a
    /// Friend.
    /// </summary>
    public static Friend CreateFromPlayer(Player player)
    {
        var friend = new Friend
        {
            HeadIconID = player.HeadIconID,
            VIPLevel = player.VIPLevel,
            ID = player.ID,
            Name = player.Name,
            Level = player.Level,
            Power = player.Power,
            Signature = player.Signature,
            GiftLevel = 1,
            GiftExpMax = 99,
            GiftExp = 0,
        };
        friend.GuildInfo = player.GuildInfo;
        return friend;
    }

    /// <summary>
    /// Power comes from the active array, or 0 without one, and the login time is now, so the local
    /// player shows as just seen. The friendship values stay at 0.
    /// </summary>
    public static Friend CreateFromMe()
    {
        var me = Me;
        var friend = new Friend
        {
            ID = me.ID,
            VIPLevel = me.VIPLevel,
            Name = me.Name,
            Power = me.ActiveArray?.Power ?? 0,
            Level = me.Level,
            HeadIconID = me.PortraHeroID,
            LastLogoutTime = Utility.LocalServerNow,
            Signature = me.Signature,
        };
        friend.GuildInfo = me.GuildInfo;
        return friend;
    }

    protected void FillFromProto(PlayerFriendInfoProto proto)
    {
        if (proto.FriendSummaryInfo is { } summary) FillSummary(summary, withLeaderPower: true);
        IsTodayAlreadyPresent = proto.IsTodayAlreadyPresent;
        // Must be set before CaculateExp, which reads it to choose the side of a level boundary.
        IsGiftRewardEnable = proto.IsPickRewardEnable;
        // Runs after FillSummary because the formation step compares this friend's ID with the
        // local player's.
        if (proto.FriendSummaryInfo is { } leader) SetLeaderFormation(leader);
        // CaculateExp sets GiftLevel again on both its paths, so the record's level lasts only
        // until the next call.
        GiftLevel = proto.FrinedshipLeve;
        CaculateExp(proto.FriendshipTotal);
    }

    /// <summary>The summary fields every kind of record shares.</summary>
    protected void FillSummary(PlayerSummaryInfoProto summary, bool withLeaderPower)
    {
        HeadIconID = summary.HeadIconId;
        VIPLevel = summary.Vip;
        // An id beyond the int range wraps instead of throwing: 2147483648 becomes -2147483648.
        ID = unchecked((int)summary.PlayerId);
        Name = summary.Name ?? "";
        Level = summary.Level;
        Power = summary.CombatValue;
        if (withLeaderPower) LeaderCombatValue = summary.LeaderCombatValue;
        GuildInfo = GuildEssentialInfo.CreateFromProto(summary.GuildInfo);
        Signature = summary.Signature ?? "";
        // Filled from the last login time, despite the property's name.
        LastLogoutTime = Utility.ToLocalServerDateTime(summary.LastLoginTime);
    }

    /// <summary>A one-column formation holding the leader as its captain; none when the leader has no template.</summary>
    void SetLeaderFormation(PlayerSummaryInfoProto summary)
    {
        // Stored before the template lookup, so a friend whose leader is unknown keeps the id but
        // gets no formation.
        LeaderHeroId = summary.LeaderId;
        if (HeroConfig.TryGet(summary.LeaderId) is not { } config)
        {
            DebugLog.LogError("Friend List op----- Can not find hero : " + summary.LeaderId, "UI");
            return;
        }
        var formation = new BattleArray(this);
        formation.AddColumn(3, CaptainIndexsType.Solo, null, 0, null);
        var leader = new Hero(config, this, 0) { Power = summary.LeaderCombatValue };
        mHeroList.AddHero(leader, ID == Me.ID, false);
        formation[0, 0] = leader;
        formation.Promote(leader);
        AddArray(formation);
    }

    /// <summary>
    /// Does not compare old and new, so writing the same value also calls SetDirty.
    /// </summary>
    void Dirty<T>(ref T field, T value)
    {
        field = value;
        SetDirty();
    }
}
