namespace StandIn.League;

/// <summary>The store's doors to a player's league record: his formation and his season of each league type.</summary>
public static class LeagueStore
{
    /// <summary>A copy of the player's formation of a league type; null when he has stored none.</summary>
    public static PlayerFormationItemInfoProto? LeagueFormation(this PlayerStore store, Account account, int leagueType) =>
        store.ReadRecord(account, LeaguePlayerRecord.Kind, r => r.Formations.TryGetValue(leagueType, out var kept) ? Copy(kept) : null);

    /// <summary>Stores the player's formation of a league type and saves the player.</summary>
    public static void SetLeagueFormation(this PlayerStore store, Account account, int leagueType, PlayerFormationItemInfoProto formation) =>
        store.UpdateRecord(account, LeaguePlayerRecord.Kind, r => r.Formations[leagueType] = Copy(formation));

    /// <summary>Reads or changes the player's league season of a league type under the store's lock; a change is saved.</summary>
    public static T League<T>(this PlayerStore store, Account account, int leagueType, bool change, Func<LeagueRecord, T> use)
    {
        if (!change) return store.ReadRecord(account, LeaguePlayerRecord.Kind, r => use(Season(r, leagueType)));
        T result = default!;
        store.UpdateRecord(account, LeaguePlayerRecord.Kind, r => result = use(Season(r, leagueType)));
        return result;
    }

    static LeagueRecord Season(LeaguePlayerRecord record, int leagueType)
    {
        if (!record.Seasons.TryGetValue(leagueType, out var season)) record.Seasons[leagueType] = season = new LeagueRecord();
        return season;
    }

    static PlayerFormationItemInfoProto Copy(PlayerFormationItemInfoProto formation) => (PlayerFormationItemInfoProto)ProtoCodec.Copy(formation);
}
