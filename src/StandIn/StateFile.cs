using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace StandIn;

/// <summary>
/// A feature's state kept across runs as one JSON file in the stand-in's data folder, read and written through
/// <see cref="StoredFile"/>: a file that cannot be read, whose members are missing or missing their values, or that
/// its state finds unusable, is refused whole and kept aside, and the state starts afresh; the next save then writes
/// a new file beside the kept one. The server tells the players of the refusal (<see cref="StandInServer.FileRefused"/>).
/// Members that a newer version wrote and this one does not know are written back.
/// </summary>
static class StateFile
{
    const int MaxDepth = 16;

    internal static readonly JsonSerializerOptions Json = new()
    {
        MaxDepth = MaxDepth,
        // A member written as null, or left out where a value has no default, is a spoiled file, never a null to trip over later.
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    // The unknown members of each file read, by its path, to be written back with the state.
    static readonly ConcurrentDictionary<string, JsonObject> Newer = new(StringComparer.Ordinal);

    // The bytes each file held as last read or written, by its path: what a failed request's write gives it again.
    static readonly ConcurrentDictionary<string, byte[]> Held = new(StringComparer.Ordinal);

    /// <summary>The state stored in the folder, or a fresh one without a folder or a readable file; a refusal is handed to <paramref name="refused"/>.</summary>
    public static T Load<T>(string? folder, string fileName, string what, Action? refused = null) where T : class, IStoredState, new()
    {
        var path = folder is null ? null : Path.Combine(folder, fileName);
        if (path is null) return new T();
        Newer.TryRemove(Path.GetFullPath(path), out _);
        Held.TryRemove(Path.GetFullPath(path), out _);
        if (!File.Exists(path)) return new T();
        var state = StoredFile.Read(path, $"the stored state of {what}", bytes => Decode<T>(path, bytes), out var refusal);
        if (refusal is not null) refused?.Invoke();
        return state ?? new T();
    }

    /// <summary>The state stored in the server's data folder; a refused file is told to the players by its subject, the game's name for it.</summary>
    public static T Load<T>(StandInServer server, string fileName, string what, string subject) where T : class, IStoredState, new() =>
        Load<T>(server.Options.DataFolder, fileName, what, () => server.FileRefused(subject));

    /// <summary>
    /// Writes the state to the folder; nothing without a folder. False (logged) when it could not be written; inside a
    /// request, which then fails, the state is put back as the file last held it, its members taken from the file again.
    /// Inside a request that fails by another write, the file gets the bytes it held before and the state is put back
    /// from them.
    /// </summary>
    public static bool Save<T>(T state, string? folder, string fileName, string what) where T : class, IStoredState, new()
    {
        if (folder is null) return true;
        var path = Path.Combine(folder, fileName);
        var full = Path.GetFullPath(path);
        var bytes = Encode(path, state);
        if (StoredFile.Write(path, bytes, $"the state of {what}"))
        {
            var former = Held.GetValueOrDefault(full);
            Held[full] = bytes;
            // A file the request made first goes again: the state then starts afresh, as it would have.
            RequestWrites.Current?.Undo(() =>
            {
                if (former is null ? !StoredFile.Delete(path, $"the state of {what}") : !StoredFile.Write(path, former, $"the state of {what}, put back")) return;
                if (former is null) Held.TryRemove(full, out _);
                else Held[full] = former;
                PutBack(state, former is null ? new T() : Decode<T>(path, former));
            });
            return true;
        }
        if (RequestWrites.Current is not null) PutBack(state, Load<T>(folder, fileName, what));
        return false;
    }

    static void PutBack<T>(T state, T written)
    {
        foreach (var member in typeof(T).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly))
            if (member.CanRead && member.CanWrite && member.GetIndexParameters().Length == 0) member.SetValue(state, member.GetValue(written));
    }

    static byte[] Encode<T>(string path, T state)
    {
        if (!Newer.TryGetValue(Path.GetFullPath(path), out var unknown)) return JsonSerializer.SerializeToUtf8Bytes(state, Json);
        var known = JsonSerializer.SerializeToNode(state, Json)!.AsObject();
        foreach (var (name, value) in unknown)
            if (!known.ContainsKey(name)) known[name] = value?.DeepClone();
        return JsonSerializer.SerializeToUtf8Bytes(known, Json);
    }

    static T Decode<T>(string path, byte[] bytes) where T : class, IStoredState
    {
        var state = JsonSerializer.Deserialize<T>(bytes, Json) ?? throw new InvalidDataException("the file holds null");
        if (state.Problem() is { } problem) throw new InvalidDataException(problem);
        KeepUnknown(path, bytes, state);
        Held[Path.GetFullPath(path)] = bytes;
        return state;
    }

    /// <summary>Notes the file's members that the state does not write, as a newer version's.</summary>
    static void KeepUnknown<T>(string path, byte[] bytes, T state)
    {
        if (JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { MaxDepth = MaxDepth }) is not JsonObject read) return;
        var known = JsonSerializer.SerializeToNode(state, Json)!.AsObject();
        var unknown = new JsonObject();
        foreach (var (name, value) in read)
            if (!known.ContainsKey(name)) unknown[name] = value?.DeepClone();
        if (unknown.Count > 0) Newer[Path.GetFullPath(path)] = unknown;
    }
}
