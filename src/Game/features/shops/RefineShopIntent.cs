using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class RefineShopIntent : SimpUIIntent
{
    public override string getUIName() => "UIRefineShop";

    public override string getUIType() => "uishop";
}
