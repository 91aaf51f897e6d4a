namespace Orlin.ProjectMirel.UI.Kit;

/// <summary>The kit's one palette: rarity colours, the UI's dark boards with gold trim, and colours picked by name.</summary>
public static class ArtPalette
{
    /// <summary>By <c>ERarity</c>: white, green, blue, purple, golden, red.</summary>
    public static readonly Color[] Rarity =
    [
        new(0.78f, 0.8f, 0.82f), new(0.3f, 0.75f, 0.35f), new(0.25f, 0.5f, 0.92f),
        new(0.65f, 0.3f, 0.88f), new(0.98f, 0.72f, 0.18f), new(0.9f, 0.22f, 0.2f),
    ];

    public static readonly string[] RarityNames = ["White", "Green", "Blue", "Purple", "Golden", "Red"];

    public static readonly Color Board = new(0.16f, 0.14f, 0.22f);
    public static readonly Color BoardLight = new(0.27f, 0.24f, 0.36f);
    public static readonly Color Gold = new(0.95f, 0.78f, 0.35f);
    public static readonly Color Ink = new(0.06f, 0.05f, 0.09f);
    public static readonly Color Paper = new(0.96f, 0.93f, 0.86f);
    public static readonly Color Action = new(0.22f, 0.62f, 0.36f);
    public static readonly Color Alert = new(0.92f, 0.2f, 0.18f);
    public static readonly Color Muted = new(0.45f, 0.45f, 0.48f);

    /// <summary>A stable 32-bit hash of a name (FNV-1a), the seed of everything picked "at random".</summary>
    public static uint Hash(string name)
    {
        var h = 2166136261u;
        foreach (var c in name)
        {
            h ^= c;
            h *= 16777619u;
        }
        return h;
    }

    /// <summary>A saturated colour whose hue comes from the name.</summary>
    public static Color FromName(string name, float saturation = 0.65f, float value = 0.9f) => Hsv(Hash(name) % 360, saturation, value);

    public static Color Hsv(float hueDegrees, float s, float v) => Color.FromHsv(hueDegrees / 360f, s, v);

    public static Color Shade(Color c, float factor) => new(Math.Clamp(c.R * factor, 0, 1), Math.Clamp(c.G * factor, 0, 1), Math.Clamp(c.B * factor, 0, 1), c.A);
}
