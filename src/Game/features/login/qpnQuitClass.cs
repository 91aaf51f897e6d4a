namespace Orlin.ProjectMirel.Features.Login;

/// <summary>The quit confirmation: confirming quits the application, cancelling removes the popup.</summary>
public sealed class qpnQuitClass : Component
{
    public Button? qpnQueDing;
    public Button? qpnCancel;

    protected override void OnUpdate()
    {
        qpnQueDing?.OnClickEvent = _ => Application.Quit();
        qpnCancel?.OnClickEvent = _ => SceneObject.Destroy(Object);
    }
}
