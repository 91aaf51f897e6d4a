using Engine;

namespace Smoke.Tests;

/// <summary>
/// The screens at windows from 4:3 to 21:9: the interface keeps its whole design width in view, so the buttons at the
/// screens' edges show where the layout puts them, scaled to fit the narrower side.
/// </summary>
public sealed class WindowSizeTests
{
    const float DesignWidth = 1136, DesignHeight = 640;

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_home_screen_shows_its_first_and_last_main_buttons(int width, int height)
    {
        using var dir = new TempFolder();
        var shot = BuiltClient.Window(dir, "home.png", BuiltClient.Settle, "--window", $"{width}x{height}", "--login", "guest").Shot;
        Assert.Equal((width, height), (shot.Width, shot.Height));
        // 阵容 and 冒险 at the two ends of the bottom bar.
        foreach (var x in new[] { -450f, 450f })
            Assert.True(Count(shot, x, -280, 40, 16, Green) > 0.5f, $"no green main button at {x}, -280 in a {width}x{height} window");
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_card_bag_shows_its_close_button_and_its_sell_button(int width, int height)
    {
        using var dir = new TempFolder();
        var shot = BuiltClient.Window(dir, "bag.png", BuiltClient.Settle, "--window", $"{width}x{height}", "--sample", "cardbag").Shot;
        Assert.True(Count(shot, 518, 282, 12, 12, Red) > 0.4f, $"no close button in a {width}x{height} window");
        Assert.True(Count(shot, 450, -262, 40, 12, Green) > 0.5f, $"no sell button in a {width}x{height} window");
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void The_formation_editor_shows_its_strengthen_and_confirm_buttons_at_its_bottom_edge(int width, int height)
    {
        using var dir = new TempFolder();
        var shot = BuiltClient.Window(dir, "formation.png", BuiltClient.Settle, "--window", $"{width}x{height}", "--login", "guest", "--open", "formation").Shot;
        // 强化 and 确定 beside the right end of the bottom edge.
        foreach (var x in new[] { 269f, 460f })
            Assert.True(Count(shot, x, -271, 30, 10, Green) > 0.5f, $"no green button at {x}, -271 in a {width}x{height} window");
    }

    static bool Green(Color c) => c.G > c.R + 0.2f && c.G > c.B + 0.1f;

    static bool Red(Color c) => c.R > 0.7f && c.G < 0.4f && c.B < 0.4f;

    /// <summary>The share of pixels passing the test in a box of the given half sizes (design units) around a design point.</summary>
    static float Count(Texture shot, float x, float y, float halfWidth, float halfHeight, Func<Color, bool> test)
    {
        var scale = MathF.Min(shot.Width / DesignWidth, shot.Height / DesignHeight);
        int Px(float u) => (int)(shot.Width / 2f + u * scale);
        int Py(float u) => (int)(shot.Height / 2f - u * scale);
        int x0 = Px(x - halfWidth), x1 = Px(x + halfWidth), y0 = Py(y + halfHeight), y1 = Py(y - halfHeight);
        var n = 0;
        for (var py = Math.Max(0, y0); py < Math.Min(shot.Height, y1); py++)
        for (var px = Math.Max(0, x0); px < Math.Min(shot.Width, x1); px++)
            if (test(shot.GetPixel(px, py))) n++;
        return (float)n / Math.Max(1, (x1 - x0) * (y1 - y0));
    }
}
