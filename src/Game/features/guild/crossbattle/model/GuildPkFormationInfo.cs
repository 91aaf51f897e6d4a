/*
 * Turns one formation message into the state the battle map reads. The constructor hands the
 * message to SetData, which rebuilds both guild summaries, takes over phase and times, and then
 * passes the two sides' masks to SetFormation. That method writes one line code per line and
 * stores the number of taken cells in the summaries SetData has just created, so it relies on them
 * and on the player's cell being set first.
 */
using Status = Orlin.ProjectMirel.Protocol.CrossGuildInfoProto.StatusEnum;

namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;

/// <summary>
/// The battle map's snapshot: both guilds, the phase and its end, the player's cell and state, both sides of every
/// line as line codes, and in the second half what the first revealed of each line's flag.
/// </summary>
public sealed class GuildPkFormationInfo
{
    public bool NoFormation { get; private set; }
    public bool MeDeadAlready { get; set; }
    public Status status { get; private set; }
    public DateTime overTime { get; private set; }
    public DateTime lastBattleTime { get; private set; }
    public string[] LeftLines { get; } = [.. Enumerable.Repeat("00000", GuildPkData.LINES)];
    public string[] RightLine { get; } = [.. Enumerable.Repeat("00000", GuildPkData.LINES)];
    /// <summary>
    /// Indexed by line. Entries start as Unknow, the enum's zero value, and are written only while
    /// the phase is PrevRound2Start.
    /// </summary>
    public GuildPkLineFlagType[] LineFlags { get; } = new GuildPkLineFlagType[GuildPkData.LINES];
    /// <summary>
    /// -1 equals no line index, so until a formation arrives no cell is marked as the player's own.
    /// </summary>
    public int MyLine { get; private set; } = -1;
    public int MyColumn { get; private set; } = -1;
    /// <summary>
    /// The cast picks the constructor for the formation's guild record; a bare null would fit both
    /// overloads and not compile.
    /// </summary>
    public GuildPkSumInfo myGuild { get; private set; } = new((CrossGuildFormationProto.GuildInfoProto?)null);
    public GuildPkSumInfo targetGuild { get; private set; } = new((CrossGuildFormationProto.GuildInfoProto?)null);
    public int reliveStone { get; private set; }

    /// <summary>Whether a round has been fought whose time the snapshot carries.</summary>
    public bool HasLastBattle { get; private set; }

    public GuildPkFormationInfo(CrossGuildFormationProto proto) => SetData(proto);

    public void SetData(CrossGuildFormationProto proto)
    {
        myGuild = new GuildPkSumInfo(proto.SelfGuildInfo);
        targetGuild = new GuildPkSumInfo(proto.TargetGuildInfo);
        (MeDeadAlready, reliveStone, status) = (proto.IsDeadAlready, proto.ReliveCount, proto.Status);
        overTime = Utility.ToLocalServerDateTime(proto.OverTime);
        // The last battle's time is taken over only in these three phases; in the others both
        // properties keep their values. A wire time below 1 counts as no battle.
        if (status is Status.PrevGetTarget or Status.PrevRound2Start or Status.SeasonFinish)
        {
            HasLastBattle = proto.LastBattleTime >= 1;
            lastBattleTime = Utility.ToLocalServerDateTime(proto.LastBattleTime);
        }
        if (status == Status.PrevRound2Start)
        {
            if (proto.LastLineReslutInfos.Count == 0) DebugLog.LogError("1st fight not have any flag info!", GuildPkData.Category);
            // Stops at the shorter of the list and the 9 lines, so surplus results are ignored and
            // lines without a result keep their flag.
            for (var i = 0; i < proto.LastLineReslutInfos.Count && i < GuildPkData.LINES; i++) LineFlags[i] = ConvertToFlagType(proto.LastLineReslutInfos[i]);
        }
        if (proto.ForamtionData is null)
        {
            DebugLog.LogError("ForamtionData is null!", GuildPkData.Category);
            NoFormation = true;
            return;
        }
        (MyLine, MyColumn) = (proto.RowIndexOfSelf, proto.ColunmIndexOfSelf);
        // Must follow the assignment of MyLine and MyColumn, which SetFormation reads to place the
        // '2'.
        SetFormation(proto.ForamtionData);
    }

    public static GuildPkLineFlagType ConvertToFlagType(CrossGuildFormationProto.LineResultEnum result) => result switch
    {
        CrossGuildFormationProto.LineResultEnum.WinNoPiece => GuildPkLineFlagType.NoFlag,
        CrossGuildFormationProto.LineResultEnum.WinAndPiece => GuildPkLineFlagType.HasFlag,
        _ => GuildPkLineFlagType.Unknow,
    };

    /// <summary>Both sides from the byte masks, keeping the player's cell; a short mask counts its missing lines as empty.</summary>
    public void SetFormation(CrossGuildFormationBinaryDataProto data)
    {
        if (data.LeftLines is not { } left)
        {
            DebugLog.LogError("line " + 0 + " is null!", GuildPkData.Category);
            return;
        }
        if (left.Length < GuildPkData.LINES) DebugLog.LogError("left lines: " + left.Length + " bytes for " + GuildPkData.LINES + " lines", GuildPkData.Category);
        var mine = 0;
        for (var i = 0; i < GuildPkData.LINES; i++)
        {
            var mask = i < left.Length ? left[i] : 0;
            // With mask 5 and the player in column 1 of this line, bits 0 and 2 give "10100" and
            // his mark makes it "12100"; Bits still counts 2.
            LeftLines[i] = GuildPkData.LineCode(mask, true, i == MyLine ? MyColumn : -1);
            mine += GuildPkData.Bits(mask);
        }
        myGuild.SetFightMems(mine);
        // A missing right side becomes an empty array: every line reads "00000", the count is 0
        // and no error is logged.
        var right = data.RightLines ?? [];
        if (right.Length is > 0 and < GuildPkData.LINES) DebugLog.LogError("right lines: " + right.Length + " bytes for " + GuildPkData.LINES + " lines", GuildPkData.Category);
        var theirs = 0;
        for (var i = 0; i < GuildPkData.LINES; i++)
        {
            var mask = i < right.Length ? right[i] : 0;
            RightLine[i] = GuildPkData.LineCode(mask, false);
            theirs += GuildPkData.Bits(mask);
        }
        targetGuild.SetFightMems(theirs);
    }
}
