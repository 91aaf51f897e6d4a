/*
 * Wraps one round of the wire report and shares its action list; the constructor settles the
 * winner once, by decoding the first RoundOver action.
 */
namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>One round of a report; its actions stay the wire records.</summary>
public sealed class BattleRoundInfo
{
    public int _Round;
    public bool _leftWin;
    public List<BattleActionProto> _Actions;

    public BattleRoundInfo(BattleRoundProto round, int number)
    {
        _Round = number;
        _Actions = round.Actions;
        var over = _Actions.FirstOrDefault(a => a.Type == (int)BattleActionProto.TypeEnum.RoundOver);
        // A round without a RoundOver action, or with an undecodable one, keeps _leftWin false.
        if (over is null) return;
        try
        {
            _leftWin = over.DecodeData() is RoundOverProto { WinnerIsLeft: true };
        }
        catch (ProtoBuf.ProtoException e)
        {
            DebugLog.LogError("Round " + number + " ends with an unreadable record: " + e.Message, "Battle");
        }
    }
}
