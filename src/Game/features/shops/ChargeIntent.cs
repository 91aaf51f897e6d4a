using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class ChargeIntent : SimpUIIntent
{
    public override string getUIName() => "UICharge";

    public override string getUIType() => "uicharge";
}
