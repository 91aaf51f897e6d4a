/*
 * Opens the client's league screens in a window under the guest login, one scripted route per
 * test. The run's log tells what the screen reported, and the picture shows whether it was drawn.
 * The picture checks count pixels of a given colour in fixed boxes, so they hold only for this
 * layout.
 */
using Engine;

namespace Smoke.Tests;

public sealed class LeagueWindowTests
{
    [Fact]
    public void The_hub_s_league_card_and_the_orange_card_open_the_regular_season_s_page()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "league.png", BuiltClient.Settle, "--login", "guest", "--open", "league");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tpressing the orange card", StringComparison.Ordinal));
        Assert.Matches(@"\[Script\]\tthe league shows the score 200 in \d+位, the champion \S+", run.LogText);
        // The text is the notice that a feature is not open yet; the card must lead to the page
        // instead.
        Assert.DoesNotContain("该功能暂未开放", run.LogText);
        var shot = run.Shot;
        // The champion's head on the left, the division badges and the lit days on the right.
        Assert.True(Count(shot, 80, 210, 140, 280, Saturated) > 3000, "no champion's head");
        // Red leading blue is enough here, so paler tones count than under Saturated: (0.8, 0.7,
        // 0.5) passes with 0.3, though its spread stays below 0.35.
        Assert.True(Count(shot, 670, 1170, 90, 260, c => c.R > 0.5f && c.R - c.B > 0.25f) > 3000, "no division badges");
        Assert.True(Count(shot, 650, 1040, 385, 435, c => c.R > 0.7f && c.G < 0.35f) > 400, "no lit day");
    }

    [Fact]
    public void The_opponent_screen_shows_the_three_offered_opponents()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "leagueopponents.png", BuiltClient.Settle, "--login", "guest", "--open", "leagueopponents");
        Assert.Contains("[Script]\tthe league offers 3 opponents", run.LogText);
        var shot = run.Shot;
        // Three portraits side by side, each in its card: each opponent's own captain on his quality's colour.
        foreach (var (x0, x1) in new[] { (160, 360), (540, 740), (920, 1120) })
            Assert.True(Count(shot, x0, x1, 200, 400, Saturated) > 8000, $"no portrait between x {x0} and {x1}");
    }

    [Fact]
    public void A_waiting_fight_reward_s_pressed_cards_turn_to_their_pictures()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "leaguereward.png", BuiltClient.Settle, "--login", "guest", "--open", "leaguereward");
        Assert.Contains("[Script]\tthe cards show 钻石 x20, 金币 x500, 培养丹 x1", run.LogText);
        var shot = run.Shot;
        // Each turned card shows its reward's picture in its frame, not the card's bare face.
        foreach (var x in new[] { 437, 640, 842 })
            Assert.True(Count(shot, x - 40, x + 40, 290, 370, Saturated) > 3000, $"no picture on the card at x {x}");
    }

    /// <summary>
    /// The spread between the strongest and weakest channel, so greys, black and white give 0 at
    /// any brightness.
    /// </summary>
    static bool Saturated(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f;

    /// <summary>
    /// The upper bounds are exclusive and y runs from the top, unflipped. A reward card's box is 80
    /// by 80, 6400 pixels, so its limit of 3000 asks for nearly half.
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
