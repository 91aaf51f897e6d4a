using System.Numerics;

namespace Engine.MonoGame.Tests;

/// <summary>
/// A frame recorded beside the one before it, whose batches that draw as before take their items from it, comes out
/// as the same frame recorded afresh, and its items match the frame before's as that one's do, whatever changed: a
/// batch moved along the list, a sheet moved, tinted, faded out or its picture changed.
/// </summary>
public sealed class FrameRecordTests
{
    [Fact]
    public void A_frame_recorded_from_the_one_before_is_the_frame_recorded_afresh()
    {
        using var host = new HeadlessHost(GraphicsThread.Width, GraphicsThread.Height);
        new SceneObject("World").AddComponent<Camera>().OrthographicSize = GraphicsThread.Height / 2f;
        var (first, second) = (TextureFactory.Solid(Color.White, name: "first"), TextureFactory.Solid(new Color(0.2f, 0.4f, 0.6f), name: "second"));
        KeptPictureTests.Sheet Add(Texture texture, RectF rect, int order)
        {
            var sheet = new SceneObject("Sheet").AddComponent<KeptPictureTests.Sheet>();
            (sheet.Tex, sheet.Rect, sheet.SortingOrder) = (texture, rect, order);
            return sheet;
        }
        Add(first, new RectF(-170, -100, 340, 200), 0);
        // Of one picture with the sheet under it, so one batch with it while shown: the batch after it moves along.
        var joined = Add(first, new RectF(-60, -40, 30, 30), 1);
        var later = Add(second, new RectF(10, 10, 40, 20), 2);
        var arm = new SceneObject("Arm").AddComponent<KeptPictureTests.Figure>();
        (arm.Tex, arm.SortingOrder) = (second, 3);
        Action[] changes =
        [
            () => { },
            () => joined.Object.SetActive(false),
            () => { },
            () => joined.Object.SetActive(true),
            () => later.Transform.LocalPosition = new Vector3(0.5f, -3.25f, 0),
            () => later.Tint = new Color(1f, 0.5f, 0.5f),
            () => later.Tint = new Color(1f, 0.5f, 0.5f, 0f),
            () => arm.Turn = 0.25f,
            () => second.MarkChanged(),
            () => later.Tint = Color.White,
        ];
        var (now, before, fresh) = (new FrameRecord(), new FrameRecord(), new FrameRecord());
        foreach (var change in changes)
        {
            change();
            host.Step(1f / 60f);
            var list = host.Render();
            fresh.Record(list, host.Display);
            now.Record(list, host.Display, before);

            Assert.Equal(fresh.Pixels, now.Pixels);
            Assert.Equal(Enumerable.Range(0, fresh.BatchCount).Select(b => fresh.BatchAt(b)), Enumerable.Range(0, now.BatchCount).Select(b => now.BatchAt(b)));
            Assert.Equal(Enumerable.Range(0, fresh.ItemCount).Select(i => fresh.ItemAt(i)), Enumerable.Range(0, now.ItemCount).Select(i => now.ItemAt(i)));
            // And each of its items matches the frame before's as the fresh one's do.
            for (var i = 0; i < now.ItemCount; i++)
                Assert.Equal(Enumerable.Range(0, before.ItemCount).Select(j => fresh.SameItem(i, before, j)), Enumerable.Range(0, before.ItemCount).Select(j => now.SameItem(i, before, j)));
            (now, before) = (before, now);
        }
    }
}
