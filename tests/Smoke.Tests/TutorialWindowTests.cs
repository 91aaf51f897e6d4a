/*
 * Checks the guided lessons and the prelude of a new account, each test in a fresh data folder
 * with its own run of the built client. The lesson tests read the stage and state from the log,
 * then compare the brightness of two buttons to find where the mask is open. The prelude tests
 * check the script's closing line or error texts in the log and count coloured pixels where the
 * sky, caption, battle or speaker should be. Mean serves the comparisons and Count the presence
 * checks.
 */
using Engine;

namespace Smoke.Tests;

public sealed class TutorialWindowTests
{
    [Fact]
    public void A_guest_with_no_lesson_done_meets_the_guide_and_the_mask_opens_only_on_the_shop_button()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "tutorial.png", BuiltClient.Settle, "--login", "guest", "--open", "tutorial");
        Assert.Contains("stage 1 in state Guide_1_2", run.LogText);
        // Either text anywhere in the log fails the test, even if the picture looks right.
        Assert.DoesNotContain(run.Log, l => l.Contains("has no sprite", StringComparison.Ordinal) || l.Contains("stageID doesnt exist", StringComparison.Ordinal));
        var shot = run.Shot;
        // The shop button shines through the hole; the formation button beside the same band lies under the shade.
        var shop = Mean(shot, 920, 1040, 655, 695);
        // This box has the same size and height on the screen as the shop's, 120 by 40 pixels, so
        // the two means can be compared directly.
        var party = Mean(shot, 70, 190, 655, 695);
        // Only the difference counts, not a fixed brightness: green means of 0.50 against 0.30
        // pass, 0.40 against 0.30 do not.
        Assert.True(shop.G > party.G + 0.15f, $"the shop button is not lit in the hole ({shop.G:F2} against {party.G:F2})");
        // The dialogue box with the guide's sentence in the middle of the screen.
        Assert.True(Count(shot, 230, 1050, 260, 370, c => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f) > 300, "no sentence in the dialogue box");
    }

    [Fact]
    public void Past_the_first_draw_the_formation_lesson_opens_the_mask_on_the_formation_button()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "tutorialformation.png", BuiltClient.Settle, "--login", "guest", "--sample", "tutorialformation");
        Assert.Contains("stage 3 in state Guide_3_2", run.LogText);
        Assert.DoesNotContain(run.Log, l => l.Contains("has no sprite", StringComparison.Ordinal) || l.Contains("stageID doesnt exist", StringComparison.Ordinal));
        var shot = run.Shot;
        // The same two boxes as in the shop lesson with their roles exchanged, so the two tests
        // together show that the hole moves with the lesson.
        var party = Mean(shot, 70, 190, 655, 695);
        var shop = Mean(shot, 920, 1040, 655, 695);
        Assert.True(party.G > shop.G + 0.15f, $"the formation button is not lit in the hole ({party.G:F2} against {shop.G:F2})");
        // The bound is half that of the shop lesson, so a sentence with less white ink is enough.
        Assert.True(Count(shot, 230, 1050, 260, 370, c => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f) > 150, "no sentence in the dialogue box");
    }

    [Fact]
    public void A_new_account_s_prelude_opens_on_its_first_story_block_with_the_caption_and_the_skip()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "prelude.png", BuiltClient.Settle, "--sample", "prelude");
        // The closing line shows that the script ran to its end, so the screenshot is judged only
        // after that.
        Assert.Contains(run.Log, l => l.Contains("[Script]\tscript prelude done", StringComparison.Ordinal));
        var shot = run.Shot;
        // The band is 1280 by 200 pixels, 256,000 in all, so about a fifth of it must be sky blue.
        Assert.True(Count(shot, 0, 1280, 0, 200, c => c.B > 0.6f && c.B > c.R + 0.2f) > 50000, "no sky of the first block");
        Assert.True(Count(shot, 300, 980, 610, 670, c => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f) > 200, "no caption");
    }

    [Fact]
    public void The_prelude_s_skip_starts_the_show_battle_in_the_battle_scene()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "preludebattle.png", BuiltClient.Settle, "--sample", "preludebattle");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tscript preludebattle done", StringComparison.Ordinal));
        // The show battle's report was read and decoded: either failure logs it and leaves the skip hidden.
        Assert.DoesNotContain(run.Log, l => l.Contains("the show battle ", StringComparison.Ordinal) && (l.Contains(" cannot be read: ", StringComparison.Ordinal) || l.Contains(" is not a report: ", StringComparison.Ordinal)));
        // About 2 percent of the 921,600 pixels must be strongly coloured; this tells a drawn
        // scene from a dark or grey screen, not which battle it is.
        Assert.True(Count(run.Shot, 0, 1280, 0, 720, c => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f) > 20000, "no battle on screen");
    }

    [Fact]
    public void After_the_show_battle_the_prelude_s_first_speaker_stands_on_her_side_of_the_dialogue()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "preludedialogue.png", BuiltClient.Settle, "--sample", "preludedialogue");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tscript preludedialogue done", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Log, l => l.Contains("DialogTemplate not contains hero", StringComparison.Ordinal) || l.Contains("RealBundleName is NULL", StringComparison.Ordinal));
        // One test for both sides, so the left and right counts differ only in place and bound.
        static bool Coloured(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f;
        // Her picture above the box's left end; the right side, whose speaker has not yet spoken, stays empty.
        Assert.True(Count(run.Shot, 60, 420, 120, 500, Coloured) > 8000, "no speaker on the left");
        // This box mirrors the left one about the middle of a 1280 pixel wide window: 1280 - 420 =
        // 860 and 1280 - 60 = 1220. Some colour from the background is allowed, up to 499 pixels.
        Assert.True(Count(run.Shot, 860, 1220, 120, 500, Coloured) < 500, "a speaker on the right before her line");
    }

    /// <summary>
    /// Averages each channel over the rectangle, with the far edges left out as in Count.
    /// </summary>
    static Color Mean(Texture shot, int x0, int x1, int y0, int y1)
    {
        float r = 0, g = 0, b = 0;
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
        {
            var c = shot.GetPixel(x, y);
            (r, g, b, n) = (r + c.R, g + c.G, b + c.B, n + 1);
        }
        // An empty rectangle would give 0 / 0, which is NaN for floats and not an exception; the
        // comparisons above would then be false and fail.
        return new Color(r / n, g / n, b / n);
    }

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
