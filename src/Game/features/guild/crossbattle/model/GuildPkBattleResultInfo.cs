using LineProto = Orlin.ProjectMirel.Protocol.CrossGuildBattleReportSummaryProto.LineResultProto;

namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;

/// <summary>One kill of a line: the position 0..9 of the cell that died and of its killer (0..4 own side, 5..9 the target's).</summary>
public sealed record GuildPkBattleResultCellInfo(int DeadIndex, int KillerIndex);

/// <summary>One line's result in one half: the kills in the order they are played, the fighters' names by side, the occupation before the fight, won or lost and whether it held the flag.</summary>
public sealed class GuildPkBattleResultLineInfo
{
    public int Line { get; } = -1;
    public bool IsWin { get; }
    public bool HasFlag { get; }
    public bool IsFirstRound { get; }
    public List<GuildPkBattleResultCellInfo> Kills { get; } = [];
    public Dictionary<int, string> LeftNameDic { get; } = [];
    public Dictionary<int, string> RightNameDic { get; } = [];
    public string LeftForm { get; }
    public string RightForm { get; }
    public int LineBlocks => Kills.Count;
    public int LineBlocksWithFlag => Kills.Count + 1;
    public bool NoFight => Kills.Count == 0;

    public GuildPkBattleResultLineInfo(LineProto proto, bool isFirstRound, Vector2Int me)
    {
        IsFirstRound = isFirstRound;
        foreach (var dead in proto.DeadList)
        {
            // A position outside the two sides would address no block: such a kill is left out.
            if (dead.DeaderIndex is < 0 or > 9)
            {
                DebugLog.LogError("dead index error: " + dead.DeaderIndex, GuildPkData.Category);
                continue;
            }
            Kills.Add(new GuildPkBattleResultCellInfo(dead.DeaderIndex, dead.KillerIndex));
        }
        foreach (var name in proto.Names)
        {
            if (name.PosIndex < 5) LeftNameDic[name.PosIndex] = name.Name ?? "";
            else RightNameDic[name.PosIndex - 5] = name.Name ?? "";
        }
        (Line, IsWin, HasFlag) = (proto.LineIndex, proto.IsWin, proto.IsPieceExists);
        LeftForm = GuildPkData.LineCode(proto.PrevLeftMark, true, Line == me.x ? me.y : -1);
        RightForm = GuildPkData.LineCode(proto.PrevRightMark, false);
    }
}

/// <summary>The result of the last half on every line, when it was fought, and the playback's steps: one per kill and one flag step per line.</summary>
public sealed class GuildPkBattleResultInfo
{
    public bool IsFirstRound { get; }
    public DateTime FightPoint { get; }
    public GuildPkBattleResultLineInfo?[] Lines { get; } = new GuildPkBattleResultLineInfo?[GuildPkData.LINES];
    public int TotalBlocks { get; }
    public int TotalBlocksWithFlg => TotalBlocks + GuildPkData.LINES;

    public GuildPkBattleResultInfo(CrossGuildBattleReportSummaryProto summary)
    {
        IsFirstRound = summary.IsFirstRound;
        FightPoint = Utility.ToLocalServerDateTime(summary.Time);
        var me = new Vector2Int(summary.RowIndexOfSelf, summary.ColunmIndexOfSelf);
        foreach (var line in summary.Lines)
        {
            if (line.LineIndex is < 0 or >= GuildPkData.LINES)
            {
                DebugLog.LogError("line index error: " + line.LineIndex, GuildPkData.Category);
                continue;
            }
            Lines[line.LineIndex] = new GuildPkBattleResultLineInfo(line, IsFirstRound, me);
        }
        for (var i = 0; i < Lines.Length; i++)
            if (Lines[i] is null) DebugLog.LogError("line " + i + " is null!", GuildPkData.Category);
        TotalBlocks = Lines.Sum(l => l?.LineBlocks ?? 0);
    }

    /// <summary>The line and its step of a playback counter: a line takes its kills and a flag step, a missing line one step; past the end (0, 0).</summary>
    public Vector2Int GetLineAndCellByCounter(int counter)
    {
        var start = 0;
        for (var i = 0; i < Lines.Length; i++)
        {
            var steps = Lines[i]?.LineBlocksWithFlag ?? 1;
            if (counter < start + steps) return new Vector2Int(i, counter - start);
            start += steps;
        }
        return new Vector2Int(0, 0);
    }
}

/// <summary>Both halves of one line for its replay panel, and which battle of the season it was.</summary>
public sealed class GuildPkLineReplayInfo
{
    public int BattleCount { get; }
    public GuildPkBattleResultLineInfo? Line1Info { get; }
    public GuildPkBattleResultLineInfo? Line2Info { get; }

    public GuildPkLineReplayInfo(CrossGuildReplayProto proto)
    {
        BattleCount = proto.CurBattleCount;
        if (proto.FirstRound?.LineProto is { } first) Line1Info = new(first, true, new Vector2Int(proto.FirstRound.RowIndexOfSelf, proto.FirstRound.ColunmIndexOfSelf));
        else DebugLog.LogError("Replay 1st round info is null!", GuildPkData.Category);
        if (proto.SecondRound?.LineProto is { } second) Line2Info = new(second, false, new Vector2Int(proto.SecondRound.RowIndexOfSelf, proto.SecondRound.ColunmIndexOfSelf));
    }
}
