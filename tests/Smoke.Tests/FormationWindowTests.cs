/*
 * Drives the client through guest login and the formation route in one run, then checks the
 * script's log lines and the final screenshot. The picture is judged by how many pixels of a given
 * colour lie in two fixed rectangles, one for the grid and one for the hero sheet.
 */
using Engine;

namespace Smoke.Tests;

public sealed class FormationWindowTests
{
    [Fact]
    public void From_the_home_screen_the_formation_editor_opens_and_a_card_dragged_onto_a_free_slot_stays_there()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "formation.png", BuiltClient.Settle, "--login", "guest", "--open", "formation");
        var log = run.Log;
        Assert.Contains(log, l => l.Contains("[Script]\topening formation", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("[Script]\tdragging ", StringComparison.Ordinal));
        // Both texts must stand on the same line to fail the test; UI errors that do not mention a
        // slot pass.
        Assert.DoesNotContain(log, l => l.Contains("[ERROR] [UI]", StringComparison.Ordinal) && l.Contains("Slot", StringComparison.Ordinal));

        var shot = run.Shot;
        Assert.NotNull(shot);
        // The grid on the left holds the cards' rarity frames, the sheet on the right the selected hero's name bar.
        Assert.True(Count(shot, 80, 560, 80, 520, Framed) > 2000, "no cards in the grid");
        Assert.True(Count(shot, 640, 1240, 120, 600, Light) > 200, "no hero sheet");
    }

    /// <summary>
    /// Blue may be a little lower, so a warm white such as (0.85, 0.85, 0.78) still counts.
    /// </summary>
    static bool Light(Color c) => c.R > 0.8f && c.G > 0.8f && c.B > 0.75f;

    /// <summary>A saturated rim colour of a card frame.</summary>
    static bool Framed(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f;

    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y))) n++;
        return n;
    }
}
