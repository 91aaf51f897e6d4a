using Engine;

namespace Smoke.Tests;

/// <summary>
/// The guest founds a guild from the guild button, grows it to the battle's level by his donations (the stand-in's
/// clock moved on a day between them), signs it up from the battle tab and enters the battle map: nine lines of five
/// cells a side under the two guilds' heads.
/// </summary>
public sealed class GuildBattleWindowTests
{
    [Fact]
    public void The_guildbattle_route_grows_a_founded_guild_to_level_3_signs_up_and_shows_the_map_of_nine_lines()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "guildbattle.png", BuiltClient.Settle, "--login", "guest", "--open", "guildbattle");
        var log = run.Log;
        foreach (var step in new[] { "pressing the create button", "the guild is level 3 and its president holds", "pressing the sign-up button", "pressing the enter button", "the battle map in PrevGetTarget", "script guildbattle done" })
            Assert.Contains(log, l => l.Contains(step, StringComparison.Ordinal));

        var shot = run.Shot;
        Assert.NotNull(shot);
        // The line captions run down the left in gold, one per line.
        var rows = Enumerable.Range(0, 9).Count(i => ShotPixels.Count(shot, 75, 145, 200 + i * 49, 230 + i * 49, Gold) > 40);
        Assert.True(rows == 9, $"{rows} of 9 line captions");
        // The side buttons stand in green on the right.
        Assert.True(ShotPixels.Count(shot, 1135, 1235, 195, 500, c => c.G > 0.5f && c.R < 0.4f) > 3000, "no side buttons");
    }

    static bool Gold(Color c) => c.R > 0.6f && c.G > 0.45f && c.B < 0.4f;
}
