using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests;

public sealed class PlayerStoreTests : StandInTest
{
    readonly string _folder = Directory.CreateTempSubdirectory("standin-players-").FullName;

    // In the background, the files are read and the requests registered while the listeners already accept.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_named_player_is_saved_as_one_file_and_enters_again_after_a_restart(bool inBackground)
    {
        Start(new StandInOptions { DataFolder = _folder, PrepareInBackground = inBackground });
        var game = Connect(Server.GamePort());
        Session(game, SessionTokenFor("ann"));
        game.ReadFrame();
        game.Send(1120, new C2SRegNewUserReq { NewUserName = "Ann" });
        game.Read<S2CRegNewUserAck>(1121);
        game.Read<S2CEnterGameAllInfoNtf>(1175);
        game.Dispose();

        Start(new StandInOptions { DataFolder = _folder, PrepareInBackground = inBackground });
        var (_, entry) = InGame("ann");

        Assert.Equal("Ann", entry.PlayerAllInfo!.Name);
        // Ann beside the ready-made guest and its friends.
        Assert.Equal(2 + StandIn.Friends.SampleFriends.Players.Count + StandIn.Friends.SampleFriends.Strangers.Count, Directory.GetFiles(_folder, "account-*.bin").Length);
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void An_unreadable_file_is_logged_and_moved_aside_next_to_earlier_copies_and_nothing_is_overwritten()
    {
        Start(new StandInOptions { DataFolder = _folder });
        Server.Players.Seed("bea", DefaultPlayer.Create(50001, "Bea", DefaultPlayer.TutorialFinished));
        long id = Server.Players.Find("bea")!.Id;
        Server.Dispose();
        string path = Path.Combine(_folder, $"account-{id}.bin");
        byte[] garbage = [0xFF, 0xFF, 0xFF, 0x0F];
        File.WriteAllBytes(path, garbage);
        File.WriteAllText(path + ".bad", "an earlier copy");

        Start(new StandInOptions { DataFolder = _folder });

        Assert.Equal(garbage, File.ReadAllBytes(path + ".1.bad"));
        Assert.Equal("an earlier copy", File.ReadAllText(path + ".bad"));
        Assert.Contains(LogLines.Lines, l => l.StartsWith("[ERROR] [StandIn]") && l.Contains($"account-{id}.bin is unreadable"));
        var game = Connect(Server.GamePort());
        Session(game, SessionTokenFor("bea"));
        Assert.Equal(1122, RawClient.IdOf(game.ReadFrame()!));
    }

    [Fact]
    public void Changes_saved_from_several_threads_at_once_all_reach_the_file_and_the_last_one_stays()
    {
        Start(new StandInOptions { DataFolder = _folder });
        var account = Server.Players.Seed("cai", DefaultPlayer.Create(50002, "Cai", DefaultPlayer.TutorialFinished));
        Parallel.For(0, 400, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ => Server.Players.Update(account, p => p.PropertyBaseInfo!.Gold++));
        Server.Dispose();

        Start(new StandInOptions { DataFolder = _folder });

        Assert.Equal(10400, Server.Players.Find("cai")!.Player!.PropertyBaseInfo!.Gold);
        Assert.DoesNotContain(LogLines.Lines, l => l.Contains("not saved"));
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
