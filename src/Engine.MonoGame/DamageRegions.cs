using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame;

/// <summary>
/// The window rectangles a frame redraws: the boxes of what changed, merged into a few rectangles, then cut along the
/// boxes where a rectangle is mostly empty (see <see cref="RectCuts"/>). Each rectangle replays the frame's batches
/// that reach it (a batch lying inside them is drawn once over them all), so a few large ones cost less than many
/// small; and past half the window the whole window is cheaper than the batches replayed several times.
/// </summary>
sealed class DamageRegions
{
    const int MaxRegions = 8;
    // Two boxes closer than this merge: the pixels drawn in between cost less than another replay of the batches.
    const int MergeSlack = 32 * 32;
    // The rectangles are then cut into at most this many pieces, each cut leaving out at least this many pixels: a
    // piece costs a draw of each batch that reaches it but not inside, and its share of the still back's copy (over a
    // fight, cuts saving 250 or 500 pixels came out no cheaper, nor 16 pieces at most).
    const int MostPieces = 32;
    const long PieceCost = 1000;

    readonly WindowRects _rects = new();
    // The boxes added since the reset, each inside one of the rectangles.
    readonly WindowRects _boxes = new();
    readonly RectCuts _cuts = new();
    XnaRectangle _window;

    public WindowRects Rects => _rects;

    public bool IsWhole => _rects.Count == 1 && _rects[0].Equals(_window);

    public void Reset(XnaRectangle window)
    {
        _window = window;
        _rects.Clear();
        _boxes.Clear();
    }

    public void AddWhole()
    {
        _rects.Clear();
        _rects.Add(_window);
    }

    public void Add(XnaRectangle box)
    {
        if (IsWhole) return;
        box = WindowMapping.Intersect(box, _window);
        if (WindowMapping.IsEmpty(box)) return;
        _boxes.Add(box);
        for (var i = 0; i < _rects.Count; i++)
        {
            if (!WorthMerging(_rects[i], box)) continue;
            box = WindowMapping.Union(_rects[i], box);
            _rects.RemoveAt(i);
            i = -1;
        }
        _rects.Add(box);
        if (_rects.Count > MaxRegions) MergeCheapestPair();
        if (Area() * 2 > WindowMapping.Area(_window)) AddWhole();
    }

    // Overlapping rectangles always merge, so that no pixel is drawn twice.
    static bool WorthMerging(XnaRectangle a, XnaRectangle b) =>
        a.Intersects(b) || WindowMapping.Area(WindowMapping.Union(a, b)) <= WindowMapping.Area(a) + WindowMapping.Area(b) + MergeSlack;

    void MergeCheapestPair()
    {
        var (best, bestI, bestJ) = (long.MaxValue, 0, 1);
        for (var i = 0; i < _rects.Count; i++)
        for (var j = i + 1; j < _rects.Count; j++)
        {
            var waste = WindowMapping.Area(WindowMapping.Union(_rects[i], _rects[j])) - WindowMapping.Area(_rects[i]) - WindowMapping.Area(_rects[j]);
            if (waste < best) (best, bestI, bestJ) = (waste, i, j);
        }
        var merged = WindowMapping.Union(_rects[bestI], _rects[bestJ]);
        _rects.RemoveAt(bestJ);
        _rects[bestI] = merged;
        // The merged rectangle may now overlap another.
        for (var i = 0; i < _rects.Count; i++)
        {
            if (i == bestI || !WorthMerging(_rects[i], _rects[bestI])) continue;
            var (keep, drop) = (System.Math.Min(i, bestI), System.Math.Max(i, bestI));
            _rects[keep] = WindowMapping.Union(_rects[i], _rects[bestI]);
            _rects.RemoveAt(drop);
            bestI = keep;
            i = -1;
        }
    }

    /// <summary>Cuts the rectangles along the boxes in them, where that leaves out more pixels than a rectangle costs.</summary>
    public void Cut()
    {
        if (!IsWhole && _rects.Count > 0) _cuts.Cut(_rects, _boxes, MostPieces, PieceCost);
    }

    long Area()
    {
        long sum = 0;
        foreach (var r in _rects) sum += WindowMapping.Area(r);
        return sum;
    }
}
