using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests.StoredFiles;

/// <summary>A refused player file whose login is lost as well: nobody can be told it is his, so every new login is told once.</summary>
public sealed class LostLoginFileTests : StandInTest
{
    readonly string _folder = Directory.CreateTempSubdirectory("standin-lost-login-").FullName;

    public static TheoryData<string> Spoilings => ["garbage", "five bytes", "empty", "over the size bound"];

    [Theory]
    [MemberData(nameof(Spoilings))]
    public void A_login_without_a_file_is_told_once_before_a_new_player_is_made_and_a_player_with_his_file_is_not_told(string spoiling)
    {
        Start(new StandInOptions { DataFolder = _folder }).Dispose();
        var lost = Path.Combine(_folder, "account-90.bin");
        Spoil(lost, spoiling);

        Start(new StandInOptions { DataFolder = _folder });
        var files = AccountFiles();
        Assert.Equal(["account-90.bin.bad"], Server.Players.UnnamedSaves);
        Assert.Equal(SessionResult.Ok, SessionResultOf("guest"));

        Assert.Equal(SessionResult.SaveUnreadable, SessionResultOf("newcomer"));
        Assert.Null(Server.Players.Find("newcomer")!.Player);
        Assert.Equal(files, AccountFiles());
        Assert.Contains(LogLines.Lines, l => l.Contains("has no file and is told that files whose login cannot be read are kept (account-90.bin.bad)", StringComparison.Ordinal));

        // His next login goes on: the new-user notice, and his player once he names himself.
        var game = Connect(Server.GamePort());
        Assert.Equal(SessionResult.Ok, Session(game, SessionTokenFor("newcomer")).Result);
        Assert.Equal(1122, RawClient.IdOf(game.ReadFrame()!));
        game.Send(new C2SRegNewUserReq { NewUserName = "Neo" });
        Assert.Equal(S2CRegNewUserAck.ResultTypeCode.Success, game.Read<S2CRegNewUserAck>().Result);
        Assert.Equal(files.Count + 1, AccountFiles().Count);

        // After a restart his own file is read, and he is not told again; one who has none still is.
        Start(new StandInOptions { DataFolder = _folder });
        Assert.Equal(SessionResult.Ok, SessionResultOf("newcomer"));
        Assert.Equal(SessionResult.SaveUnreadable, SessionResultOf("latecomer"));
    }

    [Fact]
    public void The_ready_made_guest_made_again_in_place_of_a_lost_file_is_told_before_he_plays()
    {
        Start(new StandInOptions { DataFolder = _folder }).Dispose();
        File.WriteAllBytes(Path.Combine(_folder, "account-1.bin"), [0xFF, 0xFF, 0xFF]);

        Start(new StandInOptions { DataFolder = _folder });

        Assert.Equal(SessionResult.SaveUnreadable, SessionResultOf("guest"));
        Assert.Equal(PlayerStore.GuestName, InGame("guest").Entry.PlayerAllInfo!.Name);
    }

    int SessionResultOf(string user) => Session(Connect(Server.GamePort()), SessionTokenFor(user)).Result;

    List<string> AccountFiles() => [.. Directory.GetFiles(_folder, "account-*.bin").Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal)];

    static void Spoil(string path, string spoiling)
    {
        switch (spoiling)
        {
            case "garbage":
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 151 + 7))]);
                break;
            case "five bytes":
                File.WriteAllBytes(path, [0x80, 0x80, 0x80, 0x80, 0x10]);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            default:
                // Sparse: one byte past what a stored file may hold, without writing it.
                using (var stream = File.Create(path)) stream.SetLength(StoredFile.MaxBytes + 1);
                break;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, true);
    }
}
