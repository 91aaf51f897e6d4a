using System.Buffers.Binary;
using System.Text;

namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// A sprite atlas as stored in a bundle: uint32 PNG length, the PNG, then UTF-8 lines "name x y width height", followed
/// by "left bottom right top" for a sliced sprite's borders.
/// </summary>
public static class SpriteAtlasFormat
{
    public static byte[] Write(byte[] png, IEnumerable<AtlasSprite> sprites)
    {
        var lines = Encoding.UTF8.GetBytes(string.Concat(sprites.Select(Line)));
        var bytes = new byte[4 + png.Length + lines.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, (uint)png.Length);
        png.CopyTo(bytes, 4);
        lines.CopyTo(bytes, 4 + png.Length);
        return bytes;
    }

    static string Line(AtlasSprite s) =>
        s.Border.IsNone ? $"{s.Name} {s.X} {s.Y} {s.Width} {s.Height}\n"
            : $"{s.Name} {s.X} {s.Y} {s.Width} {s.Height} {s.Border.Left} {s.Border.Bottom} {s.Border.Right} {s.Border.Top}\n";

    /// <summary>The atlas, or null (logged) when the payload is malformed.</summary>
    public static Atlas? Read(byte[] payload, string name)
    {
        if (Picture(payload) is not { } png) return Fail(name, "picture length past the end");
        var pngLength = png.Length;
        var sprites = new List<AtlasSprite>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in Encoding.UTF8.GetString(payload, 4 + pngLength, payload.Length - 4 - pngLength).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var f = line.Split(' ');
            var numbers = new int[Math.Max(0, f.Length - 1)];
            var valid = f.Length is 5 or 9;
            for (var i = 1; valid && i < f.Length; i++) valid = int.TryParse(f[i], out numbers[i - 1]);
            if (!valid) return Fail(name, "bad sprite line: " + line);
            if (!names.Add(f[0])) return Fail(name, "sprite " + f[0] + " comes twice");
            var border = f.Length == 9 ? new SpriteBorder(numbers[4], numbers[5], numbers[6], numbers[7]) : SpriteBorder.None;
            sprites.Add(new AtlasSprite(f[0], numbers[0], numbers[1], numbers[2], numbers[3], border));
        }
        var texture = Texture.Decode(png, name);
        if (texture is null) return null;
        // Compared by what is left of the picture, so that no huge number wraps round into range.
        if (sprites.Find(s => s.X < 0 || s.Y < 0 || s.Width <= 0 || s.Height <= 0 || s.X > texture.Width - s.Width || s.Y > texture.Height - s.Height) is { } outside)
        {
            EngineObject.DestroyImmediate(texture);
            return Fail(name, "sprite " + outside.Name + " lies outside the picture");
        }
        return new Atlas(name, texture, sprites);
    }

    /// <summary>The PNG bytes of the atlas's picture; null when its length runs past the end.</summary>
    public static byte[]? Picture(byte[] payload) =>
        payload.Length < 4 || BinaryPrimitives.ReadUInt32LittleEndian(payload) > (uint)(payload.Length - 4)
            ? null : payload[4..(4 + (int)BinaryPrimitives.ReadUInt32LittleEndian(payload))];

    static Atlas? Fail(string name, string reason)
    {
        DebugLog.LogError("Not a sprite atlas: " + name + ": " + reason, "BundleManager");
        return null;
    }
}
