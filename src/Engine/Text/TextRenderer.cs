using System.Numerics;

namespace Engine;

/// <summary>Draws a text in its object's space; the pivot (0..1 of the text block, y up) sits on the object's position.</summary>
public sealed class TextRenderer : Renderer
{
    IReadOnlyList<TextRun> _runs = [];
    TextSettings _settings = new();
    Font? _font;
    TextLayout? _layout;

    public string Text
    {
        get => string.Concat(_runs.Select(r => r.Text));
        set => Runs = [new TextRun(value)];
    }

    public IReadOnlyList<TextRun> Runs
    {
        get => _runs;
        set { _runs = value; _layout = null; }
    }

    public TextSettings Settings
    {
        get => _settings;
        set { _settings = value; _layout = null; }
    }

    /// <summary>The font to draw with; <see cref="Engine.Font.Default"/> when null.</summary>
    public Font? Font
    {
        get => _font;
        set { _font = value; _layout = null; }
    }

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Color Tint { get; set; } = Color.White;

    /// <summary>The current layout, made when first asked for after a change; null without a font.</summary>
    public TextLayout? Layout
    {
        get
        {
            if (_layout is null && (_font ?? Engine.Font.Default) is { } font) _layout = font.Layout(_runs, _settings);
            return _layout;
        }
    }

    public override void Render(DrawList list, Camera camera)
    {
        if (Layout is not { } layout) return;
        var size = layout.Size;
        var offset = Matrix4x4.CreateTranslation(-Pivot.X * size.X, (1f - Pivot.Y) * size.Y, 0f);
        layout.Draw(list, offset * Transform.LocalToWorld, Tint);
    }
}
