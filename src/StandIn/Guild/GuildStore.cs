using ProtoBuf;

namespace StandIn.Guild;

/// <summary>
/// The guilds every player of the stand-in shares, in memory and, with a data folder, in one file "guilds.bin" beside
/// the player files, written to a new file and renamed as they are. An unreadable file is refused whole and kept
/// aside (<see cref="StoredFile"/>), the players are told, and the guilds start again from the sample ones.
/// </summary>
public sealed class GuildStore
{
    const string FileName = "guilds.bin";

    /// <summary>The sample guilds and their presidents, the stand-in's strangers, so that the search list shows somebody.</summary>
    static readonly (string Name, int Icon, string President, string Notice)[] Samples =
    [
        ("星河公会", 3, "stranger-1", "欢迎各位加入，每天记得建设哦！"),
        ("路遥之家", 7, "stranger-2", ""),
    ];

    readonly object _gate = new();
    readonly string? _path;
    readonly PlayerStore _players;
    readonly Action? _refused;
    StoredGuilds? _data;
    // Read without the lock: the rows that name a player's guild are made under the players' lock, which a guild change
    // may hold inside this one.
    volatile IReadOnlyDictionary<ulong, PlayerSummaryInfoProto.GuildInfoProto> _tags = new Dictionary<ulong, PlayerSummaryInfoProto.GuildInfoProto>();
    // The bytes of the file as last read or written.
    byte[]? _written;

    /// <param name="refused">Told when the file is refused, before the guilds start afresh.</param>
    public GuildStore(PlayerStore players, string? folder, Action? refused = null)
    {
        _players = players;
        _path = folder is null ? null : Path.Combine(folder, FileName);
        _refused = refused;
    }

    /// <summary>Reads the guilds under the lock; the answer must not keep references into them.</summary>
    public T Read<T>(Func<StoredGuilds, T> read)
    {
        lock (_gate) return read(Data());
    }

    /// <summary>Changes the guilds under the lock and saves them.</summary>
    public T Change<T>(Func<StoredGuilds, T> change)
    {
        lock (_gate)
        {
            var result = change(Data());
            Save();
            // A guild file that could not be written is read again, and the rows name what it holds.
            if (_data is null) Data();
            else NoteTags();
            return result;
        }
    }

    /// <summary>
    /// The guild a player is a member of, as the rows naming him show it (id, name, icon, level); none without one, or
    /// before the guilds were first read. Takes no lock.
    /// </summary>
    public PlayerSummaryInfoProto.GuildInfoProto? TagOf(ulong playerId) =>
        _tags.TryGetValue(playerId, out var tag) ? new() { Id = tag.Id, Name = tag.Name, Icon = tag.Icon, Level = tag.Level } : null;

    void NoteTags()
    {
        var tags = new Dictionary<ulong, PlayerSummaryInfoProto.GuildInfoProto>();
        foreach (var guild in _data?.Guilds ?? [])
        {
            var tag = new PlayerSummaryInfoProto.GuildInfoProto { Id = guild.Id, Name = guild.Name, Icon = guild.Icon, Level = guild.Level };
            foreach (var member in guild.Members) tags[member.PlayerId] = tag;
        }
        _tags = tags;
    }

    /// <summary>Makes the player the president of his guild, founding one of this name when he has none, at this level or above.</summary>
    public void Lead(ulong playerId, string name, int level) => Change(data =>
    {
        var guild = data.Guilds.Find(g => g.Member(playerId) is not null);
        if (guild is null)
        {
            guild = new StoredGuild { Id = data.NextId(), Name = name, Icon = 1, Level = 1 };
            guild.Members.Add(new StoredMember { PlayerId = playerId });
            data.Guilds.Add(guild);
        }
        foreach (var m in guild.Members.Where(m => m.Post == (int)GuildMemberInfoProto.TypeEnum.President)) m.Post = (int)GuildMemberInfoProto.TypeEnum.Member;
        guild.Member(playerId)!.Post = (int)GuildMemberInfoProto.TypeEnum.President;
        guild.Level = Math.Max(guild.Level, level);
        return guild;
    });

    StoredGuilds Data()
    {
        if (_data is not null) return _data;
        _data = Load() ?? new StoredGuilds();
        if (_data.Guilds.Count == 0) Seed(_data);
        NoteTags();
        return _data;
    }

    void Seed(StoredGuilds data)
    {
        foreach (var (name, icon, president, notice) in Samples)
        {
            if (_players.Find(president)?.Player is not { } player) continue;
            data.Guilds.Add(new StoredGuild
            {
                Id = data.NextId(), Name = name, Icon = icon, Level = 2, Exp = 20, Notice = notice,
                Members = [new StoredMember { PlayerId = player.PlayerId, Post = (int)GuildMemberInfoProto.TypeEnum.President, Contribution = 800 }],
            });
        }
    }

    StoredGuilds? Load()
    {
        if (_path is null || !File.Exists(_path)) return null;
        var guilds = StoredFile.Read(_path, "guild file", bytes =>
        {
            var read = Decode(bytes);
            _written = bytes;
            return read;
        }, out var refusal);
        if (refusal is not null) _refused?.Invoke();
        return guilds;
    }

    static StoredGuilds Decode(byte[] bytes)
    {
        var guilds = StoredFile.DecodeRecord<StoredGuilds>(bytes);
        return guilds.Problem() is { } problem ? throw new InvalidDataException(problem) : guilds;
    }

    void Save()
    {
        if (_path is null || _data is null) return;
        using var stream = new MemoryStream();
        RecordModel.Model.Serialize(stream, _data);
        var bytes = stream.ToArray();
        // Inside a request, which then fails, the guilds are read again as the file last held them.
        if (!StoredFile.Write(_path, bytes, "guilds"))
        {
            if (RequestWrites.Current is not null) _data = null;
            return;
        }
        var former = _written;
        _written = bytes;
        // A request that fails by another write gives the file its former bytes, and the guilds are read from them.
        // A file the request made first goes again, and the guilds start afresh as they would have.
        RequestWrites.Current?.Undo(() =>
        {
            lock (_gate)
            {
                if (former is null ? !StoredFile.Delete(_path, "guilds") : !StoredFile.Write(_path, former, "guilds, put back")) return;
                _written = former;
                _data = null;
                Data();
            }
        });
    }
}
