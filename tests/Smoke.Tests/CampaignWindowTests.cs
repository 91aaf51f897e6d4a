using Engine;

namespace Smoke.Tests;

public sealed class CampaignWindowTests
{
    [Fact]
    public void The_adventure_button_opens_the_play_mode_hub_with_the_modes_above_a_new_players_level_greyed()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "hub.png", BuiltClient.Settle, "--login", "guest", "--open", "playpoint");
        Assert.Contains("script playpoint done", run.LogText);
        var shot = run.Shot;
        // The campaign's flag in colour on the left; the arena's sword beside it greyed for a new player.
        Assert.True(Count(shot, 200, 345, 260, 450, Saturated) > 3000, "no campaign picture");
        Assert.True(Count(shot, 500, 640, 160, 290, Saturated) < 200, "the arena is not greyed");
        Assert.True(Count(shot, 500, 640, 160, 290, c => c.R > 0.3f) > 1500, "no arena picture");
    }

    [Fact]
    public void The_activity_button_opens_the_activity_dungeons_with_a_card_per_chapter()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "activity.png", TickerShown, "--login", "guest", "--open", "activity");
        Assert.Contains("[Script]\tthe activity screen shows 3 chapters", run.LogText);
        // The first chapter's card with its hero picture at the top left, the home screen's announcements bottom right.
        Assert.True(Count(run.Shot, 120, 280, 130, 295, Saturated) > 3000, "no chapter picture");
        Assert.True(TickerStrip(run.Shot, 790, 1180, 624, 644), "no announcement strip");
    }

    [Fact]
    public void The_adventure_button_opens_the_world_map_with_the_chapters_reached()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "map.png", TickerShown, "--login", "guest", "--open", "campaign");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tpressing the hub's campaign card", StringComparison.Ordinal));
        Assert.Contains(run.Log, l => l.Contains("[Script]\tthe world map shows 5 chapters", StringComparison.Ordinal));
        var shot = run.Shot;
        // The open first chapter's icon stands on the map's left, the difficulty button at the bottom right.
        Assert.True(Count(shot, 180, 300, 230, 350, Saturated) > 2000, "no icon on the first chapter");
        Assert.True(Count(shot, 1010, 1215, 630, 690, Light) > 200, "no difficulty button");
        Assert.True(TickerStrip(shot, 810, 1200, 97, 117), "no announcement strip");
    }

    [Fact]
    public void A_chapter_of_the_map_opens_its_levels_beside_the_selected_level()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "chapter.png", BuiltClient.Settle, "--login", "guest", "--open", "chapter");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tpressing the first chapter", StringComparison.Ordinal));
        Assert.Contains(run.Log, l => l.Contains("[Script]\tthe chapter screen shows ", StringComparison.Ordinal));
        var shot = run.Shot;
        // A level slot with its enemy on the left; the chapter's picture and the fight button on the right.
        Assert.True(Count(shot, 90, 200, 140, 245, Saturated) > 2000, "no enemy head in the first slot");
        Assert.True(Count(shot, 620, 1220, 85, 185, c => Math.Max(c.R, Math.Max(c.G, c.B)) > 0.4f) > 15000, "no chapter picture");
        Assert.True(Count(shot, 1030, 1215, 585, 635, Saturated) > 3000, "no fight button");
    }

    [Fact]
    public void The_chapter_s_fight_goes_through_the_supporter_choice_and_the_confirmation_into_the_battle()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "fight.png", BuiltClient.Settle, "--login", "guest", "--open", "pvefight");
        var log = run.LogText;
        foreach (var step in new[] { "pressing the fight button", "pressing the first supporter's choose button", "pressing the challenge button" })
            Assert.Contains("[Script]\t" + step, log);
        Assert.Contains("script pvefight done", log);
        Assert.Contains("Battle progress state: BeforeStory", log);
    }

    /// <summary>Frames enough for the borrowed announcement ticker to wait its pause and start its first line.</summary>
    const int TickerShown = 200;

    /// <summary>The borrowed ticker's dark strip, shown while it has announcements to show, covers the area (its text aside).</summary>
    static bool TickerStrip(Texture shot, int x0, int x1, int y0, int y1) =>
        Count(shot, x0, x1, y0, y1, c => Math.Max(c.R, Math.Max(c.G, c.B)) < 0.13f) > (x1 - x0) * (y1 - y0) / 2;

    static bool Light(Color c) => c.R > 0.75f && c.G > 0.75f && c.B > 0.75f;

    static bool Saturated(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.3f;

    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y))) n++;
        return n;
    }
}
