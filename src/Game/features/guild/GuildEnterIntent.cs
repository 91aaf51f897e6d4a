using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class GuildEnterIntent : SimpUIIntent
{
    public override string getUIName() => "UIGuildEnter";

    public override string getUIType() => "uiguild";
}
