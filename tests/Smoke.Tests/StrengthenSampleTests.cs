using Engine;

namespace Smoke.Tests;

/// <summary>
/// The strengthening sample (<c>--sample strengthen</c>): the ordinary boot, the guest entering the game against the
/// embedded stand-in, and the strengthening screen on its first hero. The design screen is 640 units high in a 720
/// pixel window, so a unit is 1.125 pixels.
/// </summary>
public sealed class StrengthenSampleTests
{
    [Fact]
    public void The_strengthening_screen_opens_on_the_guest_s_hero_with_its_tabs_slots_and_button()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "strengthen.png", BuiltClient.Settle, "--sample", "strengthen");
        var shot = run.Shot;
        var log = run.Log;
        Assert.Contains(log, l => l.Contains("the strengthening screen opened on hero", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("[ERROR] [UI]", StringComparison.Ordinal));

        // The gold title bar, the green plus of the first material slot and the green level-up button.
        Assert.True(Gold(shot.GetPixel(600, 30)), $"title {shot.GetPixel(600, 30)}");
        Assert.True(Green(shot.GetPixel(415, 540)), $"slot {shot.GetPixel(415, 540)}");
        Assert.True(Green(shot.GetPixel(150, 680)), $"button {shot.GetPixel(150, 680)}");
    }

    static bool Gold(Color c) => c.R > 0.5f && c.R > c.B + 0.2f && c.G > c.B + 0.1f;

    static bool Green(Color c) => c.G > c.R + 0.15f && c.G > c.B + 0.1f;
}
