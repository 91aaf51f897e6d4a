namespace Engine;

/// <summary>What a material multiplies a vertex colour by: its colour, its "_TintColor" and its "_Alpha".</summary>
public readonly record struct VertexTint(Color Color, Color TintColor, float Alpha)
{
    public Color Apply(Color vertex)
    {
        var c = vertex * Color * TintColor;
        return c.WithAlpha(c.A * Alpha);
    }
}
