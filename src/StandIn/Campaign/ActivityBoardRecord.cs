using ProtoBuf;

namespace StandIn.Campaign;

/// <summary>
/// A player's open lottery boards of the activity dungeons, by level, kept in his file with the attempt their opening
/// spent: a restart keeps each board with its prizes and the cells turned, and a board whose opening was not written
/// is not there.
/// </summary>
[ProtoContract]
public sealed class ActivityBoardRecord
{
    public static readonly PlayerRecordKind<ActivityBoardRecord> Kind = new("activity-boards",
        problem: r => r.Boards.Values.Any(b => b.Signs.Any(s => s is < 0 or >= ActivityDungeons.Cells)) ? "a turned cell off the board" : null);

    [ProtoMember(1)]
    public Dictionary<int, ActivityBoard> Boards { get; set; } = [];
}

/// <summary>One level's board: the prizes drawn as it opened, and the cells turned, in turn.</summary>
[ProtoContract]
public sealed class ActivityBoard
{
    [ProtoMember(1)]
    public List<ThingProto> Prizes { get; set; } = [];

    [ProtoMember(2)]
    public List<int> Signs { get; set; } = [];

    /// <summary>The boss shows once every prize's cell and one more are turned.</summary>
    public bool BossFound => Signs.Count > Prizes.Count;
}
