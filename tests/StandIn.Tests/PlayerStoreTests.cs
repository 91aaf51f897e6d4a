/*
 * Checks that players survive in their account files when the server is started again on the same
 * folder. Each test starts a server on _folder, changes players through requests or the store,
 * starts another on that folder and reads back what it loaded. The tests also cover damaged files
 * and saves from several threads. File counts include the ready-made players, which are stored in
 * the same folder.
 */
using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests;

public sealed class PlayerStoreTests : StandInTest
{
    /// <summary>
    /// Made anew for each test case, as xUnit builds one instance per case, and kept across every
    /// Start within it.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("standin-players-").FullName;

    // In the background, the files are read and the requests registered while the listeners already accept.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_named_player_is_saved_as_one_file_and_enters_again_after_a_restart(bool inBackground)
    {
        Start(new StandInOptions { DataFolder = _folder, PrepareInBackground = inBackground });
        Register("ann", "Ann");

        Start(new StandInOptions { DataFolder = _folder, PrepareInBackground = inBackground });
        var (_, entry) = InGame("ann");

        Assert.Equal("Ann", entry.PlayerAllInfo!.Name);
        // Ann beside the ready-made guest, its friends and the arena's ready-made players.
        Assert.Equal(2 + StandIn.Friends.SampleFriends.Players.Count + StandIn.Friends.SampleFriends.Strangers.Count + StandIn.Arena.SampleLadder.Players.Count, Directory.GetFiles(_folder, "account-*.bin").Length);
        // A leftover temporary file would mean that a save did not run to its end.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    /// <summary>
    /// Creates a player as a new client does: a user without one gets frame 1122 after the session,
    /// and only then sends a name. The enter-game notice is read before the socket closes, so
    /// registration has been answered in full.
    /// </summary>
    void Register(string user, string name)
    {
        var game = Connect(Server.GamePort());
        Session(game, SessionTokenFor(user));
        Assert.Equal(1122, RawClient.IdOf(game.ReadFrame()!));
        game.Send(new C2SRegNewUserReq { NewUserName = name });
        Assert.Equal(S2CRegNewUserAck.ResultTypeCode.Success, game.Read<S2CRegNewUserAck>().Result);
        game.Read<S2CEnterGameAllInfoNtf>();
        game.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(StandIn.Formations.FormationRequests.OwnFormationType)]
    public void A_formation_of_each_league_type_is_kept_in_the_player_file_across_a_restart(int leagueType)
    {
        Start(new StandInOptions { DataFolder = _folder });
        var (game, entry) = InGame();
        var heroes = entry.PlayerAllInfo!.HerosBagInfo!.HerosInfo.Select(h => h.PropertyBaseInfo!.Index).ToList();
        var moved = new C2SFormationSetReq { CrossType = leagueType };
        // The list has one entry per slot and every slot must be given, so all are empty before
        // two are filled.
        moved.HerosIndexList.AddRange(Enumerable.Repeat(StandIn.Battles.BattleFormations.EmptySlot, StandIn.Battles.BattleFormations.Columns * 3));
        (moved.HerosIndexList[4], moved.HerosIndexList[8]) = (heroes[1], heroes[0]);
        moved.LeaderHeroIndexs.Add(heroes[1]);
        game.Send(moved);
        Assert.Equal(S2CFormationSetAck.ResultCode.Success, game.Read<S2CFormationSetAck>().Result);
        game.Dispose();

        Start(new StandInOptions { DataFolder = _folder });
        var (again, back) = InGame();
        again.Send(new C2SGetFormationInfoReq { PlayerId = back.PlayerAllInfo!.PlayerId, CrossType = leagueType });
        var kept = again.Read<S2CGetFormationInfoAck>().Formation!.HerosFormation;

        // A hero's position is its place in the sent list: heroes[1] was put at 4 and heroes[0] at
        // 8. Sorting makes the reply's order irrelevant.
        Assert.Equal([(4, heroes[1]), (8, heroes[0])], kept.Select(h => (h.Postion, h.HeroInfo!.PropertyBaseInfo!.Index)).Order());
    }

    [Fact]
    public void Accounts_made_after_each_of_two_restarts_get_new_ids_and_files_and_every_player_keeps_their_own()
    {
        string[] names = ["Ann", "Bo", "Cy"];
        // Each round restarts and then adds one account, so an id counter that began afresh at a
        // restart would give out a used id.
        foreach (var name in names)
        {
            Start(new StandInOptions { DataFolder = _folder });
            Register(name.ToLowerInvariant(), name);
        }
        Start(new StandInOptions { DataFolder = _folder });

        var ids = names.Select(n => Server.Players.Find(n.ToLowerInvariant())!.Id).ToList();
        Assert.Equal(names.Length, ids.Distinct().Count());
        Assert.All(ids, id => Assert.True(File.Exists(Path.Combine(_folder, $"account-{id}.bin"))));
        // The extra 1 is the guest.
        Assert.Equal(names.Length + 1 + StandIn.Friends.SampleFriends.Players.Count + StandIn.Friends.SampleFriends.Strangers.Count + StandIn.Arena.SampleLadder.Players.Count, Directory.GetFiles(_folder, "account-*.bin").Length);
        var entered = names.Select(n => InGame(n.ToLowerInvariant()).Entry.PlayerAllInfo!).Append(InGame().Entry.PlayerAllInfo!).ToList();
        // The names prove that each key opens its own player, which distinct ids alone would not
        // show.
        Assert.Equal([.. names, PlayerStore.GuestName], entered.Select(p => p.Name));
        Assert.Equal(entered.Count, entered.Select(p => p.PlayerId).Distinct().Count());
    }

    [Fact]
    public void An_unreadable_file_is_logged_and_moved_aside_next_to_earlier_copies_and_nothing_is_overwritten()
    {
        Start(new StandInOptions { DataFolder = _folder });
        Server.Players.Seed("bea", DefaultPlayer.Create(50001, "Bea", DefaultPlayer.TutorialFinished));
        long id = Server.Players.Find("bea")!.Id;
        // The server is shut down before its file is overwritten, so that it cannot save over the
        // damaged bytes.
        Server.Dispose();
        string path = Path.Combine(_folder, $"account-{id}.bin");
        byte[] garbage = [0xFF, 0xFF, 0xFF, 0x0F];
        File.WriteAllBytes(path, garbage);
        // Takes the first name for a set-aside copy, so the new one has to go to .1.bad.
        File.WriteAllText(path + ".bad", "an earlier copy");

        Start(new StandInOptions { DataFolder = _folder });

        Assert.Equal(garbage, File.ReadAllBytes(path + ".1.bad"));
        Assert.Equal("an earlier copy", File.ReadAllText(path + ".bad"));
        Assert.Contains(LogLines.Lines, l => l.StartsWith("[ERROR] [StandIn]") && l.Contains($"account-{id}.bin is unreadable"));
        // The file no longer names her: she is told once that a save was kept, then starts as a new player.
        Assert.Equal(SessionResult.SaveUnreadable, Session(Connect(Server.GamePort()), SessionTokenFor("bea")).Result);
        // The second attempt is treated as a new user's and gets the same 1122 that Register
        // expects.
        var game = Connect(Server.GamePort());
        Session(game, SessionTokenFor("bea"));
        Assert.Equal(1122, RawClient.IdOf(game.ReadFrame()!));
    }

    [Fact]
    public void Changes_saved_from_several_threads_at_once_all_reach_the_file_and_the_last_one_stays()
    {
        Start(new StandInOptions { DataFolder = _folder });
        var account = Server.Players.Seed("cai", DefaultPlayer.Create(50002, "Cai", DefaultPlayer.TutorialFinished));
        // Increments are read-then-write steps, so any two updates running at once on the account
        // would lose gold.
        Parallel.For(0, 400, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ => Server.Players.Update(account, p => p.PropertyBaseInfo!.Gold++));
        Server.Dispose();

        Start(new StandInOptions { DataFolder = _folder });

        // The 400 increments come on top of 10000 starting gold, read from the file by the new
        // server.
        Assert.Equal(10400, Server.Players.Find("cai")!.Player!.PropertyBaseInfo!.Gold);
        Assert.DoesNotContain(LogLines.Lines, l => l.Contains("not saved"));
    }

    public override void Dispose()
    {
        // The base class is torn down first, while the folder it may still use exists.
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
