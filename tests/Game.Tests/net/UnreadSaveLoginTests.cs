using StandIn;

namespace Game.Tests.Net;

/// <summary>A player whose file the stand-in could not read, logging in from the login screen.</summary>
public sealed class UnreadSaveLoginTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-unread-save-").FullName;
    readonly GameSession _session;

    public UnreadSaveLoginTests()
    {
        // One run writes the ready-made guest's file; then the file is cut in half, as a crash of the disk would leave it.
        StandInServer.Start(new StandInOptions { DataFolder = _folder }, out _)!.Dispose();
        var guest = Path.Combine(_folder, "account-1.bin");
        var whole = File.ReadAllBytes(guest);
        File.WriteAllBytes(guest, whole[..(whole.Length / 2)]);
        _session = new GameSession(new StandInOptions { DataFolder = _folder });
    }

    [Fact]
    public void He_is_told_his_save_is_kept_and_stays_on_the_login_screen_rather_than_starting_afresh()
    {
        _session.Login("guest");

        Assert.True(_session.Until(() => _session.LoginFailures == 1), _session.RecentTraffic);
        // Not a toast that passes: a board that waits for his confirm (this bare scene has no board panel to show it on).
        var board = Assert.Single(_session.Boards);
        Assert.Equal((FloatingBoardManager.FloatingEnum.ConfirmDialog, "您的存档无法读取，已为您妥善保留，请联系客服恢复。"), (board.type, board.Message));
        Assert.Null(ScreenMessage.Text);
        Assert.Equal(MirelConst.SCENENAME_LOGIN, _session.Scene);
        Assert.False(_session.App.Globals.UnderGuidance);
        Assert.Equal(0, _session.LoginSuccesses);
        Assert.True(File.Exists(Path.Combine(_folder, "account-1.bin.bad")));
    }

    public void Dispose()
    {
        _session.Dispose();
        Directory.Delete(_folder, true);
    }
}
