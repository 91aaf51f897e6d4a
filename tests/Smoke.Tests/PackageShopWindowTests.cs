/*
 * Drives the client to the gift packages and requires both the script's logged count of three and
 * enough green in the list area of the final screenshot.
 */
namespace Smoke.Tests;

public sealed class PackageShopWindowTests
{
    [Fact]
    public void The_card_shops_gift_tab_lists_the_gift_packages()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "packages.png", BuiltClient.Settle, "--login", "guest", "--open", "packages");
        Assert.Contains("[Script]\tthe package shop shows 3 gift packages", run.LogText);
        // The package icons and the green buy buttons down the list.
        Assert.True(ShotPixels.Count(run.Shot, 60, 1220, 140, 560, c => c.G > 0.55f && c.G - c.R > 0.25f && c.G - c.B > 0.2f) > 10000, "no packages with buy buttons");
    }
}
