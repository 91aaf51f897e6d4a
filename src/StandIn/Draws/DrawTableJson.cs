using System.Text.Json;
using System.Text.Json.Serialization;

namespace StandIn.Draws;

/// <summary>
/// The readers of the card draws' table rows, written by the build: the draws register as the game server prepares,
/// which the first login waits for, and reading their tables through reflection made each row class's readers at run time.
/// </summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(DrawHeroRow[]))]
[JsonSerializable(typeof(LotteryRow[]))]
[JsonSerializable(typeof(DrawGlobalRow))]
sealed partial class DrawTableJson : JsonSerializerContext;
