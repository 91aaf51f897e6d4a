using Engine;

namespace Smoke.Tests;

/// <summary>
/// Buttons pressed in the window where a player presses them, through the pointer: each sample's script waits for
/// what the press shows (the sign-in's day counted, the bag's fragment list and the detail's bond and feature pages,
/// the quit question), and gives up when it does not come.
/// </summary>
public sealed class ButtonWindowTests
{
    [Fact]
    public void The_sign_in_claim_counts_the_day_and_the_button_turns_gray()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "signinclaim.png", BuiltClient.Settle, "--sample", "signinclaim");
        Assert.Contains(run.Log, l => l.Contains("script signinclaim done", StringComparison.Ordinal));
        Assert.False(Green(run.Shot.GetPixel(640, 612)), $"the claim button is still green: {run.Shot.GetPixel(640, 612)}");
    }

    [Fact]
    public void The_card_bag_s_fragment_tab_and_the_detail_s_bond_and_feature_tabs_answer_their_presses()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "cardtabs.png", BuiltClient.Settle, "--sample", "cardtabs");
        Assert.Contains(run.Log, l => l.Contains("script cardtabs done", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Log, l => l.Contains("[ERROR] [UI]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_profile_s_quit_button_asks_whether_to_leave_over_the_profile()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "quit.png", BuiltClient.Settle, "--sample", "quit");
        Assert.Contains(run.Log, l => l.Contains("script quit done", StringComparison.Ordinal));
        // The question's green confirm button in the middle of the window.
        Assert.True(Green(run.Shot.GetPixel(516, 440)), $"no confirm button: {run.Shot.GetPixel(516, 440)}");
    }

    static bool Green(Color c) => c.G > c.R + 0.2f && c.G > c.B + 0.1f;
}
