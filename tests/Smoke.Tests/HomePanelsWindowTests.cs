using Engine;

namespace Smoke.Tests;

/// <summary>
/// The guest logs in against the embedded stand-in and the home panels open in the real window: the player profile
/// and the monthly sign-in, each over the city stage.
/// </summary>
public sealed class HomePanelsWindowTests
{
    // The login takes about ten seconds of a minute's frames; a busy machine gets the rest.
    const int Frames = 1800;

    static (Texture Shot, string[] Log) Run(string sample)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window tests need a display; ./test.sh starts xvfb-run");
        using var dir = new TempFolder();
        var shot = BuiltClient.SampleShot(dir, sample, sample + ".png", Frames);
        var log = File.ReadAllLines(dir.File(AppSession.LogFileName));
        Assert.DoesNotContain(log, l => l.Contains("Resource not found", StringComparison.Ordinal) || l.Contains("Failed to get panel", StringComparison.Ordinal));
        return (shot, log);
    }

    static bool Gold(Color c) => c.R > 0.5f && c.G > 0.4f && c.B < 0.35f;

    static bool Green(Color c) => c.G > c.R + 0.2f && c.G > c.B + 0.1f;

    [Fact]
    public void The_profile_opens_with_its_title_currencies_and_account_buttons()
    {
        var (shot, log) = Run("profile");
        Assert.Contains(log, l => l.Contains("sample: opening the profile: True", StringComparison.Ordinal));
        Assert.True(Gold(shot.GetPixel(560, 95)), $"no title bar: {shot.GetPixel(560, 95)}");
        Assert.True(Green(shot.GetPixel(1125, 200)), $"no add-gold button: {shot.GetPixel(1125, 200)}");
        var close = shot.GetPixel(1150, 76);
        Assert.True(close.R > 0.7f && close.G < 0.4f, $"no close button: {close}");
    }

    [Fact]
    public void The_monthly_sign_in_opens_with_its_grid_and_a_ready_claim_button()
    {
        var (shot, log) = Run("signin");
        Assert.Contains(log, l => l.Contains("sample: the sign-in panel is open", StringComparison.Ordinal));
        Assert.True(Gold(shot.GetPixel(560, 113)), $"no title bar: {shot.GetPixel(560, 113)}");
        Assert.True(Green(shot.GetPixel(600, 590)), $"no claim button: {shot.GetPixel(600, 590)}");
        // The first day is ready: its cell's background is warm, the second day's is not.
        bool Warm(Color c) => c.R > c.B + 0.1f;
        Assert.True(Warm(shot.GetPixel(298, 290)), $"the first day is not ready: {shot.GetPixel(298, 290)}");
        Assert.False(Warm(shot.GetPixel(439, 290)), $"the second day looks ready: {shot.GetPixel(439, 290)}");
    }
}
