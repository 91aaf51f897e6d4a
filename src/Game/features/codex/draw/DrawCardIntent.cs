using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class DrawCardIntent : SimpUIIntent
{
    public DrawCardIntent(int subPanelToOpne)
    {
        SubPanelToOpen = subPanelToOpne;
    }

    /// <summary>The sub-panel to open: 0, 1 or 2.</summary>
    public int SubPanelToOpen { get; }

    public override string getUIName() => "UIDrawCard";

    public override string getUIType() => "uidrawcard";
}
