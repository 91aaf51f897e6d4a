using System.Text;

namespace StandIn;

/// <summary>The reader of one player file, "account-{id}.bin": the whole account, or the login it names when the rest is lost.</summary>
static class PlayerFile
{
    const int LoginField = 1;

    /// <summary>The account of the file; a file whose contents do not match its name fails as malformed.</summary>
    public static StoredAccount Decode(byte[] bytes, long fileId)
    {
        var stored = StoredFile.DecodeRecord<StoredAccount>(bytes);
        if (stored.Id != fileId || stored.Key.Length == 0 || stored.Player == null)
            throw new InvalidDataException($"its contents (account {stored.Id}, login of {stored.Key.Length} characters, {(stored.Player == null ? "no" : "a")} player) do not match its name");
        return stored;
    }

    /// <summary>
    /// The login a refused file names: its first field, which the stand-in writes first, read on its own so that a file
    /// cut or spoiled further on still tells whose it was. Null, with the reason, when that field is lost too.
    /// </summary>
    public static string? KeyOf(string path, out string problem)
    {
        try
        {
            var key = FirstLogin(StoredFile.ReadBounded(path));
            problem = key is null ? "the file holds no login" : "";
            return key;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or DecoderFallbackException)
        {
            problem = e.Message;
            return null;
        }
    }

    static string? FirstLogin(ReadOnlySpan<byte> bytes)
    {
        var reader = new WireReader(bytes);
        while (reader.ReadFieldHeader() > 0)
        {
            if (reader.Field == LoginField && reader.WireType == WireReader.LengthDelimited)
            {
                var key = Strict.GetString(reader.ReadLengthDelimited("the login"));
                return key.Length > 0 ? key : null;
            }
            reader.Skip();
        }
        return null;
    }

    static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
}
