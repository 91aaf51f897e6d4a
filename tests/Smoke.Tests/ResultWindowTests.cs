using Engine;
using StandIn;
using StandIn.Battles;

namespace Smoke.Tests;

/// <summary>The result sample (<c>--sample result</c>): a first-stage campaign battle fought by the stand-in, its victory panel over the home screen.</summary>
public sealed class ResultWindowTests
{
    [Fact]
    public void A_won_first_stage_ends_on_the_victory_panel_with_its_stars_experience_coins_and_buttons()
    {
        using var dir = new TempFolder();
        // The stored guest with a formation strong enough for the first stage (a new player's starter team is not).
        var store = new PlayerStore(Path.Combine(dir.Path, "StandIn"), "guest");
        var tables = SampleTables.Shipped(out var error) ?? throw new InvalidOperationException(error);
        store.Update(store.Find("guest")!, p => Assert.True(BattleFormations.GiveTeam(p, tables, "0=140101@40,1=140201@40,2=140301@40,3=140401@40", out _)));

        var run = BuiltClient.Window(dir, "result.png", 60, "--sample", "result");
        var log = run.LogText;
        Assert.Contains("sample: result of stage 10101 shown, won: True", log);
        Assert.Contains("Report type:PVE win: True", log);
        var shot = run.Shot;
        // The board across the middle, its gold title and stars at the top, the blue experience bar, the green next button.
        Assert.True(Count(shot, 320, 960, 200, 560, c => c.R < 0.25f && c.G < 0.25f && c.B < 0.3f) > 40000, "no board");
        Assert.True(Count(shot, 450, 830, 50, 190, Gold) > 1500, "no title and stars");
        Assert.True(Count(shot, 450, 830, 190, 260, c => c.B > 0.8f && c.G > 0.6f && c.R < 0.45f) > 300, "no experience bar");
        Assert.True(Count(shot, 660, 890, 610, 670, c => c.G > c.R + 0.2f && c.G > c.B + 0.1f) > 3000, "no next button");
    }

    static bool Gold(Color c) => c.R > 0.8f && c.G > 0.6f && c.B < 0.5f;

    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y))) n++;
        return n;
    }
}
