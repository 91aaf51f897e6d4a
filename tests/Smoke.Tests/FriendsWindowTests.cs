using Engine;

namespace Smoke.Tests;

public sealed class FriendsWindowTests
{
    [Fact]
    public void The_friend_chooser_leads_to_a_friends_formation_its_spar_check_and_a_cards_glimpse()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "friends.png", BuiltClient.Settle, "--login", "guest", "--open", "friends");
        var log = run.Log;
        foreach (var step in new[] { "opening the friend chooser", "pressing the first friend's choose button", "picked friend ", "pressing the spar button",
                     "pressing the dialog's spar button", "pressing the friend's first card", "glimpse of " })
            Assert.Contains(log, l => l.Contains("[Script]\t" + step, StringComparison.Ordinal));

        var shot = run.Shot;
        Assert.NotNull(shot);
        // The glimpse: the friend's hero figure on the left, the talent, skill and gear icons in their rarity frames on the right.
        Assert.True(Count(shot, 170, 460, 130, 570, Figure) > 3000, "no figure in the glimpse");
        Assert.True(Count(shot, 540, 1000, 260, 480, Framed) > 1500, "no skill or gear icons in the glimpse");
    }

    /// <summary>A colour of the figure, brighter than the panel behind it.</summary>
    static bool Figure(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) > 0.55f;

    /// <summary>A saturated rim colour of an icon frame.</summary>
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
