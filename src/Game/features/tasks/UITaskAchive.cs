/*
 * Hosts the daily and achievement tabs and drives their life cycle by hand. Both tabs are
 * initialised together, but only the one at mSelectedIndex is prepared, entered and disposed with
 * the screen. OnChangeTab takes the old tab down before it brings the next one up, and records the
 * new index last. That index is what ties the button group, the visible tab and the final dispose
 * together.
 */
namespace Orlin.ProjectMirel.Features.Tasks;

/// <summary>
/// The task screen: the daily tasks and the achievements under two tabs. The daily tab opens only from the level
/// that opens the daily tasks; below it the screen starts on the achievements and the daily tab says when it opens.
/// </summary>
public sealed class UITaskAchive : OrlinUIBase
{
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string TemplateName = "UITaskAchive", Bundle = "uitask", Directory = "UI/Task";
    public const int DailyTab = 0, AchieveTab = 1;

    public Button? eventMain, eventBack;
    public OrlinUIBtnGroup? TabButton;
    public UITaskDaily? Daily;
    public UIAchieve? Achieve;
    public int mSelectedIndex;

    /// <summary>
    /// Any index other than DailyTab gives the achievements; the result is null when that tab's
    /// field is not set.
    /// </summary>
    OrlinUIBase? Tab(int index) => index == DailyTab ? Daily : Achieve;

    /// <summary>
    /// Worked out on each read, so a level gained while the screen is open counts at the next tab
    /// press. Without the template manager the comparison is null == true, which keeps the tab
    /// closed.
    /// </summary>
    static bool DailyOpen => PlayerLevelTemplates?.GetFunctionListByLevel(Me.PlayerInfo.Level).Contains((int)FunctionType.DailyTask) == true;

    protected override void DoInit()
    {
        mSelectedIndex = DailyOpen ? DailyTab : AchieveTab;
        if (TabButton is not null)
        {
            TabButton.DefaultIndex = mSelectedIndex;
            TabButton.Init();
            TabButton.OnButtonSelected_Index += OnChangeTab;
        }
        Daily?.Init();
        Achieve?.Init();
    }

    protected override void DoPrepare()
    {
        TabButton?.Prepare();
        TabButton?.SelectButton(mSelectedIndex, false);
        for (var i = DailyTab; i <= AchieveTab; i++) Tab(i)?.Object.SetActive(i == mSelectedIndex);
        Tab(mSelectedIndex)?.Prepare();
    }

    protected override void DoShowOffscreen()
    {
        TabButton?.EnterScreen();
        Tab(mSelectedIndex)?.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
    }

    public void OnChangeTab(int old, int index)
    {
        if (old == index || Tab(index) is not { } next) return;
        if (index == DailyTab && !DailyOpen)
        {
            // Puts the button group back on the old tab. Nothing else needs undoing, since the
            // shown tab and mSelectedIndex have not been touched yet.
            TabButton?.SelectButton(old, false);
            Global?.FloatingBoardManager?.ShowMessage(
                Utility.F("每日任务在{0}级开放", PlayerLevelTemplates?.GetFunctionOpenLevel((int)FunctionType.DailyTask) ?? 0), null, null);
            return;
        }
        if (Tab(old) is { } shown)
        {
            shown.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
            shown.Object.SetActive(false);
        }
        next.Object.SetActive(true);
        next.Prepare();
        next.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        mSelectedIndex = index;
    }

    /// <summary>
    /// The other tab needs no dispose here: it was either never prepared or already disposed by
    /// OnChangeTab when the player left it.
    /// </summary>
    protected override void DoDispose() => Tab(mSelectedIndex)?.Dispose();

    protected override void DoDestroy()
    {
        if (TabButton is not null) TabButton.OnButtonSelected_Index -= OnChangeTab;
    }
}
