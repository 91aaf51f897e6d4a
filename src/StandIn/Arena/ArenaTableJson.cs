using System.Text.Json;
using System.Text.Json.Serialization;

namespace StandIn.Arena;

/// <summary>
/// The readers of the arena's table rows, written by the build: the arena registers as the game server prepares,
/// which the first login waits for, and reading its tables through reflection made each row class's readers at run time.
/// </summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(PayoutHours))]
[JsonSerializable(typeof(ReputationRow[]))]
[JsonSerializable(typeof(RedPackGlobals))]
[JsonSerializable(typeof(RedPackRow[]))]
[JsonSerializable(typeof(RedPackVipRow[]))]
[JsonSerializable(typeof(RedPackPriceRow[]))]
sealed partial class ArenaTableJson : JsonSerializerContext;
