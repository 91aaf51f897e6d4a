/*
 * Opens the task screen by two scripted routes and checks the script's log lines, then the amount
 * of strong colour in the list.
 */
namespace Smoke.Tests;

public sealed class TaskWindowTests
{
    [Theory]
    [InlineData("tasks", "the task screen shows \\d+ daily tasks")]
    [InlineData("achievements", "the task screen shows 3 achievement chains")]
    public void The_task_button_opens_the_task_screen_on_its_tabs(string route, string shown)
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, route + ".png", BuiltClient.Settle, "--login", "guest", "--open", route);
        Assert.Contains(run.Log, l => l.Contains("[Script]\tpressing the task button", StringComparison.Ordinal));
        // The expected text is a regular expression, so the daily tasks may be any number while
        // the achievement chains must be 3.
        Assert.Matches(@"\[Script\]\t" + shown, run.LogText);
        // The rows' icons and buttons down the list.
        Assert.True(ShotPixels.Count(run.Shot, 60, 1220, 140, 640, Saturated) > 6000, "no task rows");
    }

    /// <summary>
    /// The gap between the strongest and weakest channel: (0.9, 0.5, 0.2) gives 0.7 and passes, a
    /// grey gives 0.
    /// </summary>
    static bool Saturated(Engine.Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f;
}
