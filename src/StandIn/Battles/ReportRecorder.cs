namespace StandIn.Battles;

/// <summary>Writes a fight's actions into the report's rounds, each record encoded as the client decodes it.</summary>
sealed class ReportRecorder
{
    readonly List<BattleRoundProto> _rounds = [];
    BattleRoundProto? _round;

    public IReadOnlyList<BattleRoundProto> Rounds => _rounds;

    public void BeginRound()
    {
        _round = new BattleRoundProto();
        _rounds.Add(_round);
    }

    /// <summary>Adds one action; a sign carries no record and an empty body.</summary>
    public void Add(BattleActionProto.TypeEnum type, object? record = null)
    {
        _round!.Actions.Add(new BattleActionProto { Type = (int)type, Data = record is null ? [] : ProtoCodec.Encode(record) });
    }
}
