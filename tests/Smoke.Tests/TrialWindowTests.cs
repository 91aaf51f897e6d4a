/*
 * Follows the trial from the hub's card to the level map, and from the open stage to the column
 * editor, with one run of the built client for each. A run is checked in the log first, for the
 * script's press and for the absence of known error texts, and then in the screenshot through
 * Count. The pixel bounds only ask that enough of a colour is present in an area, not that a
 * picture matches exactly.
 */
using Engine;

namespace Smoke.Tests;

public sealed class TrialWindowTests
{
    [Fact]
    public void The_hub_s_trial_card_opens_the_level_map_with_its_open_stage_and_counts()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "trial.png", BuiltClient.Settle, "--login", "guest", "--open", "trial");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tpressing the hub's trial card", StringComparison.Ordinal));
        Assert.Contains("the trial map shows 9 stages and 3 bosses, silver 0/9, golden 0/3", run.LogText);
        Assert.DoesNotContain(run.Log, l => l.Contains("has no sprite", StringComparison.Ordinal) || l.Contains("has no screen", StringComparison.Ordinal));
        var shot = run.Shot;
        // The dusk sky behind the stages, the stage seats on it, and the counts and buttons below.
        Assert.True(Count(shot, 50, 1230, 130, 300, c => c.B > 0.35f && c.B > c.G) > 60000, "no sky behind the stages");
        // Blue must be under 0.35 here and over 0.35 in the sky count, so no pixel can serve for
        // both.
        Assert.True(Count(shot, 50, 1230, 130, 530, c => c.R > 0.8f && c.G > 0.6f && c.B < 0.35f) > 2000, "no stage frames");
        // The strip is 1180 by 60 pixels, 70,800 in all, so the bound is about 11 percent of it.
        Assert.True(Count(shot, 50, 1230, 620, 680, c => c.G > 0.5f && c.G - c.R > 0.2f) > 8000, "no buttons");
    }

    [Fact]
    public void The_open_stage_opens_the_column_editor_with_the_guest_s_columns_against_the_guard()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "trialeditor.png", BuiltClient.Settle, "--login", "guest", "--open", "trialeditor");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tpressing the open stage's guard", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Log, l => l.Contains("has no sprite", StringComparison.Ordinal) || l.Contains("Journery error", StringComparison.Ordinal));
        var shot = run.Shot;
        // Both sides' cards on top and the guest's heroes in the first column places.
        Assert.True(Count(shot, 90, 1190, 80, 230, Saturated) > 3000, "no side cards");
        Assert.True(Count(shot, 120, 420, 240, 560, Saturated) > 3000, "no heroes in the first columns");
    }

    /// <summary>
    /// Measures colour strength whatever the hue, which suits cards and heroes of mixed colours;
    /// white, grey and black give 0.
    /// </summary>
    static bool Saturated(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f;

    /// <summary>
    /// The rectangle includes x0 and y0 but not x1 and y1, and it is not clipped to the screenshot.
    /// </summary>
    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y)))
                n++;
        return n;
    }
}
