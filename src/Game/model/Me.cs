namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// The logged-in player: one object for the whole run. Each enter-game snapshot clears and refills its per-login
/// records; a record replaced by <see cref="Clear"/> is dropped with every listener screens had attached to it.
/// </summary>
public sealed partial class Me : Player
{
    static NotifyManager Notices => NotifyManager.Instance;
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;
    static Config.ConfigManager Configs => Config.ConfigManager.Instance;

    static Me? ins { get => ClientSession.Current.Find<Me>(); set => ClientSession.Current.Keep(value); }

    public static Me Ins => ins ??= new Me();

    /// <summary>Capacities of the card bag, the skill bag and the gear bag.</summary>
    public static int CardMaxNumber { get => Limits.CardMaxNumber; set => Limits.CardMaxNumber = value; }
    public static int TestSkillMaxNumber { get => Limits.TestSkillMaxNumber; set => Limits.TestSkillMaxNumber = value; }
    public static int TestEquicMaxNumber { get => Limits.TestEquicMaxNumber; set => Limits.TestEquicMaxNumber = value; }

    public static int GearMaxNumber => TestEquicMaxNumber;
    public static int SkillMaxNumber => TestSkillMaxNumber;

    public VIP? VIP { get; private set; }
    public PlayerInfo PlayerInfo { get; private set; } = new();
    public Luggage Luggage { get; } = new();
    public PVEProgress? PveProgress { get; set; }
    public PVEProgress? PveActivity { get; set; }

    /// <summary>The campaign level last won.</summary>
    public int LastPVEDuplicationId { get; set; }

    /// <summary>A boss battle opened a new chapter: the chapter screen shows its guide on return.</summary>
    public bool isNeedPVEChapterGuidePopup { get; set; }
    public RobberyInfo? RobberyInfo { get; set; }
    public OnlineReward? OnlineReward { get; set; }
    public Activity? mActivity { get; set; }
    public OpActivity? mOpActivity { get; set; }
    public BulletinMessagePool bulletinMsgPool { get; } = new();
    public FriendThings FriendThings { get; private set; } = new();
    public FriendThings SupporterThings { get; } = new();
    public Notifications Notifications { get; private set; } = new();
    public GameShop mGameShop { get; private set; } = new();
    public ChargeList mChargeList { get; private set; } = new();
    public PackageItemShop? PackageShop { get; private set; }
    public PackageItemShop? ItemShop { get; private set; }
    public Mail mMail { get; private set; } = new();
    public DailyTaskThing mDailyTask { get; private set; } = new();
    public Achivement mAchive { get; private set; } = new();
    public EscortPlayerInfo? EscortPlayerInfo { get; set; }
    public ShipLayerManager ConvoyShipLayerManager { get; } = new();

    /// <summary>
    /// The escort lobby request of the convoy entry, kept until its reply is handled. The escort's own request type
    /// stays in its feature, which reads it back as such; the player's data holds it as any request.
    /// </summary>
    public Operation? convoyInfoOp { get; set; }
    public IllustDictRecords dictRecords { get; } = new();
    public IllustDictRecords PurpleCardDictRecords { get; } = new();

    /// <summary>Which formation set requests address: 1 the regular set, 0 the purple-card set, -1 none chosen yet.</summary>
    public int CrossType { get; set; } = -1;

    /// <summary>A bond slot is being chosen: the selectors call <see cref="FetterReturn"/> to go back, with the chosen hero in <see cref="FetterId"/>.</summary>
    public bool FetterOnBack { get; set; }

    public Action? FetterReturn { get; set; }

    public Hero? FetterId { get; set; }

    /// <summary>Read by the reusable lists when they prepare (their scroll view is off while it is set); nothing sets it.</summary>
    public bool ReusableListDraggable { get; set; }

    public int HoldingsMultiSelectNumber { get; set; }

    /// <summary>-1 for no limit.</summary>
    public int HoldingsMultiSelectMax { get; set; } = -1;

    /// <summary>The payment token of the enter-game notice; never logged.</summary>
    public string SecretCode { get; set; } = "";

    /// <summary>The player turned the tutorial off on the login screen; read at login.</summary>
    public bool CloseGuidance { get; set; }

    public SettingProto? currentSettings { get; set; }
    public int PortraHeroID { get; set; }
    public bool redpackNormalStatus { get; set; }
    public bool redpackGuildStatus { get; set; }
    public SmeltJourneyMapLocation? SJ_MapLoc { get; private set; }

    /// <summary>The client-version fetch has ended.</summary>
    public bool GotVersion { get; set; }

    /// <summary>Resources are updated from the server.</summary>
    public bool IsOnHotFix { get; set; }

    public bool isFirstIn { get; set; } = true;
    public bool isShowCG { get; set; } = true;
    public bool isPhoneBind { get; set; } = true;
    public bool isPhoneLogin { get; set; } = true;
    public string Email { get; set; } = "";
    public string Url { get; set; } = "";

    /// <summary>The account has a bound phone.</summary>
    public bool BindingOK { get; set; }

    /// <summary>The last SDK login text.</summary>
    public string CheckLogToken { get; set; } = "";

    /// <summary>The login id of the current game account, set by the login flow when it enters the game.</summary>
    public string Token { get; set; } = "";

    /// <summary>0 after a fast phone-account login, 1 after a WeChat login, 2 after another phone-account login.</summary>
    public int LogIntype { get; set; }

    /// <summary>Set by nothing in the program.</summary>
    public string? TargetVersion { get; set; }

    public event Action? E_guildInfoUpdated;
    public event Action? E_accSignUpdateMainScene;
    public event Action? E_accSignUpdateSignUI;
    public event Action? E_OpActivePrizeGoldUI;

    /// <summary>Set by the red-pack screen while it is the top screen: asks the server for the red packs again.</summary>
    public Action? RedPackScreenRequestAgain { get; set; }

    /// <summary>The level of the VIP record, which a write sets (or makes), so what is written is what is read.</summary>
    public override int VIPLevel
    {
        get => VIP?.VipLevel ?? 0;
        set
        {
            base.VIPLevel = value;
            if (VIP is null) VIP = VIP.Get(value);
            else VIP.SetVipLevel(value);
        }
    }

    public override bool IsInGuild() => GuildInfo.ID >= 1 && GuildInfo.IsIntact();

    /// <summary>The login snapshot's chat record, which the chat store reads when the game session begins.</summary>
    public ChatProto? ChatSnapshot { get; private set; }

    /// <summary>The enter-game fill, in the server's order of records.</summary>
    public void FromProto(PlayerAllInfoProto p)
    {
        // 1-3: identity and VIP.
        Clear();
        ID = unchecked((int)p.PlayerId);
        Signature = p.Signature ?? "";
        Level = p.PropertyBaseInfo?.Level ?? 1;
        Name = p.Name ?? "";
        VIP = VIP.Get(p.PropertyBaseInfo?.VipLevel ?? 0);
        base.VIPLevel = VIP.VipLevel;
        // 4: the bag before the heroes, whose slots take the bag's own holdings.
        Luggage.FromProto(p.BagInfo);
        // 5-8: heroes.
        if (mHeroList.Count > 0) DebugLog.LogWarning("There're heroes in the list already. Are you mean to do this?", "UI");
        CardMaxNumber = p.HerosBagInfo?.MaxCount ?? 0;
        TestEquicMaxNumber = p.BagInfo?.Equipment?.MaxEquipCount ?? 0;
        TestSkillMaxNumber = p.BagInfo?.Skill?.MaxSkillCount ?? 0;
        foreach (var record in p.HerosBagInfo?.HerosInfo ?? []) mHeroList.AddHero(Hero.CreateFromProto(record, this), own: true, purple: false);
        mHeroList.MarkAllNewHeroOff();
        // 9: the formation; a snapshot without one leaves no active formation.
        if (arrays.Count > 0) DebugLog.LogWarning("There're arrays in the list already!", "UI");
        if (p.FormationInfo is { } formation) AddArray(BattleArray.CreateFromProto(formation));
        if (arrays.Count == 0) Assert.Fail("Expect at least one array. Internal server error");
        // 10-11: activity dungeons, then the campaign; the activity progress is not in the snapshot.
        if (p.QuestInfo?.Activity is { } activity && mActivity is { } dungeons) dungeons.SetChapterStatusFromProto(activity);
        else DebugLog.LogError("------Did not Set Activity status", "UI");
        PveProgress!.ReloadFromProto(p.QuestInfo?.Normal ?? new QuestProto(), ChapterType.Normal);
        // 12: amounts.
        if (p.PropertyBaseInfo is { } property) PlayerInfo.ReloadFromProto(property);
        PlayerInfo.Reputation = p.ReputationValue;
        // 13: robbery; 14: friends, the card draw's state and codex records.
        if (p.RobberyInfo is { } robbery) RobberyInfo!.ReloadFromProto(robbery);
        var draws = p.LotteryInfo ?? new PlayerLotteryInfoProto();
        IPlayerListener.Tell(l => l.DrawStateLoaded(draws));
        if (p.FriendInfo is { } friends) FriendThings.RawFriendInfoData = friends;
        if (p.ThingRecordsInfo is { } records) dictRecords.BuildFromProto(records);
        // 15: portrait.
        PortraHeroID = p.HeadIconId;
        // 16: sign-in; 17: the recharge list; 18: online reward.
        if (p.AccumulationSignInfo is { } sign) accSignData.BuildFromProto(sign);
        mChargeList.LoadConfig();
        OnlineReward!.LoadFromProto(p.OnlineRewardInfo);
        // 19: energy regeneration.
        PlayerInfo.StartTimer();
        // 20: the red-dot registry; 21: chat, kept for its feature's store; 22: operational activities; 23: package and item shops.
        ChatSnapshot = p.ChatInfo;
        Notices.BeginNotifyManager();
        Notices.UpdateAllStateFromProto(p.NewNotices);
        if (p.OperateInfo is { } operate) mOpActivity!.LoadFromProto(operate);
        mOpActivity!.Reload();
        PackageShop = new PackageItemShop();
        PackageShop.CreateFromPackageShop();
        ItemShop = new PackageItemShop();
        ItemShop.CreateFromItemShop();
        SetDirty();
    }

    /// <summary>Replaces the per-login records; the purple-card formations, supporters, convoy state, bulletins, filters and login flags stay.</summary>
    public void Clear()
    {
        ClearArray();
        PlayerInfo.ClearTimer();
        mHeroList.ClearHeroList();
        VIP = null;
        Luggage.Clear();
        FriendThings = new FriendThings();
        PveProgress = new PVEProgress();
        PlayerInfo = new PlayerInfo();
        RobberyInfo = new RobberyInfo();
        PveActivity = new PVEProgress();
        mGameShop = new GameShop();
        mChargeList = new ChargeList();
        mMail = new Mail();
        mDailyTask = new DailyTaskThing();
        mAchive = new Achivement();
        mActivity = new Activity();
        Notifications = new Notifications();
        OnlineReward = new OnlineReward();
        mOpActivity = new OpActivity();
        PackageShop = null;
        ItemShop = null;
        dictRecords.Clear();
        E_accSignUpdateMainScene = null;
        E_accSignUpdateSignUI = null;
        GuildInfo.Clear();
        SJ_MapLoc ??= new SmeltJourneyMapLocation();
        SJ_MapLoc.useThis = false;
        redpackNormalStatus = false;
        redpackGuildStatus = false;
    }

    /// <summary>Applies a reply's item changes and, when asked, shows every change (currencies too) on the reward board.</summary>
    public void ApplyChange(List<ItemChangeProto>? changes, bool bShowBoard, Action? onClose)
    {
        if (changes is null)
        {
            DebugLog.LogError("Change list is null");
            return;
        }
        foreach (var change in changes) Luggage.ApplyChange(change);
        if (!bShowBoard) return;
        var shown = new List<ThingHolding>();
        foreach (var change in changes)
            if (ThingsFactory.CreateHoldingFromProto(change) is { } holding) shown.Add(holding);
        if (Boards is { } boards) boards.ShowAwardThings(shown, onClose, -1, false);
        else if (shown.Count == 0) DelegateX.InvokeSafely(onClose);
    }

    /// <summary>The property notice; a risen VIP level opens the VIP level-up screen when the VIP function is on.</summary>
    public void UpdatePropertyFromNtf(PlayerPropertyInfoProto p)
    {
        Level = p.Level;
        PlayerInfo.ReloadFromProto(p);
        VIP ??= VIP.Get(p.VipLevel);
        var risen = VIP.VipLevel != p.VipLevel;
        // The popup shows the new level, so the level is set before it opens.
        VIP.SetVipLevel(p.VipLevel);
        base.VIPLevel = p.VipLevel;
        if (risen && IntentStack.IsActive && MirelConst.bEnableVIP_Function) IPlayerListener.Tell(l => l.VipRisen());
        DebugLog.Log(Utility.F("property notice: gold {0}, crystal {1}, friendship {2}, level {3}, total exp {4}",
            PlayerInfo.Gold, PlayerInfo.Crystal, FriendThings.FriendShipTotal, PlayerInfo.Level, PlayerInfo.TotalExp), "UI");
        SetDirty();
    }

    public void UpdateGuildInfoFromNtf(S2CPlayerGuildSummaryInfoNtf n)
    {
        GuildInfo.UpdateFromNtf(n);
        DelegateX.InvokeSafely(E_guildInfoUpdated);
        if (!GuildInfo.IsIntact()) DebugLog.LogError("Guild Info corrupted after PlayerGuildSummaryInfoNtf!", "UI");
    }

    public void NotifyRedpackStatus(S2CRedPackStatusNtf n)
    {
        if ((int)n.Type == 1) redpackGuildStatus = n.HasIcon;
        else if ((int)n.Type == 0) redpackNormalStatus = n.HasIcon;
        var available = SampleRedpackStatus();
        IPlayerListener.Tell(l => l.RedpackChanged(available));
    }

    public bool SampleRedpackStatus() => redpackNormalStatus || redpackGuildStatus;

    public int GetMyCurrencyValue(CurrencyType type) => type switch
    {
        CurrencyType.Energy => PlayerInfo.Energy,
        CurrencyType.Friendship => FriendThings.FriendShipTotal,
        CurrencyType.Gold => PlayerInfo.Gold,
        CurrencyType.Crystal => PlayerInfo.Crystal,
        CurrencyType.Exp => PlayerInfo.TotalExp,
        CurrencyType.Reputation => PlayerInfo.Reputation,
        CurrencyType.TrialCoin => PlayerInfo.TrialCoin,
        CurrencyType.TransmitSoul => PlayerInfo.TransformSoul,
        CurrencyType.GuildContribution => PlayerInfo.GuildContribution,
        CurrencyType.MakyouCoin => PlayerInfo.MakyouCoin,
        CurrencyType.Credit => PlayerInfo.Credit,
        _ => 0,
    };

    public bool IsMyCurrencyEnough(CurrencyType type, int cost) => GetMyCurrencyValue(type) - cost >= 0;

    /// <summary>Campaign stages ask the campaign progress, any other id the activity progress.</summary>
    public bool isPastLevel(int duplicationId) =>
        (Configs.DuplicateDesc.GetDuplicationInfo(duplicationId) is not null ? PveProgress : PveActivity)?.isPastLevel(duplicationId) == true;

    public bool isBossLevel(int duplicationId) =>
        Configs.DuplicateDesc.GetDuplicationInfo(duplicationId)?.StageType == Config.StageTypeEnum.Boss;

    public bool isMultiSelectMax() => HoldingsMultiSelectNumber >= HoldingsMultiSelectMax && HoldingsMultiSelectMax != -1;

    /// <summary>The main stage starts: the new-function red dots go off.</summary>
    public void UserLogin() => PlayerInfo.ClearNewFunctionOpen();

    public void UpdateAccSign()
    {
        accSignData.DailyUpdate();
        DelegateX.InvokeSafely(E_accSignUpdateMainScene);
        DelegateX.InvokeSafely(E_accSignUpdateSignUI);
    }

    public void UpdateOpActive0Time() => DelegateX.InvokeSafely(E_OpActivePrizeGoldUI);

    /// <summary>The 19:00 refresh of an open red-pack screen.</summary>
    public void RefreshRedPackShit()
    {
        if (IntentStack.IsActive) DelegateX.InvokeSafely(RedPackScreenRequestAgain);
    }

    /// <summary>A fresh player, as after a log-out, for the next session in the same process.</summary>
    internal static void ResetForTests() => ins = null;

    /// <summary>The bag sizes this session's player has.</summary>
    sealed class PlayerLimits
    {
        public int CardMaxNumber;
        public int TestSkillMaxNumber;
        public int TestEquicMaxNumber;
    }

    static PlayerLimits Limits => ClientSession.Current.Part<PlayerLimits>();
}
