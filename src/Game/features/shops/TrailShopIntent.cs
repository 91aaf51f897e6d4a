using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class TrailShopIntent : SimpUIIntent
{
    public override string getUIName() => "UITrailShop";

    public override string getUIType() => "uishop";
}
