using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class SmeltJourneyLevelMapIntent : SimpUIIntent
{
    /// <summary>Whether the player's level opens the trial.</summary>
    public static bool AbleToPerform() => PPBackgoundCtrl.IsFeatureActive(Orlin.ProjectMirel.Config.FunctionType.Trial);

    public override string getUIName() => "UISmeltJourneyLevelMap";

    public override string getUIType() => "uismeltjourney";
}
