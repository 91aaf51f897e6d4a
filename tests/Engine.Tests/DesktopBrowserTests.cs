/*
 * Checks that opening a web address builds the right start info for the running platform, and that
 * a failed start turns into a log line and a false result. No browser is launched: one test only
 * inspects the start info, and the other passes in a program that does not exist.
 */
using System.Diagnostics;
using Engine;

namespace Engine.Tests;

/// <summary>Web addresses go to the desktop's browser through the platform's opener, never started as programs.</summary>
public sealed class DesktopBrowserTests : IDisposable
{
    readonly CapturingLogSink _log = new();

    public DesktopBrowserTests() => Log.RemoveConsole();

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData("https://beian.example.org/record?id=1&x=2")]
    [InlineData("http://example.org/a b")]
    public void An_address_is_the_argument_of_the_platforms_opener_and_not_the_program(string address)
    {
        var url = new Uri(address);
        var start = DesktopBrowser.StartInfo(url);
        if (OperatingSystem.IsWindows())
        {
            Assert.True(start.UseShellExecute);
            return;
        }
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // An exact one-element list: the space in the second address must arrive as %20 inside a
        // single argument.
        Assert.Equal([url.AbsoluteUri], start.ArgumentList);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_and_nothing_is_thrown()
    {
        var url = new Uri("https://example.org/");
        // The new Guid keeps the path from naming an existing file.
        var missing = new ProcessStartInfo(Path.Combine(Path.GetTempPath(), "no-such-opener-" + Guid.NewGuid())) { UseShellExecute = false };

        Assert.False(DesktopBrowser.Open(url, missing));

        Assert.Contains(_log.Lines, l => l.Contains("[Browser]") && l.Contains("could not be opened for https://example.org/"));
    }
}
