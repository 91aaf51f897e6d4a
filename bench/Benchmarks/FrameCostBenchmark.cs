/*
 * Builds a clipped scroll list of 1,000 rows in a headless host and measures the cost of a frame
 * while a scripted pointer drags and releases it. ScrollList creates the scene and returns the
 * panel and view, which Run reads after measuring to check that the list really moved. The gesture
 * depends on a frame counter that runs on through warm-up and samples.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Widgets;

namespace Benchmarks;

/// <summary>
/// CPU time and allocations of whole headless frames (step and draw-list recording) on a busy screen,
/// against the 16.7 ms that one frame has at 60 frames a second.
/// </summary>
static class FrameCostBenchmark
{
    const double Budget = 1.0 / 60.0;

    public static void Run()
    {
        using var host = new HeadlessHost();
        var list = ScrollList(host, rows: 1000);
        // Press on the list, drag it upward over a few frames, let go and let it glide.
        var start = new Vector2(640, 300);
        var frames = 0;
        // One gesture lasts 120 frames: press at 0, moves of 18 units a frame up to 342 at frame
        // 19, release at 360 on frame 20, then 99 frames without input. Input is queued before
        // Step so that the same frame can handle it.
        Action frame = () =>
        {
            var phase = frames++ % 120;
            if (phase == 0) host.Input.PointerDown(Input.MousePointer, start);
            else if (phase < 20) host.Input.PointerMove(Input.MousePointer, start + new Vector2(0, phase * 18));
            else if (phase == 20) host.Input.PointerUp(Input.MousePointer, start + new Vector2(0, 360));
            host.Step(1f / 60f);
            host.Render();
        };
        // 120 operations per sample match the gesture's length, so each sample covers one whole
        // cycle and the samples stay comparable. Changing one number means changing the other.
        var sample = Harness.Measure(frame, opsPerSample: 120, samples: 9);
        // Looks only at the state after the last sample; the figure is still reported after the
        // warning.
        if (list.Panel.ClipOffset == Vector2.Zero && !list.View.IsDragging)
            Console.WriteLine("frame cost: the list did not move; the figure below is of an idle list");
        // The ratio is the share of the frame budget used: the 0.125 limit is about 2.1 ms of 16.7
        // ms.
        Report.Line("frame cost: widget scroll list of 1,000 rows, dragged and flung",
            $"{sample.SecondsPerOp * 1000:0.000} ms, {sample.BytesPerOp:N0} B allocated per frame",
            $"{Budget * 1000:0.0} ms budget", sample.SecondsPerOp / Budget, "<= 0.125; allocations: goal under 1 KB");
    }

    sealed record Built(Panel Panel, ScrollView View);

    static Built ScrollList(HeadlessHost host, int rows)
    {
        var root = UiRoot.Create(manualHeight: 720);
        var atlas = new AtlasBuilder("Bench")
            .Add("row", TextureFactory.RoundedRect(32, 32, 8, Color.White, "row"), SpriteBorder.All(10))
            .Build();
        var view = new SceneObject("List", root.Object);
        var panel = view.AddComponent<Panel>();
        panel.Clipping = Clipping.Clip;
        panel.BaseClipRegion = new Vector4(0, 0, 600, 600);
        var scroll = view.AddComponent<ScrollView>();
        var grid = new SceneObject("Grid", view).AddComponent<Grid>();
        grid.CellWidth = 580;
        grid.CellHeight = 64;
        grid.MaxPerLine = 1;
        // 268 is half the clip height less half a cell, 300 - 32.
        grid.Transform.LocalPosition = new Vector3(0, 268, 0);
        for (var i = 0; i < rows; i++)
        {
            var row = new SceneObject($"Row{i:D4}", grid.Object).AddComponent<Sprite>();
            row.Atlas = atlas;
            row.SpriteName = "row";
            row.Kind = SpriteKind.Sliced;
            row.Size = new Vector2(560, 56);
            row.Color = i % 2 == 0 ? new Color(0.3f, 0.35f, 0.5f) : new Color(0.25f, 0.3f, 0.45f);
            // The scroll view's own object gets no collider here, so the rows carry one, with a
            // DragScrollView beside it.
            row.AddComponent<BoxCollider>();
            row.AddComponent<DragScrollView>();
            var label = new SceneObject("Name", row.Object).AddComponent<Label>();
            label.FontSize = 24;
            label.Depth = 1;
            label.Overflow = LabelOverflow.ResizeFreely;
            label.Text = $"第{i + 1}名 Player {i + 1}";
        }
        // The loop gives rows no position, so the grid is laid out once all exist. Two frames then
        // run before anything is measured.
        grid.Reposition();
        host.StepFrames(2);
        return new Built(panel, scroll);
    }
}
