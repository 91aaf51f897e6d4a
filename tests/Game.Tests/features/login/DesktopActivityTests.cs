/*
 * Drives InterfaceSDK in a client booted to the login scene and watches what the desktop activity
 * makes of each call. A call returns before its answer is there, so the tests step the host's
 * frames, or wait with Until, before they look at popups or logins. Refused and unsupported calls
 * are recognised by their exact log lines, level and tag included.
 */
using Engine;
using Game.Tests.Core.App;
using Orlin.ProjectMirel.Features.Login;
using Sdk;

namespace Game.Tests.Features.Login;

/// <summary>The desktop's stand-in activity: answers come as posted messages, never inside the call.</summary>
public sealed class DesktopActivityTests : IDisposable
{
    readonly BootedClient _client = new();

    public DesktopActivityTests() => _client.BootToLogin();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// Looked up again at each use, and the test fails at once if another kind of activity is
    /// installed.
    /// </summary>
    DesktopActivity Activity => Assert.IsType<DesktopActivity>(InterfaceSDK.Activity);

    [Fact]
    public void Exit_opens_the_quit_popup_from_the_queue_after_the_call_and_its_confirm_quits()
    {
        InterfaceSDK.ucQuit();
        // Still null straight after the call: the popup must come from the message queue, which
        // the next frame empties.
        Assert.Null(SceneObject.FindByName("qpnQuit(Clone)"));

        _client.Host.Step(HeadlessHost.DefaultDelta);
        var popup = SceneObject.FindByName("qpnQuit(Clone)")!.GetComponent<qpnQuitClass>()!;
        // Over every scene, asking before it quits.
        Assert.Same(SceneObject.Find(Orlin.ProjectMirel.UI.Framework.UIPaths.LoadingPanel), popup.Object.Parent);
        Assert.Contains(popup.GetComponentsInChildren<Widgets.Label>(), l => l.Text == "确定要退出游戏吗？");
        Assert.False(_client.Host.QuitRequested);
        UI.PlayerPointer.Press(popup.qpnQueDing!);
        Assert.True(_client.Host.QuitRequested);
    }

    [Fact]
    public void Escape_asks_to_quit_and_a_second_escape_takes_the_question_back()
    {
        var input = _client.Host.Input;
        input.PressKey(Engine.Key.Escape);
        // Three frames leave room for the key to be read and for the popup to open, or below to
        // close.
        for (var i = 0; i < 3; i++) _client.Host.Step(HeadlessHost.DefaultDelta);
        Assert.NotNull(SceneObject.FindByName(GlobalManager.QuitPopupName));
        // One press must be handled once, however many frames follow it.
        Assert.Single(_client.LinesWith("ANDROID back"));

        input.PressKey(Engine.Key.Escape);
        for (var i = 0; i < 3; i++) _client.Host.Step(HeadlessHost.DefaultDelta);
        Assert.Null(SceneObject.FindByName(GlobalManager.QuitPopupName));
        Assert.False(_client.Host.QuitRequested);
    }

    [Fact]
    public void The_player_data_is_kept_only_with_the_int_in_seventh_place()
    {
        // The wrapper passes 900 as an int. The direct call after it passes the text "900" in the
        // same place, and that alone makes it wrong.
        InterfaceSDK.SetData("甲", "10001", "3", "500", "12", "公会", 900, "一区", "1");
        Activity.Call("SetPlayerData", "乙", "10002", "3", "500", "12", "公会", "900", "一区", "1");

        // The refused call leaves the earlier data whole; not even its name, 乙, gets in.
        Assert.Equal(["甲", "10001", "3", "500", "12", "公会", 900, "一区", "1"], Activity.LastPlayerData);
        Assert.Single(_client.LinesWith("[ERROR] [DesktopActivity]\tSetPlayerData takes eight texts and an int in seventh place"));
    }

    [Fact]
    public void Methods_without_a_desktop_function_are_logged_and_unknown_ones_are_errors()
    {
        InterfaceSDK.RequestPermission();
        InterfaceSDK.ZhuXiaoFunc();
        Activity.Call("Vibrate");

        Assert.Single(_client.LinesWith("[INFO] [DesktopActivity]\tthe desktop has no function RequestPermission"));
        // ZhuXiaoFunc reaches the activity under this other name, so the log line must be searched
        // for by it.
        Assert.Single(_client.LinesWith("[INFO] [DesktopActivity]\tthe desktop has no function QucikZhuXiaoFunc"));
        Assert.Single(_client.LinesWith("[ERROR] [DesktopActivity]\tthe activity has no method Vibrate"));
    }

    [Fact]
    public void The_free_space_is_that_of_the_data_drive()
    {
        var free = long.Parse(InterfaceSDK.getfreeDiskSpaceInBytes());

        var expected = new DriveInfo(Path.GetFullPath(DataPaths.PersistentData)).AvailableFreeSpace;
        // The two readings are taken at different moments while other programs may write to the
        // drive, so they may differ by 64L << 20 = 67,108,864 bytes either way.
        Assert.InRange(free, expected - (64L << 20), expected + (64L << 20));
    }

    [Fact]
    public void A_login_the_publisher_cannot_answer_is_logged_and_sends_nothing()
    {
        // Replaced after the boot, so the activity must read its options at the time of the login.
        Activity.Options = new DesktopActivityOptions { OperatorBase = _client.Endpoints.Base + "nowhere/" };
        var logins = new List<string>();
        _client.Globals.SdkManager!.E_OnLoginSuccess = logins.Add;

        InterfaceSDK.loginQQ();
        _client.Until(() => _client.LinesWith("[ERROR] [DesktopActivity]\tthe publisher login failed").Any());
        // Two more frames, so a login wrongly posted after the failure would still be caught by
        // the check below.
        _client.Host.StepFrames(2);

        Assert.Empty(logins);
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept_in_the_data_folder()
    {
        var id = Platform.GetDeviceID();

        // The "N" form is 32 hexadecimal digits without hyphens.
        Assert.True(Guid.TryParseExact(id, "N", out _));
        // The second call must give the same id, and the file must hold exactly that text.
        Assert.Equal(id, Platform.GetDeviceID());
        Assert.Equal(id, File.ReadAllText(Path.Combine(DataPaths.PersistentData, DeviceId.FileName)));
    }
}
