namespace Orlin.ProjectMirel.UI.Util;

/// <summary>Makes named copies of templates, and destroys objects; the by-reference forms also clear the caller's reference.</summary>
public static class UILoader
{
    static ResourcesManager? Resources => ResourcesManager.Current;

    /// <summary>A new active copy of the template, named exactly as it, reset under the parent (on its layer) when one is given; null
    /// (reported) for a blank name. The resource manager reports a name it cannot find.</summary>
    public static SceneObject? Load(string resName, string resCategory, SceneObject? parent)
    {
        var copy = Resources?.Instance(resName, resCategory);
        if (!Assert.AssertNotNull(copy)) return null;
        copy!.Name = resName;
        if (parent is not null)
        {
            copy.Transform.SetParent(parent.Transform, false);
            copy.Transform.Reset();
            copy.SetLayerRecursively(parent.Layer);
        }
        return copy;
    }

    /// <summary>The new copy's component of type T; null (reported) when no copy was made or it has none.</summary>
    public static T? Load<T>(string resName, string resCategory, SceneObject? parent) where T : Component =>
        ComponentOf<T>(Load(resName, resCategory, parent));

    /// <summary>As <see cref="Load{T}(string, string, SceneObject?)"/>, first giving the nearest panel on or above the
    /// copy the drawing depth depth + 3.</summary>
    public static T? Load<T>(string resName, string resCategory, SceneObject? parent, int depth) where T : Component
    {
        var copy = Load(resName, resCategory, parent);
        if (copy is null) return null;
        if (copy.GetComponentInParent<Panel>() is { } panel) panel.Depth = depth + 3;
        return ComponentOf<T>(copy);
    }

    static T? ComponentOf<T>(SceneObject? copy) where T : Component
    {
        if (copy is null) return null;
        var component = copy.GetComponent<T>();
        return Assert.AssertNotNull(component) ? component : null;
    }

    /// <summary>Destroys at the end of the frame and clears the reference.</summary>
    public static void Destroy(ref SceneObject? obj)
    {
        EngineObject.Destroy(obj);
        obj = null;
    }

    /// <summary>Destroys the component's object at the end of the frame and clears the reference.</summary>
    public static void Destroy<T>(ref T? component) where T : Component
    {
        if (component is not null) EngineObject.Destroy(component.Object);
        component = null;
    }

    /// <summary>Destroys at the end of the frame; the caller's reference stays.</summary>
    public static void Destroy(SceneObject? obj) => EngineObject.Destroy(obj);

    public static void DestroyImmediate(ref SceneObject? obj)
    {
        EngineObject.DestroyImmediate(obj);
        obj = null;
    }

    public static void DestroyImmediate<T>(ref T? component) where T : Component
    {
        if (component is not null) EngineObject.DestroyImmediate(component.Object);
        component = null;
    }

    public static void DestroyImmediate(SceneObject? obj) => EngineObject.DestroyImmediate(obj);
}
