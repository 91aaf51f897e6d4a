using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame;

/// <summary>
/// Finds out whether the window's back buffer still holds the frame last presented when the next frame starts, as
/// Mesa's software renderer keeps it (its present copies the buffer out) and most GPU drivers do not. Before a
/// present, the two pixels of the corner are changed in their lowest bits, each by a step of its own; after it, they
/// are read back. Both marks found again settle that the buffer is kept: a buffer that held an older frame would have
/// to differ from this one by the two steps at once, where neighbouring pixels of a fade or a still picture change
/// alike. A mark lost settles that it is not, as do ten presents whose corner took no mark. One present settles it,
/// so that the boot's second frame, the first after the window has its size, already draws only what changed.
/// </summary>
sealed class BackBufferProbe
{
    const string Category = "Window";
    const int Tries = 10;
    static readonly byte[] Steps = [1, 2];
    public static readonly XnaRectangle Corner = new(0, 0, Steps.Length, 1);

    readonly GraphicsDevice _device;
    readonly XnaColor[] _drawn = new XnaColor[Steps.Length], _mark = new XnaColor[Steps.Length], _found = new XnaColor[Steps.Length];
    bool _marked;
    int _unmarked;

    public BackBufferProbe(GraphicsDevice device) => _device = device;

    /// <summary>True once the back buffer is known to be kept between presents, false once known not to be, null until then.</summary>
    public bool? Kept { get; private set; }

    /// <summary>
    /// Just before a present: marks the corner, painting each of its pixels with <paramref name="paint"/> in a colour
    /// its own step away in each channel from what the frame left there.
    /// </summary>
    public void Mark(Action<XnaRectangle, XnaColor> paint)
    {
        if (Kept is not null || _marked) return;
        Read(_drawn);
        for (var i = 0; i < Steps.Length; i++)
        {
            var (pixel, step) = (_drawn[i], Steps[i]);
            paint(new XnaRectangle(i, 0, 1, 1), new XnaColor((byte)(pixel.R ^ step), (byte)(pixel.G ^ step), (byte)(pixel.B ^ step), (byte)255));
        }
        Read(_mark);
        // The first presents may go to a buffer the window has not sized yet, which takes no drawing.
        if (Same(_mark, _drawn))
        {
            if (++_unmarked == Tries) Settle(false, $"the corner took no mark in {Tries} presents");
            return;
        }
        _marked = true;
    }

    /// <summary>At the start of the frame after a marked present: true when this look settles that the back buffer is kept.</summary>
    public bool Look()
    {
        if (!_marked) return false;
        _marked = false;
        Read(_found);
        if (!Same(_found, _mark))
        {
            Settle(false, "a present leaves other pixels in it");
            return false;
        }
        Settle(true, "each frame draws only what changed straight into it");
        return true;
    }

    void Read(XnaColor[] into) => _device.GetBackBufferData(Corner, into, 0, into.Length);

    static bool Same(XnaColor[] a, XnaColor[] b)
    {
        for (var i = 0; i < a.Length; i++)
            if (a[i] != b[i]) return false;
        return true;
    }

    void Settle(bool kept, string why)
    {
        Kept = kept;
        Log.Info(Category, kept ? $"the back buffer is kept between presents: {why}" : $"the back buffer is not kept between presents ({why}): frames are drawn into a kept picture and copied to it");
    }
}
