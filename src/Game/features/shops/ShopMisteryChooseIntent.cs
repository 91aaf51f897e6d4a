using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class ShopMisteryChooseIntent : SimpUIIntent
{
    public override string getUIName() => "UIShopMistery";

    public override string getUIType() => "uishop";
}
