/*
 * Connects the skill bag panel to the intent stack and gives it its exits. DoInit copies the sell
 * flag onto the panel, where it has to be before SetData runs, because SetData reads it to decide
 * whether the list enters at once. SetPanelData wires the four handlers first, then calls Init,
 * Prepare and SetData in that order. ClearPanelData drops the same four handlers.
 */
using Orlin.ProjectMirel.Features.Codex;

namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>The skill bag screen ("SkillBag"); opened to sell, it is in sell mode every time it shows.</summary>
public sealed class SkillBagIntents : OrlinUIIntent
{
    public const string PanelName = "SkillBag", TemplateName = "UISkillBag", Bundle = "uiskillbag";

    /// <summary>The bag opens ready to sell.</summary>
    public bool InitSellMode { get; set; }

    SkillBagManager? Bag => Panel<SkillBagManager>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, PanelName, TemplateName, Bundle);

    public override void DoInit()
    {
        if (Bag is { } bag) bag.InitSellMode = InitSellMode;
    }

    public override void SetPanelData()
    {
        if (Bag is not { } bag) return;
        bag.OnHomePage = IntentStack.GoHome;
        bag.OnReturn = IntentStack.GoBack;
        // The cast gives the null a type, so the overload taking a hero is chosen; the editor
        // opens with no hero given.
        bag.E_OnFormation = () => new ArrayEditorIntent((Orlin.ProjectMirel.UI.DataModel.Hero?)null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        bag.E_OnDictOpen = () => new IllustDictIntent(IllustDictIntent.ETab.Skill).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        bag.Init();
        bag.Prepare();
        bag.SetData();
    }

    public override void ClearPanelData()
    {
        if (Bag is { } bag) bag.OnHomePage = bag.OnReturn = bag.E_OnFormation = bag.E_OnDictOpen = null;
        base.ClearPanelData();
    }

    public override void DoDispose() => GetPanelCollector()?.UnregistPanel(PanelName);
}
