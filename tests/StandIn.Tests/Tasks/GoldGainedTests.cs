using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using StandIn.Mail;
using StandIn.Tasks;

namespace StandIn.Tests.Tasks;

/// <summary>The gold achievement over the wire: it counts the gold gained, kept in the player's file, whatever is spent later.</summary>
public sealed class GoldGainedTests : StandInTest
{
    static readonly AchievementRow Riches = SampleTables.Rows<AchievementRow>(SampleTables.DefaultFolder, "AchievementsConfig").First(r => r.AchievementInfo is { Type: 3 });
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-gold").FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, true);
    }

    StandInServer Restart() => Start(new StandInOptions { Clock = Clock, DataFolder = _folder });

    Account Guest => Server.Players.Find("guest")!;

    int Gold => Guest.Player!.PropertyBaseInfo!.Gold;

    int Progress(RawClient client) =>
        client.Ask<S2CAchievementListAck>(Server.Messages, new C2SAchievementListReq()).Groups.SelectMany(g => g.Items).Single(i => i.Id == Riches.Id).CurrentValue;

    void Mail(RawClient client, int gold)
    {
        var mail = new MailItemProto { Type = MailItemProto.TypeEnum.System, Title = "金币", Content = "", Expires = 7 };
        mail.Attachments.Add(Mailbox.Thing(ItemChangeProto.ItemType.Resource, 4, gold));
        Mailbox.Deliver(Server, Guest, mail);
        var id = client.Ask<S2CMailListAck>(Server.Messages, new C2SMailListReq()).Mails.First(m => m.Title == "金币" && !m.IsPicked).MailId;
        Assert.Equal(S2CMailPickAck.ResultCode.Success, client.Ask<S2CMailPickAck>(Server.Messages, new C2SMailPickReq { MailId = id }).Code);
    }

    [Fact]
    public void Gold_spent_takes_no_progress_back_and_the_count_survives_a_restart_starting_from_the_gold_held()
    {
        Restart();
        var (client, _) = InGame();
        // A record that has never counted (a file written before the count) starts from the gold held.
        Assert.Null(Guest.Record(TaskRecord.Kind).GoldGained);
        var held = Gold;
        Assert.Equal(held, Progress(client));

        Mail(client, 5000);
        Assert.Equal(held + 5000, Progress(client));
        var gear = Guest.Player!.BagInfo!.Equipment!.Items[0];
        var strengthen = client.Ask<S2CEquipmentLevelupAck>(Server.Messages, new C2SEquipmentLevelupReq { EquipmentIndex = gear.Index });
        Assert.Equal(S2CEquipmentLevelupAck.ResultCode.Sucess, strengthen.Code);
        Assert.True(Gold < held + 5000);
        Assert.Equal(held + 5000, Progress(client));

        Server.Dispose();
        Restart();
        (client, _) = InGame();
        Assert.Equal(held + 5000, Guest.Record(TaskRecord.Kind).GoldGained);
        Assert.Equal(held + 5000, Progress(client));

        // Reached by gold gained though far less is held: claimed once.
        Mail(client, Riches.AchievementInfo!.Param1 - (held + 5000));
        Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Gold = 0);
        Assert.Equal(Riches.AchievementInfo.Param1, Progress(client));
        Assert.Equal(S2CAchievementPickAck.ResultCode.Success, client.Ask<S2CAchievementPickAck>(Server.Messages, new C2SAchievementPickReq { AchievementId = Riches.Id }).Code);
        Assert.Equal(S2CAchievementPickAck.ResultCode.Error, client.Ask<S2CAchievementPickAck>(Server.Messages, new C2SAchievementPickReq { AchievementId = Riches.Id }).Code);
    }
}
