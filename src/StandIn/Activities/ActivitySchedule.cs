namespace StandIn.Activities;

/// <summary>
/// The activities the stand-in runs, each a week opened the day before it started: the lucky wheel, the limited
/// draw, the slot machine, the wishing, the cornucopia and the cumulative, day and week recharge and the cumulative spending rewards, the growth fund, the weekly VIP gift and the continuous recharge. The enter-game record lists them by type (the client's activity id less 3).
/// </summary>
public sealed class ActivitySchedule(DateTimeOffset started)
{
    public const int WheelType = 4, LimitedDrawType = 5, SlotMachineType = 6, WishingType = 7, CornucopiaType = 8, RechargeTotalType = 9, DayRechargeType = 10, WeekRechargeType = 11, SpendingType = 12, GrowthFundType = 13, VipGiftType = 14, ContinueChargeType = 15;

    public long Start { get; } = started.AddDays(-1).ToUnixTimeMilliseconds();

    public long End { get; } = started.AddDays(6).ToUnixTimeMilliseconds();

    public bool IsOpen(long now) => now >= Start && now <= End;

    static readonly int[] Types = [WheelType, LimitedDrawType, SlotMachineType, WishingType, CornucopiaType, RechargeTotalType, DayRechargeType, WeekRechargeType, SpendingType, GrowthFundType, VipGiftType, ContinueChargeType];

    /// <summary>Writes the open activities into the stored player before his enter-game record is taken.</summary>
    public void PrepareLogin(PlayerStore players, Account account) => players.Update(account, player =>
    {
        var operate = player.OperateInfo ??= new OperateProto();
        operate.OpenInfos.Clear();
        foreach (var type in Types) operate.OpenInfos.Add(new OperateProto.OpenInfoProto { Type = type, OverTime = End });
        // The carnival counts its seven days from the midnight of the day the server opened, the day before the run began.
        operate.OpenServerActivityInfo = new OperateProto.OpenServerActivityProto { OpenTime = Start, RewardMark = account.Record(CarnivalRecord.Kind).RewardMark };
        operate.GrowingIndexMark = GrowthFund.Mark(account.Record(RechargeRecord.Kind));
    });
}
