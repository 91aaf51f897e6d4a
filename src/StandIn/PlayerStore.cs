using System.Globalization;
using ProtoBuf;
using ProtoBuf.Meta;

namespace StandIn;

/// <summary>
/// Accounts and their players, in memory, keyed by account. With a data folder each account with a player is
/// one file "account-{id}.bin", written to a temporary file and renamed so that a crash never leaves half a file.
/// A file that cannot be read is refused whole and kept aside (<see cref="StoredFile"/>); its id is never given
/// again and its login, when the file still names it, is told at login until the file is put back.
/// A store opened in the background reads its files and seeds the default player on a worker; every member waits
/// until that has ended, so callers see the store as a store opened in place would be.
/// </summary>
public sealed class PlayerStore
{
    /// <summary>The stored guest's name when the store makes him; a player file keeps the name it holds.</summary>
    public const string GuestName = "游客";

    const string Category = "StandIn";

    readonly object _gate = new();
    // Saves run one at a time: two of one account would share the temporary file, and a slower older
    // snapshot could otherwise land after a newer one.
    readonly object _saveGate = new();
    readonly Dictionary<string, Account> _byKey = new(StringComparer.Ordinal);
    // Ids of the files refused at opening: never written, so no copy kept or left in place is overwritten.
    readonly HashSet<long> _reserved = [];
    // The kept copies of refused files whose login is lost too, and the logins told of them in this run.
    readonly List<string> _unnamedSaves = [];
    readonly HashSet<string> _toldOfUnnamedSaves = new(StringComparer.Ordinal);
    // Accounts from this id on were made in this run: no file of theirs was read at opening.
    long _firstNewAccountId = long.MaxValue;
    readonly string? _folder;
    // Login ids asked for while the store was still opening, asked for and issued as its last step.
    readonly List<Func<IEnumerable<string>>> _issueWhenOpen = [];
    readonly Task? _opening;
    volatile int _openingThread;
    bool _open;
    long _nextAccountId = 1;
    ulong _nextPlayerId = 10001;

    readonly TimeProvider _clock;

    /// <param name="inBackground">Reads the files on a worker and returns at once (a failure to read them is logged).</param>
    /// <param name="openAfter">In the background, the files are read once this has ended.</param>
    /// <param name="clock">The server's clock: the energy a snapshot carries is the energy at its moment.</param>
    public PlayerStore(string? folder, string defaultAccount, bool inBackground = false, Task? openAfter = null, TimeProvider? clock = null)
    {
        _folder = folder;
        _clock = clock ?? TimeProvider.System;
        if (!inBackground)
        {
            Open(defaultAccount);
            return;
        }
        _opening = (openAfter ?? Task.CompletedTask).ContinueWith(_ =>
        {
            _openingThread = Environment.CurrentManagedThreadId;
            try
            {
                Open(defaultAccount);
            }
            catch (Exception e)
            {
                // The store runs on in memory; each save that cannot be written is logged as well.
                Log.Error(Category, $"player files in {folder} not read: {e.Message}");
                MarkOpen();
            }
        }, TaskScheduler.Default);
    }

    void Open(string defaultAccount)
    {
        using var _ = StartupTrace.Time("stand-in players");
        if (_folder != null)
        {
            Directory.CreateDirectory(_folder);
            Load(_folder);
        }
        lock (_gate) _firstNewAccountId = _nextAccountId;
        // A ready-made guest whose file was refused is not made again: he is told, as any refused player is.
        var known = Find(defaultAccount);
        if (known?.Player == null && known?.UnreadSave == null)
        {
            var guestPlayer = DefaultPlayer.Create(NextPlayerId(), GuestName, DefaultPlayer.TutorialFinished);
            // The sample players are made before the first save: a save waits while the player files' serializer is
            // built on another worker (Prepare), and their making need not.
            var friends = Friends.SampleFriends.Make(this, NextPlayerId);
            var ladder = Arena.SampleLadder.Make(this, NextPlayerId);
            var guest = Seed(defaultAccount, guestPlayer);
            Friends.SampleFriends.Give(this, guest, friends);
            Arena.SampleLadder.Give(this, ladder);
        }
        MarkOpen();
    }

    void MarkOpen()
    {
        Func<IEnumerable<string>>[] pending;
        lock (_gate)
        {
            _open = true;
            pending = [.. _issueWhenOpen];
            _issueWhenOpen.Clear();
        }
        foreach (var keys in pending)
        {
            foreach (var key in keys()) Issue(key);
        }
    }

    /// <summary>Waits while the store opens on a worker; the opening itself goes straight on.</summary>
    void Opened()
    {
        if (_opening is { IsCompleted: false } opening && Environment.CurrentManagedThreadId != _openingThread) opening.Wait();
    }

    /// <summary>
    /// Issues the login ids <paramref name="keys"/> gives now, or, while the store opens, as its last step before any
    /// member answers: they are asked for only then, so that what holds them may be read with the players.
    /// </summary>
    public void IssueWhenOpen(Func<IEnumerable<string>> keys)
    {
        lock (_gate)
        {
            if (!_open)
            {
                _issueWhenOpen.Add(keys);
                return;
            }
        }
        foreach (var key in keys()) Issue(key);
    }

    /// <summary>
    /// Builds the serializer of the player files now, and writes an account's file with every feature's record once
    /// into nothing: the serializers of the records are built, and their code compiled, on their first write, which
    /// would otherwise be the first login's save, before its enter-game answer. The player himself is written by the
    /// protocol's generated code, which needs nothing built.
    /// </summary>
    public static void Prepare()
    {
        RecordModel.Model[typeof(StoredAccount)].CompileInPlace();
        var account = new Account("", 0);
        foreach (var kind in StandInFeatures.Records.Values) account.Records[kind.Key] = (kind, kind.Create());
        RecordModel.Model.Serialize(Stream.Null, StoredAccount.Of(account));
    }

    public Account? Find(string key)
    {
        Opened();
        lock (_gate) return _byKey.GetValueOrDefault(key);
    }

    public Account GetOrCreate(string key)
    {
        Opened();
        lock (_gate)
        {
            if (_byKey.TryGetValue(key, out var account)) return account;
            while (_reserved.Contains(_nextAccountId)) _nextAccountId++;
            account = new Account(key, _nextAccountId++);
            _byKey[key] = account;
            return account;
        }
    }

    /// <summary>The account of a login id that the operator host hands out, made when new and marked as issued.</summary>
    public Account Issue(string key)
    {
        Opened();
        var account = GetOrCreate(key);
        lock (_gate) account.Issued = true;
        return account;
    }

    public bool IsIssued(string key)
    {
        Opened();
        lock (_gate) return _byKey.TryGetValue(key, out var account) && account.Issued;
    }

    /// <summary>Gives the account this player, made complete, and saves it.</summary>
    public Account Seed(string key, PlayerAllInfoProto player)
    {
        Opened();
        var account = GetOrCreate(key);
        lock (_gate)
        {
            if (account.UnreadSave != null)
            {
                Log.Warning(Category, $"account {account.Id} is not made afresh: its file {account.UnreadSave} could not be read and is kept");
                return account;
            }
            account.Player = RequiredRecords.Fill(player);
            _nextPlayerId = Math.Max(_nextPlayerId, player.PlayerId + 1);
        }
        Save(account);
        return account;
    }

    /// <summary>
    /// True the first time in this run that an account whose file was not read at opening logs in while refused files
    /// whose login is lost too are kept: any of them may be its player's, so he is told, and only his next login goes
    /// on to a new player (or the ready-made one made in its place).
    /// </summary>
    public bool TellOfUnnamedSaves(Account account)
    {
        Opened();
        lock (_gate)
            return _unnamedSaves.Count > 0 && account.UnreadSave == null && account.Id >= _firstNewAccountId && _toldOfUnnamedSaves.Add(account.Key);
    }

    /// <summary>The kept copies of the refused files whose login could not be read.</summary>
    public IReadOnlyList<string> UnnamedSaves
    {
        get
        {
            Opened();
            lock (_gate) return [.. _unnamedSaves];
        }
    }

    /// <summary>Names a new account's player; false when the name is taken or the account has one already.</summary>
    public bool TryCreatePlayer(Account account, string name)
    {
        Opened();
        lock (_gate)
        {
            if (account.Player != null || account.UnreadSave != null || IsNameTaken(name)) return false;
            account.Player = DefaultPlayer.Create(NextPlayerId(), name, 0);
        }
        Save(account);
        return true;
    }

    /// <summary>The account whose player has this id.</summary>
    public Account? FindByPlayerId(ulong playerId)
    {
        Opened();
        lock (_gate) return _byKey.Values.FirstOrDefault(a => a.Player?.PlayerId == playerId);
    }

    /// <summary>Copies of up to <paramref name="count"/> stored players other than those the filter refuses, in id order.</summary>
    public List<PlayerAllInfoProto> Players(Func<PlayerAllInfoProto, bool> take, int count)
    {
        Opened();
        lock (_gate)
            return _byKey.Values.Select(a => a.Player).OfType<PlayerAllInfoProto>().Where(take).OrderBy(p => p.PlayerId).Take(count)
                .Select(p => (PlayerAllInfoProto)ProtoCodec.Copy(p)).ToList();
    }

    public bool IsNameTaken(string name)
    {
        Opened();
        lock (_gate) return _byKey.Values.Any(a => a.Player?.Name == name);
    }

    /// <summary>Told, under the store's lock, of the crystals each change of a player took from him.</summary>
    public event Action<Account, int>? CrystalsSpent;

    /// <summary>Told, under the store's lock, of the gold each change of a player gave him.</summary>
    public event Action<Account, int>? GoldGained;

    /// <summary>Changes a player under the store's lock and saves it; for feature handlers.</summary>
    public void Update(Account account, Action<PlayerAllInfoProto> change)
    {
        Opened();
        lock (_gate)
        {
            if (account.Player == null) return;
            Change(account, account.Player, change);
        }
        Save(account);
    }

    /// <summary>Told, under the store's lock, of each player about to be changed, as he stands before the change.</summary>
    internal event Action<Account, PlayerAllInfoProto>? Changing;

    /// <summary>Told, under the store's lock, of each player just changed, before he is saved.</summary>
    internal event Action<Account, PlayerAllInfoProto>? Changed;

    /// <summary>Runs a change of the player, the store's lock held, and tells who counts what it spent and gave.</summary>
    void Change(Account account, PlayerAllInfoProto player, Action<PlayerAllInfoProto> change)
    {
        Changing?.Invoke(account, player);
        var (crystals, gold) = (player.PropertyBaseInfo?.Crystal ?? 0, player.PropertyBaseInfo?.Gold ?? 0);
        change(player);
        Changed?.Invoke(account, player);
        var spent = crystals - (player.PropertyBaseInfo?.Crystal ?? 0);
        if (spent > 0) CrystalsSpent?.Invoke(account, spent);
        var gained = (player.PropertyBaseInfo?.Gold ?? 0) - gold;
        if (gained > 0) GoldGained?.Invoke(account, gained);
    }

    /// <summary>
    /// What the client shows of the player's balances, as they stand: his property record encoded, and his friend
    /// points; null without a player. Nothing is recovered first, so two reads around a request differ only by it.
    /// </summary>
    internal (byte[] Property, int Friendship)? Balances(Account account)
    {
        Opened();
        lock (_gate) return account.Player is { } player ? BalancesOf(player) : null;
    }

    internal static (byte[] Property, int Friendship) BalancesOf(PlayerAllInfoProto player) =>
        (ProtoCodec.Encode(player.PropertyBaseInfo ?? new PlayerPropertyInfoProto()), player.FriendInfo?.FriendshipValue ?? 0);

    /// <summary>
    /// Starts a new server-local day for the player: the day's attempts, resets, sweeps and purchases count from zero
    /// again. Nothing changes, and nothing is saved, within the day the player already holds. A player whose day is not
    /// known yet (new, seeded, or saved before days were kept) holds today's counts.
    /// </summary>
    public void RollDay(Account account, DateOnly today)
    {
        Opened();
        lock (_gate)
        {
            if (account.Player == null || account.CountsDay == today.DayNumber) return;
            if (account.CountsDay != 0) DailyCounts.Clear(account.Player);
            account.CountsDay = today.DayNumber;
        }
        Save(account);
    }

    /// <summary>Gives the player the energy that grew back since its last point; saved only when something changed.</summary>
    public void RecoverEnergy(Account account, DateTimeOffset now)
    {
        if (Battles.SampleTables.Shipped(out _) is not { } tables) return;
        Opened();
        lock (_gate)
        {
            if (account.Player?.PropertyBaseInfo is not { } property) return;
            var before = (property.Energy, property.LastRefreshEnergyTime);
            EnergyRecovery.CatchUp(account.Player, tables, now);
            if (before == (property.Energy, property.LastRefreshEnergyTime)) return;
        }
        Save(account);
    }

    /// <summary>Changes an account's settings under the store's lock and saves them.</summary>
    public void UpdateSettings(Account account, Action<SettingProto> change)
    {
        Opened();
        lock (_gate) change(account.Settings);
        Save(account);
    }

    /// <summary>Changes a feature's record of a player under the store's lock and saves it; the record needs no player to change.</summary>
    public void UpdateRecord<T>(Account account, PlayerRecordKind<T> kind, Action<T> change) where T : class, new()
    {
        Opened();
        lock (_gate) change(account.Record(kind));
        Save(account);
    }

    /// <summary>Changes a player and a feature's record of him together under the store's lock and saves them.</summary>
    public void UpdateRecord<T>(Account account, PlayerRecordKind<T> kind, Action<PlayerAllInfoProto, T> change) where T : class, new() =>
        Update(account, player => change(player, account.Record(kind)));

    /// <summary>Reads a feature's record of a player under the store's lock.</summary>
    public TResult ReadRecord<T, TResult>(Account account, PlayerRecordKind<T> kind, Func<T, TResult> read) where T : class, new()
    {
        Opened();
        lock (_gate) return read(account.Record(kind));
    }

    /// <summary>
    /// Changes a player and a feature's record of him under the store's lock and saves them; the change's result is
    /// returned, or <paramref name="none"/> without a player.
    /// </summary>
    public TResult UpdateRecord<T, TResult>(Account account, PlayerRecordKind<T> kind, Func<PlayerAllInfoProto, T, TResult> change, TResult none)
        where T : class, new()
    {
        Opened();
        TResult result = none;
        lock (_gate)
        {
            if (account.Player == null) return none;
            Change(account, account.Player, player => result = change(player, account.Record(kind)));
        }
        Save(account);
        return result;
    }

    /// <summary>Reads a player and a feature's record of him under the store's lock; <paramref name="none"/> without a player.</summary>
    public TResult ReadRecord<T, TResult>(Account account, PlayerRecordKind<T> kind, Func<PlayerAllInfoProto, T, TResult> read, TResult none)
        where T : class, new()
    {
        Opened();
        lock (_gate) return account.Player is { } player ? read(player, account.Record(kind)) : none;
    }

    /// <summary>
    /// The encoded player and settings, taken under the lock so that a change cannot tear them. The energy is the
    /// energy at this moment: a notice sent outside a request (a payment, say) must not take back a point the client
    /// has already counted.
    /// </summary>
    internal (PlayerAllInfoProto Player, SettingProto Settings)? Snapshot(Account account)
    {
        RecoverEnergy(account, _clock.GetUtcNow());
        lock (_gate)
        {
            if (account.Player == null) return null;
            return (Clone(account.Player), Clone(account.Settings));
        }
    }

    /// <summary>
    /// Saves the account's player: inside a request, at the request's end (<see cref="RequestWrites"/>); else now.
    /// False when the file could not be written.
    /// </summary>
    public bool Save(Account account)
    {
        Opened();
        if (_folder == null) return true;
        if (RequestWrites.Current is { } request)
        {
            request.Save(this, account);
            return true;
        }
        return Write(account);
    }

    /// <summary>Writes the account's file now; false only when the write failed (a player not kept is not written).</summary>
    internal bool Write(Account account) => Write(account, out _);

    /// <summary>Writes the account's file now, with the bytes it held before (none before its first write).</summary>
    internal bool Write(Account account, out byte[]? former)
    {
        former = null;
        if (_folder == null) return true;
        lock (_saveGate)
        {
            byte[] bytes;
            lock (_gate)
            {
                former = account.Written;
                if (account.Player == null || _reserved.Contains(account.Id)) return true;
                bytes = PlayerFile.Encode(account);
            }
            if (!StoredFile.Write(PathOf(account.Id), bytes, $"player of account {account.Id}")) return false;
            lock (_gate) account.Written = bytes;
            return true;
        }
    }

    /// <summary>
    /// Gives the account's file the bytes it held before a request that failed wrote it; <see cref="Restore"/> then
    /// puts the player back from them. A file the request made first is left: the player it holds was never told.
    /// </summary>
    internal void WriteBack(Account account, byte[]? former)
    {
        if (_folder == null || former is null) return;
        lock (_saveGate)
        {
            if (StoredFile.Write(PathOf(account.Id), former, $"player of account {account.Id}, put back"))
                lock (_gate) account.Written = former;
        }
    }

    /// <summary>
    /// Puts the account back as its file last held it, or without a player when it has none yet: what a failed
    /// request changed is not kept in memory either, where the next save would write it as if it had been told.
    /// </summary>
    internal void Restore(Account account)
    {
        lock (_gate)
        {
            Account? written = null;
            try
            {
                written = account.Written is { } bytes ? PlayerFile.Read(bytes, account.Id) : null;
            }
            catch (Exception e) when (e is InvalidDataException or ProtoException or OverflowException)
            {
                // The stand-in's own last write: it reads, or the stand-in is at fault, and the player keeps what he has.
                Log.Error(Category, $"account {account.Id} not put back: its last saved file does not read ({e.Message})");
                return;
            }
            account.RestoreFrom(written);
        }
    }

    void Load(string folder)
    {
        var files = Directory.GetFiles(folder, "account-*").Order(StringComparer.Ordinal).ToList();
        var read = new HashSet<long>();
        foreach (string path in files.Where(f => f.EndsWith(".bin", StringComparison.Ordinal)))
        {
            long fileId = IdOf(path);
            // The features' records are decoded with the file, so that a spoiled one refuses it as a spoiled member does.
            var account = StoredFile.Read(path, "player file", bytes => PlayerFile.Read(bytes, fileId), out var refusal);
            if (account is null)
            {
                Refuse(fileId, refusal!.KeptAs ?? path);
                continue;
            }
            if (_byKey.TryGetValue(account.Key, out var holder) && holder.UnreadSave == null)
            {
                // Two files of one login: the first keeps it, the second would hide it and take its saves.
                Refuse(fileId, StoredFile.Refuse(path, "player file", $"its login is account {holder.Id}'s").KeptAs ?? path);
                continue;
            }
            _byKey[account.Key] = account;
            read.Add(account.Id);
            _nextAccountId = Math.Max(_nextAccountId, account.Id + 1);
            _nextPlayerId = Math.Max(_nextPlayerId, account.Player!.PlayerId + 1);
        }
        // A copy kept in an earlier run whose player has not been put back still holds his id and his login.
        foreach (string kept in files.Where(StoredFile.IsKeptCopy))
            if (!read.Contains(IdOf(kept)) && !_reserved.Contains(IdOf(kept))) Refuse(IdOf(kept), kept);
    }

    /// <summary>
    /// Holds the id of a refused file, and the login it names when that can still be read, so that neither is
    /// given to anybody else: that login is told, and nothing is written under the id, until the file is put back.
    /// </summary>
    void Refuse(long fileId, string keptAs)
    {
        _reserved.Add(fileId);
        _nextAccountId = Math.Max(_nextAccountId, fileId + 1);
        var key = PlayerFile.KeyOf(keptAs, out var problem);
        if (key is null)
        {
            Log.Warning(Category, $"the login of the refused player file {Path.GetFileName(keptAs)} cannot be read ({problem}); a login without a file is told of it once before it goes on");
            _unnamedSaves.Add(Path.GetFileName(keptAs));
            return;
        }
        if (_byKey.ContainsKey(key)) return;
        _byKey[key] = new Account(key, fileId) { UnreadSave = Path.GetFileName(keptAs) };
    }

    ulong NextPlayerId() => _nextPlayerId++;

    string PathOf(long id) => Path.Combine(_folder!, string.Create(CultureInfo.InvariantCulture, $"account-{id}.bin"));

    /// <summary>The id in "account-{id}.bin" and in the names of its kept copies; 0 for none.</summary>
    static long IdOf(string path)
    {
        var name = Path.GetFileName(path.AsSpan())["account-".Length..];
        var dot = name.IndexOf('.');
        return long.TryParse(dot < 0 ? name : name[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out long id) ? id : 0;
    }

    static T Clone<T>(T value) where T : class => (T)ProtoCodec.Copy(value);
}
