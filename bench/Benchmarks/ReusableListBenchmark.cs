using System.Numerics;
using Engine;
using Widgets;

namespace Benchmarks;

/// <summary>
/// The reusable list panel over 10,000 entries in a ten-row view, flung again and again: the rows it makes stay within
/// the view and its spares, and whole headless frames (step and draw-list recording) are timed against the 16.7 ms
/// that one frame has at 60 frames a second.
/// </summary>
static class ReusableListBenchmark
{
    const int Entries = 10_000;
    const int RowHeight = 60;
    const int ViewRows = 10;
    /// <summary>The view's rows, one cut in half at each edge, and two spares kept at each end.</summary>
    const int Bound = ViewRows + 1 + 4;
    const double Budget = 1.0 / 60.0;

    sealed class Names : OrlinUIReusableListAnimator<int>;

    sealed class Rows : OrlinUIReusableList<int>.IVisualizer
    {
        public int Made;

        public SceneObject CreateWidget(SceneObject widgetsHolder)
        {
            Made++;
            var row = new SceneObject("row", widgetsHolder);
            var sprite = row.AddComponent<Sprite>();
            sprite.Pivot = Pivot.TopLeft;
            sprite.Size = new Vector2(560, RowHeight - 4);
            var label = new SceneObject("Name", row).AddComponent<Label>();
            label.FontSize = 24;
            label.Depth = 1;
            label.Size = new Vector2(520, 30);
            label.Transform.LocalPosition = new Vector3(280, -RowHeight / 2, 0);
            return row;
        }

        public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

        public void SetData(SceneObject widget, int data) => widget.Children[0].GetComponent<Label>()!.Text = $"第{data + 1}名 Player {data + 1}";

        public void ClearData(SceneObject widget) { }
    }

    public static void Run()
    {
        using var host = new HeadlessHost();
        var root = UiRoot.Create(manualHeight: 720);
        var list = new SceneObject("List", root.Object);
        list.AddComponent<Panel>();
        var clip = new SceneObject("Clip", list).AddComponent<Panel>();
        clip.Clipping = Clipping.Clip;
        clip.BaseClipRegion = new Vector4(280, -ViewRows * RowHeight / 2f, 560, ViewRows * RowHeight);
        clip.AddComponent<ScrollView>();
        var holder = new SceneObject("Holder", clip.Object);
        holder.AddComponent<Table>().Columns = 1;
        var names = list.AddComponent<Names>();
        var rows = new Rows();
        (names.Clipper, names.WidgetsHolder, names.Visualizer) = (clip, holder, rows);
        names.Init();
        for (var i = 0; i < Entries; i++) names.DataList!.Add(i);
        names.EnterScreen(null, false, false, false);
        host.StepFrames(2);

        var view = names.ScrollView!;
        var frames = 0;
        var direction = 1;
        Action frame = () =>
        {
            // A fling every two seconds: a quick drag, then the glide; turn back when the far end comes near.
            var phase = frames++ % 120;
            if (phase == 0)
            {
                if (names.DataList!.FirstCreatedDataIndex > Entries - 500) direction = -1;
                else if (names.DataList.FirstCreatedDataIndex < 500) direction = 1;
                view.Press(true);
            }
            else if (phase < 4) view.Drag(new Vector2(0, direction * 400));
            else if (phase == 4) view.Press(false);
            host.Step(1f / 60f);
            host.Render();
        };
        var sample = Harness.Measure(frame, opsPerSample: 120, samples: 9);
        var far = names.DataList!.FirstCreatedDataIndex;
        if (far < ViewRows) Console.WriteLine("reusable list: the list did not move; the figures below are of an idle list");
        Report.Line($"reusable list of {Entries:N0} entries, flung: rows made",
            $"{rows.Made} rows (reached entry {far:N0})", $"{Bound} rows in view and spares", rows.Made / (double)Bound, "<= 1.00");
        Report.Line($"frame cost: reusable list of {Entries:N0} entries, flung",
            $"{sample.SecondsPerOp * 1000:0.000} ms, {sample.BytesPerOp:N0} B allocated per frame",
            $"{Budget * 1000:0.0} ms budget", sample.SecondsPerOp / Budget, "<= 0.125; allocations: goal under 1 KB");
    }
}
