using P = Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Sets the player's signature; the caller applies the reply.</summary>
public sealed class RoleSetSignatureOp(string content) : ReplyOperation<S2CRoleSignatureSetAck>(P.MsgId_S2CRoleSignatureSetAck)
{
    public string Content { get; } = content;

    protected override object BuildRequest() => new C2SRoleSignatureSetReq { Content = Content };
}

/// <summary>Renames the player; the caller applies the reply.</summary>
public sealed class RoleSetNameOp(string name) : ReplyOperation<S2CRoleNameSetAck>(P.MsgId_S2CRoleNameSetAck)
{
    protected override object BuildRequest() => new C2SRoleNameSetReq { Name = name };
}

/// <summary>Makes a collected hero the player's portrait; a refusal closes the open board and says why. Changes no data.</summary>
public sealed class ChangePortraOp(int heroId) : ReplyOperation<S2CHeadIconSetAck>(P.MsgId_S2CHeadIconSetAck)
{
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    public const string Refused = "您尚未解锁该使徒，无法设置为头像";

    public bool IsOK { get; private set; }

    protected override object BuildRequest() => new C2SHeadIconSetReq { HeroId = heroId };

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        // A reply that is none of this request's says nothing about the hero: the portrait and the boards stay.
        if (ACK is null) return;
        IsOK = ACK.Code == S2CHeadIconSetAck.ResultCode.Success;
        if (!IsOK) Boards?.CloseFloatingBoard(() => Toast.Show(Refused));
    }
}
