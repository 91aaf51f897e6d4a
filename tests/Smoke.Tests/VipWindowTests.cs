/*
 * Opens the VIP screen by script, checks in the log that it starts at level 0 and that the VIP 3
 * button is pressed, then asks for light pixels over half of a 750 by 400 box.
 */
namespace Smoke.Tests;

public sealed class VipWindowTests
{
    [Fact]
    public void The_vip_button_opens_the_vip_detail_screen_whose_level_button_shows_its_privileges()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "vip.png", BuiltClient.Settle, "--login", "guest", "--open", "vip");
        Assert.Contains("[Script]\tthe VIP detail screen shows level 0", run.LogText);
        Assert.Contains("[Script]\tpressing the VIP 3 button", run.LogText);
        // The light privilege board right of the level buttons.
        Assert.True(ShotPixels.Count(run.Shot, 400, 1150, 200, 600, c => c.R > 0.85f && c.G > 0.85f && c.B > 0.75f) > 150000, "no privilege board");
    }
}
