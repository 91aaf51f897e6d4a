using Engine;
using Game.Tests.Core.App;
using Game.Tests.Net;
using Game.Tests.UI;
using Orlin.Client;
using Orlin.ProjectMirel.Features.Login;
using Orlin.ProjectMirel.UI.DataModel;
using StandIn.Operator;
using StandIn;

namespace Game.Tests.Features.Login;

/// <summary>
/// A player whose save the stand-in kept aside presses the login panel's enter: he is told on a board that waits for
/// him, and no new player is made for him before he goes on.
/// </summary>
public sealed class RefusedSaveBoardTests : IDisposable
{
    const string Told = "您的存档无法读取，已为您妥善保留，请联系客服恢复。";

    readonly BootedClient _app;
    readonly IDisposable _package;
    readonly string _data = Directory.CreateTempSubdirectory("mirel-refused-save-").FullName;
    StandInFixture? _standIn;

    public RefusedSaveBoardTests()
    {
        _app = new BootedClient(boot: false);
        _package = LoginPackage.Copy();
        // One run writes the ready-made players' files.
        new StandInFixture(new StandInOptions { DataFolder = _data }).Dispose();
        _app.Endpoints.ClientVersion = (200, "<ClientVersion><VersionInfo isAppstore=\"true\"/></ClientVersion>");
        Settings["ServerInfoListUrl"] = Encode64.Base64Encode(_app.Endpoints.Base + "ServerInfosConfig.xml") + "AA";
        Settings["UsingLogin"] = "false";
        Settings[LoginFsmStep2Manager.BulletinBaseSetting] = _app.Endpoints.Base;
        PlayerPrefs.DeleteKey("LastSelectedAreaId");
        PlayerPrefs.DeleteKey("LastServerInfo");
        LoginFsmStep2Manager.curSelectServerInfoId = "";
        Common.ServerInfo.CleanLastLoginServerId();
    }

    static Dictionary<string, string> Settings => PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;

    LoginManager Panel => SceneObject.FindByName(LoginScene.RootName)!.GetComponent<LoginFsmStep2Manager>()!.uiLogin!;

    /// <summary>
    /// Null both when there is no board and when the board is closed, so the same property serves
    /// to wait for opening and for closing.
    /// </summary>
    FloatingBoardDefault? OpenBoard => _app.Globals.FloatingBoardManager?.Board?.uiDefault is { bOpen: true } open ? open : null;

    /// <summary>
    /// Sorted because a directory listing promises no order, and the tests compare two listings
    /// item by item.
    /// </summary>
    List<string> AccountFiles() => [.. Directory.GetFiles(_data, "account-*.bin").Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal)];

    void StartAndShowLogin()
    {
        _standIn = new StandInFixture(new StandInOptions { DataFolder = _data });
        _app.Endpoints.ServerList = (200, ServerListFile.Of(_standIn.Server));
        LoginScene.Register(_app.Host);
        _app.Boot();
        _app.BootToLogin();
        var step1 = SceneObject.FindByName(LoginScene.RootName)!.GetComponent<LoginFsmManager>()!;
        _app.Until(() => step1.bLoadXmlFinished && Panel.State == UIState.Onscreen);
    }

    /// <summary>Enters as the player; the board that tells him is up, and still after ten seconds; his confirm takes it down.</summary>
    void EnterAndConfirmTheBoard(string name)
    {
        Panel.UsernameInput!.Value = name;
        PlayerPointer.Press(Panel.btnEnterGame!);
        _app.Until(() => OpenBoard is not null);
        var board = OpenBoard!;
        Assert.Equal(Told, board.lbContent!.Text);
        // 600 frames at the default step make up the ten seconds. The same board object must be
        // open afterwards, so one that closed and was replaced would fail.
        for (var frame = 0; frame < 600; frame++) _app.Host.Step(HeadlessHost.DefaultDelta);
        Assert.Same(board, OpenBoard);
        Assert.Equal(MirelConst.SCENENAME_LOGIN, _app.Host.Scenes.ActiveName);

        PlayerPointer.Press(board.btnConfirm!);
        _app.Until(() => OpenBoard is null && Panel.State == UIState.Onscreen);
    }

    [Fact]
    public void A_player_whose_file_is_cut_is_told_at_each_login_and_stays_on_the_login_screen()
    {
        var guest = Path.Combine(_data, "account-1.bin");
        var whole = File.ReadAllBytes(guest);
        File.WriteAllBytes(guest, whole[..(whole.Length / 2)]);
        StartAndShowLogin();

        EnterAndConfirmTheBoard("guest");
        EnterAndConfirmTheBoard("guest");

        // The account entry is found but holds no player, and the cut file no longer stands under
        // its account name.
        Assert.Null(_standIn!.Server.Players.Find("guest")!.Player);
        Assert.False(File.Exists(guest));
    }

    [Fact]
    public void A_newcomer_beside_a_file_whose_login_is_lost_is_told_once_and_gets_his_new_player_only_when_he_goes_on()
    {
        File.WriteAllBytes(Path.Combine(_data, "account-90.bin"), [0xFF, 0x00, 0x13, 0x37, 0x7F]);
        StartAndShowLogin();
        // Listed after the server has started, so whatever the start does with the damaged file is
        // not mistaken for an effect of the newcomer's login.
        var files = AccountFiles();

        EnterAndConfirmTheBoard("newcomer");
        Assert.Null(_standIn!.Server.Players.Find("newcomer")?.Player);
        Assert.Equal(files, AccountFiles());

        // He goes on: the new player's first scene, where he names himself.
        PlayerPointer.Press(Panel.btnEnterGame!);
        _app.Until(() => _app.Host.Scenes.ActiveName == MirelConst.SCENENAME_GUIDANCE, 90);
        Assert.Null(OpenBoard);
    }

    /// <summary>
    /// The client is disposed before the server it talks to, and the data folder goes last, once
    /// the server is done with it. The null check covers a test that failed before starting the
    /// server.
    /// </summary>
    public void Dispose()
    {
        _app.Dispose();
        _standIn?.Dispose();
        _package.Dispose();
        Directory.Delete(_data, true);
    }
}
