using Engine;

namespace Smoke.Tests;

/// <summary>Counts of a screenshot's pixels that pass a colour test, within a rectangle.</summary>
static class ShotPixels
{
    public static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y))) n++;
        return n;
    }
}
