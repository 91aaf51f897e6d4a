using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using Sheet = Engine.MonoGame.Tests.KeptPictureTests.Sheet;

namespace Engine.MonoGame.Tests;

/// <summary>
/// A box whose top layer changes every frame over layers that do not (a portrait's pulsing warning over its frame,
/// picture and bar) is drawn from a kept picture of its lower layers, and must show what the whole frame drawn afresh
/// shows, pixel for pixel; a lower layer's change drops the kept part.
/// </summary>
[Collection(GraphicsThread.Collection)]
public sealed class KeptBoxesTests(GraphicsThread graphics)
{
    static Sheet Add(string name, Texture texture, RectF rect, int order)
    {
        var sheet = new SceneObject(name).AddComponent<Sheet>();
        (sheet.Tex, sheet.Rect, sheet.SortingOrder) = (texture, rect, order);
        return sheet;
    }

    static Texture Pattern()
    {
        var texture = new Texture(29, 17, "back");
        for (var y = 0; y < texture.Height; y++)
            for (var x = 0; x < texture.Width; x++)
                texture.SetPixel(x, y, new Color((x * 5 % 29) / 29f, (y * 3 % 17) / 17f, ((x + y) % 4) / 4f));
        texture.MarkChanged();
        return texture;
    }

    [Fact]
    public void A_box_whose_top_layer_changes_every_frame_is_drawn_from_its_kept_lower_layers_as_afresh_until_a_lower_layer_changes()
    {
        graphics.Run(device =>
        {
            using var host = new HeadlessHost(GraphicsThread.Width, GraphicsThread.Height);
            using var kept = new DrawListRenderer(device);
            using var afresh = new DrawListRenderer(device);
            var camera = new SceneObject("World").AddComponent<Camera>();
            camera.OrthographicSize = GraphicsThread.Height / 2f;
            Add("Back", Pattern(), new RectF(-170, -100, 340, 200), 0);
            var box = new RectF(-100, 20, 60, 60);
            Add("Frame", TextureFactory.RoundedRect(16, 16, 4, new Color(0.8f, 0.7f, 0.3f, 0.8f), "frame"), box, 1);
            var portrait = Add("Portrait", TextureFactory.Circle(32, new Color(0.9f, 0.5f, 0.4f), "portrait"), new RectF(-96, 24, 52, 52), 2);
            Add("Bar", TextureFactory.Solid(new Color(0.1f, 0.9f, 0.2f, 0.9f), name: "bar"), new RectF(-100, 20, 60, 8), 3);
            var warning = Add("Warning", TextureFactory.Circle(32, new Color(1f, 0.1f, 0.1f), "warning"), box, 4);
            warning.Blend = BlendMode.Additive;

            void Present() { kept.Draw(host.Render(), host.Display, mustPresent: true); kept.Presenting(); device.Present(); }
            for (var i = 0; i < 6 && kept.BackBufferKept is null; i++) Present();
            Assert.True(kept.BackBufferKept, "the software renderer under Xvfb keeps the window's back buffer between presents");

            var failures = new List<string>();
            var fromKept = new List<int>();
            for (var frame = 0; frame < 10; frame++)
            {
                warning.Tint = new Color(1f, 1f, 1f, 0.2f + frame % 5 * 0.15f);
                // A lower layer of the box changes once: its kept part no longer holds what lies under the warning.
                if (frame == 5) portrait.Tint = new Color(0.6f, 0.6f, 1f);
                kept.Draw(host.Render(), host.Display, mustPresent: true);
                fromKept.Add(kept.FromKeptBoxes);
                var incremental = new XnaColor[GraphicsThread.Width * GraphicsThread.Height];
                device.GetBackBufferData(incremental);
                afresh.Invalidate();
                afresh.Draw(host.Render(), host.Display, mustPresent: true);
                var whole = new XnaColor[incremental.Length];
                device.GetBackBufferData(whole);
                var differ = Enumerable.Range(0, whole.Length).Count(i => whole[i] != incremental[i]);
                if (differ > 0) failures.Add($"frame {frame}: {differ} pixels differ");
                kept.Presenting();
                device.Present();
            }
            Assert.True(failures.Count == 0, string.Join('\n', failures));
            // The first frame finds the box as it was, the second keeps it, the next draw from it; the portrait's change
            // draws the box as usual, the frame after keeps it again and the rest draw from it.
            Assert.Equal([0, 0, 1, 1, 1, 0, 0, 1, 1, 1], fromKept);
        });
    }
}
