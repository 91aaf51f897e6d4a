using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame;

/// <summary>
/// Finds out whether the window's back buffer still holds the frame last presented when the next frame starts, as
/// Mesa's software renderer keeps it (its present copies the buffer out) and most GPU drivers do not. Before a
/// present, the corner pixel is changed in its lowest bits; after it, the pixel is read back. Two such marks found
/// again settle that the buffer is kept; one lost settles that it is not, as do ten presents whose corner took no mark.
/// </summary>
sealed class BackBufferProbe
{
    const string Category = "Window";
    const int Checks = 2, Tries = 10;
    public static readonly XnaRectangle Corner = new(0, 0, 1, 1);

    readonly GraphicsDevice _device;
    readonly XnaColor[] _pixel = new XnaColor[1];
    XnaColor? _mark;
    int _found, _unmarked;

    public BackBufferProbe(GraphicsDevice device) => _device = device;

    /// <summary>True once the back buffer is known to be kept between presents, false once known not to be, null until then.</summary>
    public bool? Kept { get; private set; }

    /// <summary>
    /// Just before a present: marks the corner, painting it with <paramref name="paint"/> in a colour a step away in
    /// each channel from what the frame left there.
    /// </summary>
    public void Mark(Action<XnaRectangle, XnaColor> paint)
    {
        if (Kept is not null || _mark is not null) return;
        var drawn = Read();
        var step = (byte)(_found + 1);
        paint(Corner, new XnaColor((byte)(drawn.R ^ step), (byte)(drawn.G ^ step), (byte)(drawn.B ^ step), (byte)255));
        var mark = Read();
        // The first presents may go to a buffer the window has not sized yet, which takes no drawing.
        if (mark == drawn)
        {
            if (++_unmarked == Tries) Settle(false, $"the corner took no mark in {Tries} presents");
            return;
        }
        _mark = mark;
    }

    /// <summary>At the start of the frame after a marked present: true when this look settles that the back buffer is kept.</summary>
    public bool Look()
    {
        if (_mark is not { } mark) return false;
        _mark = null;
        if (Read() != mark)
        {
            Settle(false, "a present leaves other pixels in it");
            return false;
        }
        if (++_found < Checks) return false;
        Settle(true, "each frame draws only what changed straight into it");
        return true;
    }

    XnaColor Read()
    {
        _device.GetBackBufferData(Corner, _pixel, 0, 1);
        return _pixel[0];
    }

    void Settle(bool kept, string why)
    {
        Kept = kept;
        Log.Info(Category, kept ? $"the back buffer is kept between presents: {why}" : $"the back buffer is not kept between presents ({why}): frames are drawn into a kept picture and copied to it");
    }
}
