using Orlin.ProjectMirel.Protocol;
using BoxCode = Orlin.ProjectMirel.Protocol.S2CActivityOpenBoxAck.ResultCode;
using Code = Orlin.ProjectMirel.Protocol.S2CDuplicateBattleAck.ResultCode;

namespace StandIn.Tests.Campaign;

/// <summary>
/// An activity dungeon's gates over the wire, each at its value and one below: the player's level and the chapter's
/// energy open the board (which spends one of the day's attempts), and its battle takes the chapter's whole energy or
/// waits for it with the board kept. An open board with its turned cells is kept across a restart; one whose opening
/// could not be written spends nothing and is not there.
/// </summary>
public sealed class ActivityDungeonGateTests : StandInTest
{
    // The first level of the first activity chapter (sample tables: from level 10, 10 energy, 3 attempts a day).
    const int Stage = 30001, OpenLevel = 10, Energy = 10;

    readonly string _folder = Directory.CreateTempSubdirectory("mirel-boards-").FullName;

    public ActivityDungeonGateTests() => Clock.Now = new DateTimeOffset(2027, 1, 4, 4, 0, 0, TimeSpan.Zero);

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, true);
    }

    Account Guest => Server.Players.Find("guest")!;

    void Hold(int level, int energy) => Server.Players.Update(Guest, p =>
    {
        (p.PropertyBaseInfo!.Level, p.PropertyBaseInfo.Energy) = (level, energy);
        // Energy recovers from now on, so that no request's own recovery shows as a change.
        p.PropertyBaseInfo.LastRefreshEnergyTime = Clock.GetUtcNow().ToUnixTimeMilliseconds();
    });

    (int Energy, int Attempts) Stored() =>
        (Guest.Player!.PropertyBaseInfo!.Energy, Guest.Player.QuestInfo?.Activity?.DailyInfo.FirstOrDefault(d => d.ChapterId == Stage / 100)?.Times ?? 0);

    S2CActivityOpenBoxAck Open(RawClient client) => client.Ask<S2CActivityOpenBoxAck>(Server.Messages, new C2SActivityOpenBoxReq { DuplicateId = Stage });

    Code Fight(RawClient client) =>
        client.Ask<S2CDuplicateBattleAck>(Server.Messages, new C2SDuplicateBattleReq { Type = C2SDuplicateBattleReq.DuplicateType.Activity, DuplicateId = Stage }).Code;

    [Theory]
    [InlineData(OpenLevel - 1, Energy, BoxCode.PlayerLevelLess)]
    [InlineData(OpenLevel, Energy - 1, BoxCode.NoEnoughEnergy)]
    [InlineData(OpenLevel, Energy, BoxCode.Success)]
    public void The_board_opens_at_the_levels_level_and_the_chapters_energy_and_spends_an_attempt(int level, int energy, BoxCode expected)
    {
        var client = InGame().Client;
        Hold(level, energy);

        Assert.Equal(expected, Open(client).Code);

        // Opening spends an attempt; the energy waits for the battle.
        Assert.Equal((energy, expected == BoxCode.Success ? 1 : 0), Stored());
    }

    [Fact]
    public void The_battle_takes_the_chapters_whole_energy_and_one_short_waits_with_the_board_kept()
    {
        var client = InGame().Client;
        Hold(OpenLevel, Energy);
        var board = Open(client);
        Assert.Equal(BoxCode.Success, board.Code);
        // The boss shows once every prize's cell and one more are turned.
        for (var cell = 0; cell <= board.ItemList!.Items.Count; cell++)
            client.Send(new C2SActivityOpenBoxItemNtf { DuplicateId = Stage, Postion = cell });

        Hold(OpenLevel, Energy - 1);
        Assert.Equal(Code.EnergyLess, Fight(client));
        Assert.Equal((Energy - 1, 1), Stored());

        Hold(OpenLevel, Energy);
        Assert.Equal(Code.Success, Fight(client));
        Assert.Equal((0, 1), Stored());
    }

    static string Board(S2CActivityOpenBoxAck ack) =>
        $"{ack.Code}: prizes {string.Join(",", ack.ItemList!.Items.Select(i => i.Id))}, turned {string.Join(",", ack.OpenSigns)}, used {ack.UsedCount}";

    [Fact]
    public void An_open_board_with_its_turned_cells_is_kept_across_a_restart_and_fought_from_there()
    {
        Start(new StandInOptions { Clock = Clock, DataFolder = _folder });
        var client = InGame().Client;
        Hold(OpenLevel, Energy);
        var opened = Open(client);
        // The prizes are drawn by chance; a board without one shows its boss at the first turned cell and takes no more.
        var cells = new[] { 3, 7 }.Take(opened.ItemList!.Items.Count + 1).ToArray();
        foreach (var cell in cells) client.Send(new C2SActivityOpenBoxItemNtf { DuplicateId = Stage, Postion = cell });
        var shown = Board(Open(client));
        Assert.EndsWith($"turned {string.Join(",", cells)}, used 1", shown);

        Server.Dispose();
        Start(new StandInOptions { Clock = Clock, DataFolder = _folder });
        client = InGame().Client;

        Assert.Equal(shown, Board(Open(client)));
        for (var cell = 0; cell <= opened.ItemList!.Items.Count; cell++)
            client.Send(new C2SActivityOpenBoxItemNtf { DuplicateId = Stage, Postion = cell });
        Hold(OpenLevel, Energy);
        Assert.Equal(Code.Success, Fight(client));
        Assert.Equal((0, 1), Stored());
    }

    [Fact]
    public void A_board_whose_opening_cannot_be_written_spends_no_attempt_and_is_not_there()
    {
        Start(new StandInOptions { Clock = Clock, DataFolder = _folder });
        var client = InGame().Client;
        Hold(OpenLevel, Energy);

        using (DiskFaults.FailWrites(_folder))
        {
            client.Send(new C2SActivityOpenBoxReq { DuplicateId = Stage });
            Assert.Equal(GamePhase.SaveFailedInfo, client.Read<S2CGameStateMatchErrorNtf>().Info);
        }

        Assert.Equal((Energy, 0), Stored());
        Assert.Equal(Code.Error, Fight(client));
        Assert.EndsWith("turned , used 1", Board(Open(client)));
    }
}
