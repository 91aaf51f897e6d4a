/*
 * Hosts the two strengthen tabs and decides which one is up and for which gear. The intent sets
 * the leave callbacks, then calls Prepare and SetData; SetData only records gear and tab, and
 * PlayEnterEffects later shows them through ShowTab, which tab presses also end in. The screen
 * keeps the gear's local id, while GearUpData holds the last gear for both tabs and the session
 * holds the popup listener.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Strengthen;

using ETab = Orlin.ProjectMirel.Features.Cultivation.Strengthen.GearStrengthenIntents.ETab;
using Orlin.ProjectMirel.Features.Cultivation.Refine;

/// <summary>
/// The gear strengthen screen: a tab bar over the level-up and refine tabs of one gear. Every showing of a tab
/// looks the gear up in the bag again by local id, so a tab never works on a copy it was given earlier.
/// </summary>
public sealed class UIGearStrengthen : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    /// <summary>Called when a strengthening's result popup has finished showing.</summary>
    public static Action? OnMirrorStrengthenPopupClosed { get => Mirror.OnMirrorStrengthenPopupClosed; set => Mirror.OnMirrorStrengthenPopupClosed = value; }

    /// <summary>
    /// GearLvupResultCtrller calls this when its normal animation ends, or at once if it has none.
    /// </summary>
    public static void RaiseStrengthenPopupClosed() => DelegateX.InvokeSafely(OnMirrorStrengthenPopupClosed);

    const string Category = "UI";
    public const string UnrefinableText = "蓝色及蓝色品质以上装备可精炼";

    public GearLvupCtrller? gearLevelupUI;
    public GearRefineController? gearRefineUI;
    public Button? HomePageButton, ReturnButton;
    public OrlinUIBtnGroup? strengthenTab;

    public Action? OnReturn, OnHomePage;

    /// <summary>
    /// The wanted tab's index, set by SetData before anything is shown; CurrentTab gets its name
    /// only once ShowTab has finished.
    /// </summary>
    int currentTab;
    /// <summary>
    /// -1 stands for no gear; ShowTab looks up only ids from 0 up.
    /// </summary>
    int gearLocalId = -1;

    /// <summary>The name of the shown tab's button; empty until a tab is shown after <see cref="SetData"/>.</summary>
    public string CurrentTab { get; private set; } = "";

    public int ShownTab => currentTab;

    public int GearLocalId => gearLocalId;

    /// <summary>A refine result waits for the player's confirmation on the shown refine tab.</summary>
    public bool IsInRefineConfirmUI => currentTab == (int)ETab.Refine && gearRefineUI is { IsInConfirmUI: true };

    /// <summary>
    /// A missing bar or an index out of range gives "", which equals the CurrentTab that SetData
    /// leaves, so ShowTab then does nothing.
    /// </summary>
    string ButtonName(int tab) => strengthenTab?.Buttons is { } buttons && tab >= 0 && tab < buttons.Length ? buttons[tab].Name ?? "" : "";

    public void SetData(GearHolding? gear, ETab tab)
    {
        gearLocalId = gear?.LocalID ?? -1;
        currentTab = (int)tab;
        // Without this reset, coming back from a picker to the same tab would stop at ShowTab's
        // first check and leave the old gear on display.
        CurrentTab = "";
        // Must run before LastGear is overwritten. With 5 as the last id, 7 raises the flag and 5
        // leaves it as it was; it is not lowered here, so an unplayed change survives another
        // SetData.
        if (gear is not null && GearUpData.LastGear?.LocalID != gear.LocalID) GearUpData.GearChanged = true;
        GearUpData.LastGear = gear;
        DebugLog.Log("Setdata for enterTab: " + (int)tab, Category);
    }

    protected override void DoPrepare()
    {
        gearLevelupUI?.Prepare();
        gearRefineUI?.Prepare();
        HookButtons();
        if (strengthenTab is null) return;
        // Removing first keeps a single subscription, as the intent prepares the screen each time
        // it sets its data.
        strengthenTab.OnButtonSelected -= OnTabSelected;
        strengthenTab.OnButtonSelected += OnTabSelected;
        strengthenTab.Prepare();
    }

    void HookButtons()
    {
        // The callback is read at the press, so one assigned after hooking still counts.
        if (ReturnButton is not null) ReturnButton.OnClickEvent = _ => DelegateX.InvokeSafely(OnReturn);
        if (HomePageButton is not null) HomePageButton.OnClickEvent = _ => DelegateX.InvokeSafely(OnHomePage);
    }

    protected override void DoShowOnscreen() => HookButtons();

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        // Reports the screen as entered without waiting for the bar or the tab, which start their
        // own entering afterwards.
        DelegateX.InvokeSafely(onEnterScreen);
        strengthenTab?.EnterScreen();
        ShowTab("", ButtonName(currentTab));
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        // The count has to match the array below: each part answers once, and a missing one is
        // answered for on the spot, so that the exit can complete.
        var done = new UntilLastCall(onExitScreen, 3);
        foreach (var part in new OrlinUIBase?[] { strengthenTab, gearLevelupUI, gearRefineUI })
        {
            if (part is null) done.Invoke();
            else part.Dispose(done, playEffects: true, blockScreen: false);
        }
    }

    protected override void DoClearData()
    {
        if (ReturnButton is not null) ReturnButton.OnClickEvent = null;
        if (HomePageButton is not null) HomePageButton.OnClickEvent = null;
        if (strengthenTab is not null) strengthenTab.OnButtonSelected -= OnTabSelected;
    }

    /// <summary>The tab bar's selection: leaving an unconfirmed refine for the level-up tab asks first.</summary>
    void OnTabSelected(string? oldName, string? newName)
    {
        if (newName == CurrentTab) return;
        if (newName == ButtonName((int)ETab.Levelup) && IsInRefineConfirmUI)
        {
            // The first callback goes on to the level-up tab; the other two put the bar's
            // selection back on refine, which currentTab still names because ShowTab has not run.
            Global?.FloatingBoardManager?.ShowOkCancelMessage("", GearStrengthenIntents.LeaveRefineText,
                () => ShowTab(oldName, newName), SelectShown, SelectShown, true);
            return;
        }
        ShowTab(oldName, newName);
    }

    void SelectShown() => strengthenTab?.SelectButton(currentTab, false);

    void ShowTab(string? oldName, string? newName)
    {
        DebugLog.Log("Change tab: " + oldName + " to " + newName + " currentTab:" + CurrentTab, Category);
        if (newName == CurrentTab) return;
        var refine = newName == ButtonName((int)ETab.Refine);
        // Refused before either tab is hidden or currentTab changes, so a tab already showing
        // stays up and only the bar's selection moves back.
        if (refine && Me.PlayerInfo.Level < GearStrengthenIntents.RefineOpenLevel)
        {
            GearStrengthenIntents.Toast(Utility.F(GearStrengthenIntents.RefineClosedText, GearStrengthenIntents.RefineOpenLevel));
            strengthenTab?.SelectButton((int)ETab.Levelup, false);
            return;
        }
        gearLevelupUI?.Object.SetActive(false);
        gearRefineUI?.Object.SetActive(false);
        var luggage = Me.Luggage;
        var gear = gearLocalId >= 0 ? luggage.GetHolding(luggage.Gears, gearLocalId) as GearHolding : null;
        if (refine)
        {
            // An empty slot does not match this pattern and brings no toast. For a gear that
            // cannot be refined, SetData(null) also forgets the id and LastGear, so the level-up
            // tab will then show no gear either.
            if (gear is { MaxRefineLevel: 0 })
            {
                SetData(null, ETab.Refine);
                GearStrengthenIntents.Toast(UnrefinableText);
                gear = null;
            }
            currentTab = (int)ETab.Refine;
            if (gearRefineUI is { } tab)
            {
                // The tab is made active and prepared before it gets its data, and enters last,
                // with the gear already in place.
                tab.Object.SetActive(true);
                tab.Prepare();
                tab.SetData(gear, GearRefineController.RefineUIEnterType.New, GearRefineController.GearRefineUIState.GRUI_Normal);
                tab.ReEnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            }
            ITutorialController.I?.TutorialTest(MirelConst.TutorialRefine);
        }
        else
        {
            currentTab = (int)ETab.Levelup;
            if (gearLevelupUI is { } tab)
            {
                tab.Object.SetActive(true);
                tab.Prepare();
                tab.SetData(gear, true);
                tab.ReEnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            }
        }
        // Set before the bar is told, so a selection event for this same name would end at the
        // first check of OnTabSelected.
        CurrentTab = newName ?? "";
        strengthenTab?.SelectButton(currentTab, false);
    }

    /// <summary>Who this session tells that the strengthen popup closed.</summary>
    sealed class Mirrors
    {
        /// <summary>
        /// One slot per session: assigning a listener replaces the one before it.
        /// </summary>
        public Action? OnMirrorStrengthenPopupClosed;
    }

    static Mirrors Mirror => ClientSession.Current.Part<Mirrors>();
}
