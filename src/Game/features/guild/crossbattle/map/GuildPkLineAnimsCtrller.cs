namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;

/// <summary>Marks the object that holds a line's animation groups; it has no behaviour of its own.</summary>
public sealed class GuildPkLineAnimsCtrller : Engine.Component
{
}
