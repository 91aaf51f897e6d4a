namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>The purchase button with a click handler that does nothing: the scene shows the button takes clicks.</summary>
public sealed class TestPurchase : Component
{
    public EventListener? btnPurchase;

    protected override void OnStart() => btnPurchase?.OnClickEvent = _ => { };
}
