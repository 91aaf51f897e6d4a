using System.Text.Json;
using Engine;

namespace StandIn.Arena;

/// <summary>
/// What the arena keeps across runs, in one file beside the players: the places, each player's best place, the day the
/// counts belong to, the day's challenges used and bought, and the cool-downs' ends. A file that cannot be read is
/// logged and the arena starts afresh.
/// </summary>
public sealed class ArenaState
{
    const string Category = "StandIn";
    public const string FileName = "arena.json";

    public List<ulong> Places { get; set; } = [];
    public Dictionary<ulong, int> BestPlaces { get; set; } = [];
    public DateOnly Day { get; set; }
    public Dictionary<ulong, int> ChallengesUsed { get; set; } = [];
    public Dictionary<ulong, int> ChallengesBought { get; set; } = [];
    public Dictionary<ulong, long> CoolDownEnds { get; set; } = [];

    /// <summary>The state stored in the folder, or a fresh one without a folder or a readable file.</summary>
    public static ArenaState Load(string? folder)
    {
        var path = folder is null ? null : Path.Combine(folder, FileName);
        if (path is null || !File.Exists(path)) return new ArenaState();
        try
        {
            return JsonSerializer.Deserialize<ArenaState>(File.ReadAllBytes(path)) ?? new ArenaState();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error(Category, $"the arena's stored state {path} is not readable, the arena starts afresh: {e.Message}");
            return new ArenaState();
        }
    }

    /// <summary>Writes the state to the folder (through a temporary file, so a crash never leaves half of it); nothing without a folder.</summary>
    public void Save(string? folder)
    {
        if (folder is null) return;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(path + ".tmp", JsonSerializer.SerializeToUtf8Bytes(this));
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Category, $"the arena's state could not be stored in {path}: {e.Message}");
        }
    }
}
