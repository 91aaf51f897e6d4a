namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Tells the server whether the scrolling bulletin is shown; no reply comes.</summary>
public sealed class BulletinOpenCloseNtf(bool isOpen) : Operation(isNeedResponse: false, 0, bShowLoadingBlock: false)
{
    protected override object BuildRequest() => new C2SOpenGlobalChatNtf { IsOpen = isOpen };

    protected override void ApplyChanges(object response)
    {
    }
}
