/*
 * Runs the home screen's top bar through its prepare, enter, exit and clear stages. DoPrepare
 * wires listeners and sets button visibility, PlayEnterEffects binds the clicks and writes the
 * currency labels, and OnUpdate repeats that refresh whenever the player data is dirty. The
 * ticker, the marquee and the red-pack event are reached through static members, so the marquee
 * outlives a single showing: exit parks it under the UI root, entry takes it back, and SceneLeft
 * finally destroys it. Clicks pass through EventButtons to the E_On events, apart from the two
 * built-in panels that the bar opens itself.
 */
using Orlin.ProjectMirel.Features.Chat;
using Orlin.ProjectMirel.Features.Home.OnlineReward;
using Orlin.ProjectMirel.Features.Login;

namespace Orlin.ProjectMirel.Features.Home;

/// <summary>
/// The home screen's top bar: the player summary, the three currencies with their purchase buttons, the feature
/// buttons of the upper screen with their visibility rules, the announcement ticker and the bulletin marquee.
/// Every button only raises an event; the home panel decides what opens.
/// </summary>
public sealed class UIMainSceneTopPanel : OrlinUIBase
{
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;

    public const string BoundPhonePanel = "UI/BoundPhone/BoundPhonePanel";
    public const string ChangeBackgroundPanel = "UI/ChangeBackground/ChangeBackground";
    public static readonly Vector3 MarqueeParking = new(-1080, -360, 0);
    const float DefaultAspect = 1.7777778f;
    const string Category = "MainScene";

    /// <summary>The ticker of the current home screen; cleared when the scene is left.</summary>
    public static UINotification? globalNotification { get => UINotification.Home; set => UINotification.Home = value; }

    /// <summary>The one bulletin marquee of the scene, made at the first preparation.</summary>
    public static Component? globalBulletinPanel { get => Top.globalBulletinPanel; set => Top.globalBulletinPanel = value; }

    /// <summary>Told whether any red pack is available; the bar listens while it is prepared.</summary>
    public static event Action<bool>? OnRedpackChanged { add => Top.OnRedpackChanged += value; remove => Top.OnRedpackChanged -= value; }

    public static void RaiseRedpackChanged(bool available) => DelegateX.InvokeSafely(Top.OnRedpackChanged, available);

    /// <summary>
    /// Most are raised through EventButtons. E_OnVip instead comes from the player summary's VIP
    /// button, and E_OnChat is raised by a click on the marquee as well as by the chat button.
    /// </summary>
    public Action? E_OnAddCrystal, E_OnAddGold, E_OnAddEnergy, E_OnMail, E_OnChat, E_OnActivity, E_OnTask, E_OnHongBao, E_OnCheckin,
        E_OnProjGrowth, E_OnVip, E_OnShopMistry, E_OnPlayerInfo, E_OnHuoDong, E_OnLianHua, E_OnIllustDict, E_OnOpenCele, E_OnNextNewFunction;

    public UIMainScenePlayerInfo? uiPlayerInfo { get; set; }
    public Label? lbCrystal { get; set; }
    public Label? lbGold { get; set; }
    public Label? lbEnergy { get; set; }

    public Button? btnAddCrystal { get; set; }
    public Button? btnAddGold { get; set; }
    public Button? btnAddEnergy { get; set; }
    /// <summary>
    /// Looked up in the grid on each access, with the property's own name as the child's name.
    /// Renaming a property or its scene object therefore breaks the link silently: the result is
    /// null and callers skip the button.
    /// </summary>
    public Button? btnMail => Cell(nameof(btnMail));
    public Button? btnChat => Cell(nameof(btnChat));
    public Button? btnActivity => Cell(nameof(btnActivity));
    public Button? btnTask => Cell(nameof(btnTask));
    public Button? btnHongBao => Cell(nameof(btnHongBao));
    public Button? btnCheckin => Cell(nameof(btnCheckin));
    public Button? btnProjGrowth => Cell(nameof(btnProjGrowth));
    public Button? bnShopMistery => Cell(nameof(bnShopMistery));
    public Button? btnPlayerInfo { get; set; }
    public Button? btnLianHua => Cell(nameof(btnLianHua));
    public Button? btnHuoDong => Cell(nameof(btnHuoDong));
    public Button? btnOnlineReward => Cell(nameof(btnOnlineReward));
    public Button? btnOpenCele => Cell(nameof(btnOpenCele));
    public Button? btnIllustDict => Cell(nameof(btnIllustDict));
    public Button? btnNextNewFunction => Cell(nameof(btnNextNewFunction));
    public Button? btnBindMobile => Cell(nameof(btnBindMobile));
    public Button? btnChangeBG => Cell(nameof(btnChangeBG));

    /// <summary>A button of the grid by its name: one of the bar's own or one a feature declares.</summary>
    public Button? Cell(string name) => uiGrid?.Object.FindChild(name)?.GetComponent<Button>();

    public SceneObject? notificationRoot { get; set; }
    public UINotification? uiNotification { get; set; }
    public Panel? bulletinBoard { get; set; }
    public UIOnlineReward? uiOnlineReward { get; set; }
    public Grid? uiGrid { get; set; }
    public SceneObject? CheckinReddot { get; set; }
    public OrlinAnimatorTotalCommander? CheckinReddotAni { get; set; }

    /// <summary>
    /// True while the shop notice is registered, so that preparing twice without a clear between
    /// does not register the handler a second time.
    /// </summary>
    bool _shopListening;
    /// <summary>
    /// Bit n stands for grid child n being active at the last layout. The start value has all bits
    /// set, so a grid with fewer than 64 children is laid out on its first update.
    /// </summary>
    ulong _shownButtons = ulong.MaxValue;

    static UIBulletinPanel? Marquee => globalBulletinPanel as UIBulletinPanel;

    /// <summary>The 17 buttons bound at each refresh, with the event each raises.</summary>
    IEnumerable<(Button? Button, Func<Action?> Event)> EventButtons =>
    [
        (btnAddCrystal, () => E_OnAddCrystal), (btnAddGold, () => E_OnAddGold), (btnAddEnergy, () => E_OnAddEnergy), (btnMail, () => E_OnMail),
        (btnChat, () => E_OnChat), (btnActivity, () => E_OnActivity), (btnTask, () => E_OnTask), (btnHongBao, () => E_OnHongBao),
        (btnCheckin, () => E_OnCheckin), (btnProjGrowth, () => E_OnProjGrowth), (bnShopMistery, () => E_OnShopMistry),
        (btnPlayerInfo, () => E_OnPlayerInfo), (btnLianHua, () => E_OnLianHua), (btnHuoDong, () => E_OnHuoDong), (btnOpenCele, () => E_OnOpenCele),
        (btnIllustDict, () => E_OnIllustDict), (btnNextNewFunction, () => E_OnNextNewFunction),
    ];

    protected override void DoPrepare()
    {
        globalNotification = uiNotification;
        // The marquee is held for the session, not by this bar, so a later preparation finds it
        // and skips loading. Message receiving starts here and is ended in SceneLeft.
        if (globalBulletinPanel is null && bulletinBoard is not null)
        {
            Me.bulletinMsgPool.BeginReceiveMessage();
            var marquee = UILoader.Load<UIBulletinPanel>(UIBulletinPanel.TemplateName, UIBulletinPanel.Bundle, bulletinBoard.Object);
            if (marquee is not null)
            {
                globalBulletinPanel = marquee;
                marquee.Transform.LocalPosition = Vector3.Zero;
                marquee.Prepare();
            }
        }
        Marquee?.Prepare();
        uiPlayerInfo?.Prepare();
        uiOnlineReward?.Prepare();
        // Changes recorded so far are dropped because PlayEnterEffects writes the labels anyway;
        // from here on the flag means something new for OnUpdate to show.
        Me.PlayerInfo.CleanDirty();
        // Assigned rather than added, so repeated preparation leaves one listener; it also
        // replaces listeners added earlier through OnRedpackChanged. The event only reports later
        // news, hence the direct call with the present status that follows.
        Top.OnRedpackChanged = handleRedpackBtnStatus;
        handleRedpackBtnStatus(Me.SampleRedpackStatus());
        handleNextNewBtnStatus();
        if (!_shopListening) Notices.RegistListener(NotifyType.ShopPveAppear, OnShopMisteryAppear);
        _shopListening = true;
        hideTemporarily();
        if (btnBindMobile is { } bind)
        {
            // Hidden during preparation; OnStart shows it if the player still has a phone to bind,
            // and SetBoundBtnFalse, handed over below as the binding callback, hides it again.
            bind.Object.SetActive(false);
            bind.OnClickEvent = _ => OpenBuiltIn(BoundPhonePanel);
        }
        if (btnChangeBG is { } change) change.OnClickEvent = _ => OpenBuiltIn(ChangeBackgroundPanel);
        BoundPhoneCtr.BindCallbackAc = SetBoundBtnFalse;
    }

    /// <summary>Once per load of the main scene, after the first preparation: the phone binding offer.</summary>
    protected override void OnStart() => btnBindMobile?.Object.SetActive(Me.isPhoneBind && !Me.BindingOK);

    protected override void OnUpdate()
    {
        // Comes before the early return because a button can be shown or hidden without the player
        // data being dirty.
        KeepGridLayout();
        if (!Me.PlayerInfo.IsDirty || State < UIState.Prepared) return;
        RefreshDynaticData();
        Me.PlayerInfo.CleanDirty();
    }

    /// <summary>
    /// Lays the feature buttons out again when one of them was shown or hidden since the last layout, whoever did it,
    /// and only then: a button never stays in a cell it was given while others were hidden.
    /// </summary>
    void KeepGridLayout()
    {
        if (uiGrid is null) return;
        // With children 0 and 2 active the mask is 1 + 4 = 5; hiding child 2 makes it 1, which
        // differs from the stored value and triggers a layout. The mask has room for the first 64
        // children, and later ones do not affect it.
        var shown = 0UL;
        var i = 0;
        foreach (var button in uiGrid.Object.Children)
            if (i++ < 64 && button.ActiveSelf) shown |= 1UL << (i - 1);
        if (shown == _shownButtons) return;
        _shownButtons = shown;
        uiGrid.Reposition();
    }

    /// <summary>
    /// Creates the panel under this bar's own object, bypassing the E_On events. A template that
    /// yields nothing leaves the screen as it was.
    /// </summary>
    void OpenBuiltIn(string path)
    {
        var panel = EngineHost.RequireCurrent().Templates.Instantiate(path, Object);
        if (panel is null) return;
        panel.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// The caller's callback goes to the player summary alone, so the bar counts as entered when
    /// the summary has. The ticker, marquee and online reward enter alongside it without being
    /// waited for; with no summary the callback runs at once.
    /// </summary>
    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        RefreshDynaticData();
        if (uiNotification is { } ticker && notificationRoot is not null)
        {
            // Takes the ticker back from where PlayExitEffects parked it. The local position is
            // reset because the parking offset would otherwise carry over to the new parent.
            ticker.Object.SetParent(notificationRoot, worldPositionStays: false);
            ticker.Transform.LocalPosition = Vector3.Zero;
            ticker.RunInBackground = false;
            ticker.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        }
        if (Marquee is { } marquee && bulletinBoard is not null) ShowMarquee(marquee, bulletinBoard);
        btnOpenCele?.Object.SetActive(CelebrationOpen(Utility.CurDateTime));
        if (uiPlayerInfo is { } info) info.EnterScreen(onEnterScreen, playEffects: true, blockScreen: true, waitOneFrame: false);
        else onEnterScreen();
        uiOnlineReward?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        btnIllustDict?.Object.SetActive(MirelConst.bEnableVIP_Function);
    }

    /// <summary>The marquee keeps the screen's width: it is as much narrower than its base width as the screen is below 1136 units.</summary>
    void ShowMarquee(UIBulletinPanel marquee, Panel board)
    {
        var aspect = UiRoot.Find(Object)?.Camera.Aspect ?? DefaultAspect;
        var (width, height) = MarqueeSize(aspect, marquee.BaseWidth, marquee.BaseHeight);
        // Half the width and minus half the height as the centre make the clip area run from 0 to
        // width and from 0 down to -height, so the board's origin is its top left corner.
        board.BaseClipRegion = new Vector4(width / 2, -height / 2, width, height);
        marquee.SetPanelWidthHeight(width, height);
        marquee.Object.SetParent(board.Object, worldPositionStays: false);
        marquee.Transform.LocalPosition = Vector3.Zero;
        marquee.E_OnPanelClick = OnBulletinPanelClick;
        marquee.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>
    /// The screen width is taken at a height of 640 units, cut to a whole number and never below
    /// 960. An aspect of 1.5 gives 960, so the marquee is 176 narrower than its base; an aspect of
    /// 2 gives 1280, which makes it 144 wider. The height passes through unchanged.
    /// </summary>
    public static (int Width, int Height) MarqueeSize(float aspect, int baseWidth, int baseHeight)
    {
        var w = (int)MathF.Max(aspect * 640, 960);
        return (baseWidth - (1136 - w), baseHeight);
    }

    /// <summary>The celebration runs for seven days from midnight, server time, of the server's opening day.</summary>
    public static bool CelebrationOpen(DateTime now)
    {
        if (Me.mOpActivity?.OpenServerInfo is not { } open) return false;
        // Only the date is kept, so the opening hour does not matter: a server opened on the 1st
        // at 18:30 celebrates until the 8th begins at 00:00. Both times are converted to server
        // time before they are compared.
        var openingDay = Utility.ToLocalServerDateTime(Utility.GetDateTime(open.OpenTime)).Date;
        return Utility.ToLocalServerDateTime(now) - openingDay < TimeSpan.FromDays(7);
    }

    protected override void DoShowOffscreen()
    {
        Me.E_accSignUpdateMainScene -= UpdateCheckinRedDot;
        OnShopMisteryAppear();
    }

    protected override void DoShowOnscreen()
    {
        // Removing before adding keeps a single subscription even if the bar is shown twice in a
        // row. The direct update then catches a status that changed while nothing was subscribed.
        Me.E_accSignUpdateMainScene -= UpdateCheckinRedDot;
        Me.E_accSignUpdateMainScene += UpdateCheckinRedDot;
        UpdateCheckinRedDot();
        uiGrid?.Reposition();
    }

    /// <summary>
    /// Moves the ticker and marquee out of the bar before it leaves, since both can go on living
    /// without it. If the UI root is not found they keep their parent but still move to their
    /// parking positions. As on entry, only the player summary's exit decides when the bar is done.
    /// </summary>
    protected override void PlayExitEffects(Action onExitScreen)
    {
        var root = SceneObject.Find(UIPaths.Root);
        if (uiNotification is { } ticker)
        {
            if (root is not null) ticker.Object.SetParent(root, worldPositionStays: false);
            ticker.Transform.LocalPosition = UINotification.Parking;
            ticker.backgroundLastContent = null;
            ticker.RunInBackground = true;
        }
        if (Marquee is { } marquee)
        {
            if (root is not null) marquee.Object.SetParent(root, worldPositionStays: false);
            marquee.Transform.LocalPosition = MarqueeParking;
            // The handler belongs to this bar, so the parked marquee must not keep calling it;
            // ShowMarquee sets it again.
            marquee.E_OnPanelClick = null;
        }
        if (uiPlayerInfo is { } info) info.ExitScreen(onExitScreen, playEffects: true, blockScreen: true);
        else onExitScreen();
        uiOnlineReward?.ExitScreen(onExited: null, playEffects: true, blockScreen: true);
    }

    /// <summary>
    /// Undoes the wiring of DoPrepare, RefreshDynaticData and DoShowOnscreen. The red-pack event
    /// loses all its listeners here, not just this bar's.
    /// </summary>
    protected override void DoClearData()
    {
        foreach (var (button, _) in EventButtons)
            if (button is not null) button.OnClickEvent = null;
        if (uiPlayerInfo is { } info) info.E_OnVip = null;
        Top.OnRedpackChanged = null;
        Notices.UnRegistListener(NotifyType.ShopPveAppear, OnShopMisteryAppear);
        // Must be reset together with the unregistration, or the next DoPrepare would skip
        // registering and the shop button would miss its notice.
        _shopListening = false;
        Me.E_accSignUpdateMainScene -= UpdateCheckinRedDot;
    }

    protected override void DoDispose()
    {
        uiPlayerInfo?.Dispose();
        uiOnlineReward?.Dispose();
        if (btnBindMobile is { } bind) bind.OnClickEvent = null;
        if (Global?.SdkManager is { } sdk) sdk.E_OnBindMobile = null;
    }

    /// <summary>Forgets every listener of the bar's events.</summary>
    public void ClearEvents()
    {
        E_OnAddCrystal = E_OnAddGold = E_OnAddEnergy = E_OnMail = E_OnChat = E_OnActivity = E_OnTask = E_OnHongBao = E_OnCheckin = null;
        E_OnProjGrowth = E_OnVip = E_OnShopMistry = E_OnPlayerInfo = E_OnHuoDong = E_OnLianHua = E_OnIllustDict = E_OnOpenCele = E_OnNextNewFunction = null;
    }

    public void RefreshDynaticData()
    {
        // Each handler reads its event at the moment of the click, so a listener set or replaced
        // after this refresh is still reached. Assigning the handler again on every refresh
        // replaces the old one instead of stacking up.
        foreach (var (button, raised) in EventButtons)
            if (button is not null) button.OnClickEvent = _ => DelegateX.InvokeSafely(raised());
        var player = Me.PlayerInfo;
        if (lbCrystal is { } crystal) crystal.Text = player.Crystal.ToString();
        if (lbGold is { } gold) gold.Text = player.Gold.ToString();
        if (lbEnergy is { } energy) energy.Text = player.EnergyFullDesc;
        if (uiPlayerInfo is { } info) info.E_OnVip = () => DelegateX.InvokeSafely(E_OnVip);
    }

    /// <summary>
    /// Takes the clicks away until the next RefreshDynaticData binds them again; the labels keep
    /// their last text.
    /// </summary>
    public void ClearDynaticData()
    {
        foreach (var (button, _) in EventButtons)
            if (button is not null) button.OnClickEvent = null;
    }

    /// <summary>Rewrites the energy label; the value is read from the player.</summary>
    public void UpdateEnergy(int _)
    {
        if (lbEnergy is { } energy) energy.Text = Me.PlayerInfo.EnergyFullDesc;
    }

    public void UpdateCheckinRedDot()
    {
        // Any status other than readyToSign counts as nothing to collect, which stops the
        // animation and hides the dot.
        var ready = Me.accSignData.GetStatus() == AccSignData.StatusCode.readyToSign;
        if (ready)
        {
            CheckinReddot?.SetActive(true);
            CheckinReddotAni?.PlayAll(null);
        }
        else
        {
            CheckinReddotAni?.StopAll();
            CheckinReddot?.SetActive(false);
        }
    }

    /// <summary>
    /// Asks the shop for the present state instead of trusting the notice, so the same method can
    /// show or hide the button and can be called at any time.
    /// </summary>
    public void OnShopMisteryAppear() => bnShopMistery?.Object.SetActive(Me.mGameShop.CanOpenMisteryShop());

    public void handleRedpackBtnStatus(bool has)
    {
        if (btnHongBao is { } button)
        {
            button.Object.SetActive(has);
            if (has && button.Object.FindChild("Text")?.GetComponent<Sprite>() is { } text) text.Enabled = false;
        }
        // Showing or hiding the button changes which cells are taken, so the grid is laid out
        // right away rather than at the next update.
        uiGrid?.Reposition();
    }

    /// <summary>The next-function button names the feature the next level opens, or hides when none is left.</summary>
    public void handleNextNewBtnStatus()
    {
        if (btnNextNewFunction is not { } button) return;
        // Zero stands for no further function, and a missing template manager gives the same
        // result, so both hide the button.
        var next = PlayerLevelTemplates?.GetNextOpenFunction(Me.PlayerInfo.Level) ?? 0;
        button.Object.SetActive(next >= 1);
        if (next < 1) return;
        var name = NextFunctionSpriteName(next);
        // Inactive children are included so that sprites switched off at the moment also get the
        // new name. For function 16 the two become "Newf_Icon_Newslot" and "Newf_Text_Newslot".
        foreach (var sprite in button.Object.GetComponentsInChildren<Sprite>(includeInactive: true))
        {
            if (sprite.Object.Name == "spIcon") sprite.SpriteName = "Newf_Icon_" + name;
            else if (sprite.Object.Name == "typeText")
            {
                sprite.SpriteName = "Newf_Text_" + name;
                // Has to follow the name change, because the size is taken from the sprite now
                // selected.
                sprite.MakePixelPerfect();
            }
        }
    }

    /// <summary>"Newslot" for the four slot openings, else the function's name (its digits when it has none).</summary>
    public static string NextFunctionSpriteName(int function) =>
        function is >= 15 and <= 18 ? "Newslot" : FunctionName(function);

    /// <summary>
    /// The result becomes part of sprite names and text keys, here and in UIMainNextNewFCtrller, so
    /// renaming a FunctionType member also changes which assets and texts are looked up.
    /// Enum.IsDefined throws if the enum's underlying type is not int.
    /// </summary>
    public static string FunctionName(int function) =>
        Enum.IsDefined(typeof(FunctionType), function) ? ((FunctionType)function).ToString() : function.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The buttons of features the VIP switch governs.</summary>
    public void hideTemporarily()
    {
        var on = MirelConst.bEnableVIP_Function;
        btnHuoDong?.Object.SetActive(on);
        btnCheckin?.Object.SetActive(on);
        btnProjGrowth?.Object.SetActive(on);
    }

    public void SetBoundBtnFalse() => btnBindMobile?.Object.SetActive(false);

    /// <summary>The scene is left: the ticker is forgotten, and the marquee stops receiving and goes.</summary>
    public static void SceneLeft()
    {
        globalNotification = null;
        // Without a marquee there is nothing to stop or destroy. Otherwise the reference is
        // cleared last, and that null is what makes the next DoPrepare load a new one.
        if (globalBulletinPanel is not { } bulletin) return;
        Me.bulletinMsgPool?.EndReceiveMessage();
        EngineObject.Destroy(bulletin.Object);
        globalBulletinPanel = null;
    }

    public void OnBulletinPanelClick()
    {
        // A click on an empty marquee does nothing; with at least one message it opens the same
        // way as the chat button.
        if (Marquee is { } marquee && marquee.GetMessageCount() > 0) DelegateX.InvokeSafely(E_OnChat);
    }

    /// <summary>The boards this session's top bar hangs on the screen and who hears of its red packets.</summary>
    sealed class TopBar
    {
        public Component? globalBulletinPanel;
        public Action<bool>? OnRedpackChanged;
    }

    /// <summary>
    /// Fetched from the current session on each use, so the static members above follow a change of
    /// session instead of holding on to the previous one's marquee and listeners.
    /// </summary>
    static TopBar Top => ClientSession.Current.Part<TopBar>();
}
