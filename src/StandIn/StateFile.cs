using System.Text.Json;

namespace StandIn;

/// <summary>
/// A feature's state kept across runs as one JSON file in the stand-in's data folder, read and written through
/// <see cref="StoredFile"/>: a file that cannot be read, or whose members are missing their values, is refused
/// whole and kept aside, and the state starts afresh; the next save then writes a new file beside the kept one. The
/// server tells the players of the refusal (<see cref="StandInServer.FileRefused"/>).
/// </summary>
static class StateFile
{
    const int MaxDepth = 16;

    static readonly JsonSerializerOptions Json = new()
    {
        MaxDepth = MaxDepth,
        // A member written as null is a spoiled file, never a null to trip over later.
        RespectNullableAnnotations = true,
    };

    /// <summary>The state stored in the folder, or a fresh one without a folder or a readable file; a refusal is handed to <paramref name="refused"/>.</summary>
    public static T Load<T>(string? folder, string fileName, string what, Action? refused = null) where T : class, IStoredState, new()
    {
        var path = folder is null ? null : Path.Combine(folder, fileName);
        if (path is null || !File.Exists(path)) return new T();
        var state = StoredFile.Read(path, $"the stored state of {what}", Decode<T>, out var refusal);
        if (refusal is not null) refused?.Invoke();
        return state ?? new T();
    }

    /// <summary>The state stored in the server's data folder; a refused file is told to the players by its subject, the game's name for it.</summary>
    public static T Load<T>(StandInServer server, string fileName, string what, string subject) where T : class, IStoredState, new() =>
        Load<T>(server.Options.DataFolder, fileName, what, () => server.FileRefused(subject));

    /// <summary>Writes the state to the folder; nothing without a folder.</summary>
    public static void Save<T>(T state, string? folder, string fileName, string what)
    {
        if (folder is null) return;
        StoredFile.Write(Path.Combine(folder, fileName), JsonSerializer.SerializeToUtf8Bytes(state, Json), $"the state of {what}");
    }

    static T Decode<T>(byte[] bytes) where T : class, IStoredState
    {
        var state = JsonSerializer.Deserialize<T>(bytes, Json) ?? throw new InvalidDataException("the file holds null");
        return state.Problem() is { } problem ? throw new InvalidDataException(problem) : state;
    }
}
