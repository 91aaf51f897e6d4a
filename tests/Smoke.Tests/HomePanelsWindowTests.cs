using Engine;

namespace Smoke.Tests;

/// <summary>
/// The guest logs in against the embedded stand-in and the home panels open in the real window: the player profile
/// the monthly sign-in, the gold exchange and the settings, each opened over the home screen as its button opens it.
/// </summary>
public sealed class HomePanelsWindowTests
{

    static (Texture Shot, string[] Log) Run(string sample)
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, sample + ".png", BuiltClient.Settle, "--sample", sample);
        var shot = run.Shot;
        var log = run.Log;
        Assert.DoesNotContain(log, l => l.Contains("Resource not found", StringComparison.Ordinal) || l.Contains("Failed to get panel", StringComparison.Ordinal));
        return (shot, log);
    }

    static bool Gold(Color c) => c.R > 0.5f && c.G > 0.4f && c.B < 0.35f;

    static bool Green(Color c) => c.G > c.R + 0.2f && c.G > c.B + 0.1f;

    [Fact]
    public void The_profile_opens_with_its_title_currencies_and_account_buttons()
    {
        var (shot, log) = Run("profile");
        Assert.Contains(log, l => l.Contains("script profile done", StringComparison.Ordinal));
        Assert.True(Gold(shot.GetPixel(560, 60)), $"no title bar: {shot.GetPixel(560, 60)}");
        Assert.True(Green(shot.GetPixel(1185, 178)), $"no add-gold button: {shot.GetPixel(1185, 178)}");
        var close = shot.GetPixel(1213, 40);
        Assert.True(close.R > 0.7f && close.G < 0.4f, $"no close button: {close}");
    }

    [Fact]
    public void The_monthly_sign_in_opens_with_its_grid_and_a_ready_claim_button()
    {
        var (shot, log) = Run("signin");
        Assert.Contains(log, l => l.Contains("script signin done", StringComparison.Ordinal));
        Assert.True(Gold(shot.GetPixel(560, 83)), $"no title bar: {shot.GetPixel(560, 83)}");
        Assert.True(Green(shot.GetPixel(600, 612)), $"no claim button: {shot.GetPixel(600, 612)}");
        // The first day is ready: its cell's background is warm, the second day's is not.
        bool Warm(Color c) => c.R > c.B + 0.1f;
        Assert.True(Warm(shot.GetPixel(252, 280)), $"the first day is not ready: {shot.GetPixel(252, 280)}");
        Assert.False(Warm(shot.GetPixel(409, 280)), $"the second day looks ready: {shot.GetPixel(409, 280)}");
    }

    [Fact]
    public void The_gold_exchange_opens_from_the_bar_and_makes_an_exchange_against_the_stand_in()
    {
        var (shot, log) = Run("gold");
        Assert.Contains(log, l => l.Contains("script gold done", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("purchase Gold: Success", StringComparison.Ordinal));
        Assert.True(Gold(shot.GetPixel(520, 200)), $"no title bar: {shot.GetPixel(520, 200)}");
        Assert.True(Green(shot.GetPixel(440, 505)), $"no exchange button: {shot.GetPixel(440, 505)}");
        Assert.True(Green(shot.GetPixel(690, 505)), $"no cancel button: {shot.GetPixel(690, 505)}");
    }

    [Fact]
    public void The_settings_show_their_switches_on_and_the_bulletin_switch_off()
    {
        var (shot, log) = Run("settings");
        Assert.Contains(log, l => l.Contains("script settings done", StringComparison.Ordinal));
        Assert.True(Gold(shot.GetPixel(560, 100)), $"no title bar: {shot.GetPixel(560, 100)}");
        // The sound switch shows its "on" picture, the bulletin switch below it its grey "off" one.
        Assert.True(Green(shot.GetPixel(470, 200)), $"the sound switch is not on: {shot.GetPixel(470, 200)}");
        var off = shot.GetPixel(540, 276);
        Assert.True(!Green(off) && Math.Abs(off.R - off.B) < 0.1f && off.R > 0.3f, $"the bulletin switch is not off: {off}");
    }
}
