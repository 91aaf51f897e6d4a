/*
 * Carries a gear holding, possibly null, and the tab to start on, both fixed at construction, and
 * names the UI to load through the two overrides that the base intent declares.
 */
using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class GearStrengthenIntents : SimpUIIntent
{
    public GearStrengthenIntents(Orlin.ProjectMirel.UI.DataModel.GearHolding? holding, ETab enterTab)
    {
        Holding = holding;
        EnterTab = enterTab;
    }

    public enum ETab
    {
        Levelup = 0,
        Refine = 1,
    }

    public Orlin.ProjectMirel.UI.DataModel.GearHolding? Holding { get; }

    public ETab EnterTab { get; }

    public override string getUIName() => "UIGearStrengthen";

    public override string getUIType() => "uigearstrengthen";
}
