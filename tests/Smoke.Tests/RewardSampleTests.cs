using Engine;

namespace Smoke.Tests;

/// <summary>The reward sample (<c>--sample rewards</c>): a guest's home screen with the reward list on a board and a toast over it.</summary>
public sealed class RewardSampleTests
{
    [Fact]
    public void A_reward_board_with_its_icons_and_a_toast_show_over_the_home_screen()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "rewards.png", BuiltClient.Settle, "--sample", "rewards");
        var log = run.LogText;
        Assert.Contains("reward list queued", log);
        Assert.Contains("FloatingBoardManager::ShowCustomPanel PopupItem", log);
        // The counts draw with the font the icons name.
        Assert.DoesNotContain("Cannot find BM font", log);
        // Pictures loaded on demand are not reported missing while their bundles load.
        Assert.DoesNotContain("resource is null", log);

        var shot = run.Shot;
        // The board: a dark panel across the middle of the screen, with its green OK button at the bottom.
        Assert.True(Count(shot, 320, 960, 380, 520, c => c.R < 0.25f && c.G < 0.25f && c.B < 0.3f) > 40000, "no board");
        Assert.True(Count(shot, 550, 730, 540, 585, c => c.G > c.R + 0.2f && c.G > c.B + 0.1f) > 3000, "no OK button");
        // The icons' rarity frames in the first row: blue and red rims.
        Assert.True(Count(shot, 320, 960, 215, 335, c => c.B > 0.8f && c.R < 0.5f) > 300, "no blue frames");
        Assert.True(Count(shot, 320, 960, 215, 335, c => c.R > 0.8f && c.G < 0.4f && c.B < 0.4f) > 150, "no red frame");
        // Every icon has its picture: none shows the missing-picture checker.
        Assert.True(Count(shot, 320, 960, 215, 465, Magenta) < 20, "a missing picture");
    }

    static bool Magenta(Color c) => c.R > 0.9f && c.B > 0.9f && c.G < 0.2f;

    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y))) n++;
        return n;
    }
}
