/*
 * Builds arena players on top of Player, either by copying one already held or by reading a server
 * ranking record. A record gives a player with at most one hero, the leader, who stands alone in a
 * single formation. A copy takes the source's first formation as the same object, so a change to
 * its cells shows in both players, while the copy's hero list stays empty.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>An arena opponent.</summary>
public sealed class PVPPlayer : Player
{
    static ReputationTemplateManager? ReputationTemplates => ReputationTemplateManager.Instance;
    static Me Me => Me.Ins;

    public PVPPlayer(bool revenge) => Revenge = revenge;

    /// <summary>A copy of a player's identity and active formation.</summary>
    public PVPPlayer(Player p)
    {
        ID = p.ID;
        Name = p.Name;
        GuildInfo = p.GuildInfo;
        Level = p.Level;
        Ranking = p.Ranking;
        Power = p.Power;
        Reputation = p.Reputation;
        Portrait = p.Portrait;
        ClearArray();
        if (p.ActiveArray is { } formation) AddArray(formation);
    }

    public long ChallengeCoolDownOverTime { get; set; }

    public bool Revenge { get; set; }

    /// <summary>
    /// Changes only rank, reputation and cooldown, and returns the same object for chaining.
    /// </summary>
    public PVPPlayer SetProperties(RequestChallengersOp.PVPOperationData d)
    {
        Ranking = d.OwnRank;
        Reputation = d.Reputation;
        ChallengeCoolDownOverTime = d.ChallengeCoolDownOverTime;
        return this;
    }

    /// <summary>None for a record without player data; without a known leader hero the player has no formation.</summary>
    public static PVPPlayer? CreateFromProto(RankingerInfoProto r, bool revenge)
    {
        var player = new PVPPlayer(revenge);
        if (r.PlayerInfo is not { } s)
        {
            DebugLog.LogError("Server Gave Wrong Data & proto.PlayerInfo is Null!\nIgnore this Player!", "UI");
            return null;
        }
        player.VIPLevel = s.Vip;
        // Keeps the low 32 bits without an overflow error: 4294967295 becomes -1.
        player.ID = unchecked((int)s.PlayerId);
        player.Name = s.Name ?? "";
        player.GuildInfo = GuildEssentialInfo.CreateFromProto(s.GuildInfo);
        player.Level = s.Level;
        player.Ranking = r.Rank;
        player.Power = s.CombatValue;
        // Derived from the rank, not read from the record; 0 while there is no template manager.
        player.Reputation = ReputationTemplates?.GetReputaionByRank(r.Rank) ?? 0;
        player.Portrait = s.HeadIconId;
        if (!HeroConfig.Is(s.LeaderId)) return player;
        var hero = new Hero(HeroConfig.Get(s.LeaderId), player, 0);
        // List and formation must agree on the hero's local id, because ActiveArray looks its
        // heroes up here by that id.
        player.HeroList.AddHero(hero, player.ID == Me.ID, false);
        var formation = new BattleArray(player);
        formation.AddColumn(3, CaptainIndexsType.Solo, null, hero.LocalID, null);
        formation[0, 0] = hero; // the Solo captain list already names it captain
        player.ClearArray();
        player.AddArray(formation);
        return player;
    }
}
