namespace Orlin.ProjectMirel.UI.Util;

public static class SceneObjectX
{
    /// <summary>A copy under the same parent at the same local position, scale and rotation.</summary>
    public static SceneObject Clone(this SceneObject obj)
    {
        var copy = SceneObject.Instantiate(obj, obj.Parent);
        copy.Transform.CopyFrom(obj.Transform);
        return copy;
    }

    /// <summary>The names of the object and its parents from the root down, joined by "/"; empty for none.</summary>
    public static string GetPath(this SceneObject? obj) => obj?.Path ?? "";
}
