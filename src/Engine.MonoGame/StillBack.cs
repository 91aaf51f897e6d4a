using System.Numerics;
using System.Runtime.InteropServices;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame;

/// <summary>
/// Picks a frame's still back: the window's clear and the leading batches of a first pass that fills the window,
/// as far as they cover the window once at least (a background of layers), when they draw exactly as in the frame
/// before. Drawn once into a picture of its own, each redrawn pixel of it is then one copy rather than the clear
/// and every layer blended again, which with a software renderer is most of a frame whose figures all move.
/// While the camera moves over the same back (a skill's zoom, a hit's shake), the picture is copied scaled and moved
/// as the camera's change places it: the layers, all under one camera that neither turns nor looks askew, are each
/// placed by that same change. Where the picture then leaves strips of the window at its edges (a shake, a zoom a
/// little out), the layers are drawn in those strips alone. A camera moved and then held is drawn again where it rests.
/// Two pictures are kept: the one shown and the one before it, so that a back that comes back to where it last
/// rested (a shake that leaves the camera off its place and a zoom that puts it back, a skill's tint taken off the
/// layers again) is copied from the picture kept for it rather than drawn again, in one frame, into the only one.
/// </summary>
sealed class StillBack
{
    const ulong Prime = 0x9E3779B97F4A7C15;

    // Below this in a camera's change counts as none, for the rounding.
    const float Tolerance = 1e-4f;
    // A picture moved off more of the window than this is not used: the layers drawn where it leaves them cost as much.
    const int MostUncovered = 4;

    /// <summary>What one of the pictures holds: the back's key and shape and the camera it was drawn under.</summary>
    struct Kept
    {
        public ulong Key, Shape;
        public Matrix4x4 ViewProjection;
        public bool Lost;
    }

    readonly Kept[] _kept = [new() { Lost = true }, new() { Lost = true }];
    int _shown;
    ulong _lastKey, _lastShape;
    Matrix4x4 _lastViewProjection;
    // Whether the frame before had no still back or the same as the one before it.
    bool _settled = true;
    long _deferred;

    /// <summary>The batches before this one are in the picture; 0 when the frame has no still back.</summary>
    public int BatchEnd { get; private set; }

    /// <summary>What the picture holds when the frame has a still back.</summary>
    public ulong BackKey => BatchEnd > 0 ? _lastKey : 0;

    /// <summary>Whether the picture must be drawn again for this frame before it is copied.</summary>
    public bool MustBuild => BatchEnd > 0 && !Placed && (Shown.Lost || _lastKey != Shown.Key);

    /// <summary>Which of the two pictures the frame copies (and draws, when it must build).</summary>
    public int Picture => _shown;

    ref Kept Shown => ref _kept[_shown];
    ref Kept Other => ref _kept[1 - _shown];

    /// <summary>Whether the picture is copied scaled or moved this frame, its corners at <see cref="Placement"/>.</summary>
    public bool Placed { get; private set; }

    /// <summary>Where the picture's corners go in the window's clip space (-1..1) when it is placed.</summary>
    public RectF Placement { get; private set; }

    /// <summary>The window's strips a placed picture leaves, where the still back's own batches are drawn.</summary>
    public WindowRects Uncovered { get; } = new();

    /// <summary>The picture now holds this frame's still back.</summary>
    public void Built()
    {
        Shown = new Kept { Key = _lastKey, Shape = _lastShape, ViewProjection = _lastViewProjection };
        _deferred = 0;
    }

    /// <summary>
    /// This frame is drawn without the still back, at about <paramref name="cost"/> more pixels, and a later one
    /// draws its picture; false, and nothing deferred, once the frames deferred have cost <paramref name="whole"/>.
    /// </summary>
    public bool Defer(long cost, long whole)
    {
        if (_deferred + cost >= whole) return false;
        _deferred += cost;
        BatchEnd = 0;
        return true;
    }

    /// <summary>The picture is gone or stale: the next still back is drawn again.</summary>
    public void Invalidate() => _kept[0].Lost = _kept[1].Lost = true;

    /// <summary>
    /// The frame before copied the picture placed and this one does not: the pixels it leaves are the filtered copy's,
    /// so it is drawn whole.
    /// </summary>
    public bool LeavesPlacement { get; private set; }

    /// <param name="drawnWhole">Whether the frame is drawn whole whatever its back.</param>
    public void Choose(FrameRecord frame, DrawList list, bool drawnWhole)
    {
        var wasPlaced = Placed;
        ChooseBack(frame, list, drawnWhole);
        LeavesPlacement = wasPlaced && !Placed;
    }

    void ChooseBack(FrameRecord frame, DrawList list, bool drawnWhole)
    {
        BatchEnd = 0;
        Placed = false;
        Uncovered.Clear();
        var end = list.Passes.Count == 0 ? 0 : LeadingBatches(frame, list.Passes[0].FirstBatch + list.Passes[0].BatchCount);
        if (end == 0)
        {
            (_lastKey, _settled) = (0, true);
            return;
        }
        var key = Key(frame, end);
        var steady = key == _lastKey;
        var settled = _settled;
        (_lastKey, _settled) = (key, steady);
        _lastShape = Shape(frame, list, end);
        _lastViewProjection = list.Passes[0].ViewProjection;
        if ((Shown.Lost || key != Shown.Key) && !Other.Lost && key == Other.Key) _shown = 1 - _shown;
        if (!Shown.Lost && key != Shown.Key && _lastShape == Shown.Shape && Placing(Shown.ViewProjection, _lastViewProjection) is { } placement
            && !(steady && MovedAlone(placement)) && LeavesLittle(placement, frame.Window))
        {
            (BatchEnd, Placed, Placement) = (end, true, placement);
            return;
        }
        // A back that changes every frame (scrolling, fading) would cost its picture and the copy on top of itself. One
        // just come or changed after a rest, in a frame drawn whole, costs only the copy more: it is drawn into its
        // picture at once, rather than drawn whole in this frame and into its picture in the next (a battle's
        // background coming in under the loading screen's fade-out took two frames of its layers so).
        if (!steady && !(drawnWhole && settled) && (Shown.Lost || key != Shown.Key)) return;
        BatchEnd = end;
        // The picture shown stays kept, for a back that comes back to it, and the new one is drawn into the other.
        if (!Shown.Lost && key != Shown.Key)
        {
            _shown = 1 - _shown;
            Shown.Lost = true;
        }
    }

    /// <summary>
    /// A camera that a shake leaves moved, unscaled, stays so for many frames: its back is drawn again where it rests,
    /// once, rather than filtered and edged with strips of layers in every frame after. A zoom held is still placed,
    /// as a picture drawn zoomed in would leave most of the window to the layers while the camera zooms back out.
    /// </summary>
    static bool MovedAlone(RectF placement) => MathF.Abs(placement.Width - 2f) <= Tolerance && MathF.Abs(placement.Height - 2f) <= Tolerance;

    /// <summary>
    /// Where a picture drawn under the first camera falls under the second, in clip space, when the change is a
    /// scale and a move alone; null otherwise.
    /// </summary>
    static RectF? Placing(Matrix4x4 drawn, Matrix4x4 now)
    {
        if (!Matrix4x4.Invert(drawn, out var back)) return null;
        var m = back * now;
        if (MathF.Abs(m.M12) > Tolerance || MathF.Abs(m.M21) > Tolerance || MathF.Abs(m.M31) > Tolerance || MathF.Abs(m.M32) > Tolerance
            || MathF.Abs(m.M14) > Tolerance || MathF.Abs(m.M24) > Tolerance || MathF.Abs(m.M34) > Tolerance || MathF.Abs(m.M44 - 1f) > Tolerance
            || m.M11 <= Tolerance || m.M22 <= Tolerance)
            return null;
        return new RectF(m.M41 - m.M11, m.M42 - m.M22, 2f * m.M11, 2f * m.M22);
    }

    /// <summary>
    /// Fills <see cref="Uncovered"/> with the window's strips outside the placed picture (a pixel that it covers in
    /// part counts as uncovered); false when they are more than a small part of the window.
    /// </summary>
    bool LeavesLittle(RectF placement, XnaRectangle window)
    {
        float ToX(float clip) => window.X + (clip + 1f) / 2f * window.Width;
        float ToY(float clip) => window.Y + (1f - clip) / 2f * window.Height;
        var left = (int)System.Math.Clamp(MathF.Ceiling(ToX(placement.X) - Tolerance), window.Left, window.Right);
        var right = (int)System.Math.Clamp(MathF.Floor(ToX(placement.XMax) + Tolerance), left, window.Right);
        var top = (int)System.Math.Clamp(MathF.Ceiling(ToY(placement.YMax) - Tolerance), window.Top, window.Bottom);
        var bottom = (int)System.Math.Clamp(MathF.Floor(ToY(placement.Y) + Tolerance), top, window.Bottom);
        Uncovered.Clear();
        AddStrip(new XnaRectangle(window.Left, window.Top, window.Width, top - window.Top));
        AddStrip(new XnaRectangle(window.Left, bottom, window.Width, window.Bottom - bottom));
        AddStrip(new XnaRectangle(window.Left, top, left - window.Left, bottom - top));
        AddStrip(new XnaRectangle(right, top, window.Right - right, bottom - top));
        long area = 0;
        foreach (var strip in Uncovered) area += WindowMapping.Area(strip);
        if (area * MostUncovered <= WindowMapping.Area(window)) return true;
        Uncovered.Clear();
        return false;
    }

    void AddStrip(XnaRectangle strip)
    {
        if (!WindowMapping.IsEmpty(strip)) Uncovered.Add(strip);
    }

    /// <summary>The still back as drawn in the world, its camera aside: the window, its clear and the batches' states and vertices.</summary>
    static ulong Shape(FrameRecord frame, DrawList list, int end)
    {
        var h = ((ulong)(uint)frame.Window.GetHashCode() + 1) * Prime;
        if (frame.WindowClear is { } clear) h = Mix(h, (ulong)(uint)clear.GetHashCode());
        var vertices = list.Vertices;
        var indices = list.Indices;
        for (var b = list.Passes[0].FirstBatch; b < end; b++)
        {
            var batch = list.Batches[b];
            h = Mix(h, (ulong)(uint)batch.Texture.Id | (ulong)(uint)batch.Texture.Version << 32);
            h = Mix(h, (ulong)batch.Blend | (ulong)batch.Texture.Filter << 8 | (batch.Opaque ? 1UL << 16 : 0) | (ulong)(uint)batch.IndexCount << 32);
            if (batch.Clip is { } c) h = Mix(h, (ulong)(uint)c.GetHashCode());
            for (var k = batch.IndexStart; k < batch.IndexStart + batch.IndexCount; k++)
                foreach (var word in MemoryMarshal.Cast<Vertex, uint>(vertices.Slice(indices[k], 1))) h = Mix(h, word);
        }
        return h == 0 ? 1 : h;
    }

    /// <summary>The end of the first pass's leading batches whose items together cover the window's area; 0 when none.</summary>
    static int LeadingBatches(FrameRecord frame, int lastBatch)
    {
        if (frame.PassCount == 0 || frame.PassAt(0).Viewport != frame.Window || frame.PassAt(0).Clear is not null) return 0;
        var window = WindowMapping.Area(frame.Window);
        long covered = 0;
        for (var i = 0; i < frame.ItemCount; i++)
        {
            ref readonly var item = ref frame.ItemAt(i);
            if (item.Batch >= lastBatch) return 0;
            covered += WindowMapping.Area(item.Bounds);
            var batchEnds = i + 1 == frame.ItemCount || frame.ItemAt(i + 1).Batch != item.Batch;
            if (covered >= window && batchEnds) return item.Batch + 1;
        }
        return 0;
    }

    static ulong Key(FrameRecord frame, int end)
    {
        var h = ((ulong)(uint)frame.Window.GetHashCode() + 1) * Prime;
        if (frame.WindowClear is { } clear) h = Mix(h, (ulong)(uint)clear.GetHashCode());
        for (var i = 0; i < frame.ItemCount && frame.ItemAt(i).Batch < end; i++) h = Mix(h, frame.ItemAt(i).Hash);
        return h == 0 ? 1 : h;
    }

    static ulong Mix(ulong h, ulong word) => System.Numerics.BitOperations.RotateLeft(h ^ (word * 0xC2B2AE3D27D4EB4F), 31) * Prime;
}
