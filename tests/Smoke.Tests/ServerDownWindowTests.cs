namespace Smoke.Tests;

/// <summary>The run command with its embedded stand-in unable to start: the player's folder holds a file where its data folder goes.</summary>
public sealed class ServerDownWindowTests
{
    [Fact]
    public void The_login_screen_offers_to_start_it_again_or_quit_and_fetches_nothing_from_the_shipped_addresses()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("StandIn"), "");

        var run = BuiltClient.Window(dir, "down.png", 240);

        Assert.Contains(run.Log, l => l.StartsWith("[ERROR] [Client]\tstand-in login front end not started: the data folder ", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Log, l => l.Contains(":18080", StringComparison.Ordinal) || l.Contains("Download Server info", StringComparison.Ordinal) || l.Contains("Download Client Version", StringComparison.Ordinal));
        // The board's OK (start again) and cancel (quit) under its text.
        var ok = run.Shot.GetPixel(505, 517);
        Assert.True(ok.G > ok.R + 0.2f && ok.G > ok.B + 0.1f, $"no OK button: {ok}");
        var cancel = run.Shot.GetPixel(775, 517);
        Assert.True(cancel.B > cancel.G && Math.Abs(cancel.R - cancel.G) < 0.15f, $"no cancel button: {cancel}");
    }
}
