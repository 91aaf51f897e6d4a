using Engine;

namespace Smoke.Tests;

/// <summary>
/// The panel sample (<c>--sample panel</c>): a panel grows and fades in behind the screen blocker. Its root is 720
/// units high, so a point (x, y) of the layout is the screenshot pixel (640 + x, 360 - y) from the top.
/// </summary>
public sealed class PanelSampleTests
{
    static readonly Color Background = new(0.10f, 0.12f, 0.20f);
    static readonly Color Board = new(0.85f, 0.55f, 0.20f);
    static readonly Color Clicked = new(0.30f, 0.80f, 0.35f);

    [Fact]
    public void A_panel_enters_with_its_effect_and_the_blocker_swallows_a_click_until_it_has_entered()
    {
        using var dir = new TempFolder();
        var early = BuiltClient.SampleShot(dir, "panel", "early.png", frames: 3);
        var run = BuiltClient.Window(dir, "late.png", 100, "--sample", "panel");
        var late = run.Shot;

        Assert.Contains("while the enter effect played (Animating, 1 blocks) the button had 0 clicks", run.Output);
        Assert.Contains("after the entry (Onscreen, 0 blocks) the button had 1 clicks", run.Output);

        // Entering, the board is still small and faint; entered, it spans 600 by 400 units around the centre.
        Assert.True(Near(early.GetPixel(930, 360), Background), $"early edge {early.GetPixel(930, 360)}");
        Assert.False(Near(early.GetPixel(400, 200), Board));
        Assert.True(Near(late.GetPixel(930, 360), Board), $"late edge {late.GetPixel(930, 360)}");
        Assert.True(Near(late.GetPixel(400, 200), Board));
        Assert.True(Near(late.GetPixel(950, 360), Background));
        // The button took the click after the entry and turned green.
        Assert.True(Near(late.GetPixel(560, 480), Clicked), $"button {late.GetPixel(560, 480)}");
    }

    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) < 0.06f && MathF.Abs(a.G - b.G) < 0.06f && MathF.Abs(a.B - b.B) < 0.06f;
}
