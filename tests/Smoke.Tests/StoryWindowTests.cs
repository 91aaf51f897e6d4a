using Engine;

namespace Smoke.Tests;

/// <summary>The story sample (<c>--sample story</c>): a first campaign stage opens on its story, tapped through in the window.</summary>
public sealed class StoryWindowTests
{
    [Fact]
    public void A_first_campaign_stage_opens_on_its_story_and_a_tap_in_the_window_moves_it_to_the_next_line()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "story.png", 20, "--sample", "story");
        var log = run.LogText;
        Assert.Contains("playing stage 10101, passed before: False", log);
        // The narrator's line took the tap; the screenshot waited for the next card line, which names the player.
        Assert.Contains("tapping the story panel after: 边境的村庄升起了浓烟……", log);
        Assert.Contains("Battle progress state: BeforeStory", log);

        var shot = run.Shot;
        // The dialog box along the bottom: light paper with dark text; the speaker's picture and name plate above it on the left.
        Assert.True(Count(shot, 160, 1120, 560, 690, c => c.R > 0.9f && c.G > 0.88f && c.B > 0.8f) > 60000, "no dialog box");
        Assert.True(Count(shot, 180, 800, 565, 600, c => c.R < 0.3f && c.G < 0.3f && c.B < 0.3f) > 300, "no line in the dialog box");
        // The speaker's picture wears its figure's purple coat, larger than the fighter's on the field behind it.
        Assert.True(Count(shot, 160, 480, 200, 540, c => c.R > 0.4f && c.G < 0.3f && c.B > 0.6f) > 6000, "no speaker's picture");
        // The field shows behind the story: the sky over the hills, not a flat veil over the whole window.
        Assert.True(Count(shot, 600, 1280, 0, 120, c => c.B > c.R + 0.1f) > 40000, "no sky behind the story");
        Assert.True(Count(shot, 600, 1280, 0, 500, c => MathF.Abs(c.R - 0.88f) < 0.03f && MathF.Abs(c.G - 0.78f) < 0.03f && MathF.Abs(c.B - 0.59f) < 0.03f) < 1000, "a flat veil over the field");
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
