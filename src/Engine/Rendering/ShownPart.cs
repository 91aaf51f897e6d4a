namespace Engine;

/// <summary>
/// The part of a texture's rectangle that can show: its pixels that are not fully transparent, a pixel wider all
/// round, so that a quad cut to it draws exactly what the whole rectangle drew (the bilinear filter reads one pixel
/// past an edge at most, and a transparent pixel adds nothing in either blend). With a software renderer every pixel
/// a quad covers is processor time, transparent or not, and effects' frames and background layers are mostly margin.
/// </summary>
public static class ShownPart
{
    /// <summary>
    /// The rectangle (x, y from the top left) within the given one; the given one when nothing can be cut, and its
    /// top-left pixel alone when every pixel is transparent.
    /// </summary>
    public static (int X, int Y, int Width, int Height) Of(Texture texture, int x, int y, int width, int height)
    {
        x = System.Math.Clamp(x, 0, texture.Width);
        y = System.Math.Clamp(y, 0, texture.Height);
        width = System.Math.Clamp(width, 0, texture.Width - x);
        height = System.Math.Clamp(height, 0, texture.Height - y);
        if (width == 0 || height == 0) return (x, y, width, height);
        // Read where they lie: a decoded picture's pixels stay off the collected heap.
        var pixels = texture.PixelSpan;
        var stride = texture.Width * 4;
        // Each edge is found by reading inwards from it, so a picture costs about its margins, not its area.
        var top = y;
        while (top < y + height && RowClear(pixels, stride, top, x, width)) top++;
        if (top == y + height) return (x, y, 1, 1);
        var bottom = y + height - 1;
        while (RowClear(pixels, stride, bottom, x, width)) bottom--;
        var left = x;
        while (ColumnClear(pixels, stride, left, top, bottom)) left++;
        var right = x + width - 1;
        while (ColumnClear(pixels, stride, right, top, bottom)) right--;
        left = System.Math.Max(x, left - 1);
        top = System.Math.Max(y, top - 1);
        right = System.Math.Min(x + width - 1, right + 1);
        bottom = System.Math.Min(y + height - 1, bottom + 1);
        return (left, top, right - left + 1, bottom - top + 1);
    }

    static bool RowClear(ReadOnlySpan<byte> pixels, int stride, int row, int x, int width)
    {
        var start = row * stride + x * 4 + 3;
        for (var i = start; i < start + width * 4; i += 4)
            if (pixels[i] != 0) return false;
        return true;
    }

    static bool ColumnClear(ReadOnlySpan<byte> pixels, int stride, int column, int top, int bottom)
    {
        for (var row = top; row <= bottom; row++)
            if (pixels[row * stride + column * 4 + 3] != 0) return false;
        return true;
    }
}
