/*
 * Checks what is left of a request when its save fails. A test starts a server on its own
 * temporary folder, makes writes fail through DiskFaults for the length of a using block, sends a
 * request and expects the failure notice, or a failure text over HTTP for a payment. It then
 * compares memory, the stored files and what a client reads, often after a second Start on the
 * same folder, which shows what the files alone hold. After such a restart the tests connect
 * again, because Server then stands for the new instance.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Activities;
using StandIn.Operator;
using StandIn.Arena;
using StandIn.Battles;
using StandIn.Chat;
using StandIn.Tests.Battles;
using BuyCode = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;

namespace StandIn.Tests.StoredFiles;

/// <summary>Requests whose change cannot be written (a full disk): answered as failed, nothing of them kept, the next save whole.</summary>
public sealed class FailedSaveTests : StandInTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own folder and a
    /// restart loads only what that test stored.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("standin-full-").FullName;

    /// <summary>
    /// Looked up in the current Server at each use, so after a restart it goes by the account the
    /// new server loaded.
    /// </summary>
    string GuestFile => Path.Combine(_folder, $"account-{Server.Players.Find("guest")!.Id}.bin");

    static void BuyGold(RawClient client) => client.Send(new C2SBuyFunctionReq { Type = C2SBuyFunctionReq.TypeEnum.Gold });

    (int BuyGoldTimes, int Gold, int Crystal) Stored()
    {
        // Decodes the bytes on disk afresh, past the server's live account, so a change that
        // reached only memory shows up as a difference from InMemory.
        var player = PlayerFile.Read(File.ReadAllBytes(GuestFile), Server.Players.Find("guest")!.Id).Player!;
        return (player.PropertyBaseInfo!.BuyGoldTimes, player.PropertyBaseInfo.Gold, player.PropertyBaseInfo.Crystal);
    }

    (int BuyGoldTimes, int Gold, int Crystal) InMemory()
    {
        // Takes the live account without asking the server over the wire, so call it once the
        // request's answer has been read.
        var player = Server.Players.Find("guest")!.Player!;
        return (player.PropertyBaseInfo!.BuyGoldTimes, player.PropertyBaseInfo.Gold, player.PropertyBaseInfo.Crystal);
    }

    /// <summary>
    /// One exchange succeeds, three fail and one more succeeds, so the counter must end at 2. Were
    /// the failed tries left in memory, the last save would write them too and the count could
    /// reach 5.
    /// </summary>
    [Fact]
    public void Exchanges_on_a_full_disk_fail_leave_the_player_as_last_saved_and_the_next_saved_exchange_keeps_what_was_told()
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        var (client, _) = InGame();
        BuyGold(client);
        Assert.Equal(BuyCode.Success, client.Read<S2CBuyFunctionAck>().Code);
        client.Read<S2CPlayerPropertyInfoChangeNtf>();
        var saved = Stored();
        Assert.Equal(1, saved.BuyGoldTimes);

        using (DiskFaults.FailWrites(_folder))
        {
            for (var i = 0; i < 3; i++)
            {
                BuyGold(client);
                Assert.Equal(GamePhase.SaveFailedInfo, client.Read<S2CGameStateMatchErrorNtf>().Info);
                // Compared in every round, so that a change left by the first failure cannot hide
                // behind the later ones.
                Assert.Equal(saved, InMemory());
            }
            // Only the failure notices may arrive. A property change sent as well would show the
            // player gold that no file holds.
            Assert.True(client.Silent(Short));
        }
        Assert.Equal(saved, Stored());
        // A leftover .tmp file would mean that a failed write was not cleaned up after itself.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
        Assert.Equal(3, LogLines.Lines.Count(l => l.StartsWith("[ERROR] [StandIn]\ta request failed", StringComparison.Ordinal)));

        BuyGold(client);
        Assert.Equal(BuyCode.Success, client.Read<S2CBuyFunctionAck>().Code);
        // What the client was told is kept and compared below with the file after a restart, so
        // the message, the file and the reloaded account must all agree.
        var told = client.Read<S2CPlayerPropertyInfoChangeNtf>().Property!;

        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        Assert.Equal((2, told.Gold, told.Crystal), Stored());
        Assert.Equal(Stored(), InMemory());
    }

    /// <summary>
    /// The session makes an account that has no player yet. A failed naming has to return to just
    /// that state, with the account found and its Player null, so that the same connection can send
    /// the same request again.
    /// </summary>
    [Fact]
    public void A_new_player_whose_naming_cannot_be_saved_is_not_made_and_names_himself_once_the_disk_has_room()
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        var client = Connect(Server.GamePort());
        Session(client, SessionTokenFor("newcomer"));
        Assert.Equal(1122, RawClient.IdOf(client.ReadFrame()!));

        using (DiskFaults.FailWrites(_folder))
        {
            client.Send(new C2SRegNewUserReq { NewUserName = "Neo" });
            Assert.Equal(GamePhase.SaveFailedInfo, client.Read<S2CGameStateMatchErrorNtf>().Info);
        }
        Assert.Null(Server.Players.Find("newcomer")!.Player);
        // The name is checked apart from the player: were it still held, the retry below could be
        // turned away although nobody bears it.
        Assert.False(Server.Players.IsNameTaken("Neo"));

        client.Send(new C2SRegNewUserReq { NewUserName = "Neo" });
        Assert.Equal(S2CRegNewUserAck.ResultTypeCode.Success, client.Read<S2CRegNewUserAck>().Result);
        Assert.Equal("Neo", client.Read<S2CEnterGameAllInfoNtf>().PlayerAllInfo!.Name);
    }

    [Theory]
    [InlineData("")]
    [InlineData(ArenaState.FileName)]
    public void A_won_challenge_that_cannot_be_saved_leaves_the_ladder_s_places_as_its_file_holds_them(string failing)
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        // The guest needs a team that wins, since a lost battle would leave the ladder as it was
        // and prove nothing about taking a change back. The assert inside the callback stops the
        // test at once if the team is rejected.
        Server.Players.Update(Server.Players.Find("guest")!, p => Assert.True(BattleFormations.GiveTeam(p, BattleSimulatorTests.Tables, "0=140701@80,1=140801@80,2=140501@80,3=140601@80", out var error), error));
        var (client, _) = InGame();
        client.Send(new C2SRankIngListReq());
        var own = client.Read<S2CRankIngListAck>().Ranking;
        var target = Server.Players.Find(SampleLadder.Players[^1].Account)!.Player!.PlayerId;

        using (DiskFaults.FailWrites(Path.Combine(_folder, failing)))
        {
            // The challenge is for the place directly above the guest's, so a guest at 11 would
            // ask for 10. A win that was kept would show as a changed ranking in either of the
            // reads below.
            client.Send(new C2SPVPBattleStartReq { TargetPlayerId = target, TargetRankingValue = own - 1 });
            Assert.Equal(GamePhase.SaveFailedInfo, client.Read<S2CGameStateMatchErrorNtf>().Info);
        }

        client.Send(new C2SRankIngListReq());
        // The running server is asked first and the restarted one after it, because a place could
        // be put back in memory and still be wrong in the file.
        Assert.Equal(own, client.Read<S2CRankIngListAck>().Ranking);
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        Assert.Equal(own, InGameRanking());
    }

    [Theory]
    [InlineData("guilds.bin")]
    [InlineData("")]
    public void A_guild_founded_while_one_of_its_files_cannot_be_written_is_made_nowhere_and_its_price_is_kept(string failing)
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        // Set before the fault begins, and saved by Update, so 100,000 is the starting amount in
        // the file as well as in memory.
        Server.Players.Update(Server.Players.Find("guest")!, p => (p.PropertyBaseInfo!.Crystal, p.PropertyBaseInfo.VipLevel) = (100_000, 5));
        var (client, _) = InGame();
        S2CGuildCreateAck.ResultCode Found(RawClient client) => client.Ask<S2CGuildCreateAck>(Server.Messages, new C2SGuildCreateReq { Name = "晨星", Icon = 3 }).Code;

        // The guild file alone, or the founder's file alone while the guild file is written.
        using (DiskFaults.FailWrites(failing.Length > 0 ? Path.Combine(_folder, failing) : GuestFile))
        {
            // Sent and read by hand, not through Found, because Found expects the guild's own
            // answer while a failed save brings the failure notice instead.
            client.Send(new C2SGuildCreateReq { Name = "晨星", Icon = 3 });
            Assert.Equal(GamePhase.SaveFailedInfo, client.Read<S2CGameStateMatchErrorNtf>().Info);
        }
        Assert.Equal((100_000, 100_000), (Stored().Crystal, InMemory().Crystal));

        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        (client, _) = InGame();
        // Founding under the same name once more shows that neither the name nor a membership
        // outlived the failure and the restart. Only now may the price be taken.
        Assert.Equal(S2CGuildCreateAck.ResultCode.Success, Found(client));
        Assert.True(Stored().Crystal < 100_000);
    }

    [Theory]
    [InlineData(StandIn.Draws.LimitedDrawState.FileName)]
    [InlineData("")]
    public void A_limited_draw_one_of_whose_files_cannot_be_written_gives_no_hero_and_no_score(string failing)
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        var (client, _) = InGame();
        // Counted before the draw, because the hero is given in the player's record while the
        // score is kept in the draw's own file. A failure in either must undo both.
        var heroes = Server.Players.Find("guest")!.Player!.HerosBagInfo!.HerosInfo.Count;

        // The draw's file alone, or the player's alone while the draw's is written.
        using (DiskFaults.FailWrites(failing.Length > 0 ? Path.Combine(_folder, failing) : GuestFile))
        {
            client.Send(new C2SLimitLotteryPickReq { IsNormal = false });
            Assert.Equal(GamePhase.SaveFailedInfo, client.Read<S2CGameStateMatchErrorNtf>().Info);
        }
        Assert.Equal(heroes, Server.Players.Find("guest")!.Player!.HerosBagInfo!.HerosInfo.Count);

        client.Send(new C2SLimitLotteryPickReq { IsNormal = false });
        var pick = client.Read<S2CLimitLotteryPickAck>();
        // The first draw that counts brings the score to 100. Had the failed one left its score
        // behind, this would read more, and the read after the restart makes the same check on the
        // file.
        Assert.Equal((S2CLimitLotteryPickAck.ResultCode.Success, 100), (pick.Code, pick.Info!.Score));
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        (client, _) = InGame();
        client.Send(new C2SLimitLotteryInfoReq());
        Assert.Equal(100, client.Read<S2CLimitLotteryInfoAck>().Info!.Score);
    }

    [Fact]
    public void A_world_line_the_chat_file_alone_cannot_keep_fails_and_leaves_no_line_no_free_line_spent_and_no_cool_down()
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        Server.Players.Seed("rival", DefaultPlayer.Create(20001, "Rival", DefaultPlayer.TutorialFinished));
        var (guest, _) = InGame();
        var (rival, _) = InGame("rival");
        // Reads the count from the player's file. Below it is compared together with the count in
        // memory, since either could have been lowered alone.
        int FreeLines(Account account) => PlayerFile.Read(File.ReadAllBytes(Path.Combine(_folder, $"account-{account.Id}.bin")), account.Id).Player!.ChatInfo!.WorldChatEnableTimes;
        var account = Server.Players.Find("guest")!;
        var free = FreeLines(account);
        // The local function uses the rival variable itself, not the connection it held at first,
        // so assigning rival after the restart makes List ask through the new connection.
        S2CChatListAck List()
        {
            rival.Send(new C2SChatListReq { Type = C2SChatReq.TypeEnum.World });
            return rival.Read<S2CChatListAck>();
        }

        // Only the chat file fails here, so the player's own file could still be written. The free
        // line must come back even so.
        using (DiskFaults.FailWrites(Path.Combine(_folder, ChatState.FileName)))
        {
            guest.Send(new C2SChatReq { Type = C2SChatReq.TypeEnum.World, Message = "lost" });
            Assert.Equal(GamePhase.SaveFailedInfo, guest.Read<S2CGameStateMatchErrorNtf>().Info);
        }

        // A line is sent on to other players only if it was kept, so the rival must hear nothing
        // of this one.
        Assert.True(rival.Silent(Short));
        Assert.DoesNotContain(List().Items, l => l.Message == "lost");
        Assert.Equal((free, free), (FreeLines(account), account.Player!.ChatInfo!.WorldChatEnableTimes));
        // Sent without moving the clock, so a cool-down left by the lost line would refuse it. The
        // answer's count of free - 1 shows that one line was paid for, not two.
        guest.Send(new C2SChatReq { Type = C2SChatReq.TypeEnum.World, Message = "kept" });
        var ack = guest.Read<S2CChatAck>();
        Assert.Equal((S2CChatAck.ResultCode.Success, free - 1), (ack.Code, ack.WorldChatEnableTimes));
        Assert.Equal("kept", rival.Read<S2CChatNtf>().Message);

        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        (rival, _) = InGame("rival");
        var lines = List().Items.Select(l => l.Message).ToList();
        Assert.Contains("kept", lines);
        Assert.DoesNotContain("lost", lines);
    }

    /// <summary>
    /// A change to a file every player shares: the request that makes it (given the name it adds), its answer's code,
    /// the names the file holds now, and the names a player reads of it over the wire.
    /// </summary>
    public sealed record SharedChange(string Name, Func<string, object> Request, Func<RawClient, string> Answer, Func<FailedSaveTests, List<string>> InFile,
        Func<FailedSaveTests, RawClient, List<string>> Read)
    {
        /// <summary>
        /// Gives each case a short name in the test results in place of the record's full text.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The files are decoded in different ways: the chat file is JSON whose lines are each an
    /// encoded notice, while the guild file goes through StoredFile.DecodeRecord. Answer gives its
    /// code as text because the two answers have different enum types. A further shared file is
    /// covered by adding an entry here.
    /// </summary>
    public static readonly TheoryData<SharedChange> SharedChanges =
    [
        new("a world line", text => new C2SChatReq { Type = C2SChatReq.TypeEnum.World, Message = text }, c => c.ReadPast<S2CChatAck>().Code.ToString(),
            t => [.. System.Text.Json.JsonSerializer.Deserialize<ChatState>(File.ReadAllBytes(Path.Combine(t._folder, ChatState.FileName)), StateFile.Json)!
                .Channels.SelectMany(c => c.Lines).Select(l => ProtoCodec.Decode<S2CChatNtf>(l).Message ?? "")],
            (t, c) => [.. c.Ask<S2CChatListAck>(t.Server.Messages, new C2SChatListReq { Type = C2SChatReq.TypeEnum.World }).Items.Select(l => l.Message ?? "")]),
        new("a guild founded", text => new C2SGuildCreateReq { Name = text, Icon = 3 }, c => c.ReadPast<S2CGuildCreateAck>().Code.ToString(),
            t => [.. StoredFile.DecodeRecord<StandIn.Guild.StoredGuilds>(File.ReadAllBytes(Path.Combine(t._folder, "guilds.bin"))).Guilds.Select(g => g.Name ?? "")],
            (t, c) => [.. c.Ask<S2CGuildListInfoAck>(t.Server.Messages, new C2SGuildListInfoReq()).Guilds.Select(g => g.BaseInfo?.Name ?? "")]),
    ];

    /// <summary>
    /// Guards against an undo that puts back a whole earlier copy of the shared file. Such an undo
    /// would remove the guest's entry, but also one the rival had added since that copy was taken.
    /// </summary>
    [Theory]
    [MemberData(nameof(SharedChanges))]
    public void A_request_failing_after_its_shared_file_was_written_takes_back_its_own_change_and_not_one_another_player_made_meanwhile(SharedChange change)
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        foreach (var (name, id) in new[] { ("rival", 20001UL), ("reader", 20002UL) })
            Server.Players.Seed(name, DefaultPlayer.Create(id, name, DefaultPlayer.TutorialFinished));
        // Both get the means to found a guild, since the rival's request has to succeed where the
        // guest's fails.
        foreach (var name in new[] { "guest", "rival" })
            Server.Players.Update(Server.Players.Find(name)!, p => (p.PropertyBaseInfo!.Crystal, p.PropertyBaseInfo.VipLevel) = (100_000, 5));
        var (guest, _) = InGame();
        var (rival, _) = InGame("rival");

        // The guest's change reaches the shared file; his own file's write then waits, and fails once let go.
        using (DiskFaults.FailWrites(GuestFile))
        {
            // The nesting matters: leaving the inner block lets the held write go on while the
            // outer one still makes it fail. The other way round, the guest's save could succeed.
            using (var held = DiskFaults.HoldWrite(GuestFile))
            {
                guest.Send(change.Request("晨星"));
                // Once the write of the guest's own file has been reached, his change is already
                // in the shared file, which is the moment the rival's request must meet.
                Assert.True(held.Reached.Wait(Long));
                rival.Send(change.Request("远航"));
                // The rival's request waits for the guest's to end, or, were it let in, writes its change meanwhile.
                Assert.True(SpinWait.SpinUntil(() => Server.Requests.Waiting > 0 || change.InFile(this).Contains("远航"), Long));
            }
            Assert.Equal(GamePhase.SaveFailedInfo, guest.ReadPast<S2CGameStateMatchErrorNtf>().Info);
        }
        // Read after the guest's failure, as the rival's request may have been waiting for that
        // one to end.
        Assert.Equal("Success", change.Answer(rival));

        // As a third player reads it, and again once the stand-in is started from its folder.
        foreach (var restart in new[] { false, true })
        {
            if (restart) Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
            // The reader joins anew in each round, so nothing he was sent earlier can stand in for
            // what the server holds now.
            var seen = change.Read(this, InGame("reader").Client);
            Assert.Contains("远航", seen);
            Assert.DoesNotContain("晨星", seen);
        }
    }

    [Theory]
    [InlineData(LuckyWheelState.FileName)]
    [InlineData(SlotMachineState.FileName)]
    public void A_win_its_list_s_file_cannot_keep_fails_and_takes_no_crystal_and_shows_no_win(string file)
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        Server.Players.Update(Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Crystal = 10_000);
        var (client, _) = InGame();
        object Play() => file == LuckyWheelState.FileName ? new C2SBigWheelPickReq { IsTen = true } : new C2SSlotMachinePickReq();
        // Folds what the info answer shows into one text to compare: names and the grand total for
        // the wheel, names with counts for the slot machine. It uses the client variable as it
        // stands at the call, so it also works on the connection made after the restart.
        string Wins() => file == LuckyWheelState.FileName
            ? string.Join(",", client.Ask<S2CBigWheelInfoAck>(Server.Messages, new C2SBigWheelInfoReq()).Info!.Records.Select(r => r.Name)) + client.Ask<S2CBigWheelInfoAck>(Server.Messages, new C2SBigWheelInfoReq()).Info!.GrandTotal
            : string.Join(",", client.Ask<S2CSlotMachineInfoAck>(Server.Messages, new C2SSlotMachineInfoReq()).Info!.Records.Select(r => $"{r.Name}{r.Count}"));
        var wins = Wins();

        using (DiskFaults.FailWrites(Path.Combine(_folder, file)))
        {
            client.Send(Play());
            Assert.Equal(GamePhase.SaveFailedInfo, client.Read<S2CGameStateMatchErrorNtf>().Info);
        }
        // The list's file is the one that fails, yet the price lies in the player's file, so both
        // copies of the crystals are checked.
        Assert.Equal((10_000, 10_000), (Stored().Crystal, InMemory().Crystal));
        Assert.Equal(wins, Wins());
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        (client, _) = InGame();
        Assert.Equal(wins, Wins());
    }

    [Fact]
    public void A_payment_the_player_s_file_cannot_keep_is_refused_to_the_operator_and_never_told_to_the_player()
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        using var host = new OperatorEndpoints(new OperatorOptions { PayKey = "pay", Server = Server });
        var (client, entry) = InGame();
        var crystals = entry.PlayerAllInfo!.PropertyBaseInfo!.Crystal;
        // The same number, 3, picks the product here, goes into the form as chargeId and comes
        // back as the Id of the success notice.
        var product = Server.Charges.Products[3];
        // Blocks until the operator's answer is in and returns its body, since success or failure
        // is told in that text.
        string Buy()
        {
            using var http = new HttpClient();
            using var form = new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["playerId"] = entry.PlayerAllInfo.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["chargeId"] = "3", ["productId"] = product.ProductName ?? "",
            });
            return http.PostAsync(host.Base + "pay/purchase", form).GetAwaiter().GetResult().Content.ReadAsStringAsync().GetAwaiter().GetResult();
        }

        using (DiskFaults.FailWrites(_folder)) Assert.Equal("fail: the payment could not be saved", Buy());

        Assert.True(client.Silent(Short));
        Assert.Equal(crystals, InMemory().Crystal);
        Assert.Equal(crystals, Stored().Crystal);
        // The same form is posted again and must be taken, so the refused payment was not
        // remembered as done. The new crystals are told first, and ReadPast then skips to the
        // charge notice.
        Assert.Equal("success", Buy());
        Assert.True(client.Read<S2CPlayerPropertyInfoChangeNtf>().Property!.Crystal > crystals);
        Assert.Equal(3, client.ReadPast<S2CChargeSuccessNtf>().Id);
    }

    /// <summary>
    /// Joins on a new connection each time, which a test needs once Start has replaced the server.
    /// </summary>
    int InGameRanking()
    {
        var (client, _) = InGame();
        client.Send(new C2SRankIngListReq());
        return client.Read<S2CRankIngListAck>().Ranking;
    }

    /// <summary>
    /// The base is disposed first, so that the folder is removed only after the test's servers are
    /// finished with it.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, true);
    }
}
