/*
 * Destroys TargetToDestroy on a click, at once or through the engine's ordinary Destroy; the click
 * is ignored if no target is set or OnStart found no BoxCollider on this object.
 */
namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>Destroys a target object when its own object is clicked.</summary>
public sealed class OrlinUIClickToDestroy : Component, IClickHandler
{
    public SceneObject? TargetToDestroy;
    public bool IsDestroyImmediate;

    bool _inert;

    protected override void OnStart() => _inert = Assert.AssertComponent<BoxCollider>(Object) is null;

    public void OnClick(PointerEvent e)
    {
        if (_inert || TargetToDestroy is null) return;
        if (IsDestroyImmediate) EngineObject.DestroyImmediate(TargetToDestroy);
        else EngineObject.Destroy(TargetToDestroy);
    }
}
