using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Skeletons;

namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// An object template as stored in a bundle: UTF-8 JSON of one node, {"name", "position": [x, y, z], "scale": [x, y, z],
/// "active", "sprite", "children": [nodes]}. A node's "sprite" draws frames of a sprite atlas stored in the same bundle:
/// one frame is a still picture, several are a clip that plays from its start each time the object is enabled.
/// Loading registers the template with the engine's templates, which build it outside the scene.
/// </summary>
public static class ObjectTemplateFormat
{
    public sealed record Node(string Name, float[]? Position = null, bool Active = true, List<Node>? Children = null,
        SpriteNode? Sprite = null, float[]? Scale = null);

    /// <summary>Frames (sprite names of the bundle's atlas entry <paramref name="Atlas"/>) shown at <paramref name="Fps"/>.</summary>
    public sealed record SpriteNode(string Atlas, List<string> Frames, float Fps = 12, SpriteWrapMode Wrap = SpriteWrapMode.Once, bool Additive = false);

    const string Category = "BundleManager";

    static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter() },
    };

    public static byte[] Write(Node root) => JsonSerializer.SerializeToUtf8Bytes(root, Json);

    /// <summary>
    /// The template under the engine path "bundle:" + <paramref name="path"/>; null (logged) for a malformed payload.
    /// <paramref name="asset"/> gives the bundle's other assets by entry name, for the sprites' atlases.
    /// </summary>
    public static SceneObject? Build(byte[] payload, string path, Func<string, object?>? asset = null)
    {
        Node? root;
        try
        {
            root = JsonSerializer.Deserialize<Node>(payload, Json);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Text holding half of a surrogate pair comes out of the reader as an invalid operation.
            DebugLog.LogError("Not an object template: " + path + ": " + e.Message, Category);
            return null;
        }
        if (root is null || !WellFormed(root))
        {
            DebugLog.LogError("Not an object template: " + path + ": " + Encoding.UTF8.GetString(payload.AsSpan(0, Math.Min(40, payload.Length))), Category);
            return null;
        }
        var templates = EngineHost.RequireCurrent().Templates;
        var enginePath = "bundle:" + path;
        var atlases = new Dictionary<string, RegionAtlas?>(StringComparer.Ordinal);
        templates.Register(enginePath, () => Make(root, null, path, name => FrameAtlas(name, path, asset, atlases)));
        return templates.Load(enginePath);
    }

    /// <summary>
    /// Every node has a name, a position and a scale of three numbers or none, no missing child, and a sprite (if
    /// any) with an atlas, frame names, a finite rate and a known wrap mode.
    /// </summary>
    static bool WellFormed(Node? node) =>
        node is { Name.Length: > 0 } && node.Position is null or { Length: 3 } && node.Scale is null or { Length: 3 }
        && (node.Sprite is null || node.Sprite is { Atlas: not null, Frames: not null } sprite && !sprite.Frames.Contains(null!)
            && float.IsFinite(sprite.Fps) && Enum.IsDefined(sprite.Wrap))
        && (node.Children ?? []).All(WellFormed);

    static SceneObject Make(Node node, SceneObject? parent, string path, Func<string, RegionAtlas?> atlas)
    {
        var made = new SceneObject(node.Name, parent);
        if (node.Position is [var x, var y, var z]) made.Transform.LocalPosition = new Vector3(x, y, z);
        if (node.Scale is [var sx, var sy, var sz]) made.Transform.LocalScale = new Vector3(sx, sy, sz);
        if (node.Sprite is { } sprite) AddSprite(made, sprite, path, atlas(sprite.Atlas));
        made.SetActive(node.Active);
        foreach (var child in node.Children ?? []) Make(child, made, path, atlas);
        return made;
    }

    static void AddSprite(SceneObject made, SpriteNode sprite, string path, RegionAtlas? atlas)
    {
        var frames = new List<AtlasRegion>();
        foreach (var frame in sprite.Frames)
        {
            if (atlas?.FindRegion(frame) is { } region) frames.Add(region);
            else DebugLog.LogError("Object template " + path + ": node " + made.Name + " names sprite " + frame + " missing from atlas " + sprite.Atlas, Category);
        }
        if (frames.Count == 0) return;
        var picture = made.AddComponent<SpriteRenderer>();
        picture.Blend = sprite.Additive ? BlendMode.Additive : BlendMode.Alpha;
        picture.Region = frames[0];
        if (frames.Count == 1 || sprite.Fps <= 0) return;
        var animator = made.AddComponent<SpriteAnimator>();
        animator.AddClip(new SpriteClip(made.Name, frames, sprite.Fps, sprite.Wrap));
        made.AddComponent<PlayClipOnEnable>();
    }

    /// <summary>The bundle's sprite atlas as frames the sprite components draw, made once per template.</summary>
    static RegionAtlas? FrameAtlas(string name, string path, Func<string, object?>? asset, Dictionary<string, RegionAtlas?> made)
    {
        if (made.TryGetValue(name, out var known)) return known;
        RegionAtlas? result = null;
        if (asset?.Invoke(name) is Widgets.Atlas sprites)
        {
            var text = new StringBuilder().Append("page ").Append(name).Append(' ').Append(sprites.Texture.Width).Append(' ').Append(sprites.Texture.Height).Append('\n');
            foreach (var n in sprites.SpriteNames.Order(StringComparer.Ordinal))
            {
                var s = sprites.GetSprite(n)!;
                // Each frame is cut to the part that shows: the rest would be drawn, pixel by pixel, as nothing.
                var (x, y, width, height) = ShownPart.Of(sprites.Texture, s.X, s.Y, s.Width, s.Height);
                text.Append("region ").Append(s.Name).Append(' ').Append(x).Append(' ').Append(y).Append(' ').Append(width).Append(' ').Append(height)
                    .Append(" offset ").Append(x - s.X).Append(' ').Append(s.Y + s.Height - (y + height))
                    .Append(" original ").Append(s.Width).Append(' ').Append(s.Height).Append('\n');
            }
            var read = RegionAtlas.Read(text.ToString(), path + "/" + name, _ => sprites.Texture);
            result = read.Succeeded ? read.Value : null;
        }
        else DebugLog.LogError("Object template " + path + ": no sprite atlas " + name + " in its bundle", Category);
        made[name] = result;
        return result;
    }
}

/// <summary>Plays the first clip of the object's sprite animator from its start whenever the object is enabled.</summary>
public sealed class PlayClipOnEnable : Component
{
    protected override void OnEnable() => Object.GetComponent<SpriteAnimator>()?.Play();
}
