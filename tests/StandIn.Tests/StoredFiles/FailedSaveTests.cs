using Orlin.ProjectMirel.Protocol;
using StandIn.Operator;
using StandIn.Arena;
using StandIn.Battles;
using StandIn.Tests.Battles;
using BuyCode = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;

namespace StandIn.Tests.StoredFiles;

/// <summary>Requests whose change cannot be written (a full disk): answered as failed, nothing of them kept, the next save whole.</summary>
public sealed class FailedSaveTests : StandInTest
{
    readonly string _folder = Directory.CreateTempSubdirectory("standin-full-").FullName;

    string GuestFile => Path.Combine(_folder, $"account-{Server.Players.Find("guest")!.Id}.bin");

    static void BuyGold(RawClient client) => client.Send(new C2SBuyFunctionReq { Type = C2SBuyFunctionReq.TypeEnum.Gold });

    (int BuyGoldTimes, int Gold, int Crystal) Stored()
    {
        var player = PlayerFile.Read(File.ReadAllBytes(GuestFile), Server.Players.Find("guest")!.Id).Player!;
        return (player.PropertyBaseInfo!.BuyGoldTimes, player.PropertyBaseInfo.Gold, player.PropertyBaseInfo.Crystal);
    }

    (int BuyGoldTimes, int Gold, int Crystal) InMemory()
    {
        var player = Server.Players.Find("guest")!.Player!;
        return (player.PropertyBaseInfo!.BuyGoldTimes, player.PropertyBaseInfo.Gold, player.PropertyBaseInfo.Crystal);
    }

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
                Assert.Equal(saved, InMemory());
            }
            Assert.True(client.Silent(Short));
        }
        Assert.Equal(saved, Stored());
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
        Assert.Equal(3, LogLines.Lines.Count(l => l.StartsWith("[ERROR] [StandIn]\ta request failed", StringComparison.Ordinal)));

        BuyGold(client);
        Assert.Equal(BuyCode.Success, client.Read<S2CBuyFunctionAck>().Code);
        var told = client.Read<S2CPlayerPropertyInfoChangeNtf>().Property!;

        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        Assert.Equal((2, told.Gold, told.Crystal), Stored());
        Assert.Equal(Stored(), InMemory());
    }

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
        Assert.False(Server.Players.IsNameTaken("Neo"));

        client.Send(new C2SRegNewUserReq { NewUserName = "Neo" });
        Assert.Equal(S2CRegNewUserAck.ResultTypeCode.Success, client.Read<S2CRegNewUserAck>().Result);
        Assert.Equal("Neo", client.Read<S2CEnterGameAllInfoNtf>().PlayerAllInfo!.Name);
    }

    [Fact]
    public void A_won_challenge_that_cannot_be_saved_leaves_the_ladder_s_places_as_its_file_holds_them()
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        Server.Players.Update(Server.Players.Find("guest")!, p => Assert.True(BattleFormations.GiveTeam(p, BattleSimulatorTests.Tables, "0=140701@80,1=140801@80,2=140501@80,3=140601@80", out var error), error));
        var (client, _) = InGame();
        client.Send(new C2SRankIngListReq());
        var own = client.Read<S2CRankIngListAck>().Ranking;
        var target = Server.Players.Find(SampleLadder.Players[^1].Account)!.Player!.PlayerId;

        using (DiskFaults.FailWrites(_folder))
        {
            client.Send(new C2SPVPBattleStartReq { TargetPlayerId = target, TargetRankingValue = own - 1 });
            Assert.Equal(GamePhase.SaveFailedInfo, client.Read<S2CGameStateMatchErrorNtf>().Info);
        }

        client.Send(new C2SRankIngListReq());
        Assert.Equal(own, client.Read<S2CRankIngListAck>().Ranking);
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        Assert.Equal(own, InGameRanking());
    }

    [Fact]
    public void A_payment_the_player_s_file_cannot_keep_is_refused_to_the_operator_and_never_told_to_the_player()
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        using var host = new OperatorEndpoints(new OperatorOptions { PayKey = "pay", Server = Server });
        var (client, entry) = InGame();
        var crystals = entry.PlayerAllInfo!.PropertyBaseInfo!.Crystal;
        var product = Server.Charges.Products[3];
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
        Assert.Equal("success", Buy());
        Assert.True(client.Read<S2CPlayerPropertyInfoChangeNtf>().Property!.Crystal > crystals);
        Assert.Equal(3, client.ReadPast<S2CChargeSuccessNtf>().Id);
    }

    int InGameRanking()
    {
        var (client, _) = InGame();
        client.Send(new C2SRankIngListReq());
        return client.Read<S2CRankIngListAck>().Ranking;
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, true);
    }
}
