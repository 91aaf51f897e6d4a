namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;

/// <summary>One taken cell of the own side: who holds it, with his portrait, power, level and VIP.</summary>
public sealed record GuildPkCellInfo(int line, int index, ulong playerId, int headicon, string name, int battlePower, int lv, int vip, bool isMyCell, PlayerSummaryInfoProto summaryInfo);

/// <summary>The players of one line of the own guild, by column; an empty cell is null.</summary>
public sealed class GuildPkLineInfo
{
    public int Line { get; private set; }
    public int MyColumn { get; private set; } = -1;
    public GuildPkCellInfo?[] cells { get; } = new GuildPkCellInfo?[GuildPkData.COLUMNS];

    public void SetData(IEnumerable<S2CCrossGuildLineInfoAck.CellPlayerInfoProto> list, int myColumn, int line)
    {
        (Line, MyColumn) = (line, myColumn);
        Array.Clear(cells);
        foreach (var entry in list)
        {
            if (entry.PostionIndex is < 0 or >= GuildPkData.COLUMNS || entry.Sumamry is not { } s)
            {
                DebugLog.LogError("line cell out of range: " + entry.PostionIndex, GuildPkData.Category);
                continue;
            }
            cells[entry.PostionIndex] = new GuildPkCellInfo(line, entry.PostionIndex, s.PlayerId, s.HeadIconId, s.Name ?? "", s.CombatValue, s.Level, s.Vip, entry.PostionIndex == myColumn, s);
        }
    }
}
