using System.Buffers.Binary;
using System.Text;
using Engine;
using Widgets;

namespace Orlin.ProjectMirel.Resources;

/// <summary>A sprite atlas as stored in a bundle: uint32 PNG length, the PNG, then UTF-8 lines "name x y width height".</summary>
public static class SpriteAtlasFormat
{
    public static byte[] Write(byte[] png, IEnumerable<AtlasSprite> sprites)
    {
        var lines = Encoding.UTF8.GetBytes(string.Concat(sprites.Select(s => $"{s.Name} {s.X} {s.Y} {s.Width} {s.Height}\n")));
        var bytes = new byte[4 + png.Length + lines.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, (uint)png.Length);
        png.CopyTo(bytes, 4);
        lines.CopyTo(bytes, 4 + png.Length);
        return bytes;
    }

    /// <summary>The atlas, or null (logged) when the payload is malformed.</summary>
    public static Atlas? Read(byte[] payload, string name)
    {
        if (payload.Length < 4 || BinaryPrimitives.ReadUInt32LittleEndian(payload) > (uint)(payload.Length - 4))
            return Fail(name, "picture length past the end");
        var pngLength = (int)BinaryPrimitives.ReadUInt32LittleEndian(payload);
        var sprites = new List<AtlasSprite>();
        foreach (var line in Encoding.UTF8.GetString(payload, 4 + pngLength, payload.Length - 4 - pngLength).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var f = line.Split(' ');
            if (f.Length != 5 || !int.TryParse(f[1], out var x) || !int.TryParse(f[2], out var y)
                || !int.TryParse(f[3], out var w) || !int.TryParse(f[4], out var h))
                return Fail(name, "bad sprite line: " + line);
            sprites.Add(new AtlasSprite(f[0], x, y, w, h, default));
        }
        var texture = Texture.Decode(payload[4..(4 + pngLength)], name);
        return texture is null ? null : new Atlas(name, texture, sprites);
    }

    static Atlas? Fail(string name, string reason)
    {
        DebugLog.LogError("Not a sprite atlas: " + name + ": " + reason, "BundleManager");
        return null;
    }
}
