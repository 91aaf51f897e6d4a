using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class GoldExchangeIntent : SimpUIIntent
{
    public override string getUIName() => "PopupGoldExchange";

    public override string getUIType() => "popup0btn";
}
