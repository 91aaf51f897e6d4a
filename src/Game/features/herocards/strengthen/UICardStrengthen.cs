/*
 * Hosts four tabs for one hero and decides which of them is shown. SetData stores the hero and the
 * wanted tab, and PlayEnterEffects then opens it through OnTabSelected, the same path as a click
 * on the tab bar. That method checks the player's level for nurture and qi, and ActivateAndSelect
 * has ActiveTabUI refresh the hero, update the intent and show the panel before the bar is set.
 * CardUpData carries state between the screen and its tabs: whether the hero is new, and whether
 * an unconfirmed nurture result makes Leave ask first.
 */
namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

using ETab = Orlin.ProjectMirel.Features.HeroCards.Strengthen.CardStrengthenIntent.ETab;

/// <summary>
/// The strengthening screen: a tab bar over the level-up, wake-up, nurture and qi tabs of one hero. Each activation
/// looks the hero up again by local id, tells the intent what to come back to, and prepares and re-enters the tab.
/// </summary>
public sealed class UICardStrengthen : OrlinUIBase
{
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;

    const string Category = "UI";
    public const int NurtureFunction = (int)FunctionType.Nurture, GasFunction = (int)FunctionType.Gas;
    public const string NurtureClosedText = "使徒培养在{0}级开放", GasClosedText = "霸气在{0}级开放";
    public const string LeaveNurtureText = "离开界面将会取消本次培养，是否继续？";

    public UICardLevelup? levelupUI;
    public UICardWakeup? wakeupUI;
    public UICardNurture? nutrureUI;
    public UICardBaQi? baQiUI;
    public Button? HomePageButton, ReturnButton;
    public OrlinUIBtnGroup? strengthenTab;

    Hero? card;
    /// <summary>
    /// The tab to open on entry, and after that the index of the active tab, since ActiveTabUI
    /// overwrites it.
    /// </summary>
    int enterTab;

    /// <summary>The name of the tab button whose tab is active; empty before the first activation after <see cref="SetData"/>.</summary>
    public string CurrentTab { get; private set; } = "";

    public Hero? Card => card;

    public int EnterTab => enterTab;

    /// <summary>
    /// Without a level manager the answer is 0, which makes the function count as open.
    /// </summary>
    public static int OpenLevel(int function) => PlayerLevelTemplates?.GetFunctionOpenLevel(function) ?? 0;

    public static void Toast(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);

    /// <summary>
    /// The position is the ETab value and also the index of the tab's button. ActiveTabUI indexes
    /// this list, so the orders must stay the same.
    /// </summary>
    UICardStrengthenTab?[] Tabs => [levelupUI, wakeupUI, nutrureUI, baQiUI];

    string ButtonName(int tab) => strengthenTab?.Buttons is { } buttons && tab >= 0 && tab < buttons.Length ? buttons[tab].Name ?? "" : "";

    public void SetData(Hero? hero, ETab tab)
    {
        card = hero;
        enterTab = (int)tab;
        // Compared by local id before LastCard is overwritten. The flag lets the wake-up tab play
        // its pick animation for a new hero and not for the same one coming back.
        if (hero is not null && CardUpData.LastCard?.LocalID != hero.LocalID) CardUpData.CardChanged = true;
        CardUpData.LastCard = hero;
        // Emptied so that OnTabSelected does not take the first activation for a click on the tab
        // already shown.
        CurrentTab = "";
    }

    public void SetTab(int tab)
    {
        if (tab is < 0 or > 3)
        {
            DebugLog.LogError("Illegal tab index!:" + tab, Category);
            return;
        }
        // The empty old name means there is no earlier button to go back to, so a refusal falls
        // back to the level-up button.
        OnTabSelected("", ButtonName(tab));
    }

    /// <summary>
    /// Activates the panel directly: no level check is made, and CurrentTab and the tab bar are
    /// left as they are.
    /// </summary>
    public void RefrushTab(ETab tab) => ActiveTabUI(tab);

    protected override void DoPrepare()
    {
        foreach (var tab in Tabs) tab?.Prepare();
        if (ReturnButton is not null) ReturnButton.OnClickEvent = _ => Leave(toBottom: false);
        if (HomePageButton is not null) HomePageButton.OnClickEvent = _ => Leave(toBottom: true);
        if (strengthenTab is not null)
        {
            // Removing first keeps the subscription single when the screen is prepared again;
            // removing a handler that is not there does nothing.
            strengthenTab.OnButtonSelected -= OnTabSelected;
            strengthenTab.OnButtonSelected += OnTabSelected;
            strengthenTab.Prepare();
        }
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        DelegateX.InvokeSafely(onEnterScreen);
        strengthenTab?.EnterScreen();
        baQiUI?.EnterScreen();
        // Goes through the selection path rather than ActiveTabUI, so a tab that is still closed
        // for the player's level is refused on entry as well.
        OnTabSelected("", ButtonName(enterTab));
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        // The 5 stands for the tab bar and the four tabs. A part that is missing invokes done
        // itself so the count is still reached; a further tab would need a higher number.
        var done = new UntilLastCall(onExitScreen, 5);
        if (strengthenTab is null) done.Invoke();
        else strengthenTab.ExitScreen(done, playEffects: true, blockScreen: false);
        foreach (var tab in Tabs)
        {
            if (tab is null) done.Invoke();
            else tab.ExitScreen(done, playEffects: true, blockScreen: false);
        }
    }

    protected override void DoClearData()
    {
        if (ReturnButton is not null) ReturnButton.OnClickEvent = null;
        if (HomePageButton is not null) HomePageButton.OnClickEvent = null;
        if (strengthenTab is not null) strengthenTab.OnButtonSelected -= OnTabSelected;
        card = null;
    }

    protected override void DoDispose()
    {
        strengthenTab?.Dispose();
        foreach (var tab in Tabs) tab?.Dispose();
    }

    void OnTabSelected(string? oldName, string? newName)
    {
        DebugLog.Log("Change tab: " + oldName + " to " + newName + " currentTab:" + CurrentTab, Category);
        if (newName == CurrentTab) return;
        ETab activated;
        // The tab is found by comparing button names, and a name that matches none of the other
        // three opens the level-up tab.
        if (newName == ButtonName(1)) activated = ETab.Wakeup;
        else if (newName == ButtonName(2) || newName == ButtonName(3))
        {
            var nurture = newName == ButtonName(2);
            var level = OpenLevel(nurture ? NurtureFunction : GasFunction);
            // With an opening level of 20, level 19 is refused and 20 passes. After a refusal with
            // a tab already open the panels stay, and only the bar is put back to its old button.
            if (Me.PlayerInfo.Level < level)
            {
                Toast(Utility.F(nurture ? NurtureClosedText : GasClosedText, level));
                // A refusal on entry leaves no tab shown: the level-up tab takes its place.
                if (string.IsNullOrEmpty(CurrentTab)) ActivateAndSelect(ButtonName(0), ETab.Levelup);
                else strengthenTab?.SelectButton(string.IsNullOrEmpty(oldName) ? ButtonName(0) : oldName, false);
                return;
            }
            activated = nurture ? ETab.Nurture : ETab.BaQi;
        }
        else activated = ETab.Levelup;
        ActivateAndSelect(newName ?? "", activated);
        // Asked after the activation, when the nurture panel is already in place.
        if (activated == ETab.Nurture) ITutorialController.I?.TutorialTest(MirelConst.TutorialNurture);
    }

    void ActivateAndSelect(string name, ETab tab)
    {
        // Must come first, because it sets enterTab, which SelectButton reads below. CurrentTab is
        // set before that call too, so a selection event with the same name would end at the check
        // in OnTabSelected.
        ActiveTabUI(tab);
        CurrentTab = name;
        strengthenTab?.SelectButton(enterTab, false);
        if (tab != ETab.BaQi && card is not null && card.CanGasEquipItem()) Notices.NotifyStatus(NotifyType.NewFunction_Gas, true);
    }

    void ActiveTabUI(ETab tab)
    {
        DebugLog.Log("ActiveTabUI: " + tab, Category);
        // Looked up again because a tab's operation may have changed the hero list since the last
        // activation.
        if (card is not null) card = Me.mHeroList.FindByLocalID(card.LocalID, false);
        enterTab = (int)tab;
        // Hiding the whole set first guarantees that at most one panel is visible, whichever was
        // open before.
        foreach (var t in Tabs) t?.Object.SetActive(false);
        // The intent gets the refreshed hero and the new tab, so returning to this screen opens
        // where the player left it.
        if (IntentStack.Peek() is CardStrengthenIntent intent) intent.SetData(card, tab);
        if (Tabs[(int)tab] is not { } shown)
        {
            DebugLog.LogError("No panel for tab " + tab, Category);
            return;
        }
        shown.Object.SetActive(true);
        // The hero comes before the entry: the wake-up tab, for example, judges its button glow by
        // what SetData has stored.
        shown.ResetData(card);
        shown.ReEnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    void Leave(bool toBottom)
    {
        void Go()
        {
            if (toBottom) IntentStack.GoHome();
            else IntentStack.GoBack();
        }
        if (!CardUpData.NurtureLocked)
        {
            Go();
            return;
        }
        Global?.FloatingBoardManager?.ShowOkCancelMessage("", LeaveNurtureText, () =>
        {
            // Released only once the player agrees; if the question is declined, the result and
            // its lock remain.
            CardUpData.NurtureLocked = false;
            Go();
        }, null, null, true);
    }

    /// <summary>The hero-selection protocol of the tabs' pickers: the screen comes back on this hero and tab.</summary>
    public static void ReturnFromPicker(Hero? hero, ETab tab)
    {
        // The intent must know the picked hero and tab before the picker is revoked, because the
        // revoke restores the screen it describes. A missing intent is logged and the picker
        // closes all the same.
        if (IntentStack.GetIntentByType(typeof(CardStrengthenIntent)) is CardStrengthenIntent intent) intent.SetData(hero, tab);
        else DebugLog.LogError("Top intent is not gear strengthen intent!", Category);
        IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: false);
    }
}
