namespace StandIn.Friends;

/// <summary>The store's doors to a player's social record: his notices, mails, sparring reports and activity standing.</summary>
public static class SocialStore
{
    /// <summary>Changes the player's social record under the store's lock and saves it.</summary>
    public static void UpdateSocial(this PlayerStore store, Account account, Action<SocialRecord> change) => store.UpdateRecord(account, SocialRecord.Kind, change);

    /// <summary>Reads the player's social record under the store's lock.</summary>
    public static T ReadSocial<T>(this PlayerStore store, Account account, Func<SocialRecord, T> read) => store.ReadRecord(account, SocialRecord.Kind, read);
}
