/*
 * Keeps a string-to-string dictionary in memory and mirrors it to one encrypted file in the
 * persistent-data folder. Public calls take a single lock, then go through Open, which returns the
 * cached dictionary or reads the file when the folder differs from the last one used. Changes edit
 * that dictionary in place and Write seals the whole of it again, so Open has to run before Write.
 * Failures of file access, decryption or parsing that Read and Write catch are logged and not
 * passed to the caller.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Secrets of this device (a remembered password) by key, kept apart from the player preferences: the texts are
/// encrypted with AES-GCM under a random key made on first use, and both files are readable by their owner only.
/// Every change is written at once, through a temporary file and a rename. A file that does not decrypt is logged
/// and set aside, and the store starts empty; a secret never reaches the log.
/// </summary>
public static class CredentialStore
{
    public const string FileName = "credentials.bin";
    public const string KeyFileName = "credentials.key";
    const string Category = "Credentials";
    const int KeyBytes = 32;
    const int NonceBytes = 12;
    const int TagBytes = 16;

    static readonly object Gate = new();
    static string? _folder;
    /// <summary>
    /// Belongs to the folder in _folder; the two change together, under Gate.
    /// </summary>
    static Dictionary<string, string> _values = [];

    public static string GetString(string key, string defaultValue = "")
    {
        lock (Gate) return Open().GetValueOrDefault(key, defaultValue);
    }

    public static bool HasKey(string key)
    {
        lock (Gate) return Open().ContainsKey(key);
    }

    public static void SetString(string key, string value)
    {
        lock (Gate)
        {
            var values = Open();
            // An unchanged value costs no encryption or disk write.
            if (values.TryGetValue(key, out var old) && old == value) return;
            values[key] = value;
            Write(values);
        }
    }

    public static void DeleteKey(string key)
    {
        lock (Gate)
        {
            // Open has just made _values the current folder's dictionary, so it is the one the key
            // was removed from.
            if (Open().Remove(key)) Write(_values);
        }
    }

    /// <summary>The values of the current persistent-data folder, read afresh when that folder changed.</summary>
    static Dictionary<string, string> Open()
    {
        var folder = Path.GetFullPath(DataPaths.PersistentData);
        // _folder starts as null, so the first call reads the file.
        if (folder == _folder) return _values;
        _folder = folder;
        _values = Read(folder);
        return _values;
    }

    static Dictionary<string, string> Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return [];
        try
        {
            var sealedBytes = File.ReadAllBytes(path);
            var key = File.ReadAllBytes(Path.Combine(folder, KeyFileName));
            // The layout is nonce, tag, ciphertext: bytes 0 to 11, 12 to 27, then from 28 on.
            // Anything under 28 bytes cannot be sliced this way.
            if (key.Length != KeyBytes || sealedBytes.Length < NonceBytes + TagBytes) throw new CryptographicException("the file is too short");
            var nonce = sealedBytes.AsSpan(0, NonceBytes);
            var tag = sealedBytes.AsSpan(NonceBytes, TagBytes);
            var cipher = sealedBytes.AsSpan(NonceBytes + TagBytes);
            var plain = new byte[cipher.Length];
            // Decrypt checks the tag and throws a CryptographicException when the key or any byte
            // differs, which leads to the catch below.
            using (var aes = new AesGcm(key, TagBytes)) aes.Decrypt(nonce, cipher, tag, plain);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(plain) ?? [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException or JsonException)
        {
            Log.Error(Category, $"the credential file cannot be read and is set aside: {e.Message}");
            // Moving the file away keeps the next Write from replacing it; an earlier .bad file is
            // overwritten.
            try { File.Move(path, path + ".bad", overwrite: true); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Log.Error(Category, "the credential file cannot be set aside: " + moveError.Message);
            }
            return [];
        }
    }

    static void Write(Dictionary<string, string> values)
    {
        var folder = _folder!;
        try
        {
            Directory.CreateDirectory(folder);
            var key = KeyOf(folder);
            var plain = JsonSerializer.SerializeToUtf8Bytes(values);
            var sealedBytes = new byte[NonceBytes + TagBytes + plain.Length];
            var nonce = sealedBytes.AsSpan(0, NonceBytes);
            // GCM needs a nonce that does not repeat under one key, and the key is reused, so each
            // write draws a new one.
            RandomNumberGenerator.Fill(nonce);
            using (var aes = new AesGcm(key, TagBytes))
                aes.Encrypt(nonce, plain, sealedBytes.AsSpan(NonceBytes + TagBytes), sealedBytes.AsSpan(NonceBytes, TagBytes));
            WriteOwnerOnly(Path.Combine(folder, FileName), sealedBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            Log.Error(Category, "the credential file cannot be written: " + e.Message);
        }
    }

    static byte[] KeyOf(string folder)
    {
        var path = Path.Combine(folder, KeyFileName);
        // A key file of any length but 32 bytes counts as missing and is replaced.
        if (File.Exists(path) && File.ReadAllBytes(path) is { Length: KeyBytes } existing) return existing;
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        WriteOwnerOnly(path, key);
        return key;
    }

    static void WriteOwnerOnly(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        // Setting UnixCreateMode on Windows throws, hence the check.
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // The stream is closed before the move, as its FileShare.None would block the rename on
        // Windows.
        using (var file = new FileStream(temp, options)) file.Write(bytes);
        File.Move(temp, path, overwrite: true);
    }
}
