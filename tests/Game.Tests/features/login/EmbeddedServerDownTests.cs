using System.Net.Sockets;
using System.Net;
using Engine;
using Game.Tests.Core.App;
using Game.Tests.UI;
using Orlin.Client;
using Orlin.ProjectMirel.Client;
using Orlin.ProjectMirel.Features.Login;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Features.Login;

/// <summary>
/// The program's embedded stand-in failing to start, its data folder unusable: the settings' addresses then name
/// whoever else listens there (here a stranger's port), and the client must reach nobody until the player starts it again.
/// </summary>
public sealed class EmbeddedServerDownTests : IDisposable
{
    readonly BootedClient _app;
    readonly TcpListener _stranger = new(IPAddress.Loopback, 0);
    int _strangerConnections;
    readonly string _cause;
    readonly string _strangerOrigin;
    readonly EmbeddedRun _run;
    readonly IDisposable _package;

    public EmbeddedServerDownTests()
    {
        _app = new BootedClient(boot: false);
        _package = LoginPackage.Copy();

        // Every address of the settings names the stranger, as the shipped ones name whatever holds their port.
        _stranger.Start();
        _ = CountStrangerConnections();
        var origin = $"http://127.0.0.1:{((IPEndPoint)_stranger.LocalEndpoint).Port}/";
        BootedClient.SetClientVersionUrl(origin + "ClientVersion/{0}.xml");
        Settings["ServerInfoListUrl"] = Encode64.Base64Encode(origin + "ServerInfosConfig.xml") + "AA";
        _strangerOrigin = origin;
        foreach (var key in (string[])[GlobalManager.BindPhoneApiBaseSetting, LoginFsmStep2Manager.BulletinBaseSetting, GlobalManager.PayNotifyUrlSetting, GlobalManager.DesktopOperatorBaseSetting])
            Settings[key] = origin + (key == GlobalManager.BindPhoneApiBaseSetting ? "api/" : "");
        Settings["UsingLogin"] = "false";
        PlayerPrefs.DeleteKey("LastSelectedAreaId");
        PlayerPrefs.DeleteKey("LastServerInfo");
        LoginFsmStep2Manager.curSelectServerInfoId = "";
        Common.ServerInfo.CleanLastLoginServerId();

        // A file where the stand-in's data folder should be.
        _cause = Path.Combine(DataPaths.PersistentData, "StandIn");
        File.WriteAllText(_cause, "");
        _run = EmbeddedRun.Begin(() => (EmbeddedServer.Start(out var failure), failure));
        _run.AtFirstStep();
        LoginScene.Register(_app.Host);
        _app.Boot();
        _app.BootToLogin();
    }

    static Dictionary<string, string> Settings => PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;

    async Task CountStrangerConnections()
    {
        try
        {
            while (true)
            {
                using var knock = await _stranger.AcceptTcpClientAsync();
                Interlocked.Increment(ref _strangerConnections);
            }
        }
        catch (Exception e) when (e is ObjectDisposedException or SocketException)
        {
            // The listener stopped with the test.
        }
    }

    FloatingBoardDefault? OpenBoard => _app.Globals.FloatingBoardManager?.Board?.uiDefault is { bOpen: true } open ? open : null;

    FloatingBoardDefault BoardSaying(string text)
    {
        _app.Until(() => OpenBoard is not null);
        Assert.Equal(text, OpenBoard!.lbContent!.Text);
        return OpenBoard;
    }

    [Fact]
    public void The_login_screen_says_the_server_is_down_reaches_nobody_and_starts_it_again_once_the_cause_is_gone()
    {
        var board = BoardSaying(LoginFsmManager.ServerDownText);
        for (var frame = 0; frame < 600; frame++) _app.Host.Step(HeadlessHost.DefaultDelta);
        Assert.Same(board, OpenBoard);

        // Tried again with the cause still there: the board again, and still nobody reached.
        PlayerPointer.Press(board.btnOK!);
        // The attempt is logged on its worker, before its end reaches the main thread and the board opens again.
        _app.Until(() => _app.LinesWith("the stand-in is started again").Any() && LocalGameServer.Current is { Starting: false } && OpenBoard is not null);
        Assert.Single(_app.LinesWith("the stand-in is started again"));
        Assert.Equal(LoginFsmManager.ServerDownText, OpenBoard!.lbContent!.Text);

        File.Delete(_cause);
        PlayerPointer.Press(OpenBoard.btnOK!);
        var step1 = SceneObject.FindByName(LoginScene.RootName)!.GetComponent<LoginFsmManager>()!;
        var step2 = SceneObject.FindByName(LoginScene.RootName)!.GetComponent<LoginFsmStep2Manager>()!;
        _app.Until(() => step1.bLoadXmlFinished && step2.uiLogin!.State == UIState.Onscreen, 90);
        Assert.Null(LocalGameServer.Current);
        Assert.Equal(["1", "2", "3"], Common.ServerInfo.Templates.Select(s => s.ID));
        // The desktop activity, made at the boot, takes its logins and purchases to the stand-in too.
        var activity = Assert.IsType<Sdk.DesktopActivity>(InterfaceSDK.Activity);
        Assert.StartsWith("http://127.0.0.1:", activity.Options.OperatorBase);
        Assert.NotEqual(_strangerOrigin, activity.Options.OperatorBase);

        LoginFsmStep2Manager.curSelectServerInfoId = "1";
        step2.uiLogin!.UsernameInput!.Value = "guest";
        PlayerPointer.Press(step2.uiLogin.btnEnterGame!);
        _app.Until(() => _app.Host.Scenes.ActiveName != MirelConst.SCENENAME_LOGIN, 90);

        Assert.Equal(0, Volatile.Read(ref _strangerConnections));
    }

    [Fact]
    public void Its_cancel_leaves_the_game()
    {
        PlayerPointer.Press(BoardSaying(LoginFsmManager.ServerDownText).btnCancel!);

        Assert.True(_app.Host.QuitRequested);
        Assert.Equal(0, Volatile.Read(ref _strangerConnections));
    }

    public void Dispose()
    {
        _run.Dispose();
        _app.Dispose();
        _package.Dispose();
        _stranger.Stop();
    }
}
