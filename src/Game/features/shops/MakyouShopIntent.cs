using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class MakyouShopIntent : SimpUIIntent
{
    public override string getUIName() => "UIMakyouShop";

    public override string getUIType() => "uishop";
}
