using System.Numerics;
using Engine;
using Widgets;

namespace Benchmarks;

/// <summary>
/// Bytes allocated per headless frame (step and draw-list recording) by a screen of 30 labels: left alone, under a
/// scale that changes every frame, and with new text every frame (counters, flying numbers). The texts are made
/// before measuring, so only the labels' own work is counted.
/// </summary>
static class LabelBenchmark
{
    const int Labels = 30;
    const double Goal = 1024;

    public static void Run()
    {
        Measure("30 labels, static", (_, _) => { });
        Measure("30 labels, scale changing every frame", (group, frame) =>
            group.Transform.LocalScale = new Vector3(1f + 0.2f * MathF.Sin(frame * 0.1f)));
        var texts = Enumerable.Range(0, 997).Select(i => $"伤害 -{i * 37 % 10000}").ToArray();
        Measure("30 labels, new text every frame", (group, frame) =>
        {
            for (var i = 0; i < group.Children.Count; i++)
                group.Children[i].GetComponent<Label>()!.Text = texts[(frame + i * 31) % texts.Length];
        });
    }

    static void Measure(string what, Action<SceneObject, int> change)
    {
        using var host = new HeadlessHost();
        var root = UiRoot.Create(manualHeight: Display.DesignHeight);
        var group = new SceneObject("Numbers", root.Object);
        for (var i = 0; i < Labels; i++)
        {
            var label = new SceneObject($"Label{i}", group).AddComponent<Label>();
            label.Overflow = LabelOverflow.ResizeFreely;
            label.FontSize = 22;
            label.Text = $"伤害 -{i * 37}";
            label.Transform.LocalPosition = new Vector3(-500 + i % 5 * 200, 300 - i / 5 * 90, 0);
        }
        var frames = 0;
        Action frame = () =>
        {
            change(group, frames++);
            host.Step(1f / 60f);
            host.Render();
        };
        var sample = Harness.Measure(frame, opsPerSample: 120, samples: 9);
        Report.Line($"label allocations: {what}", $"{sample.BytesPerOp:N0} B allocated per frame, {sample.SecondsPerOp * 1000:0.000} ms",
            "1 KB per frame", sample.BytesPerOp / Goal, "<= 1.00");
    }
}
