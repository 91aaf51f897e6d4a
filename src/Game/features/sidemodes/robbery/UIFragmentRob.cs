/*
 * Lays the opponents out over a fixed set of slots and keeps the refresh button locked while their
 * figures load. SetData only stores what is to be shown, so it has to run before the screen
 * enters; PlayEnterEffects then binds the buttons and calls ShowTargets. Refresh stores new
 * opponents, lets the slots leave, and comes back to ShowTargets. Both waits use an UntilLastCall,
 * which runs its action once the expected number of calls has come in.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>
/// The players a fragment can be robbed from, one widget each, under the robbery count; choosing one with a
/// robbery left raises the choice, else offers more robberies. Refresh asks for other players.
/// </summary>
public sealed class UIFragmentRob : OrlinUIBase
{
    public const string TemplateName = "FragmentRob";

    /// <summary>Whether the figures may be shown at all, for every robbery target screen.</summary>
    public static bool ForceShowFigures { get => Shown.ForceShowFigures; set => Shown.ForceShowFigures = value; }

    public UIFragmentRobTarget?[] Slots = [];
    public UIFragmentCombineTop? InfoBar;
    public EventListener? btnHome, btnBack, btnRefresh;
    public Label? lbFragment;

    public Action? E_OnHome, E_OnBack, E_OnRefresh;
    public Action<S2CRobberyOpponentsAck.TargetInfoProto>? E_OnSelectTarget;

    public SkillFragment? Fragment { get; private set; }

    public IReadOnlyList<S2CRobberyOpponentsAck.TargetInfoProto> Opponents { get; private set; } = [];

    public bool RefreshEnabled => btnRefresh?.GetComponent<Button>()?.IsEnabled ?? false;

    /// <summary>
    /// Null opponents become an empty list, so the code that counts and indexes them needs no null
    /// check.
    /// </summary>
    public void SetData(SkillFragment? fragment, IReadOnlyList<S2CRobberyOpponentsAck.TargetInfoProto>? opponents)
    {
        Assert.AssertNotNull(fragment);
        Assert.AssertNotNull(opponents);
        (Fragment, Opponents) = (fragment, opponents ?? []);
        if (lbFragment is not null) lbFragment.Text = fragment is null ? "" : "抢夺：" + fragment.Name;
    }

    /// <summary>Every shown target leaves first, then the new ones come.</summary>
    public void Refresh(SkillFragment? fragment, IReadOnlyList<S2CRobberyOpponentsAck.TargetInfoProto>? opponents)
    {
        SetData(fragment, opponents);
        // The count is the number of slots, so an empty slot must make its own call below. With
        // three slots of which one is null, two exits and one direct call bring the new targets
        // in.
        var all = new UntilLastCall(ShowTargets, Slots.Length);
        foreach (var slot in Slots)
            if (slot is not null) slot.ExitScreen(all.Invoke, playEffects: true, blockScreen: true);
            else all.Invoke();
    }

    protected override void DoPrepare() => InfoBar?.Prepare();

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        // The info bar's entry stands for the whole screen's and passes the callback on; without a
        // bar it is raised directly.
        if (InfoBar is not null) InfoBar.EnterScreen(onEnterScreen, playEffects: true, blockScreen: false, waitOneFrame: false);
        else DelegateX.InvokeSafely(onEnterScreen);
        Bind(btnHome, () => DelegateX.InvokeSafely(E_OnHome));
        Bind(btnBack, () => DelegateX.InvokeSafely(E_OnBack));
        Bind(btnRefresh, () =>
        {
            if (RefreshEnabled) DelegateX.InvokeSafely(E_OnRefresh);
        });
        ShowTargets();
        ShowCharacters(true);
    }

    void ShowTargets()
    {
        EnableRefresh(false);
        // Extra opponents are left out and extra slots stay empty: five opponents on three slots
        // show three, and two opponents leave the third slot hidden.
        var shown = Math.Min(Opponents.Count, Slots.Length);
        // Resources are cleaned and refresh is unlocked only after the last awaited report, not
        // while figures are still loading.
        var inited = new UntilLastCall(() =>
        {
            GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
            EnableRefresh(true);
        }, Math.Max(1, shown));
        // With no opponents no slot will report, so the count is raised to 1 and this single call
        // unlocks refresh.
        if (shown == 0) inited.Invoke();
        for (var i = 0; i < Slots.Length; i++)
        {
            if (Slots[i] is not { } slot) continue;
            slot.Prepare();
            if (i >= shown)
            {
                slot.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
                slot.Object.SetActive(false);
                continue;
            }
            slot.SetData(Opponents[i]);
            slot.E_OnSelectTarget = OnSelect;
            // Set before EnterScreen, because a target without a summary or a figure root reports
            // while it is still entering.
            slot.E_OnInited = inited.Invoke;
            slot.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: true);
        }
    }

    void OnSelect(S2CRobberyOpponentsAck.TargetInfoProto opponent)
    {
        // Missing robbery info counts as no robbery left and leads to the purchase popup.
        if (Me.Ins.RobberyInfo?.CanRobbery() == true) DelegateX.InvokeSafely(E_OnSelectTarget, opponent);
        else PopupManager.PopupBuyFragmentRobTimes(false);
    }

    public void ShowCharacters(bool show)
    {
        // The session's flag wins over the argument: with it off, figures stay hidden even for
        // true. A slot remembers the answer and applies it again when its figure has loaded.
        foreach (var slot in Slots) slot?.ShowCharacter(show && ForceShowFigures);
    }

    void EnableRefresh(bool on)
    {
        if (btnRefresh?.GetComponent<Button>() is { } button) button.IsEnabled = on;
    }

    static void Bind(EventListener? button, Action tap)
    {
        if (button is not null) button.OnClickEvent = _ => tap();
    }

    protected override void DoClearData()
    {
        foreach (var button in new[] { btnHome, btnBack, btnRefresh })
            if (button is not null) button.OnClickEvent = null;
        E_OnSelectTarget = null;
    }

    protected override void DoDispose()
    {
        // The slots and the info bar go down with this screen, without effects, as nothing is left
        // on view to animate.
        foreach (var slot in Slots) slot?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        InfoBar?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
    }

    /// <summary>Whether this session's robbery shows its figures.</summary>
    sealed class Figures
    {
        public bool ForceShowFigures = true;
    }

    /// <summary>
    /// The flag is looked up through the current client session, so its value belongs to that
    /// session and not to this class.
    /// </summary>
    static Figures Shown => ClientSession.Current.Part<Figures>();
}
