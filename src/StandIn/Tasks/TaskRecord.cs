using ProtoBuf;

namespace StandIn.Tasks;

/// <summary>
/// What the stand-in keeps of a player's tasks beside his record: the day's claimed daily tasks, the claimed
/// achievements, how often he did each counted action today and in all, and the gold he has gained.
/// </summary>
[ProtoContract]
public sealed class TaskRecord : KeptRecord
{
    /// <summary>Kept under "tasks"; files written before the keys held it in their field 14.</summary>
    public static readonly PlayerRecordKind<TaskRecord> Kind = new("tasks", formerField: 14, problem: r => r.DayCounts.Values.Concat(r.TotalCounts.Values).Any(c => c < 0) ? "an action counted below zero" : null);

    [ProtoMember(1)]
    public long Day { get; set; }

    [ProtoMember(2)]
    public List<int> DailyClaimed { get; set; } = [];

    [ProtoMember(3)]
    public List<int> AchievementsClaimed { get; set; } = [];

    [ProtoMember(4)]
    public Dictionary<int, int> DayCounts { get; set; } = [];

    [ProtoMember(5)]
    public Dictionary<int, int> TotalCounts { get; set; } = [];

    /// <summary>The gold the player has gained in all, spent or not; none in a record written before it was counted.</summary>
    [ProtoMember(6)]
    public long? GoldGained { get; set; }

    /// <summary>The gold gained in all; a record that has not counted it yet starts from the gold held, the least he can have gained.</summary>
    public long GoldGainedOf(PlayerAllInfoProto player) => GoldGained ??= player.PropertyBaseInfo?.Gold ?? 0;

    /// <summary>Counts gold just given to the player, whose balance now holds it.</summary>
    public void Gain(PlayerAllInfoProto player, int gold) => GoldGained = (GoldGained ?? (player.PropertyBaseInfo?.Gold ?? 0) - gold) + gold;

    /// <summary>Starts the day's claims and counts afresh once the server-local day has changed.</summary>
    public void Roll(long day)
    {
        if (Day == day) return;
        Day = day;
        DailyClaimed.Clear();
        DayCounts.Clear();
    }

    public void Count(TaskAction action, int times)
    {
        DayCounts[(int)action] = DayCounts.GetValueOrDefault((int)action) + times;
        TotalCounts[(int)action] = TotalCounts.GetValueOrDefault((int)action) + times;
    }

    public int Today(TaskAction action) => DayCounts.GetValueOrDefault((int)action);

    public int Total(TaskAction action) => TotalCounts.GetValueOrDefault((int)action);
}
