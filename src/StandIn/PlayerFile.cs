using System.Text;
using ProtoBuf;
using ProtoBuf.Meta;

namespace StandIn;

/// <summary>The reader of one player file, "account-{id}.bin": the whole account, or the login it names when the rest is lost.</summary>
static class PlayerFile
{
    const int LoginField = 1;

    /// <summary>The account the file holds, with what it holds that this version does not know and the bytes as read.</summary>
    public static Account Read(byte[] bytes, long fileId)
    {
        var account = Decode(bytes, fileId).ToAccount();
        account.UnknownFields = UnknownFields(bytes);
        account.Written = bytes;
        return account;
    }

    /// <summary>The file of the account: its members, then the fields a newer version wrote, as they were read.</summary>
    public static byte[] Encode(Account account)
    {
        using var stream = new MemoryStream();
        RecordModel.Model.Serialize(stream, StoredAccount.Of(account));
        stream.Write(account.UnknownFields);
        return stream.ToArray();
    }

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

    /// <summary>
    /// The fields that neither this file's members nor a record's former place declare, each as it came: a newer
    /// version's, kept so that a save of this one does not drop them.
    /// </summary>
    static byte[] UnknownFields(ReadOnlySpan<byte> bytes)
    {
        using var unknown = new MemoryStream();
        var reader = new WireReader(bytes);
        while (reader.ReadFieldHeader() > 0)
        {
            var field = reader.Field;
            reader.Skip();
            if (!KnownFields.Value.Contains(field)) unknown.Write(reader.FieldBytes);
        }
        return unknown.ToArray();
    }

    static readonly Lazy<HashSet<int>> KnownFields = new(() =>
    [
        .. RecordModel.Model[typeof(StoredAccount)].GetFields().Select(f => f.FieldNumber),
        .. StandInFeatures.Records.Values.SelectMany(k => k.FormerMembers.Append(k.FormerField)),
    ]);

    static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
}
