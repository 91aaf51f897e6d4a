using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests.Robbery;

/// <summary>The robbery screens' lists and replays only read the player's record: a disk that takes no write does not fail them.</summary>
public sealed class RobberyReadTests : StandInTest
{
    readonly string _folder = Directory.CreateTempSubdirectory("standin-robbery-read-").FullName;

    [Fact]
    public void The_reports_notices_and_a_replay_are_answered_while_nothing_can_be_written()
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        var (client, _) = InGame();
        var file = Path.Combine(_folder, $"account-{Server.Players.Find("guest")!.Id}.bin");
        var saved = File.ReadAllBytes(file);

        using (DiskFaults.FailWrites(_folder))
        {
            client.Send(new C2SRobberyReportInfoReq());
            Assert.Equal(S2CRobberyReportInfoAck.ResultCode.Success, client.Read<S2CRobberyReportInfoAck>().Code);
            client.Send(new C2SRobberyNoticeInfoReq());
            Assert.Equal(S2CRobberyNoticeInfoAck.ResultCode.Success, client.Read<S2CRobberyNoticeInfoAck>().Code);
            // A report the player does not have is refused as such, not as a failed save.
            client.Send(new C2SRobberyBattleReportReq { Id = 404 });
            Assert.Equal(S2CRobberyBattleReportAck.ResultCode.Error, client.Read<S2CRobberyBattleReportAck>().Code);
            Assert.True(client.Silent(Short));
        }
        Assert.Equal(saved, File.ReadAllBytes(file));
        Assert.DoesNotContain(LogLines.Lines, l => l.Contains("a request failed", StringComparison.Ordinal));
    }
}
