using Engine;

namespace Smoke.Tests;

/// <summary>
/// The guest logs in against the embedded stand-in and opens the guild as the social menu's guild button does:
/// without a guild he founds one from the entry screen, and the guild home shows it with its members, every tab
/// chosen once and the info tab again at the end.
/// </summary>
public sealed class GuildWindowTests
{
    [Fact]
    public void The_guild_route_founds_a_guild_and_shows_its_home_with_the_founder_in_the_member_list()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "guild.png", BuiltClient.Settle, "--login", "guest", "--open", "guild");
        var log = run.Log;
        foreach (var step in new[] { "pressing the entry's create button", "pressing the create button", "choosing the tab CrossPK", "the guild home of 晨星公会 with 1 members", "script guild done" })
            Assert.Contains(log, l => l.Contains(step, StringComparison.Ordinal));

        var shot = run.Shot;
        Assert.NotNull(shot);
        Assert.True(Gold(shot.GetPixel(560, 40)), $"no title bar: {shot.GetPixel(560, 40)}");
        // The guild's mark on the info page and the founder's own row, lit, at the top of the member list.
        Assert.True(Count(shot, 70, 165, 110, 205, c => c.R > 0.7f && c.G < 0.55f && c.B < 0.45f) > 300, "no guild mark");
        Assert.True(Count(shot, 575, 820, 112, 140, Gold) > 1500, "no lit row of the founder");
    }

    static bool Gold(Color c) => c.R > 0.5f && c.G > 0.4f && c.B < 0.35f;

    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y))) n++;
        return n;
    }
}
