using Orlin.ProjectMirel.Features.Shops.Intents;

namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>
/// The arena: the ladder as a tower dragged up and down, one displayer per player the server sent, the player's own
/// record beside it, the challenge counter and the buttons to the shop, the reports, the rank list, the rules, the red
/// packets and a refresh. A click on a challenger applies the challenge rule before the confirmation opens. Every
/// opening asks the server anew: nothing is kept across a battle.
/// </summary>
public sealed class UIArena : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;
    static VIPLevelTemplateManager? VIPLevelTemplates => VIPLevelTemplateManager.Instance;
    static NotifyManager Notices => NotifyManager.Instance;
    static TextTemplateManager? TextTemplates => TextTemplateManager.Instance;

    public const string PanelName = "Arena", ResCategory = "uiarena";
    public const string BattleReporterTemplate = "ArenaBattleReporter", RulesTemplate = "ArenaRulesDisplayer", RankListTemplate = "ArenaRankList";
    public const string Unavailable = "当前服务器PVP功能不可用", UnknownError = "当前操作产生未知错误";
    public const string NoReports = "暂无战报", CoolingDown = "CD中，稍后再试", NotSelf = "无法挑战自己，请选择其他玩家", ChallengeHigher = "请挑战比自己排名高的玩家";
    public const string EmptyLadder = "Server Gave 0 Rank List and Now Nothing can be Shown!";
    public const int SNATCH_RED_PACKAGE_RANK = 10;
    const string Category = "Arena";

    public static UIArena? Arena { get => ClientSession.Current.Find<UIArena>(); private set => ClientSession.Current.Keep(value); }
    /// <summary>When false the own captain's figure stands turned away; the play-mode hub sets it true.</summary>
    public static bool GuidanceActivate { get => Screen.GuidanceActivate; set => Screen.GuidanceActivate = value; }
    public static bool IsDraggable { get => Screen.IsDraggable; set => Screen.IsDraggable = value; }

    /// <summary>The part of a hero icon a portrait shows.</summary>
    public static readonly RectF LayoutRect = new(0, 0.36f, 1, 0.64f);

    public MeDisplayer? MeDisp;
    public UIArChallengers? Challengers;
    public UIArChallengeCounter? Counter;
    public Button? HomePageButton, ReturnButton, RedpackBtn, RefreshBtn, ExchangeButton, BattleRptButton, RankListButton, RulesButton;

    /// <summary>The refresh's look and enabled state; the layout makes it the refresh button itself.</summary>
    public Button? RefreshUIButton;
    public SceneObject? WallPaper;
    public Panel? ScrollerPanel;
    public DragObject? Scroller;
    public OrlinAnimatorTotalCommander? CraneUp, CraneDown, UpArrow, DownArrow;

    public Action? OnHomePage, OnReturn, OnRedPack, OnRefresh;
    public Action<SceneObject>? OnPopRank;
    public Action<Player, bool, int, int>? OnChallengerClicked;
    public Action<Player>? OnMeClicked;

    int ownRank;
    int challengedTimes;
    readonly List<PVPPlayer> fullPlayerList = [];
    int minRank, maxRank;
    OrlinUIBase? battleReporter, rulesDisplayer;

    public int OwnRank => ownRank;

    /// <summary>Today's challenges used, as the last ladder reply counted them.</summary>
    public int ChallengedTimes => challengedTimes;

    /// <summary>Today's purchases of challenges.</summary>
    public int BoughtTimes { get; private set; }

    public IReadOnlyList<PVPPlayer> FullPlayerList => fullPlayerList;

    public OrlinUIBase? OpenSubPanel => battleReporter ?? rulesDisplayer;

    protected override void DoInit()
    {
        Arena = this;
        MeDisp?.Init();
        Challengers?.Init();
        Bind(HomePageButton, () => DelegateX.InvokeSafely(OnHomePage));
        Bind(ReturnButton, () => DelegateX.InvokeSafely(OnReturn));
        Bind(RedpackBtn, () => DelegateX.InvokeSafely(OnRedPack));
        Bind(RefreshBtn, () => DelegateX.InvokeSafely(OnRefresh));
        if (Scroller is not null)
        {
            Scroller.Enabled = IsDraggable;
            if (IsDraggable) Scroller.OnDragMove = delta => OnDrag(new Vector2(delta.X, delta.Y));
        }
        RequestFirst();
    }

    protected override void DoPrepare()
    {
        if (RefreshUIButton is not null) RefreshUIButton.IsEnabled = false;
        Arena = this;
    }

    static void Bind(Button? area, Action action)
    {
        if (area is not null) area.OnClickEvent = _ => action();
    }

    static LoadingUI? Loading => Global?.LoadingUI;

    static void Toast(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);

    void RequestFirst()
    {
        var op = new RequestChallengersOp(false);
        op.Do(_ =>
        {
            if (op.OperationData is { } data && data.Result != S2CRankIngListAck.ResultCode.Error)
            {
                PushData(data);
                Loading?.HideLoadingUI();
                return;
            }
            Toast(Unavailable);
            IntentStack.RevokeCurrentIntent(() => Loading?.HideLoadingUI(), restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, (_, _) =>
        {
            Loading?.HideLoadingUI();
            IntentStack.RevokeCurrentIntent(() => Toast(NetManager.TimeOutText), restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        });
    }

    /// <summary>Asks for the ladder again and rebuilds the tower in place.</summary>
    public void Refresh()
    {
        var op = new RequestChallengersOp(true);
        op.Do(_ =>
        {
            if (op.OperationData is { } data && data.Result != S2CRankIngListAck.ResultCode.Error) PushData(data);
            else Toast(Unavailable);
        }, (_, code) => Toast(NetManager.TimeOutOr(code, Unavailable)));
    }

    /// <summary>Rebuilds the whole screen from a ladder reply.</summary>
    public void PushData(RequestChallengersOp.PVPOperationData d)
    {
        SetFullData(d);
        if (MeDisp is { } me)
        {
            me.Prepare();
            me.OnClick = OnMeClicked;
            me.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
        }
        Bind(ExchangeButton, OpenShop);
        Bind(BattleRptButton, OpenBattleReports);
        if (RankListButton is not null) RankListButton.OnClickEvent = b => DelegateX.InvokeSafely(OnPopRank, b.Object);
        Bind(RulesButton, OpenRules);
        if (Challengers is not { } tower || fullPlayerList.Count == 0) return;
        tower.ScrollTo(pickUpNearestScrollIndex());
        tower.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
        tower.SyncPos();
        OnDrag(new Vector2(0, 1));
    }

    void SetFullData(RequestChallengersOp.PVPOperationData d)
    {
        ownRank = d.OwnRank;
        challengedTimes = d.UsedChallengeTimes;
        BoughtTimes = d.BoughtChallengeTimes;
        Counter?.SetDetails(d.ChallengeCoolDownOverTime, d.UsedChallengeTimes);
        if (MeDisp is { } me) me.Player = new PVPPlayer(Me).SetProperties(d);
        fullPlayerList.Clear();
        fullPlayerList.AddRange(d.Challengers);
        if (fullPlayerList.Count == 0)
        {
            minRank = maxRank = 0;
            // A refresh that brings nobody leaves no tower of the previous reply behind.
            Challengers?.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
            DebugLog.LogError(EmptyLadder, Category);
            return;
        }
        var places = fullPlayerList.Select(p => p.Ranking).ToList();
        minRank = places[0];
        maxRank = places[^1];
        Challengers?.GenerateTowers(places);
        Fill();
    }

    void Fill()
    {
        if (Challengers is not { } tower) return;
        if (RefreshUIButton is not null) RefreshUIButton.IsEnabled = false;
        ScreenBlocker.Block();
        var counter = new UntilLastCall(() =>
        {
            if (RefreshUIButton is not null) RefreshUIButton.IsEnabled = true;
            ScreenBlocker.Unblock();
        }, fullPlayerList.Count);
        foreach (var player in fullPlayerList)
        {
            var displayer = tower.Add(player);
            if (displayer is null)
            {
                counter.Invoke();
                continue;
            }
            displayer.OnClick = p => handlePlayerDisplayerClicked(displayer, (PVPPlayer)p);
            displayer.E_OnDrag = delta => Scroller?.Drag(delta);
            displayer.E_OnPress = pressed => Scroller?.Press(pressed);
            displayer.ShowPortrait(player.Portrait, counter.Invoke);
        }
    }

    /// <summary>The index of the last player above the player (placed 11th or lower) or at his place or above.</summary>
    public int pickUpNearestScrollIndex()
    {
        var index = 0;
        for (var i = 0; i < fullPlayerList.Count; i++)
        {
            var place = fullPlayerList[i].Ranking;
            if (ownRank > SNATCH_RED_PACKAGE_RANK ? place < ownRank : place <= ownRank) index = i;
        }
        return index;
    }

    /// <summary>The range of the challenge rule, on zero-based places: from the 31st on every place from the 11th is in range.</summary>
    public static bool isInChallengeRange(int currentRankingValue, int targetRnakingValue) =>
        currentRankingValue > 29 ? targetRnakingValue > 9 : targetRnakingValue < currentRankingValue;

    public void scrollTo(int challengerIndex) => Challengers?.ScrollTo(challengerIndex);

    /// <summary>What a click on a challenger leads to.</summary>
    public enum ChallengeVerdict { Practice, Fight, CoolingDown, NotSelf, ChallengeHigher }

    /// <summary>
    /// The challenge rule on one-based places: out of range a practice fight (never against oneself); in range, while
    /// challenges or purchases are left, the cool-down, oneself and a target not placed above refuse; with neither left
    /// only oneself does, and the confirmation offers the purchase.
    /// </summary>
    public static ChallengeVerdict Judge(int ownPlace, int targetPlace, bool self, int useable, int used, int bought, int max, double coolDownSecondsAhead)
    {
        if (!isInChallengeRange(ownPlace - 1, targetPlace - 1)) return self ? ChallengeVerdict.NotSelf : ChallengeVerdict.Practice;
        if (useable - used > 0 || bought - max < 0)
        {
            if (coolDownSecondsAhead > 0) return ChallengeVerdict.CoolingDown;
            if (self) return ChallengeVerdict.NotSelf;
            if (targetPlace >= ownPlace) return ChallengeVerdict.ChallengeHigher;
        }
        else if (self) return ChallengeVerdict.NotSelf;
        return ChallengeVerdict.Fight;
    }

    /// <summary>The challenge rule applied to a click on a displayer: a tip, a short message or the confirmation.</summary>
    public void handlePlayerDisplayerClicked(PlayerDisplayer displayer, PVPPlayer p)
    {
        var coolDown = MeDisp?.Player is { } mine ? (Utility.GetDateTime(mine.ChallengeCoolDownOverTime) - Utility.CurDateTime).TotalSeconds : 0;
        var max = VIPLevelTemplates?.GetBuyChallengePVPMaxCount(Me.VIPLevel) ?? 0;
        switch (Judge(ownRank, p.Ranking, p.ID == Me.ID, ModelConfig.Global.UseableChallengeTimes, challengedTimes, BoughtTimes, max, coolDown))
        {
            case ChallengeVerdict.Practice: DelegateX.InvokeSafely(OnChallengerClicked, (Player)p, true, challengedTimes, BoughtTimes); break;
            case ChallengeVerdict.Fight: DelegateX.InvokeSafely(OnChallengerClicked, (Player)p, false, challengedTimes, BoughtTimes); break;
            case ChallengeVerdict.CoolingDown: Toast(CoolingDown); break;
            case ChallengeVerdict.NotSelf: displayer.PopupTip(NotSelf); break;
            case ChallengeVerdict.ChallengeHigher: displayer.PopupTip(ChallengeHigher); break;
        }
    }

    /// <summary>After a purchase of challenges: none used any more, one more purchase, <paramref name="v"/> counted as used.</summary>
    public void ResetTodaysChallengeFilter(int v)
    {
        challengedTimes = 0;
        BoughtTimes++;
        if (Counter is { } counter)
        {
            counter.usedCount = v;
            counter.ShowCount();
        }
    }

    /// <summary>The figures of the own displayer and of every challenger, which covering panels switch off.</summary>
    public void ActivateFunnyRenderers(bool active)
    {
        MeDisp?.ActivateFunnyRenderer(active);
        Challengers?.ActivateFunnyRenderers(active);
    }

    // ---- the sub-panels ----

    void OpenShop() => new VerifyConnectionOp().Do(_ => HomeFeatures.Open(new PVPShopIntent(), hide: true, effects: true, frees: true), null);

    void OpenBattleReports()
    {
        Notices.NotifyStatusOff(NotifyType.NewPVPBattleReport);
        var op = new PVPFetchBattleReportsOP();
        op.Do(_ =>
        {
            if (op.BattleReports is not { Code: not S2CRankIngBattleReportAck.CodeResult.Error } reply)
            {
                Toast(UnknownError);
                return;
            }
            if (reply.ReportInfo is not { Items.Count: > 0 } info)
            {
                Toast(NoReports);
                return;
            }
            ActivateFunnyRenderers(false);
            clean();
            var reporter = UILoader.Load<UIArBattleReporter>(BattleReporterTemplate, ResCategory, Object.Parent);
            if (reporter is null) return;
            battleReporter = reporter;
            reporter.Prepare();
            info.Items.Reverse();
            reporter.SetDetail(info.Items);
            reporter.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            reporter.Transform.LocalPosition = Vector3.Zero;
        }, null);
    }

    void OpenRules()
    {
        clean();
        ActivateFunnyRenderers(false);
        var text = "[000000]" + (TextTemplates?.GetString("arena_rules") ?? "").Replace("\\n", "\n", StringComparison.Ordinal);
        var rules = UILoader.Load<UIArRulesDisplayer>(RulesTemplate, ResCategory, Object.Parent);
        if (rules is null) return;
        rulesDisplayer = rules;
        rules.Sentence = text;
        rules.Prepare();
        rules.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        rules.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Closes the open sub-panels at once.</summary>
    public void clean()
    {
        foreach (var panel in new[] { battleReporter, rulesDisplayer })
        {
            if (panel is null || panel.IsDestroyed) continue;
            panel.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
            EngineObject.Destroy(panel.Object);
        }
        battleReporter = rulesDisplayer = null;
    }

    // ---- dragging ----

    void OnDrag(Vector2 delta)
    {
        if (delta.Y > 0) Swing(CraneUp, CraneDown);
        else if (delta.Y < 0) Swing(CraneDown, CraneUp);
        updateArrows();
    }

    static void Swing(OrlinAnimatorTotalCommander? play, OrlinAnimatorTotalCommander? stop)
    {
        stop?.StopAll();
        if (play is { IsPlaying: false }) play.PlayAll(null);
    }

    void updateArrows()
    {
        if (minRank == 0 || maxRank == 0 || Challengers?.Displayers is not { } holder || ScrollerPanel is not { } clip) return;
        bool Visible(int place) => holder.FindChild(place.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } o
            && o.GetComponentsInChildren<Widget>().Any(w => UIUtil.IsUIWidgetVisible(clip, w.Object));
        bool top = Visible(minRank), bottom = Visible(maxRank);
        Defer.Frames(1, () =>
        {
            if (IsDestroyed) return;
            Arrow(UpArrow, !top);
            Arrow(DownArrow, !bottom);
        });
    }

    static void Arrow(OrlinAnimatorTotalCommander? arrow, bool show)
    {
        if (arrow is null || arrow.IsDestroyed) return;
        arrow.Object.SetActive(show);
        if (show) arrow.PlayAll(null);
    }

    protected override void DoDispose()
    {
        UIHeroLoader.bNeedInstantiate = false;
        if (Arena == this) Arena = null;
        IsDraggable = true;
        fullPlayerList.Clear();
        OnMeClicked = null;
        OnChallengerClicked = null;
        OnHomePage = null;
        OnReturn = null;
        MeDisp?.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
        Challengers?.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
        clean();
        foreach (var area in new[] { HomePageButton, ReturnButton, RedpackBtn, RefreshBtn, ExchangeButton, BattleRptButton, RankListButton, RulesButton })
            if (area is not null) area.OnClickEvent = null;
    }

    static ArenaScreenState Screen => ClientSession.Current.Part<ArenaScreenState>();
}
