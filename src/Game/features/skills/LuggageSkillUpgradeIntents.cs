/*
 * Drives the skill upgrading panel from choosing a target to showing the raised skill.
 * SetPanelData prepares the panel, OnGetToForground binds its handlers and shows the target, and
 * Unbind removes them when the screen goes to the background or is cleared. Pickers are revoked
 * first and then answer through OnTop, which leads to SetSkill or SetMaterialSlot. A successful
 * Send goes through ShowSuccess to NextStep, which makes the raised skill the new target.
 */
using Orlin.ProjectMirel.Features.SideModes.Robbery;

namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>
/// The skill upgrading screen ("SkillUpgrader"): sends the upgrade, shows the success popup, and opens the target
/// and material pickers, whose answers arrive on the intent that is on top once they are revoked.
/// </summary>
public sealed class LuggageSkillUpgradeIntents : OrlinUIIntent
{
    static GlobalManager? Global => GlobalManager.Instance;
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static Me Me => Me.Ins;

    public const string PanelName = "SkillUpgrader", TemplateName = "SkillUpgrader", Bundle = "uiluggage";
    public const string SuccessTemplate = "SkillUpgradeSuccess", SuccessBundle = "uiskillupgradepopup";
    public const string FragmentZeroText = "没有碎片，无法抢夺。", LevelNotEnoughText = "碎片抢夺在{0}级开放";

    /// <summary>
    /// True once SetSkill has set up the materials on an inited panel. OnGetToForground then just
    /// redraws the target and keeps the placed materials; while false, it runs the whole of
    /// SetSkill.
    /// </summary>
    bool _materialsSet;

    public LuggageSkillUpgradeIntents(SkillHolding? target = null)
    {
        Target = target;
    }

    /// <summary>The skill being raised; kept by the intent so that every return shows it again.</summary>
    public SkillHolding? Target { get; private set; }

    UILgSkillUpgrader? Upgrader => Panel<UILgSkillUpgrader>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, PanelName, TemplateName, Bundle);

    /// <summary>Makes the skill the target with fresh automatic materials; before the screen shows, on its first showing.</summary>
    public void SetSkill(SkillHolding? skill)
    {
        Target = skill;
        // The pattern also fails when there is no panel. The target is then merely remembered, and
        // the cleared flag makes the next OnGetToForground call SetSkill again.
        if (Upgrader is not { State: >= UIState.Inited } panel)
        {
            _materialsSet = false;
            return;
        }
        _materialsSet = true;
        panel.ShowTarget(skill);
        // Materials placed for the previous target go before new ones are added. A null skill, or
        // one with no next grade, leaves the places empty.
        panel.ClearMaterials();
        if (skill?.Skill?.NextGrade is not null) panel.AutoAddMaterials();
    }

    /// <summary>
    /// Without a panel the choice is dropped; the intent keeps no copy of the material places.
    /// </summary>
    public void SetMaterialSlot(int slot, SkillHolding? skill) => Upgrader?.SetMaterialSlot(slot, skill);

    public override void SetPanelData()
    {
        if (Upgrader is not { } panel) return;
        panel.Init();
        panel.Prepare();
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        if (Upgrader is not { } panel) return;
        // Bound on each return to the foreground, because Unbind clears these handlers when the
        // screen leaves it.
        panel.OnUpgrade = Send;
        panel.OnHomePage = IntentStack.GoHome;
        panel.OnReturn = IntentStack.GoBack;
        panel.OnSelectSkill = PickTarget;
        panel.OnAddMaterial = PickMaterial;
        panel.E_OnFragmentRob = FragmentRob;
        panel.OnBadUpgrade = panel.ShowFailurePrompt;
        // Coming back from the material picker takes the first branch; SetSkill here would clear
        // the material just chosen.
        if (_materialsSet) panel.ShowTarget(Target);
        else SetSkill(Target);
    }

    public override void OnGetToBackgorund()
    {
        if (Upgrader is { } panel) Unbind(panel);
    }

    /// <summary>
    /// Reached from both OnGetToBackgorund and ClearPanelData, so it may run twice for one panel;
    /// whatever is added here must bear that.
    /// </summary>
    static void Unbind(UILgSkillUpgrader panel)
    {
        panel.OnUpgrade = null;
        panel.OnHomePage = panel.OnReturn = panel.OnSelectSkill = panel.E_OnFragmentRob = null;
        panel.OnAddMaterial = null;
        panel.OnBadUpgrade = null;
        panel.StopGlow();
        panel.DestroyFailurePrompts();
    }

    public override void ClearPanelData()
    {
        if (Upgrader is { } panel) Unbind(panel);
        base.ClearPanelData();
    }

    public override void DoDispose() => GetPanelCollector()?.UnregistPanel(PanelName);

    /// <summary>Whether the upgrader is on top and at rest.</summary>
    public static bool UpgraderUp() => Shown() is { State: UIState.Onscreen };

    /// <summary>The skill placed as the upgrader's target; none while none is.</summary>
    public static SkillHolding? ShownTarget() => Shown()?.target;

    /// <summary>The upgrader's empty target place, whose press opens the target picker.</summary>
    public static SceneObject? TargetPlace() => Shown()?.btnEmptySlot?.Object;

    public static SceneObject? UpgradeButton() => Shown()?.btnUpgrade?.Object;

    /// <summary>The button of the success popup an upgrade shows; none while none is on screen.</summary>
    public static SceneObject? SuccessButton() => SceneObject.FindFirst<UILgSkillUpgradeSuccess>() is { State: UIState.Onscreen } success ? success.Button?.Object : null;

    /// <summary>
    /// The static queries about the upgrader's state, target and buttons go through here, so they
    /// give false or null whenever another intent is on top.
    /// </summary>
    static UILgSkillUpgrader? Shown() => ScriptStep.IsOnTop<LuggageSkillUpgradeIntents>(out var top) ? top.Upgrader : null;

    /// <summary>The upgrader a picker answers once it is revoked; none on top is logged.</summary>
    public static LuggageSkillUpgradeIntents? OnTop()
    {
        if (IntentStack.Peek() is LuggageSkillUpgradeIntents upgrader) return upgrader;
        DebugLog.LogError("Skill upgrader: a picker answered with no upgrader on top: " + IntentStack.GetStackInfo(), "UI");
        return null;
    }

    void PickTarget()
    {
        var picker = new SkillUpgraderSelectorIntent();
        // The answer runs as the revoke's callback, since OnTop must find the upgrader and not the
        // picker. The first pick counts; null or empty picks pass null to SetSkill, which empties
        // the target.
        picker.E_OnSelect = picks => picker.Revoke(() => OnTop()?.SetSkill(picks?.FirstOrDefault() as SkillHolding), restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true);
        picker.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    void PickMaterial(SkillHolding target, int slot)
    {
        var picker = new SkillMultiSelectorIntent { MainHolding = target };
        // The slot is captured when the picker opens, so the answer goes to the place that was
        // pressed. No pick passes null for that slot.
        picker.E_OnSelect = picks => picker.Revoke(() => OnTop()?.SetMaterialSlot(slot, picks?.FirstOrDefault() as SkillHolding), restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true);
        picker.Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: false);
    }

    static void FragmentRob()
    {
        var boards = Global?.FloatingBoardManager;
        // The two refusing states show their message and return; any other state falls through to
        // open the fragment screen.
        switch (FragmentRobCombineIntents.AbleToPerform)
        {
            case FragmentRobCombineIntents.EState.LevelNotEnough:
                boards?.ShowMessage(Utility.F(LevelNotEnoughText, PlayerLevelTemplates?.GetFunctionOpenLevel((int)FunctionType.FragmentRob) ?? 0), null, null);
                return;
            case FragmentRobCombineIntents.EState.FragmentZero:
                boards?.ShowMessage(FragmentZeroText, null, null);
                return;
        }
        var loading = Global?.LoadingUI;
        if (loading is null)
        {
            new FragmentRobCombineIntents().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            return;
        }
        // The screen is performed from the loading cover's callback, and hiding the cover is
        // passed as the callback of Perform.
        loading.ShowLoadingUI(() => new FragmentRobCombineIntents().Perform(loading.HideLoadingUI, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true), LoadingUI.LoadingUIType.FlashLoadingUI);
    }

    void Send(SkillHolding target, List<SkillHolding> sacrifices, int[] stones)
    {
        // A skill with no next grade cannot be raised, so nothing is sent.
        if (target.Skill?.NextGrade is null) return;
        var op = new UpgradeSkillOp(target, sacrifices, stones);
        op.Do(_ =>
        {
            // An OK answer without a new skill is also treated as a refusal, because the popup and
            // the next step both need the raised skill.
            if (op.isOK && op.NewSkill is { } raised) ShowSuccess(raised);
            else ShowRefusal(op.Code);
        }, null);
    }

    static void ShowRefusal(Orlin.ProjectMirel.Protocol.S2CSkillStarLevelupAck.ResultCode code)
    {
        // The message shown is the name of the result code itself.
        var boards = Global?.FloatingBoardManager;
        boards?.CloseFloatingBoard(null);
        boards?.ShowMessage("", code.ToString(), null, null, true);
    }

    /// <summary>The success popup on the board; closing it starts the next step on the raised skill.</summary>
    void ShowSuccess(SkillHolding raised)
    {
        // The placed materials and stones are cleared before the popup is loaded, so this happens
        // even when no popup can be shown.
        Me.Luggage.ClearSkillUpgradeMaterials();
        Me.Luggage.ClearSkillUpgradeStones();
        var boards = Global?.FloatingBoardManager;
        var popup = UILoader.Load<UILgSkillUpgradeSuccess>(SuccessTemplate, SuccessBundle, null);
        // With no board or popup there is nothing to close, so the next step starts at once and
        // the screen still moves on to the raised skill.
        if (boards is null || popup is null)
        {
            NextStep(raised);
            return;
        }
        popup.Init();
        popup.Prepare();
        popup.SetData(null, raised);
        // Close is given both to CloseFloatingBoard and to ShowCustomPanel, so it can be called
        // twice. The flag lets NextStep run once; otherwise the raised skill would be passed to
        // AddSkill again.
        var closed = false;
        void Close()
        {
            if (closed) return;
            closed = true;
            NextStep(raised);
        }
        popup.OnClose = () => boards.CloseFloatingBoard(Close);
        boards.ShowCustomPanel(popup.Object, () => popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), 0, 0, Close, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    void NextStep(SkillHolding raised)
    {
        // SetSkill comes first, so any automatic materials are chosen before this call hands the
        // raised skill to the luggage.
        SetSkill(raised);
        Me.Luggage.AddSkill(raised);
    }
}
