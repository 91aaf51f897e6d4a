using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace StandIn.Operator;

/// <summary>
/// The account service's phone accounts: a phone number (or account name) with a salted, stretched password hash and
/// the login id it logs in as. Kept in one JSON file when a folder is given, read and written through <see cref="StoredFile"/>.
/// </summary>
sealed class PhoneAccounts
{
    public const string FileName = "phone-accounts.json";
    const int SaltBytes = 16;
    const int HashBytes = 32;
    const int Iterations = 10_000;

    sealed record Entry(string Phone, string Salt, string Hash, string LoginId);

    readonly object _gate = new();
    readonly Dictionary<string, Entry> _byPhone = new(StringComparer.Ordinal);
    readonly string? _path;

    public PhoneAccounts(string? folder)
    {
        if (folder is null) return;
        _path = Path.Combine(folder, FileName);
        if (!File.Exists(_path)) return;
        foreach (var entry in StoredFile.Read(_path, "phone account file", Decode, out _) ?? []) _byPhone[entry.Phone] = entry;
    }

    static readonly JsonSerializerOptions Json = new() { MaxDepth = 8, RespectNullableAnnotations = true };

    static List<Entry> Decode(byte[] bytes)
    {
        var entries = JsonSerializer.Deserialize<List<Entry>>(bytes, Json) ?? throw new InvalidDataException("the file holds null");
        return entries.Contains(null!) ? throw new InvalidDataException("an entry is null") : entries;
    }

    public IEnumerable<string> LoginIds
    {
        get { lock (_gate) return _byPhone.Values.Select(e => e.LoginId).ToArray(); }
    }

    /// <summary>A new account with a fresh login id; false when the phone has one.</summary>
    public bool Register(string phone, string password, out string loginId)
    {
        loginId = "ph" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        return Add(phone, password, loginId, replace: false);
    }

    /// <summary>Ties the phone and password to an existing login id; false when the phone belongs to another one.</summary>
    public bool Bind(string phone, string password, string loginId)
    {
        lock (_gate)
        {
            if (_byPhone.TryGetValue(phone, out var held) && held.LoginId != loginId) return false;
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

    bool Add(string phone, string password, string loginId, bool replace)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var entry = new Entry(phone, Convert.ToHexStringLower(salt), Convert.ToHexStringLower(Hash(password, salt)), loginId);
        lock (_gate)
        {
            if (!replace && _byPhone.ContainsKey(phone)) return false;
            _byPhone[phone] = entry;
            Save();
        }
        return true;
    }

    static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA256, HashBytes);

    void Save()
    {
        if (_path is null) return;
        StoredFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_byPhone.Values.ToList(), Json), "phone accounts");
    }
}
