namespace Orlin.ProjectMirel.Features.Pvp.League;

public static partial class MakyouData
{
    /// <summary>The battle each battle's winner goes on to: the four quarter-finals, the two semi-finals, the final.</summary>
    static readonly int[] NextBattle = [4, 5, 5, 4, 6, 6, -1];

    /// <summary>1 while the player has lost no decided battle of the chain from <paramref name="battleIndex"/> on, else 0.</summary>
    public static int Analyze(CrossPlayerSummaryInfoProto? player, int battleIndex)
    {
        var uid = PlayerUID.Of(player);
        var battles = PlayoffInfo?.Battles;
        for (var i = battleIndex; i >= 0 && i < NextBattle.Length; i = NextBattle[i])
        {
            if (battles is null || i >= battles.Count) break;
            var battle = battles[i];
            if (battle?.Left is null || battle.Right is null) break;
            int wins = battle.Results.Count(r => r), losses = battle.Results.Count(r => !r);
            var loser = wins > CombatCountEachBattle / 2 ? battle.Right : losses > CombatCountEachBattle / 2 ? battle.Left : null;
            if (loser is not null && PlayerUID.Of(loser.Summary) == uid) return 0;
        }
        return 1;
    }

    public static void AnalyzePlayerLivingStatus()
    {
        PlayerLivingStatus.Clear();
        if (PlayoffInfo?.Battles is not { Count: >= 4 } battles) return;
        for (var i = 0; i < 4; i++)
        {
            Enter(battles[i]?.Left?.Summary, i);
            Enter(battles[i]?.Right?.Summary, i);
        }
    }

    static void Enter(CrossPlayerSummaryInfoProto? summary, int battleIndex)
    {
        if (PlayerUID.Of(summary) is { } uid) PlayerLivingStatus[uid] = Analyze(summary, battleIndex) == 1;
    }

    /// <summary>A player not among the eight of the bracket counts as eliminated.</summary>
    public static bool IsPlayerStillAlive(CrossPlayerSummaryInfoProto? playerProto) =>
        PlayerUID.Of(playerProto) is { } uid && PlayerLivingStatus.TryGetValue(uid, out var alive) && alive;
}
