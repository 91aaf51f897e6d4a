using Engine;

namespace Smoke.Tests;

/// <summary>
/// The shared popups in the window: a qi material's details opened from the qi tab (<c>--sample qiitem</c>), and the
/// popups no screen of this build opens yet, each over the home screen (<c>--sample gainitem</c> and the others of
/// the client's popup sample, and a gear's item details as the luggage screen would open them), checked at their title
/// plates, buttons and pictures.
/// </summary>
public sealed class PopupWindowTests
{
    [Fact]
    public void A_qi_slot_opens_its_materials_details_with_the_bonus_line_and_the_sources_button()
    {
        // On fresh data: the sample raises the new guest to the qi tab's level and its heroes to a qi level with materials.
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "qiitem.png", BuiltClient.Settle, "--sample", "qiitem");
        Assert.Contains("sample: the guest is level 40, its heroes at qi level 1 or more", run.LogText);
        Assert.Contains("FloatingBoardManager::ShowCustomPanel UIBaQiItemFromPopup", run.LogText);
        var shot = run.Shot;
        Assert.True(Count(shot, 540, 740, 150, 185, Gold) > 2000, "no title plate");
        // The bonus line's red heart where the description was; the guest lacks the material: only the sources button, centred.
        Assert.True(Count(shot, 540, 575, 430, 460, c => c.R > 0.8f && c.G < 0.4f) > 100, "no bonus line");
        Assert.True(Count(shot, 560, 720, 510, 555, Green) > 3000, "no centred sources button");
        Assert.True(Count(shot, 380, 500, 510, 555, Green) < 100, "an equip button beside it");
    }

    /// <summary>Each popup at its title plate and one more feature: a button row, the icon's picture, the old board's frame.</summary>
    [Theory]
    [InlineData("gainitem", 180, 560, 720, 490, 535)]
    [InlineData("itempopup", 180, 340, 940, 490, 535)]
    [InlineData("skillpopup", 180, 340, 940, 490, 535)]
    [InlineData("gearresult", 180, 385, 470, 265, 345)]
    [InlineData("monthcard", 100, 560, 720, 580, 625)]
    [InlineData("geardetails", 167, 420, 860, 510, 555)]
    [InlineData("bagslot", 213, 405, 875, 458, 508)]
    public void A_popup_no_screen_opens_yet_shows_over_the_home_screen(string sample, int titleY, int x0, int x1, int y0, int y1)
    {
        var shot = Shot(sample, out var log);
        Assert.Contains("sample: " + sample + " shown", log);
        if (sample == "geardetails")
            Assert.True(Count(shot, 380, 410, 345, 375, c => c.R > 0.8f && c.G < 0.4f) > 100, "no main attribute line");
        Assert.True(Count(shot, 540, 740, titleY - 15, titleY + 15, Gold) > 2000, $"no title plate at y {titleY}");
        // Green buttons, or the green helmet's picture inside the result's icon frame.
        Assert.True(Count(shot, x0, x1, y0, y1, Green) > (x1 - x0) * (y1 - y0) / 3, $"nothing green in ({x0}..{x1}, {y0}..{y1})");
    }

    [Fact]
    public void The_older_board_shows_its_text_with_ok_and_cancel()
    {
        var shot = Shot("oldboard", out var log);
        Assert.Contains("sample: oldboard shown", log);
        // The kit's dark board under its gold title plate, a green OK and a plain cancel button.
        Assert.True(Count(shot, 300, 980, 200, 460, c => c.R < 0.2f && c.G < 0.2f && c.B is > 0.15f and < 0.3f) > 100000, "no board");
        Assert.True(Count(shot, 520, 760, 150, 190, Gold) > 3000, "no title plate");
        Assert.True(Count(shot, 420, 590, 495, 540, Green) > 5000, "no OK button");
        Assert.True(Count(shot, 690, 860, 495, 540, c => c.B > c.R + 0.05f && c.B > c.G + 0.05f && c.R is > 0.2f and < 0.35f) > 5000, "no cancel button");
    }

    static Texture Shot(string sample, out string log)
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, sample + ".png", 30, "--sample", sample);
        log = run.LogText;
        return run.Shot;
    }

    static bool Gold(Color c) => c.R > 0.5f && c.R > c.B + 0.2f && c.G > c.B + 0.1f;

    static bool Green(Color c) => c.G > c.R + 0.15f && c.G > c.B + 0.1f;

    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y))) n++;
        return n;
    }
}
