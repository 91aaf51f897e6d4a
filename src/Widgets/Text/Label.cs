using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// A widget that shows text through the engine's font chain (Latin, then CJK), with colour mark-up, wrapping at
/// its width, an outline or shadow, and an overflow rule. Its colour tints the whole text, mark-up colours included.
/// Glyphs are made at the screen's pixel size (units times the root's pixels per unit) so text stays sharp
/// when the layout is scaled; every size the label reports is in units.
/// </summary>
public sealed class Label : Widget
{
    string _text = "";
    Font? _font;
    int _fontSize = 24;
    TextAlignment? _alignment;
    float _lineSpacing;
    LabelOverflow _overflow = LabelOverflow.ShrinkContent;
    bool _markup = true;
    LabelEffect _effect;
    Color _effectColor = Color.Black;
    float _effectDistance = 1f;
    int _maxLines;
    TextLayout? _layout;
    (int W, int H, float Scale) _laidOutFor = (-1, -1, 0);
    float _scale = 1f;
    bool _reportedNoFont;

    public string Text { get => _text; set => Change(ref _text, value ?? ""); }

    /// <summary>The font chain to draw with; the engine's default when null.</summary>
    public Font? Font { get => _font; set => Change(ref _font, value); }

    /// <summary>Text size in units (ascender to descender of the Latin face).</summary>
    public int FontSize { get => _fontSize; set => Change(ref _fontSize, System.Math.Max(1, value)); }

    /// <summary>Horizontal alignment inside the width; when null it follows the pivot (left, centre, right).</summary>
    public TextAlignment? Alignment { get => _alignment; set => Change(ref _alignment, value); }

    /// <summary>Extra units between lines.</summary>
    public float LineSpacing { get => _lineSpacing; set => Change(ref _lineSpacing, value); }

    public LabelOverflow Overflow { get => _overflow; set => Change(ref _overflow, value); }

    /// <summary>Reads "[rrggbb]" ... "[-]" as colours; off, the brackets show as typed.</summary>
    public bool SupportMarkup { get => _markup; set => Change(ref _markup, value); }

    public LabelEffect Effect { get => _effect; set => Change(ref _effect, value); }

    public Color EffectColor { get => _effectColor; set => Change(ref _effectColor, value); }

    /// <summary>Outline width, or how far the shadow falls (right and down), in units.</summary>
    public float EffectDistance { get => _effectDistance; set => Change(ref _effectDistance, value); }

    /// <summary>Most lines shown (0: as many as fit).</summary>
    public int MaxLineCount { get => _maxLines; set => Change(ref _maxLines, System.Math.Max(0, value)); }

    /// <summary>The laid-out text (in pixels of the screen), brought up to date; null without a font.</summary>
    public TextLayout? Layout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    /// <summary>The size the text takes as drawn, in units.</summary>
    public Vector2 PrintedSize => Layout is { } l ? l.Size / _scale : Vector2.Zero;

    /// <summary>The size the text is drawn at in units, smaller than <see cref="FontSize"/> after shrinking.</summary>
    public int PrintedFontSize { get; private set; }

    /// <summary>The text without its mark-up.</summary>
    public string PlainText => _markup ? TextMarkup.Strip(_text) : _text;

    public override Vector2? NaturalSize => ResolveFont() is { } font ? Ceiling(font.Layout(TextMarkup.Parse(_text, _markup), Settings(_fontSize, 0)).Size / Scale) : null;

    /// <summary>The width in units of a text on one line, as this label would draw it.</summary>
    public float MeasureWidth(string text) =>
        ResolveFont() is { } font ? font.Measure(text, Settings(PrintedFontSize > 0 ? PrintedFontSize : _fontSize, 0)).X / Scale : 0f;

    /// <summary>Lays the text out now (sizes of resizing labels are then up to date).</summary>
    public void ProcessText()
    {
        _layout = null;
        EnsureLayout();
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _layout = null;
        // Resizing labels take their new size at once, so layouts that measure them see it.
        if (_overflow is LabelOverflow.ResizeFreely or LabelOverflow.ResizeHeight) EnsureLayout();
    }

    Font? ResolveFont()
    {
        var font = _font ?? Engine.Font.Default;
        if (font is null && !_reportedNoFont)
        {
            _reportedNoFont = true;
            Log.Error("Widgets", $"label {Object.Path} has no font; its text is not drawn");
        }
        return font;
    }

    /// <summary>Screen pixels per unit of this label.</summary>
    float Scale
    {
        get
        {
            var root = UiRoot.Find(Object);
            var k = root is null ? 1f : root.PixelsPerUnit * Transform.LossyScale.Y / MathF.Max(1e-6f, root.Transform.LossyScale.Y);
            return k > 1e-3f ? k : 1f;
        }
    }

    TextAlignment HorizontalAlignment => _alignment ?? Pivot switch
    {
        Pivot.TopLeft or Pivot.Left or Pivot.BottomLeft => TextAlignment.Left,
        Pivot.TopRight or Pivot.Right or Pivot.BottomRight => TextAlignment.Right,
        _ => TextAlignment.Center,
    };

    /// <summary>Settings in screen pixels for a size and wrap width in units.</summary>
    TextSettings Settings(int size, float maxWidth)
    {
        var k = Scale;
        return new TextSettings
        {
            Size = size * k,
            LineSpacing = _lineSpacing * k,
            Alignment = HorizontalAlignment,
            MaxWidth = maxWidth * k,
            OutlineColor = _effect == LabelEffect.Outline ? _effectColor : null,
            OutlineWidth = _effectDistance * k,
            ShadowColor = _effect == LabelEffect.Shadow ? _effectColor : null,
            ShadowOffset = new Vector2(_effectDistance, -_effectDistance) * k,
        };
    }

    void EnsureLayout()
    {
        var scale = Scale;
        if (_layout is not null && _laidOutFor == (Width, Height, scale)) return;
        if (ResolveFont() is not { } font) return;
        _scale = scale;
        var runs = TextMarkup.Parse(_text, _markup);
        PrintedFontSize = _fontSize;
        switch (_overflow)
        {
            case LabelOverflow.ResizeFreely:
                _layout = font.Layout(runs, Settings(_fontSize, 0));
                Size = Vector2.Max(Ceiling(_layout.Size / scale), new Vector2(MinSize));
                break;
            case LabelOverflow.ResizeHeight:
                _layout = font.Layout(runs, Settings(_fontSize, Width));
                Height = (int)MathF.Ceiling(_layout.Size.Y / scale);
                break;
            case LabelOverflow.ShrinkContent:
                _layout = font.Layout(runs, Settings(_fontSize, Width));
                // One size smaller at a time: the text is short and layouts are cheap.
                while (!Fits(_layout) && PrintedFontSize > 1)
                    _layout = font.Layout(runs, Settings(--PrintedFontSize, Width));
                break;
            default:
                _layout = font.Layout(runs, Settings(_fontSize, Width));
                break;
        }
        _laidOutFor = (Width, Height, scale);
    }

    static Vector2 Ceiling(Vector2 v) => new(MathF.Ceiling(v.X - 0.01f), MathF.Ceiling(v.Y - 0.01f));

    bool Fits(TextLayout layout) =>
        layout.Size.X <= (Width + 0.5f) * _scale && layout.Size.Y <= (Height + 0.5f) * _scale && (_maxLines == 0 || layout.Lines.Count <= _maxLines);

    /// <summary>Lines that fit the height (and the line limit) when clamping; all lines otherwise.</summary>
    int VisibleLines(TextLayout layout, Font font)
    {
        var lines = layout.Lines.Count;
        if (_maxLines > 0) lines = System.Math.Min(lines, _maxLines);
        if (_overflow != LabelOverflow.ClampContent) return lines;
        var step = LineStep(font);
        var fit = (int)MathF.Floor((Height + _lineSpacing + 0.5f) / MathF.Max(1e-3f, step));
        return System.Math.Min(lines, System.Math.Max(0, fit));
    }

    /// <summary>Units from one line's top to the next.</summary>
    float LineStep(Font font) => font.LineHeight(PrintedFontSize * _scale) / _scale + _lineSpacing;

    protected override void OnFill(WidgetPainter painter)
    {
        if (Layout is not { } layout || layout.Lines.Count == 0) return;
        var font = ResolveFont()!;
        var rect = LocalRect;
        var size = layout.Size / _scale;
        var lines = VisibleLines(layout, font);
        var height = lines == layout.Lines.Count ? size.Y : lines * LineStep(font) - _lineSpacing;
        var pivot = Pivot.Offset();
        // The block sits at the top, middle or bottom of the rectangle as the pivot does.
        var top = rect.YMax - (rect.Height - height) * (1 - pivot.Y);
        var left = layout.Settings.MaxWidth <= 0 ? rect.X + (rect.Width - size.X) * pivot.X : rect.X;
        var world = Matrix4x4.CreateScale(1f / _scale) * Matrix4x4.CreateTranslation(left, top, 0) * painter.World;
        var clamp = lines < layout.Lines.Count;
        if (clamp)
        {
            painter.List.PushClip(WidgetBounds.Around(
            [
                Vector3.Transform(new Vector3(rect.X - _effectDistance - 1, top - height, 0), painter.World),
                Vector3.Transform(new Vector3(rect.XMax + _effectDistance + 1, top + 1, 0), painter.World),
            ]));
        }
        layout.Draw(painter.List, world, painter.Tint);
        if (clamp) painter.List.PopClip();
    }
}
