/*
 * Opens the recharge screen in the built client as a guest, then checks that one run twice: by the
 * script's log lines and by the colours in its screenshot.
 */
namespace Smoke.Tests;

public sealed class ChargeWindowTests
{
    [Fact]
    public void The_crystal_button_opens_the_recharge_screen_with_two_products_a_row()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "charge.png", BuiltClient.Settle, "--login", "guest", "--open", "charge");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tpressing the crystal button", StringComparison.Ordinal));
        Assert.Contains("[Script]\tthe recharge screen shows 3 rows of products", run.LogText);
        var shot = run.Shot;
        // The gold product pictures of both columns.
        Assert.True(ShotPixels.Count(shot, 60, 640, 100, 620, Saturated) > 8000, "no products on the left");
        Assert.True(ShotPixels.Count(shot, 640, 1220, 100, 620, Saturated) > 8000, "no products on the right");
    }

    /// <summary>
    /// The measure is the spread between channels, not brightness: gold (0.9, 0.7, 0.2) spreads 0.7
    /// and counts, white or grey spreads 0.
    /// </summary>
    static bool Saturated(Engine.Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f;
}
