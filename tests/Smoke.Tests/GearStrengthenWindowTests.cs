using Engine;

namespace Smoke.Tests;

/// <summary>
/// The gear strengthen screen in the real window: the route <c>--open gear</c> (the home screen's strengthen menu,
/// its gear button, the head's picker and the blue sword picked) and the sample <c>--sample gearrefine</c> (the same
/// sword on the refine tab, its stone conversion confirmed).
/// </summary>
public sealed class GearStrengthenWindowTests
{
    [Fact]
    public void The_level_up_tab_shows_the_picked_sword_its_cost_and_its_buttons()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "gear.png", BuiltClient.Settle, "--login", "guest", "--open", "gear");
        var shot = run.Shot;
        Assert.DoesNotContain(run.Log, l => l.Contains("[ERROR] [UI]", StringComparison.Ordinal) || l.Contains("gave up", StringComparison.Ordinal));

        // The gold title bar, the blue picture of the sword, the paper of the level panel and the green strengthen button.
        Assert.True(Gold(shot.GetPixel(640, 40)), $"title {shot.GetPixel(640, 40)}");
        Assert.True(Blue(shot.GetPixel(215, 270)), $"sword {shot.GetPixel(215, 270)}");
        Assert.True(Paper(shot.GetPixel(800, 440)), $"panel {shot.GetPixel(800, 440)}");
        Assert.True(Green(shot.GetPixel(620, 640)), $"button {shot.GetPixel(620, 640)}");
    }

    [Fact]
    public void The_refine_tab_shows_the_sword_s_attributes_cost_and_refine_button()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "gearrefine.png", BuiltClient.Settle, "--sample", "gearrefine");
        var shot = run.Shot;
        Assert.DoesNotContain(run.Log, l => l.Contains("[ERROR] [UI]", StringComparison.Ordinal) || l.Contains("gave up", StringComparison.Ordinal));

        Assert.True(Blue(shot.GetPixel(150, 270)), $"sword {shot.GetPixel(150, 270)}");
        Assert.True(Paper(shot.GetPixel(700, 450)), $"attributes {shot.GetPixel(700, 450)}");
        Assert.True(Green(shot.GetPixel(690, 640)), $"refine {shot.GetPixel(690, 640)}");
    }

    static bool Gold(Color c) => c.R > 0.5f && c.R > c.B + 0.2f && c.G > c.B + 0.1f;

    static bool Green(Color c) => c.G > c.R + 0.15f && c.G > c.B + 0.1f;

    static bool Blue(Color c) => c.B > c.R + 0.2f && c.B > 0.4f;

    static bool Paper(Color c) => c.R > 0.8f && c.G > 0.75f && c.B > 0.6f;
}
