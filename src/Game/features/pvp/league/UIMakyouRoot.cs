/*
 * Hosts the league's regular-season and playoffs pages and decides when the player may go on to
 * fight. DoPrepare wires pages and buttons to the E_ callbacks, and DoShowOnscreen opens the tab
 * remembered in MakyouData.RootUITab. RequestInfos fetches the state and passes it to SetData,
 * which feeds both pages, collects waiting rewards and starts the timer. When that timer runs out
 * in OnUpdate, the playoffs page is reset and RequestInfos runs again.
 */
using Orlin.ProjectMirel.Features.Pvp.League.Playoffs;

namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>
/// The league's root screen with its two tabs, the regular-season page and the playoffs page. Its fight button lets
/// the player into the opponent screen only on the regular season's days and hours; each refresh shows the rewards
/// that wait; left open until the playoff day begins, it refreshes itself then.
/// </summary>
public sealed class UIMakyouRoot : OrlinUIBase
{
    public const string OutsideHours = "常规赛开赛时间为每周一至周六的{0}到{1}", SeasonOver = UIMakyouSelectOpponent.SeasonOver;

    const string Category = "Makyou";

    public Button? ButtonHome, ButtonBack;
    public OrlinUIBtnGroup? ButtonsTab;
    public MakyouRegularSeasonController? RegularPage;
    public MakyouPlayoffsController? PlayoffsPage;
    public Action? E_OnHome, E_OnBack, E_OnRegularPageButtonFight, E_OnRegularPageRanklist, E_OnRegularPageShop,
        E_OnPlayoffsPageButtonArray, E_OnPlayoffsPageButtonSupportRanklist;
    public int currentTabID;
    /// <summary>
    /// Name of the tab now shown; when it is empty, the next setStatus runs in full even for the
    /// same tab.
    /// </summary>
    public string currentTabName = "";
    public int currentProgressDay;
    /// <summary>
    /// Seconds until the playoffs begin; 0 or less means the timer is off.
    /// </summary>
    public double InitTimer = -1;

    protected override void DoInit() => ButtonsTab?.Init();

    protected override void DoPrepare()
    {
        currentTabID = MakyouData.RootUITab;
        if (RegularPage is { } page)
        {
            page.Setup();
            page.E_OnButtonFight = Fight;
            // The lambda reads the E_ field when it is called, so a handler set after DoPrepare is
            // still reached.
            page.E_OnRankList = () => DelegateX.InvokeSafely(E_OnRegularPageRanklist);
            page.E_OnShop = () => DelegateX.InvokeSafely(E_OnRegularPageShop);
        }
        if (PlayoffsPage is { } playoffs)
        {
            playoffs.Setup();
            playoffs.E_OnArrayEditor = () => DelegateX.InvokeSafely(E_OnPlayoffsPageButtonArray);
            playoffs.E_OnSupportRanklist = () => DelegateX.InvokeSafely(E_OnPlayoffsPageButtonSupportRanklist);
        }
        if (ButtonHome is not null) ButtonHome.OnClickEvent = _ => Leave(E_OnHome);
        if (ButtonBack is not null) ButtonBack.OnClickEvent = _ => Leave(E_OnBack);
        ButtonsTab?.Prepare();
        // Added with +=, so each DoPrepare needs the -= in DoClearData, or setStatus would be
        // subscribed twice.
        if (ButtonsTab is not null) ButtonsTab.OnButtonSelected += setStatus;
    }

    static void Leave(Action? then)
    {
        // Set before the handler runs; UIMakyouSelectOpponent takes the purple-card formation for
        // the player's power only while this is 0.
        Me.Ins.CrossType = -1;
        DelegateX.InvokeSafely(then);
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => DelegateX.InvokeSafely(onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => DelegateX.InvokeSafely(onExitScreen);

    protected override void DoShowOnscreen()
    {
        setStatus("", TabName(currentTabID));
        ButtonsTab?.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: true);
    }

    string? TabName(int index) => ButtonsTab?.Buttons is { } buttons && index >= 0 && index < buttons.Length ? buttons[index].Name : null;

    public void SetData(int CurrentDay)
    {
        // A day past the season counts as its last, on which Fight reports the season over; a day
        // below 1 counts as the first.
        currentProgressDay = Math.Clamp(CurrentDay, 1, MakyouData.SeasonDays);
        currentTabName = "";
        RegularPage?.SetData(currentProgressDay);
        PlayoffsPage?.SetData();
        ShowPopups();
        SetupTimer();
    }

    public void RequestInfos()
    {
        var op = new MakyouInfoOp();
        op.Do(_ =>
        {
            if (op.ACK?.Code == S2CCrossPersonInfoAck.ResultCode.Success) SetData(MakyouData.GetProgressDay());
        }, null);
        PlayoffsPage?.RequestPlayoffData();
    }

    /// <summary>The tab switch: the playoffs tab has no back button and asks for the bracket each time it is chosen.</summary>
    public void setStatus(string? oldBtnName, string? newBtnName)
    {
        DebugLog.Log("Change tab: " + oldBtnName + " to " + newBtnName + " currentTab:" + currentTabName, Category);
        if (newBtnName == currentTabName) return;
        RegularPage?.Object.SetActive(false);
        PlayoffsPage?.Object.SetActive(false);
        // The null test matters when there are no buttons: TabName(1) is then null as well, and a
        // null name would open the playoffs.
        if (newBtnName is not null && newBtnName == TabName(1))
        {
            currentTabID = MakyouData.RootUITab = 1;
            PlayoffsPage?.Object.SetActive(true);
            ButtonBack?.Object.SetActive(false);
            PlayoffsPage?.RequestPlayoffData();
        }
        else
        {
            currentTabID = MakyouData.RootUITab = 0;
            RegularPage?.Object.SetActive(true);
            ButtonBack?.Object.SetActive(true);
        }
        // Set before SelectButton, so that a selection event for the same name would end at the
        // check at the top.
        currentTabName = newBtnName ?? "";
        ButtonsTab?.SelectButton(TabName(currentTabID), false);
    }

    void SetupTimer()
    {
        var now = Utility.LocalServerNow;
        // The fraction is cut and one second added, so the start value exceeds the time left: 90.4
        // seconds give 91, and 0.3 give 1 rather than 0, which would mean off.
        InitTimer = now < MakyouData.PlayoffsInitTime ? (int)(MakyouData.PlayoffsInitTime - now).TotalSeconds + 1 : -1;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (InitTimer <= 0) return;
        InitTimer -= Engine.Time.DeltaTime;
        if (InitTimer > 0) return;
        // Switched off before the request, so one run of the timer asks for one refresh.
        InitTimer = -1;
        MakyouData.ResetPlayoffsAnimationPlayedState();
        PlayoffsPage?.ResetUI();
        RequestInfos();
    }

    /// <summary>A won fight's reward not yet picked up, then a finished season's reward, each with its popup.</summary>
    void ShowPopups()
    {
        // While AfterFightData is set, a fight's result is still to be shown, and the win popup's
        // confirm picks up the reward; asking here too would request it twice.
        if (MakyouData.AfterFightData is null && MakyouData.CurrentInfo is { RewardGroupId: > 0 })
        {
            var pickup = new MakyouPickupBattleRewardOp();
            pickup.Do(_ =>
            {
                if (pickup.ACK?.Code != S2CrossPersonPickBattleRewardAck.ResultCode.Success) return;
                PopupManager.PupupFightReward(pickup.FakeItem3, pickup.FakeItem1, pickup.FakeItem2, () =>
                {
                    if (pickup.RewardItems.Count == 0) GlobalManager.Instance?.FloatingBoardManager?.ShowOkMessage("", UIMakyouRegularWin.SentByMail, null, null, true);
                });
            }, null);
        }
        if (MakyouData.LatestSeasonSnap is null) return;
        var reward = new MakyouPickupRegularRewardOp();
        reward.Do(_ =>
        {
            // The popup waits for a success because its SetData needs MakyouData.RegularRewards as
            // well as the snapshot.
            if (reward.ACK?.Code != S2CCrossPersonPickScoreRankingAck.ResultCode.Success) return;
            MakyouTexts.Open<UIMakyouRegularFinished>(LeagueTemplates.FinishedTemplate, MakyouTexts.ResCategory, Object.Parent, popup => popup.SetData());
        }, null);
    }

    void Fight()
    {
        var boards = GlobalManager.Instance?.FloatingBoardManager;
        if (currentProgressDay >= MakyouData.SeasonDays)
        {
            boards?.ShowOkMessage("", SeasonOver, null, null, true);
            return;
        }
        var now = Utility.LocalServerNow.TimeOfDay;
        // Both ends count as open, and a missing opening or closing time counts as closed.
        if (MakyouData.MakyouRegularOpenTime is { } open && MakyouData.MakyouRegularCloseTime is { } close && now >= open && now <= close)
        {
            DelegateX.InvokeSafely(E_OnRegularPageButtonFight);
            return;
        }
        // The hours in the message come from the config text, split at the space: "10:00 22:00"
        // gives 10:00 and 22:00, and a missing part is left empty.
        var parts = (Orlin.ProjectMirel.Config.ConfigManager.Instance.GlobalConfigDesc?.CrossPersonNormalGameTime ?? "").Split(' ');
        boards?.ShowOkMessage("", Utility.F(OutsideHours, parts.ElementAtOrDefault(0) ?? "", parts.ElementAtOrDefault(1) ?? ""), null, null, true);
    }

    protected override void DoClearData()
    {
        RegularPage?.Clear();
        PlayoffsPage?.Clear();
        if (ButtonHome is not null) ButtonHome.OnClickEvent = null;
        if (ButtonBack is not null) ButtonBack.OnClickEvent = null;
        if (ButtonsTab is not null) ButtonsTab.OnButtonSelected -= setStatus;
        E_OnRegularPageButtonFight = E_OnPlayoffsPageButtonArray = E_OnPlayoffsPageButtonSupportRanklist = null;
    }

    protected override void DoDispose() => ButtonsTab?.Dispose();
}
