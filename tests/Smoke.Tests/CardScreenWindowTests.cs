using Engine;

namespace Smoke.Tests;

/// <summary>
/// The hero card screens reached in the window as a player reaches them: the bag's first card pressed opens its
/// detail screen (<c>--sample carddetail</c>), and the level-up tab's hero pressed opens its picker
/// (<c>--sample picker</c>). The design screen is 640 units high in a 720 pixel window.
/// </summary>
public sealed class CardScreenWindowTests
{
    [Fact]
    public void The_bag_s_first_card_opens_its_detail_screen_with_its_figure_attributes_and_buttons()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "carddetail.png", BuiltClient.Settle, "--sample", "carddetail");
        var shot = run.Shot;
        var log = run.Log;
        Assert.Contains(log, l => l.Contains("Intent pushed: CardEditorIntent", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("[ERROR] [UI]", StringComparison.Ordinal));

        // The green strengthen button, the paper of the attribute tab, the gold arrow to the next card, and the
        // hero's figure (its blue shirt) between the portrait and the tabs.
        Assert.True(Green(shot.GetPixel(745, 660)), $"strengthen {shot.GetPixel(745, 660)}");
        var paper = shot.GetPixel(1010, 590);
        Assert.True(paper.R > 0.8f && paper.G > 0.8f && paper.B > 0.7f, $"attributes {paper}");
        Assert.True(Gold(shot.GetPixel(1232, 360)), $"arrow {shot.GetPixel(1232, 360)}");
        Assert.True(Enumerable.Range(380, 200).Any(y => shot.GetPixel(630, y) is var c && c.B > c.R + 0.3f), "no figure");
    }

    [Fact]
    public void The_detail_screen_s_portrait_opens_the_card_s_big_picture_across_the_window()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "fullimage.png", BuiltClient.Settle, "--sample", "fullimage");
        var shot = run.Shot;
        var log = run.Log;
        Assert.DoesNotContain(log, l => l.Contains("[ERROR] [UI]", StringComparison.Ordinal));

        // The purple card's frame at both ends of the window's width and along its top, where the detail screen's
        // buttons and title were.
        foreach (var (x, y) in new[] { (110, 360), (1170, 360), (640, 8) })
            Assert.True(Purple(shot.GetPixel(x, y)), $"no frame at ({x}, {y}): {shot.GetPixel(x, y)}");
    }

    static bool Purple(Color c) => c.B > c.G + 0.25f && c.R > c.G + 0.1f;

    [Fact]
    public void The_level_up_tab_s_hero_opens_its_picker_listing_the_other_heroes_in_rows_of_two()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "picker.png", BuiltClient.Settle, "--sample", "picker");
        var shot = run.Shot;
        var log = run.Log;
        Assert.Contains(log, l => l.Contains("Intent pushed: CardLevelupMainSelectorIntents", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("[ERROR] [UI]", StringComparison.Ordinal));

        // The gold title plate; the green on-field marks of the three other formation heroes in two rows.
        Assert.True(Gold(shot.GetPixel(520, 42)), $"title {shot.GetPixel(520, 42)}");
        foreach (var (x, y) in new[] { (368, 130), (955, 130), (368, 265) })
            Assert.True(AnyGreen(shot, x, y), $"no mark at ({x}, {y})");
        // Below the second row the list is empty.
        Assert.False(AnyGreen(shot, 368, 400), "a third row");
    }

    /// <summary>Whether a green pixel lies within a few pixels of the point (a mark's letters are dark).</summary>
    static bool AnyGreen(Texture shot, int x, int y) =>
        Enumerable.Range(x - 15, 30).Any(px => Enumerable.Range(y - 5, 10).Any(py => Green(shot.GetPixel(px, py))));

    static bool Gold(Color c) => c.R > 0.5f && c.R > c.B + 0.2f && c.G > c.B + 0.1f;

    static bool Green(Color c) => c.G > c.R + 0.15f && c.G > c.B + 0.1f;
}
