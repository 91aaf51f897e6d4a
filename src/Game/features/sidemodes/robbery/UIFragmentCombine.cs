/*
 * Takes the combine screen from entry to disposal and turns its taps into events for the
 * controller. DoPrepare refreshes the bag; PlayEnterEffects then either shows the empty state or,
 * ten frames later, calls Rebuild and RefreshDefaultSelect to fill the list and select a skill.
 * The selection fills the circle, which reports back through OnFragmentSelected and
 * ShowCombineButton. DoClearData drops the handlers and the default skill, and DoDispose the rows
 * and child panels.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>
/// The skill-fragment combine screen: the combinable skills on the right, the selected one in the middle with its
/// fragments on a circle around it, its protection, the robbery count, and the buttons to combine it, to combine
/// every complete skill at once, and to open the reports and notices. It only draws and raises events.
/// </summary>
public sealed partial class UIFragmentCombine : OrlinUIBase
{
    public const string TemplateName = "FragmentCombine", RowTemplate = "FragmentContent";
    /// <summary>The tutorial's skill, first in the list while the tutorial runs.</summary>
    public const int GuideSkill = 411121;
    const string Category = "UI";

    public EventListener? btnBack, btnHome, btnReport, btnNotice, btnRule, btnBatch, btnCombine, btnPre, btnNext;
    public SceneObject? spCombineGrey, goEmpty, goEmptyLeft, goEmptyRight, CenterIconRoot;
    public Table? List;
    public ScrollView? ListView;
    public Label? lbSkillName, lbProgress;
    public UICircleSlotsController? CircleSlotsCtrller;
    public UIFragmentPreventInfo? PreventInfo;
    public UIFragmentCombineTop? Top;
    public OrlinAnimatorTotalCommander? animCenterEnter, animCenterEnchance, animCombineAnimation, animCombineButton, anim_empty;

    public Action? E_OnBack, E_OnHomePage, E_OnReport, E_OnNotice, E_OnRule;
    /// <summary>
    /// A skill's ID appears once for each time it can be combined, so the list may hold repeats,
    /// and it is empty when no skill is complete.
    /// </summary>
    public Action<List<int>>? E_OnBatch;
    /// <summary>
    /// The first carries a skill's ID, the second the ID of a fragment whose slot is not held.
    /// </summary>
    public Action<int>? E_OnCombineSkill, E_OnRobSkillFragment;

    /// <summary>The skill the next rebuild selects, set by the controller before entry.</summary>
    public Skill? defaultSelectSkill;

    /// <summary>
    /// Set only once the previous circle has left, so it lags a little behind the tap; null while
    /// nothing is selected.
    /// </summary>
    public Skill? curSelectedSkill { get; private set; }

    public UniIcon? CenterIcon { get; private set; }

    /// <summary>The combinable skills as listed.</summary>
    public IReadOnlyList<Skill> Skills => skills;

    public IReadOnlyList<UIFragmentContent> Rows => rows;

    readonly List<Skill> skills = [];
    readonly List<UIFragmentContent> rows = [];
    /// <summary>
    /// True once the default skill has had its turn, after which Refresh keeps to the current
    /// skill; DoClearData resets it for the next entry.
    /// </summary>
    bool defaultUsed;

    protected override void DoInit()
    {
        Assert.AssertNotNull(List);
        Assert.AssertNotNull(CircleSlotsCtrller);
        CenterIconRoot?.SetActive(false);
    }

    protected override void DoPrepare()
    {
        Me.Ins.Luggage.RefreshSkillFragmentList();
        Set(lbSkillName, "");
        Set(lbProgress, "");
        Top?.Prepare();
        PreventInfo?.Prepare();
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        Bind(btnBack, () => DelegateX.InvokeSafely(E_OnBack));
        Bind(btnHome, () => DelegateX.InvokeSafely(E_OnHomePage));
        Bind(btnReport, () => DelegateX.InvokeSafely(E_OnReport));
        Bind(btnNotice, () => DelegateX.InvokeSafely(E_OnNotice));
        Bind(btnRule, () => DelegateX.InvokeSafely(E_OnRule));
        // The IDs are worked out inside the handler, at the tap, so they follow the bag's counts
        // at that moment.
        Bind(btnBatch, () => DelegateX.InvokeSafely(E_OnBatch, getBatchSkillIds()));
        Top?.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
        PreventInfo?.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
        // With an empty bag the entry ends here: the circle, step and combine handlers are not
        // bound and no rebuild is queued. A bag whose fragments make no listed skill goes the
        // longer way and reaches ShowEmpty through RefreshDefaultSelect.
        if (Me.Ins.Luggage.SkillFragments.Count == 0)
        {
            ShowEmpty();
            DelegateX.InvokeSafely(onEnterScreen);
            return;
        }
        goEmpty?.SetActive(false);
        btnPre?.Object.SetActive(false);
        btnNext?.Object.SetActive(false);
        spCombineGrey?.SetActive(false);
        // Starts with the button off and its grey version on, until the circle calls
        // ShowCombineButton.
        ShowCombineButton(false);
        if (CircleSlotsCtrller is { } circle)
        {
            // Assigned rather than added, so entering again does not stack handlers.
            circle.E_OnItemClicked = OnFragmentSelected;
            circle.E_OnShowCombineButton = ShowCombineButton;
        }
        Bind(btnPre, () => OnItemClicked(GetPreSkill(), null));
        Bind(btnNext, () => OnItemClicked(GetNextSkill(), null));
        Bind(btnCombine, OnCombine);
        // Entry is reported only after the list is built and a selection has been started; a
        // screen destroyed within these frames does not report it.
        Defer.Frames(10, () =>
        {
            if (IsDestroyed) return;
            Rebuild();
            RefreshDefaultSelect();
            DelegateX.InvokeSafely(onEnterScreen);
        });
    }

    protected override void DoShowOnscreen() => NotifyManager.Instance.NotifyStatusOff(NotifyType.SkillFragmentCanFore);

    protected override void PlayExitEffects(Action onExitScreen)
    {
        NotifyManager.Instance.NotifyStatusOff(NotifyType.RobberyNewBattleReport);
        NotifyManager.Instance.NotifyStatusOff(NotifyType.RobberyNewNotice);
        DebugLog.Log("send SkillRobRedDotClearOp", Category);
        new Orlin.ProjectMirel.UI.GameOperations.SkillRobRedDotClearOp().Do(_ => { }, null);
        // The count of 2 stands for the circle's exit, or the else branch in its place, and the
        // call at the end of the method. Top gets no callback, so its exit is not waited for.
        var both = new UntilLastCall(onExitScreen, 2);
        if (Top is { State: > UIState.Offscreen } top) top.ExitScreen(onExited: null, playEffects: false, blockScreen: false);
        if (CircleSlotsCtrller is { State: > UIState.Offscreen } circle) circle.ExitScreen(both.Invoke, playEffects: true, blockScreen: false);
        else both.Invoke();
        both.Invoke();
    }

    protected override void DoClearData()
    {
        // The lambdas bound on entry hold this screen and its events; clearing them stops later
        // taps from reaching the controller.
        foreach (var button in new[] { btnBack, btnHome, btnReport, btnNotice, btnRule, btnBatch, btnCombine, btnPre, btnNext })
            if (button is not null) button.OnClickEvent = null;
        defaultSelectSkill = null;
        defaultUsed = false;
        if (CircleSlotsCtrller is { } circle) (circle.E_OnItemClicked, circle.E_OnShowCombineButton) = (null, null);
    }

    protected override void DoDispose()
    {
        // The rows are made by Rebuild rather than being fixed members of the screen, so they have
        // to be destroyed by hand.
        ClearRows();
        CircleSlotsCtrller?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        PreventInfo?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        Top?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        CenterIcon?.Clear();
    }

    /// <summary>After a combine: the centre swells and the combine effect plays, both to their end.</summary>
    public void PlayEnchanceAnimation(Action? cb)
    {
        // Both animators are reset together after the second end, so the shorter animation is not
        // cut back while the longer one still plays, and cb sees both at rest.
        var both = new UntilLastCall(() =>
        {
            animCenterEnchance?.ResetAll();
            animCombineAnimation?.ResetAll();
            DelegateX.InvokeSafely(cb);
        }, 2);
        OrlinAnimatorTotalCommander.Play(animCenterEnchance, both.Invoke);
        OrlinAnimatorTotalCommander.Play(animCombineAnimation, both.Invoke);
    }

    /// <summary>The list made again from the bag, and the current skill (or the next one) selected.</summary>
    public void Refresh()
    {
        // The order matters: RefreshDefaultSelect chooses from skills, which Rebuild has just
        // refilled.
        Rebuild();
        RefreshDefaultSelect();
    }

    void ShowEmpty()
    {
        goEmpty?.SetActive(true);
        anim_empty?.PlayAll(null);
        goEmptyLeft?.SetActive(false);
        goEmptyRight?.SetActive(false);
        CenterIconRoot?.SetActive(false);
        btnPre?.Object.SetActive(false);
        btnNext?.Object.SetActive(false);
        PreventInfo?.Set(null);
    }

    /// <summary>
    /// Only raises the event; the combine itself, and the Refresh after it, are left to the
    /// controller.
    /// </summary>
    void OnCombine()
    {
        if (curSelectedSkill is null)
        {
            DebugLog.LogError("Combine Error, cur selected null skill", Category);
            return;
        }
        DelegateX.InvokeSafely(E_OnCombineSkill, curSelectedSkill.ID);
    }

    /// <summary>
    /// A held slot does nothing; an unheld one asks the controller to rob for that fragment.
    /// </summary>
    void OnFragmentSelected(UIFagmentSkill slot)
    {
        if (slot.Held) return;
        if (slot.Fragment is not { } fragment)
        {
            DebugLog.LogError("OnFragmentSelected not skill fragment: " + slot.Object.Name, "None");
            return;
        }
        DelegateX.InvokeSafely(E_OnRobSkillFragment, fragment.ID);
    }

    /// <summary>
    /// The button and its grey version are switched as opposites, so exactly one is asked to show.
    /// The Button component is disabled too, not just hidden, when all is false.
    /// </summary>
    void ShowCombineButton(bool all)
    {
        if (all) animCombineButton?.PlayAll(null);
        else animCombineButton?.StopAll();
        if (btnCombine is not null)
        {
            btnCombine.Object.SetActive(all);
            if (btnCombine.GetComponent<Button>() is { } button) button.IsEnabled = all;
        }
        spCombineGrey?.SetActive(!all);
    }

    /// <summary>
    /// Replaces whatever handler the button had and passes over a button the template lacks.
    /// </summary>
    static void Bind(EventListener? button, Action tap)
    {
        if (button is not null) button.OnClickEvent = _ => tap();
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
