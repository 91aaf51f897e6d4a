using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class GearBagIntents : SimpUIIntent
{
    public override string getUIName() => "UIGearBag";

    public override string getUIType() => "uiluggage";
}
