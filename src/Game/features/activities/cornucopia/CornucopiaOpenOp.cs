namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Buys a cornucopia of a grade (0 normal, 1 silver, 2 golden); the crystals follow the server's property notice.</summary>
public sealed class CornucopiaOpenOp(int grade) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CCornucopiaOpenAck, bShowLoadingBlock: true)
{
    readonly int mIndex = grade;

    protected override object BuildRequest() => new C2SCornucopiaOpenReq { Index = mIndex };

    protected override void ApplyChanges(object response) { }
}
