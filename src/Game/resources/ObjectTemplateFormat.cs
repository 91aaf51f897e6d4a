using System.Numerics;
using System.Text;
using System.Text.Json;
using Engine;

namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// An object template as stored in a bundle: UTF-8 JSON of one node, {"name", "position": [x, y, z], "active",
/// "children": [nodes]}. Loading registers it with the engine's templates, which build it outside the scene.
/// </summary>
public static class ObjectTemplateFormat
{
    public sealed record Node(string Name, float[]? Position = null, bool Active = true, List<Node>? Children = null);

    static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static byte[] Write(Node root) => JsonSerializer.SerializeToUtf8Bytes(root, Json);

    /// <summary>The template under the engine path "bundle:" + <paramref name="path"/>; null (logged) for a malformed payload.</summary>
    public static SceneObject? Build(byte[] payload, string path)
    {
        Node? root;
        try
        {
            root = JsonSerializer.Deserialize<Node>(payload, Json);
        }
        catch (JsonException e)
        {
            DebugLog.LogError("Not an object template: " + path + ": " + e.Message, "BundleManager");
            return null;
        }
        if (root is null || string.IsNullOrEmpty(root.Name))
        {
            DebugLog.LogError("Not an object template: " + path + ": " + Encoding.UTF8.GetString(payload.AsSpan(0, Math.Min(40, payload.Length))), "BundleManager");
            return null;
        }
        var templates = EngineHost.RequireCurrent().Templates;
        var enginePath = "bundle:" + path;
        templates.Register(enginePath, () => Make(root, null));
        return templates.Load(enginePath);
    }

    static SceneObject Make(Node node, SceneObject? parent)
    {
        var made = new SceneObject(node.Name, parent);
        if (node.Position is [var x, var y, var z]) made.Transform.LocalPosition = new Vector3(x, y, z);
        made.SetActive(node.Active);
        foreach (var child in node.Children ?? []) Make(child, made);
        return made;
    }
}
