using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class GuildInfoIntent : SimpUIIntent
{
    public GuildInfoIntent(Guild guild)
    {
        Info = guild;
    }

    /// <summary>The guild record of the reply with the player's own place in it.</summary>
    public sealed record Guild(Orlin.ProjectMirel.Protocol.GuildAllInfoProto Record, Orlin.ProjectMirel.Protocol.PlayerGuildInfoProto? InfoOfPlayer);

    public Guild Info { get; }

    public override string getUIName() => "UIGuildInfo";

    public override string getUIType() => "uiguild";
}
