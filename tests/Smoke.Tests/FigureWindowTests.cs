/*
 * Takes two screenshots of the figures sample, at 3 and at 25 frames, and compares pixel sets
 * instead of stored pictures. Figure separates each half of the screen from the background colour,
 * and the sets then serve to check size, mirror symmetry, cloth colour and, between the two shots,
 * movement.
 */
using Engine;

namespace Smoke.Tests;

public sealed class FigureWindowTests
{
    [Fact]
    public void Two_generated_figures_attack_each_other_in_the_window_one_mirrored()
    {
        using var dir = new TempFolder();
        // Both runs share the folder, so the file names must differ.
        var early = BuiltClient.SampleShot(dir, "figures", "early.png", frames: 3);
        var late = BuiltClient.SampleShot(dir, "figures", "late.png", frames: 25);

        foreach (var shot in new[] { early, late })
        {
            // The corner pixel stands for the whole background; a figure reaching it would spoil
            // both sets.
            var background = shot.GetPixel(5, 5);
            var left = Figure(shot, background, 0, 640);
            var right = Figure(shot, background, 640, 1280);
            Assert.True(left.Count > 3000 && right.Count > 3000, $"figures of {left.Count} and {right.Count} pixels");
            // The same body playing the same animation: the left one is the right one turned about the middle.
            var mirrored = right.Select(p => (1279 - p.X, p.Y)).ToHashSet();
            // Shared pixels over all pixels covered by either: two sets of 4000 sharing 3600 give
            // 3600 / 4400, about 0.82, and pass; sharing 3500 gives 0.78 and fails.
            var overlap = left.Count(mirrored.Contains) / (float)left.Union(mirrored).Count();
            Assert.True(overlap > 0.8f, $"the figures overlap by {overlap:P0} when mirrored");
            // Each wears its own look: the crimson cloth on the left, the azure on the right.
            Assert.True(Count(shot, left, IsCrimson) > 300 && Count(shot, right, IsCrimson) == 0, "crimson figure on the left");
            Assert.True(Count(shot, right, IsAzure) > 300 && Count(shot, left, IsAzure) == 0, "azure figure on the right");
        }
        var moved = Figure(early, early.GetPixel(5, 5), 640, 1280).ToHashSet();
        // Leaves the pixels covered in exactly one of the shots, so an unmoved figure would leave
        // none.
        moved.SymmetricExceptWith(Figure(late, late.GetPixel(5, 5), 640, 1280));
        Assert.True(moved.Count > 500, "the figures are animated");
    }

    static List<(int X, int Y)> Figure(Texture shot, Color background, int x0, int x1)
    {
        var found = new List<(int, int)>();
        for (var y = 0; y < shot.Height; y++)
        for (var x = x0; x < x1; x++)
            if (Distance(shot.GetPixel(x, y), background) > 0.1f) found.Add((x, y));
        return found;
    }

    static int Count(Texture shot, List<(int X, int Y)> pixels, Func<Color, bool> test) => pixels.Count(p => test(shot.GetPixel(p.X, p.Y)));

    static bool IsCrimson(Color c) => Distance(c, new Color(0.75f, 0.12f, 0.12f)) < 0.08f;

    static bool IsAzure(Color c) => Distance(c, new Color(0.15f, 0.35f, 0.85f)) < 0.08f;

    /// <summary>
    /// The largest difference in a single channel, so a limit of 0.08 binds red, green and blue
    /// separately.
    /// </summary>
    static float Distance(Color a, Color b) => MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));
}
