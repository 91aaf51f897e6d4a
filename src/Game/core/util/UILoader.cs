using Engine;

namespace Orlin.ProjectMirel.UI.Util;

/// <summary>Destroys objects; the by-reference forms also clear the caller's reference.</summary>
public static class UILoader
{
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
