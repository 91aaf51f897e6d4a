using Engine;

namespace Smoke.Tests;

/// <summary>The friend screen and the mailbox in the real window, each opened through the home screen's buttons.</summary>
public sealed class FriendScreenWindowTests
{
    [Fact]
    public void The_friend_button_opens_the_friend_list_with_both_friends_and_my_own_row()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "friendlist.png", BuiltClient.Settle, "--login", "guest", "--open", "friendlist");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tscript friendlist done", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Log, l => l.Contains("has no screen in this build", StringComparison.Ordinal));
        var shot = run.Shot;
        Assert.NotNull(shot);
        // Three rows, each with its head in its blue frame and its name in light text.
        foreach (var (y0, y1) in new[] { (160, 250), (275, 360), (385, 470) })
        {
            Assert.True(Count(shot, 130, 220, y0, y1, Framed) > 300, $"no head between y {y0} and {y1}");
            Assert.True(Count(shot, 240, 340, y0, y1, Light) > 40, $"no name between y {y0} and {y1}");
        }
        Assert.True(Count(shot, 80, 1200, 490, 640, Framed) < 200, "a fourth row");
    }

    [Fact]
    public void The_mail_button_opens_the_mailbox_with_the_welcome_mails()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "mail.png", BuiltClient.Settle, "--login", "guest", "--open", "mail");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tscript mail done", StringComparison.Ordinal));
        var shot = run.Shot;
        Assert.NotNull(shot);
        // The notice's and the gift's titles in light text, no third mail, and the gift mail's green take button.
        foreach (var (y0, y1) in new[] { (165, 205), (270, 310) })
            Assert.True(Count(shot, 210, 360, y0, y1, Light) > 40, $"no title between y {y0} and {y1}");
        Assert.True(Count(shot, 210, 360, 375, 415, Light) < 10, "a third mail");
        Assert.True(Count(shot, 1030, 1170, 283, 327, Green) > 1500, "no take button");
    }

    static bool Light(Color c) => c.R > 0.8f && c.G > 0.8f && c.B > 0.75f;

    static bool Green(Color c) => c.G > c.R + 0.2f && c.G > c.B + 0.1f;

    static bool Framed(Color c) => c.B > c.R + 0.25f && c.B > 0.6f;

    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y))) n++;
        return n;
    }
}
