using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>A player's formation with its bond positions, of the current formation kind; the caller reads the reply.</summary>
public sealed class GetBondPositionInfoOp(ulong PlayerId) : Operation(true, LibClientProtoProvider.MsgId_S2CGetBondPositionInfoAck, true)
{
    public ulong PlayerId { get; } = PlayerId;

    protected override object BuildRequest()
    {
        var crossType = Me.Ins.CrossType == -1 ? 2 : Me.Ins.CrossType;
        DebugLog.Log("OpenBound Cross Type:" + crossType, "UI");
        return new C2SGetBondPositionInfoReq { PlayerId = PlayerId, CrossType = crossType };
    }

    protected override void ApplyChanges(object response) { }
}
