/*
 * Clicks the buttons of the ClientVersion prompt and checks what reaches the disk, the log and the
 * platform. Confirm downloads the file that Me.Ins.Url names to PackagePath and then calls the
 * activity; Cancel only asks the application to quit. RecordingActivity notes the calls made to
 * it, so the tests can tell a request to install from an installation.
 */
using Engine;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Resources;

public sealed class InstallerPromptTests : IDisposable
{
    readonly ResourceWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Confirm_downloads_the_package_and_installs_nothing()
    {
        File.WriteAllBytes(Path.Combine(_w.Server, "app.apk"), [9, 8, 7]);
        // The address has to be set before the click, which starts the download from it.
        Me.Ins.Url = _w.Root.Url + "app.apk";
        using var activity = new Game.Tests.Features.Login.RecordingActivity();
        var prompt = new SceneObject("ClientVersion").AddComponent<ClientVersion>();

        prompt.ConfirmClick(null);
        Assert.True(_w.Until(() => File.Exists(ClientVersion.PackagePath)));
        // The file appears before the work that follows it, so two more frames let the install
        // call and its log line happen.
        _w.Frames(2, HeadlessHost.DefaultDelta);

        Assert.Equal([9, 8, 7], File.ReadAllBytes(ClientVersion.PackagePath));
        // The call is made once the package is there, but it ends in the log line below and
        // installs nothing.
        Assert.Equal(["InstallApk"], activity.Methods);
        Assert.True(_w.Log.Contains("installing a downloaded package is not supported"));
    }

    [Fact]
    public void A_failed_package_download_is_logged_as_an_error_and_installs_nothing()
    {
        Me.Ins.Url = _w.Root.Url + "missing.apk";
        using var activity = new Game.Tests.Features.Login.RecordingActivity();
        var prompt = new SceneObject("ClientVersion").AddComponent<ClientVersion>();

        prompt.ConfirmClick(null);
        // One predicate serves both the wait and the count, so the line waited for is the line
        // that must occur exactly once.
        static bool Failure(string line) => line.StartsWith("[ERROR] [Engine]\terror:", StringComparison.Ordinal);
        Assert.True(_w.Until(() => _w.Log.Lines.Any(Failure)));
        // Gives a second error line or a late install call the chance to appear before their
        // absence is checked.
        _w.Frames(2, HeadlessHost.DefaultDelta);

        Assert.Single(_w.Log.Lines, Failure);
        Assert.False(File.Exists(ClientVersion.PackagePath));
        Assert.Empty(activity.Calls);
    }

    [Fact]
    public void Cancel_quits_without_downloading()
    {
        var prompt = new SceneObject("ClientVersion").AddComponent<ClientVersion>();

        prompt.CancelClick(null);

        Assert.True(Application.QuitRequested);
        Assert.False(File.Exists(ClientVersion.PackagePath));
    }
}
