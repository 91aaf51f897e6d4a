using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class PVPShopIntent : SimpUIIntent
{
    public override string getUIName() => "UIPVPShop";

    public override string getUIType() => "uishop";
}
