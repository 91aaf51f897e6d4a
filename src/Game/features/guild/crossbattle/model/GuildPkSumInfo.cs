namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;

/// <summary>One guild of a battle: its icon, name and server, the cells it holds, its wins this season and its scores of the two halves.</summary>
public sealed class GuildPkSumInfo
{
    public bool HasInfo { get; private set; }
    public int Id { get; set; }
    public int Icon { get; private set; }
    public string Name { get; private set; } = "";
    public int Server { get; private set; }
    public int FightMems { get; private set; }
    public int SeasonWinCount { get; private set; }
    public int Round1Score { get; private set; }
    public int Round2Score { get; private set; }
    public int TotalScore => Round1Score + Round2Score;

    /// <summary>The wire always carries the record; one without a name stands for no guild (a battle without opponent).</summary>
    public GuildPkSumInfo(CrossGuildFormationProto.GuildInfoProto? guild)
    {
        if (guild is not { Name.Length: > 0 }) return;
        HasInfo = true;
        (Name, Server, Icon, SeasonWinCount, Round1Score, Round2Score) = (guild.Name ?? "", guild.ReamNum, guild.Icon, guild.WinCount, guild.ScoreOfRound1, guild.ScoreOfRound2);
    }

    public GuildPkSumInfo(CrossGuildInfoProto.PrevSeasonItemProto top) => (Icon, Name, Server) = (top.Icon, top.Name ?? "", top.ReamNum);

    public void SetFightMems(int count) => FightMems = count;
}
