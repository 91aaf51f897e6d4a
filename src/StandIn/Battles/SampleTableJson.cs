using System.Text.Json;
using System.Text.Json.Serialization;

namespace StandIn.Battles;

/// <summary>
/// The readers of the battle tables' rows, written by the build: the tables are read as the game server prepares,
/// which the first login waits for, and reading them through reflection made each row class's readers at run time.
/// </summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(HeroRow[]))]
[JsonSerializable(typeof(MonsterRow[]))]
[JsonSerializable(typeof(SkillRow[]))]
[JsonSerializable(typeof(GearRow[]))]
[JsonSerializable(typeof(BuffRow[]))]
[JsonSerializable(typeof(FormationRow[]))]
[JsonSerializable(typeof(StageRow[]))]
[JsonSerializable(typeof(PlayerLevelRow[]))]
[JsonSerializable(typeof(RestraintRow[]))]
[JsonSerializable(typeof(GlobalRow))]
[JsonSerializable(typeof(PriceRow[]))]
[JsonSerializable(typeof(VipLevelRow[]))]
[JsonSerializable(typeof(ChapterRow[]))]
[JsonSerializable(typeof(StageTaskRow[]))]
[JsonSerializable(typeof(BagItemRow[]))]
sealed partial class SampleTableJson : JsonSerializerContext;
