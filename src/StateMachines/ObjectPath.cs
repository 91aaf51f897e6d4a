using Engine;

namespace StateMachines;

/// <summary>
/// An object named in a graph by its path from the machine's own object: "." is that object, ".." its parent,
/// "Body/Shadow" a descendant. Paths, not references, so every copy of a template finds its own objects.
/// </summary>
public readonly record struct ObjectPath(string Path)
{
    public static readonly ObjectPath Owner = new(".");

    public bool IsOwner => Path is "." or "";

    public SceneObject? Resolve(SceneObject from)
    {
        SceneObject? current = from;
        foreach (var part in Path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (current is null) return null;
            if (part == ".") continue;
            current = part == ".." ? current.Parent : current.FindChild(part);
        }
        return current;
    }

    public override string ToString() => Path;
}
