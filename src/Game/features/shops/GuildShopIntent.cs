using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class GuildShopIntent : SimpUIIntent
{
    public override string getUIName() => "UIGuildShop";

    public override string getUIType() => "uishop";
}
