using Engine;

namespace Smoke.Tests;

public sealed class LeaguePlayoffsWindowTests
{
    [Fact]
    public void The_playoffs_tab_shows_the_whole_bracket_with_its_champion()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "leagueplayoffs.png", BuiltClient.Settle, "--login", "guest", "--open", "leagueplayoffs");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tpressing the playoffs tab", StringComparison.Ordinal));
        // Away from the playoff day the tab shows last week's bracket, played to its final.
        Assert.Matches(@"\[Script\]\tthe playoffs show 7 fights, the first of \S+ against \S+", run.LogText);
        var shot = run.Shot;
        Assert.True(Count(shot, 590, 690, 140, 240, Saturated) > 2000, "no champion's portrait");
        // The gold glow of the champion's quarter-final win, in whichever outer column his fight stands.
        static bool Gold(Color c) => c.R > 0.6f && c.G > 0.45f && c.B < 0.35f;
        Assert.True(Count(shot, 50, 250, 190, 520, Gold) + Count(shot, 1030, 1230, 190, 520, Gold) > 300, "no winner's glow");
    }

    [Fact]
    public void The_rank_list_shows_the_season_s_score_ranking()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "leagueranks.png", BuiltClient.Settle, "--login", "guest", "--open", "leagueranks");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tpressing the rank list button", StringComparison.Ordinal));
        var shot = run.Shot;
        // A portrait and a division badge on each of the first rows.
        Assert.True(Count(shot, 270, 345, 150, 600, Saturated) > 6000, "no portraits");
        Assert.True(Count(shot, 1030, 1105, 150, 600, Saturated) > 3000, "no division badges");
    }

    static bool Saturated(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f;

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
