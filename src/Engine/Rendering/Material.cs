namespace Engine;

/// <summary>
/// How a mesh is drawn: a texture, a colour, a blend mode and named values. The renderer honours
/// "_TintColor" and "_Alpha" as colour multipliers and "_HueShift" (degrees), "_Sat" and "_Val"
/// (multipliers, 1 = unchanged) through a recoloured copy of the texture that the material keeps and repaints on the CPU.
/// </summary>
public sealed class Material
{
    public const string TintColor = "_TintColor";
    public const string Alpha = "_Alpha";
    public const string HueShift = "_HueShift";
    public const string Saturation = "_Sat";
    public const string Value = "_Val";

    /// <summary>The queue of transparent things, where everything drawn here sits unless it is moved.</summary>
    public const int DefaultRenderQueue = 3000;

    readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    Texture? _recolored;
    TextureRecolor.Key _recoloredFor;

    public Material(string name = "Material", Texture? mainTexture = null)
    {
        Name = name;
        MainTexture = mainTexture;
    }

    public Material(Material source)
    {
        Name = source.Name;
        MainTexture = source.MainTexture;
        Color = source.Color;
        Blend = source.Blend;
        RenderQueue = source.RenderQueue;
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
    }

    public string Name { get; set; }

    public Texture? MainTexture { get; set; }

    public Color Color { get; set; } = Color.White;

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Where renderers drawing with this material come in the frame: lower queues first (see <see cref="Renderer"/>).</summary>
    public int RenderQueue { get; set; } = DefaultRenderQueue;

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public bool HasColor(string name) => _colors.ContainsKey(name);

    public Color GetColor(string name, Color fallback) => _colors.TryGetValue(name, out var v) ? v : fallback;

    public void SetColor(string name, Color value) => _colors[name] = value;

    /// <summary>The colour a vertex of this colour ends up with under this material.</summary>
    public Color Apply(Color vertex) => Tint.Apply(vertex);

    /// <summary>The material's colour multipliers as they are now, read once for a run of vertices.</summary>
    public VertexTint Tint => new(Color, GetColor(TintColor, Color.White), GetFloat(Alpha, 1f));

    /// <summary>
    /// The texture to draw: the main texture, or while hue, saturation or value are set, this material's recoloured
    /// copy of it (painted again when they change, so a texture handed out earlier shows the latest values; given back
    /// for another material once they are unset).
    /// </summary>
    public Texture? ResolveTexture()
    {
        if (MainTexture is not { } t) return null;
        var hue = GetFloat(HueShift, 0f);
        var sat = GetFloat(Saturation, 1f);
        var val = GetFloat(Value, 1f);
        if (hue != 0f || sat != 1f || val != 1f) return TextureRecolor.Paint(t, hue, sat, val, ref _recolored, ref _recoloredFor);
        TextureRecolor.GiveBack(ref _recolored);
        return t;
    }
}
