namespace StandIn.Activities;

/// <summary>The check of a state file's latest wins, each kept encoded as its activity's record.</summary>
static class KeptRecords
{
    /// <summary>Why the wins cannot be used (a null, or one that does not decode as <typeparamref name="T"/>), or null.</summary>
    public static string? Problem<T>(List<byte[]>? records) where T : class
    {
        if (records is null || records.Contains(null!)) return "a win has no value";
        try
        {
            foreach (var record in records) ProtoCodec.Decode<T>(record);
        }
        catch (ProtoBuf.ProtoException e)
        {
            return $"a win does not decode: {e.Message}";
        }
        return null;
    }
}
