namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>Makes the screen overlays from their built-in templates.</summary>
static class UIOverlay
{
    /// <summary>A copy of the built-in template under <paramref name="parent"/> with a reset local transform on the parent's layer, or none (reported).</summary>
    public static SceneObject? Instantiate(string templatePath, SceneObject parent)
    {
        var template = BuiltInResources.Load<SceneObject>(templatePath);
        if (!Assert.AssertNotNull(template)) return null;
        var o = SceneObject.Instantiate(template!, parent);
        o.Transform.Reset();
        o.SetLayerRecursively(parent.Layer);
        return o;
    }
}
