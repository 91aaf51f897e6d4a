/*
 * Runs the sea map's life cycle and its labels. DoPrepare binds the buttons, starts a motion timer
 * and a one-second timer, and registers the notice handlers; EnterScene then requests the lobby,
 * and a successful reply is stored in op and drawn by Fill. The labels, prices and countdown are
 * derived from op and the global config, and op is null until that reply. DoClearData stops the
 * timers, drops the lobby and ships, and tells the server the player has left.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

using PopupID = UIConvoyPopupBase.PopupID;

/// <summary>
/// The escort's sea map: the ships at sea with their dots on the small map, the player's escort level and counters,
/// his own ship's time to arrival, and the buttons to start, encourage, boost, intercept and read reports. It follows
/// the server's four escort notices while it is open and shows the waiting results as popups.
/// </summary>
public sealed partial class UIConvoyStage : OrlinUIBase
{
    public const string TemplateName = "UIConvoyStage", ResCategory = "uiconvoystage";
    public const string NoShips = "当前海面上没有可供拦截的船只", NoReports = "暂无战报";
    /// <summary>
    /// Motion ticks per second. DoPrepare fixes the timer's period from it, while OnMotionTick
    /// divides by it at each step, so a change needs a new prepare: raised from 10 to 20 with the
    /// old timer running, ships would sail at half speed.
    /// </summary>
    public static int ShipMotionRate = 10;
    static readonly Logger logger = new("UI");

    public EventListener? HomePageButton, ReturnButton, ConvoyButton, ShipListButton, ReportButton, RuleButton, EncourageButton, BoostButton;
    public Label? LblConvoyLv, LblLootTimes, LblConvoyTimes, LblCrystalNumber, LblCoinNumber, textMyShipTimeLeftLabel;
    public SceneObject? EncourageButtonEnable, EncourageButtonDisable, BoostButtonEnable, BoostButtonDisable, EncourageInfo, BoostInfo;
    public Label? textEncouragePrice, textBoostPrice, textEncourageInfoValue, textBoostInfoValue, GoldAniValue;
    public SceneObject? GoldAniMove;
    public OrlinAnimatorTotalCommander? EncourageButtonAnim, BoostButtonAnim, GoldAni;
    public SceneObject? StartPointObj, TerminalObj, TopObj, BottomObj, SmallMapStartTop, SmallMapStartBottom, SmallMapEnd;
    public UIConvoyBackgroundMotion? BackgroundDragB;
    /// <summary>Drags the sea sideways with momentum, kept over the sea's clip by the water's picture.</summary>
    public DragObject? BackgroundDrag;
    public UINotificationAttacher? uiNotificationAttacher;

    public Action? OnReturn, OnHomePage;
    public Action<EscortLobbyData>? OnEnterArrayEditor;
    public Action<Friend>? OnViewPlayerInfo;
    public Action<int, int>? E_ShowStartSetupUI;

    /// <summary>
    /// Null until the lobby reply succeeds and again after DoClearData, so readers must allow for
    /// null. Me.Ins.convoyInfoOp holds the same object, so a change to Mine shows through both.
    /// </summary>
    public ConvoyInfoOp? op { get; private set; }
    public List<UIConvoyShip> ShipList { get; } = [];
    public List<UIConvoyShipMapDot> ShipDotList { get; } = [];
    public UIConvoyShip? myShip { get; private set; }
    public int MyShipRemainTime { get; private set; }
    public string textMyShipTimeLeft { get; private set; } = "";
    public float EscortTotalDistanceData { get; private set; }
    readonly Dictionary<PopupID, UIConvoyPopupBase> _popups = [];
    Timer? shipMotionTimer, shipUpdateTimer;
    bool _handlersOn;

    bool _disposed;

    /// <summary>
    /// Tested by callbacks that can come late, such as the lobby reply and the resume event, before
    /// they touch the screen.
    /// </summary>
    public bool IsGone => _disposed || Object.IsDestroyed;

    static GlobalConfigTemplate? Global => ConfigManager.Instance.GlobalConfigDesc;

    public IReadOnlyDictionary<PopupID, UIConvoyPopupBase> Popups => _popups;

    protected override void DoPrepare()
    {
        ClearPlayerShips();
        Bind(HomePageButton, () => DelegateX.InvokeSafely(OnHomePage));
        Bind(ReturnButton, () => DelegateX.InvokeSafely(OnReturn));
        Bind(ConvoyButton, OnConvoyButton);
        Bind(ShipListButton, OnShipListButton);
        Bind(ReportButton, OnReportButton);
        Bind(RuleButton, () => ShowRule("escort_rule"));
        Bind(EncourageButton, OnEncourageButton);
        Bind(BoostButton, OnBoostButton);
        // Older timers are stopped before they are replaced; left running after a second prepare,
        // they would move the ships and count the seconds twice.
        shipMotionTimer?.Stop();
        shipUpdateTimer?.Stop();
        shipMotionTimer = new Timer(1f / ShipMotionRate, _ => OnMotionTick(), bAutoRun: true, bRunOnce: false);
        shipUpdateTimer = new Timer(1, _ => OnSecondTick(), bAutoRun: true, bRunOnce: false);
        SetTimeText("");
        // Read before any lobby reply can spawn ships, since their positions are scaled by this
        // distance.
        EscortTotalDistanceData = Global?.EscortDistance ?? 0;
        SetEncourageInfo();
        SetBoostInfo();
        RegisterHandlers(true);
    }

    static void Bind(EventListener? button, Action action)
    {
        // Assigns the handler instead of adding one, so binding again cannot make one click act
        // twice.
        if (button is not null) button.OnClickEvent = _ => action();
    }

    /// <summary>Asks for the lobby and fills the sea with it.</summary>
    public void EnterScene()
    {
        // Both buttons stay disabled while the request is under way; Fill decides their state
        // again from the reply.
        ShowControl(EncourageButtonEnable, EncourageButtonDisable, false);
        ShowControl(BoostButtonEnable, BoostButtonDisable, false);
        EncourageButtonAnim?.ResetAll();
        BoostButtonAnim?.ResetAll();
        GlobalManager.Instance?.LoadingUI?.HideLoadingUI();
        var lobby = new ConvoyInfoOp();
        lobby.Do(reply =>
        {
            if (IsGone) return;
            // A null reply or one of another type also lands here, because its Code reads as null
            // and differs from Success.
            if ((reply as S2CEscortInfoAck)?.Code != S2CEscortInfoAck.ResultCode.Success)
            {
                ConvoyReplies.Show(ConvoyReplies.UnknownError);
                Me.Ins.convoyInfoOp = null;
                return;
            }
            // Ships are cleared once the new lobby is known, so entering again does not double
            // them. op must be assigned before Fill, which returns at once when it is null.
            ClearPlayerShips();
            Me.Ins.convoyInfoOp = op = lobby;
            Fill();
            CheckPopups();
        }, null);
    }

    void Fill()
    {
        if (op is null) return;
        ShowCurrencies();
        if (LblConvoyLv is not null) LblConvoyLv.Text = op.Info.Level.ToString(CultureInfo.InvariantCulture);
        ShowCounters();
        Me.Ins.EscortPlayerInfo = op.Info;
        // Remaining distance over speed, with the fraction cut off: (1200 - 300) / 2 gives 450
        // seconds, shown as 00:07:30. A speed of zero gives 0 and avoids the division.
        if (op.Mine is { } mine) SetRemainTime(mine.Speed > 0 ? (int)((EscortTotalDistanceData - mine.Distance) / mine.Speed) : 0);
        else SetTimeText("");
        if (op.Players.Count > 0) SpawnPlayerShips();
        SetEncourageInfo();
        SetBoostInfo();
    }

    /// <summary>
    /// Configured interceptions less those used: 5 configured and 2 used leave 3. A missing config
    /// or lobby counts as 0 on its side.
    /// </summary>
    public int LootsLeft => (Global?.EscortRobTimes ?? 0) - (op?.Info.WrestCount ?? 0);

    void ShowCounters()
    {
        if (op is null) return;
        if (LblLootTimes is not null) LblLootTimes.Text = LootsLeft.ToString(CultureInfo.InvariantCulture);
        if (LblConvoyTimes is not null) LblConvoyTimes.Text = ((Global?.EscortVehicleTimes ?? 0) - op.Info.EscortCount).ToString(CultureInfo.InvariantCulture);
    }

    (long, long) _shownCurrencies;

    void ShowCurrencies()
    {
        // Remembers the pair on display, so FollowCurrencies rewrites the labels when one of the
        // two has changed and not at every tick.
        _shownCurrencies = (Me.Ins.PlayerInfo.Crystal, Me.Ins.PlayerInfo.Gold);
        if (LblCrystalNumber is not null) LblCrystalNumber.Text = Me.Ins.PlayerInfo.Crystal.ToString(CultureInfo.InvariantCulture);
        if (LblCoinNumber is not null) LblCoinNumber.Text = Me.Ins.PlayerInfo.Gold.ToString(CultureInfo.InvariantCulture);
    }

    void SetRemainTime(int seconds)
    {
        // Held at 0, so the one-second countdown cannot go negative when the ship is slower to
        // arrive than estimated.
        MyShipRemainTime = Math.Max(0, seconds);
        SetTimeText(TimeText(MyShipRemainTime));
    }

    /// <summary>Hours within the day, minutes and seconds, two digits each.</summary>
    public static string TimeText(int seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        // Hours leaves out whole days: 3725 seconds give 01:02:05, while 90000 seconds, a day and
        // an hour, give 01:00:00.
        return Utility.F("{0:00}:{1:00}:{2:00}", time.Hours, time.Minutes, time.Seconds);
    }

    void SetTimeText(string text)
    {
        // The string is kept apart from the label, because OnSecondTick passes it to the player's
        // ship even when there is no label.
        textMyShipTimeLeft = text;
        if (textMyShipTimeLeftLabel is not null) textMyShipTimeLeftLabel.Text = text;
    }

    static void ShowControl(SceneObject? enabled, SceneObject? disabled, bool on)
    {
        enabled?.SetActive(on);
        disabled?.SetActive(!on);
    }

    /// <summary>The encouragement's next price, "MAX" below 1, and the day's value once bought.</summary>
    public void SetEncourageInfo()
    {
        var rows = Global?.EscortBuyBuffs ?? [];
        var n = op?.Info.EncourageCount ?? 0;
        var open = op is not null && n < rows.Length;
        // The purchase count is the index of the next row. With prices 10, 20 and 30, one purchase
        // shows 20; after three the button closes and the last price, 30, stays. Before the lobby
        // arrives the first price is shown, and an empty table gives 0, which reads "MAX".
        var price = rows.Length == 0 ? 0 : op is null ? rows[0].Number : open ? rows[n].Number : rows[^1].Number;
        ShowControl(EncourageButtonEnable, EncourageButtonDisable, open);
        if (textEncouragePrice is not null) textEncouragePrice.Text = price < 1 ? "MAX" : price.ToString(CultureInfo.InvariantCulture);
        var shown = op is not null && n >= 1;
        EncourageInfo?.SetActive(shown);
        // shown already implies that op is not null, which is what op! relies on.
        if (shown && textEncourageInfoValue is not null) textEncourageInfoValue.Text = "+" + op!.Info.EncourageValue.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The boost's next price, "MAX" only below 0, and the speed gained by the last boost.</summary>
    public void SetBoostInfo()
    {
        var rows = Global?.EscortAccelerateFunctions ?? [];
        var mine = op?.Mine;
        var s = mine?.SpeedCode ?? 0;
        // SpeedCode is the index of the next boost row, and without a ship of his own the player
        // cannot boost. Here an empty table shows a price of 0, not "MAX".
        var open = mine is not null && s < rows.Length;
        var price = rows.Length == 0 ? 0 : mine is null ? rows[0].Number : open ? rows[s].Number : rows[^1].Number;
        ShowControl(BoostButtonEnable, BoostButtonDisable, open);
        if (textBoostPrice is not null) textBoostPrice.Text = price < 0 ? "MAX" : price.ToString(CultureInfo.InvariantCulture);
        // The last boost taken is row s - 1; the upper bound keeps a SpeedCode beyond the table
        // from reading outside it.
        var shown = mine is not null && s >= 1 && s - 1 < rows.Length;
        BoostInfo?.SetActive(shown);
        // The rate is a multiplier, so 1.25 shows as +25%. Halves round to the even number: 1.125
        // is 12.5 and shows as +12%.
        if (shown && textBoostInfoValue is not null)
            textBoostInfoValue.Text = "+" + ((int)Math.Round((rows[s - 1].Rate - 1) * 100, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    // Crystals and gold change from many places (rewards, boosts, interceptions): the labels follow them each motion tick.
    void FollowCurrencies()
    {
        if (_shownCurrencies != (Me.Ins.PlayerInfo.Crystal, Me.Ins.PlayerInfo.Gold)) ShowCurrencies();
    }

    protected override void DoClearData()
    {
        // Timers stop before the lobby and ships are dropped, so no further tick is due on an
        // emptied map.
        shipMotionTimer?.Stop();
        shipUpdateTimer?.Stop();
        foreach (var button in new[] { HomePageButton, ReturnButton, ConvoyButton, ShipListButton, ReportButton, RuleButton, EncourageButton, BoostButton })
            if (button is not null) button.OnClickEvent = null;
        Me.Ins.convoyInfoOp = null;
        op = null;
        ClearPlayerShips();
        GlobalManager.Instance?.NetManager?.SendMessage(new C2SEscortExitNtf());
        RegisterHandlers(false);
    }

    /// <summary>
    /// Back from the window being minimised, the sea has missed its notices: after two frames with the input held,
    /// every popup closes and the map leaves, to be opened afresh.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused || IsGone || State != UIState.Onscreen) return;
        // Paired with the Unblock in LeaveAfterResume; a path that skipped the second call would
        // leave the input held.
        ScreenBlocker.Block();
        StartRoutine(LeaveAfterResume());
    }

    System.Collections.IEnumerator LeaveAfterResume()
    {
        yield return Wait.Frames(2);
        ScreenBlocker.Unblock();
        CloseAllPopupPanels();
        DelegateX.InvokeSafely(OnReturn);
    }

    // Every entry, with effects or without (a return from the interception battle has none): the ticker comes over.
    protected override void DoArrange() => uiNotificationAttacher?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);

    protected override void DoDispose()
    {
        // Set before the rest of the teardown, so a reply arriving from here on finds IsGone true
        // and does nothing.
        _disposed = true;
        uiNotificationAttacher?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        if (_handlersOn) RegisterHandlers(false);
        base.DoDispose();
    }
}
