namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Locks or unlocks a hero; the screen sets the hero's flag itself and reads <see cref="isOK"/> on the reply.</summary>
public sealed class CardLockOp(int heroLocalId, bool isLock) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CHeroLockAck, bShowLoadingBlock: true)
{
    public bool isOK { get; private set; }

    /// <summary>The reply's code; none until a reply came.</summary>
    public S2CHeroLockAck.ResultCode? Code { get; private set; }

    protected override object BuildRequest() => new C2SHeroLockReq { HeroIndex = heroLocalId, IsLocked = isLock };

    protected override void ApplyChanges(object response)
    {
        Code = (response as S2CHeroLockAck)?.Code;
        isOK = Code == S2CHeroLockAck.ResultCode.Sucess;
    }
}
