namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Tells the server the chat screen has closed; nothing answers it.</summary>
public sealed class ChatEndOp() : Operation(isNeedResponse: false, -100, bShowLoadingBlock: false)
{
    protected override object BuildRequest() => new C2SChatListExitNtf();

    protected override void ApplyChanges(object response) { }
}
