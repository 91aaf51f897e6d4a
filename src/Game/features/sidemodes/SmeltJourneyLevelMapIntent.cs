using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class SmeltJourneyLevelMapIntent : SimpUIIntent
{
    public override string getUIName() => "UISmeltJourneyLevelMap";

    public override string getUIType() => "uismeltjourney";
}
