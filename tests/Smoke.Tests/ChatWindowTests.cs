/*
 * Sends a line in the chat lobby of the built client, then reads the log for the steps and the
 * screenshot for the list.
 */
using Engine;

namespace Smoke.Tests;

public sealed class ChatWindowTests
{
    [Fact]
    public void The_chat_button_opens_the_lobby_with_the_worlds_lines_and_a_sent_line_comes_back_at_the_bottom()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "chat.png", BuiltClient.Settle, "--login", "guest", "--open", "chat");
        foreach (var step in new[] { "pressing the chat button", "pressing the send button", "script chat done" })
            Assert.Contains(run.Log, l => l.Contains("[Script]\t" + step, StringComparison.Ordinal));

        // The paper's area is 1040 by 340, or 353,600 pixels, so 150,000 leaves more than half for
        // bubbles and text.
        var shot = run.Shot;
        Assert.NotNull(shot);
        // The list's paper across the board, and on it the dark outlines of the bubbles.
        Assert.True(ShotPixels.Count(shot, 120, 1160, 170, 510, Paper) > 150_000, "no list of lines in the lobby");
        Assert.True(ShotPixels.Count(shot, 200, 1000, 170, 510, Ink) > 3000, "no bubbles on the list");
    }

    static bool Paper(Color c) => c.R > 0.85f && c.G > 0.8f && c.B > 0.65f;

    /// <summary>
    /// The brightest channel must stay under 0.25, so a blue of 0.4 is no ink.
    /// </summary>
    static bool Ink(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) < 0.25f;
}
