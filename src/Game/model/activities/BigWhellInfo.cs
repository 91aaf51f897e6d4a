/*
 * Holds the lucky wheel's state, driven by assigning RawProto: a record fills the pool, cost and
 * next free time, and null resets them. Whether a roll is free is worked out on each read from the
 * stored record and the server-local clock, so it changes without a new assignment.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The lucky wheel: its last record, window, next free roll and costs.</summary>
public sealed class BigWhellInfo
{
    BigWheelInfoProto? mInfo;

    public BigWhellInfo() => RawProto = null;

    public OpenTime OpenTime { get; private set; } = new();
    public DateTime NextFreeRollTime { get; set; }
    public int RollCost { get; set; }
    public int PoolMoneyTotal { get; set; }

    public BigWheelInfoProto? RawProto
    {
        get => mInfo;
        set
        {
            mInfo = value;
            if (value is null)
            {
                OpenTime = new OpenTime();
                PoolMoneyTotal = 0;
                NextFreeRollTime = DateTime.MinValue;
                RollCost = 0;
                return;
            }
            // A record without ConfigInfo leaves the window as it was.
            if (value.ConfigInfo is { } config) OpenTime.SetTime(config.StartTime, config.EndTime);
            SetNextFreeRollTime(value.NextFreeTime);
            PoolMoneyTotal = value.GrandTotal;
            RollCost = value.NextPayCost;
        }
    }

    public void SetNextFreeRollTime(long milliseconds) => NextFreeRollTime = Utility.ToLocalServerDateTime(milliseconds);

    /// <summary>
    /// After a reset NextFreeRollTime is DateTime.MinValue, which has long passed, so the null test
    /// is what keeps the count at 0.
    /// </summary>
    public int FreeCount => mInfo is not null && Utility.LocalServerNow >= NextFreeRollTime ? 1 : 0;

    public bool IsFree => FreeCount > 0;

    public int RollCost_10 => mInfo?.ConfigInfo?.PayTenCost ?? 0;
}
