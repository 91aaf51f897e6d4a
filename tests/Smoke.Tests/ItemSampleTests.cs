using Engine;

namespace Smoke.Tests;

/// <summary>
/// The item sample (<c>--sample items</c>) on a fresh user data folder: the guest is given a gold bag, which is used
/// from its details board, its gold on the reward board.
/// </summary>
public sealed class ItemSampleTests
{
    const int GoldBag = 40000102;

    [Fact]
    public void A_gold_bag_used_from_its_details_shows_its_gold_on_the_reward_board()
    {
        using var dir = new TempFolder();

        var run = BuiltClient.Window(dir, "items.png", BuiltClient.Settle, "--sample", "items");
        var log = run.LogText;
        Assert.Contains("sample: details of " + GoldBag + " opened", log);
        Assert.Contains("sample: the guest is given one consumable " + GoldBag, log);
        Assert.Matches(@"use item \d+ x1: Sucess", log);
        Assert.Contains("sample: item used: True", log);
        Assert.Contains("FloatingBoardManager::ShowCustomPanel PopupItem", log);
        var shot = run.Shot;
        // The reward board across the middle with its green OK button, and the gold icon's golden tile in its middle.
        Assert.True(Count(shot, 320, 960, 380, 520, c => c.R < 0.25f && c.G < 0.25f && c.B < 0.3f) > 40000, "no board");
        Assert.True(Count(shot, 550, 730, 540, 585, c => c.G > c.R + 0.2f && c.G > c.B + 0.1f) > 3000, "no OK button");
        Assert.True(Count(shot, 580, 700, 280, 395, c => c.R > 0.8f && c.G > 0.55f && c.B < 0.35f) > 1000, "no gold icon");
    }

    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y))) n++;
        return n;
    }
}
