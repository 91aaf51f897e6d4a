using System.Numerics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Engine.MonoGame.Tests;

/// <summary>
/// An opaque outline is drawn as one picture under each glyph, where an outline seen through (here a hair short of
/// opaque) is the glyph drawn eight times, moved its width in each direction: in the window, filtered by the device
/// at the scales the interface draws text at, the two look alike.
/// </summary>
[Collection(GraphicsThread.Collection)]
public sealed class OutlinedTextTests
{
    readonly GraphicsThread _graphics;

    public OutlinedTextTests(GraphicsThread graphics) => _graphics = graphics;

    static readonly Font Shipped = Font.LoadShipped(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"))
        ?? throw new InvalidOperationException("shipped fonts missing from the test output");

    [Theory]
    [InlineData(11, 1f, 12f / 11)]
    [InlineData(26, 1f, 29f / 26)]
    [InlineData(30, 2f, 1f)]
    [InlineData(20, 1.5f, 1f)]
    public void An_opaque_outline_drawn_as_one_picture_looks_as_its_eight_moved_copies(int size, float width, float scale)
    {
        var (mean, most) = _graphics.Run(device =>
        {
            var opaque = new TextSettings { Size = size, OutlineColor = Color.Black, OutlineWidth = width };
            var one = Draw(device, opaque, scale);
            var eight = Draw(device, opaque with { OutlineColor = Color.Black.WithAlpha(0.9999f) }, scale);
            // The pixels the text touches in either: the window's corner shows the clear colour.
            var touched = Enumerable.Range(0, one.Length).Where(i => one[i] != one[0] || eight[i] != one[0]).ToArray();
            return (Mean: touched.Average(i => Distance(one[i], eight[i])), Most: touched.Max(i => Distance(one[i], eight[i])));
        });
        // The device filters the one picture where it filtered each copy before the eight were laid together: at an
        // edge between pixels, or where two edges lie a pixel apart, the copies cover a little more (up to about
        // 0.45 of a pixel's coverage); over the text a few levels of 255 on average, alike to the eye.
        Assert.True(mean <= 12 && most <= 128, $"the text's pixels {mean:0.0} levels off on average, {most} at most");
    }

    static XnaColor[] Draw(Microsoft.Xna.Framework.Graphics.GraphicsDevice device, TextSettings settings, float scale)
    {
        var display = new Display();
        display.SetSize(GraphicsThread.Width, GraphicsThread.Height);
        var list = new DrawList();
        list.BeginCamera("Text", Matrix4x4.CreateOrthographicOffCenter(0, GraphicsThread.Width, -GraphicsThread.Height, 0, -1, 1),
            new RectF(0, 0, GraphicsThread.Width, GraphicsThread.Height), new Color(0.6f, 0.55f, 0.5f));
        var layout = Shipped.Layout("12646/13240 格挡 -594", settings);
        layout.Draw(list, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(10.3f, -20.6f, 0), Color.White, scale);
        using var renderer = new DrawListRenderer(device);
        renderer.Draw(list, display, mustPresent: true);
        var pixels = new XnaColor[GraphicsThread.Width * GraphicsThread.Height];
        device.GetBackBufferData(pixels);
        return pixels;
    }

    static int Distance(XnaColor a, XnaColor b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
}
