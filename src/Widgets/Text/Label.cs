using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// A widget that shows text through the engine's font chain (Latin, then CJK), with colour mark-up, wrapping at
/// its width, an outline or shadow, and an overflow rule. Its colour tints the whole text, mark-up colours included.
/// The text is laid out in units, so it is laid out again only when it or a setting changes, never when the label
/// is merely scaled; glyph images are made at the screen's pixel size (units times the screen pixels per unit) so
/// text stays sharp at any scale. While its scale keeps changing (a number that pops), its glyphs are not made
/// afresh at every size the scale passes: it keeps drawing a size it has, scaled down in the draw, or takes one of
/// a few stepped sizes just above the screen's; once the scale holds, they are made at the screen's size again.
/// Every size the label reports is in units.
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
    bool _dirty = true;
    (int W, int H) _laidOutFor = (-1, -1);
    TextRuns _runs = new();
    TextSettings? _settings;
    // What the kept settings were made for; plain fields, as a tuple over the engine's alignment is compiled by the JIT at each start.
    int _settingsSize;
    float _settingsWidth;
    TextAlignment _settingsAlignment;
    bool _reportedNoFont;
    float _drawnScale;
    int _drawnPixels;

    public string Text { get => _text; set => ChangeText(value ?? ""); }

    /// <summary>The font chain to draw with; the engine's default when null.</summary>
    public Font? Font { get => _font; set => Change(ref _font, value, Equals(_font, value), settings: false); }

    /// <summary>Text size in units (ascender to descender of the Latin face).</summary>
    public int FontSize { get => _fontSize; set => ChangeInt(ref _fontSize, System.Math.Max(1, value)); }

    /// <summary>Horizontal alignment inside the width; when null it follows the pivot (left, centre, right).</summary>
    public TextAlignment? Alignment { get => _alignment; set => Change(ref _alignment, value, _alignment == value); }

    /// <summary>Extra units between lines.</summary>
    public float LineSpacing { get => _lineSpacing; set => Change(ref _lineSpacing, value, _lineSpacing.Equals(value)); }

    public LabelOverflow Overflow { get => _overflow; set => Change(ref _overflow, value, _overflow == value); }

    /// <summary>Reads "[rrggbb]" ... "[-]" as colours; off, the brackets show as typed.</summary>
    public bool SupportMarkup { get => _markup; set => Change(ref _markup, value, _markup == value); }

    public LabelEffect Effect { get => _effect; set => Change(ref _effect, value, _effect == value); }

    public Color EffectColor { get => _effectColor; set => Change(ref _effectColor, value, _effectColor == value); }

    /// <summary>Outline width, or how far the shadow falls (right and down), in units.</summary>
    public float EffectDistance { get => _effectDistance; set => Change(ref _effectDistance, value, _effectDistance.Equals(value)); }

    /// <summary>Most lines shown (0: as many as fit).</summary>
    public int MaxLineCount { get => _maxLines; set => ChangeInt(ref _maxLines, System.Math.Max(0, value)); }

    /// <summary>The laid-out text (in units), brought up to date; null without a font.</summary>
    public TextLayout? Layout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    /// <summary>The size the text takes as drawn, in units.</summary>
    public Vector2 PrintedSize => Layout is { } l ? l.Size : Vector2.Zero;

    /// <summary>The size the text is drawn at in units, smaller than <see cref="FontSize"/> after shrinking.</summary>
    public int PrintedFontSize { get; private set; }

    /// <summary>The text without its mark-up.</summary>
    public string PlainText => _markup ? TextMarkup.Strip(_text) : _text;

    public override Vector2? NaturalSize => ResolveFont() is { } font ? Ceiling(font.Layout(TextMarkup.Parse(_text, _markup), NewSettings(_fontSize, 0)).Size) : null;

    /// <summary>The width in units of a text on one line, as this label would draw it.</summary>
    public float MeasureWidth(string text) =>
        ResolveFont() is { } font ? font.Measure(text, NewSettings(PrintedFontSize > 0 ? PrintedFontSize : _fontSize, 0)).X : 0f;

    /// <summary>Lays the text out now (sizes of resizing labels are then up to date).</summary>
    public void ProcessText()
    {
        _dirty = true;
        EnsureLayout();
    }

    void ChangeText(string text) => Change(ref _text, text, _text == text, settings: false);

    void ChangeInt(ref int field, int value) => Change(ref field, value, field == value);

    // The caller compares with its own type's equality: the library's generic comparer over the kit's enums would be
    // compiled by the JIT at every start, as the first labels are made.
    void Change<T>(ref T field, T value, bool unchanged, bool settings = true)
    {
        if (unchanged) return;
        field = value;
        _dirty = true;
        if (settings) _settings = null;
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

    /// <summary>Screen pixels per unit of this label: what its glyph images are made for.</summary>
    float Scale
    {
        get
        {
            var root = UiRoot.Find(Object);
            var k = root is null ? 1f : root.PixelsPerUnit * Transform.LossyScale.Y / MathF.Max(1e-6f, root.Transform.LossyScale.Y);
            return k > 1e-3f ? k : 1f;
        }
    }

    /// <summary>
    /// The glyph size while the scale moves: the last one drawn while it stays within half again of what the screen
    /// needs (a number shrinking into place draws from its first size), else a stepped size just above the need.
    /// </summary>
    int MovingPixelSize(float needed) =>
        _drawnPixels >= needed && _drawnPixels <= needed * 1.5f ? _drawnPixels : Engine.Font.SteppedPixelSize(needed);

    TextAlignment HorizontalAlignment => _alignment ?? Pivot switch
    {
        Pivot.TopLeft or Pivot.Left or Pivot.BottomLeft => TextAlignment.Left,
        Pivot.TopRight or Pivot.Right or Pivot.BottomRight => TextAlignment.Right,
        _ => TextAlignment.Center,
    };

    /// <summary>Settings in units for a size and wrap width, kept while they stay the same.</summary>
    TextSettings Settings(int size, float maxWidth)
    {
        var alignment = HorizontalAlignment;
        if (_settings is not null && _settingsSize == size && _settingsWidth == maxWidth && _settingsAlignment == alignment) return _settings;
        (_settingsSize, _settingsWidth, _settingsAlignment) = (size, maxWidth, alignment);
        return _settings = NewSettings(size, maxWidth);
    }

    TextSettings NewSettings(int size, float maxWidth) => new()
    {
        Size = size,
        LineSpacing = _lineSpacing,
        Alignment = HorizontalAlignment,
        MaxWidth = maxWidth,
        OutlineColor = _effect == LabelEffect.Outline ? _effectColor : null,
        OutlineWidth = _effectDistance,
        ShadowColor = _effect == LabelEffect.Shadow ? _effectColor : null,
        ShadowOffset = new Vector2(_effectDistance, -_effectDistance),
    };

    void EnsureLayout()
    {
        if (!_dirty && _layout is not null && _laidOutFor == (Width, Height) && _layout.Settings.Alignment == HorizontalAlignment) return;
        if (ResolveFont() is not { } font) return;
        TextMarkup.Parse(_text, _markup, _runs);
        PrintedFontSize = _fontSize;
        switch (_overflow)
        {
            case LabelOverflow.ResizeFreely:
                _layout = font.Layout(_runs, Settings(_fontSize, 0), _layout);
                Size = Vector2.Max(Ceiling(_layout.Size), new Vector2(MinSize));
                break;
            case LabelOverflow.ResizeHeight:
                _layout = font.Layout(_runs, Settings(_fontSize, Width), _layout);
                Height = (int)MathF.Ceiling(_layout.Size.Y);
                break;
            case LabelOverflow.ShrinkContent:
                _layout = font.Layout(_runs, Settings(_fontSize, Width), _layout);
                // One size smaller at a time: the text is short and layouts are cheap.
                while (!Fits(_layout) && PrintedFontSize > 1)
                    _layout = font.Layout(_runs, Settings(--PrintedFontSize, Width), _layout);
                break;
            default:
                _layout = font.Layout(_runs, Settings(_fontSize, Width), _layout);
                break;
        }
        _dirty = false;
        _laidOutFor = (Width, Height);
    }

    static Vector2 Ceiling(Vector2 v) => new(MathF.Ceiling(v.X - 0.01f), MathF.Ceiling(v.Y - 0.01f));

    bool Fits(TextLayout layout) =>
        layout.Size.X <= Width + 0.5f && layout.Size.Y <= Height + 0.5f && (_maxLines == 0 || layout.Lines.Count <= _maxLines);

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
    float LineStep(Font font) => font.LineHeight(PrintedFontSize) + _lineSpacing;

    /// <summary>A copy lays its text out into buffers of its own.</summary>
    protected override void OnCloned(Component source, Func<EngineObject, EngineObject> copyOf)
    {
        base.OnCloned(source, copyOf);
        _layout = null;
        _runs = new();
        _dirty = true;
    }

    protected override void OnFill(WidgetPainter painter)
    {
        if (Layout is not { } layout || layout.Lines.Count == 0) return;
        var font = ResolveFont()!;
        var rect = LocalRect;
        var size = layout.Size;
        var lines = VisibleLines(layout, font);
        var height = lines == layout.Lines.Count ? size.Y : lines * LineStep(font) - _lineSpacing;
        var pivot = Pivot.Offset();
        // The block sits at the top, middle or bottom of the rectangle as the pivot does.
        var top = rect.YMax - (rect.Height - height) * (1 - pivot.Y);
        var left = layout.Settings.MaxWidth <= 0 ? rect.X + (rect.Width - size.X) * pivot.X : rect.X;
        var world = Matrix4x4.CreateTranslation(left, top, 0) * painter.World;
        var clamp = lines < layout.Lines.Count;
        if (clamp)
        {
            painter.List.PushClip(WidgetBounds.Around(
            [
                Vector3.Transform(new Vector3(rect.X - _effectDistance - 1, top - height, 0), painter.World),
                Vector3.Transform(new Vector3(rect.XMax + _effectDistance + 1, top + 1, 0), painter.World),
            ]));
        }
        var units = layout.Settings.Size;
        var scale = Scale;
        var moving = _drawnScale > 0 && scale != _drawnScale;
        _drawnScale = scale;
        _drawnPixels = moving ? MovingPixelSize(units * scale) : Engine.Font.PixelSize(units * scale);
        layout.Draw(painter.List, world, painter.Tint, _drawnPixels / units);
        if (clamp) painter.List.PopClip();
    }
}
