using ProtoBuf;

namespace StandIn;

/// <summary>
/// One feature's record of each player, kept in the player's file under the feature's key. The feature's stand-in
/// module declares it (<see cref="StandInFeature.Records"/>); the store reads and writes it without knowing its type.
/// A record that derives from <see cref="KeptRecord"/> writes back the fields a newer version gave it.
/// </summary>
public abstract class PlayerRecordKind(string key, int formerField, IReadOnlyList<int> formerMembers)
{
    public string Key { get; } = key;

    /// <summary>
    /// The field of the player file that held the record before the records were kept by key, or 0; a file written
    /// then is read from that field.
    /// </summary>
    public int FormerField { get; } = formerField;

    /// <summary>
    /// The fields of the player file that held the record's members before the records were kept by key, each under
    /// the number the record gives that member; a file written then is read from them.
    /// </summary>
    public IReadOnlyList<int> FormerMembers { get; } = formerMembers;

    internal abstract object Create();

    internal abstract object Decode(byte[] bytes);

    internal abstract byte[] Encode(object record);
}

/// <summary>
/// The kind of a feature's record of type <typeparamref name="T"/>, a protobuf contract. Its <paramref name="problem"/>
/// says why a record as read is one its feature's rules cannot use (an id its tables do not know, a code out of its
/// range, a count below zero), or null; such a record refuses its player's file as a spoiled one does. Its
/// <paramref name="dropBroken"/> removes the entries of a list that may lose one (a report list, which keeps only the
/// latest anyway) that lack what the feature reads of them, and says how many it removed; each such loss is logged.
/// </summary>
public sealed class PlayerRecordKind<T>(string key, int formerField = 0, int[]? formerMembers = null, Func<T, string?>? problem = null,
    Func<T, int>? dropBroken = null)
    : PlayerRecordKind(key, formerField, formerMembers ?? []) where T : class, new()
{
    internal override object Create() => new T();

    internal override object Decode(byte[] bytes)
    {
        var record = StoredFile.DecodeRecord<T>(bytes);
        if (problem?.Invoke(record) is { } why) throw new InvalidDataException($"its {Key} record cannot be used: {why}");
        if (dropBroken?.Invoke(record) is > 0 and var dropped)
            Log.Warning("StandIn", $"a player's {Key} record held {dropped} entries lacking what they show or replay; they are dropped");
        return record;
    }

    internal override byte[] Encode(object record)
    {
        using var stream = new MemoryStream();
        RecordModel.Model.Serialize(stream, (T)record);
        return stream.ToArray();
    }
}
