using Engine;

namespace Smoke.Tests;

/// <summary>
/// The art sample (<c>--sample art</c>): generated pieces read from the shipped bundles and drawn by the window. A
/// layout point (x, y) is the screenshot pixel (640 + x, 360 - y).
/// </summary>
public sealed class ArtWindowTests
{
    static readonly Color[] CardRims = [new(0.25f, 0.5f, 0.92f), new(0.65f, 0.3f, 0.88f), new(0.98f, 0.72f, 0.18f), new(0.9f, 0.22f, 0.2f), new(0.3f, 0.75f, 0.35f)];

    [Fact]
    public void Cards_and_icons_sit_in_their_rarity_frames_and_the_effects_play()
    {
        using var dir = new TempFolder();
        var early = BuiltClient.SampleShot(dir, "art", "early.png", frames: 3);
        var late = BuiltClient.SampleShot(dir, "art", "late.png", frames: 60);
        var again = BuiltClient.SampleShot(dir, "art", "again.png", frames: 60);
        var log = File.ReadAllLines(dir.File(AppSession.LogFileName));
        Assert.DoesNotContain(log, l => l.Contains("[ERROR]", StringComparison.Ordinal) || l.Contains("not in the streaming assets", StringComparison.Ordinal));

        for (var i = 0; i < CardRims.Length; i++)
        {
            var (x, y) = (640 + 90 + i * 118 - 50, 360 - 190);
            Assert.True(Near(late.GetPixel(x, y), CardRims[i]), $"card {i} rim {late.GetPixel(x, y)}");
            // The portrait inside the frame is a picture, not one flat colour.
            Assert.True(Colours(late, x + 10, x + 96, y - 45, y + 45) > 40, $"card {i} portrait");
        }
        for (var i = 0; i < 8; i++)
            Assert.True(Colours(late, 640 + 70 + i * 74 - 28, 640 + 70 + i * 74 + 28, 300 - 28, 300 + 28) > 6, $"icon {i}");
        // The battle background fills its box, and its looping effects move between the two shots: the sample steps
        // its clock by frames, so the shots are 57 frames of game time apart however busy the machine is.
        Assert.True(Colours(late, 40, 580, 60, 360) > 40);
        Assert.True(Changed(early, late) > 300, $"{Changed(early, late)} pixels of the effects changed");
        Assert.Equal(0, Changed(late, again));
    }

    /// <summary>How many pixels of the battle background's box differ between the shots.</summary>
    static int Changed(Texture a, Texture b)
    {
        var changed = 0;
        for (var y = 52; y < 368; y++)
        for (var x = 28; x < 592; x++)
            if (!Near(a.GetPixel(x, y), b.GetPixel(x, y))) changed++;
        return changed;
    }

    /// <summary>How many distinct colours (to 1/16) the box holds.</summary>
    static int Colours(Texture shot, int x0, int x1, int y0, int y1)
    {
        var seen = new HashSet<(int, int, int)>();
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
        {
            var c = shot.GetPixel(x, y);
            seen.Add(((int)(c.R * 16), (int)(c.G * 16), (int)(c.B * 16)));
        }
        return seen.Count;
    }

    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) < 0.12f && MathF.Abs(a.G - b.G) < 0.12f && MathF.Abs(a.B - b.B) < 0.12f;
}
