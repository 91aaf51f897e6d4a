using ProtoBuf;

namespace StandIn.Tasks;

/// <summary>What the stand-in keeps of a player's tasks beside his record: the day's claimed daily tasks and the claimed achievements.</summary>
[ProtoContract]
public sealed class TaskRecord
{
    [ProtoMember(1)]
    public long Day { get; set; }

    [ProtoMember(2)]
    public List<int> DailyClaimed { get; set; } = [];

    [ProtoMember(3)]
    public List<int> AchievementsClaimed { get; set; } = [];
}
