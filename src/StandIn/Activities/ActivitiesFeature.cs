namespace StandIn.Activities;

/// <summary>The operational activities: which are open until when, and the lucky wheel with its credit shop, the slot machine, the wishing, the cornucopia, the recharge rewards, the continuous recharge and the open-server carnival.</summary>
public sealed class ActivitiesFeature : StandInFeature
{
    public override void Register(StandInServer server)
    {
        var schedule = new ActivitySchedule(server.Options.Clock.GetUtcNow());
        // Every crystal a change takes counts toward the cumulative spending activity.
        server.Players.CrystalsSpent += (account, spent) => account.Record(RechargeRecord.Kind).Spent += spent;
        server.OpActivities = schedule;
        SlotMachine.Register(server, schedule);
        Carnival.Register(server, schedule, Battles.SampleTables.DefaultFolder);
        GrowthFund.Register(server, Battles.SampleTables.DefaultFolder);
        if (ActivityTables.Load(Battles.SampleTables.DefaultFolder) is not { } tables) return;
        LuckyWheel.Register(server, schedule, tables);
        Wishing.Register(server, schedule, tables);
        Cornucopia.Register(server, schedule, tables);
        RechargeRewards.Register(server, schedule, tables);
        WeekVipGift.Register(server, schedule, tables);
        ContinueRecharge.Register(server, schedule, tables);
    }

    public override IEnumerable<PlayerRecordKind> Records => [RechargeRecord.Kind, CarnivalRecord.Kind];
}
