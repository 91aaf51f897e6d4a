using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class CardBagIntents : SimpUIIntent
{
    public override string getUIName() => "UICardBag";

    public override string getUIType() => "uicardbag";
}
