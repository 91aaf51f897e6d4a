using System.Text.Json;
using System.Text.Json.Serialization;

namespace StandIn.Activities;

/// <summary>
/// The readers of the activities' table rows, written by the build: the activities register as the game server
/// prepares, which the first login waits for, and reading their tables through reflection made each row class's
/// readers at run time.
/// </summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(ActivityItemRow[]))]
[JsonSerializable(typeof(CarnivalRewardRow[]))]
[JsonSerializable(typeof(CarnivalSaleRow[]))]
[JsonSerializable(typeof(CarnivalTaskRow[]))]
sealed partial class ActivityTableJson : JsonSerializerContext;
