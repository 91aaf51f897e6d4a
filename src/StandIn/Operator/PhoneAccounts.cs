using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace StandIn.Operator;

/// <summary>
/// The account service's phone accounts: a phone number (or account name) with a salted, stretched password hash and
/// the login id it logs in as. Kept in one JSON file when a folder is given, read and written as the other state files
/// are (<see cref="StateFile"/>): a file with an entry that lacks a member, or one this service could not log in with,
/// is refused whole and kept aside. A change that cannot be written is not made.
/// </summary>
sealed class PhoneAccounts
{
    public const string FileName = "phone-accounts.json";
    const int SaltBytes = 16;
    const int HashBytes = 32;
    const int Iterations = 10_000;

    /// <summary>What a registration or a binding came to.</summary>
    public enum Change { Made, Taken, NotSaved }

    /// <summary>One account; members a newer version wrote are kept with it.</summary>
    internal sealed record Entry(string Phone, string Salt, string Hash, string LoginId)
    {
        [JsonExtensionData]
        public Dictionary<string, JsonElement>? Newer { get; init; }
    }

    /// <summary>The file: its entries, each usable, one per phone.</summary>
    internal sealed class EntryList : List<Entry>, IStoredState
    {
        public string? Problem()
        {
            var phones = new HashSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < Count; i++)
            {
                var entry = this[i];
                var problem = entry is null ? "is null"
                    : entry.Phone.Length == 0 ? "has no phone"
                    : !phones.Add(entry.Phone) ? "names a phone an earlier one holds"
                    : !IsHex(entry.Salt, SaltBytes) ? "has no salt of its size"
                    : !IsHex(entry.Hash, HashBytes) ? "has no hash of its size"
                    : entry.LoginId.Length == 0 ? "has no login id"
                    : null;
                if (problem is not null) return $"entry {i} {problem}";
            }
            return null;
        }

        static bool IsHex(string text, int bytes) => text.Length == bytes * 2 && text.All(char.IsAsciiHexDigit);
    }

    readonly object _gate = new();
    readonly Dictionary<string, Entry> _byPhone = new(StringComparer.Ordinal);
    readonly string? _folder;

    public PhoneAccounts(string? folder)
    {
        _folder = folder;
        foreach (var entry in StateFile.Load<EntryList>(folder, FileName, "the phone accounts")) _byPhone[entry.Phone] = entry;
    }

    public IEnumerable<string> LoginIds
    {
        get { lock (_gate) return _byPhone.Values.Select(e => e.LoginId).ToArray(); }
    }

    /// <summary>A new account with a fresh login id, unless the phone has one.</summary>
    public Change Register(string phone, string password, out string loginId)
    {
        loginId = "ph" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        return Add(phone, password, loginId, replace: false);
    }

    /// <summary>Ties the phone and password to an existing login id, unless the phone belongs to another one.</summary>
    public Change Bind(string phone, string password, string loginId)
    {
        lock (_gate)
        {
            if (_byPhone.TryGetValue(phone, out var held) && held.LoginId != loginId) return Change.Taken;
            return Add(phone, password, loginId, replace: true);
        }
    }

    /// <summary>The login id of the phone when the password is its own.</summary>
    public string? LogIn(string phone, string password)
    {
        Entry? entry;
        lock (_gate) entry = _byPhone.GetValueOrDefault(phone);
        if (entry is null) return null;
        var expected = Convert.FromHexString(entry.Hash);
        return CryptographicOperations.FixedTimeEquals(expected, Hash(password, Convert.FromHexString(entry.Salt))) ? entry.LoginId : null;
    }

    public bool IsBound(string loginId)
    {
        lock (_gate) return _byPhone.Values.Any(e => e.LoginId == loginId);
    }

    Change Add(string phone, string password, string loginId, bool replace)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var entry = new Entry(phone, Convert.ToHexStringLower(salt), Convert.ToHexStringLower(Hash(password, salt)), loginId);
        lock (_gate)
        {
            var held = _byPhone.GetValueOrDefault(phone);
            if (!replace && held is not null) return Change.Taken;
            _byPhone[phone] = entry with { Newer = held?.Newer };
            if (Save()) return Change.Made;
            if (held is null) _byPhone.Remove(phone);
            else _byPhone[phone] = held;
            return Change.NotSaved;
        }
    }

    static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA256, HashBytes);

    bool Save()
    {
        var list = new EntryList();
        list.AddRange(_byPhone.Values);
        return StateFile.Save(list, _folder, FileName, "the phone accounts");
    }
}
