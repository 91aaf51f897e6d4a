/*
 * Runs the dictionary screen and switches between its three tab controllers. SetData chooses the
 * starting tab and must come before the screen is shown; DoPrepare then wires the buttons and
 * writes the count, and DoShowOnscreen opens the tab. Both that call and later presses on the tab
 * buttons go through setStatus, which hides all controllers, fills and shows one, and notes its
 * index in the intent. currentTabID and currentTabName hold the current tab, and the name is what
 * stops a repeated switch.
 */
using Orlin.ProjectMirel.Features.Codex.Collection;

namespace Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>
/// The illustrated dictionary: the player's collection count, return and home, and the heroes', gear and skills'
/// tabs, of which one is shown at a time. The tab shown is remembered in the intent.
/// </summary>
public sealed class UIIllustDict : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string TemplateName = "UIIllustDict", TemplateCategory = "uiillustdict";

    public IllustDictMirelerController? DictMirelerUI;
    public IllustDictGearController? DictGearUI;
    public IllustDictSkillController? DictSkillUI;
    public Label? DictItemCountLabel;
    public Button? ButtonHomePage, ButtonReturn, ButtonOverview;
    public OrlinUIBtnGroup? ButtonsTab;
    public Action? OnReturn, OnHomePage;

    /// <summary>
    /// Index into ButtonsTab.Buttons, whose order must match Controller: 0 heroes, 1 gear, 2
    /// skills.
    /// </summary>
    int currentTabID;
    string currentTabName = "";
    Action<string?, string?>? _onTab;

    public int CurrentTab => currentTabID;

    public IllustDictBaseController? Controller(int tab) => tab switch
    {
        1 => DictGearUI,
        2 => DictSkillUI,
        _ => DictMirelerUI,
    };

    IEnumerable<IllustDictBaseController> Controllers => new IllustDictBaseController?[] { DictMirelerUI, DictGearUI, DictSkillUI }.OfType<IllustDictBaseController>();

    public void SetData(int enterTab)
    {
        currentTabID = enterTab;
        // An empty name lets the next setStatus through even when the same tab is asked for again,
        // so its data is loaded afresh.
        currentTabName = "";
    }

    public void EnterScene() { }

    protected override void DoPrepare()
    {
        foreach (var controller in Controllers) controller.Prepare();
        ButtonsTab?.Init();
        ButtonsTab?.Prepare();
        var total = Controllers.Sum(c => c.GetItemTotalCount());
        // Reads as collected/total, each number in its own colour. The total is summed from the
        // controllers that exist, and this class writes the text only here.
        if (DictItemCountLabel is not null) DictItemCountLabel.Text = "[ffd800]" + Me.dictRecords.GetRecordsCount() + "[-]/[ffffff]" + total + "[-]";
        if (ButtonReturn is not null) ButtonReturn.OnClickEvent = _ => OnReturnClicked();
        if (ButtonHomePage is not null) ButtonHomePage.OnClickEvent = _ => OnHomeClicked();
        if (ButtonOverview is not null) ButtonOverview.OnClickEvent = _ => new CollectionIntent().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        // The delegate is kept so that DoClearData can take off the same one; the two calls must
        // stay paired.
        if (ButtonsTab is not null) ButtonsTab.OnButtonSelected += _onTab = setStatus;
    }

    protected override void DoShowOnscreen() => setStatus("", TabName(currentTabID));

    string? TabName(int tab) => ButtonsTab?.Buttons is { } buttons && tab >= 0 && tab < buttons.Length ? buttons[tab].Name : null;

    public void setStatus(string? oldBtnName, string? newBtnName)
    {
        DebugLog.Log("Change tab: " + oldBtnName + " to " + newBtnName + " currentTab:" + currentTabName, "UI");
        // Showing the screen again without a new SetData ends here, so the open tab is left as it
        // is.
        if (newBtnName == currentTabName) return;
        foreach (var controller in Controllers) controller.Object.SetActive(false);
        // Anything but the second or third button's name selects tab 0. With the three buttons in
        // place, a starting tab of 5 has no name and opens the heroes.
        currentTabID = newBtnName == TabName(2) ? 2 : newBtnName == TabName(1) ? 1 : 0;
        if (Controller(currentTabID) is { } shown)
        {
            shown.Object.SetActive(true);
            shown.Prepare();
            shown.SetData();
            shown.ReEnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        }
        // Stored before SelectButton, so that if this selection raises OnButtonSelected for the
        // same tab, the check at the top ends the repeat.
        currentTabName = newBtnName ?? "";
        ButtonsTab?.SelectButton(TabName(currentTabID), true);
        // The tab is remembered only while the dictionary's own intent is on top of the stack.
        if (IntentStack.Peek() is IllustDictIntent intent) intent.RememberTab = currentTabID;
    }

    public void OnReturnClicked() => DelegateX.InvokeSafely(OnReturn);

    public void OnHomeClicked() => DelegateX.InvokeSafely(OnHomePage);

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        // The screen counts as entered at once; the tab buttons' own entry does not hold it up.
        onEnterScreen();
        ButtonsTab?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    protected override void PlayExitEffects(Action onExitScreen) => onExitScreen();

    protected override void DoClearData()
    {
        if (ButtonReturn is not null) ButtonReturn.OnClickEvent = null;
        if (ButtonHomePage is not null) ButtonHomePage.OnClickEvent = null;
        if (ButtonOverview is not null) ButtonOverview.OnClickEvent = null;
        if (ButtonsTab is not null) ButtonsTab.OnButtonSelected -= _onTab;
    }

    protected override void DoDispose()
    {
        foreach (var controller in Controllers) controller.Dispose();
    }
}
