using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Applies to join a guild; the caller reads the reply's code.</summary>
public sealed class GuildJoinOp(int guildId) : Operation(true, LibClientProtoProvider.MsgId_S2CGuildJoinAck, true)
{
    protected override object BuildRequest() => new C2SGuildJoinReq { GuildId = guildId };

    protected override void ApplyChanges(object response) { }
}
