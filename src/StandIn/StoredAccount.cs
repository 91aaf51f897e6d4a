using ProtoBuf;

namespace StandIn;

/// <summary>
/// What one player file holds. The fields a file of an older version had and this one no longer declares stay with it
/// as extension data, so that a feature's record is read from the field it had before the records were kept by key.
/// </summary>
[ProtoContract]
sealed class StoredAccount : KeptRecord
{
    [ProtoMember(1)]
    public string Key { get; set; } = "";

    [ProtoMember(2)]
    public long Id { get; set; }

    public PlayerAllInfoProto? Player { get; set; }

    public SettingProto? Settings { get; set; }

    // The player and his settings are written and read by the protocol's own generated code, as the wire carries
    // them, in the same bytes a message field holds: a serializer model built at run time for the player's many
    // records made the first login wait for it.
    [ProtoMember(3)]
    byte[]? PlayerBody
    {
        get => Player is null ? null : ProtoCodec.Encode(Player);
        set => Player = value is null ? null : ProtoCodec.Decode<PlayerAllInfoProto>(value);
    }

    [ProtoMember(4)]
    byte[]? SettingsBody
    {
        get => Settings is null ? null : ProtoCodec.Encode(Settings);
        set => Settings = value is null ? null : ProtoCodec.Decode<SettingProto>(value);
    }

    [ProtoMember(20)]
    public int CountsDay { get; set; }

    /// <summary>The features' records of the player, each encoded by its feature, by key.</summary>
    [ProtoMember(60)]
    public Dictionary<string, byte[]> Records { get; set; } = [];

    // A member added to the file is added to both directions here; a feature's own record goes by key instead.
    public static StoredAccount Of(Account account) => new()
    {
        Key = account.Key, Id = account.Id, Player = account.Player, Settings = account.Settings, CountsDay = account.CountsDay,
        Records = new(account.UndeclaredRecords.Concat(account.Records.Select(r => KeyValuePair.Create(r.Key, r.Value.Kind.Encode(r.Value.Record))))),
    };

    /// <summary>The account this file holds; a record the file lacks (written before it existed) starts empty.</summary>
    public Account ToAccount()
    {
        var account = new Account(Key, Id) { Player = Player, Settings = Settings ?? new SettingProto(), CountsDay = CountsDay };
        ReadRecords(account);
        return account;
    }

    /// <summary>Each declared record from its key, or from its former field in a file written before the keys.</summary>
    void ReadRecords(Account account)
    {
        foreach (var (key, bytes) in Records ?? [])
        {
            if (StandInFeatures.Records.TryGetValue(key, out var kind)) account.Records[key] = (kind, kind.Decode(bytes));
            else account.UndeclaredRecords[key] = bytes;
        }
        foreach (var kind in StandInFeatures.Records.Values.Where(k => !account.Records.ContainsKey(k.Key)))
        {
            if (kind.FormerField > 0 && Extensible.TryGetValue(this, kind.FormerField, out byte[] former)) account.Records[kind.Key] = (kind, kind.Decode(former));
            else if (FormerMembers(kind.FormerMembers) is { } members) account.Records[kind.Key] = (kind, kind.Decode(members));
        }
    }

    /// <summary>
    /// The file's former fields written again under their own numbers, as the record that now holds them as members
    /// reads them; null when the file has none of them. Each was a message or a map, so each entry is length-delimited.
    /// </summary>
    byte[]? FormerMembers(IReadOnlyList<int> fields)
    {
        using var stream = new MemoryStream();
        foreach (var field in fields)
            foreach (var entry in Extensible.GetValues<byte[]>(this, field))
            {
                WriteVarint(stream, (uint)field << 3 | 2);
                WriteVarint(stream, (uint)entry.Length);
                stream.Write(entry);
            }
        return stream.Length == 0 ? null : stream.ToArray();
    }

    static void WriteVarint(Stream stream, uint value)
    {
        for (; value >= 0x80; value >>= 7) stream.WriteByte((byte)(value | 0x80));
        stream.WriteByte((byte)value);
    }
}
