using System.Numerics;

namespace Engine;

/// <summary>
/// The draws of one camera: its view-projection, its rectangle on the screen and its batches.
/// The draw list reuses its passes from frame to frame, as it does its vertices.
/// </summary>
public sealed class CameraPass
{
    public string Name { get; private set; } = "";

    /// <summary>World to clip space (-1..1, y up).</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>Where the camera draws, in screen pixels (origin at the bottom left).</summary>
    public RectF PixelRect { get; private set; }

    public Color? ClearColor { get; private set; }

    public int FirstBatch { get; private set; }

    public int BatchCount { get; internal set; }

    /// <summary>
    /// The first index of the list whose triangles can show: what the pass draws before it (its clear included) lies
    /// under an opaque quad that covers the whole pass. 0 when nothing is hidden so.
    /// </summary>
    public int FirstShownIndex { get; internal set; }

    /// <summary>True when an opaque quad over the whole pass hides its clear colour.</summary>
    public bool ClearHidden { get; internal set; }

    internal void Regroup(int firstBatch, int batchCount) => (FirstBatch, BatchCount) = (firstBatch, batchCount);

    internal void Begin(string name, Matrix4x4 viewProjection, RectF pixelRect, Color? clearColor, int firstBatch)
    {
        Name = name;
        ViewProjection = viewProjection;
        PixelRect = pixelRect;
        ClearColor = clearColor;
        FirstBatch = firstBatch;
        BatchCount = 0;
        FirstShownIndex = 0;
        ClearHidden = false;
    }
}
