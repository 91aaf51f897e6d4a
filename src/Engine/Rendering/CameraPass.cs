using System.Numerics;

namespace Engine;

/// <summary>The draws of one camera: its view-projection, its rectangle on the screen and its batches.</summary>
public sealed class CameraPass(string name, Matrix4x4 viewProjection, RectF pixelRect, Color? clearColor, int firstBatch)
{
    public string Name { get; } = name;

    /// <summary>World to clip space (-1..1, y up).</summary>
    public Matrix4x4 ViewProjection { get; } = viewProjection;

    /// <summary>Where the camera draws, in screen pixels (origin at the bottom left).</summary>
    public RectF PixelRect { get; } = pixelRect;

    public Color? ClearColor { get; } = clearColor;

    public int FirstBatch { get; } = firstBatch;

    public int BatchCount { get; internal set; }
}
