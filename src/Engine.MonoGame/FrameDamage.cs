using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame;

/// <summary>
/// Finds the window pixels that a frame may draw differently from the frame before: the boxes of the items that differ
/// (see <see cref="ItemChanges"/>). Anything else about the frame changing (the window's size, a pass's viewport or
/// clear) redraws the whole window, as does <see cref="Invalidate"/>.
/// </summary>
sealed class FrameDamage
{
    FrameRecord _last = new(), _current = new();
    bool _whole = true;
    // Window pixels that show something other than the last frame, drawn again by the next frame.
    readonly WindowRects _marked = new();
    readonly ItemChanges _changes = new();

    /// <summary>The frame given to the last <see cref="Find"/>.</summary>
    public FrameRecord Current => _current;

    /// <summary>The next frame redraws the whole window (its kept picture is gone or may be stale).</summary>
    public void Invalidate() => _whole = true;

    /// <summary>The next frame redraws this window rectangle too: something else was painted there (a probe's mark).</summary>
    public void Invalidate(XnaRectangle box) => _marked.Add(box);

    public void Find(DrawList list, Display display, DamageRegions regions)
    {
        (_last, _current) = (_current, _last);
        _current.Record(list, display, _last);
        regions.Reset(_current.Window);
        if (_whole || !_current.SameFrame(_last))
        {
            _whole = false;
            _marked.Clear();
            regions.AddWhole();
            return;
        }
        foreach (var box in _marked) regions.Add(box);
        _marked.Clear();
        _changes.Find(_current, 0, _last, 0, regions);
        regions.Cut();
    }
}
