namespace StandIn;

/// <summary>An account known to the stand-in. Without a player it is new: it gets the new-user notice and names itself.</summary>
public sealed class Account(string key, long id)
{
    public string Key { get; } = key;

    public long Id { get; } = id;

    public PlayerAllInfoProto? Player { get; internal set; }

    public SettingProto Settings { get; internal set; } = new();

    /// <summary>The features' records of the player by key, made empty when first asked for.</summary>
    internal Dictionary<string, (PlayerRecordKind Kind, object Record)> Records { get; init; } = new(StringComparer.Ordinal);

    /// <summary>Records of the player's file under keys that no feature declares, written back as they were read.</summary>
    internal Dictionary<string, byte[]> UndeclaredRecords { get; init; } = new(StringComparer.Ordinal);

    /// <summary>The feature's record of the player; the store's lock is held by its caller.</summary>
    internal T Record<T>(PlayerRecordKind<T> kind) where T : class, new()
    {
        if (Records.TryGetValue(kind.Key, out var kept)) return (T)kept.Record;
        var made = new T();
        Records[kind.Key] = (kind, made);
        return made;
    }

    /// <summary>The fields of the player's file that this version does not know (a newer one wrote them), written back as they were read.</summary>
    internal byte[] UnknownFields { get; set; } = [];

    /// <summary>The bytes of the player's file as last read or written; none before its first write.</summary>
    internal byte[]? Written { get; set; }

    /// <summary>Takes what the file read as <paramref name="written"/> holds, or, with none, goes back to having no player.</summary>
    internal void RestoreFrom(Account? written)
    {
        Player = written?.Player;
        Settings = written?.Settings ?? new SettingProto();
        CountsDay = written?.CountsDay ?? 0;
        UnknownFields = written?.UnknownFields ?? [];
        Records.Clear();
        UndeclaredRecords.Clear();
        if (written is null) return;
        foreach (var (key, record) in written.Records) Records[key] = record;
        foreach (var (key, bytes) in written.UndeclaredRecords) UndeclaredRecords[key] = bytes;
    }

    /// <summary>The server-local day (its day number) whose daily counts the player holds.</summary>
    internal int CountsDay { get; set; }

    /// <summary>Answers -2 at the login front end.</summary>
    public bool NotLoginable { get; set; }

    /// <summary>
    /// The name of the kept copy of this account's file, which could not be read; the game server answers its login
    /// with <see cref="SessionResult.SaveUnreadable"/> and the store gives it no player, until the file is put back.
    /// </summary>
    public string? UnreadSave { get; internal init; }

    /// <summary>Answers -7 at the game server.</summary>
    public bool Blocked { get; set; }

    /// <summary>Issued by the operator host as a login id; only such accounts pass the front end unless typed names are allowed.</summary>
    public bool Issued { get; internal set; }

    /// <summary>The game server of the account's last session login in this run.</summary>
    public int? LastServerId { get; internal set; }
}
