using Engine;

namespace Smoke.Tests;

/// <summary>The battle sample (<c>--sample battle</c>): a guest's stand-in battle played in the battle scene.</summary>
public sealed class BattleSampleTests
{
    [Fact]
    public void The_battle_sample_plays_a_stand_in_battle_with_the_fighters_on_both_sides_under_the_hud()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "battle.png", 45, "--sample", "battle");
        var log = run.LogText;
        Assert.Matches(@"computed a 6-vs-6 battle \(seed -?\d+\): \d+ rounds", log);
        Assert.Contains("Battle progress state: Fight", log);
        // The embedded stand-in publishes a resource root; the round's bundles and sounds load from the package or
        // from the game's own templates, with no failed fetch and no sound taken for missing.
        Assert.Matches(@"resources on http://127\.0\.0\.1:\d+/", log);
        Assert.DoesNotContain(run.Log, l => l.StartsWith("[WARN] [Web]", StringComparison.Ordinal)
            || l.StartsWith("[ERROR] [BundleManager]\tError:", StringComparison.Ordinal) || l.Contains("LoadResourceType = sound_nostream", StringComparison.Ordinal) && l.StartsWith("[ERROR]", StringComparison.Ordinal));

        var shot = run.Shot;
        // The fighters' clothes are the only strongly coloured pixels over the muted background, on both sides.
        Assert.True(Count(shot, 0, 500, 0, 720, Vivid) > 1500, "no fighters on the left");
        Assert.True(Count(shot, 780, 1280, 0, 720, Vivid) > 1500, "no fighters on the right");
        // The HUD: my side's heads with blue HP bars on the top left, the other side's red ones on the top right (the
        // heads may still be sliding in from above), the green speed button at the foot's right.
        Assert.True(Count(shot, 60, 480, 20, 130, c => c.B > 0.7f && c.R < 0.4f) > 300, "no blue head bars");
        Assert.True(Count(shot, 800, 1220, 20, 130, c => c.R > 0.6f && c.G < 0.3f && c.B < 0.3f) > 300, "no red head bars");
        Assert.True(Count(shot, 1150, 1280, 620, 700, c => c.G > c.R + 0.2f && c.G > c.B + 0.1f) > 500, "no speed button");
    }

    [Fact]
    public void A_skill_s_cut_in_zooms_on_its_caster_with_the_background_filling_the_view_to_its_edges()
    {
        using var dir = new TempFolder();
        // The frames are counted from the first zoom past two thirds of the whole view.
        var run = BuiltClient.Window(dir, "cutin.png", 12, "--sample", "cutin");
        Assert.Contains("Battle progress state: Fight", run.LogText);

        var shot = run.Shot;
        // The others hidden, the zoomed caster is large: its clothes fill far more of the view than one fighter's on the whole field.
        static bool Coloured(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B)) > 0.4f;
        Assert.True(Count(shot, 0, 1280, 140, 620, Coloured) > 8000, "no fighter close up: " + Count(shot, 0, 1280, 140, 620, Coloured));
        // Below the top bars, the strips along both sides show the background, not the black past its edge.
        static bool Black(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B)) < 0.06f;
        Assert.True(Count(shot, 0, 8, 140, 620, Black) < 200, "a black band on the left");
        Assert.True(Count(shot, 1272, 1280, 140, 620, Black) < 200, "a black band on the right");
        Assert.True(Count(shot, 300, 980, 132, 140, Black) < 200, "a black band at the top");
    }

    static bool Vivid(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B)) > 0.55f;

    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y))) n++;
        return n;
    }
}
